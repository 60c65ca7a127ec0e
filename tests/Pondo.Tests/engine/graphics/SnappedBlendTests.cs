using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pondo.Tests;

/// <summary>Tiles blended straight into the pixels on whole pixels look exactly as the drawing library puts them.</summary>
public sealed class SnappedBlendTests
{
    private const int Width = 150, Height = 90;

    public static TheoryData<int, int, int, int, int, int> Cases => new()
    {
        // Paint alpha, image width and height, where its first pixel falls, clip inset.
        { 255, 64, 40, 7, 5, 0 },
        { 255, 37, 29, -3, 61, 9 },
        { 255, 1, 13, 149, 2, 0 },
        { 255, 3, 3, 70, 70, 0 },
        { 254, 61, 47, 30, -11, 4 },
        { 200, 13, 50, 101, 20, 0 },
        { 128, 131, 9, 11, 80, 3 },
        { 77, 7, 33, 0, 0, 1 },
        { 3, 90, 60, 50, 25, 17 },
        { 1, 150, 90, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Blending_a_tile_gives_the_library_pixels_exactly(
        int alpha, int width, int height, int x, int y, int inset)
    {
        // Elsewhere the library draws it itself.
        if (!DirectDrawing.IsFaster) return;
        var random = new Random(alpha * 7919 + width);
        using var tile = Tile(random, width, height, out int solidTop, out int solidBottom);
        using var before = Background(new Random(alpha));
        using var expected = Background(new Random(alpha));
        using var actual = Background(new Random(alpha));
        var clip = new SKRectI(inset, inset / 2, Width - inset / 3, Height - inset);

        using (var canvas = new SKCanvas(expected))
        using (var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)alpha) })
        using (var image = SKImage.FromBitmap(tile))
        {
            canvas.ClipRect(clip);
            // As the blitter draws through the library: a faded tile's content from within the ring around it, which
            // the library rounds otherwise than a whole image, and a tile at full alpha placed whole.
            if (alpha < 255) canvas.DrawImage(image, Inner(0, 0), Inner(x, y), SKSamplingOptions.Default, paint);
            else canvas.DrawImage(image, x, y, SKSamplingOptions.Default, paint);
        }
        var content = alpha < 255 ? SKRectI.Intersect(clip, SKRectI.Round(Inner(x, y))) : clip;
        FloatFilter.DrawOnPixels(actual, tile, (in target, in image) =>
            SnappedBlend.Draw(target, content, image, new SKPointI(x, y), alpha, solidTop + y, solidBottom + y));

        ReadOnlySpan<uint> want = Of(expected), got = Of(actual), under = Of(before);
        int changed = 0;
        for (int i = 0; i < want.Length; i++)
        {
            Assert.True(want[i] == got[i], $"({i % Width}, {i / Width}) is {got[i]:x8} and not {want[i]:x8}");
            if (got[i] != under[i]) changed++;
        }
        Assert.True(changed > 0, "nothing was drawn");

        SKRect Inner(int left, int top) => SKRect.Create(left + 1, top + 1, width - 2, height - 2);
    }

    private static Span<uint> Of(SKBitmap bitmap) => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    /// <summary>Clear, solid and translucent pixels in runs, as art has them, with a band of opaque rows.</summary>
    private static SKBitmap Tile(Random random, int width, int height, out int solidTop, out int solidBottom)
    {
        var bitmap = new SKBitmap(width, height);
        var pixels = Of(bitmap);
        (solidTop, solidBottom) = (height / 3, height / 3 + height / 4);
        for (int i = 0; i < pixels.Length;)
        {
            int kind = random.Next(3), run = random.Next(1, 20);
            for (; run > 0 && i < pixels.Length; run--, i++)
            {
                int row = i / width;
                int a = row >= solidTop && row < solidBottom ? 255 : kind switch { 0 => 0, 1 => 255, _ => random.Next(256) };
                pixels[i] = Premultiplied(random, a);
            }
        }
        return bitmap;
    }

    private static SKBitmap Background(Random random)
    {
        var bitmap = new SKBitmap(Width, Height);
        var pixels = Of(bitmap);
        for (int i = 0; i < pixels.Length; i++) pixels[i] = Premultiplied(random, random.Next(2) == 0 ? 255 : random.Next(256));
        return bitmap;
    }

    private static uint Premultiplied(Random random, int alpha) =>
        (uint)alpha << 24 | (uint)random.Next(alpha + 1) << 16 | (uint)random.Next(alpha + 1) << 8
        | (uint)random.Next(alpha + 1);
}
