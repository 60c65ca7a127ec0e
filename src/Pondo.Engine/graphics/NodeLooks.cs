namespace Pondo.Engine;

/// <summary>How a node and everything under it is drawn.</summary>
public static class NodeLooks
{
    /// <summary>An attribute of the element that the node was made from, such as "data-show".</summary>
    public static string? Attribute(this Node node, string name) =>
        node.Get<Placement>()?.Piece.Attributes.GetValueOrDefault(name);

    /// <summary>Shows a sprite on the node.</summary>
    public static SpriteRenderer Show(this Node node, Sprite? sprite)
    {
        var renderer = node.GetOrAdd<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    /// <summary>
    /// The one renderer that tints, fades and sorts the node with everything under it: its own if it has no other,
    /// or else a <see cref="SortingGroup"/>, which is added where the hindmost of them is drawn.
    /// </summary>
    public static Renderer Look(this Node node)
    {
        if (node.Get<SortingGroup>() is { } group) return group;
        var renderers = Outermost(node);
        if (renderers is [var only] && only.Node == node) return only;
        var (layer, order) = Place(node, renderers, last: false);
        return node.Add(new SortingGroup { SortingLayer = layer, SortingOrder = order });
    }

    /// <summary>The box in the world around everything that is shown on and under the node.</summary>
    public static Rect DrawnBounds(this Node node)
    {
        Rect? bounds = null;
        Gather(node, ref bounds);
        return bounds ?? Rect.Around(node.Position.XY(), default);
    }

    /// <summary>Draws the node between a marker or group and whatever follows that in its drawing.</summary>
    public static Node DrawAt(this Node node, Node place) => node.SortBy(place, last: true, 5);

    /// <summary>Draws the node just behind all of another.</summary>
    public static Node DrawBehind(this Node node, Node other) => node.SortBy(other, last: false, -1);

    /// <summary>Draws the node just in front of all of another.</summary>
    public static Node DrawInFrontOf(this Node node, Node other) => node.SortBy(other, last: true, 1);

    private static Node SortBy(this Node node, Node other, bool last, int offset)
    {
        var look = node.Look();
        var others = Outermost(other);
        others.Remove(look);
        var (layer, order) = Place(other, others, last);
        (look.SortingLayer, look.SortingOrder) = (layer, order + offset);
        return node;
    }

    private static (string Layer, int Order) Place(Node node, List<Renderer> renderers, bool last)
    {
        renderers.Sort(Renderer.BackToFront);
        if (renderers.Count > 0 && renderers[last ? ^1 : 0] is var edge) return (edge.SortingLayer, edge.SortingOrder);
        var piece = node.Get<Placement>()?.Piece;
        return (piece?.Layer ?? SortingLayers.Default, piece?.Order ?? 0);
    }

    /// <summary>The renderers on and under a node, with each sorting group standing for all that is in it.</summary>
    private static List<Renderer> Outermost(Node node) => node.Get<SortingGroup>() is { } group
        ? [group]
        : [.. node.Components.OfType<Renderer>(), .. node.Children.SelectMany(Outermost)];

    private static void Gather(Node node, ref Rect? bounds)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Renderer { Enabled: true } renderer and not SortingGroup
                && renderer.Bounds is { Width: > 0 } own)
                bounds = bounds?.Union(own) ?? own;
        }
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active) Gather(node.Children[i], ref bounds);
        }
    }
}
