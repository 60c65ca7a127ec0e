using SkiaSharp;

namespace Pondo.Engine;

/// <summary>Carries the engine's matrices, rectangles and colours over to Skia's.</summary>
internal static class SkiaGeometry
{
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static Matrix3x2 ToMatrix(this SKMatrix m) => new(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    public static SKColor ToSkia(this Color color)
    {
        var (r, g, b, a) = (Color32)color;
        return new SKColor(r, g, b, a);
    }

    public static Matrix3x2 Inverse(this Matrix3x2 m) => Matrix3x2.Invert(m, out var inverse) ? inverse : default;

    public static bool IsUpright(this Matrix3x2 m) => Math.Abs(m.M12) + Math.Abs(m.M21) < 1e-5f;

    /// <summary>How long a unit along each axis becomes.</summary>
    public static Vector2 Stretch(this Matrix3x2 m) =>
        new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    /// <summary>The box around a transformed rectangle.</summary>
    public static SKRect Map(this Matrix3x2 m, SKRect rect) =>
        new Rect(rect.Left, rect.Top, rect.Width, rect.Height).Transformed(m).ToSkia();

    /// <summary>The box around both, where one without an area counts for nothing.</summary>
    public static SKRect Including(this SKRect rect, SKRect other) =>
        !other.HasArea() ? rect : !rect.HasArea() ? other : SKRect.Union(rect, other);

    public static bool HasArea(this SKRect rect) => rect.Width > 0 && rect.Height > 0;
}

/// <summary>Drawings are in pixels with y down, a hundred to a world unit with y up.</summary>
internal static class Units
{
    public const float Pixels = 100;

    public static Matrix3x2 ArtToWorld => Matrix3x2.CreateScale(1 / Pixels, -1 / Pixels);

    public static Vector2 FromArt(Vector2 point) => new Vector2(point.X, 0 - point.Y) / Pixels;

    public static Rect FromArt(SKRect rect) =>
        Rect.Between(FromArt(new Vector2(rect.Left, rect.Top)), FromArt(new Vector2(rect.Right, rect.Bottom)));
}
