using SkiaSharp;

namespace Pondo.Autoplay;

// The eye. Nothing is drawn unless it is asked for.
public sealed partial class HeadlessGame
{
    private SKSurface? surface;

    /// <summary>The share of the screen that the last <see cref="Draw"/> drew again.</summary>
    public double RedrawnShare { get; private set; }

    /// <summary>
    /// Draws the frame on the CPU at the launch's size as the window does, only what changed since the call before;
    /// the surface is reused by the next call.
    /// </summary>
    public SKSurface Draw()
    {
        var (width, height) = Launch.Size;
        surface ??= SKSurface.Create(new SKImageInfo(width, height));
        Run.MakeCurrent();
        long redrawn = 0;
        foreach (var rectangle in FrameRenderer.DrawChanges(surface, width, height))
            redrawn += (long)rectangle.Width * rectangle.Height;
        RedrawnShare = (double)redrawn / (width * height);
        return surface;
    }

    /// <summary>What the window would show now.</summary>
    public Screenshot Screenshot()
    {
        // A snapshot of a surface that nothing was drawn on since the last one would be that same image again.
        using var pixels = Draw().PeekPixels();
        return new(SKImage.FromPixelCopy(pixels));
    }
}
