namespace Pondo.Engine;

/// <summary>
/// A value in a range, shown from left to right. A progress bar is a slider that is not interactable.
/// </summary>
public sealed class Slider : Control, IHoldListener, IArranger
{
    public Slider() => Animated = false;

    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>Kept within the range.</summary>
    public float Value
    {
        get => Math.Clamp(field, Min, Max);
        set
        {
            var before = Value;
            field = Math.Clamp(value, Min, Max);
            if (field != before) Changed?.Invoke(field);
        }
    }

    /// <summary>The value's place in the range, from 0 to 1.</summary>
    public float Share { get => Mathx.InverseLerp(Min, Max, Value); set => Value = Mathx.Lerp(Min, Max, value); }

    /// <summary>An image that is filled as far as the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>An element that is anchored at the value, along its parent's width.</summary>
    public Element? Handle { get; set; }

    public override void OnPointerPress(PointerEvent pointer)
    {
        base.OnPointerPress(pointer);
        OnPointerHold(pointer);
    }

    public void OnPointerHold(PointerEvent pointer)
    {
        if (IsInteractable) Share = Element.ShareAt(pointer.Position).X;
    }

    void IArranger.Arrange()
    {
        Fill?.Fill = Share;
        Handle?.AnchorMin = Handle.AnchorMin with { X = Share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Share };
    }
}
