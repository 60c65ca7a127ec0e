/*
 * Draws the same textured triangles twice, by the library's DrawVertices with an image shader and
 * by FilteredCopy.DrawTriangles, and asks for equal pixels. Flag and Scattered make the corners,
 * the matching points on the image and the view, and Noise makes the image and the background. One
 * seeded Random serves them in turn, so the order of these calls decides the data. DrawTriangles
 * answers whether it took the work: the first test needs true, the second false and an untouched
 * target. Both return at once where DirectDrawing.IsFaster is false.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pondo.Tests;

/// <summary>Textured triangles drawn straight into the pixels look exactly as the drawing library draws them.</summary>
public sealed class FilteredMeshTests
{
    private const int Width = 400, Height = 300;

    public static TheoryData<string, int, int, float, float, int, SKColorType> Cases => new()
    {
        // The mesh, the image's size, how far the view is scaled and turned, in degrees, the clip's inset, the order of
        // the levels. Images wider than 128 pixels show the weights' rounding across the whole of a place on them.
        { "flag", 290, 180, 150, 0, 0, SKColorType.Bgra8888 },
        { "flag", 120, 100, 230.5f, 0, 17, SKColorType.Bgra8888 },
        { "flag", 360, 230, 133.3f, 7, 0, SKColorType.Bgra8888 },
        { "flag", 200, 160, 181.7f, -4, 40, SKColorType.Rgba8888 },
        // Triangles anywhere, over each other, and reaching past the image, which repeats its edges.
        { "scattered", 250, 250, 1, 0, 0, SKColorType.Bgra8888 },
        { "scattered", 180, 140, 1.2f, 20, 9, SKColorType.Bgra8888 },
        { "scattered", 500, 300, 0.9f, -3, 0, SKColorType.Rgba8888 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Drawing_textured_triangles_gives_the_library_pixels_exactly(string mesh, int imageWidth,
        int imageHeight, float scale, float degrees, int inset, SKColorType order)
    {
        // Elsewhere the library draws it itself.
        if (!DirectDrawing.IsFaster) return;
        var random = new Random(imageWidth * 31 + inset);
        using var image = Noise(random, imageWidth, imageHeight, order, clearBlocks: true);
        using var before = Noise(random, Width, Height, order, clearBlocks: false);
        // Copies, because another call of Noise would go on along the random numbers and give a
        // different background.
        using var expected = before.Copy();
        using var actual = before.Copy();
        var (corners, texels, toDevice) = mesh == "flag"
            ? Flag(random, imageWidth, imageHeight, scale, degrees)
            : Scattered(random, imageWidth, imageHeight, scale, degrees);
        var clip = new SKRectI(inset, inset / 2, Width - inset / 3, Height - inset);

        using (var canvas = new SKCanvas(expected))
        using (var picture = SKImage.FromBitmap(image))
        using (var shader = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth))
        using (var paint = new SKPaint { Shader = shader })
        {
            // Set while the canvas still has its identity matrix, so the clip counts in target
            // pixels, like the one handed to DrawTriangles.
            canvas.ClipRect(clip);
            canvas.SetMatrix(in toDevice);
            // The null leaves out colours at the corners, so the shader alone gives the colour.
            canvas.DrawVertices(SKVertexMode.Triangles, corners, texels, null, paint);
        }
        // Asserted here because a refusal leaves the target as it was, which would otherwise read
        // as wrong pixels.
        FloatFilter.DrawOnPixels(actual, image, (in target, in source) =>
            Assert.True(FilteredCopy.DrawTriangles(target, [clip], source, toDevice, corners, texels)));

        int changed = FloatFilter.AssertAlike(expected, actual, before);
        Assert.True(changed > 5000, $"only {changed} pixels were drawn");
    }

    [Fact]
    public void Corners_beyond_the_left_or_top_of_the_target_are_left_to_the_library()
    {
        if (!DirectDrawing.IsFaster) return;
        using var image = Noise(new Random(3), 16, 16, SKColorType.Bgra8888, clearBlocks: false);
        using var target = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Bgra8888, SKAlphaType.Premul));
        // Starting from zeros lets the last check find any stray pixel.
        target.Erase(SKColors.Transparent);
        using var pixmap = target.PeekPixels();
        using var from = image.PeekPixels();
        Assert.True(Pixels.TryPeek(pixmap, out var pixels));
        Assert.True(Pixels.TryPeek(from, out var source));
        SKPoint[] texels = [new(0, 0), new(16, 0), new(0, 16)];
        var all = SKRectI.Create(64, 64);

        // The first corner lies half a pixel left of the target, which is enough for a refusal.
        Assert.False(FilteredCopy.DrawTriangles(pixels, [all], source, SKMatrix.Identity,
            [new(-0.5f, 10), new(50, 10), new(10, 50)], texels));
        // These corners are inside until the matrix moves them: 10 - 20 puts two of them above the
        // top. The answer must therefore rest on the places after the matrix.
        Assert.False(FilteredCopy.DrawTriangles(pixels, [all], source, SKMatrix.CreateTranslation(0, -20),
            [new(5, 10), new(50, 10), new(10, 50)], texels));
        Assert.All(MemoryMarshal.Cast<byte, uint>(target.GetPixelSpan()).ToArray(), pixel => Assert.Equal(0u, pixel));
    }

    /// <summary>A waving cloth of 20 strips, as the flag in the game is, in a view whose y is up.</summary>
    private static (SKPoint[], SKPoint[], SKMatrix) Flag(Random random, int width, int height, float scale,
        float degrees)
    {
        const int Strips = 20;
        // The minus turns y up, and the zero point goes to (30.3, 270.6). PreConcat makes the turn
        // come first, about (0.8, 0.6) in the cloth's own units.
        var toDevice = new SKMatrix(scale, 0, 30.3f, 0, -scale, 270.6f, 0, 0, 1)
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees, 0.8f, 0.6f));
        // Dividing by the scale keeps the cloth 242 by 162 pixels, before it waves, whatever the
        // scale.
        float age = (float)random.NextDouble() * 10, across = 220 / scale * 1.1f, down = 180 / scale * 0.9f;
        var place = new SKPoint[2 * (Strips + 1)];
        var on = new SKPoint[place.Length];
        for (int i = 0; i < place.Length; i++)
        {
            // Corners come in pairs, even ones along one long edge and odd ones along the other:
            // corner 5 has x = 2 / 20 and y = 1.
            float x = (float)(i / 2) / Strips, y = i % 2;
            var (sin, cos) = MathF.SinCos(MathF.Tau * (x * 1.3f + y * 0.15f - age * 0.8f));
            // The root of x holds the edge at x = 0 still and lets the far edge swing by up to
            // 19.5 pixels.
            float swing = 0.13f * MathF.Sqrt(x) * 150 / scale;
            place[i] = new(0.05f + across * x + cos * 0.4f * swing, 0.1f + down * y + sin * swing);
            on[i] = new(x * width, y * height);
        }
        var (corners, texels) = (new SKPoint[6 * Strips], new SKPoint[6 * Strips]);
        // Triangle t takes corners t to t + 2, so each shares an edge with the next. The 42
        // corners give 40 triangles, the last from 39, 40 and 41.
        for (int t = 0; t < 2 * Strips; t++)
        {
            for (int k = 0; k < 3; k++) (corners[3 * t + k], texels[3 * t + k]) = (place[t + k], on[t + k]);
        }
        return (corners, texels, toDevice);
    }

    private static (SKPoint[], SKPoint[], SKMatrix) Scattered(Random random, int width, int height, float scale,
        float degrees)
    {
        // Scales first, then turns about the middle of the target.
        var toDevice = SKMatrix.CreateScale(scale, scale)
            .PostConcat(SKMatrix.CreateRotationDegrees(degrees, Width / 2f, Height / 2f));
        var (corners, texels) = (new SKPoint[24], new SKPoint[24]);
        for (int i = 0; i < corners.Length; i++)
        {
            // Three corners in a row make a triangle, so 24 make eight. Dividing by the scale
            // keeps their spread at 280 by 200 pixels.
            corners[i] = new(60 + (float)random.NextDouble() * 280 / scale,
                50 + (float)random.NextDouble() * 200 / scale);
            // From a tenth of the image before its edge to a tenth past the other: -25 to 275 for
            // a width of 250.
            texels[i] = new((float)random.NextDouble() * width * 1.2f - width * 0.1f,
                (float)random.NextDouble() * height * 1.2f - height * 0.1f);
        }
        return (corners, texels, toDevice);
    }

    /// <summary>Premultiplied pixels, half of them opaque, half of any alpha, perhaps among clear blocks.</summary>
    private static SKBitmap Noise(Random random, int width, int height, SKColorType order, bool clearBlocks)
    {
        const int Block = 9;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, order, SKAlphaType.Premul));
        // Both orders used here keep alpha in the top byte of the number and differ in where red
        // and blue lie, so one way of packing serves both.
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Clear blocks among the noise, which leave the pixels under them as they are.
                bool clear = clearBlocks && (x / Block + y / Block) % 4 == 0;
                int alpha = random.Next(2) == 0 ? 255 : random.Next(256);
                pixels[y * width + x] = clear ? 0 : Premultiplied(random, alpha);
            }
        }
        return bitmap;
    }

    /// <summary>
    /// No colour exceeds alpha, as premultiplied pixels require: alpha 128 allows 0 to 128.
    /// </summary>
    private static uint Premultiplied(Random random, int alpha) =>
        (uint)alpha << 24 | (uint)random.Next(alpha + 1) << 16 | (uint)random.Next(alpha + 1) << 8
            | (uint)random.Next(alpha + 1);
}
