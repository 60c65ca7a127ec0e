/// <summary>The in-between points of a stroke.</summary>
public static class Interpolation
{
    /// <summary>That many points, evenly spaced between the two ends and without them.</summary>
    public static Vector2[] StepInterpolation(Vector2 start, Vector2 end, int step)
    {
        var points = new Vector2[step];
        StepInterpolation(start, end, points);
        return points;
    }

    /// <summary>The same, into a span of the caller's.</summary>
    public static void StepInterpolation(Vector2 start, Vector2 end, Span<Vector2> points)
    {
        for (int k = 1; k <= points.Length; k++) points[k - 1] = start + k * (end - start) / (points.Length + 1);
    }
}
