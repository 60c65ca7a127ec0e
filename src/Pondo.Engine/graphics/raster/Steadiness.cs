namespace Pondo.Engine;

/// <summary>
/// Tells whether a size or a colour has stayed long enough to be worth a raster of its own. It counts the game's
/// frames, so that drawing a frame twice gives the same answer twice.
/// </summary>
internal struct Steadiness
{
    private const int FramesToSettle = 8;

    private Vector3? last;
    private int since;

    public bool HoldsScale(Matrix3x2 matrix, Painter painter) => Holds(new(matrix.M11, matrix.M22, 0), painter);

    public bool HoldsTint(Color tint, Painter painter) => Holds(new(tint.R, tint.G, tint.B), painter);

    /// <summary>What <see cref="HoldsScale"/> would answer, without taking note of the size.</summary>
    public readonly bool WouldHoldScale(Matrix3x2 matrix, Painter painter) =>
        last is not { } known
        || (!Differs(known, new(matrix.M11, matrix.M22, 0)) && painter.Frame - since >= FramesToSettle);

    private static bool Differs(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) > 1e-11f;

    private bool Holds(Vector3 value, Painter painter)
    {
        // What is first seen counts as settled.
        if (last is not { } known) (last, since) = (value, painter.Frame - FramesToSettle);
        else if (Differs(known, value)) (last, since) = (value, painter.Frame);
        if (painter.Frame - since >= FramesToSettle) return true;

        // It will settle without anything else changing, and the picture with it.
        painter.Changes.Note();
        return false;
    }
}
