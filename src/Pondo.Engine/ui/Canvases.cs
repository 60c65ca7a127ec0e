/*
 * Keeps the enabled canvases and walks their node trees for two ends: placing elements in the
 * layout phase, and finding what lies under a screen point. Canvases enter and leave the list as
 * they are enabled and disabled. Both walks stop at inactive children and at nodes with a canvas
 * of their own, which are reached from the list instead. Picking takes the nodes' matrices as they
 * stand and lays nothing out first.
 */
namespace Pondo.Engine;

/// <summary>The run's enabled canvases: lays them out each frame and finds the element under a point.</summary>
internal sealed class Canvases
{
    private readonly List<Canvas> live = [];

    public Canvases() => GameRun.Current.Schedule(Phase.Layout, Arrange);

    public void Add(Canvas canvas) => live.Add(canvas);

    public void Remove(Canvas canvas) => live.Remove(canvas);

    /// <summary>The frontmost element that catches the pointer at a screen point, and its canvas.</summary>
    public (Node Node, Canvas Canvas)? Pick(Vector2 point)
    {
        (Node Node, Canvas Canvas)? front = null;
        foreach (var canvas in live)
        {
            // At equal rank the search goes on, so the canvas that was enabled later wins.
            if (front is { } known && Rank(canvas).CompareTo(Rank(known.Canvas)) < 0) continue;
            var world = Vector2.Transform(point, canvas.WorldToScreen.Inverse());
            if (Pick(canvas.Node, world) is { } node) front = (node, canvas);
        }

        return front;
    }

    /// <summary>Whether a child is drawn and picked with its parent's canvas.</summary>
    public static bool Belongs(Node child) => child.Active && child.Parts.Canvas is null;

    /// <summary>
    /// The layer is compared before the order, so an overlay of order -5 still beats a camera
    /// canvas of order 100 in a lower-ranked layer.
    /// </summary>
    private static (int, int) Rank(Canvas canvas) =>
        (canvas.Mode == CanvasMode.Overlay ? int.MaxValue : SortingLayers.Rank(canvas.SortingLayer), canvas.Order);

    private static Node? Pick(Node node, Vector2 world)
    {
        if (node.Get<UiGroup>() is { Enabled: true, CatchesPointer: false }) return null;
        // A node scaled to zero has no inverse, and its whole subtree is passed over.
        if (!Matrix3x2.Invert(node.WorldMatrix, out var toLocal)) return null;
        var inside = node.Get<Element>()?.Bounds.Contains(Vector2.Transform(world, toLocal)) ?? false;
        // Without a mask, children are tried even where they reach out of this rectangle.
        if (!inside && node.Get<Mask>() is { Enabled: true }) return null;
        // Later children are drawn in front, so they are asked first, and the node itself after
        // them.
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Belongs(node.Children[i]) && Pick(node.Children[i], world) is { } found) return found;
        }

        var catches = node.Get<Graphic>() is { Enabled: true, CatchesPointer: true }
            || PointerRouter.Listens<IPointerListener>(node);
        return inside && catches ? node : null;
    }

    private static void Arrange(Node node)
    {
        var parts = node.Parts;
        if (parts.Fitter is { Enabled: true } fitter) fitter.Fit();
        // The node is placed before its children, because their anchors are measured from its
        // rectangle.
        parts.Element?.Place();
        foreach (var arranger in parts.Arrangers)
        {
            if (arranger.Enabled) ((IArranger)arranger).Arrange();
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (Belongs(node.Children[i])) Arrange(node.Children[i]);
        }
    }

    private void Arrange()
    {
        // An index, unlike foreach, does not throw if a canvas is enabled or disabled during the
        // layout.
        for (var i = 0; i < live.Count; i++) Arrange(live[i].Node);
    }
}
