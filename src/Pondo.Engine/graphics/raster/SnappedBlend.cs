using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Pondo.Engine;

/// <summary>
/// Blends rows of premultiplied pixels over others pixel for pixel, as a tile copied to whole pixels is put down, with
/// the drawing library's rounding and eight pixels at a time.
/// </summary>
/// <remarks>
/// A level comes out as <c>s' + d * (256 - a') / 256</c>, rounded down, where <c>s' = s * (a + 1) / 256</c> is the
/// source's level times the paint's alpha a, also rounded down, a' the same of the source's alpha, and d the level
/// under it: the library's own, found by trying every source alpha, paint alpha and level under it. No product passes
/// 16 bits, so it is worked in 16-bit lanes.
/// </remarks>
internal static unsafe class SnappedBlend
{
    /// <summary>Puts an image down on whole pixels, blended over what is there.</summary>
    /// <param name="target">What is drawn on.</param>
    /// <param name="clip">The target's pixels that may change.</param>
    /// <param name="image">What is put down.</param>
    /// <param name="corner">Where the image's first pixel falls on the target.</param>
    /// <param name="alpha">What the image's pixels are multiplied by, from 0 to 255.</param>
    /// <param name="solidTop">The first of the target's rows in which the image is wholly opaque.</param>
    /// <param name="solidBottom">The row after the last of those, which are copied at full alpha.</param>
    public static void Draw(
        in Pixels target, SKRectI clip, in Pixels image, SKPointI corner, int alpha, int solidTop, int solidBottom)
    {
        var area = SKRectI.Intersect(clip, SKRectI.Create(target.Width, target.Height));
        area = SKRectI.Intersect(area, SKRectI.Create(corner.X, corner.Y, image.Width, image.Height));
        if (area.IsEmpty) return;
        int top = Math.Clamp(solidTop, area.Top, area.Bottom), bottom = Math.Clamp(solidBottom, top, area.Bottom);
        if (alpha != 255) (top, bottom) = (area.Bottom, area.Bottom);

        nint onto = target.RowBytes / 4, from = image.RowBytes / 4;
        var first = (uint*)target.Address + area.Top * onto + area.Left;
        var read = (uint*)image.Address + (area.Top - corner.Y) * from + (area.Left - corner.X);
        int width = area.Width;
        Rows(first, onto, read, from, width, top - area.Top, alpha);
        int at = top - area.Top;
        Copy(first + at * onto, onto, read + at * from, from, width, bottom - top);
        at = bottom - area.Top;
        Rows(first + at * onto, onto, read + at * from, from, width, area.Bottom - bottom, alpha);
    }

    /// <summary>Blends a block of rows, the source pixel at the same place as the one it falls on.</summary>
    /// <param name="onto">The first pixel of the target's first row.</param>
    /// <param name="ontoStride">From one row of the target to the next, in pixels.</param>
    /// <param name="from">The first pixel of the source's first row.</param>
    /// <param name="fromStride">From one row of the source to the next, in pixels.</param>
    /// <param name="alpha">What the source is multiplied by, from 0 to 255.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Rows(uint* onto, nint ontoStride, uint* from, nint fromStride, int width, int height, int alpha)
    {
        var mixer = new Mixer(alpha);
        for (int y = 0; y < height; y++) mixer.Row(onto + y * ontoStride, from + y * fromStride, width);
    }

    /// <summary>Copies a block of rows through which nothing shows, which blending at full alpha would give.</summary>
    private static void Copy(uint* onto, nint ontoStride, uint* from, nint fromStride, int width, int height)
    {
        for (int y = 0; y < height; y++)
        {
            Buffer.MemoryCopy(from + y * fromStride, onto + y * ontoStride, width * 4L, width * 4L);
        }
    }

    private readonly struct Mixer(int alpha)
    {
        private readonly bool opaque = alpha == 255;
        private readonly Vector256<ushort> scale = Vector256.Create((ushort)(alpha + 1));

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Row(uint* onto, uint* from, int width)
        {
            var alphas = Vector256.Create(0xFF000000u);
            int x = 0;
            for (; x + 8 <= width; x += 8)
            {
                var source = Vector256.Load(from + x);
                // Clear pixels leave what is under them; solid ones at full alpha replace it.
                if (Avx.TestZ(source, alphas)) continue;
                if (opaque && Avx.TestC(source, alphas))
                {
                    source.Store(onto + x);
                    continue;
                }
                Mix(source, Vector256.Load(onto + x)).Store(onto + x);
            }
            if (x == width) return;
            // The pixels past the end of the row are neither read nor written.
            var lanes = Vector256.LessThan(Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7), Vector256.Create(width - x));
            var tail = Avx2.MaskLoad(from + x, lanes.AsUInt32());
            if (Avx.TestZ(tail, alphas)) return;
            Avx2.MaskStore(onto + x, lanes.AsUInt32(), Mix(tail, Avx2.MaskLoad(onto + x, lanes.AsUInt32())));
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private Vector256<uint> Mix(Vector256<uint> source, Vector256<uint> under)
        {
            var zero = Vector256<byte>.Zero;
            var low = Mix(
                Avx2.UnpackLow(source.AsByte(), zero).AsUInt16(), Avx2.UnpackLow(under.AsByte(), zero).AsUInt16());
            var high = Mix(
                Avx2.UnpackHigh(source.AsByte(), zero).AsUInt16(), Avx2.UnpackHigh(under.AsByte(), zero).AsUInt16());
            return Avx2.PackUnsignedSaturate(low.AsInt16(), high.AsInt16()).AsUInt32();
        }

        /// <summary>Four pixels, a level in each lane.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private Vector256<ushort> Mix(Vector256<ushort> source, Vector256<ushort> under)
        {
            var scaled = Vector256.ShiftRightLogical(source * scale, 8);
            // Each pixel's alpha in all four of its lanes.
            var pick = Vector256.Create(
                (byte)6, 7, 6, 7, 6, 7, 6, 7, 14, 15, 14, 15, 14, 15, 14, 15,
                6, 7, 6, 7, 6, 7, 6, 7, 14, 15, 14, 15, 14, 15, 14, 15);
            var alpha = Avx2.Shuffle(scaled.AsByte(), pick).AsUInt16();
            return scaled + Vector256.ShiftRightLogical(under * (Vector256.Create((ushort)256) - alpha), 8);
        }
    }
}
