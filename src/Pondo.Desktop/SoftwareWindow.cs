using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pondo.Desktop;

/// <summary>A window that Skia draws into on the CPU.</summary>
internal sealed unsafe class SoftwareWindow : Window
{
    private SKSurface? surface;
    private SKPixmap? pixels;

    public SoftwareWindow((int Width, int Height) size) : base(size, 0)
    {
        // Elsewhere, SDL has no way of showing plain pixels but through the graphics card.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (SDL_GetWindowSurface(Handle) is null) throw new SdlException("Pondo cannot draw into its window");
    }

    public override void Dispose()
    {
        DropSurface();
        base.Dispose();
    }

    protected override SKSurface? BeginFrame()
    {
        var shown = SDL_GetWindowSurface(Handle);
        if (shown is null) return null;
        if (pixels?.Size == new SKSizeI(shown->w, shown->h)) return surface;

        // Our own buffer keeps a true alpha channel, and the window's may have any layout.
        DropSurface();
        surface = SKSurface.Create(new SKImageInfo(shown->w, shown->h));
        pixels = surface?.PeekPixels();
        return surface;
    }

    protected override bool KeepsPicture => true;

    protected override void EndFrame(ReadOnlySpan<SKRectI> changed)
    {
        var shown = SDL_GetWindowSurface(Handle);
        if (shown is null || pixels?.Size != new SKSizeI(shown->w, shown->h)) return;
        var format = pixels.ColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;
        var shownPixelBytes = SDL_GetPixelFormatDetails(shown->format)->bytes_per_pixel;
        Span<SDL_Rect> rectangles = stackalloc SDL_Rect[changed.Length];
        for (int i = 0; i < changed.Length; i++)
        {
            var r = changed[i];
            SDL_ConvertPixels(
                r.Width, r.Height, format, pixels.GetPixels() + r.Top * pixels.RowBytes + r.Left * 4, pixels.RowBytes,
                shown->format, (nint)shown->pixels + r.Top * shown->pitch + r.Left * shownPixelBytes, shown->pitch);
            rectangles[i] = new() { x = r.Left, y = r.Top, w = r.Width, h = r.Height };
        }

        fixed (SDL_Rect* first = rectangles) SDL_UpdateWindowSurfaceRects(Handle, first, changed.Length);
    }

    private void DropSurface()
    {
        pixels?.Dispose();
        surface?.Dispose();
    }
}
