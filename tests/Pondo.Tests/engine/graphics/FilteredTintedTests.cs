using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pondo.Tests;

/// <summary>Tinted sprites filtered straight into the pixels look exactly as the drawing library draws them.</summary>
public sealed class FilteredTintedTests
{
    private const int Size = 420;

    public static TheoryData<float, float, float, float, float, int, uint, int, SKColorType> Cases => new()
    {
        // Angle in degrees, stretch across and down, skew, where the tile's corner goes (a whole pixel or between),
        // alpha, the tint, clip inset, the pixels' order.
        { 0, 1, 1, 0, 80, 255, 0xFFFFC864, 0, SKColorType.Bgra8888 },
        { 0, 0.72f, 0.72f, 0, 80.3f, 255, 0xFF80C0FF, 13, SKColorType.Bgra8888 },
        { 0, 0.97f, 1.02f, 0, 79.55f, 128, 0xFF3060F0, 0, SKColorType.Bgra8888 },
        { 0, -0.8f, 0.8f, 0, 80.7f, 200, 0xFFFFFFFE, 5, SKColorType.Bgra8888 },
        { 0, 1.7f, 1.3f, 0, 81.1f, 77, 0xFF000000, 0, SKColorType.Bgra8888 },
        { 0, 0.45f, 0.5f, 0, 80.2f, 60, 0xFFF0E0D0, 0, SKColorType.Bgra8888 },
        { 10, 1, 1, 0, 80.3f, 255, 0xFFFFC864, 0, SKColorType.Bgra8888 },
        { 33, 0.97f, 0.97f, 0, 80.5f, 128, 0xFF80C0FF, 37, SKColorType.Bgra8888 },
        { 181, 1, 1, 0.1f, 79.6f, 255, 0xFF204080, 11, SKColorType.Bgra8888 },
        { -47, 0.8f, 0.8f, 0, 80, 3, 0xFFFFFFFE, 0, SKColorType.Bgra8888 },
        { 270, 1.3f, 1.3f, -0.2f, 80.3f, 200, 0xFF10F080, 60, SKColorType.Bgra8888 },
        { 4.5f, 0.79f, 0.79f, 0, 81.3f, 254, 0xFFC08040, 0, SKColorType.Bgra8888 },
        { 0, 0.72f, 0.72f, 0, 80.3f, 180, 0xFFFFC864, 0, SKColorType.Rgba8888 },
        { 25, 1.1f, 1.1f, 0, 80.6f, 255, 0xFF3060F0, 0, SKColorType.Rgba8888 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Drawing_a_tinted_tile_gives_the_library_pixels_exactly(float degrees, float across, float down,
        float skew, float corner, int alpha, uint tint, int inset, SKColorType order)
    {
        // Elsewhere the library draws it itself.
        if (!DirectDrawing.IsFaster) return;
        int seed = (int)(degrees * 7) + alpha + (int)(across * 100);
        // Larger than a tile, so that points fall further than 128 pixels into it, where single precision keeps fewer
        // of the fractions that the library weighs by.
        using var tile = Tile(new Random(seed), 297, 263, order);
        using var before = Background(new Random(seed), order);
        using var expected = Background(new Random(seed), order);
        using var actual = Background(new Random(seed), order);

        var toDevice = new Matrix3x2(across, skew, 0, down, 0, 0)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(corner, corner);
        var source = SKRect.Create(1, 1, tile.Width - 2, tile.Height - 2);
        // As a tile lies in its raster: on whole pixels of it, away from the origin.
        var content = SKRect.Create(-33, -24, source.Width, source.Height);
        var clip = new SKRectI(inset, inset / 2, Size - inset / 3, Size - inset);
        var color = new SKColor(tint).WithAlpha((byte)alpha);

        using (var filter = SKColorFilter.CreateBlendMode(color.WithAlpha(255), SKBlendMode.Modulate))
        using (var paint = new SKPaint { Color = color, ColorFilter = filter })
            FloatFilter.DrawByLibrary(expected, tile, clip, toDevice, source, content, paint);
        FloatFilter.DrawOnPixels(actual, tile, (in target, in image) =>
            FilteredCopy.DrawTinted(target, clip, image, source, content, toDevice, alpha, color));

        int changed = FloatFilter.AssertAlike(expected, actual, before);
        Assert.True(changed > 500, $"only {changed} pixels were drawn");
    }

    private static Span<uint> Of(SKBitmap bitmap) => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    /// <summary>
    /// Blocks of one colour, opaque, clear or between, beside blocks of noise, inside a clear ring two wide, as a tile
    /// of art that it holds whole is kept.
    /// </summary>
    private static SKBitmap Tile(Random random, int width, int height, SKColorType order)
    {
        const int Block = 9;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, order, SKAlphaType.Premul));
        var pixels = Of(bitmap);
        var blocks = new uint?[(width / Block + 1) * (height / Block + 1)];
        for (int i = 0; i < blocks.Length; i++)
        {
            blocks[i] = (i % 4) switch
            {
                0 => 0,
                1 => Premultiplied(random, 255),
                2 => null,
                _ => Premultiplied(random, random.Next(256)),
            };
        }
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bool ring = x < 2 || y < 2 || x >= width - 2 || y >= height - 2;
                var block = blocks[y / Block * (width / Block + 1) + x / Block];
                pixels[y * width + x] = ring ? 0
                    : block ?? Premultiplied(random, random.Next(2) == 0 ? 255 : random.Next(256));
            }
        }
        return bitmap;
    }

    private static SKBitmap Background(Random random, SKColorType order)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Size, Size, order, SKAlphaType.Premul));
        var pixels = Of(bitmap);
        for (int i = 0; i < Size * Size; i++)
        {
            pixels[i] = Premultiplied(random, random.Next(2) == 0 ? 255 : random.Next(256));
        }
        return bitmap;
    }

    private static uint Premultiplied(Random random, int alpha) =>
        (uint)alpha << 24 | (uint)random.Next(alpha + 1) << 16 | (uint)random.Next(alpha + 1) << 8
            | (uint)random.Next(alpha + 1);
}
