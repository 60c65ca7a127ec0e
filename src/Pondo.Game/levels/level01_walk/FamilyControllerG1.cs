/// <summary>Mama, Pondo or Tobbo in level 1: walks ahead of Papa, and turns to look when he stops.</summary>
public sealed class FamilyControllerG1 : PersonageController
{
    public required FirstGameController sceneController { get; init; }

    /// <summary>The seconds that the whole way takes.</summary>
    public required float time { get; init; }

    public float AnimatorSpeed { get; init; } = 1;

    public override void Pause()
    {
        Rotate();
        PauseMoveToWay();
    }

    public override void Continue()
    {
        Rotate();
        PlayMoveToWay();
    }

    protected override void Init()
    {
        DC.Wait(Chance.Range(0, 0.5f), () => MoveToWay(time, sceneController.GetPersonageWay(TypePersonage)));
        sceneController.OnPause += pause => (pause ? Pause : (Action)Continue)();
        ChangeAnimatorSpeed(AnimatorSpeed);
    }
}

/// <summary>Slows a walker who gets ahead while Papa eats, so that the family stays in view however often he does.</summary>
internal sealed class KeepsInLine(FamilyControllerG1 walker, PondoControllerG1 papa) : Component
{
    private float place;

    private float Lead => Node.Position.X - papa.Node.Position.X;

    protected override void OnStart() => place = Lead;

    protected override void OnUpdate()
    {
        if (walker.TweenMoveToWay is not { } way) return;
        way.TimeScale = Math.Clamp(1 - (Lead - place) * 0.3f, 0.4f, 1.4f);
        if (way.IsDone && papa.HasArrived) Node.LocalYaw = 180;
    }
}
