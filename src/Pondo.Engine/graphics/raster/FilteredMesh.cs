using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Pondo.Engine;

internal static unsafe partial class FilteredCopy
{
    /// <summary>
    /// Draws triangles with an image stretched over them, filtered, clamped at its edges, neither faded nor tinted, as
    /// the library draws them from a list of corners, each with its place on the image: and then its pixels come out
    /// exactly as the library's own, found by trying it.
    /// </summary>
    /// <param name="target">What is drawn on.</param>
    /// <param name="clips">The target's pixels that may change.</param>
    /// <param name="image">The image, wholly.</param>
    /// <param name="toTarget">From the corners' space to the target's pixels.</param>
    /// <param name="corners">Three corners for each triangle, drawn in turn.</param>
    /// <param name="texels">Where each corner lies on the image, in its pixels.</param>
    /// <returns>False, with nothing drawn, for corners that it does not draw as the library does.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool DrawTriangles(in Pixels target, ReadOnlySpan<SKRectI> clips, in Pixels image,
        SKMatrix toTarget, ReadOnlySpan<SKPoint> corners, ReadOnlySpan<SKPoint> texels)
    {
        // Only corners that land within the first quarter of a million pixels right and down of the target's
        // corner are stepped along as the library steps along them.
        if (!toTarget.TryInvert(out var fromTarget) || image.Width < 1 || image.Height < 1) return false;
        foreach (var corner in corners)
        {
            var placed = toTarget.MapPoint(corner);
            if (!(placed.X is >= 0 and < 262144 && placed.Y is >= 0 and < 262144)) return false;
        }
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            var (p0, p1, p2) = (corners[i], corners[i + 1], corners[i + 2]);
            var (t0, t1, t2) = (texels[i], texels[i + 1], texels[i + 2]);
            // The library maps a pixel to the image through the image's place on the triangle, the triangle's own
            // place undone, and the whole matrix undone, each found and joined in its own arithmetic.
            var onImage = new SKMatrix(t1.X - t0.X, t2.X - t0.X, t0.X, t1.Y - t0.Y, t2.Y - t0.Y, t0.Y, 0, 0, 1);
            var onCorners = new SKMatrix(p1.X - p0.X, p2.X - p0.X, p0.X, p1.Y - p0.Y, p2.Y - p0.Y, p0.Y, 0, 0, 1);
            if (!onCorners.TryInvert(out var fromCorners)) continue;
            var toImage = onImage.PreConcat(fromCorners).PreConcat(fromTarget).ToMatrix();
            var sampler = new Clamped(image, toImage);
            var triangle = new Triangle(toTarget.MapPoint(p0), toTarget.MapPoint(p1), toTarget.MapPoint(p2));
            foreach (var clip in clips)
            {
                int top = Math.Max(Math.Max(triangle.Top, clip.Top), 0);
                int bottom = Math.Min(Math.Min(triangle.Bottom, clip.Bottom), target.Height);
                int left = Math.Max(clip.Left, 0), right = Math.Min(clip.Right, target.Width);
                for (int y = top; y < bottom; y++)
                {
                    var (first, end) = triangle.Span(y);
                    (first, end) = (Math.Max(first, left), Math.Min(end, right));
                    if (first >= end) continue;
                    DrawRow(target, y, first, end, toImage, sampler);
                }
            }
        }
        return true;
    }

    /// <summary>
    /// The pixels whose centres a triangle covers, row by row, as the library finds them: each corner cut down to
    /// 64ths of a pixel; each edge drawn in the rows whose centres lie from its upper end, rounded, to its lower one,
    /// where it starts at the first row's centre in 64ths and then steps down in 65536ths; a row's pixels run from the
    /// nearest whole pixel to one edge to that of the other.
    /// </summary>
    private readonly struct Triangle
    {
        private readonly Edge a, b, c;

        public Triangle(SKPoint p0, SKPoint p1, SKPoint p2)
        {
            (a, b, c) = (new Edge(p0, p1), new Edge(p1, p2), new Edge(p2, p0));
            Top = Math.Min(a.Top, Math.Min(b.Top, c.Top));
            Bottom = Math.Max(a.Bottom, Math.Max(b.Bottom, c.Bottom));
        }

        public int Top { get; }

        public int Bottom { get; }

        public (int First, int End) Span(int y)
        {
            int low = int.MaxValue, high = int.MinValue;
            a.Cross(y, ref low, ref high);
            b.Cross(y, ref low, ref high);
            c.Cross(y, ref low, ref high);
            return (low, high);
        }
    }

    private readonly struct Edge
    {
        private readonly long x, slope;

        public Edge(SKPoint from, SKPoint to)
        {
            long x0 = (long)(from.X * 64), y0 = (long)(from.Y * 64), x1 = (long)(to.X * 64), y1 = (long)(to.Y * 64);
            if (y0 > y1) (x0, y0, x1, y1) = (x1, y1, x0, y0);
            (Top, Bottom) = ((int)((y0 + 32) >> 6), (int)((y1 + 32) >> 6));
            if (Top == Bottom) return;
            slope = ((x1 - x0) << 16) / (y1 - y0);
            x = (x0 + ((slope * ((Top << 6) + 32 - y0)) >> 16)) << 10;
        }

        public int Top { get; }

        public int Bottom { get; }

        public void Cross(int y, ref int low, ref int high)
        {
            if (y < Top || y >= Bottom) return;
            int at = (int)((x + slope * (y - Top) + 0x8000) >> 16);
            (low, high) = (Math.Min(low, at), Math.Max(high, at));
        }
    }

    /// <summary>
    /// Filters eight pixels at a time as <see cref="Tinted"/> does, and blends them, but finds their weights from where
    /// they fall on the image as a whole, in 65536ths of a pixel rounded to the nearest, before it steps half a pixel
    /// back; and pixels beyond the image's edge repeat its last.
    /// </summary>
    private readonly struct Clamped(in Pixels image, Matrix3x2 toImage) : IEights
    {
        private readonly uint* pixels = (uint*)image.Address;
        private readonly int stride = image.RowBytes / 4;
        private readonly Vector256<int> lastColumn = Vector256.Create(image.Width - 1);
        private readonly Vector256<int> lastRow = Vector256.Create(image.Height - 1);
        private readonly Matrix3x2 toImage = toImage;

        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        public void Eight(uint* at, Vector256<float> cx, int count, float rowU, float rowV)
        {
            var (left, across) = Fine(Vector256.Create(toImage.M11) * cx + Vector256.Create(rowU));
            var (top, down) = Fine(Vector256.Create(toImage.M12) * cx + Vector256.Create(rowV));
            var zero = Vector256<int>.Zero;
            var (x0, x1) = (Vector256.Min(Vector256.Max(left, zero), lastColumn),
                Vector256.Min(Vector256.Max(left + Vector256.Create(1), zero), lastColumn));
            var (y0, y1) = (Vector256.Min(Vector256.Max(top, zero), lastRow) * Vector256.Create(stride),
                Vector256.Min(Vector256.Max(top + Vector256.Create(1), zero), lastRow) * Vector256.Create(stride));
            var from = (int*)pixels;
            var p00 = Avx2.GatherVector256(from, y0 + x0, 4).AsUInt32();
            var p01 = Avx2.GatherVector256(from, y0 + x1, 4).AsUInt32();
            var p10 = Avx2.GatherVector256(from, y1 + x0, 4).AsUInt32();
            var p11 = Avx2.GatherVector256(from, y1 + x1, 4).AsUInt32();
            // Clear pixels, however weighed, leave what is under them as it is.
            if (!Quartet.Mixed(p00, p01, p10, p11, across, down, out var mixed)) return;

            var lanes = new Lanes(count);
            var under = lanes.Load(at);
            var keep = Vector256.Create(255) - Vector256.ShiftRightLogical(mixed, 24).AsInt32();
            var result = mixed + (Kept(under, 0, keep) | Kept(under, 8, keep) << 8 | Kept(under, 16, keep) << 16
                | Kept(under, 24, keep) << 24);
            lanes.Store(at, result);
        }

        /// <summary>What shows through of a level of the pixels under; no level of the sum passes 255.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
        private static Vector256<uint> Kept(Vector256<uint> under, int shift, Vector256<int> keep)
        {
            var level = (Vector256.ShiftRightLogical(under, shift) & Vector256.Create(0xFFu)).AsInt32();
            return Vector256.ShiftRightArithmetic(level * keep + Vector256.Create(255), 8).AsUInt32();
        }
    }
}
