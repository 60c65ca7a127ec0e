/// <summary>A pen of a colouring picture: it follows the finger and slides back when let go.</summary>
public class Pen : Component, IPressListener, IHoldListener, IReleaseListener
{
    private const float Lag = 0.1f;

    private static readonly Vector3 Exit = new(-12, 0, 0);

    private Tween? tweenMove;

    /// <summary>Raised on every drag step.</summary>
    public event Action? OnClick;

    // Found on demand, since a picture may end a pen that has not started yet.
    public Collider col => field ??= Node.Get<Collider>() ?? Node.Tappable().Require<Collider>();

    public bool isEnd { get; private set; }

    public Vector3 mousePosition { get; private set; }

    public Vector3 startPosition { get; private set; }

    public virtual void Draw() => OnClick?.Invoke();

    /// <summary>Sends the pen away for good.</summary>
    public void End()
    {
        isEnd = true;
        col.Enabled = false;
        tweenMove?.Kill();
        Node.MoveTo(Exit, 1).Linear();
    }

    public void OnPointerPress(PointerEvent pointer) => tweenMove?.Kill();

    public void OnPointerHold(PointerEvent pointer)
    {
        if (isEnd) return;
        mousePosition = Pointer.WorldPosition;
        Node.Position = Vector3.Lerp(mousePosition, Node.Position, Lag);
        Draw();
    }

    public void OnPointerRelease(PointerEvent pointer)
    {
        if (!isEnd) tweenMove = Node.MoveTo(startPosition, 0.5f).Linear();
    }

    protected override void OnStart()
    {
        col.Enabled = !isEnd;
        startPosition = Node.Position;
    }
}
