using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using System.Runtime.InteropServices;
using SkiaSharp;
using static Pondo.Engine.FilteredCopy.Neighbours;

namespace Pondo.Tests;

/// <summary>
/// The filter as it was when it weighed everything in floating point, kept as the reference that the engine's faster
/// one must match pixel for pixel. It places the rectangle, finds its spans and reads its pixels as the engine does;
/// what it checks is the arithmetic.
/// </summary>
internal static unsafe class FloatFilter
{
    /// <summary>
    /// Fails unless two pictures of the same size are alike pixel for pixel, naming the first that differs, and gives
    /// how many pixels of the second differ from a third, the picture before drawing.
    /// </summary>
    public static int AssertAlike(SKBitmap expected, SKBitmap actual, SKBitmap before)
    {
        ReadOnlySpan<uint> want = Of(expected), got = Of(actual), under = Of(before);
        int changed = 0;
        for (int i = 0; i < got.Length; i++)
        {
            int x = i % actual.Width, y = i / actual.Width;
            Assert.True(want[i] == got[i], $"({x}, {y}) is {got[i]:x8} and not {want[i]:x8}");
            if (got[i] != under[i]) changed++;
        }
        return changed;
    }

    /// <summary>Draws a part of a tile onto a picture as the library draws it, clipped, filtered and with the paint.
    /// </summary>
    public static void DrawByLibrary(SKBitmap onto, SKBitmap tile, SKRectI clip, Matrix3x2 toDevice, SKRect source,
        SKRect content, SKPaint paint)
    {
        using var canvas = new SKCanvas(onto);
        using var image = SKImage.FromBitmap(tile);
        canvas.ClipRect(clip);
        var matrix = toDevice.ToSkia();
        canvas.SetMatrix(in matrix);
        canvas.DrawImage(image, source, content, Painter.Smooth, paint);
    }

    /// <summary>The pixels of a picture and of a tile, as the engine's own drawing takes them.</summary>
    public delegate void Drawing(in Pixels target, in Pixels image);

    /// <summary>Has a tile drawn onto a picture straight into their pixels, as the engine and the reference draw.
    /// </summary>
    public static void DrawOnPixels(SKBitmap onto, SKBitmap tile, Drawing draw)
    {
        using var pixmap = onto.PeekPixels();
        using var from = tile.PeekPixels();
        Assert.True(Pixels.TryPeek(pixmap, out var target));
        Assert.True(Pixels.TryPeek(from, out var image));
        draw(target, image);
    }

