namespace Pondo.Engine;

/// <summary>The nodes that were made from a drawing, by the names they have in it.</summary>
public sealed class Layout
{
    private readonly Dictionary<string, Node> named = [];
    private readonly List<Node> nodes = [];

    internal Layout(Drawing drawing, Piece piece, Node? parent)
    {
        Drawing = drawing;
        Root = Build(piece, parent);
    }

    public Drawing Drawing { get; }

    public Node Root { get; }

    /// <summary>The named nodes, in the order of the document.</summary>
    public IReadOnlyList<Node> Nodes => nodes;

    /// <summary>The node of that name; fails with the file and the name when there is none.</summary>
    public Node this[string name] =>
        Find(name) ?? throw new DrawingException($"{Drawing.Path}: no group or marker is named \"{name}\"");

    public Node? Find(string name) => named.GetValueOrDefault(name);

    public Marker Marker(string name) =>
        this[name].Get<Marker>() ?? throw new DrawingException($"{Drawing.Path}: \"{name}\" is not a marker");

    private Node Build(Piece piece, Node? parent)
    {
        var node = new Node(piece.Name, parent)
        {
            LocalPosition = piece.Position.WithZ(0),
            LocalScale = piece.Scale.WithZ(1),
            LocalAngle = piece.Angle,
            Active = !piece.Hidden,
        };
        if (piece.IsNamed)
        {
            named[piece.Name] = node;
            nodes.Add(node);
        }
        node.Add(new Placement(piece));
        if (piece.Marker != null) node.Add(new Marker(piece.Marker));
        if (piece.Sprite != null)
        {
            node.Add(new SpriteRenderer(piece.Sprite)
            {
                SortingLayer = piece.Layer ?? SortingLayers.Default,
                SortingOrder = piece.SpriteOrder,
                Alpha = piece.Alpha,
            });
        }
        foreach (var child in piece.Children) Build(child, node);
        return node;
    }
}

/// <summary>An invisible shape of a drawing: a point, an area, a way or the outline of a collider.</summary>
public sealed class Marker : Component
{
    private readonly MarkerShape shape;

    internal Marker(MarkerShape shape) => this.shape = shape;

    /// <summary>Whether it was drawn as a circle; its node stands at the centre.</summary>
    public bool IsCircle => shape.IsCircle;

    /// <summary>Whether the last point joins the first.</summary>
    public bool IsClosed => shape.IsClosed;

    /// <summary>The outline around the node, with curves cut into short straight pieces.</summary>
    public IReadOnlyList<Vector2> LocalPoints => shape.Points;

    public Rect LocalArea => shape.Area;

    /// <summary>The outline in the world, as a new array.</summary>
    public Vector3[] Points => Array.ConvertAll(shape.Points, point => Node.ToWorld(point.WithZ(0)));

    /// <summary>The box around it in the world.</summary>
    public Rect Area => shape.Area.Transformed(Node.WorldMatrix);
}

/// <summary>Remembers what a node was in its drawing.</summary>
internal sealed class Placement(Piece piece) : Component
{
    public Piece Piece => piece;
}
