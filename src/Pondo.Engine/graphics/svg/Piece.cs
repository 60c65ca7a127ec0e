namespace Pondo.Engine;

/// <summary>The immutable plan of one node of a drawing, in world units.</summary>
internal sealed class Piece
{
    public required string Name { get; init; }

    /// <summary>False for the further layers of a group whose own shapes lie between its named groups.</summary>
    public bool IsNamed { get; init; }

    public IReadOnlyDictionary<string, string> Attributes { get; init; } = new Dictionary<string, string>();
    public Vector2 Position { get; init; }
    public Vector2 Scale { get; init; } = Vector2.One;
    public float Angle { get; init; }
    public bool Hidden { get; init; }
    public string? Layer { get; init; }

    /// <summary>Where the piece begins in the sorting order.</summary>
    public int Order { get; init; }

    public Sprite? Sprite { get; set; }
    public int SpriteOrder { get; set; }
    public float Alpha { get; set; } = 1;
    public MarkerShape? Marker { get; set; }
    public List<Piece> Children { get; } = [];
}

/// <summary>The outline of a marker around its node.</summary>
internal sealed record MarkerShape(Vector2[] Points, Rect Area, bool IsClosed, bool IsCircle);
