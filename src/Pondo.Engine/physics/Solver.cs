/*
 * Mirrors the scene into the physics library, advances it and reads back poses and contacts. Each
 * step first drops what no longer fits, then adds what is missing, so a changed collider is simply
 * built again. SolverBody carries the poses and velocities both ways, and Show moves the nodes
 * between steps.
 */
using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Pondo.Engine;

/// <summary>Keeps the physics library's world in step with the bodies and solid colliders of the scene.</summary>
internal sealed class Solver
{
    private readonly Aether.World world = new(Physics.Gravity.ToSolver());

    /// <summary>By <see cref="Body"/>, or by the collider itself where that has none.</summary>
    private readonly OrderedDictionary<Component, SolverBody> bodies = [];

    private readonly OrderedDictionary<Collider, SolverShape> shapes = [];

    public Solver() => world.ContactManager.ContactFilter = static (a, b) => Owner(a).Group == Owner(b).Group;

    /// <summary>Advances by one step and adds the contacts that it ends with.</summary>
    public void Step(List<Body> liveBodies, List<Collider> colliders, List<Meeting> contacts)
    {
        DropWhatIsGone();
        // Bodies without a solid collider are added here too, so that they still fall and move.
        foreach (var body in liveBodies) BodyFor(body);
        foreach (var collider in colliders)
        {
            if (!collider.IsTrigger && !shapes.ContainsKey(collider)) shapes.Add(collider, new(collider, BodyFor(Carrier(collider))));
        }

        // Bodies take over their nodes' poses first, because WorldToBody is derived from them.
        foreach (var (_, body) in bodies) body.BeforeStep();
        foreach (var (_, shape) in shapes) shape.Refresh();
        world.Step(Clock.PhysicsStep);
        foreach (var (_, body) in bodies) body.AfterStep();

        // The contact list is a ring whose head is no contact itself, so the walk ends on
        // returning to it.
        for (var contact = world.ContactList.Next; contact != world.ContactList; contact = contact.Next)
        {
            // The library also lists pairs that are merely near each other.
            if (!contact.IsTouching) continue;
            var meeting = new Meeting(Owner(contact.FixtureA), Owner(contact.FixtureB), IsTrigger: false);
            if (!meeting.IsIn(contacts)) contacts.Add(meeting);
        }
    }

    public void Show(float fraction)
    {
        foreach (var (_, body) in bodies) body.Show(fraction);
    }

    private static Collider Owner(Aether.Fixture fixture) => (Collider)fixture.Tag;

    /// <summary>
    /// A collider whose body is switched off carries itself, and SolverBody makes such a carrier
    /// static.
    /// </summary>
    private static Component Carrier(Collider collider) => collider.Body is { IsRunning: true } body ? body : collider;

    private SolverBody BodyFor(Component carrier)
    {
        if (!bodies.TryGetValue(carrier, out var body)) bodies.Add(carrier, body = new(carrier, world));
        return body;
    }

    private void DropWhatIsGone()
    {
        // Both loops run backwards because RemoveAt shifts the later entries. Shapes go first, so
        // that none is left on a body that is then removed.
        for (var i = shapes.Count - 1; i >= 0; i--)
        {
            var (collider, shape) = shapes.GetAt(i);
            if (collider.IsRunning && !collider.IsTrigger && Carrier(collider) == shape.Body.Carrier) continue;
            shape.Clear();
            shapes.RemoveAt(i);
        }

        for (var i = bodies.Count - 1; i >= 0; i--)
        {
            var (carrier, body) = bodies.GetAt(i);
            if (carrier.IsRunning) continue;
            world.Remove(body.Solid);
            bodies.RemoveAt(i);
        }
    }
}

internal static class SolverVectors
{
    /// <summary>
    /// Lengths pass unscaled; only angles change unit, in SolverBody.
    /// </summary>
    public static nkast.Aether.Physics2D.Common.Vector2 ToSolver(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 FromSolver(this nkast.Aether.Physics2D.Common.Vector2 v) => new(v.X, v.Y);
}
