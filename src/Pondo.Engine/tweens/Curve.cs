namespace Pondo.Engine;

/// <summary>A point of a <see cref="Curve"/> with the slopes on its two sides, flat unless given.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0)
{
    public static implicit operator CurveKey((float Time, float Value) key) => new(key.Time, key.Value);
}

/// <summary>A smooth function through keys, level before the first and after the last.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>The straight line between two points.</summary>
    public static Curve Line(float fromTime, float fromValue, float toTime, float toValue)
    {
        var slope = fromTime == toTime ? 0 : (toValue - fromValue) / (toTime - fromTime);
        return new(new CurveKey(fromTime, fromValue, slope, slope), new CurveKey(toTime, toValue, slope, slope));
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        return keys[^1].Value;
    }

    /// <summary>The cubic that leaves one key and meets the next with their slopes.</summary>
    internal static float Between(in CurveKey from, in CurveKey to, float time)
    {
        float span = to.Time - from.Time, t = (time - from.Time) / span, left = 1 - t;
        return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t)
            + span * t * left * (from.OutTangent * left - to.InTangent * t);
    }
}
