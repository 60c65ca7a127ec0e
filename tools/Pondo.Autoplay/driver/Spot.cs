namespace Pondo.Autoplay;

/// <summary>
/// A place to touch, looked up afresh in every frame, so it may move. Nodes, components and world points
/// (<see cref="Vector3"/>) convert by themselves.
/// </summary>
public sealed class Spot
{
    private readonly Func<Vector2> locate;
    private readonly Node? node;

    private Spot(Func<Vector2> locate, Node? node = null) => (this.locate, this.node) = (locate, node);

    public static Spot Middle => new(() => Display.Size / 2);

    /// <summary>The middle of a node's UI rectangle or collider; with neither, its position.</summary>
    public static implicit operator Spot(Node node) => new(() => MiddleOf(node), node);

    public static implicit operator Spot(Component component) => component.Node;

    public static implicit operator Spot(Vector3 world) => World(() => world);

    /// <summary>Pixels of the game's screen, from its lower left corner.</summary>
    public static Spot Screen(float x, float y) => Screen(new(x, y));

    public static Spot Screen(Vector2 point) => new(() => point);

    public static Spot World(Vector2 point) => point.WithZ(0);

    public static Spot World(Func<Vector3> point) => new(() => ToScreen(point()));

    public static bool IsOnScreen(Vector2 point) => new Rect(0, 0, Display.Width, Display.Height).Contains(point);

    /// <summary>Where it is on the screen now.</summary>
    public Vector2 Point() => locate();

    /// <summary>Whether a press there would land on the spot's node, or at least on the screen.</summary>
    public bool IsReachable() => node is null ? IsOnScreen(Point()) : FreePoint(node) is not null;

    /// <summary>Where to put a finger down: on a part of the node that nothing covers, if there is one.</summary>
    public Vector2 Grip() => (node is null ? null : FreePoint(node)) ?? Point();

    public override string ToString() => node is null ? "the point" : $"\"{node.Name}\"";

    private static Vector2 ToScreen(Vector3 world) => Camera.Main?.WorldToScreen(world) ?? world.XY();

    private static Vector2 MiddleOf(Node node) => node.Get<Element>()?.ScreenPoint
        ?? ToScreen(node.Get<Collider>()?.Bounds.Center.WithZ(node.Position.Z) ?? node.Position);

    /// <summary>Looks outwards from the middle along a spiral, for about 400 pixels.</summary>
    private Vector2? FreePoint(Node target)
    {
        const float GoldenAngle = 2.39996f;
        var middle = Point();
        for (var i = 0; i < 700; i++)
        {
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            var point = middle + 15 * MathF.Sqrt(i) * new Vector2(cos, sin);
            if (IsOnScreen(point) && Pointer.HitAt(point).Reaches(target)) return point;
        }

        return null;
    }
}
