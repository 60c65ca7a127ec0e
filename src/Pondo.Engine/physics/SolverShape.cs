/*
 * Keeps the solver's fixtures for one collider in step with its world outline. Refresh takes the
 * outline into the body's space, compares it with the points and radius of the last build, and
 * rebuilds only on a difference beyond the tolerance. A rebuild removes the old fixtures, stores
 * the new points and radius, and makes a circle, a chain or convex polygons from them.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using Aether = nkast.Aether.Physics2D.Dynamics;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Pondo.Engine;

/// <summary>A solid collider's fixtures in the solver, remade when it is resized or moved on its body.</summary>
internal sealed class SolverShape(Collider collider, SolverBody body)
{
    private const float Tolerance = 0.01f;

    private readonly List<Aether.Fixture> fixtures = [];
    /// <summary>
    /// Held in the body's space, so a collider that merely travels or turns with its body still
    /// matches and keeps its fixtures.
    /// </summary>
    private Vector2[] points = [];
    private float radius;

    public SolverBody Body => body;

    public void Refresh()
    {
        var outline = collider.WorldOutline;
        if (!Matches(outline)) Rebuild(outline);
    }

    public void Clear()
    {
        foreach (var fixture in fixtures) body.Solid.Remove(fixture);
        fixtures.Clear();
        body.Weigh();
    }

    private bool Matches(Outline outline)
    {
        if (points.Length != outline.Points.Length || MathF.Abs(radius - outline.Radius) > Tolerance) return false;
        var toBody = body.WorldToBody;
        for (var i = 0; i < points.Length; i++)
        {
            if (Vector2.Distance(points[i], Vector2.Transform(outline.Points[i], toBody)) > Tolerance) return false;
        }

        return true;
    }

    private void Rebuild(Outline outline)
    {
        Clear();
        // Must be set before the call to Shapes, which reads the points and radius from the
        // fields.
        points = [.. outline.Points.Select(point => Vector2.Transform(point, body.WorldToBody))];
        radius = outline.Radius;
        foreach (var shape in Shapes(outline.IsClosed))
        {
            var fixture = body.Solid.CreateFixture(shape);
            (fixture.Tag, fixture.Friction, fixture.Restitution) = (collider, collider.Friction, collider.Bounciness);
            fixtures.Add(fixture);
        }

        body.Weigh();
    }

    private IEnumerable<Shape> Shapes(bool isClosed)
    {
        var vertices = new Vertices(points.Select(point => point.ToSolver()));
        if (radius > 0) return [new CircleShape(radius, 1) { Position = vertices[0] }];
        if (!isClosed) return vertices.Count < 2 ? [] : [new ChainShape(vertices)];
        if (vertices.GetArea() < Tolerance * Tolerance) return [];
        vertices.ForceCounterClockWise();
        // A square goes in whole; an L of six corners fails the convex test and is cut into
        // pieces.
        var pieces = vertices.Count <= 8 && vertices.IsConvex()
            ? [vertices]
            : Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip);
        return pieces.Select(piece => new PolygonShape(piece, 1));
    }
}
