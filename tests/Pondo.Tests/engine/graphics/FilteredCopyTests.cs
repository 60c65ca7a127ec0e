/*
 * Checks how FilteredCopy draws a turned part of one bitmap onto another: against the drawing
 * library, where a channel may be one level off, against FloatFilter.Draw, where the pixels must
 * agree, and, for its Edges, against a test of each pixel's centre. The two drawing tests fill a
 * tile and backgrounds from seeded random numbers, draw once by each path on equal backgrounds,
 * and keep a third background untouched to tell which pixels changed. They return without drawing
 * where DirectDrawing.IsFaster is false; the test of the edges runs regardless.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pondo.Tests;

/// <summary>Turned sprites drawn straight into the pixels look as the drawing library draws them.</summary>
public sealed class FilteredCopyTests
{
    /// <summary>
    /// Side of the square backgrounds. Pixel (x, y) is read as number y * Size + x, which takes the
    /// rows to be packed without padding.
    /// </summary>
    private const int Size = 160;

    public static TheoryData<float, float, float, int, int> Cases => new()
    {
        // Angle in degrees, stretch, skew, alpha, clip inset.
        { 10, 1, 0, 255, 0 },
        { 33, 0.97f, 0, 255, 37 },
        { 90, 1.02f, 0, 128, 0 },
        { 181, 1, 0.1f, 255, 11 },
        { -47, 0.8f, 0, 3, 0 },
        { 270, 1.3f, -0.2f, 200, 60 },
        { 0, 0.97f, 0, 255, 0 },
        { 0, 1.02f, 0, 128, 37 },
        { 0, 0.5f, 0, 255, 11 },
        { 0, 1.31f, 0, 77, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Drawing_a_tile_turned_matches_the_library_within_a_level(
        float degrees, float stretch, float skew, int alpha, int inset)
    {
        // Elsewhere the library draws it itself.
        if (!DirectDrawing.IsFaster) return;
        // The seed depends on the case alone, so a failure repeats, and the three backgrounds made
        // from it are equal pixel for pixel.
        int seed = (int)degrees * 31 + alpha;
        using var tile = Tile(new Random(seed), 61, 47);
        using var before = Background(new Random(seed));
        using var expected = Background(new Random(seed));
        using var actual = Background(new Random(seed));

        // The parts apply from left to right: the stretch along x, with skew times x added to y,
        // then the turn, then the shift, which puts the content's zero point near the middle of
        // the target and between pixels.
        var toDevice = new Matrix3x2(stretch, skew, 0, 1, 0, 0)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(80.3f, 79.6f);
        // The tile's clear ring is two wide and the source leaves out one of it, so the art still
        // has a clear edge to fade into. The content has the source's size, so that only the
        // matrix scales.
        var source = SKRect.Create(1, 1, tile.Width - 2, tile.Height - 2);
        var content = SKRect.Create(-30, -20, source.Width, source.Height);
        // The cut is uneven: an inset of 37 takes 37 from the left and the bottom, 18 from the top
        // and 12 from the right.
        var clip = new SKRectI(inset, inset / 2, Size - inset / 3, Size - inset);

        using (var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)alpha) })
            FloatFilter.DrawByLibrary(expected, tile, clip, toDevice, source, content, paint);
        FloatFilter.DrawOnPixels(actual, tile, (in target, in image) =>
            FilteredCopy.Draw(target, clip, image, source, content, toDevice, alpha));

        ReadOnlySpan<uint> want = Of(expected), got = Of(actual), under = Of(before);
        // These count pixels, not channels. With 2000 changed, 79 may be a level off but 80 may
        // not, as 80 * 25 is no longer below 2000.
        int changed = 0, unlike = 0;
        for (int i = 0; i < Size * Size; i++)
        {
            var (x, y) = (i % Size, i / Size);
            // Channels are compared one at a time, since in the packed number one level of the top
            // byte would outweigh the other three together.
            for (int shift = 0; shift < 32; shift += 8)
            {
                int difference = Math.Abs((int)((want[i] >> shift) & 0xFF) - (int)((got[i] >> shift) & 0xFF));
                Assert.True(difference <= 1, $"({x}, {y}) is {got[i]:x8} and not {want[i]:x8}");
            }
            // Outside the clip there is no tolerance: the old pixel must stand.
            if (!clip.Contains(x, y)) Assert.Equal(under[i], got[i]);
            if (got[i] != under[i]) changed++;
            if (got[i] != want[i]) unlike++;
        }
        // Two paths that drew nothing would agree as well.
        Assert.True(changed > 300, $"only {changed} pixels were drawn");
        // A level off now and then comes of rounding in another order; more would be a fault.
        Assert.True(unlike * 25 < changed, $"{unlike} of the {changed} pixels drawn are a level off");
    }

    public static TheoryData<float, float, float, int, float, float, int, int, int> TurnedCases => new()
    {
        // Angle in degrees, stretch, skew, alpha, where the tile's origin goes, clip inset, the part of it shown.
        { 5, 1, 0, 255, 80.3f, 79.6f, 0, 95, 71 },
        { 30, 1, 0, 128, 80.3f, 79.6f, 13, 95, 71 },
        { 30, 1, 0, 255, 81.7f, 78.2f, 0, 95, 71 },
        // Edges that pass exactly through the centres of pixels.
        { 90, 1, 0, 255, 80.5f, 80.5f, 0, 95, 71 },
        { 45, 1, 0, 200, 80.5f, 79.5f, 7, 95, 71 },
        { 180, 1, 0, 254, 80, 80, 21, 95, 71 },
        { 0.5f, 1, 0, 255, 80.25f, 80.75f, 0, 95, 71 },
        { -47, 0.8f, 0, 1, 79.9f, 80.1f, 0, 95, 71 },
        { 270, 1.3f, -0.2f, 77, 80.3f, 79.6f, 37, 95, 71 },
        { -5, 2.3f, 0, 255, 90.1f, 70.4f, 0, 95, 71 },
        { 12, 2.1f, 0.1f, 128, 60.6f, 90.2f, 3, 95, 71 },
        { 120, 0.45f, 0.3f, 255, 80.3f, 79.6f, 0, 95, 71 },
        { 200, 1, 0, 0, 80.3f, 79.6f, 0, 95, 71 },
        // Parts a few pixels across, whose rows are shorter than the centres tested at each end.
        { 3, 1, 0, 255, 80.5f, 80.5f, 0, 1, 40 },
        { 60, 1, 0, 128, 80.2f, 80.7f, 0, 3, 50 },
        { -89, 1.5f, 0, 255, 80.5f, 80, 0, 6, 9 },
        { 135, 0.7f, 0, 255, 80, 80.5f, 0, 11, 2 },
    };

    /// <summary>
    /// Both paths go through the same wrapper, so only the filter differs. A part of 95 by 71 is
    /// the whole 97 by 73 tile without its ring, which is one wide here, so the art reaches right
    /// up to the edge of the source.
    /// </summary>
    [Theory]
    [MemberData(nameof(TurnedCases))]
    public void Drawing_a_tile_turned_gives_exactly_the_pixels_of_the_float_filter(
        float degrees, float stretch, float skew, int alpha, float x, float y, int inset, int width, int height)
    {
        if (!DirectDrawing.IsFaster) return;
        // Multiplying before the cut to a whole number keeps something of a fraction: 0.5 degrees
        // counts as 3, not 0.
        int seed = (int)(degrees * 7) + alpha;
        using var tile = Patchwork(new Random(seed), 97, 73);
        using var before = Background(new Random(seed));
        using var expected = Background(new Random(seed));
        using var actual = Background(new Random(seed));

        var toDevice = new Matrix3x2(stretch, skew, 0, 1, 0, 0)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(x, y);
        // A small part straddles blocks of each kind.
        var source = width < tile.Width - 2 ? SKRect.Create(20, 8, width, height) : SKRect.Create(1, 1, width, height);
        // Centred on zero, so the part turns about its own middle, which lands on (x, y).
        var content = SKRect.Create(-width / 2f, -height / 2f, source.Width, source.Height);
        var clip = new SKRectI(inset, inset / 2, Size - inset / 3, Size - inset);
        FloatFilter.DrawOnPixels(expected, tile, (in target, in image) =>
            FloatFilter.Draw(target, clip, image, source, content, toDevice, alpha));
        FloatFilter.DrawOnPixels(actual, tile, (in target, in image) =>
            FilteredCopy.Draw(target, clip, image, source, content, toDevice, alpha));

        int changed = FloatFilter.AssertAlike(expected, actual, before);
        // The bar follows the area of the part: more than 843 pixels for 95 by 71, but more than 5
        // for 1 by 40. At alpha 0 nothing need change.
        Assert.True(alpha == 0 || changed > width * height / 8, $"only {changed} pixels were drawn");
    }

    public static TheoryData<float, float, float, float, float> Rectangles => new()
    {
        // Angle in degrees, stretch, skew, and where the rectangle's corner goes: on pixels' centres or between them.
        { 5, 1, 0, 80.5f, 80.5f },
        { 3.7f, 0.79f, 0, 81.3f, 77.9f },
        { -6, 1.27f, 0, 79.6f, 80.2f },
        { 30, 1, 0, 80.3f, 79.6f },
        { 45, 1, 0, 80.5f, 79.5f },
        { 90, 1, 0, 80.5f, 80.5f },
        { 90, 0.8f, 0, 80.25f, 80 },
        { 89.99f, 1, 0, 80.1f, 80.7f },
        { 180, 1, 0, 80, 80 },
        { 181, 1, 0.1f, 80.5f, 79.5f },
        { 270, 1.3f, -0.2f, 80.3f, 79.6f },
        { 0.5f, 1, 0, 80.25f, 80.75f },
        { -135, 0.45f, 0.3f, 80.5f, 80 },
    };

    [Theory]
    [MemberData(nameof(Rectangles))]
    public void A_turned_rectangle_crosses_each_row_at_the_centres_inside_it(
        float degrees, float stretch, float skew, float x, float y)
    {
        var toTarget = new Matrix3x2(stretch, skew, 0, 1, 0, 0)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(x, y);
        // Edges takes the way from target to raster, hence the inverse. It exists because the
        // determinant is the stretch alone, which is above zero in each case.
        Assert.True(Matrix3x2.Invert(toTarget, out var toRaster));
        int crossed = 0;
        // Corners on whole pixels of the raster and between them, and a part a few pixels across.
        foreach (var content in new[] { SKRect.Create(-30, -20, 60, 40), SKRect.Create(-20.5f, 3.25f, 41, 17.5f),
            SKRect.Create(-1.5f, -1, 3, 2.5f) })
        {
            var edges = new FilteredCopy.Edges(toRaster, content);
            // The whole width, a part of it, a range of only five pixels, and one reaching past
            // both sides. The rows below likewise start above the target and end beneath it.
            foreach (var (left, right) in new[] { (0, Size), (37, 101), (79, 84), (-10, Size + 10) })
            {
                for (int row = -5; row < Size + 5; row++)
                {
                    var span = edges.Span(row, left, right);
                    var expected = Settled(toRaster, content, row, left, right);
                    Assert.True(Drawn(span) == Drawn(expected), $"row {row} from {left} to {right} is {span}, not {expected}");
                    if (span.First < span.End) crossed++;
                }
            }
        }
        // Spans that were empty throughout would agree and prove nothing.
        Assert.True(crossed > 200, $"the rectangles crossed only {crossed} rows");
    }

    /// <summary>
    /// An empty span can be written as many pairs, so they are made one before comparing. For a row
    /// that misses the rectangle, Settled gives (160, 160) when asked from 0 to 160.
    /// </summary>
    private static (int, int) Drawn((int First, int End) span) => span.First < span.End ? span : (0, 0);

    /// <summary>The pixels of a row whose centres lie inside the rectangle, tested one by one across it.</summary>
    private static (int First, int End) Settled(Matrix3x2 toRaster, SKRect content, int y, int left, int right)
    {
        // A pixel counts by its centre. If the matrix only shifts by -80 and the content runs from
        // -30 to 30, pixel 49 maps to -30.5, outside, and 50 to -29.5, inside; 109 is the last
        // inside, so the span is 50 to 110.
        float cy = y + 0.5f;
        float rowU = toRaster.M21 * cy + toRaster.M31, rowV = toRaster.M22 * cy + toRaster.M32;
        int first = left;
        while (first < right && !Inside(first)) first++;
        // When no centre is inside, first has already run to right, and the span comes out empty.
        int end = first;
        while (end < right && Inside(end)) end++;
        // A row crosses a rectangle once.
        for (int x = end; x < right; x++) Assert.False(Inside(x), $"row {y} leaves the rectangle and comes back");
        return (first, end);

        bool Inside(int x)
        {
            float cx = x + 0.5f;
            float u = toRaster.M11 * cx + rowU, v = toRaster.M12 * cx + rowV;
            // The left and top edges belong to the rectangle, the right and bottom ones do not, so
            // a centre on an edge that two rectangles share falls in just one of them.
            return u >= content.Left && u < content.Right && v >= content.Top && v < content.Bottom;
        }
    }

    /// <summary>
    /// Blocks of one colour each, opaque, clear or between, as drawn art mostly is, beside blocks of noise, inside a
    /// clear ring.
    /// </summary>
    private static SKBitmap Patchwork(Random random, int width, int height)
    {
        const int Block = 12;
        var bitmap = new SKBitmap(width, height);
        // The span is the bitmap's own memory, so writing to it paints the bitmap.
        var pixels = Of(bitmap);
        // The extra block each way holds the remainder: 97 by 73 takes 9 by 7 blocks. Null marks a
        // block of noise, whose pixels are chosen one by one below.
        var blocks = new uint?[(width / Block + 1) * (height / Block + 1)];
        for (int i = 0; i < blocks.Length; i++)
        {
            // The kinds repeat every five blocks while a row of the 97 wide tile holds nine, so
            // they shift from row to row and each kind meets different neighbours.
            blocks[i] = (i % 5) switch
            {
                0 => 0,
                1 or 2 => Premultiplied(random, solid: true),
                3 => Premultiplied(random, solid: false),
                _ => null,
            };
        }
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bool ring = x < 1 || y < 1 || x >= width - 1 || y >= height - 1;
                // Pixel (30, 25) falls in block 2 * 9 + 2 = 20 of the 97 wide tile, which is of
                // kind 0, clear.
                var block = blocks[y / Block * (width / Block + 1) + x / Block];
                pixels[y * width + x] = ring ? 0 : block ?? Premultiplied(random, solid: random.Next(2) == 0);
            }
        }
        return bitmap;
    }

    /// <summary>Painted pixels inside a clear ring two wide, as a tile is kept.</summary>
    private static Span<uint> Of(SKBitmap bitmap) => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    /// <summary>
    /// Noise throughout, a third of it opaque, so neighbouring pixels seldom agree and a wrong
    /// weight or a wrong neighbour shows.
    /// </summary>
    private static SKBitmap Tile(Random random, int width, int height)
    {
        var bitmap = new SKBitmap(width, height);
        var pixels = Of(bitmap);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bool ring = x < 2 || y < 2 || x >= width - 2 || y >= height - 2;
                pixels[y * width + x] = ring ? 0 : Premultiplied(random, solid: random.Next(3) == 0);
            }
        }
        return bitmap;
    }

    private static SKBitmap Background(Random random)
    {
        var bitmap = new SKBitmap(Size, Size);
        var pixels = Of(bitmap);
        for (int i = 0; i < Size * Size; i++) pixels[i] = Premultiplied(random, solid: random.Next(2) == 0);
        return bitmap;
    }

    /// <summary>
    /// In premultiplied pixels no colour exceeds alpha. Next leaves out its upper bound, hence
    /// alpha + 1; alpha 0 gives a pixel of 0. The numbers are taken in a fixed order, on which
    /// equal backgrounds from equal seeds rely.
    /// </summary>
    private static uint Premultiplied(Random random, bool solid)
    {
        int alpha = solid ? 255 : random.Next(256);
        return (uint)alpha << 24 | (uint)random.Next(alpha + 1) << 16 | (uint)random.Next(alpha + 1) << 8
            | (uint)random.Next(alpha + 1);
    }
}
