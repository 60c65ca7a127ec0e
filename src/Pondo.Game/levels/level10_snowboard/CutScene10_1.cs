using JOV;

/// <summary>Before level 10: Papa walks backwards while he explains that one must look where one goes.</summary>
public sealed class CutScene10_1 : BaseCutScene
{
    private const float WalkDelay = 2;

    /// <summary>Papa has lost his footing.</summary>
    public event Action? Tripped;

    protected override void Init()
    {
        Skip.To(nextScene);
        StartRoutine(Tell());
    }

    private Steps Tell()
    {
        yield return Wait.For(mother.Talk("xw-16"));
        mother.Rotate();
        var seconds = Math.Max(father.Speak("vq-35") - WalkDelay, 0);
        yield return Wait.Seconds(WalkDelay);
        father.PlaySAnimation("walk");
        yield return Wait.For(father.Node.MoveBy(new(2.5f, 1, 0), seconds).Linear());

        father.PlayAnimation(BaseAnimation.TRIP_OVER);
        Tripped?.Invoke();
        yield return Wait.For(father.Node.MoveBy(new(5, -8, 0), 1.5f).Linear());
        Story.GoOn(nextScene);
    }
}
