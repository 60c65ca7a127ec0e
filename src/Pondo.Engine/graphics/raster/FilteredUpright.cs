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
            uint* used = stackalloc uint[groups * 16];
            var reaches = stackalloc Reach[groups];
            Columns(image, toImage, first, groups, offsets, weights, used, reaches);
            var pixels = (uint*)image.Address;
            int stride = image.RowBytes / 4;
            for (int y = clip.Top; y < clip.Bottom; y++)
            {
                if (!edges.Crosses(y)) continue;
                var (top, down) = Row(image, toImage, y);
                var row = (uint*)(target.Address + (nint)y * target.RowBytes) + first;
                var above = pixels + (nint)top * stride;
                var mix = new Mixer(above, above + stride, down, alpha);
                for (int group = 0; group < groups; group++)
                {
                    int count = Math.Min(end - first - group * 8, 8);
                    uint* at = row + group * 8;
                    int* slots = offsets + group * 8;
                    ulong* across = weights + group * 8;
                    var reach = reaches[group];
                    if (reach.Kind == Kind.Scattered) mix.Scattered(at, count, slots, across);
                    else mix.Window(at, count, reach, slots, used + group * 16, across);
                }
            }
        }

        /// <summary>
        /// For each column from the first, in groups of eight, the left pixel of those that are mixed and how far
        /// right of it the point lies in sixteenths, as the weights of a pair of bytes, which come in the order 0, 1,
        /// 4, 5, 2, 3, 6, 7 in which the mixed pixels come out of packing them into bytes; and how the group reads a
        /// row. Of a group whose pixels lie within sixteen in a row, which of those sixteen it mixes and where in them
        /// each left pixel lies, in the order of the columns; of any other, the left pixels in the order of the
        /// weights.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Columns(in Pixels image, Matrix3x2 toImage, int first, int groups, int* offsets,
            ulong* weights, uint* used, Reach* reaches)
        {
            // Upright, a row's own part of the offset across is nought.
            float rowU = toImage.M21 * 0.5f + toImage.M31;
            var places = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
            var last = Vector256.Create(image.Width - 2);
            int* steps = stackalloc int[8];
            for (int group = 0; group < groups; group++)
            {
                var cx = Neighbours.Centres(first + group * 8);
                var sx = (Vector256.Create(toImage.M11) * cx + Vector256.Create(rowU)) - Vector256.Create(0.5f);
                var left = Avx.RoundToNegativeInfinity(sx);
                var step = Avx.RoundToNegativeInfinity((sx - left) * Vector256.Create(16f));
                var x0 = Avx.ConvertToVector256Int32WithTruncation(left);
                var xs = Vector256.Min(Vector256.Max(x0, Vector256<int>.Zero), last);
                Avx.ConvertToVector256Int32WithTruncation(step).Store(steps);
                var slots = offsets + group * 8;
                for (int lane = 0; lane < 8; lane++)
                {
                    int at = lane & 1 | (lane & 2) << 1 | (lane & 4) >> 1;
                    weights[group * 8 + at] = (ulong)(16 - steps[lane] | steps[lane] << 8) * 0x0001_0001_0001_0001;
                    slots[at] = xs.GetElement(lane);
                }
                int low = xs.ToScalar(), high = low;
                for (int lane = 1; lane < 8; lane++) (low, high) = (Math.Min(low, xs[lane]), Math.Max(high, xs[lane]));
                if (high + 1 - low >= 16 || image.Width < 16)
                {
                    reaches[group] = new Reach(Kind.Scattered, 0, 0);
                    continue;
                }
                // Sixteen pixels that hold the group's, and lie within the image's row.
                int start = Math.Min(low, image.Width - 16);
                var near = Vector256.Create(start) + places;
                var far = near + Vector256.Create(8);
                var (from, to) = (Vector256.Create(low), Vector256.Create(high + 1));
                var mask = used + group * 16;
                (Vector256.GreaterThanOrEqual(near, from) & Vector256.LessThanOrEqual(near, to)).AsUInt32().Store(mask);
                (Vector256.GreaterThanOrEqual(far, from) & Vector256.LessThanOrEqual(far, to)).AsUInt32()
                    .Store(mask + 8);
                bool run = Vector256.EqualsAll(xs, Vector256.Create(xs.ToScalar()) + places);
                reaches[group] = new Reach(run ? Kind.Run : Kind.Window, start, low);
                if (!run) (xs - Vector256.Create(start)).Store(slots);
            }
        }

        /// <summary>
        /// The upper of the two rows of the image that a row mixes, and how far down it lies in sixteenths.
        /// </summary>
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

    /// <summary>How the pixels that a group of eight columns mixes lie in a row of the image.</summary>
    private enum Kind : byte
    {
        /// <summary>Anywhere.</summary>
        Scattered,
        /// <summary>Within sixteen in a row.</summary>
        Window,
        /// <summary>The left pixels eight in a row.</summary>
        Run,
    }

    /// <summary>How a group of eight columns reads a row: the first of its sixteen pixels, and the lowest it mixes.
    /// </summary>
    private readonly record struct Reach(Kind Kind, int Start, int Lowest);

    /// <summary>Mixes the pixels of one row of the target from two rows of the image, eight at a time.</summary>
    private readonly struct Mixer(uint* above, uint* below, int down, int alpha)
    {
        private readonly uint* above = above, below = below;
        private readonly Vector256<ushort> weightBelow = Vector256.Create((ushort)down);
        // The paint's alpha as the library rounds a level times it: (level * (alpha + 1)) >> 8.
        private readonly Vector256<ushort> fade = Vector256.Create((ushort)(alpha + 1));
        private readonly bool opaque = alpha == 255;

        /// <summary>
        /// Eight pixels whose pixels lie within sixteen in a row, read in four loads. Eight whose pixels are all clear
        /// leave the target as it is, and eight whose pixels are of one colour give that colour without weighing.
        /// </summary>
        /// <param name="lefts">Where in the sixteen the left pixel of each lies, in the order of the columns.</param>
        /// <param name="used">Which of the sixteen are mixed: all bits of those, none of the others.</param>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        public void Window(uint* at, int count, Reach reach, int* lefts, uint* used, ulong* weights)
        {
            var (nearUsed, farUsed) = (Vector256.Load(used), Vector256.Load(used + 8));
            uint* upper = above + reach.Start, lower = below + reach.Start;
            var (upperNear, upperFar) = (Vector256.Load(upper) & nearUsed, Vector256.Load(upper + 8) & farUsed);
            var (lowerNear, lowerFar) = (Vector256.Load(lower) & nearUsed, Vector256.Load(lower + 8) & farUsed);
            if (Vector256.EqualsAll(upperNear | upperFar | lowerNear | lowerFar, Vector256<uint>.Zero)) return;
            var one = Vector256.Create(above[reach.Lowest]);
            var (oneNear, oneFar) = (one & nearUsed, one & farUsed);
            if (Vector256.EqualsAll(
                (upperNear ^ oneNear) | (upperFar ^ oneFar) | (lowerNear ^ oneNear) | (lowerFar ^ oneFar),
                Vector256<uint>.Zero))
            {
                // Four pixels of one colour, weighed in sixteenths twice, give it back exactly.
                var level = Fade(Avx2.UnpackLow(one.AsByte(), Vector256<byte>.Zero).AsUInt16());
                Put(at, count, level, level);
                return;
            }

            Vector256<byte> upper0, upper1, lower0, lower1;
            if (reach.Kind == Kind.Run)
            {
                // Two loads give the left and the right pixels.
                uint* upperLeft = above + reach.Lowest, lowerLeft = below + reach.Lowest;
                (upper0, upper1) = Sides(Vector256.Load(upperLeft), Vector256.Load(upperLeft + 1));
                (lower0, lower1) = Sides(Vector256.Load(lowerLeft), Vector256.Load(lowerLeft + 1));
            }
            else
            {
                var left = Vector256.Load(lefts);
                var right = left + Vector256<int>.One;
                (upper0, upper1) = Sides(Pick(upperNear, upperFar, left), Pick(upperNear, upperFar, right));
                (lower0, lower1) = Sides(Pick(lowerNear, lowerFar, left), Pick(lowerNear, lowerFar, right));
            }
            Mix(at, count, upper0, upper1, lower0, lower1, weights);
        }

        /// <summary>Eight pixels whose left pixels lie anywhere, in the order of the weights.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        public void Scattered(uint* at, int count, int* offsets, ulong* weights)
        {
            var (o0, o1, o2, o3) = (offsets[0], offsets[1], offsets[2], offsets[3]);
            var (o4, o5, o6, o7) = (offsets[4], offsets[5], offsets[6], offsets[7]);
            // Each channel of a pair side by side.
            var sides = Vector256.Create((byte)0, 4, 1, 5, 2, 6, 3, 7, 8, 12, 9, 13, 10, 14, 11, 15,
                0, 4, 1, 5, 2, 6, 3, 7, 8, 12, 9, 13, 10, 14, 11, 15);
            var upper0 = Avx2.Shuffle(Pairs(above, o0, o1, o2, o3), sides);
            var upper1 = Avx2.Shuffle(Pairs(above, o4, o5, o6, o7), sides);
            var lower0 = Avx2.Shuffle(Pairs(below, o0, o1, o2, o3), sides);
            var lower1 = Avx2.Shuffle(Pairs(below, o4, o5, o6, o7), sides);
            if (Vector256.EqualsAll(upper0 | upper1 | lower0 | lower1, Vector256<byte>.Zero)) return;
            Mix(at, count, upper0, upper1, lower0, lower1, weights);
        }

        /// <summary>
        /// Mixes, fades and blends eight pixels, given each channel of the left and the right pixel side by side, for
        /// pixels 0, 1, 4 and 5, then 2, 3, 6 and 7.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private void Mix(uint* at, int count, Vector256<byte> upper0, Vector256<byte> upper1, Vector256<byte> lower0,
            Vector256<byte> lower1, ulong* weights)
        {
            var across0 = Vector256.Load((sbyte*)weights);
            var across1 = Vector256.Load((sbyte*)(weights + 4));
            Put(at, count, Mix(upper0, lower0, across0), Mix(upper1, lower1, across1));
        }

        /// <summary>Blends the levels of eight pixels, for pixels 0, 1, 4 and 5, then 2, 3, 6 and 7.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private static void Put(uint* at, int count, Vector256<ushort> mixed0, Vector256<ushort> mixed1)
        {
            var alphas = Vector256.Create((ushort)0, 0, 0, 0xFF, 0, 0, 0, 0xFF, 0, 0, 0, 0xFF, 0, 0, 0, 0xFF);
            if (count == 8 && Vector256.EqualsAll(mixed0 & mixed1 & alphas, alphas))
            {
                // Nothing shows through.
                Avx2.PackUnsignedSaturate(mixed0.AsInt16(), mixed1.AsInt16()).AsUInt32().Store(at);
                return;
            }

            var lanes = new Lanes(count);
            var under = lanes.Load(at).AsByte();
            var result0 = Over(mixed0, Avx2.UnpackLow(under, Vector256<byte>.Zero).AsUInt16());
            var result1 = Over(mixed1, Avx2.UnpackHigh(under, Vector256<byte>.Zero).AsUInt16());
            lanes.Store(at, Avx2.PackUnsignedSaturate(result0.AsInt16(), result1.AsInt16()).AsUInt32());
        }

        /// <summary>Four pixels' levels, each mixed from its four pixels and faded, in the order of the pairs.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private Vector256<ushort> Mix(Vector256<byte> upper, Vector256<byte> lower, Vector256<sbyte> across)
        {
            // Weighed across, at most 255 * 16.
            var top = Avx2.MultiplyAddAdjacent(upper, across).AsUInt16();
            var bottom = Avx2.MultiplyAddAdjacent(lower, across).AsUInt16();
            // Weighed down, top * (16 - down) + bottom * down, at most 255 * 256, which sixteen bits hold without a
            // sign: so it is exact even where the difference times down wraps around, in one product and not two.
            var mixed = Vector256.ShiftRightLogical(Vector256.ShiftLeft(top, 4) + (bottom - top) * weightBelow, 8);
            return Fade(mixed);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private Vector256<ushort> Fade(Vector256<ushort> levels) =>
            opaque ? levels : Vector256.ShiftRightLogical(levels * fade, 8);

        /// <summary>Levels plus what shows through of those under them.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private static Vector256<ushort> Over(Vector256<ushort> mixed, Vector256<ushort> under)
        {
            var alpha = Avx2.Shuffle(mixed.AsByte(), Vector256.Create((byte)6, 7, 6, 7, 6, 7, 6, 7,
                14, 15, 14, 15, 14, 15, 14, 15, 6, 7, 6, 7, 6, 7, 6, 7, 14, 15, 14, 15, 14, 15, 14, 15)).AsUInt16();
            var keep = Vector256.Create((ushort)256) - alpha;
            return mixed + Vector256.ShiftRightLogical(under * keep, 8);
        }

        /// <summary>
        /// Each channel of eight left pixels beside that of the right pixel, for pixels 0, 1, 4 and 5, then 2, 3, 6
        /// and 7.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private static (Vector256<byte>, Vector256<byte>) Sides(Vector256<uint> left, Vector256<uint> right) =>
            (Avx2.UnpackLow(left.AsByte(), right.AsByte()), Avx2.UnpackHigh(left.AsByte(), right.AsByte()));

        /// <summary>The pixels at places from 0 to 15 in two runs of eight.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private static Vector256<uint> Pick(Vector256<uint> near, Vector256<uint> far, Vector256<int> places)
        {
            // A permutation reads only the lowest three bits of each place.
            var beyond = Vector256.GreaterThan(places, Vector256.Create(7)).AsByte();
            var indices = places.AsUInt32();
            var (fromNear, fromFar) = (Avx2.PermuteVar8x32(near, indices), Avx2.PermuteVar8x32(far, indices));
            return Avx2.BlendVariable(fromNear.AsByte(), fromFar.AsByte(), beyond).AsUInt32();
        }

        /// <summary>The pairs of four pixels and those to their right, each as one number.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private static Vector256<byte> Pairs(uint* pixels, int a, int b, int c, int d) =>
            Vector256.Create(*(ulong*)(pixels + a), *(ulong*)(pixels + b), *(ulong*)(pixels + c), *(ulong*)(pixels + d))
                .AsByte();
    }
}
