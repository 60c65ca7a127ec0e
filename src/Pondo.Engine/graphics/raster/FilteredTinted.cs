using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;
using static Pondo.Engine.FilteredCopy.Neighbours;

namespace Pondo.Engine;

internal static unsafe partial class FilteredCopy
{
    /// <summary>
    /// Draws what <see cref="Draw"/> draws, with each colour level also multiplied by a tint, as the library draws art
    /// through a colour filter that modulates it: and then its pixels come out exactly as the library's own, turned or
    /// upright.
    /// </summary>
    /// <param name="tint">What the red, green and blue levels are multiplied by; its alpha is not read.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void DrawTinted(in Pixels target, SKRectI clip, in Pixels image, SKRect source, SKRect content,
        Matrix3x2 toTarget, int alpha, SKColor tint)
    {
        if (!Place(target, ref clip, source, content, toTarget, out _, out var edges)) return;
        // The library finds where a pixel falls in the image from its own inverse of the whole matrix, and a tinted
        // pixel's weights are fine enough for the last bit of that to tell.
        var toSource = toTarget.ToSkia().PreConcat(
            SKMatrix.CreateTranslation(content.Left - source.Left, content.Top - source.Top));
        if (!toSource.TryInvert(out var inverse)) return;
        var toImage = inverse.ToMatrix();
        DrawRows(target, clip, edges, toImage, new Tinted(image, toImage, alpha, tint, image.ColorType));
    }

    /// <summary>
    /// Filters, fades, tints and blends eight pixels at a time in whole numbers, with the library's rounding at every
    /// step, found by trying it: where each point falls is rounded to 65536ths (see <see cref="Fine"/>); the two
    /// pixels of each row are mixed with those weights into 128ths of a level, plus three quarters of one, rounded
    /// down; the two rows likewise, plus a quarter; and that is rounded to a whole level. The paint's alpha then gives
    /// <c>(m * a + 255) / 256</c> and the tint <c>(m * c + 127) / 255</c>, both rounded down, and what shows through
    /// of the pixel under, <c>(d * (255 - alpha) + 255) / 256</c>, is added.
    /// </summary>
    private readonly struct Tinted : IEights
    {
        private readonly uint* pixels;
        private readonly int stride;
        // The last pixels that a pair, or the upper of two pairs, may start at.
        private readonly Vector256<int> columns, rows;
        private readonly Matrix3x2 toImage;
        private readonly Vector256<int> alpha;
        // The tint of the levels in the order the pixels hold them, lowest first.
        private readonly Vector256<int> tint0, tint1, tint2;

        public Tinted(in Pixels image, Matrix3x2 toImage, int alpha, SKColor tint, SKColorType order)
        {
            pixels = (uint*)image.Address;
            stride = image.RowBytes / 4;
            (columns, rows) = (Vector256.Create(image.Width - 2), Vector256.Create(image.Height - 2));
            this.toImage = toImage;
            this.alpha = Vector256.Create(alpha);
            bool blueFirst = order == SKColorType.Bgra8888;
            tint0 = Vector256.Create((int)(blueFirst ? tint.Blue : tint.Red));
            tint1 = Vector256.Create((int)tint.Green);
            tint2 = Vector256.Create((int)(blueFirst ? tint.Red : tint.Blue));
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        public void Eight(uint* at, Vector256<float> cx, int count, float rowU, float rowV)
        {
            var (left, across) = Fine(Vector256.Create(toImage.M11) * cx + Vector256.Create(rowU));
            var (top, down) = Fine(Vector256.Create(toImage.M12) * cx + Vector256.Create(rowV));
            var (p00, p01, p10, p11) = Around(pixels, stride, Avx.ConvertToVector256Single(left),
                Avx.ConvertToVector256Single(top), columns, rows);
            // Clear pixels, however weighed, faded and tinted, leave what is under them as it is.
            if (!Quartet.Mixed(p00, p01, p10, p11, across, down, out var mixed)) return;

            var lanes = new Lanes(count);
            var under = lanes.Load(at);
            var faded = Fade(Vector256.ShiftRightLogical(mixed, 24).AsInt32());
            var keep = Vector256.Create(255) - faded;
            var result = Over(Tint(Fade(Level(mixed, 0)), tint0), Level(under, 0), keep)
                | Over(Tint(Fade(Level(mixed, 8)), tint1), Level(under, 8), keep) << 8
                | Over(Tint(Fade(Level(mixed, 16)), tint2), Level(under, 16), keep) << 16
                | Over(faded, Level(under, 24), keep) << 24;
            lanes.Store(at, result);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private static Vector256<int> Level(Vector256<uint> pixels, int shift) =>
            (Vector256.ShiftRightLogical(pixels, shift) & Vector256.Create(0xFFu)).AsInt32();

        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private Vector256<int> Fade(Vector256<int> levels) =>
            Vector256.ShiftRightArithmetic(levels * alpha + Vector256.Create(255), 8);

        /// <summary>A level times the tint over 255, rounded to the nearest; the division is a product and a shift,
        /// exact for every sum below 65536.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private static Vector256<int> Tint(Vector256<int> levels, Vector256<int> tint) =>
            Vector256.ShiftRightArithmetic((levels * tint + Vector256.Create(127)) * Vector256.Create(0x8081), 23);

        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private static Vector256<uint> Over(Vector256<int> level, Vector256<int> under, Vector256<int> keep) =>
            (level + Vector256.ShiftRightArithmetic(under * keep + Vector256.Create(255), 8)).AsUInt32();
    }

    /// <summary>
    /// The pixels that eight points fall in once they step half a pixel back, and how far right or down of them, in
    /// 65536ths: the library rounds where a point falls on the image as a whole, in single precision, so that beyond
    /// 128 pixels from its corner a point's last fraction of a 65536th is lost before the step.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    private static (Vector256<int> Whole, Vector256<int> Part) Fine(Vector256<float> at)
    {
        var fine = Avx.ConvertToVector256Int32WithTruncation(
            Avx.RoundToNegativeInfinity(at * Vector256.Create(65536f) + Vector256.Create(0.5f)))
            - Vector256.Create(32768);
        return (Vector256.ShiftRightArithmetic(fine, 16), fine & Vector256.Create(0xFFFF));
    }

    /// <summary>The four pixels around each of eight points, and their weights right and down in 65536ths.</summary>
    private readonly ref struct Quartet(Vector256<uint> p00, Vector256<uint> p01, Vector256<uint> p10,
        Vector256<uint> p11, Vector256<int> across, Vector256<int> down)
    {
        private readonly Vector256<uint> p00 = p00, p01 = p01, p10 = p10, p11 = p11;
        private readonly Vector256<int> across = across, down = down;

        /// <summary>
        /// The four pixels around each of eight points, mixed; false, and nothing to draw, where all of them are clear.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        public static bool Mixed(Vector256<uint> p00, Vector256<uint> p01, Vector256<uint> p10, Vector256<uint> p11,
            Vector256<int> across, Vector256<int> down, out Vector256<uint> mixed)
        {
            mixed = p00;
            if (Vector256.EqualsAll(p00 | p01 | p10 | p11, Vector256<uint>.Zero)) return false;
            // Four pixels that are one and the same mix to that pixel exactly.
            if (!Vector256.EqualsAll((p00 ^ p01) | (p00 ^ p10) | (p00 ^ p11), Vector256<uint>.Zero))
            {
                var corners = new Quartet(p00, p01, p10, p11, across, down);
                mixed = corners.Mix(0) | corners.Mix(8) << 8 | corners.Mix(16) << 16 | corners.Mix(24) << 24;
            }
            return true;
        }

        /// <summary>One level mixed, whole. No sum passes 31 bits.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        public Vector256<uint> Mix(int shift)
        {
            var mask = Vector256.Create(0xFFu);
            var (l0, r0) = ((Vector256.ShiftRightLogical(p00, shift) & mask).AsInt32(),
                (Vector256.ShiftRightLogical(p01, shift) & mask).AsInt32());
            var (l1, r1) = ((Vector256.ShiftRightLogical(p10, shift) & mask).AsInt32(),
                (Vector256.ShiftRightLogical(p11, shift) & mask).AsInt32());
            // In 128ths of a level.
            var upper = Vector256.ShiftRightArithmetic((l0 << 16) + (r0 - l0) * across + Vector256.Create(384), 9);
            var lower = Vector256.ShiftRightArithmetic((l1 << 16) + (r1 - l1) * across + Vector256.Create(384), 9);
            var both = Vector256.ShiftRightArithmetic(
                (upper << 16) + (lower - upper) * down + Vector256.Create(16384), 16);
            return Vector256.ShiftRightLogical(both + Vector256.Create(64), 7).AsUInt32();
        }
    }
}
