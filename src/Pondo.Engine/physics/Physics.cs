namespace Pondo.Engine;

/// <summary>Queries on the enabled colliders, as they stand now. Each can be limited to the nodes of one layer.</summary>
public static class Physics
{
    public static Vector2 Gravity => new(0, -9.81f);

    private static List<Collider> Colliders => GameRun.State<PhysicsWorld>().Colliders;

    /// <summary>The collider under the point that has the smallest z, or null.</summary>
    public static Collider? OverlapPoint(Vector2 point, string? layer = null) =>
        Raycast(point, Vector2.Zero, 0, layer)?.Collider;

    /// <summary>The first collider along a ray, or null. A ray without a direction tests its origin.</summary>
    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float length = float.MaxValue, string? layer = null)
    {
        direction = direction.Normalized();
        RayHit? first = null;
        foreach (var collider in Colliders)
        {
            if (!IsOn(layer, collider)) continue;
            var distance = collider.WorldOutline.Cast(origin, direction);
            if (distance > length) continue;
            if (first is not { } best
                || distance < best.Distance
                || (distance == best.Distance && collider.Node.Position.Z < best.Collider.Node.Position.Z))
            {
                first = new(collider, origin + direction * distance, distance);
            }
        }

        return first;
    }

    private static bool IsOn(string? layer, Collider collider) => layer is null || collider.Node.Layer == layer;
}

public readonly record struct RayHit(Collider Collider, Vector2 Point, float Distance);

/// <summary>
/// A component that hears of overlaps between its node's colliders and others, where one of the two is a trigger and
/// one of the two has a <see cref="Body"/>, of any kind.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}

/// <summary>A component that hears of contacts between solid colliders, one of them on a dynamic body.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collider other);

    void OnCollisionStay(Collider other) { }

    void OnCollisionExit(Collider other) { }
}
