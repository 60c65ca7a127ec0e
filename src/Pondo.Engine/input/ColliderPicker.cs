/*
 * Chooses among the physics world's colliders for a point on the screen. Pick makes a Candidate of
 * each collider that the camera sees and that contains the point, and keeps the one that Beats the
 * rest. DepthOf gives each candidate a tuple that sorts from back to front, with Frontmost finding
 * the renderer to judge by. No camera or no match gives null.
 */
namespace Pondo.Engine;

/// <summary>Finds the collider that a press means: of those that listen, if any do, the one drawn in front.</summary>
internal static class ColliderPicker
{
    /// <summary>As a share of the view's height: anything higher is a backdrop rather than a thing to aim at.</summary>
    private const float LargestTarget = 0.35f;

    public static Candidate? Pick(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera) return null;
        Candidate? best = null;
        foreach (var collider in GameRun.State<PhysicsWorld>().Colliders)
        {
            var (node, z) = (collider.Node, collider.Node.Position.Z);
            // The point is projected anew for each collider, at that node's own Z.
            var point = camera.ScreenToWorld(screenPoint, z).XY();
            if (!camera.Sees(node) || !collider.Contains(point)) continue;
            var candidate = new Candidate(
                node,
                Listens: PointerRouter.Listener<IPointerListener>(node) is not null,
                IsNearMiss: node.Get<TapArea>()?.IsMargin(point) ?? false,
                IsSmall: collider.Bounds.Height < LargestTarget * 2 * camera.HalfView(z).Y,
                DepthOf(node));
            if (best is not { } other || candidate.Beats(other)) best = candidate;
        }

        return best;
    }

    private static (int, int, float, int, int) DepthOf(Node node)
    {
        // Looks in the node and below it first, then among its parents. A node with no renderer at
        // all is ranked by its placed piece.
        var own = Frontmost(node, null) ?? node.GetInParents<Renderer>();
        if (own is null)
        {
            var piece = node.Get<Placement>()?.Piece;
            var layer = piece?.Layer ?? SortingLayers.Default;
            return (SortingLayers.Rank(layer), piece?.Order ?? 0, -node.Position.Z, 0, 0);
        }

        // Climbs to the outermost sorting group, so everything in it shares the first four values
        // and only the last, the order inside, tells its members apart.
        var outer = own;
        while (SortingGroup.Of(outer) is { } group) outer = group;
        var inner = own == outer ? int.MinValue : own.SortingOrder;
        var rank = SortingLayers.Rank(outer.SortingLayer);
        return (rank, outer.SortingOrder, -outer.Node.Position.Z, outer.Serial, inner);
    }

    private static Renderer? Frontmost(Node node, Renderer? front)
    {
        var own = node.Get<SortingGroup>() ?? node.Get<Renderer>();
        if (own is { IsRunning: true } && (front is null || Renderer.BackToFront(own, front) > 0)) front = own;
        // A group stands for all that is below it, so the search goes no deeper.
        if (own is SortingGroup) return front;
        for (var i = 0; i < node.Children.Count; i++) front = Frontmost(node.Children[i], front);
        return front;
    }

    public readonly record struct Candidate(
        Node Node, bool Listens, bool IsNearMiss, bool IsSmall, (int Layer, int Order, float, int, int) Depth)
    {
        /// <summary>
        /// On equal layer and order the canvas counts as being in front.
        /// </summary>
        public bool IsInFrontOf(Canvas canvas) =>
            (Depth.Layer, Depth.Order).CompareTo((SortingLayers.Rank(canvas.SortingLayer), canvas.Order)) > 0;

        /// <summary>
        /// Listening decides first, then a direct hit over a near miss if both are small, then
        /// depth.
        /// </summary>
        public bool Beats(Candidate other)
        {
            if (Listens != other.Listens) return Listens;

            // The margin round one small thing must not steal a press that is right on its neighbour.
            if (IsSmall && other.IsSmall && IsNearMiss != other.IsNearMiss) return other.IsNearMiss;
            // A full tie goes to the challenger, which is the later one in the world's list.
            return Depth.CompareTo(other.Depth) >= 0;
        }
    }
}
