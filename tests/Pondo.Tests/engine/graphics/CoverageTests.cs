using SkiaSharp;

namespace Pondo.Tests;

/// <summary>What opaque art in front hides of an area, so that the art behind need not be copied there.</summary>
public sealed class CoverageTests
{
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

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_area_loses_the_rows_hidden_across_its_width_at_its_top_or_bottom(
        string hidden, SKRectI[] opaque, SKRectI area, SKRectI expected)
    {
        var coverage = new Coverage();
        coverage.Reset(new SKRectI(0, 0, 100, 100));
        foreach (var rectangle in opaque) coverage.Add(rectangle);
        Assert.True(coverage.Uncovered(area) == expected, $"{hidden}: {coverage.Uncovered(area)}");
    }
}
