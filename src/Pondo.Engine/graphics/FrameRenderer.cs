using SkiaSharp;

namespace Pondo.Engine;

/// <summary>Draws the current run for a host: a window, a tool or a test.</summary>
public static class FrameRenderer
{
    /// <summary>
    /// Fills a canvas of that many device pixels with the screen, as large as fits, between black bars.
    /// </summary>
    /// <remarks>A surface in memory is drawn fastest when it has <see cref="SKImageInfo.PlatformColorType"/>.</remarks>
    public static void Draw(SKCanvas canvas, int width, int height)
    {
        var viewport = Fit(width, height);
        if (viewport.Width <= 0 || viewport.Height <= 0) return;
        int saved = canvas.Save();
        try
        {
            canvas.ResetMatrix();
            if (viewport.Width < width || viewport.Height < height) canvas.Clear(SKColors.Black);
            canvas.ClipRect(viewport);
            GameRun.State<Scenery>().DrawScreen(canvas, viewport);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>The point of the game's screen under a point of a window, given from the window's top left.</summary>
    public static Vector2 WindowToScreen(Vector2 point, int width, int height)
    {
        var viewport = Fit(width, height);
        return new Vector2(point.X - viewport.Left, viewport.Bottom - point.Y)
            / new Vector2(Math.Max(viewport.Width, 1), Math.Max(viewport.Height, 1)) * Display.Size;
    }

    /// <summary>The frame as pixels, row by row from the bottom like the screen.</summary>
    public static Texture Capture(int width = 1280, int height = 720)
    {
        var frame = new Texture(width, height);
        frame.Paint(canvas => Draw(canvas, width, height));
        return frame;
    }

    public static void SavePng(string file, int width = 1280, int height = 720)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Capture(width, height).ToPng());
    }

    private static SKRectI Fit(int width, int height)
    {
        var size = Vector2.Round(Display.Size * Math.Min(width / Display.Width, height / Display.Height));
        return SKRectI.Create((width - (int)size.X) / 2, (height - (int)size.Y) / 2, (int)size.X, (int)size.Y);
    }
}
