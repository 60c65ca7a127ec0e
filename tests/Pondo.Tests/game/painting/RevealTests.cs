/*
 * Checks the Drawing layer, which a pen paints in, its erasing counterpart EMDrawing, the plain
 * BaseErase brush and the interpolation of strokes. OpenLayer builds a layer with pen, outline and
 * finished picture and, unless told otherwise, shows it and waits until the pen has arrived.
 * Flicks then takes the pen from point to point, a frame for each, and the tests compare pixel
 * counts with what the layer reports.
 */
namespace Pondo.Tests;

public sealed class RevealTests : PaintingTest
{
    private static readonly Vector3 Rest = At(6, 0);

    // Six units by two, of which the right third is empty.
    private readonly Sprite source = Picture(600, 200, (x, _) => x < 400 ? Red : default);
    private Drawing layer = null!;

    [Fact]
    public void A_layer_is_hidden_until_shown_and_then_its_pen_slides_in()
    {
        OpenLayer(show: false);
        Assert.False(layer.Node.IsLive);
        // 400 of the 600 columns are filled, times 200 rows; the empty third is not counted.
        Assert.Equal(80_000, layer.allPixels);
        Assert.Equal(80_000, layer.texture.Pixels.Count(Red with { A = 3 }));
        // The source keeps its full red while the layer's texture is almost clear, so the layer
        // must not write into the sprite it was given.
        Assert.Equal(80_000, source.Texture!.Pixels.Count(Red));

        layer.Show();
        Game.Advance(0.5f);
        Assert.InRange(layer.pen.Node.Position.X, 7.8f, 8.2f);
        Game.Advance(0.6f);
        AssertNear(Rest, layer.pen.Node);
    }

    [Fact]
    public void Quick_strokes_leave_no_gaps_and_are_not_joined_to_each_other()
    {
        OpenLayer();
        Flicks(At(6, 3), At(-2.5f, 3), At(-2.5f, -3));
        Assert.True(layer.contur.Active);
        // The stroke falls at x -2.5, half a unit from the left edge at -3, which is column 50. It
        // crosses the picture in one frame, so each row must be filled in between.
        Assert.All(Enumerable.Range(0, 200), y => Assert.Equal(Red, layer.texture[50, y]));
        Assert.Equal(Red, Seen(-2.5f, 0));
        Game.Release(1);
        Assert.False(layer.contur.Active);
        AssertNear(Rest, layer.pen.Node);

        float painted = layer.paintedPixels;
        Assert.Equal(layer.texture.Pixels.Count(Red), painted);
        // This stroke ends to the left of the picture, and the next comes from the right only as
        // far as x 2, in the empty part that begins at x 1. Joining the two would paint straight
        // across and raise the count.
        Flicks(At(6, 3), At(-6, 3), At(-6, 0));
        Game.Release(1);
        Flicks(At(2, 0));
        Assert.Equal(painted, layer.paintedPixels);
    }

    [Fact]
    public void A_layer_completes_once_sends_its_pen_away_and_fades_the_picture_in()
    {
        OpenLayer();
        int completions = 0;
        layer.OnComplete += () => completions++;
        Flicks(At(3, 0.5f), At(-3, 0.5f));
        Assert.False(layer.Completed);
        Game.MoveTo(At(-3, -0.5f));
        Game.MoveTo(At(3, -0.5f));
        Game.Release(2);
        Assert.Equal((true, 1), (layer.Completed, completions));
        // The whole way would cover nearly everything, so a share of at most 70 shows that
        // painting stops soon after the 60 needed.
        Assert.InRange(layer.GetPercent(), 60, 70);
        AssertNear(Rest + At(10, 0), layer.pen.Node);

        layer.Hide();
        Game.Advance(1);
        Assert.Equal(0.5f, layer.originalBGImage.Alpha, 0.03f);
        layer.Finish();
        Game.Advance(2.1f);
        // The last stroke stopped before this corner, so the red here comes from the finished
        // picture that faded in.
        Assert.Equal(Red, Seen(0.9f, -0.95f));
        Assert.False(layer.contur.Active);
    }

    [Fact]
    public void A_pen_caught_on_its_way_in_stays_in_the_hand()
    {
        OpenLayer(show: false);
        layer.Show();
        Game.Advance(0.5f);
        Game.Press(At(8, 0));
        Game.Advance(0.3f);
        AssertNear(At(8, 0), layer.pen.Node);
    }

    [Fact]
    public void The_erasing_layer_is_wiped_away_and_fades_out()
    {
        OpenLayer(erasing: true);
        Assert.Equal(80_000, layer.texture.Pixels.Count(Red with { A = 128 }));
        Flicks(At(-2, 0), At(0, 0));
        Assert.Equal(0, layer.texture[200, 100].A);
        Assert.Equal(layer.texture.Pixels.Count(Red with { A = 0 }), layer.paintedPixels);
        layer.Hide();
        Game.Advance(1.1f);
        Assert.Equal(0, layer.sr.Alpha);
    }

    /// <summary>
    /// With radius 3, offsets need dx² + dy² below 9, which all from -2 to 2 meet, as 2 and 2 give
    /// 8. That makes 5 × 5 = 25 inside, 3 × 3 = 9 in a corner and 3 × 5 = 15 at an edge; 0.51 is
    /// past the border at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0.005f, 25)]
    [InlineData(-0.495f, -0.495f, 9)]
    [InlineData(0.495f, 0.005f, 15)]
    [InlineData(0.51f, 0, 0)]
    public void The_plain_brush_is_a_disc_clipped_to_the_picture(float x, float y, int pixels)
    {
        Open(stage =>
        {
            stage.Camera();
            stage.Add(new BaseErase { radius = 3 }).Node.Show(Picture(100, 100, (_, _) => Red));
        });
        var surface = Game.Find<BaseErase>();
        Assert.Equal(pixels > 0, surface.CheckPosition(new(x, y), Blue));
        Assert.Equal(pixels, surface.texture.Pixels.Count(Blue));
    }

    /// <summary>
    /// Two points split the way into thirds, without its ends. As x does not change here, a slope
    /// over x could not be computed.
    /// </summary>
    [Fact]
    public void A_vertical_stroke_has_evenly_spaced_points() =>
        Assert.Equal([new(1, 1), new(1, 2)], Interpolation.StepInterpolation(new(1, 0), new(1, 3), 2));

    /// <summary>
    /// The finger stays down at the end, so the caller decides when the stroke is released.
    /// </summary>
    private void Flicks(params Vector3[] way)
    {
        Game.Press(layer.pen);
        foreach (var point in way) Game.MoveTo(point, Flick);
    }

    private void OpenLayer(bool show = true, bool erasing = false)
    {
        Open(stage =>
        {
            stage.Camera();
            var holder = stage.Node("layer");
            var pen = Nib(stage, new CustomPen(), Rest.X, Rest.Y);
            pen.Node.SetParent(holder);
            var back = new Node("finished", holder).Show(null);
            var outline = new Node("outline", holder);
            layer = new Node("picture", holder).Show(source).Node.Add(erasing
                ? new EMDrawing { radius = 50, erasePercent = 60, pen = pen, contur = outline, originalBGImage = back }
                : new Drawing { radius = 50, erasePercent = 60, pen = pen, contur = outline, originalBGImage = back });
        });
        if (!show) return;
        layer.Show();
        Game.Advance(1.1f);
    }
}
