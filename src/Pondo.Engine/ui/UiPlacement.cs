namespace Pondo.Engine;

/// <summary>Places and sizes any widget's element. Each returns the widget, so that calls chain.</summary>
public static class UiPlacement
{
    /// <summary>The node's rectangle, which is added if it has none.</summary>
    public static Element Element(this Node node) => node.GetOrAdd<Element>();

    /// <summary>Pins a corner, an edge or the centre to the same point of the parent, with an offset.</summary>
    public static T At<T>(this T widget, Align point, float x = 0, float y = 0) where T : Widget
    {
        var (element, size) = (widget.Element, widget.Element.Size);
        element.AnchorMin = element.AnchorMax = element.Pivot = point.Point();
        element.SizeDelta = size;
        element.AnchoredPosition = new(x, y);
        return widget;
    }

    /// <summary>Puts the centre that far from the parent's.</summary>
    public static T At<T>(this T widget, float x, float y) where T : Widget => widget.At(Align.MiddleCenter, x, y);

    public static T Sized<T>(this T widget, float width, float height) where T : Widget
    {
        widget.Element.Size = new(width, height);
        return widget;
    }

    /// <summary>Covers the parent but for a margin all round.</summary>
    public static T Stretch<T>(this T widget, float margin = 0) where T : Widget =>
        widget.Stretch(Vector2.Zero, Vector2.One, margin);

    /// <summary>Covers the part of the parent between two anchors but for a margin all round.</summary>
    public static T Stretch<T>(this T widget, Vector2 min, Vector2 max, float margin = 0) where T : Widget
    {
        var element = widget.Element;
        (element.AnchorMin, element.AnchorMax, element.SizeDelta) = (min, max, new(-2 * margin));
        element.AnchoredPosition = (Vector2.One - 2 * element.Pivot) * margin;
        return widget;
    }

    /// <summary>Anchors it to a point of the parent, leaving it where it is.</summary>
    public static T AnchorTo<T>(this T widget, Align point) where T : Widget
    {
        var element = widget.Element;
        element.Place();
        var (position, size) = (element.Node.LocalPosition, element.Size);
        element.AnchorMin = element.AnchorMax = point.Point();
        element.SizeDelta = size;
        element.Node.LocalPosition = position;
        return widget;
    }
}

/// <summary>The tweens of the UI. For scale and angle use the node's, for colour and alpha those of a tint.</summary>
public static class UiTweens
{
    /// <summary>Moves the anchored position. The tween is the node's.</summary>
    public static Tween SlideTo(this Element element, Vector2 to, float seconds) =>
        Tween.Value(() => element.AnchoredPosition, to, seconds, v => element.AnchoredPosition = v, element.Node);
}
