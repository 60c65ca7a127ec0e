/// <summary>The opening of level 13. It only sets the scene up; <see cref="LakeArrival"/> tells the story.</summary>
public sealed class CutScene13_1 : BaseCutScene
{
    public required Animator boatAnimator { get; init; }

    protected override void OnStart()
    {
        Skip.To(nextScene);
        boatAnimator.Speed = 0;
    }
}
