/// <summary>A track that scrolls away behind its node. Add a <see cref="LineRenderer"/> first to style it.</summary>
public sealed class CustomTrailLine : Component
{
    public enum State { PAUSE, DRAW_MOVE, MOVE }

    public float minimumVertexDistance { get; set; } = 0.1f;

    /// <summary>How fast the node seems to travel; the track moves the other way.</summary>
    public Vector3 velocity { get; set; }

    /// <summary>How far below the node the track lies.</summary>
    public float highDelta { get; set; }

    public State currentState { get; private set; } = State.DRAW_MOVE;

    /// <summary>In the world, newest first.</summary>
    public List<Vector3> points => Line.Points;

    private LineRenderer Line => field ??= Node.GetOrAdd<LineRenderer>();

    public void Jump() => Enter(State.MOVE, nameof(Jump));

    public void Move() => Enter(State.MOVE, nameof(Move));

    public void DrawMode() => Enter(State.DRAW_MOVE, nameof(DrawMode));

    public void Stop() => Enter(State.PAUSE, nameof(Stop));

    public void AddPoint(Vector3 point) => points.Insert(0, point);

    public void RemovePoint()
    {
        if (points.Count > 0) points.RemoveAt(points.Count - 1);
    }

    protected override void OnStart()
    {
        Node.Name = $"{Chance.Range(1, 100_000)}";
        Line.WorldSpace = true;
        points.Clear();
        points.AddRange(Node.Position, Node.Position);
    }

    protected override void OnUpdate()
    {
        if (currentState == State.PAUSE) return;
        var shift = velocity * Clock.DeltaTime;
        for (var i = 0; i < points.Count; i++) points[i] -= shift;

        if (currentState != State.DRAW_MOVE) return;
        if (points.Count < 2 || Vector3.Distance(Node.Position, points[0]) > minimumVertexDistance)
        {
            AddPoint(Node.Position + new Vector3(0, -highDelta, 1));
        }
    }

    private void Enter(State state, string reason)
    {
        currentState = state;
        Logger.Msg($"CUSTOMTRAILLINE: {Node.Name} {reason}");
    }
}
