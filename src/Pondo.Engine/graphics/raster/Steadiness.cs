namespace Pondo.Engine;

/// <summary>Tells whether a size or a colour has stayed long enough to be worth a raster of its own.</summary>
internal struct Steadiness
{
    private const int FramesToSettle = 8;

    private Vector3? last;
    private int unsettled;

    public bool HoldsScale(Matrix3x2 matrix) => Holds(new(matrix.M11, matrix.M22, 0));

    public bool HoldsTint(Color tint) => Holds(new(tint.R, tint.G, tint.B));

    private bool Holds(Vector3 value)
    {
        last ??= value;
        if (Vector3.DistanceSquared(last.Value, value) > 1e-11f) (last, unsettled) = (value, FramesToSettle);
        else if (unsettled > 0) unsettled--;
        return unsettled == 0;
    }
}
