namespace SlopeRunner;

/// <summary>One tile of the endless road. Once the camera has left it behind it goes on ahead, with a new stone.</summary>
public sealed class Road : Component
{
    /// <summary>The length of one tile; three of them take turns.</summary>
    public const float Width = 61f / 3;

    /// <summary>How far the road rises for each unit ahead.</summary>
    public const float Gradient = 15.5f / 61;

    /// <summary>A trip hands the lead, and the view, to the runner behind: the road stays that much longer.</summary>
    private const float BehindMargin = 5;

    public required Template stone { get; init; }

    public required Node pointInstance { get; init; }

    public float height { get; init; } = 15.5f;

    public float width { get; init; } = 61;

    /// <summary>The stone that it brought along last time, while that lies on it.</summary>
    public Node? LastStone { get; private set; }

    /// <summary>No stone lies in the way before the family has been told how to jump it.</summary>
    private static bool IsLessonOver => StateMachine.state is not (StateMachine.State.NONE or StateMachine.State.CUTSCENE);

    protected override void OnLateUpdate()
    {
        if (StateMachine.state == StateMachine.State.CUTSCENE) return;

        // Once the family has learnt to jump, a tile that is still ahead out of sight gets its first stone at once.
        if (LastStone is null && IsLessonOver && Camera.Main is { } camera && pointInstance.Position.X > camera.View.Max.X)
        {
            LastStone = stone.Create(null, pointInstance.Position);
        }

        if (!Sight.IsBehind(Node, BehindMargin)) return;
        if (ProgresbarController.state != ProgresbarController.State.NONE) return;
        Node.Position += new Vector3(width, height, 0);
        RoadController.instance?.Pos = Node.Position.XY();

        if (IsLessonOver) LastStone = stone.Create(null, pointInstance.Position);
    }
}

/// <summary>Places the cave at the end of the road once the countdown has run out.</summary>
public sealed class RoadController : Component
{
    /// <summary>The first one created that still exists.</summary>
    public static RoadController? instance => Sole<RoadController>.Instance;

    public required Template finalCave { get; init; }

    /// <summary>Where the tile that went ahead last now stands.</summary>
    public Vector2 Pos { get; set; }

    /// <summary>A full-strength shake throws the view about by three units: a third of it reads as a rumble.</summary>
    private const float Shaking = 0.33f;

    public static void StoneInstance() =>
        Camera.Main?.Node.Shake(0.5f, new Vector2(3, 3) * Shaking, 3, 10);

    public Node InstanceFinalCave() => finalCave.Create(null, new Vector3(Pos.X + 20, Pos.Y + 2, 0));

    protected override void OnCreate() => Sole<RoadController>.Instance ??= this;

    protected override void OnStart() => ProgresbarController.state = ProgresbarController.State.NONE;

    protected override void OnUpdate()
    {
        if (StateMachine.state == StateMachine.State.CUTSCENE) return;
        if (ProgresbarController.state != ProgresbarController.State.TIMEEND) return;
        InstanceFinalCave();
        ProgresbarController.state = ProgresbarController.State.STOP;
    }
}

/// <summary>A stone lying on the road. It goes a second after the camera has passed it.</summary>
public sealed class Stone : Component
{
    protected override void OnLateUpdate()
    {
        if (!Sight.IsBehind(Node)) return;
        Enabled = false;
        Node.Destroy(1);
    }
}

/// <summary>
/// Whether the camera has left a node's drawing behind. The road only runs forward, so what is behind is gone for good,
/// and what waits ahead out of sight stays.
/// </summary>
internal static class Sight
{
    public static bool IsBehind(Node node, float margin = 0) =>
        Camera.Main is { } camera && node.DrawnBounds().Max.X < camera.View.Min.X - margin;
}
