namespace Pondo.Engine;

/// <summary>A shape on a node that can be touched, found by queries, and met by bodies.</summary>
public abstract class Collider : Component
{
    private Vector2[] worldPoints = [];

    /// <summary>A trigger stops nothing; it only reports what it overlaps.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Where the shape lies in its node's space.</summary>
    public Vector2 Offset { get; set; }

    public float Friction { get; init; } = 0.4f;

    public float Bounciness { get; init; }

    /// <summary>Only colliders of the same group meet.</summary>
    public int Group { get; init; }

    /// <summary>The body that carries it, on its node or an ancestor.</summary>
    public Body? Body => Node.GetInParents<Body>();

    /// <summary>The upright world rectangle around it.</summary>
    public Rect Bounds => WorldOutline.Bounds;

    /// <summary>The shape in the world. It is good until the next call on this collider.</summary>
    internal Outline WorldOutline
    {
        get
        {
            var local = LocalOutline;
            if (worldPoints.Length != local.Points.Length) worldPoints = new Vector2[local.Points.Length];
            var matrix = Node.WorldMatrix;
            for (var i = 0; i < worldPoints.Length; i++) worldPoints[i] = Vector2.Transform(local.Points[i] + Offset, matrix);
            var radius = local.Radius == 0 ? 0 : local.Radius * MathF.Max(Node.WorldScale.X, Node.WorldScale.Y);
            return new(worldPoints, radius, local.IsClosed);
        }
    }

    private protected abstract Outline LocalOutline { get; }

    public bool Contains(Vector2 worldPoint) => WorldOutline.Contains(worldPoint);

    public bool Overlaps(Collider other) => WorldOutline.Overlaps(other.WorldOutline);

    protected override void OnEnable() => GameRun.State<PhysicsWorld>().Colliders.Add(this);

    protected override void OnDisable() => GameRun.State<PhysicsWorld>().Colliders.Remove(this);
}

public sealed class BoxCollider : Collider
{
    private readonly Vector2[] corners = new Vector2[4];

    public Vector2 Size { get; set; } = Vector2.One;

    private protected override Outline LocalOutline
    {
        get
        {
            var (x, y) = (Size.X / 2, Size.Y / 2);
            (corners[0], corners[1], corners[2], corners[3]) = (new(-x, -y), new(x, -y), new(x, y), new(-x, y));
            return new(corners, 0, IsClosed: true);
        }
    }
}

public sealed class CircleCollider : Collider
{
    private readonly Vector2[] center = [Vector2.Zero];

    public float Radius { get; set; } = 0.5f;

    private protected override Outline LocalOutline => new(center, Radius, IsClosed: false);
}

/// <summary>A closed shape, which may be concave.</summary>
public sealed class PolygonCollider : Collider
{
    public required Vector2[] Points { get; set; }

    private protected override Outline LocalOutline => new(Points, 0, IsClosed: true);
}
