/*
 * Checks that pens recolour a picture region by region: a region is the set of pixels of its
 * fromColor, and these turn to its toColor. In easy mode one universal pen serves all regions,
 * otherwise each has its own. OpenPicture must run first, since it fills the picture field that
 * Regions reads.
 */
namespace Pondo.Tests;

public sealed class ColouringTests : PaintingTest
{
    private static readonly Color32 Light = new(200, 200, 200), Dark = new(100, 100, 100);

    private ImageControllerUpdate picture = null!;

    private ImageControllerUpdate.ColorsAndPen[] Regions => picture.colorsAndPens;

    [Fact]
    public void A_pen_colours_only_its_own_region_and_leaves_when_that_is_done()
    {
        OpenPicture(easy: false);
        var pen = Regions[0].pen;
        Assert.False(picture.universalPen.Node.Active);
        // The stroke ends beyond the black line, which spans x -0.05 to 0.05, so the brush also
        // covers dark pixels that must keep their colour.
        Game.Drag(pen, At(0.3f, 0));
        Game.Advance(0.6f);
        Assert.Equal((Red, Black, Dark), (Seen(-0.2f, 0), Seen(0, 0), Seen(0.5f, 0)));
        Assert.False(Regions[0].isEnd);
        AssertNear(At(5, 0), pen.Node);

        Game.Press(pen);
        Game.MoveTo(At(-0.9f, 0));
        Game.Advance(1.2f);
        AssertNear(At(-12, 0), pen.Node);
        Assert.Equal((true, false), (Regions[0].isEnd, Regions[1].isEnd));
        // A row of 95 and a column of 100 that share one pixel make 194: that many light pixels
        // remain although the region counts as finished.
        Assert.Equal(95 + 99, picture.texture.Pixels.Count(Light));
    }

    [Fact]
    public void The_universal_pen_gives_each_region_its_own_colour()
    {
        OpenPicture(easy: true);
        Assert.All(Regions, region => Assert.False(region.pen.Node.Active));
        Game.Drag(picture.universalPen, At(0.9f, 0), At(-0.9f, 0));
        Assert.Equal((Red, Black, Blue), (Seen(-0.5f, 0), Seen(0, 0), Seen(0.5f, 0)));
        Assert.All(Regions, region => Assert.True(region.isEnd));
    }

    [Fact]
    public void A_region_that_is_not_in_the_picture_is_finished_from_the_start()
    {
        OpenPicture(easy: false);
        Game.Advance(1.1f);
        // No pixel of the sheet is green, so this region has nothing to paint and its pen leaves
        // untouched.
        Assert.True(Regions[2].isEnd);
        AssertNear(At(-12, 0), Regions[2].pen.Node);
    }

    private void OpenPicture(bool easy) => Open(stage =>
    {
        stage.Camera();
        var sheet = stage.Node("sheet").Show(Picture(200, 100, (x, _) => x < 95 ? Light : x < 105 ? Black : Dark));
        picture = sheet.Node.Add(new ImageControllerUpdate
        {
            isEasyMode = easy,
            radius = 70,
            universalPen = Nib(stage, new Pen(), 5, -2),
            colorsAndPens =
            [
                new() { fromColor = Light, toColor = Red, pen = Nib(stage, new Pen(), 5, 0) },
                new() { fromColor = Dark, toColor = Blue, pen = Nib(stage, new Pen(), 5, 2) },
                new() { fromColor = Green, toColor = Blue, pen = Nib(stage, new Pen(), 5, 4) },
            ],
        });
    });
}
