namespace Pondo.Engine;

/// <summary>A value at a second of a clip, written <c>(0.3, 40)</c>, or <c>(0.3, 40, Ease.OutBack)</c> to say how it
/// is reached.</summary>
public readonly record struct Key(double Time, double Value, Ease? Ease = null)
{
    public static implicit operator Key((double Time, double Value) key) => new(key.Time, key.Value);

    public static implicit operator Key((double Time, double Value, Ease Ease) key) =>
        new(key.Time, key.Value, key.Ease);
}

/// <summary>A place at a second of a clip: a node's name, a node or a point of the world.</summary>
public readonly record struct Waypoint(double Time, string? Name, Node? Node, Vector2 Point)
{
    public static implicit operator Waypoint((double Time, string Name) stop) =>
        new(stop.Time, stop.Name, null, default);

    public static implicit operator Waypoint((double Time, Node Node) stop) =>
        new(stop.Time, null, stop.Node, default);

    public static implicit operator Waypoint((double Time, Vector2 Point) stop) =>
        new(stop.Time, null, null, stop.Point);

    public static implicit operator Waypoint((double Time, Vector3 Point) stop) =>
        new(stop.Time, null, null, stop.Point.AsVector2());
}
