using SkiaSharp;

namespace Pondo.Engine;

/// <summary>
/// What opaque art in front already hides: for each column of pixels, a few stretches of rows, so that a backdrop in
/// front of another, or opaque parts of art at different heights, are all remembered.
/// </summary>
internal sealed class Coverage
{
    // With more stretches in a column than this, the shortest is forgotten, which only leaves its pixels to be drawn.
    private const int Most = 4;

    private int[] tops = [], bottoms = [], counts = [];
    private SKRectI view;

    public void Reset(SKRectI viewport)
    {
        view = viewport;
        if (counts.Length < view.Right)
        {
            (tops, bottoms, counts) = (new int[view.Right * Most], new int[view.Right * Most], new int[view.Right]);
        }
        Array.Clear(counts);
    }

    public void Add(SKRect opaque)
    {
        // Unsmoothed rectangles cover the pixels whose centres they hold; a near miss counts as uncovered.
        opaque.Inflate(-0.01f, -0.01f);
        var area = SKRectI.Round(SKRect.Intersect(opaque, view));
        if (area.IsEmpty) return;
        for (int x = area.Left; x < area.Right; x++) AddTo(x, area.Top, area.Bottom);
    }

    /// <summary>Joins a stretch to those of a column that it overlaps or meets, keeping the longest few.</summary>
    private void AddTo(int x, int top, int bottom)
    {
        int first = x * Most, kept = 0;
        for (int i = first; i < first + counts[x]; i++)
        {
            if (tops[i] <= bottom && bottoms[i] >= top)
            {
                (top, bottom) = (Math.Min(top, tops[i]), Math.Max(bottom, bottoms[i]));
            }
            else (tops[first + kept], bottoms[first + kept++]) = (tops[i], bottoms[i]);
        }
        int at = first + kept;
        if (kept == Most)
        {
            at = first;
            for (int i = first + 1; i < first + Most; i++)
            {
                if (bottoms[i] - tops[i] < bottoms[at] - tops[at]) at = i;
            }
            if (bottoms[at] - tops[at] >= bottom - top) return;
        }
        else counts[x] = kept + 1;
        (tops[at], bottoms[at]) = (top, bottom);
    }

    /// <summary>An area without the rows at its top and bottom that are hidden across all of its width.</summary>
    public SKRectI Uncovered(SKRectI area)
    {
        var shown = SKRectI.Intersect(area, view);
        if (shown.IsEmpty) return shown;
        // Rows above the first are hidden in every column so far, and so are those from the last on.
        int first = shown.Bottom, last = shown.Top;
        for (int x = shown.Left; x < shown.Right && (first > shown.Top || last < shown.Bottom); x++)
        {
            int hiddenTo = shown.Top, hiddenFrom = shown.Bottom;
            for (int i = x * Most; i < x * Most + counts[x]; i++)
            {
                if (tops[i] <= shown.Top && bottoms[i] > hiddenTo) hiddenTo = bottoms[i];
                if (bottoms[i] >= shown.Bottom && tops[i] < hiddenFrom) hiddenFrom = tops[i];
            }
            (first, last) = (Math.Min(first, hiddenTo), Math.Max(last, hiddenFrom));
        }
        if (first >= last) return SKRectI.Empty;
        (shown.Top, shown.Bottom) = (first, last);
        return shown;
    }

    /// <summary>
    /// Splits an area into bands of columns, each without the rows at its top and bottom that are hidden across it, and
    /// gives as many of them as it filled; bands that come out alike side by side are joined.
    /// </summary>
    public int Shown(SKRectI area, Span<SKRectI> parts)
    {
        var shown = SKRectI.Intersect(area, view);
        if (shown.IsEmpty || parts.IsEmpty) return 0;
        int band = Band;
        while ((shown.Width + band - 1) / band + 1 > parts.Length) band *= 2;
        int count = 0;
        for (int left = shown.Left, right; left < shown.Right; left = right)
        {
            right = Math.Min(shown.Right, (left / band + 1) * band);
            var part = Uncovered(new SKRectI(left, shown.Top, right, shown.Bottom));
            if (part.IsEmpty) continue;
            if (count > 0 && parts[count - 1] is var last && last.Right == left && last.Top == part.Top
                && last.Bottom == part.Bottom) parts[count - 1].Right = right;
            else parts[count++] = part;
        }
        return count;
    }

    // Narrow enough to follow the edges of art in front, wide enough that a band's rows are long.
    private const int Band = 32;

    public bool Hides(SKRect bounds)
    {
        var area = SKRectI.Ceiling(SKRect.Intersect(bounds, view), outwards: true);
        for (int x = area.Left; x < area.Right; x++)
        {
            if (!Hides(x, area.Top, area.Bottom)) return false;
        }
        return true;
    }

    private bool Hides(int x, int top, int bottom)
    {
        for (int i = x * Most; i < x * Most + counts[x]; i++)
        {
            if (tops[i] <= top && bottoms[i] >= bottom) return true;
        }
        return false;
    }
}
