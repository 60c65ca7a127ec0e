namespace Pondo.Engine;

/// <summary>
/// A window on a larger child, which is dragged, flung or wheeled. Add a <see cref="Mask"/> to clip it.
/// </summary>
public sealed class ScrollView : Widget, IDragListener, IWheelListener, IArranger
{
    private const float Glide = 0.94f;
    private const float WheelStep = 0.15f;

    private Vector2 grip, drift;
    private bool isDragged;

    public Element? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Follows and drives the vertical position, and is hidden while there is nothing to scroll.</summary>
    public Scrollbar? Scrollbar
    {
        get;
        set
        {
            field = value;
            value?.View = this;
        }
    }

    /// <summary>0 shows the content's bottom and 1 its top.</summary>
    public float VerticalPosition
    {
        get => Slack.Y > 0 ? Offset.Y / Slack.Y : 1;
        set => JumpTo(Offset with { Y = value * Slack.Y });
    }

    /// <summary>0 shows the content's left end and 1 its right.</summary>
    public float HorizontalPosition
    {
        get => Slack.X > 0 ? Offset.X / Slack.X : 0;
        set => JumpTo(Offset with { X = value * Slack.X });
    }

    /// <summary>The share of the content's height that shows.</summary>
    internal float ShownShare => Slack.Y > 0 ? Element.Size.Y / Content!.Size.Y : 1;

    private Vector2 Slack => Content is null ? default : Content.Size - Element.Size;

    /// <summary>From the content's lower left corner to the view's.</summary>
    private Vector2 Offset
    {
        get => Content is null ? default : Element.Bounds.Min - Content.Node.LocalPosition.XY() - Content.Bounds.Min;
        set
        {
            // Content that is smaller than the view rests at its upper left.
            var slack = Slack;
            var kept = Vector2.Clamp(value, new(0, MathF.Min(slack.Y, 0)), new(MathF.Max(slack.X, 0), slack.Y));
            var shift = (Offset - kept) * new Vector2(Horizontal ? 1 : 0, Vertical ? 1 : 0);
            if (shift.LengthSquared() > 1e-4f) Content?.AnchoredPosition += shift;
        }
    }

    void IDragListener.OnDragBegin(PointerEvent pointer) =>
        (isDragged, grip) = (true, Offset + Element.FromScreen(pointer.PressPosition));

    void IDragListener.OnDrag(PointerEvent pointer)
    {
        var point = Element.FromScreen(pointer.Position);
        drift = Element.FromScreen(pointer.Position - pointer.Delta) - point;
        Offset = grip - point;
    }

    void IDragListener.OnDragEnd(PointerEvent pointer) => isDragged = false;

    void IWheelListener.OnWheel(float notches) =>
        JumpTo(Offset + Element.Size * WheelStep * (Vertical ? new Vector2(0, notches) : new(-notches, 0)));

    void IArranger.Arrange()
    {
        Content?.Place();
        Offset = Offset;
        Scrollbar?.Node.Active = ShownShare < 1;
    }

    protected override void OnUpdate()
    {
        // A finger that rests before it lifts flings nothing.
        drift *= isDragged ? 0.7f : Glide;
        if (!isDragged && drift.LengthSquared() > 0.01f) Offset += drift;
    }

    protected override void OnDisable() => (isDragged, drift) = (false, default);

    private void JumpTo(Vector2 offset) => (Offset, drift) = (offset, default);
}

/// <summary>The upright bar of a <see cref="ScrollView"/>.</summary>
public sealed class Scrollbar : Widget, IHoldListener, IDragListener, IArranger
{
    /// <summary>A child that is stretched over the part of the bar that stands for what shows.</summary>
    public Element? Handle { get; set; }

    internal ScrollView? View { get; set; }

    void IHoldListener.OnPointerHold(PointerEvent pointer)
    {
        if (View is not { ShownShare: < 1 and var shown }) return;
        View.VerticalPosition = (Element.ShareAt(pointer.Position).Y - shown / 2) / (1 - shown);
    }

    // Listening keeps the drag from reaching the view, which would move the other way.
    void IDragListener.OnDrag(PointerEvent pointer) { }

    void IArranger.Arrange()
    {
        if (View is null || Handle is null) return;
        var bottom = View.VerticalPosition * (1 - View.ShownShare);
        Handle.Stretch(new(0, bottom), new(1, bottom + View.ShownShare));
    }
}
