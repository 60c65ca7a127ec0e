/*
 * Begin turns the path into a table of short straight pieces with the distance from the start to
 * each joint. Apply looks up a share of the whole length in it, so equal shares cover equal
 * distances however unevenly the points lie. It then announces the waypoints passed since the last
 * call, counted in lastWaypoint.
 */
namespace Pondo.Engine;

/// <summary>Straight lines from point to point, or a curve through them.</summary>
public enum PathType { Linear, CatmullRom }

/// <summary>Moves at a constant speed from where the target stands through a list of points.</summary>
internal sealed class PathTween(
    object target, float seconds, Vector3[] points, PathType type, Func<Vector3> get, Action<Vector3> set)
    : Tween(seconds, target)
{
    private const int StepsPerCurve = 24;

    private readonly int steps = type == PathType.Linear ? 1 : StepsPerCurve;
    private Vector3[] line = [];
    private float[] distances = [];
    private Action<int>? waypointReached;
    private int lastWaypoint;

    /// <summary>
    /// Needs Begin first: until then the table is empty and has no last entry.
    /// </summary>
    private protected override float Distance => distances[^1];

    /// <summary>The start counts as point 0, whether or not it is the first of the points given.</summary>
    public override Tween OnWaypoint(Action<int>? callback)
    {
        waypointReached = callback;
        return this;
    }

    private protected override void Begin()
    {
        var start = get();
        Vector3[] knots = points.Length > 1 && points[0] == start ? points : [start, .. points];
        // Without points the path stands still, but Apply still needs two entries to blend
        // between.
        if (knots.Length == 1) knots = [start, start];

        line = new Vector3[(knots.Length - 1) * steps + 1];
        distances = new float[line.Length];
        for (var i = 0; i < line.Length; i++)
        {
            // Knots are copied exactly, which also keeps CatmullRom from reading past the last
            // one.
            line[i] = i % steps == 0 ? knots[i / steps] : CatmullRom(knots, i / steps, (float)(i % steps) / steps);
            if (i > 0) distances[i] = distances[i - 1] + Vector3.Distance(line[i - 1], line[i]);
        }
    }

    private protected override void Wrap() => lastWaypoint = 0;

    private protected override void Apply(float share, bool quietly)
    {
        // Share 2.25 is two laps and a quarter; share 2 is one lap and a full one, so the last
        // waypoint still counts as reached.
        var laps = LoopType == LoopType.Incremental ? MathF.Max(MathF.Ceiling(share) - 1, 0) : 0;
        var distance = Mathx.Clamp01(share - laps) * Distance;
        var next = Array.BinarySearch(distances, distance);
        // With distances 0, 3, 7, a distance of 5 gives next 2 and along 0.5.
        next = Math.Clamp(next < 0 ? ~next : next, 1, line.Length - 1);
        var span = distances[next] - distances[next - 1];
        var along = span > 0 ? (distance - distances[next - 1]) / span : 1;
        set(Vector3.Lerp(line[next - 1], line[next], along) + (line[^1] - line[0]) * laps);

        var passed = (distance >= Distance ? line.Length - 1 : next - 1) / steps;
        // Going back, or moving quietly, resets the count unannounced, so going forward again
        // repeats the callbacks.
        if (quietly || passed < lastWaypoint || waypointReached is null) lastWaypoint = passed;
        while (lastWaypoint < passed && IsActive) Announce(++lastWaypoint);
    }

    private void Announce(int waypoint) => Log.Guard(() => waypointReached?.Invoke(waypoint));

    private static Vector3 CatmullRom(Vector3[] knots, int from, float t)
    {
        var (b, c) = (knots[from], knots[from + 1]);
        // An end knot has no outer neighbour, so the inner one is mirrored through it; two knots
        // alone give a straight line.
        var a = from > 0 ? knots[from - 1] : 2 * b - c;
        var d = from + 2 < knots.Length ? knots[from + 2] : 2 * c - b;
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
