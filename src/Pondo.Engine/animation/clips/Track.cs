namespace Pondo.Engine;

/// <summary>What a track drives. Values are distances from rest, so that they can be summed and blended.</summary>
internal enum Channel { Angle, X, Y, ScaleX, ScaleY, Yaw, Alpha, Red, Green, Blue, PlaceX, PlaceY, Attachment, Visible }

internal enum Motion { Smooth, Eased, Stepped }

/// <summary>The keys of one channel of one bone. Their times are shares of the track's cycle, 0 to 1.</summary>
internal sealed record Track(string Bone, Channel Channel, Key[] Keys, bool Wraps)
{
    /// <summary>The value of an attachment or visibility track before its first key.</summary>
    public const int Unset = -1;

    private CurveKey[] points = [];
    private Ease?[] eases = [];

    public Motion Motion { get; init; }
    public Ease Ease { get; init; }
    public float Phase { get; init; }
    public int Cycles { get; init; } = 1;
    public bool Backwards { get; init; }

    /// <summary>For an attachment track, the names that its values index.</summary>
    public string[] Names { get; init; } = [];

    /// <summary>For a place track, where its values come from once the clip is bound to a scene.</summary>
    public Waypoint[] Stops { get; init; } = [];

    /// <summary>A copy that is ready to be sampled.</summary>
    public Track Baked()
    {
        List<Key> keys = [.. Keys];
        if (Wraps && keys.Count > 1 && keys[^1].Time - keys[0].Time < 1 - 1e-6)
        {
            keys.Insert(0, Keys[^1] with { Time = Keys[^1].Time - 1 });

            // A step lasts to the very end, where a clip that plays once comes to rest.
            if (Motion != Motion.Stepped) keys.Add(Keys[0] with { Time = Keys[0].Time + 1 });
        }

        var baked = this with { };
        baked.points = [.. keys.Select((_, i) => PointAt(keys, i))];
        baked.eases = [.. keys.Select(key => key.Ease ?? (Motion == Motion.Eased ? Ease : null))];
        return baked;
    }

    public float Sample(float progress)
    {
        var time = (Backwards ? 1 - progress : progress) * Cycles - Phase;
        if (time > 1) time -= MathF.Ceiling(time) - 1;
        else if (time < 0) time = Wraps ? time - MathF.Floor(time) : 0;

        var keys = points;
        if (time < keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time) continue;
            ref readonly CurveKey from = ref keys[i - 1], to = ref keys[i];
            if (Motion == Motion.Stepped) return from.Value;
            return eases[i] is { } ease
                ? from.Value + (to.Value - from.Value) * ease.At((time - from.Time) / (to.Time - from.Time))
                : Curve.Between(from, to, time);
        }
        return keys[^1].Value;
    }

    /// <summary>Gives a key the slope that flows through it without overshooting either neighbour.</summary>
    private CurveKey PointAt(List<Key> keys, int i)
    {
        double before = i > 0 ? Slope(keys[i - 1], keys[i]) : SlopeOverSeam(arriving: true);
        double after = i < keys.Count - 1 ? Slope(keys[i], keys[i + 1]) : SlopeOverSeam(arriving: false);
        float slope = before * after > 0 ? (float)(2 * before * after / (before + after)) : 0;
        return new((float)keys[i].Time, (float)keys[i].Value, slope, slope);
    }

    private double SlopeOverSeam(bool arriving)
    {
        if (!Wraps || Keys.Length < 2) return 0;
        return arriving ? Slope(Keys[^2], Keys[^1]) : Slope(Keys[0], Keys[1]);
    }

    private static double Slope(Key from, Key to) =>
        to.Time > from.Time ? (to.Value - from.Value) / (to.Time - from.Time) : 0;
}
