/*
 * Collects labelled screenshots and draws them as one grid image. The sheet owns each picture from
 * Add until Thin or Dispose frees it. Save only reads the cells, so it needs at least one and must
 * come before Dispose.
 */
using SkiaSharp;

namespace Pondo.Autoplay;

/// <summary>Screenshots side by side, each under its label.</summary>
public sealed class ContactSheet : IDisposable
{
    private const int SheetWidth = 1980, Gap = 6, LabelHeight = 28;

    private readonly List<(Screenshot Shot, string Label)> cells = [];

    public int Count => cells.Count;

    /// <summary>The sheet takes the screenshot over.</summary>
    public void Add(Screenshot shot, string label) => cells.Add((shot, label));

    /// <summary>Drops the second cell, the fourth and so on.</summary>
    public void Thin()
    {
        // Each removal shifts the rest down, so stepping by one skips a survivor: of 0 1 2 3 4,
        // cells 0 2 4 remain.
        for (var i = 1; i < cells.Count; i++)
        {
            cells[i].Shot.Dispose();
            cells.RemoveAt(i);
        }
    }

    public void Save(string path)
    {
        var first = cells[0].Shot.Image;
        var columns = cells.Count switch { 1 => 1, <= 4 => 2, _ => 3 };
        // Never enlarges a picture; three columns allow (1980 - 6) / 3 - 6 = 652 pixels each.
        var width = Math.Min(first.Width, (SheetWidth - Gap) / columns - Gap);
        // The first picture's shape serves for all; multiplying before dividing keeps the integer
        // ratio from truncating early.
        SKSizeI picture = new(width, first.Height * width / first.Width);
        SKSizeI cell = new(picture.Width + Gap, picture.Height + LabelHeight + Gap);
        // Rounds up, so seven cells in three columns get three rows.
        var rows = (cells.Count + columns - 1) / columns;

        using var surface = SKSurface.Create(new SKImageInfo(columns * cell.Width + Gap, rows * cell.Height));
        using SKFont font = new(SKTypeface.Default, 20);
        using SKPaint ink = new() { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0x22, 0x22, 0x28));
        foreach (var (i, (shot, label)) in cells.Index())
        {
            // The picture's top left corner, leaving the strip above it for the label.
            SKPoint corner = new(Gap + i % columns * cell.Width, LabelHeight + i / columns * cell.Height);
            surface.Canvas.DrawText(label, corner.X, corner.Y - 7, SKTextAlign.Left, font, ink);
            surface.Canvas.DrawImage(
                shot.Image,
                SKRect.Create(corner, picture),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        using Screenshot sheet = new(surface.Snapshot());
        sheet.Save(path);
    }

    public void Dispose() => cells.ForEach(cell => cell.Shot.Dispose());
}
