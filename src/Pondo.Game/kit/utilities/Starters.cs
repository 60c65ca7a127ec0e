/// <summary>Puts its node on another when it starts.</summary>
public sealed class NeedPoint : Component
{
    public required Node NeedPosition { get; init; }

    protected override void OnStart() => Node.Position = NeedPosition.Position;
}

/// <summary>Moves its node steadily to another, once or over and over.</summary>
public sealed class TargetMover : Component
{
    public bool IsLoop { get; init; }

    public required Node ToPosition { get; init; }

    public required float Time { get; init; }

    protected override void OnStart() =>
        Node.MoveTo(ToPosition.Position, Time).Linear().Looped(IsLoop ? Tween.Forever : 1);
}

/// <summary>Sets an animator talking.</summary>
public sealed class Test2Layer : Component
{
    public required Animator Animator { get; init; }

    protected override void OnStart() => Animator.Play("talk", layer: 0);
}
