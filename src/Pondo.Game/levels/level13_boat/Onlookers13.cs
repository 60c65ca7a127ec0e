/// <summary>Mama, who waves until it is time to get in.</summary>
public sealed class MotherController13 : PersonageController
{
    /// <summary>The mini-game's driver; the closing story has none.</summary>
    public ThirtheedGameController? main { get; init; }

    /// <summary>Beside the boat, above its side, and in it.</summary>
    public required IReadOnlyList<Node> movePosition { get; init; }

    public void Finish() => StartRoutine(MoveToBoat());

    protected override void Init() => PlayAnimation(BaseAnimation.HAND_WAVE);

    protected override void ChildUpdate() { }

    private Steps MoveToBoat()
    {
        PlayAnimation(BaseAnimation.RUN);
        yield return Wait.For(MoveTo(2, movePosition[0].Position));
        PlayAnimation(BaseAnimation.SNOWBOARD_JUMP);
        yield return Wait.For(MoveTo(0.25f, movePosition[1].Position));
        ChangeSortingLayer(-1);
        MoveTo(0.25f, movePosition[2].Position);
    }
}

/// <summary>Tobbo, who hops about and follows his sister with his eyes.</summary>
public sealed class SonController13 : PersonageController
{
    private bool isIdleAction = true;

    /// <summary>The mini-game's driver; the closing story has none.</summary>
    public ThirtheedGameController? main { get; init; }

    public required Node boat { get; init; }

    public void Finish()
    {
        isIdleAction = false;
        Node.SetRotation(0, 180, 0);
        PlayAnimation(BaseAnimation.RUN);
        Node.MoveTo(boat.Position, 2).OnComplete(() =>
        {
            Node.SetRotation(0, 0, 0);
            PlayAnimation(BaseAnimation.IDLE);
        });
    }

    protected override void Init() => StartRoutine(HopAbout());

    protected override void ChildUpdate()
    {
        if (main is null || !isIdleAction) return;
        Node.SetRotation(0, Node.Position.X > main.daughter.Node.Position.X ? 180 : 0, 0);
    }

    private Steps HopAbout()
    {
        while (isIdleAction)
        {
            yield return Wait.Seconds(PlayAnimation(BaseAnimation.SNOWBOARD_JUMP));
            if (!isIdleAction) yield break;
            PlaySAnimation("Idle2");
            yield return Wait.Seconds(Chance.Range(1f, 2f));
        }
    }
}

/// <summary>Pondo, who runs round and round the boat.</summary>
public sealed class DaughterController13 : PersonageController
{
    private const float LapSeconds = 5;

    private SortingGroup meshRenderer = null!;

    public required ThirtheedGameController main { get; init; }

    /// <summary>Her round. She goes behind the boat at the second point and comes out again at the fourth.</summary>
    public required IReadOnlyList<Node> movePoints { get; init; }

    protected override void Init()
    {
        meshRenderer = Node.Require<SortingGroup>();
        Node.MoveAlong(movePoints.ArrayTransfromToPosition(), LapSeconds, PathType.CatmullRom).Linear()
            .Looped(Tween.Forever, LoopType.Restart);
        PlaySAnimation("run");
    }

    protected override void ChildUpdate()
    {
        if (Node.Position.Y > movePoints[1].Position.Y) Head(180, SortingLayers.Back);
        if (Node.Position.Y < movePoints[3].Position.Y) Head(0, SortingLayers.Front);
    }

    private void Head(float yaw, string layer)
    {
        Node.SetRotation(0, yaw, 0);
        meshRenderer.SortingLayer = layer;
    }
}
