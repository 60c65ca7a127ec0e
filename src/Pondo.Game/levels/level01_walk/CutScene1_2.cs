/// <summary>After level 1: Papa, full of food, hurries ahead and asks when lunch is.</summary>
public sealed class CutScene1_2 : Component
{
    private const float WalkSeconds = 25;

    public required PersonageController[] personages { get; init; }

    public required PersonageController father { get; init; }

    /// <summary>Carries everybody but the father.</summary>
    public required Node family { get; init; }

    public Vector3 END_POINT { get; init; } = new(8.3f, 2.6f, 0);

    protected override void OnStart() => StartRoutine(Tell());

    private Steps Tell()
    {
        // Skipping leads to the same scene as the last step of the story; keep the two alike.
        Skip.To(Scenes.GameMap);
        father.PlaySAnimation("walk");
        // The father is among these too in the closing scene, so four members take 0.2 seconds
        // before anyone moves forward.
        foreach (var member in personages)
        {
            member.PlayAnimation(BaseAnimation.WALK, isDelay: true);
            yield return Wait.Seconds(0.05f);
        }

        var familyTween = family.MoveTo(END_POINT, WalkSeconds).Linear();
        // He has a tween of his own so that his pace can change alone. He starts 3.6 ahead, at x
        // -13.4, and so covers 21.7 units in 25 seconds, about 0.87 a second, or 2.2 at the
        // running pace of 2.5.
        var fatherTween = father.Node.MoveTo(END_POINT, WalkSeconds).Linear();
        yield return Wait.Seconds(1);
        yield return FatherGoes(BaseAnimation.RUN, 2.5f);
        yield return FatherGoes(BaseAnimation.WALK, 1);

        father.PlayAnimation(BaseAnimation.IDLE_TALK);
        // Both tweens must stop, since the father is not carried by the family node.
        familyTween.Pause();
        fatherTween.Pause();
        father.Rotate();
        foreach (var member in personages)
        {
            member.PlaySAnimation(Chance.Range(0, 10) > 5 ? "idle3" : "idle4");
            yield return Wait.Seconds(0.1f);
        }

        // Speak returns the length of the line in seconds, so the laughter waits for its end.
        yield return Wait.Seconds(father.Speak("vq-7"));
        foreach (var member in personages) member.PlayAnimation(BaseAnimation.LAUGH);
        yield return Say.Line("zk-1");
        Story.GoOn(Scenes.GameMap);

        // Gait and pace change as soon as this is called; the returned wait then holds the story
        // for 3 seconds.
        Wait FatherGoes(BaseAnimation gait, float pace)
        {
            father.PlayAnimation(gait, isDelay: true);
            fatherTween.TimeScale = pace;
            return Wait.Seconds(3);
        }
    }
}
