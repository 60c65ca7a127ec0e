/*
 * Checks three questions put to Coverage after Reset has set the view and Add has taken in opaque
 * rectangles: which rows of an area remain, which parts of it show and whether it is hidden
 * altogether. One test compares exact rows, one compares many areas with a map of covered pixels,
 * and one pins down the parts for a given layout. An answer may call covered art visible, which
 * only costs drawing, but must not call visible art hidden.
 */
using SkiaSharp;

namespace Pondo.Tests;

/// <summary>What opaque art in front hides of an area, so that the art behind need not be copied there.</summary>
public sealed class CoverageTests
{
    /// <summary>
    /// Left and top belong to the area, right and bottom don't: its last column is 49, its last row
    /// 79.
    /// </summary>
    private static readonly SKRectI Area = new(10, 20, 50, 80);

    public static TheoryData<string, SKRectI[], SKRectI, SKRectI> Cases => new()
    {
        { "a band across its top", [new(0, 0, 100, 40)], Area, new(10, 40, 50, 80) },
        { "a band across its bottom", [new(0, 60, 100, 100)], Area, new(10, 20, 50, 60) },
        { "a band across its middle, which leaves it whole", [new(0, 40, 100, 60)], Area, Area },
        { "its top but for one column", [new(0, 0, 49, 40)], Area, Area },
        { "two bands that meet at its top", [new(0, 0, 30, 40), new(30, 0, 100, 50)], Area, new(10, 40, 50, 80) },
        { "all of it", [new(0, 0, 100, 100)], Area, SKRectI.Empty },
        { "nothing, but the view ends", [], new(10, 20, 50, 130), new(10, 20, 50, 100) },
    };

    /// <summary>
    /// Only full-width rows at the top or bottom can go, as the result is one rectangle. Where
    /// bands end at rows 40 and 50 side by side, the area starts at 40, the lower of the two
    /// numbers; a cover that ends at x = 49 leaves column 49 open and removes nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void An_area_loses_the_rows_hidden_across_its_width_at_its_top_or_bottom(
        string hidden, SKRectI[] opaque, SKRectI area, SKRectI expected)
    {
        var coverage = new Coverage();
        // Reset also sets the view, which is why an area down to 130 is cut at 100.
        coverage.Reset(new SKRectI(0, 0, 100, 100));
        foreach (var rectangle in opaque) coverage.Add(rectangle);
        Assert.True(coverage.Uncovered(area) == expected, $"{hidden}: {coverage.Uncovered(area)}");
    }

    // Layouts of opaque art, front first, in a view of 100 x 100.
    public static TheoryData<string, SKRectI[]> Layouts => new()
    {
        { "nothing", [] },
        { "a backdrop in front of another", [new(0, 0, 100, 45), new(0, 55, 100, 100)] },
        {
            "parts at different heights in the same columns",
            [new(10, 0, 40, 20), new(10, 30, 40, 50), new(20, 70, 90, 95)]
        },
        { "stretches that meet and overlap", [new(0, 10, 60, 30), new(30, 30, 90, 50), new(0, 25, 100, 35)] },
        {
            "more stretches in a column than are kept",
            [.. Enumerable.Range(0, 9).Select(i => new SKRectI(5 + i, i * 11, 95, i * 11 + 4 + i % 3))]
        },
        {
            "a long stretch after short ones",
            [new(0, 0, 100, 2), new(0, 4, 100, 6), new(0, 8, 100, 10), new(0, 12, 100, 14), new(0, 20, 100, 90)]
        },
        { "thin columns and rows", [new(33, 0, 34, 100), new(0, 64, 100, 65), new(31, 0, 33, 64)] },
        { "art beyond the view", [new(-20, -20, 50, 30), new(80, 60, 140, 140)] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Nothing_is_taken_for_hidden_that_no_opaque_art_covers(string layout, SKRectI[] opaque)
    {
        var coverage = new Coverage();
        coverage.Reset(new SKRectI(0, 0, 100, 100));
        // The plain truth to compare with: one flag for each pixel of the view.
        var covered = new bool[100, 100];
        foreach (var rectangle in opaque)
        {
            coverage.Add(rectangle);
            // Art may reach beyond the view, where the array has no cells.
            var inView = SKRectI.Intersect(rectangle, new SKRectI(0, 0, 100, 100));
            for (int y = inView.Top; y < inView.Bottom; y++)
            {
                for (int x = inView.Left; x < inView.Right; x++) covered[x, y] = true;
            }
        }
        var parts = new SKRectI[64];
        // Many of these values lie on or beside edges in the layouts, such as 31, 34, 64 and 65
        // round the thin columns and rows, where an error by one pixel would show.
        int[] edges = [0, 3, 10, 20, 31, 34, 45, 50, 64, 65, 77, 90, 100];
        foreach (var (left, right) in Pairs(edges))
        {
            foreach (var (top, bottom) in Pairs(edges))
            {
                var area = new SKRectI(left, top, right, bottom);
                var rows = coverage.Uncovered(area);
                // Shown fills the caller's array and returns how many parts it wrote. The array is
                // reused, so slots past the count can hold parts of an earlier area.
                int count = coverage.Shown(area, parts);
                bool hides = coverage.Hides(area);
                for (int y = top; y < bottom; y++)
                {
                    for (int x = left; x < right; x++)
                    {
                        // Covered pixels are skipped: a coverage may forget some of what it was
                        // given, as with more stretches than it keeps.
                        if (covered[x, y]) continue;
                        var at = $"{layout}: ({x}, {y}) of {area}";
                        Assert.False(hides, $"{at} is said to be hidden");
                        Assert.True(rows.Contains(x, y), $"{at} is left out of {rows}");
                        int holding = parts.AsSpan(0, count).ToArray().Count(part => part.Contains(x, y));
                        // None would leave a hole in the picture, and two would draw the pixel
                        // twice.
                        Assert.True(holding == 1, $"{at} lies in {holding} of the parts shown");
                    }
                }
            }
        }
    }

    [Fact]
    public void Backdrops_at_different_heights_hide_all_that_they_cover()
    {
        var coverage = new Coverage();
        coverage.Reset(new SKRectI(0, 0, 100, 100));
        coverage.Add(new SKRect(0, 0, 100, 40));
        coverage.Add(new SKRect(0, 60, 100, 100));
        coverage.Add(new SKRect(0, 50, 50, 60));
        var parts = new SKRectI[8];
        int count = coverage.Shown(new SKRectI(0, 0, 100, 100), parts);
        // The third rectangle covers rows 50 to 60 up to x = 50, but counts only up to x = 32. The
        // second part therefore starts at 32 and reaches down to 60, though some of it is covered.
        Assert.Equal([new SKRectI(0, 40, 32, 50), new SKRectI(32, 40, 100, 60)], parts[..count]);
        Assert.True(coverage.Hides(new SKRect(0, 60, 100, 100)));
        Assert.True(coverage.Hides(new SKRect(0, 0, 100, 40)));
        // Rows 50 to 60 are hidden across half the width only, so they stay.
        Assert.Equal(new SKRectI(0, 40, 100, 60), coverage.Uncovered(new SKRectI(0, 0, 100, 100)));
    }

    /// <summary>
    /// Gives each pair with low below high, so no area is empty: 0, 3, 10 yield (0, 3), (0, 10) and
    /// (3, 10).
    /// </summary>
    private static IEnumerable<(int, int)> Pairs(int[] edges) =>
        edges.SelectMany(low => edges.Where(high => high > low).Select(high => (low, high)));
}
