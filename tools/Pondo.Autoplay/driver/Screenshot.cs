using SkiaSharp;

namespace Pondo.Autoplay;

/// <summary>A picture of the game or a sheet of them.</summary>
public sealed class Screenshot(SKImage image) : IDisposable
{
    public SKImage Image => image;

    /// <summary>The colour at a point of the game's screen, in a picture of the screen's own shape.</summary>
    public SKColor At(Spot spot)
    {
        var share = spot.Point() / Display.Size;
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor(
            Math.Clamp((int)(share.X * image.Width), 0, image.Width - 1),
            Math.Clamp((int)((1 - share.Y) * image.Height), 0, image.Height - 1));
    }

    /// <summary>Writes a PNG, making its folder if need be.</summary>
    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3))!;
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose() => image.Dispose();
}
