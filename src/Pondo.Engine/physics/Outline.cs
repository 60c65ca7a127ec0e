/*
 * Tests one shape against a point, another shape or a ray. The tests walk the same edges, so a
 * circle is a lone point with a radius, and a box or polygon is a closed loop with radius 0.
 * Overlaps and Cast ask Contains before they look at edges, since a shape or origin wholly inside
 * crosses no border. Points is held by reference, so an outline changes when its array is
 * rewritten.
 */
namespace Pondo.Engine;

/// <summary>The geometry of every collider: a line through points, thickened by a radius, and filled when closed.</summary>
internal readonly record struct Outline(Vector2[] Points, float Radius, bool IsClosed)
{
    public Rect Bounds
    {
        get
        {
            if (Points.Length == 0) return default;
            var (min, max) = (Points[0], Points[0]);
            foreach (var point in Points) (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            return Rect.Between(min - new Vector2(Radius), max + new Vector2(Radius));
        }
    }

    /// <summary>A lone point counts as an edge without length.</summary>
    private int Edges => IsClosed || Points.Length <= 1 ? Points.Length : Points.Length - 1;

    public bool Contains(Vector2 point)
    {
        var inside = false;
        for (var i = 0; i < Edges; i++)
        {
            var (a, b) = Edge(i);
            if (Radius > 0 && Distance(point, a, b) <= Radius) return true;
            // Each edge to the right of the point flips the result, so an odd count means inside.
            // Comparing both ends with the same > skips level edges, which would divide by zero.
            // From the centre of a box only the right edge counts: one flip, inside.
            if (IsClosed && a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    public bool Overlaps(Outline other)
    {
        if (Points.Length == 0 || other.Points.Length == 0) return false;
        if (Contains(other.Points[0]) || other.Contains(Points[0])) return true;
        var reach = Radius + other.Radius;
        for (var i = 0; i < Edges; i++)
        {
            var (a, b) = Edge(i);
            for (var j = 0; j < other.Edges; j++)
            {
                var (c, d) = other.Edge(j);
                // The direction is the whole edge here, not a unit vector, so a result up to 1
                // lies on that edge.
                if (Crossing(a, b - a, c, d) <= 1) return true;
                // Edges that do not cross are closest at an end of one of them, so four distances
                // are enough.
                var gap = MathF.Min(
                    MathF.Min(Distance(a, c, d), Distance(b, c, d)), MathF.Min(Distance(c, a, b), Distance(d, a, b)));
                if (gap < reach) return true;
            }
        }

        return false;
    }

    /// <summary>How far a ray with a direction of length 1 goes before it meets the shape; infinity if it never does.</summary>
    public float Cast(Vector2 origin, Vector2 direction)
    {
        if (Contains(origin)) return 0;
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < Edges; i++)
        {
            var (a, b) = Edge(i);
            nearest = MathF.Min(nearest, Crossing(origin, direction, a, b));
            var along = Vector2.Dot(a - origin, direction);
            var depth = Radius * Radius - (Vector2.DistanceSquared(a, origin) - along * along);
            // The ray enters the circle around a corner half a chord before its nearest approach.
            // With radius 0.5 and the centre 3 ahead, along is 3 and depth 0.25, which gives 2.5.
            if (Radius > 0 && along > 0 && depth >= 0) nearest = MathF.Min(nearest, along - MathF.Sqrt(depth));
        }

        return nearest;
    }

    private static float Distance(Vector2 point, Vector2 a, Vector2 b)
    {
        // A lone point is an edge with equal ends, which would divide 0 by 0.
        var along = a == b ? 0 : Mathx.Clamp01(Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b));
        return Vector2.Distance(point, Vector2.Lerp(a, b, along));
    }

    /// <summary>After how many times its direction a ray crosses the edge from a to b; infinity if it misses.</summary>
    private static float Crossing(Vector2 origin, Vector2 direction, Vector2 a, Vector2 b)
    {
        var slant = Vector2.Cross(direction, b - a);
        // Parallel lines give 0, and so does an edge or direction without length.
        if (slant == 0) return float.PositiveInfinity;
        var (onRay, onEdge) = (Vector2.Cross(a - origin, b - a) / slant, Vector2.Cross(a - origin, direction) / slant);
        return onRay >= 0 && onEdge is >= 0 and <= 1 ? onRay : float.PositiveInfinity;
    }

    private (Vector2 From, Vector2 To) Edge(int index) => (Points[index], Points[(index + 1) % Points.Length]);
}
