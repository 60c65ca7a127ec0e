using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Pondo.Engine;

/// <summary>
/// What opaque art in front already hides: for each column of pixels, a few stretches of rows, so that a backdrop in
/// front of another, or opaque parts of art at different heights, are all remembered.
/// </summary>
/// <remarks>It is asked for every tile of a frame, so its methods are compiled in full at once.</remarks>
internal sealed class Coverage
{
    // With more stretches in a column than this, the shortest is forgotten, which only leaves its pixels to be drawn.
    private const int Most = 4;

    private int[] tops = [], bottoms = [], counts = [];
    private SKRectI view, covered;

    public void Reset(SKRectI viewport)
    {
        view = viewport;
        if (counts.Length < view.Right)
        {
            (tops, bottoms, counts) = (new int[view.Right * Most], new int[view.Right * Most], new int[view.Right]);
        }
        Array.Clear(counts);
        covered = SKRectI.Empty;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(SKRect opaque)
    {
        // Unsmoothed rectangles cover the pixels whose centres they hold; a near miss counts as uncovered.
        opaque.Inflate(-0.01f, -0.01f);
        var area = SKRectI.Round(SKRect.Intersect(opaque, view));
        if (area.IsEmpty) return;
        covered = covered.IsEmpty ? area : SKRectI.Union(covered, area);
        for (int x = area.Left; x < area.Right; x++) AddTo(x, area.Top, area.Bottom);
    }

    /// <summary>Joins a stretch to those of a column that it overlaps or meets, keeping the longest few.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SKRectI Uncovered(SKRectI area)
    {
        var shown = SKRectI.Intersect(area, view);
        if (shown.IsEmpty || !covered.IntersectsWith(shown)) return shown;
        var (first, last) = Hidden(shown.Left, shown.Right, shown.Top, shown.Bottom);
        return first >= last ? SKRectI.Empty : new SKRectI(shown.Left, first, shown.Right, last);
    }

    /// <summary>
    /// Splits an area into bands of columns, each without the rows at its top and bottom that are hidden across it, and
    /// gives as many of them as it filled; bands that come out alike side by side are joined.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Shown(SKRectI area, Span<SKRectI> parts)
    {
        var shown = SKRectI.Intersect(area, view);
        if (shown.IsEmpty || parts.IsEmpty) return 0;
        if (!covered.IntersectsWith(shown))
        {
            parts[0] = shown;
            return 1;
        }
        int band = Band;
        while ((shown.Width + band - 1) / band + 1 > parts.Length) band *= 2;
        int count = 0;
        for (int left = shown.Left, right; left < shown.Right; left = right)
        {
            right = Math.Min(shown.Right, (left / band + 1) * band);
            var (first, last) = Hidden(left, right, shown.Top, shown.Bottom);
            if (first >= last) continue;
            if (count > 0 && parts[count - 1] is var before && before.Right == left && before.Top == first
                && before.Bottom == last) parts[count - 1].Right = right;
            else parts[count++] = new SKRectI(left, first, right, last);
        }
        return count;
    }

    // Narrow enough to follow the edges of art in front, wide enough that a band's rows are long.
    private const int Band = 32;

    /// <summary>
    /// Of the rows from the top to the bottom, those above the first are hidden in every one of the columns, and so
    /// are those from the last on.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (int First, int Last) Hidden(int left, int right, int top, int bottom)
    {
        int first = bottom, last = top;
        for (int x = left; x < right && (first > top || last < bottom); x++)
        {
            int hiddenTo = top, hiddenFrom = bottom;
            for (int i = x * Most; i < x * Most + counts[x]; i++)
            {
                if (tops[i] <= top && bottoms[i] > hiddenTo) hiddenTo = bottoms[i];
                if (bottoms[i] >= bottom && tops[i] < hiddenFrom) hiddenFrom = tops[i];
            }
            (first, last) = (Math.Min(first, hiddenTo), Math.Max(last, hiddenFrom));
        }
        return (first, last);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Hides(SKRect bounds)
    {
        var area = SKRectI.Ceiling(SKRect.Intersect(bounds, view), outwards: true);
        if (!area.IsEmpty && !covered.Contains(area)) return false;
        for (int x = area.Left; x < area.Right; x++)
        {
            if (!Hides(x, area.Top, area.Bottom)) return false;
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Hides(int x, int top, int bottom)
    {
        for (int i = x * Most; i < x * Most + counts[x]; i++)
        {
            if (tops[i] <= top && bottoms[i] >= bottom) return true;
        }
        return false;
    }
}
