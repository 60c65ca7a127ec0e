using System.Runtime.InteropServices;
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

    /// <summary>As the other overload, on a surface in memory, whose pixels are then drawn into directly where it pays.
    /// </summary>
    /// <remarks>No snapshot of the surface may be kept while it is drawn on.</remarks>
    public static void Draw(SKSurface surface, int width, int height)
    {
        using var into = new DrawingInto(surface);
        Draw(surface.Canvas, width, height);
    }

    /// <summary>As the other overload, on a surface in memory, whose pixels are then drawn into directly where it pays.
    /// </summary>
    /// <remarks>No snapshot of the surface may be kept while it is drawn on.</remarks>
    public static ReadOnlySpan<SKRectI> DrawChanges(SKSurface surface, int width, int height, bool keepsPicture = true)
    {
        using var into = new DrawingInto(surface);
        return DrawChanges(surface.Canvas, width, height, keepsPicture);
    }

    /// <summary>Lets the painter reach a surface's pixels for as long as it is drawn on.</summary>
    private readonly struct DrawingInto : IDisposable
    {
        private readonly Painter painter = GameRun.State<Scenery>().Painter;

        public DrawingInto(SKSurface surface) => painter.Use(surface);

        public void Dispose() => painter.Use(null);
    }

    /// <summary>
    /// Draws on a canvas that still holds the frame drawn by the call before only what has changed since, and gives the
    /// rectangles of device pixels that now differ; none when nothing has changed. A new size, a new scene and
    /// <see cref="RedrawWhole"/> redraw everything.
    /// </summary>
    /// <param name="canvas">The picture as the last call left it.</param>
    /// <param name="width">Its width in device pixels.</param>
    /// <param name="height">Its height.</param>
    /// <param name="keepsPicture">False where any change must redraw everything, as in a buffer that is swapped.</param>
    public static ReadOnlySpan<SKRectI> DrawChanges(SKCanvas canvas, int width, int height, bool keepsPicture = true)
    {
        var viewport = Fit(width, height);
        if (viewport.Width <= 0 || viewport.Height <= 0) return [];
        var scenery = GameRun.State<Scenery>();
        int saved = canvas.Save();
        try
        {
            canvas.ResetMatrix();
            var damage = scenery.DrawChanges(canvas, viewport, keepsPicture);
            if (!damage.IsWhole) return CollectionsMarshal.AsSpan(damage.Rectangles);

            // The bars are drawn with the whole only.
            var whole = damage.Rectangles;
            whole.Clear();
            whole.Add(SKRectI.Create(width, height));
            if (viewport.Width < width || viewport.Height < height) ClearBars(canvas, viewport, width, height);
            return CollectionsMarshal.AsSpan(whole);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            scenery.RedrawWhole();
            return new[] { SKRectI.Create(width, height) };
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>Makes the next <see cref="DrawChanges"/> draw everything, as when the window's pixels were lost.</summary>
    public static void RedrawWhole() => GameRun.State<Scenery>().RedrawWhole();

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
        frame.Paint((SKSurface surface) => Draw(surface, width, height));
        return frame;
    }

    public static void SavePng(string file, int width = 1280, int height = 720)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Capture(width, height).ToPng());
    }

    private static void ClearBars(SKCanvas canvas, SKRectI viewport, int width, int height)
    {
        canvas.Save();
        canvas.ClipRect(viewport, SKClipOperation.Difference);
        canvas.Clear(SKColors.Black);
        canvas.Restore();
    }

    private static SKRectI Fit(int width, int height)
    {
        var size = Vector2.Round(Display.Size * Math.Min(width / Display.Width, height / Display.Height));
        return SKRectI.Create((width - (int)size.X) / 2, (height - (int)size.Y) / 2, (int)size.X, (int)size.Y);
    }
}
