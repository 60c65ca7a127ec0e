namespace Pondo.Engine;

/// <summary>The tweens of a node's place, size and angle. They belong to the node.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector3 to, float seconds) => node.World(seconds, _ => to);

    /// <summary>Moves in the picture's plane, keeping the node's depth.</summary>
    public static Tween MoveTo(this Node node, Vector2 to, float seconds) =>
        node.World(seconds, from => new(to, from.Z));

    public static Tween MoveBy(this Node node, Vector3 offset, float seconds) =>
        node.World(seconds, from => from + offset);

    public static Tween MoveX(this Node node, float x, float seconds) =>
        Tween.Value(() => node.Position.X, x, seconds, v => node.Position = node.Position with { X = v }, node);

    public static Tween MoveY(this Node node, float y, float seconds) =>
        Tween.Value(() => node.Position.Y, y, seconds, v => node.Position = node.Position with { Y = v }, node);

    public static Tween LocalMoveTo(this Node node, Vector3 to, float seconds) =>
        Tween.Value(() => node.LocalPosition, to, seconds, v => node.LocalPosition = v, node);

    public static Tween LocalMoveX(this Node node, float x, float seconds) => Tween.Value(
        () => node.LocalPosition.X, x, seconds, v => node.LocalPosition = node.LocalPosition with { X = v }, node);

    public static Tween LocalMoveY(this Node node, float y, float seconds) => Tween.Value(
        () => node.LocalPosition.Y, y, seconds, v => node.LocalPosition = node.LocalPosition with { Y = v }, node);

    public static Tween ScaleTo(this Node node, Vector3 to, float seconds) =>
        Tween.Value(() => node.LocalScale, to, seconds, v => node.LocalScale = v, node);

    public static Tween ScaleTo(this Node node, float to, float seconds) => node.ScaleTo(new Vector3(to), seconds);

    public static Tween ScaleX(this Node node, float x, float seconds) =>
        Tween.Value(() => node.LocalScale.X, x, seconds, v => node.LocalScale = node.LocalScale with { X = v }, node);

    public static Tween ScaleY(this Node node, float y, float seconds) =>
        Tween.Value(() => node.LocalScale.Y, y, seconds, v => node.LocalScale = node.LocalScale with { Y = v }, node);

    /// <summary>Turns the shortest way to an angle in the world.</summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) => ValueTween.Of(
        node, seconds, () => new(0, 0, node.Angle), from => Nearest(from, new(0, 0, degrees)), v => node.Angle = v.Z);

    /// <summary>Turns the shortest way to a local angle.</summary>
    public static Tween LocalRotateTo(this Node node, float degrees, float seconds) =>
        node.Spin(seconds, from => Nearest(from, new(0, 0, degrees)));

    /// <summary>Turns the shortest way about all three axes.</summary>
    public static Tween LocalRotateTo(this Node node, Vector3 euler, float seconds) =>
        ValueTween.Of(node, seconds, () => node.LocalEuler, from => Nearest(from, euler), v => node.LocalEuler = v);

    /// <summary>Turns by so many degrees, which may be more than a full turn.</summary>
    public static Tween RotateBy(this Node node, float degrees, float seconds) =>
        node.Spin(seconds, from => from + new Vector3(0, 0, degrees));

    /// <summary>Moves at a constant speed from where the node stands through points of the world.</summary>
    public static Tween MoveAlong(
        this Node node, IEnumerable<Vector3> points, float seconds, PathType type = PathType.Linear) =>
        new PathTween(node, seconds, [.. points], type, () => node.Position, v => node.Position = v);

    /// <summary>Hops to a world point in arcs that rise <paramref name="height"/> over the straight way.</summary>
    public static Tween JumpTo(this Node node, Vector3 to, float height, int jumps, float seconds)
    {
        return new ShapeTween(node, seconds, () => node.Position, Arc, v => node.Position = v).Linear();

        Vector3 Arc(Vector3 from, float share)
        {
            var hop = share * jumps % 1;
            return Vector3.Lerp(from, to, share) + new Vector3(0, 4 * height * hop * (1 - hop), 0);
        }
    }

    /// <summary>Rattles the node about its place, more and more weakly, and leaves it where it was.</summary>
    /// <param name="node">The node to shake.</param>
    /// <param name="seconds">How long it shakes.</param>
    /// <param name="strength">The widest swing along x and y.</param>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="randomness">By how many degrees a swing may stray from straight back.</param>
    public static Tween Shake(this Node node, float seconds, Vector2 strength, int vibrato = 10, float randomness = 90)
    {
        var swings = Math.Max((int)(vibrato * seconds), 2);
        var offsets = new Vector2[swings + 1];
        var angle = Chance.Range(0f, 360f);
        for (var i = 1; i < swings; i++)
        {
            var (sin, cos) = float.SinCosPi(angle / 180);
            offsets[i] = new Vector2(cos, sin) * strength * (1 - (i - 1f) / swings);
            angle += 180 + Chance.Range(-randomness, randomness);
        }

        // It adds only its own offset, so that the node can be moved, or shaken again, meanwhile.
        var applied = Vector2.Zero;
        return Tween.Value(0, swings, seconds, Swing, node).Linear();

        void Swing(float at)
        {
            var i = Math.Clamp((int)at, 0, swings - 1);
            var offset = Vector2.Lerp(offsets[i], offsets[i + 1], Ease.InOutSine.At(at - i));
            node.LocalPosition += new Vector3(offset - applied, 0);
            applied = offset;
        }
    }

    public static Tween Shake(this Node node, float seconds, float strength, int vibrato = 10, float randomness = 90) =>
        node.Shake(seconds, new Vector2(strength), vibrato, randomness);

    /// <summary>Kills the tweens of the node itself; those of its components are not among them.</summary>
    public static void KillTweens(this Node node, bool complete = false) => Tween.KillAll(node, complete);

    private static Tween World(this Node node, float seconds, Func<Vector3, Vector3> end) =>
        ValueTween.Of(node, seconds, () => node.Position, end, v => node.Position = v);

    private static Tween Spin(this Node node, float seconds, Func<Vector3, Vector3> end) =>
        ValueTween.Of(node, seconds, () => new(0, 0, node.LocalAngle), end, v => node.LocalAngle = v.Z);

    private static Vector3 Nearest(Vector3 from, Vector3 to) =>
        to - 360 * Vector3.Round((to - from) / 360);
}

/// <summary>The tweens of anything that has a colour.</summary>
public static class TintTweens
{
    public static Tween FadeTo(this ITinted tinted, float alpha, float seconds) =>
        Tween.Value(() => tinted.Color.A, alpha, seconds, v => tinted.Color = tinted.Color.WithAlpha(v), tinted);

    public static Tween TintTo(this ITinted tinted, Color color, float seconds) =>
        Tween.Value(() => tinted.Color, color, seconds, v => tinted.Color = v, tinted);

    public static void KillTweens(this ITinted tinted, bool complete = false) => Tween.KillAll(tinted, complete);
}
