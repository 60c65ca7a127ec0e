using SkiaSharp;

namespace Pondo.Autoplay;

// The eye. Nothing is drawn unless it is asked for.
public sealed partial class HeadlessGame
{
    private SKSurface? surface;

    /// <summary>Draws the frame on the CPU at the launch's size; the surface is reused by the next call.</summary>
    public SKSurface Draw()
    {
        var (width, height) = Launch.Size;
        surface ??= SKSurface.Create(new SKImageInfo(width, height));
        Run.MakeCurrent();
        FrameRenderer.Draw(surface.Canvas, width, height);
        return surface;
    }

    /// <summary>What the window would show now.</summary>
    public Screenshot Screenshot() => new(Draw().Snapshot());
}
