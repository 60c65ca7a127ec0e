/// <summary>A pen that follows the pointer with its tip, its node's origin, and reports where it passes.</summary>
public class BasePen : Component, IPressListener, IHoldListener
{
    private const float Lag = 0.1f;
    private const int PointsPerStep = 2;

    private bool isPrepared;

    /// <summary>Raised for the in-between points of each drag step, in the world.</summary>
    public event Action<Vector2>? OnDragPosition;

    public BoxCollider collider { get; private set; } = null!;

    /// <summary>Where the pointer was at the previous drag step.</summary>
    public Vector3 start { get; private set; }

    public bool isStop { get; private set; }

    /// <summary>Ignores drags from now on.</summary>
    public void Stop() => isStop = true;

    // Otherwise a new stroke would be joined to the end of the last one.
    public virtual void OnPointerPress(PointerEvent pointer) => start = Pointer.WorldPosition;

    public void OnPointerHold(PointerEvent pointer)
    {
        if (isStop) return;
        var target = Pointer.WorldPosition;
        Node.Position = Vector3.Lerp(target, Node.Position, Lag);
        Span<Vector2> points = stackalloc Vector2[PointsPerStep];
        Interpolation.StepInterpolation(Node.Position.XY(), start.XY(), points);
        foreach (var point in points) OnDragPosition?.Invoke(point);
        start = target;
    }

    protected override void OnStart() => Prepare();

    protected virtual void Init() { }

    /// <summary>Starts the pen, once; early if it is needed in the frame in which it is switched on.</summary>
    protected void Prepare()
    {
        if (isPrepared) return;
        isPrepared = true;
        collider = Node.Get<BoxCollider>() ?? Node.Tappable().Require<BoxCollider>();
        Init();
    }
}
