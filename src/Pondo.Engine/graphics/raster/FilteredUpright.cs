using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Pondo.Engine;

internal static unsafe partial class FilteredCopy
{
    /// <summary>
    /// Filters upright art, whose four pixels are weighed in sixteenths, in whole numbers: every step of the mix, the
    /// fade and the blend is then exact in sixteen bits, and gives the very pixels that the same steps give in floating
    /// point, in a fraction of their time. Which pixels are read and how they are weighed depends on the column alone
    /// or on the row alone, so both are found once, with the arithmetic that turned art uses for every pixel.
    /// </summary>
    private static class Upright
    {
        // Columns are taken this many at a time, so that their tables stay small on the stack.
        private const int MostColumns = 1024;

        /// <summary>Draws what <see cref="FilteredCopy.Draw"/> draws.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Draw(
            in Pixels target, SKRectI clip, in Pixels image, Matrix3x2 toImage, in Edges edges, int alpha)
        {
            var (first, end) = edges.Across(clip.Left, clip.Right);
            for (int from = first; from < end; from += MostColumns)
            {
                DrawColumns(target, clip, image, toImage, edges, alpha, from, Math.Min(end, from + MostColumns));
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void DrawColumns(in Pixels target, SKRectI clip, in Pixels image, Matrix3x2 toImage,
            in Edges edges, int alpha, int first, int end)
        {
            int groups = (end - first + 7) / 8;
            int* offsets = stackalloc int[groups * 8];
            ulong* weights = stackalloc ulong[groups * 8];
            bool* runs = stackalloc bool[groups];
            Columns(image, toImage, first, groups, offsets, weights, runs);
            var pixels = (uint*)image.Address;
            int stride = image.RowBytes / 4;
            for (int y = clip.Top; y < clip.Bottom; y++)
            {
                if (!edges.Crosses(y)) continue;
                var (top, down) = Row(image, toImage, y);
                var row = (uint*)(target.Address + (nint)y * target.RowBytes);
                var above = pixels + (nint)top * stride;
                var mix = new Mixer(above, above + stride, down, alpha);
                for (int x = first, i = 0; x < end; x += 8, i += 8)
                {
                    mix.Eight(row + x, Math.Min(end - x, 8), offsets + i, weights + i, runs[i / 8]);
                }
            }
        }

        /// <summary>
        /// For each column from the first, in groups of eight, the left pixel of those that are mixed and how far right
        /// of it the point lies in sixteenths, as the weights of a pair of bytes. In each group, the columns come in
        /// the order 0, 1, 4, 5, 2, 3, 6, 7, in which the mixed pixels come out of packing them into bytes. A group
        /// whose eight columns start at eight pixels in a row is a run.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Columns(in Pixels image, Matrix3x2 toImage, int first, int groups, int* offsets,
            ulong* weights, bool* runs)
        {
            // Upright, a row's own part of the offset across is nought.
            float rowU = toImage.M21 * 0.5f + toImage.M31;
            var lanes = Vector256.Create(0.5f, 1.5f, 2.5f, 3.5f, 4.5f, 5.5f, 6.5f, 7.5f);
            var last = Vector256.Create(image.Width - 2);
            int* xs = stackalloc int[8], steps = stackalloc int[8];
            for (int group = 0; group < groups; group++)
            {
                var cx = Vector256.Create((float)(first + group * 8)) + lanes;
                var sx = (Vector256.Create(toImage.M11) * cx + Vector256.Create(rowU)) - Vector256.Create(0.5f);
                var left = Avx.RoundToNegativeInfinity(sx);
                var step = Avx.RoundToNegativeInfinity((sx - left) * Vector256.Create(16f));
                var x0 = Avx.ConvertToVector256Int32WithTruncation(left);
                Vector256.Min(Vector256.Max(x0, Vector256<int>.Zero), last).Store(xs);
                Avx.ConvertToVector256Int32WithTruncation(step).Store(steps);
                runs[group] = true;
                for (int lane = 0; lane < 8; lane++)
                {
                    int at = group * 8 + (lane & 1 | (lane & 2) << 1 | (lane & 4) >> 1);
                    offsets[at] = xs[lane];
                    weights[at] = (ulong)(16 - steps[lane] | steps[lane] << 8) * 0x0001_0001_0001_0001;
                    runs[group] &= xs[lane] == xs[0] + lane;
                }
            }
        }

        /// <summary>The upper of the two rows of the image that a row mixes, and how far down it lies in sixteenths.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static (int Top, int Down) Row(in Pixels image, Matrix3x2 toImage, int y)
        {
            float cy = y + 0.5f;
            // Upright, a column's own part of the offset down is nought.
            float sy = (toImage.M12 * 0.5f + (toImage.M22 * cy + toImage.M32)) - 0.5f;
            float top = MathF.Floor(sy);
            int step = (int)MathF.Floor((sy - top) * 16f);
            int row = Sse.ConvertToInt32WithTruncation(Vector128.CreateScalar(top));
            return (Math.Min(Math.Max(row, 0), image.Height - 2), step);
        }
    }

