/// <summary>The opening of level 1: after a minute's walk, Papa wants his lunch.</summary>
public sealed class CutScene1_1 : Component
{
    /// <summary>
    /// Kept so that Action can stop the walk long before its 20 seconds are over.
    /// </summary>
    private Tween? moveFamilyTween;

    public required PersonageController father { get; init; }

    public required PersonageController mother { get; init; }

    public required PersonageController son { get; init; }

    public required PersonageController daughter { get; init; }

    /// <summary>Carries the four while they walk.</summary>
    public required Node family { get; init; }

    public void PlayAnimationForAll(BaseAnimation animation)
    {
        foreach (var member in new[] { father, mother, son, daughter }) member.PlayAnimation(animation);
    }

    protected override void OnStart()
    {
        // The same scene that Action goes on to at its end; change both together.
        Skip.To(Scenes.mini_game_1_static);
        PlayAnimationForAll(BaseAnimation.WALK);
        // From the start at x -8.5 this is 26 units in 20 seconds, or 1.3 a second. The walk is
        // stopped after about 5.75 seconds, near x -1, so the target is not reached.
        moveFamilyTween = family.MoveTo(new Vector3(17.5f, 4.4f, 0), 20).Linear();
        After(3, () => StartRoutine(Action()));
    }

    /// <summary>
    /// Being an iterator, this does nothing until it is run, which is why each call is wrapped in a
    /// wait.
    /// </summary>
    private static Steps Says(PersonageController speaker, string line)
    {
        speaker.PlayAnimation(BaseAnimation.IDLE_TALK);
        yield return Say.Line(line);
        speaker.PlayAnimation(BaseAnimation.IDLE);
    }

    private Steps Action()
    {
        // These waits add up to 2.75 seconds, and the family keeps moving through them.
        foreach (var (member, seconds) in new[] { (father, 0.25f), (mother, 0.25f), (daughter, 0.25f), (son, 2) })
        {
            member.PlayAnimation(BaseAnimation.WALK);
            yield return Wait.Seconds(seconds);
        }

        father.Rotate();
        // Has to go with the change to idle below, or the family would glide along while standing.
        moveFamilyTween?.Kill();
        PlayAnimationForAll(BaseAnimation.IDLE);
        yield return Wait.For(Says(father, "vq-1"));
        yield return Wait.For(Says(daughter, "qo-6"));
        yield return Wait.For(Says(mother, "xw-1"));
        yield return Wait.For(Says(father, "vq-2"));
        yield return Wait.For(Says(daughter, "qo-7"));
        yield return Wait.For(Says(father, "vq-3"));
        yield return Wait.Seconds(1);
        Story.GoOn(Scenes.mini_game_1_static);
    }
}
