/// <summary>
/// Takes what belongs on the fire pit as soon as it touches the pit's rim, wherever on the rim, since that is where a
/// child sees it put; the thing then slides to its own place. Other things need to come near their places.
/// </summary>
internal sealed class FirePitEngine : FindObjectEngine
{
    /// <summary>The outline of the rim.</summary>
    public required Marker Pit { get; init; }

    /// <summary>The names of the things that are put on the pit; when there is no list, all of them.</summary>
    public IReadOnlySet<string>? OnThePit { get; init; }

    protected override bool IsWithinReach(BaseMoveableObject target, Node place) =>
        base.IsWithinReach(target, place)
        || (OnThePit?.Contains(target.Node.Name) != false && TouchesRim(target.Node.DrawnBounds()));

    /// <summary>Whether the point of the box nearest the middle of the pit lies inside the rim's ellipse.</summary>
    private bool TouchesRim(Rect thing)
    {
        var rim = Pit.Area;
        var nearest = Vector2.Clamp(rim.Center, thing.Min, thing.Max);
        return ((nearest - rim.Center) / (rim.Size / 2)).LengthSquared() <= 1;
    }
}
