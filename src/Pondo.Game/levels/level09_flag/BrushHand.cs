/// <summary>
/// Puts the brush of the moment under a finger that lands anywhere, since a small child touches the flag rather than
/// the brush. A finger that scribbles on after a layer is done is given the next brush.
/// </summary>
internal sealed class BrushHand(NinthGameController level) : Component, IPressListener, IHoldListener, IReleaseListener
{
    /// <summary>How long a finished layer is left to be admired under a finger that stays down.</summary>
    private const float ChangeSeconds = 1.2f;

    private CustomPen? held;
    private float waited;

    public event Action? BrushTaken;

    /// <summary>The brush under the finger, if it still paints.</summary>
    public CustomPen? Brush => held is { isHide: false } ? held : null;

    public void OnPointerPress(PointerEvent pointer)
    {
        waited = 0;
        held = level.Layer?.pen;
        if (held is null) return;
        held.OnPointerPress(pointer);
        BrushTaken?.Invoke();
    }

    public void OnPointerHold(PointerEvent pointer)
    {
        if (Brush is { } brush) brush.OnPointerHold(pointer);
        else if ((waited += Clock.DeltaTime) > ChangeSeconds) OnPointerPress(pointer);
    }

    public void OnPointerRelease(PointerEvent pointer)
    {
        held?.OnPointerRelease(pointer);
        held = null;
    }
}
