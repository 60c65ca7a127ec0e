public interface IClickable
{
    event Action<BaseMoveableObject>? OnMouseDownEvent;

    event Action<BaseMoveableObject>? OnMouseUpEvent;
}

public interface IDragable
{
    void Drag();
}

/// <summary>A thing that the child can press and carry, and that flies to its place or back home.</summary>
public class BaseMoveableObject : Component, IClickable, IPressListener, IHoldListener, IReleaseListener
{
    private Tween? wayHome;

    public event Action<BaseMoveableObject>? OnMouseDownEvent;

    public event Action<BaseMoveableObject>? OnMouseUpEvent;

    /// <summary>Raised in every frame between the press and the release.</summary>
    public event Action<BaseMoveableObject>? OnDragEvent;

    /// <summary>Where in the world it was created.</summary>
    public Vector3 StartPosition { get; set; }

    public Collider? Collider { get; private set; }

    /// <summary>Takes the position, the local angles and the local scale of a place.</summary>
    public Sequence SetToNeedPosition(Node needPlace, float time)
    {
        wayHome?.Kill();
        return new Sequence()
            .Append(Node.MoveTo(needPlace.Position, time).Linear())
            .Join(Node.LocalRotateTo(needPlace.LocalEuler, time).Linear())
            .Join(Node.ScaleTo(needPlace.LocalScale, time).Linear());
    }

    public Tween ReturnToStartPosition(float time) => wayHome = Node.MoveTo(StartPosition, time).Linear();

    public void Completed() => Collider?.Enabled = true;

    void IPressListener.OnPointerPress(PointerEvent pointer) => OnMouseDownEvent?.Invoke(this);

    void IHoldListener.OnPointerHold(PointerEvent pointer) => OnDragEvent?.Invoke(this);

    void IReleaseListener.OnPointerRelease(PointerEvent pointer) => OnMouseUpEvent?.Invoke(this);

    /// <summary>Puts it under the finger, even if it was caught on its way home.</summary>
    internal void CarryTo(Vector3 position)
    {
        wayHome?.Kill();
        Node.Position = position;
    }

    protected override void OnCreate()
    {
        Collider = Node.Get<Collider>() ?? Node.Tappable().Get<Collider>();
        StartPosition = Node.Position;
    }
}