    /// <summary>Mixes the pixels of one row of the target from two rows of the image, eight at a time.</summary>
    private readonly struct Mixer(uint* above, uint* below, int down, int alpha)
    {
        private readonly uint* above = above, below = below;
        private readonly Vector256<ushort> weightAbove = Vector256.Create((ushort)(16 - down));
        private readonly Vector256<ushort> weightBelow = Vector256.Create((ushort)down);
        // The paint's alpha as the library rounds a level times it: (level * (alpha + 1)) >> 8.
        private readonly Vector256<ushort> fade = Vector256.Create((ushort)(alpha + 1));
        private readonly bool opaque = alpha == 255;

        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        public void Eight(uint* at, int count, int* offsets, ulong* weights, bool run)
        {
            // Pixels 0, 1, 4 and 5, then 2, 3, 6 and 7, each beside the one to its right.
            Vector256<byte> upper0, upper1, lower0, lower1;
            if (run)
            {
                (upper0, upper1) = Run(above + offsets[0]);
                (lower0, lower1) = Run(below + offsets[0]);
            }
            else
            {
                var (o0, o1, o2, o3) = (offsets[0], offsets[1], offsets[2], offsets[3]);
                var (o4, o5, o6, o7) = (offsets[4], offsets[5], offsets[6], offsets[7]);
                (upper0, upper1) = (Pairs(above, o0, o1, o2, o3), Pairs(above, o4, o5, o6, o7));
                (lower0, lower1) = (Pairs(below, o0, o1, o2, o3), Pairs(below, o4, o5, o6, o7));
            }
            if (Vector256.EqualsAll(upper0 | upper1 | lower0 | lower1, Vector256<byte>.Zero)) return;

            var across0 = Vector256.Load((sbyte*)weights);
            var across1 = Vector256.Load((sbyte*)(weights + 4));
            var mixed0 = Mix(upper0, lower0, across0);
            var mixed1 = Mix(upper1, lower1, across1);

            var alphas = Vector256.Create((ushort)0, 0, 0, 0xFF, 0, 0, 0, 0xFF, 0, 0, 0, 0xFF, 0, 0, 0, 0xFF);
            if (count == 8 && Vector256.EqualsAll(mixed0 & mixed1 & alphas, alphas))
            {
                // Nothing shows through.
                Avx2.PackUnsignedSaturate(mixed0.AsInt16(), mixed1.AsInt16()).AsUInt32().Store(at);
                return;
            }

            // The pixels past the end of the row are neither read nor written.
            var lanes = Vector256.LessThan(Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7), Vector256.Create(count)).AsUInt32();
            var under = (count == 8 ? Vector256.Load(at) : Avx2.MaskLoad(at, lanes)).AsByte();
            var result0 = Over(mixed0, Avx2.UnpackLow(under, Vector256<byte>.Zero).AsUInt16());
            var result1 = Over(mixed1, Avx2.UnpackHigh(under, Vector256<byte>.Zero).AsUInt16());
            var result = Avx2.PackUnsignedSaturate(result0.AsInt16(), result1.AsInt16()).AsUInt32();
            if (count == 8) result.Store(at);
            else Avx2.MaskStore(at, lanes, result);
        }

        /// <summary>Four pixels' levels, each mixed from its four pixels and faded, in the order of the pairs.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private Vector256<ushort> Mix(Vector256<byte> upper, Vector256<byte> lower, Vector256<sbyte> across)
        {
            // Each channel of a pair side by side, then weighed across: at most 255 * 16.
            var sides = Vector256.Create((byte)0, 4, 1, 5, 2, 6, 3, 7, 8, 12, 9, 13, 10, 14, 11, 15,
                0, 4, 1, 5, 2, 6, 3, 7, 8, 12, 9, 13, 10, 14, 11, 15);
            var top = Avx2.MultiplyAddAdjacent(Avx2.Shuffle(upper, sides), across).AsUInt16();
            var bottom = Avx2.MultiplyAddAdjacent(Avx2.Shuffle(lower, sides), across).AsUInt16();
            // Weighed down, at most 255 * 256, which sixteen bits hold without a sign.
            var mixed = Vector256.ShiftRightLogical(top * weightAbove + bottom * weightBelow, 8);
            return opaque ? mixed : Vector256.ShiftRightLogical(mixed * fade, 8);
        }

        /// <summary>Levels plus what shows through of those under them.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private static Vector256<ushort> Over(Vector256<ushort> mixed, Vector256<ushort> under)
        {
            var alpha = Avx2.Shuffle(mixed.AsByte(), Vector256.Create((byte)6, 7, 6, 7, 6, 7, 6, 7,
                14, 15, 14, 15, 14, 15, 14, 15, 6, 7, 6, 7, 6, 7, 6, 7, 14, 15, 14, 15, 14, 15, 14, 15)).AsUInt16();
            var keep = Vector256.Create((ushort)256) - alpha;
            return mixed + Vector256.ShiftRightLogical(under * keep, 8);
        }

        /// <summary>The pairs of eight pixels in a row, from two loads rather than eight.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private static (Vector256<byte>, Vector256<byte>) Run(uint* pixels)
        {
            var (left, right) = (Vector256.Load(pixels), Vector256.Load(pixels + 1));
            return (Avx2.UnpackLow(left, right).AsByte(), Avx2.UnpackHigh(left, right).AsByte());
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private static Vector256<byte> Pairs(uint* pixels, int a, int b, int c, int d) =>
            Vector256.Create(*(ulong*)(pixels + a), *(ulong*)(pixels + b), *(ulong*)(pixels + c), *(ulong*)(pixels + d))
                .AsByte();
    }
}
