/*
 * Checks three ways of cleaning by touch: EraseImage clears the pixels of one colour, DrawLines
 * wipes dirt but spares its outline, and MaskCamera rubs dust off hidden food. Each test builds a
 * stage of flat colours on a green background, so green in a screenshot means that nothing covers
 * that point any more. Strokes are given in world units, and results are read from the components
 * and from Seen. OpenDust builds the stage that the dust tests share.
 */
using Tembrik;

namespace Pondo.Tests;

public sealed class CleaningTests : PaintingTest
{
    [Fact]
    public void Scratching_removes_one_colour_and_the_overlay_vanishes_past_its_share()
    {
        Open(stage =>
        {
            stage.Camera(background: Green);
            // Row 0 is at the bottom. The card spans x -2 to 6 and y -1 to 3, so it is blue below
            // y 1 and red above.
            var card = stage.Node("card", At(2, 1)).Show(Picture(800, 400, (_, y) => y < 200 ? Blue : Red));
            var rag = stage.Node("rag");
            card.Node.Add(new EraseImage { radius = 150, erasePercent = 35, eraseColor = Red, rubbish = rag });
        });
        var overlay = Game.Find<EraseImage>();
        int finishes = 0;
        overlay.OnFinish += () => finishes++;
        Game.Tap(At(-3, 1));
        Assert.Equal(0, overlay.GetTransparentPercent());

        Game.Press(At(0.2f, 1.2f));
        Game.Tick(2);
        AssertNear(At(0.2f, 1.2f), overlay.rubbish);
        // The radius of 150 pixels is 1.5 units, so the brush covers both points at x 0.2, yet
        // only the red one is erased; x 3 is out of its reach.
        Assert.Equal((Green, Blue, Red), (Seen(0.2f, 1.3f), Seen(0.2f, 0.8f), Seen(3, 1.3f)));
        Game.MoveTo(At(4, 1.5f));
        Game.Release();
        Assert.Equal((1, Green), (finishes, Seen(0.2f, 0.8f)));
    }

    [Fact]
    public void Wiping_spares_the_outline_and_the_dirt_fades_only_when_the_finger_lifts()
    {
        Open(stage =>
        {
            stage.Camera(background: Green);
            var node = stage.Node("dirt").Show(Picture(400, 200, (x, _) => x is >= 190 and < 210 ? Black : Red)).Node;
            node.Add(new BoxCollider { Size = new(4, 2) });
            node.Add(new DrawLines { _brushSize = 55 });
        });
        var dirt = Game.Find<DrawLines>();
        Game.Press(At(-1.9f, 0.5f));
        Game.MoveTo(At(1.9f, 0.5f), Flick);
        Game.Release(1);
        Assert.Equal((Green, Black, Red), (Seen(-0.5f, 0.5f), Seen(0, 0.5f), Seen(1, -0.5f)));
        Assert.Equal(0.52f, dirt._currentPercentOfClean, 0.02f);

        Game.Press(At(-1.9f, -0.5f));
        Game.MoveTo(At(1.9f, -0.5f));
        Game.Advance(1);
        // All the dirt has been wiped, but the outline has to stay for as long as the finger is
        // down.
        Assert.Equal(Black, Seen(0, 0.5f));
        Game.Release(0.6f);
        Assert.Equal(Green, Seen(0, 0.5f));
        Assert.False(dirt.Node.Require<BoxCollider>().Enabled);
    }

    [Fact]
    public void Only_a_touch_that_began_on_the_background_rubs_and_only_on_the_dust()
    {
        var mask = OpenDust();
        // The background's box ends at x 5, so this drag begins outside it. The next begins inside
        // but passes at y 3, above the dust, which ends at 1.5.
        Game.Drag(At(7, 0), At(0, 0));
        Game.Drag(At(-4, 3), At(4, 3));
        Assert.Equal(0, mask.CleaningPercent(mask.mask_camera.Target!));

        Game.Drag(At(-4, 0.8f), At(-1, 0.8f));
        Assert.Equal((Green, Red, Red), (Seen(-1.2f, 0.8f), Seen(-1.2f, -0.8f), Seen(1.2f, 0.8f)));
    }

    [Fact]
    public void Enough_rubbing_fades_the_dust_opens_the_box_and_shrinks_the_food()
    {
        var mask = OpenDust();
        int openings = 0;
        mask._openBox += () => openings++;
        Game.Drag(At(-2, 1), At(2, 1));
        Assert.Equal(0, openings);
        Game.Drag(At(-2, -1), At(2, -1));
        // The box opens and the food is raised at once, whereas IsImageShown turns true only
        // later.
        Assert.Equal((1, false, 101), (openings, mask.IsImageShown, mask.eat.SortingOrder));

        Game.Until(() => mask.IsImageShown, timeout: 1);
        Assert.Equal(Green, Seen(1.5f, 0));
        Game.Advance(1);
        Assert.Equal(0.5f, mask.eat.Node.LocalScale.X, 0.02f);
        Game.Advance(1.1f);
        Assert.Equal(0.3f, mask.eat.Node.LocalScale.X, 0.001f);
    }

    [Fact]
    public void The_food_can_be_carried_off_only_once_it_is_revealed()
    {
        var mask = OpenDust();
        // The handle and the mouth lie at x 6, beyond the background's box, so carrying between
        // them rubs no dust.
        var handle = new Node("handle") { Position = At(6, 3) }.Add(new BaseMoveableObject());
        Node mouth = new("mouth") { Position = At(6, -3) };
        var finder = mask.food.Add(new FindObjectEngine { NeedFindObjects = [new(handle, mouth)] });
        mask.food.Add(new FindeFood { FindGoodFoodController = finder });
        Game.Drag(At(6, 3), At(6, -3));
        // The target is still available, so this drag did not count; the same drag after the two
        // rubbing strokes takes it.
        Assert.Single(finder.AvailableTargets);

        Game.Drag(At(-2, 1), At(2, 1));
        Game.Drag(At(-2, -1), At(2, -1));
        Game.Drag(At(6, 3), At(6, -3));
        Assert.Empty(finder.AvailableTargets);
    }

    private MaskCamera OpenDust()
    {
        Open(stage =>
        {
            stage.Camera(background: Green);
            var food = stage.Node("food").Show(Picture(50, 50, (_, _) => Blue));
            var camera = stage.Add(new Camera());
            camera.Node.Add(new MaskCamera
            {
                mask_camera = camera,
                dust = stage.Node("dust").Show(Picture(400, 300, (_, _) => Red)),
                eraser_material = Picture(20, 20, (_, _) => Black),
                _background = stage.Add(new BoxCollider { Size = new(10, 8) }).Node,
                food = food.Node,
                eat = food,
                percent_to_show = 0.4f,
            });
        });
        return MaskCamera.Instance!;
    }
}
