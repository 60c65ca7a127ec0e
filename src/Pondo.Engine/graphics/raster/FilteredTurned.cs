using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;
using static Pondo.Engine.FilteredCopy.Neighbours;

namespace Pondo.Engine;

internal static unsafe partial class FilteredCopy
{
    /// <summary>Draws turned or skewed art, whose four pixels are weighed finely.</summary>
    /// <remarks>
    /// Only the weighing of the four pixels needs floating point. Each level comes out of it whole, and what follows,
    /// the paint's alpha and what shows through of the pixel under, comes out the same in whole numbers, which take
    /// all four levels of eight pixels in two vectors. Where the four pixels around every point are one and the same,
    /// weighing them gives that pixel, and is skipped.
    /// </remarks>
    private static class Turned
    {
        /// <summary>Draws what <see cref="FilteredCopy.Draw"/> draws.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Draw(
            in Pixels target, SKRectI clip, in Pixels image, Matrix3x2 toImage, in Edges edges, int alpha)
        {
            Fetch(image, toImage, clip);
            DrawRows(target, clip, edges, toImage, new Sampler(image, toImage, alpha));
        }

        /// <summary>
        /// Asks for the image's pixels that the clip may read to be brought near, all at once: between one picture and
        /// the next they have mostly left the caches, and read point by point along a turned row they would come in one
        /// at a time.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Fetch(in Pixels image, Matrix3x2 toImage, SKRectI clip)
        {
            float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(clip.Left, clip.Top), new(clip.Right, clip.Top),
                new(clip.Left, clip.Bottom), new(clip.Right, clip.Bottom)])
            {
                var at = Vector2.Transform(corner, toImage);
                (left, top) = (MathF.Min(left, at.X), MathF.Min(top, at.Y));
                (right, bottom) = (MathF.Max(right, at.X), MathF.Max(bottom, at.Y));
            }
            int from = Math.Clamp((int)MathF.Floor(left) - 1, 0, image.Width - 1);
            int to = Math.Clamp((int)MathF.Ceiling(right) + 1, 0, image.Width - 1);
            int first = Math.Clamp((int)MathF.Floor(top) - 1, 0, image.Height - 1);
            int last = Math.Clamp((int)MathF.Ceiling(bottom) + 1, 0, image.Height - 1);
            for (int y = first; y <= last; y++)
            {
                var row = (byte*)image.Address + (nint)y * image.RowBytes;
                // From the start of the line of the first pixel, so that the line of the last is not missed.
                for (var at = (byte*)((nint)(row + from * 4) & ~63); at < row + to * 4 + 4; at += 64) Sse.Prefetch0(at);
            }
        }

        private readonly struct Sampler(in Pixels image, Matrix3x2 toImage, int alpha) : IEights
        {
            private readonly uint* pixels = (uint*)image.Address;
            private readonly int stride = image.RowBytes / 4;
            // The last pixels that a pair, or the upper of two pairs, may start at.
            private readonly Vector256<int> columns = Vector256.Create(image.Width - 2);
            private readonly Vector256<int> rows = Vector256.Create(image.Height - 2);
            private readonly Matrix3x2 toImage = toImage;
            private readonly bool opaque = alpha == 255;
            private readonly Vector256<ushort> alpha = Vector256.Create((ushort)alpha);

            [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
            public void Eight(uint* at, Vector256<float> cx, int count, float rowU, float rowV)
            {
                var (sx, sy, left, top) = Locate(toImage, cx, rowU, rowV);
                var (p00, p01, p10, p11) = Around(pixels, stride, left, top, columns, rows);
                if (Vector256.EqualsAll(p00 | p01 | p10 | p11, Vector256<uint>.Zero)) return;

                // Four pixels that are one and the same weigh to that pixel whatever the weights, which miss a whole sum by
                // far less than the half that rounds it.
                var filtered = p00;
                if (!Vector256.EqualsAll((p00 ^ p01) | (p00 ^ p10) | (p00 ^ p11), Vector256<uint>.Zero))
                {
                    var fx = sx - left;
                    var fy = sy - top;
                    var one = Vector256.Create(1f);
                    filtered = Weigh(new Corners(p00, p01, p10, p11, one - fx, fx, one - fy, fy));
                }

                bool solid = opaque && count == 8
                    && Vector256.EqualsAll(filtered | Vector256.Create(0x00FFFFFFu), Vector256<uint>.AllBitsSet);
                if (solid)
                {
                    filtered.Store(at);
                    return;
                }
                var lanes = new Lanes(count);
                lanes.Store(at, Over(filtered, lanes.Load(at)));
            }

            /// <summary>
            /// The four pixels weighed, each level rounded to the nearest whole one. Where all four are opaque, so is what
            /// the weights give, and their alpha needs no weighing.
            /// </summary>
            [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
            private static Vector256<uint> Weigh(in Corners corners)
            {
                var opaque = Vector256.Create(0xFF000000u);
                var alpha = Vector256.EqualsAll(corners.P00 & corners.P01 & corners.P10 & corners.P11 & opaque, opaque)
                    ? opaque
                    : Vector256.ShiftLeft(Whole(corners.Mix(24)), 24);
                // Made whole by truncation, a level that is not negative needs no rounding down first.
                return alpha | Whole(corners.Mix(0))
                    | Vector256.ShiftLeft(Whole(corners.Mix(8)), 8) | Vector256.ShiftLeft(Whole(corners.Mix(16)), 16);
            }

            /// <summary>
            /// The filtered pixels times the paint's alpha, over the pixels under. Every step comes out of the float
            /// arithmetic whole or with eight bits of fraction at most, so it is exact in whole numbers: a level times the
            /// paint's alpha, plus 255, divided by 256 and rounded down; and the same for the pixel under times what
            /// shows through, added.
            /// </summary>
            [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
            private Vector256<uint> Over(Vector256<uint> filtered, Vector256<uint> under)
            {
                var zero = Vector256<byte>.Zero;
                var (low, high) = (Avx2.UnpackLow(filtered.AsByte(), zero).AsUInt16(),
                    Avx2.UnpackHigh(filtered.AsByte(), zero).AsUInt16());
                var round = Vector256.Create((ushort)255);
                if (!opaque)
                {
                    low = Vector256.ShiftRightLogical(low * alpha + round, 8);
                    high = Vector256.ShiftRightLogical(high * alpha + round, 8);
                }
                var (belowLow, belowHigh) = (Avx2.UnpackLow(under.AsByte(), zero).AsUInt16(),
                    Avx2.UnpackHigh(under.AsByte(), zero).AsUInt16());
                low += Vector256.ShiftRightLogical(belowLow * (round - Alphas(low)) + round, 8);
                high += Vector256.ShiftRightLogical(belowHigh * (round - Alphas(high)) + round, 8);
                // Premultiplied, no level comes to more than 255.
                return Avx2.PackUnsignedSaturate(low.AsInt16(), high.AsInt16()).AsUInt32();
            }

            /// <summary>Each pixel's alpha in all four of its levels.</summary>
            [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
            private static Vector256<ushort> Alphas(Vector256<ushort> levels)
            {
                var pick = Vector128.Create(0x07060706u, 0x07060706u, 0x0F0E0F0Eu, 0x0F0E0F0Eu).AsByte();
                return Avx2.Shuffle(levels.AsByte(), Vector256.Create(pick, pick)).AsUInt16();
            }
        }

        /// <summary>The four pixels around each of eight points, and how far each lies to the right and down.</summary>
        private readonly ref struct Corners(
            Vector256<uint> p00, Vector256<uint> p01, Vector256<uint> p10, Vector256<uint> p11,
            Vector256<float> gx, Vector256<float> fx, Vector256<float> gy, Vector256<float> fy)
        {
            public readonly Vector256<uint> P00 = p00, P01 = p01, P10 = p10, P11 = p11;

            /// <summary>A level between them plus a half, to be rounded down.</summary>
            [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
            public Vector256<float> Mix([ConstantExpected] int shift)
            {
                var (c00, c01) = (Level(P00, shift), Level(P01, shift));
                var (c10, c11) = (Level(P10, shift), Level(P11, shift));
                return (c00 * gx + c01 * fx) * gy + (c10 * gx + c11 * fx) * fy + Vector256.Create(0.5f);
            }
        }
    }
}
