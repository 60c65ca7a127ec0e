using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pondo.Desktop;

/// <summary>A window that Skia draws into on the CPU.</summary>
internal sealed unsafe class SoftwareWindow : Window
{
    private SKSurface? surface;
    private SKPixmap? pixels;
    private bool direct;
    private nint drawn;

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
        if (pixels?.Size == new SKSizeI(shown->w, shown->h) && drawn == (direct ? (nint)shown->pixels : 0))
            return surface;

        // Where the window's pixels have a layout of our own, the picture is drawn straight into them, which saves a
        // copy of the screen and its memory; otherwise into a buffer of ours, which is converted as it is shown.
        DropSurface();
        var type = ColorTypeOf(shown->format);
        direct = type != SKColorType.Unknown;
        drawn = direct ? (nint)shown->pixels : 0;
        surface = direct
            ? SKSurface.Create(new SKImageInfo(shown->w, shown->h, type, SKAlphaType.Premul), drawn, shown->pitch)
            : SKSurface.Create(new SKImageInfo(shown->w, shown->h));
        pixels = surface?.PeekPixels();

        // The pixels that were there are another window's picture, or none.
        FrameRenderer.RedrawWhole();
        return surface;
    }

    /// <summary>The colour type whose bytes lie as the window's do, with a byte where the alpha goes; Unknown when
    /// there is none.</summary>
    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        _ => SKColorType.Unknown,
    };

    protected override bool KeepsPicture => true;

    // Thirty pictures a second move smoothly enough for what the game shows, at half the cost; the game still runs
    // sixty frames, so it plays and answers the same.
    public override int FramesAPicture => 2;

    protected override void EndFrame(ReadOnlySpan<SKRectI> changed)
    {
        var shown = SDL_GetWindowSurface(Handle);
        if (shown is null || pixels?.Size != new SKSizeI(shown->w, shown->h)) return;
        if (!direct) Convert(shown, changed);

        Span<SDL_Rect> rectangles = stackalloc SDL_Rect[changed.Length];
        for (int i = 0; i < changed.Length; i++)
        {
            var r = changed[i];
            rectangles[i] = new() { x = r.Left, y = r.Top, w = r.Width, h = r.Height };
        }

        fixed (SDL_Rect* first = rectangles) SDL_UpdateWindowSurfaceRects(Handle, first, changed.Length);
    }

    private void Convert(SDL_Surface* shown, ReadOnlySpan<SKRectI> changed)
    {
        var format = pixels!.ColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;
        // Where both rows are as long, SDL copies the rows as one block from the first pixel on, so a rectangle off the
        // left edge would run past the end of the window's pixels. Whole rows are what it copies anyway; the window is
        // still told of the changed rectangles alone.
        foreach (var (top, bottom) in RowsOf(changed, stackalloc (int Top, int Bottom)[changed.Length]))
        {
            SDL_ConvertPixels(
                shown->w, bottom - top, format, pixels.GetPixels() + top * pixels.RowBytes, pixels.RowBytes,
                shown->format, (nint)shown->pixels + top * shown->pitch, shown->pitch);
        }
    }

    /// <summary>The bands of rows that the rectangles cover, in order and without overlaps.</summary>
    private static Span<(int Top, int Bottom)> RowsOf(ReadOnlySpan<SKRectI> rectangles, Span<(int Top, int Bottom)> bands)
    {
        for (var i = 0; i < rectangles.Length; i++) bands[i] = (rectangles[i].Top, rectangles[i].Bottom);
        bands.Sort();
        var count = 0;
        foreach (var band in bands)
        {
            if (count > 0 && band.Top <= bands[count - 1].Bottom)
                bands[count - 1].Bottom = Math.Max(bands[count - 1].Bottom, band.Bottom);
            else bands[count++] = band;
        }

        return bands[..count];
    }

    private void DropSurface()
    {
        pixels?.Dispose();
        surface?.Dispose();
    }
}
