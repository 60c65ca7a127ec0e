using SkiaSharp;

namespace Pondo.Engine;

/// <summary>One square of a raster, rendered when it is first needed, by whichever thread gets there first.</summary>
internal sealed class Tile(Raster raster, SKRectI area) : IDisposable
{
    private const uint AlphaBits = 0xFF000000;

    private readonly Lock gate = new();
    private volatile bool ready;

    public bool IsReady => ready;
    public int LastUsed { get; set; }

    /// <summary>The pixels, cut down to what is painted; null when nothing is.</summary>
    public SKImage? Image { get; private set; }

    /// <summary>The image's pixels, read straight for as long as it lives; none where they cannot be.</summary>
    public Pixels Pixels { get; private set; }

    /// <summary>The part of the image to draw. A pixel of the neighbours lies around it, for filtering.</summary>
    public SKRect Source { get; private set; }

    /// <summary>Where <see cref="Source"/> lies in the raster.</summary>
    public SKRect Content { get; private set; }

    /// <summary>
    /// Whether the outermost pixels of <see cref="Content"/> are clear all round, and those around it, as they are
    /// where the art lies wholly inside the tile: then which pixels along its edges a filter draws changes none.
    /// </summary>
    public bool Bordered { get; private set; }

    /// <summary>A part of the raster through which nothing shows.</summary>
    public SKRect Opaque { get; private set; }

    public int Bytes { get; private set; }

    public void Render()
    {
        lock (gate)
        {
            if (!ready) Paint();
            ready = true;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            ready = true;
            if (Image != null) raster.Tally.Add(-Bytes);
            Image?.Dispose();
            (Image, Pixels) = (null, default);
        }
    }

    private unsafe void Paint()
    {
        var padded = SKRectI.Inflate(area, 1, 1);
        using var bitmap = new SKBitmap(padded.Width, padded.Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(-padded.Left, -padded.Top);
            canvas.Scale(raster.Scale.X, raster.Scale.Y);
            raster.Figure.Draw(canvas);
            if (raster.Tint != SKColors.White) canvas.DrawColor(raster.Tint, SKBlendMode.Modulate);
        }

        var pixels = new ReadOnlySpan<uint>((void*)bitmap.GetPixels(), padded.Width * padded.Height);
        var (painted, solidTop, solidRows) = Survey(pixels, padded.Width);
        if (painted.IsEmpty) return;
        var shown = SKRectI.Intersect(SKRectI.Inflate(painted, 1, 1), SKRectI.Create(1, 1, area.Width, area.Height));
        var kept = SKRectI.Inflate(shown, 1, 1);
        Bordered = shown == SKRectI.Inflate(painted, 1, 1);
        var alpha = solidRows == padded.Height ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo(kept.Width, kept.Height, bitmap.ColorType, alpha);
        Image = SKImage.FromPixelCopy(info, bitmap.GetAddress(kept.Left, kept.Top), bitmap.RowBytes);
        Bytes = info.BytesSize;
        raster.Tally.Add(Bytes);
        using (var peeked = Image.PeekPixels())
        {
            if (peeked != null && Pixels.TryPeek(peeked, out var readable)) Pixels = readable;
        }
        Source = SKRect.Create(1, 1, shown.Width, shown.Height);
        Content = SKRect.Create(padded.Left + shown.Left, padded.Top + shown.Top, shown.Width, shown.Height);
        if (solidRows > 2) Opaque = SKRect.Create(area.Left, padded.Top + solidTop + 1, area.Width, solidRows - 2);
    }

    /// <summary>The box around the painted pixels, and the longest run of wholly opaque rows.</summary>
    private static (SKRectI Painted, int SolidTop, int SolidRows) Survey(ReadOnlySpan<uint> pixels, int width)
    {
        int left = width, right = 0, top = -1, bottom = 0, run = 0, solidTop = 0, solidRows = 0;
        for (int y = 0; y < pixels.Length / width; y++)
        {
            var row = pixels.Slice(y * width, width);
            run = row.ContainsAnyInRange(0u, AlphaBits - 1) ? 0 : run + 1;
            if (run > solidRows) (solidTop, solidRows) = (y + 1 - run, run);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0) continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
            (top, bottom) = (top < 0 ? y : top, y + 1);
        }
        return (top < 0 ? SKRectI.Empty : new SKRectI(left, top, right, bottom), solidTop, solidRows);
    }
}
