/// <summary>The pen of a <see cref="Drawing"/>: it slides in from the right, returns when let go, and leaves.</summary>
public sealed class CustomPen : BasePen, IReleaseListener
{
    private const float ParkingX = 10, ExitDistance = 10, ReturnSpeed = 15;

    private Tween? tweenMove, tweenEnter;

    public event Action? OnMouseDownEvent;

    public event Action? OnMouseUpEvent;

    /// <summary>Its resting place: where the scene put it.</summary>
    public Vector3 startPosition { get; private set; }

    /// <summary>Whether it has been sent away for good.</summary>
    public bool isHide { get; private set; }

    public void Show()
    {
        Prepare();
        tweenEnter = Node.MoveTo(startPosition, 1).Linear();
    }

    public void Hide()
    {
        Stop();
        isHide = true;
        MoveToStart().OnComplete(() => Node.MoveX(Node.Position.X + ExitDistance, 1).Linear());
    }

    public Tween MoveToStart()
    {
        float distance = Vector2.Distance(Node.Position.XY(), startPosition.XY());
        return tweenMove = Node.MoveTo(startPosition, distance / ReturnSpeed).Linear();
    }

    public override void OnPointerPress(PointerEvent pointer)
    {
        base.OnPointerPress(pointer);
        tweenEnter?.Kill();
        tweenEnter = null;
        if (isHide) return;
        tweenMove?.Kill();
        OnMouseDownEvent?.Invoke();
    }

    public void OnPointerRelease(PointerEvent pointer)
    {
        if (isHide) return;
        MoveToStart();
        OnMouseUpEvent?.Invoke();
    }

    protected override void Init()
    {
        startPosition = Node.Position;
        Node.ChangePosition(x: ParkingX);
    }
}
