namespace Pondo.Engine;

/// <summary>Where a text, or a layout group's content, sits in its rectangle; numbered row by row.</summary>
public enum Align
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class AlignExtensions
{
    /// <summary>The point of a rectangle that is meant, from (0, 0) lower left to (1, 1) upper right.</summary>
    public static Vector2 Point(this Align align) => new((int)align % 3 * 0.5f, 1 - (int)align / 3 * 0.5f);
}
