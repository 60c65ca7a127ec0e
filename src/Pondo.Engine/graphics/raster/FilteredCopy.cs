using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Pondo.Engine;

/// <summary>Premultiplied pixels of four bytes with the alpha in the highest, in rows.</summary>
internal readonly record struct Pixels(nint Address, int RowBytes, int Width, int Height, SKColorType ColorType)
{
    /// <summary>Takes pixels of that kind, which are drawn on only where they keep a true alpha channel.</summary>
    public static bool TryPeek(SKPixmap pixmap, out Pixels pixels)
    {
        bool fits = pixmap.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888
            && pixmap.AlphaType is SKAlphaType.Premul or SKAlphaType.Opaque && pixmap.RowBytes % 4 == 0;
        pixels = fits ? new(pixmap.GetPixels(), pixmap.RowBytes, pixmap.Width, pixmap.Height, pixmap.ColorType) : default;
        return fits;
    }
}

/// <summary>
/// Puts a part of an image turned, stretched or skewed onto pixels, filtered between its four nearest pixels and
/// blended over what is there: the work that costs most in a frame whose characters move. Its pixels come out as the
/// drawing library's own, to within a level, in half the time where the processor has wide vectors.
/// </summary>
/// <remarks>
/// Each of its methods is compiled in full at once, or the first frames of a scene, which draw all of it, would run
/// unoptimised vectors for a tenth of a second.
/// </remarks>
internal static unsafe partial class FilteredCopy
{
    /// <summary>
    /// Draws the pixels of a raster's rectangle whose centres fall inside it once it is on the target. The filter reads
    /// half a pixel beyond the source, so the image must hold a pixel around it, as a tile's does.
    /// </summary>
    /// <param name="target">What is drawn on.</param>
    /// <param name="clip">The target's pixels that may change.</param>
    /// <param name="image">Where the pixels of the rectangle come from.</param>
    /// <param name="source">The part of the image that the rectangle shows.</param>
    /// <param name="content">The rectangle, in the raster.</param>
    /// <param name="toTarget">From the raster to the target's pixels.</param>
    /// <param name="alpha">What the image's pixels are multiplied by, from 0 to 255.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Draw(
        in Pixels target, SKRectI clip, in Pixels image, SKRect source, SKRect content, Matrix3x2 toTarget, int alpha)
    {
        if (!Place(target, ref clip, source, content, toTarget, out var toImage, out var edges)) return;
        // Upright, the library weighs the four pixels in sixteenths and rounds down; turned, it weighs them finely.
        if (toTarget.M12 == 0 && toTarget.M21 == 0) Upright.Draw(target, clip, image, toImage, edges, alpha);
        else Turned.Draw(target, clip, image, toImage, edges, alpha);
    }

    /// <summary>
    /// Narrows the clip to the pixels that the rectangle may cover, and finds how the target's pixels map to the image
    /// and where each row crosses the rectangle; false where nothing is to be drawn.
    /// </summary>
    internal static bool Place(in Pixels target, ref SKRectI clip, SKRect source, SKRect content, Matrix3x2 toTarget,
        out Matrix3x2 toImage, out Edges edges)
    {
        (toImage, edges) = (default, default);
        if (!Matrix3x2.Invert(toTarget, out var toRaster)) return false;
        var box = SKRectI.Ceiling(toTarget.Map(content), outwards: true);
        clip = SKRectI.Intersect(SKRectI.Intersect(clip, box), SKRectI.Create(target.Width, target.Height));
        if (clip.IsEmpty) return false;
        toImage = toRaster;
        toImage.Translation += new Vector2(source.Left - content.Left, source.Top - content.Top);
        edges = new Edges(toRaster, content);
        return true;
    }

    /// <summary>Where the rows of the target cross a rectangle of the raster.</summary>
    internal readonly struct Edges(Matrix3x2 toRaster, SKRect content)
    {
        private readonly Matrix3x2 toRaster = toRaster;
        private readonly SKRect content = content;
        private readonly double acrossU = 1.0 / toRaster.M11, acrossV = 1.0 / toRaster.M12;

        /// <summary>
        /// The pixels of a row whose centres lie inside the rectangle, found from the lines that bound it and then
        /// settled by testing the centres at each end, eight at a time, so that rectangles that meet share out the
        /// pixels between them exactly.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public (int First, int End) Span(int y, int left, int right)
        {
            float cy = y + 0.5f;
            float rowU = toRaster.M21 * cy + toRaster.M31, rowV = toRaster.M22 * cy + toRaster.M32;
            double low = left, high = right;
            Narrow(toRaster.M11, acrossU, rowU, content.Left, content.Right, ref low, ref high);
            Narrow(toRaster.M12, acrossV, rowV, content.Top, content.Bottom, ref low, ref high);
            if (low >= high) return (0, 0);
            // The bounds are far closer than a pixel to the centres that settle them.
            double from = Math.Floor(low) - 1, to = Math.Ceiling(high) + 1;
            int first = from > left ? (int)from : left, end = to < right ? (int)to : right;
            first = FirstInside(rowU, rowV, first, end);
            return (first, EndInside(rowU, rowV, first, end));
        }

        /// <summary>The first pixel from the first whose centre is inside, or the end.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private int FirstInside(float rowU, float rowV, int first, int end)
        {
            for (; first < end; first += 8)
            {
                uint inside = Inside(rowU, rowV, first) & (uint.MaxValue >> (32 - Math.Min(end - first, 8)));
                if (inside != 0) return first + BitOperations.TrailingZeroCount(inside);
            }
            return end;
        }

        /// <summary>The pixel after the last before the end whose centre is inside, or the first.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private int EndInside(float rowU, float rowV, int first, int end)
        {
            for (; end > first; end -= 8)
            {
                uint inside = Inside(rowU, rowV, end - 8) & (uint.MaxValue << Math.Max(first - (end - 8), 0));
                if (inside != 0) return end - 8 + 32 - BitOperations.LeadingZeroCount(inside);
            }
            return first;
        }

        /// <summary>
        /// The pixels of any row that <see cref="Crosses"/> the rectangle, which are those that <see cref="Span"/>
        /// gives when the rectangle is upright on the target, and found once for all its rows.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public (int First, int End) Across(int left, int right)
        {
            // Upright, a row's own part of the offset across is nought.
            float rowU = toRaster.M21 * 0.5f + toRaster.M31;
            double low = left, high = right;
            Narrow(toRaster.M11, acrossU, rowU, content.Left, content.Right, ref low, ref high);
            if (low >= high) return (0, 0);
            int first = (int)Math.Max(left, Math.Floor(low) - 1), end = (int)Math.Min(right, Math.Ceiling(high) + 1);
            while (first < end && !Within(rowU, first)) first++;
            while (end > first && !Within(rowU, end - 1)) end--;
            return (first, end);
        }

        /// <summary>Whether the centres of a row lie between the top and the bottom of a rectangle upright on it.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool Crosses(int y)
        {
            float v = toRaster.M22 * (y + 0.5f) + toRaster.M32;
            return v >= content.Top && v < content.Bottom;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private bool Within(float rowU, int x)
        {
            float u = toRaster.M11 * (x + 0.5f) + rowU;
            return u >= content.Left && u < content.Right;
        }

        /// <summary>Which of the eight pixels of a row from x have their centres inside, as bits from the lowest.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private uint Inside(float rowU, float rowV, int x)
        {
            var cx = Neighbours.Centres(x);
            var u = Vector256.Create(toRaster.M11) * cx + Vector256.Create(rowU);
            var v = Vector256.Create(toRaster.M12) * cx + Vector256.Create(rowV);
            var inside = Vector256.GreaterThanOrEqual(u, Vector256.Create(content.Left))
                & Vector256.LessThan(u, Vector256.Create(content.Right))
                & Vector256.GreaterThanOrEqual(v, Vector256.Create(content.Top))
                & Vector256.LessThan(v, Vector256.Create(content.Bottom));
            return inside.ExtractMostSignificantBits();
        }

        /// <summary>Keeps the centres x + 0.5 for which <c>scale * (x + 0.5) + offset</c> lies in [from, to).</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private static void Narrow(
            float scale, double across, float offset, float from, float to, ref double low, ref double high)
        {
            if (Math.Abs(scale) < 1e-12)
            {
                if (offset < from || offset >= to) (low, high) = (0, 0);
                return;
            }
            double a = (from - offset) * across - 0.5, b = (to - offset) * across - 0.5;
            if (a > b) (a, b) = (b, a);
            // Neither is ever NaN.
            if (a > low) low = a;
            if (b < high) high = b;
        }
    }

    /// <summary>Eight pixels of a row at a time, from where their centres fall in the image.</summary>
    private interface IEights
    {
        /// <param name="at">The first of the eight pixels on the target.</param>
        /// <param name="cx">The pixels' centres across, as <see cref="Neighbours.Centres"/> gives them.</param>
        /// <param name="count">How many of the eight are in the row, from 1 to 8.</param>
        /// <param name="rowU">The row's own part of the offset across.</param>
        /// <param name="rowV">The row's own part of the offset down.</param>
        void Eight(uint* at, Vector256<float> cx, int count, float rowU, float rowV);
    }

    /// <summary>Has each row of the clip that crosses the art drawn, eight pixels at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DrawRows<TEights>(in Pixels target, SKRectI clip, in Edges edges, Matrix3x2 toImage,
        in TEights eights) where TEights : struct, IEights
    {
        for (int y = clip.Top; y < clip.Bottom; y++)
        {
            var (first, end) = edges.Span(y, clip.Left, clip.Right);
            if (first < end) DrawRow(target, y, first, end, toImage, eights);
        }
    }

    /// <summary>Has the pixels of a row from the first to the end drawn, eight at a time.</summary>
    /// <remarks>Rows of turned art are mostly a few dozen pixels long, so a call for each would tell.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    private static void DrawRow<TEights>(in Pixels target, int y, int first, int end, in Matrix3x2 toImage,
        in TEights eights) where TEights : struct, IEights
    {
        var row = (uint*)(target.Address + (nint)y * target.RowBytes);
        float cy = y + 0.5f;
        float rowU = toImage.M21 * cy + toImage.M31, rowV = toImage.M22 * cy + toImage.M32;
        var cx = Neighbours.Centres(first);
        for (int x = first; x < end; x += 8, cx += Vector256.Create(8f))
        {
            eights.Eight(row + x, cx, Math.Min(end - x, 8), rowU, rowV);
        }
    }

    /// <summary>The first pixels of eight, up to the end of a row: those past it are neither read nor written.</summary>
    internal readonly struct Lanes(int count)
    {
        private readonly bool all = count == 8;
        private readonly Vector256<uint> mask =
            Vector256.LessThan(Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7), Vector256.Create(count)).AsUInt32();

        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        public Vector256<uint> Load(uint* at) => all ? Vector256.Load(at) : Avx2.MaskLoad(at, mask);

        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        public void Store(uint* at, Vector256<uint> pixels)
        {
            if (all) pixels.Store(at);
            else Avx2.MaskStore(at, mask, pixels);
        }
    }

    /// <summary>The four pixels around points of an image, read and taken apart into levels.</summary>
    internal static class Neighbours
    {
        /// <summary>The centres of eight pixels of a row from x, across; adding eight gives those of the next eight
        /// exactly.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        public static Vector256<float> Centres(int x) =>
            Vector256.Create((float)x) + Vector256.Create(0.5f, 1.5f, 2.5f, 3.5f, 4.5f, 5.5f, 6.5f, 7.5f);

        /// <summary>
        /// Where the centres of eight pixels of a row fall in the image, half a pixel back so that the whole part is the
        /// upper left of the four pixels, and that whole part.
        /// </summary>
        /// <param name="cx">The pixels' centres across, as <see cref="Centres"/> gives them.</param>
        /// <param name="rowU">The row's own part of the offset across.</param>
        /// <param name="rowV">The row's own part of the offset down.</param>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        public static (Vector256<float> X, Vector256<float> Y, Vector256<float> Left, Vector256<float> Top) Locate(
            in Matrix3x2 toImage, Vector256<float> cx, float rowU, float rowV)
        {
            var sx = (Vector256.Create(toImage.M11) * cx + Vector256.Create(rowU)) - Vector256.Create(0.5f);
            var sy = (Vector256.Create(toImage.M12) * cx + Vector256.Create(rowV)) - Vector256.Create(0.5f);
            return (sx, sy, Avx.RoundToNegativeInfinity(sx), Avx.RoundToNegativeInfinity(sy));
        }

        /// <summary>
        /// The four pixels around eight points, given their upper left. Inside its source they are always four of the
        /// image, and points beyond it, as those of lanes that are not drawn, are kept inside it too.
        /// </summary>
        /// <param name="columns">The last column that a pair may start at, in every lane.</param>
        /// <param name="rows">The last row that the upper of two pairs may start at.</param>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        public static (Vector256<uint>, Vector256<uint>, Vector256<uint>, Vector256<uint>) Around(uint* pixels,
            int stride, Vector256<float> left, Vector256<float> top, Vector256<int> columns, Vector256<int> rows)
        {
            var zero = Vector256<int>.Zero;
            var x0 = Vector256.Min(Vector256.Max(Avx.ConvertToVector256Int32WithTruncation(left), zero), columns);
            var y0 = Vector256.Min(Vector256.Max(Avx.ConvertToVector256Int32WithTruncation(top), zero), rows);
            return Square(pixels, stride, y0 * Vector256.Create(stride) + x0);
        }

        /// <summary>The pixels at the offsets, those to their right, and those below both.</summary>
        /// <remarks>Plain loads of two pixels each, which some processors do much faster than a gather.</remarks>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private static (Vector256<uint>, Vector256<uint>, Vector256<uint>, Vector256<uint>) Square(
            uint* pixels, int stride, Vector256<int> offsets)
        {
            var (low, high) = (offsets.GetLower(), offsets.GetUpper());
            var (o0, o1, o2, o3) = (low.ToScalar(), low.GetElement(1), low.GetElement(2), low.GetElement(3));
            var (o4, o5, o6, o7) = (high.ToScalar(), high.GetElement(1), high.GetElement(2), high.GetElement(3));
            var below = pixels + stride;
            var (upperLeft, upperRight) = Split(Pairs(pixels, o0, o1, o4, o5), Pairs(pixels, o2, o3, o6, o7));
            var (lowerLeft, lowerRight) = Split(Pairs(below, o0, o1, o4, o5), Pairs(below, o2, o3, o6, o7));
            return (upperLeft, upperRight, lowerLeft, lowerRight);
        }

        /// <summary>One level of each of eight pixels, as a number.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        public static Vector256<float> Level(Vector256<uint> pixels, [ConstantExpected] int shift)
        {
            var level = shift switch
            {
                0 => pixels & Vector256.Create(0xFFu),
                24 => Vector256.ShiftRightLogical(pixels, 24),
                // The byte moved to the bottom of its pixel, the others cleared.
                _ => Avx2.Shuffle(pixels.AsByte(), Picks(shift / 8)).AsUInt32(),
            };
            return Vector256.ConvertToSingle(level.AsInt32());
        }

        /// <summary>Levels that are not negative, made whole by truncation.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        public static Vector256<uint> Whole(Vector256<float> levels) =>
            Avx.ConvertToVector256Int32WithTruncation(levels).AsUInt32();

        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private static Vector256<float> Pairs(uint* pixels, int a, int b, int c, int d) =>
            Vector256.Create(
                Vector128.Create(*(ulong*)(pixels + a), *(ulong*)(pixels + b)),
                Vector128.Create(*(ulong*)(pixels + c), *(ulong*)(pixels + d))).AsSingle();

        /// <summary>The left and the right pixels of pairs 0, 1, 4, 5 and 2, 3, 6, 7, in order.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private static (Vector256<uint> Left, Vector256<uint> Right) Split(Vector256<float> a, Vector256<float> b) =>
            (Avx.Shuffle(a, b, 0b10_00_10_00).AsUInt32(), Avx.Shuffle(a, b, 0b11_01_11_01).AsUInt32());

        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private static Vector256<byte> Picks(int channel)
        {
            // Bytes are picked within each half of the vector; one with its top bit set reads as 0.
            var pick = Vector128.Create(0x80808000u, 0x80808004u, 0x80808008u, 0x8080800Cu)
                | Vector128.Create((uint)channel);
            return Vector256.Create(pick, pick).AsByte();
        }
    }
}