    private static ReadOnlySpan<uint> Of(SKBitmap bitmap) =>
        MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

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
        if (!FilteredCopy.Place(target, ref clip, source, content, toTarget, out var toImage, out var edges)) return;
        // Upright, the library weighs the four pixels in sixteenths and rounds down; turned, it weighs them finely.
        var sampler = new Sampler(image, toImage, alpha, coarse: toTarget.M12 == 0 && toTarget.M21 == 0);
        for (int y = clip.Top; y < clip.Bottom; y++)
        {
            var (first, end) = edges.Span(y, clip.Left, clip.Right);
            if (first >= end) continue;
            var row = (uint*)(target.Address + (nint)y * target.RowBytes);
            sampler.Row(row, y, first, end);
        }
    }

    private readonly struct Sampler(in Pixels image, Matrix3x2 toImage, int alpha, bool coarse)
    {
        private readonly uint* pixels = (uint*)image.Address;
        private readonly int stride = image.RowBytes / 4;
        // The last pixels that a pair, or the upper of two pairs, may start at.
        private readonly Vector256<int> columns = Vector256.Create(image.Width - 2);
        private readonly Vector256<int> rows = Vector256.Create(image.Height - 2);
        private readonly Matrix3x2 toImage = toImage;
        private readonly bool opaque = alpha == 255, coarse = coarse;
        // A level times the paint's alpha, and what shows through of the pixel under, are rounded as the library does.
        private readonly Vector256<float> alpha = Vector256.Create(coarse ? alpha + 1f : alpha);
        private readonly Vector256<float> bias = Vector256.Create(coarse ? 0f : 255f);
        private readonly Vector256<float> full = Vector256.Create(coarse ? 256f : 255f);
        private readonly Vector256<float> half = Vector256.Create(coarse ? 0f : 0.5f);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Row(uint* row, int y, int first, int end)
        {
            float cy = y + 0.5f;
            float rowU = toImage.M21 * cy + toImage.M31, rowV = toImage.M22 * cy + toImage.M32;
            for (int x = first; x < end; x += 8) Eight(row + x, x, Math.Min(end - x, 8), rowU, rowV);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private void Eight(uint* at, int x, int count, float rowU, float rowV)
        {
            var (sx, sy, left, top) = Locate(toImage, Centres(x), rowU, rowV);
            var fx = sx - left;
            var fy = sy - top;
            if (coarse)
            {
                var (sixteen, sixteenth) = (Vector256.Create(16f), Vector256.Create(1f / 16));
                fx = Avx.RoundToNegativeInfinity(fx * sixteen) * sixteenth;
                fy = Avx.RoundToNegativeInfinity(fy * sixteen) * sixteenth;
            }
            var one = Vector256.Create(1f);
            var (gx, gy) = (one - fx, one - fy);

            var (p00, p01, p10, p11) = Around(pixels, stride, left, top, columns, rows);
            if (Vector256.EqualsAll(p00 | p01 | p10 | p11, Vector256<uint>.Zero)) return;

            var corners = new Corners(p00, p01, p10, p11, gx, fx, gy, fy, half);
            var a = Mix(corners, 24);
            if (count == 8 && Vector256.EqualsAll(a, Vector256.Create(255f)))
            {
                // Nothing shows through, and the paint is opaque. Made whole by truncation, a level that is not
                // negative needs no rounding down first.
                var solid = Vector256.Create(0xFF000000u) | Whole(corners.Mix(0))
                    | Vector256.ShiftLeft(Whole(corners.Mix(8)), 8) | Vector256.ShiftLeft(Whole(corners.Mix(16)), 16);
                solid.Store(at);
                return;
            }

            // The pixels past the end of the row are neither read nor written.
            var lanes = Vector256.LessThan(Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7), Vector256.Create(count)).AsUInt32();
            var under = count == 8 ? Vector256.Load(at) : Avx2.MaskLoad(at, lanes);
            var keep = full - a;
            // A whole level plus what shows through comes out whole by truncation as it would rounded down first.
            var result = Vector256.ShiftLeft(Whole(a + Below(under, 24, keep)), 24)
                | Whole(Mix(corners, 0) + Below(under, 0, keep))
                | Vector256.ShiftLeft(Whole(Mix(corners, 8) + Below(under, 8, keep)), 8)
                | Vector256.ShiftLeft(Whole(Mix(corners, 16) + Below(under, 16, keep)), 16);
            if (count == 8) result.Store(at);
            else Avx2.MaskStore(at, lanes, result);
        }

        /// <summary>A level of the filtered image, rounded to a whole one, times the paint's alpha.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private Vector256<float> Mix(in Corners corners, [ConstantExpected] int shift)
        {
            var mixed = Avx.RoundToNegativeInfinity(corners.Mix(shift));
            if (opaque) return mixed;
            return Avx.RoundToNegativeInfinity((mixed * alpha + bias) * Vector256.Create(1f / 256));
        }

        /// <summary>What shows through of the pixels under, not yet rounded down.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private Vector256<float> Below(Vector256<uint> under, [ConstantExpected] int shift, Vector256<float> keep) =>
            (Level(under, shift) * keep + bias) * Vector256.Create(1f / 256);
    }

    /// <summary>The four pixels around each of eight points, and how far each lies to the right and down.</summary>
    private readonly ref struct Corners(
        Vector256<uint> p00, Vector256<uint> p01, Vector256<uint> p10, Vector256<uint> p11,
        Vector256<float> gx, Vector256<float> fx, Vector256<float> gy, Vector256<float> fy, Vector256<float> half)
    {
        /// <summary>A level between them, plus a half where it is to be rounded to the nearest, to be rounded down.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        public Vector256<float> Mix([ConstantExpected] int shift)
        {
            var (c00, c01) = (Level(p00, shift), Level(p01, shift));
            var (c10, c11) = (Level(p10, shift), Level(p11, shift));
            return (c00 * gx + c01 * fx) * gy + (c10 * gx + c11 * fx) * fy + half;
        }
    }
}
