using SkiaSharp;

namespace Pondo.Engine;

/// <summary>What opaque art in front already hides: for each column of pixels, one stretch of rows.</summary>
internal sealed class Coverage
{
    private int[] tops = [], bottoms = [];
    private SKRectI view;

    public void Reset(SKRectI viewport)
    {
        view = viewport;
        if (tops.Length < view.Right) (tops, bottoms) = (new int[view.Right], new int[view.Right]);
        Array.Clear(tops);
        Array.Clear(bottoms);
    }

    public void Add(SKRect opaque)
    {
        // Unsmoothed rectangles cover the pixels whose centres they hold; a near miss counts as uncovered.
        opaque.Inflate(-0.01f, -0.01f);
        var area = SKRectI.Round(SKRect.Intersect(opaque, view));
        for (int x = area.Left; x < area.Right; x++)
        {
            if (area.Top <= bottoms[x] && area.Bottom >= tops[x])
            {
                (tops[x], bottoms[x]) = (Math.Min(tops[x], area.Top), Math.Max(bottoms[x], area.Bottom));
            }
            else if (area.Height > bottoms[x] - tops[x]) (tops[x], bottoms[x]) = (area.Top, area.Bottom);
        }
    }

    /// <summary>An area without the rows at its top or bottom that are hidden across all of its width.</summary>
    public SKRectI Uncovered(SKRectI area)
    {
        var shown = SKRectI.Intersect(area, view);
        if (shown.IsEmpty) return shown;
        int top = int.MinValue, bottom = int.MaxValue;
        for (int x = shown.Left; x < shown.Right && top < bottom; x++)
        {
            (top, bottom) = (Math.Max(top, tops[x]), Math.Min(bottom, bottoms[x]));
        }
        if (top >= bottom) return shown;
        if (top <= shown.Top && bottom >= shown.Bottom) return SKRectI.Empty;
        if (top <= shown.Top) shown.Top = Math.Max(shown.Top, bottom);
        else if (bottom >= shown.Bottom) shown.Bottom = Math.Min(shown.Bottom, top);
        return shown;
    }

    public bool Hides(SKRect bounds)
    {
        var area = SKRectI.Ceiling(SKRect.Intersect(bounds, view), outwards: true);
        for (int x = area.Left; x < area.Right; x++)
        {
            if (tops[x] > area.Top || bottoms[x] < area.Bottom) return false;
        }
        return true;
    }
}
