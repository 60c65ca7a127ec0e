namespace Pondo.Engine;

/// <summary>
/// Something the player operates. It squashes under the finger, and fades while it is not interactable.
/// </summary>
public abstract class Control : Widget, IPressListener, IReleaseListener
{
    private const float Stiffness = 900;
    private const float Damping = 24;

    private float depth, speed;

    public bool Interactable { get; set => Redrawn(ref field, value); } = true;

    /// <summary>Whether it and every group around it are interactable.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<UiGroup>() is { Enabled: true, Interactable: false }) return false;
            }

            return Interactable;
        }
    }

    /// <summary>Whether it shows its state by squashing and fading. Only the picture changes, never the node.</summary>
    public bool Animated { get; set => Redrawn(ref field, value); } = true;

    public bool IsPressed { get; private set; }

    internal Vector2 Squash => Vector2.One - depth * new Vector2(0.06f, 0.13f);

    internal Color Tint => Interactable || !Animated ? Color.White : new(0.85f, 0.85f, 0.85f, 0.55f);

    public virtual void OnPointerPress(PointerEvent pointer)
    {
        IsPressed = IsInteractable;

        // A head start, so that even the shortest tap shows.
        if (IsPressed && Animated) depth = 0.6f;
    }

    public void OnPointerRelease(PointerEvent pointer) => IsPressed = false;

    protected override void OnUpdate()
    {
        var target = IsPressed && Animated ? 1 : 0;
        speed += ((target - depth) * Stiffness - speed * Damping) * Clock.RealDeltaTime;
        depth += speed * Clock.RealDeltaTime;
        if (MathF.Abs(target - depth) < 0.005f && MathF.Abs(speed) < 0.1f) (depth, speed) = (target, 0);
        if (depth != 0 || speed != 0) Node.Scene.Changes.Note();
    }

    protected override void OnDisable() => (IsPressed, depth, speed) = (false, 0, 0);
}
