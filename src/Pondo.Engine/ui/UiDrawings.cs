namespace Pondo.Engine;

/// <summary>
/// Puts drawings on a canvas, a pixel to a unit. Named groups become images and markers empty elements, where they are
/// drawn and anchored to their parent's centre. They let the pointer through until they get a listener.
/// </summary>
public static class UiDrawings
{
    /// <summary>Places a whole drawing with its view box centred on the parent.</summary>
    public static Layout Place(this Widget parent, string path)
    {
        var drawing = Drawings.Load(path);
        var view = drawing.ViewBox ?? throw new DrawingException($"{drawing.Path}: there is no viewBox to place it by");
        var layout = drawing.Place(parent.Node);
        Convert(layout.Root, view).AnchoredPosition = -view.Center * Units.Pixels;
        return layout;
    }

    /// <summary>
    /// Places one named group of a drawing, with the groups inside it, its pivot on the parent's centre.
    /// </summary>
    public static Element Place(this Widget parent, string path, string name)
    {
        var node = Drawings.Load(path).Create(name, parent.Node);
        if (node.Get<SortingGroup>() is { } group) node.Remove(group);
        var element = Convert(node, Area(node));
        element.AnchoredPosition = default;
        return element;
    }

    private static Element Convert(Node node, Rect area)
    {
        var drawnAt = node.LocalPosition * Units.Pixels;
        var element = Frame(node, area);
        element.Place();
        node.LocalPosition = drawnAt;
        element.Place();
        foreach (var child in node.Children) Convert(child, Area(child));
        if (node.Get<SpriteRenderer>() is not { Sprite: { } sprite } renderer) return element;

        var shown = node;
        if (sprite.Bounds != area)
        {
            shown = new Node($"{node.Name} (picture)", node) { SiblingIndex = 0 };
            Convert(shown, sprite.Bounds);
        }

        shown.Add(new Image { Sprite = sprite, Color = renderer.Color, CatchesPointer = false });
        node.Remove(renderer);
        return element;
    }

    private static Element Frame(Node node, Rect area) => node.Add(new Element
    {
        SizeDelta = area.Size * Units.Pixels,
        Pivot = area is { Width: > 0, Height: > 0 } ? -area.Min / area.Size : new(0.5f),
    });

    /// <summary>A node's own picture or marker, else all that is under it, in its own space.</summary>
    private static Rect Area(Node node)
    {
        if ((node.Get<SpriteRenderer>()?.Sprite?.Bounds ?? node.Get<Marker>()?.LocalArea) is { } own) return own;
        var toLocal = node.WorldMatrix.Inverse();
        var parts = node.Children.Select(child => Area(child).Transformed(child.WorldMatrix * toLocal)).ToList();
        return parts.Count == 0 ? default : parts.Aggregate((all, part) => all.Union(part));
    }
}
