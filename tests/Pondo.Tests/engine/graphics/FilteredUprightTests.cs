using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pondo.Tests;

/// <summary>Upright art mixed in whole numbers gives the very pixels that the filter gives in floating point.</summary>
public sealed class FilteredUprightTests
{
    private const int Size = 150;

    public enum Art { Clear, Solid, Mixed, Flat }

    public static TheoryData<float, float, float, float, int, Art, int> Cases => new()
    {
        // Scale across and down, where the raster's corner lands, alpha, the art, clip inset.
        { 0.6f, 0.6f, 20.3f, 11.8f, 255, Art.Mixed, 0 },
        { 0.72f, 0.72f, 13.1f, 7.45f, 255, Art.Solid, 0 },
        { 0.72f, 0.72f, 13.1f, 7.45f, 128, Art.Mixed, 13 },
        { 1, 1, 9.5f, 4.25f, 255, Art.Mixed, 7 },
        { 1, 1, 9, 4, 77, Art.Solid, 0 },
        { 1.3f, 1.3f, -20.6f, 3.1f, 255, Art.Mixed, 21 },
        { 1.3f, 0.9f, 2.2f, -9.3f, 1, Art.Mixed, 0 },
        { -0.72f, 0.72f, 120.3f, 10.6f, 255, Art.Mixed, 5 },
        { 1, -1.3f, 15.7f, 140.2f, 200, Art.Solid, 0 },
        { -0.6f, -1, 110.1f, 130.9f, 254, Art.Mixed, 3 },
        { 0.97f, 1.02f, 30.03f, 20.97f, 255, Art.Clear, 0 },
        { 2.5f, 2.5f, -40.4f, -30.2f, 0, Art.Mixed, 9 },
        // Patches of one colour, where eight pixels are often mixed from pixels all alike, and their edges.
        { 0.81f, 0.81f, 5.4f, 9.9f, 255, Art.Flat, 0 },
        { 0.81f, 0.79f, 3.3f, 2.2f, 140, Art.Flat, 11 },
        { 1, 1, 9, 4, 255, Art.Flat, 0 },
        { -0.81f, 0.81f, 120.2f, 3.3f, 255, Art.Flat, 2 },
        // Shrunk so far that eight pixels are mixed from more than sixteen in a row, and about as far.
        { 0.4f, 0.45f, 30.2f, 20.7f, 255, Art.Mixed, 0 },
        { 0.47f, 0.5f, 12.6f, 8.1f, 200, Art.Flat, 4 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Mixing_in_whole_numbers_changes_no_pixel(
        float scaleX, float scaleY, float x, float y, int alpha, Art art, int inset)
    {
        if (!DirectDrawing.IsFaster) return;
        int seed = (int)(scaleX * 100) + alpha * 7 + inset;
        // An odd width and height, so that rows end between groups of eight.
        using var tile = Tile(new Random(seed), 77, 53, art);
        using var before = Background(new Random(seed));
        using var exact = Background(new Random(seed));
        using var fine = Background(new Random(seed));
        var toDevice = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateTranslation(x, y);
        var source = SKRect.Create(1, 1, tile.Width - 2, tile.Height - 2);
        var content = SKRect.Create(-4, 6, source.Width, source.Height);
        var clip = new SKRectI(inset, inset / 3, Size - inset / 2, Size - inset);

        FloatFilter.DrawOnPixels(exact, tile, (in target, in image) =>
            FilteredCopy.Draw(target, clip, image, source, content, toDevice, alpha));
        FloatFilter.DrawOnPixels(fine, tile, (in target, in image) =>
            FloatFilter.Draw(target, clip, image, source, content, toDevice, alpha));

        int changed = FloatFilter.AssertAlike(fine, exact, before);
        // Clear art, or art faded out, changes nothing; any other must have been drawn.
        if (art != Art.Clear && alpha > 0) Assert.True(changed > 300, $"only {changed} pixels were drawn");
    }

    public static TheoryData<float, float, float, float> Placements => new()
    {
        // Scale across and down, and where the raster's corner lands. The rectangle's corners lie on pixels' centres
        // in the first cases, at scales whose inverses are exact, and between them in the others.
        { 1, 1, 0.5f, 0.5f },
        { 2, 2, 1.5f, 1.5f },
        { 0.5f, 0.5f, 0.5f, 2.5f },
        { -1, 1, 40.5f, 0.5f },
        { 1, -2, 3, 41 },
        { 0.72f, 0.72f, 3.3f, 4.1f },
        { 1.3f, 0.6f, -2.4f, 7.7f },
        { -0.6f, -1.3f, 37.9f, 39.2f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void An_upright_rectangle_crosses_each_row_as_its_edges_give(float scaleX, float scaleY, float x, float y)
    {
        var toTarget = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateTranslation(x, y);
        Assert.True(Matrix3x2.Invert(toTarget, out var toRaster));
        foreach (var content in new[] { SKRect.Create(0, 0, 20, 15), SKRect.Create(-3.5f, 2.25f, 11, 6.5f) })
        {
            var edges = new FilteredCopy.Edges(toRaster, content);
            foreach (var (left, right) in new[] { (0, 48), (5, 17), (-10, 90) })
            {
                var across = edges.Across(left, right);
                int crossed = 0;
                for (int row = -5; row < 50; row++)
                {
                    var span = edges.Span(row, left, right);
                    bool crosses = edges.Crosses(row);
                    Assert.Equal(Drawn(span), crosses ? Drawn(across) : (0, 0));
                    if (crosses && across.First < across.End) crossed++;
                }
                if (left == -10) Assert.True(crossed > 2, $"the rectangle crossed only {crossed} rows");
            }
        }
    }

    private static (int, int) Drawn((int First, int End) span) => span.First < span.End ? span : (0, 0);

    private static Span<uint> Of(SKBitmap bitmap) => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    /// <summary>Art inside a clear ring two wide, as a tile is kept.</summary>
    private static SKBitmap Tile(Random random, int width, int height, Art art)
    {
        var bitmap = new SKBitmap(width, height);
        var pixels = Of(bitmap);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bool ring = x < 2 || y < 2 || x >= width - 2 || y >= height - 2;
                int alpha = art switch
                {
                    Art.Clear => 0,
                    Art.Solid => 255,
                    // Patches of clear and solid art, and levels between.
                    _ => ((x / 9 + y / 7) % 4) switch { 0 => 0, 1 => 255, _ => random.Next(256) },
                };
                pixels[y * width + x] = ring ? 0 : art == Art.Flat ? Patch(x, y) : Premultiplied(random, alpha);
            }
        }
        return bitmap;
    }

    /// <summary>Clear, opaque and translucent patches, each of one colour.</summary>
    private static uint Patch(int x, int y) => ((x / 23 + y / 17) % 4) switch
    {
        0 => 0,
        1 => 0xFF3080C0,
        2 => 0x80402010,
        _ => 0xFFF0E0D0,
    };

    private static SKBitmap Background(Random random)
    {
        var bitmap = new SKBitmap(Size, Size);
        var pixels = Of(bitmap);
        for (int i = 0; i < Size * Size; i++) pixels[i] = Premultiplied(random, random.Next(2) == 0 ? 255 : random.Next(256));
        return bitmap;
    }

    private static uint Premultiplied(Random random, int alpha) =>
        (uint)alpha << 24 | (uint)random.Next(alpha + 1) << 16 | (uint)random.Next(alpha + 1) << 8
            | (uint)random.Next(alpha + 1);
}
