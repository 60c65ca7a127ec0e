/// <summary>The base of the cut-scenes that move the four puppets with tweens and timers.</summary>
public class BaseCutScene : Component
{
    public required PersonageController father { get; init; }

    public required PersonageController mother { get; init; }

    public required PersonageController son { get; init; }

    public required PersonageController daughter { get; init; }

    public required Scenes nextScene { get; init; }

    /// <summary>Killed with the scene, so that a skipped story does not finish.</summary>
    protected Tween? nextSceneTween { get; set; }

    protected IReadOnlyList<PersonageController> personages => field ??= [father, mother, son, daughter];

    public void Finish()
    {
        Log.Info("Finish scene");
        Story.GoOn(nextScene);
    }

    /// <summary>Begins the story.</summary>
    protected virtual void Init() { }

    protected override void OnStart() => Init();

    protected override void OnDestroy() => nextSceneTween?.Kill();
}
