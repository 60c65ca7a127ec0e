/*
 * Checks the rectangles that Damage makes of the areas changed in a frame. Begin sets the view,
 * Add and AddOutline collect areas, and End has to come before Rectangles or Region is read. One
 * test checks the number, bounds, overlap and cover of the rectangles for several layouts, the
 * other that an outline isn't divided between them.
 */
using SkiaSharp;

namespace Pondo.Tests;

/// <summary>The rectangles that a frame draws again: each changed pixel in one of them, and none drawn twice.</summary>
public sealed class DamageRectanglesTests
{
    private static readonly SKRectI View = SKRectI.Create(1280, 720);

    public static TheoryData<string, SKRect[]> Layouts => new()
    {
        { "a cross", [SKRect.Create(100, 300, 400, 60), SKRect.Create(280, 100, 40, 500)] },
        { "one inside another", [SKRect.Create(100, 100, 300, 300), SKRect.Create(150.5f, 150.5f, 20, 20)] },
        { "a row of overlapping letters", [.. Enumerable.Range(0, 6).Select(i => SKRect.Create(300 + i * 140, 40, 170, 210))] },
        { "more than are kept apart", [.. Enumerable.Range(0, 40).Select(i => SKRect.Create(i * 31 % 1200, i * 57 % 650, 60, 50))] },
        { "past the view's edge", [SKRect.Create(-50, -50, 120, 100), SKRect.Create(1250, 700, 100, 100)] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_changed_pixel_is_drawn_once(string layout, SKRect[] changed)
    {
        using var damage = new Damage();
        damage.Begin(View, whole: false);
        foreach (var area in changed) damage.Add(area);
        damage.End();

        var rectangles = damage.Rectangles;
        // However many areas are added, at most six rectangles come out, so the layout of 40 has
        // to merge some.
        Assert.InRange(rectangles.Count, 1, 6);
        for (int i = 0; i < rectangles.Count; i++)
        {
            Assert.True(View.Contains(rectangles[i]), $"{layout}: {rectangles[i]} leaves the view");
            // Starting at i + 1 compares each pair once and no rectangle with itself.
            for (int j = i + 1; j < rectangles.Count; j++)
            {
                Assert.False(rectangles[i].IntersectsWith(rectangles[j]), $"{layout}: {rectangles[i]} meets {rectangles[j]}");
            }
        }
        foreach (var area in changed)
        {
            // A pixel touched in part counts as changed: the area from 150.5 to 170.5 takes in
            // pixels 150 to 171. What lies outside the view needs no drawing.
            var pixels = SKRectI.Intersect(SKRectI.Ceiling(area, outwards: true), View);
            using var left = new SKRegion(pixels);
            // Taking the damage away from the area leaves nothing if it is covered, even when
            // several rectangles share it.
            left.Op(damage.Region, SKRegionOperation.Difference);
            Assert.True(left.IsEmpty, $"{layout}: part of {area} is not drawn again");
        }
    }

    // A smoothed shape that a rectangle's edge would cut is drawn whole, in one rectangle.
    [Fact]
    public void A_cut_outline_lies_in_one_rectangle()
    {
        using var damage = new Damage();
        damage.Begin(View, whole: false);
        var outline = SKRect.Create(200, 200, 100, 100);
        damage.AddOutline(outline);
        // This strip crosses the outline's left edge at x = 200, and the next one its top and
        // bottom. Kept apart, they would cut it, so all three have to end up in one rectangle.
        damage.Add(SKRect.Create(100, 250, 150, 20));
        damage.Add(SKRect.Create(280, 100, 10, 300));
        damage.End();
        // Rounding outwards makes sure that the outline's edge pixels are inside as well.
        Assert.Contains(damage.Rectangles, rectangle => rectangle.Contains(SKRectI.Ceiling(outline, outwards: true)));
        Assert.Single(damage.Rectangles);
    }
}
