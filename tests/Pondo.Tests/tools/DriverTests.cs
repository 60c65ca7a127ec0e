using Pondo.Autoplay;
using SkiaSharp;

namespace Pondo.Tests;

public sealed class DriverTests : GameTest
{
    [Fact]
    public void A_tap_finds_the_uncovered_part_of_a_node_and_cannot_reach_off_the_screen()
    {
        Open(stage =>
        {
            stage.Camera();
            Box(stage, "plate", new(2, 1, 0), 3);
            Box(stage, "lid", new(2, 1, -1), 1);
            Box(stage, "far", new(30, 0, 0), 1);
        });
        Game.Tap(Game.Find("plate"));
        Game.Tap(new Vector3(2, 1, 0));
        Game.Tap(Game.Find("plate"));
        Assert.Equal([2, 1, 0], Game.FindAll<Toy>().Select(toy => toy.Clicks));
        Assert.Contains("\"far\"", Assert.Throws<PlayException>(() => Game.Tap(Game.Find("far"))).Message);
    }

    [Fact]
    public void A_drag_takes_its_time_and_follows_a_moving_target()
    {
        Open(stage =>
        {
            stage.Camera();
            Box(stage, "apple", new(-6, 0, 0), 1);
            stage.Node("basket", new(4, -3, 0));
        });
        var (apple, basket) = (Game.Find("apple"), Game.Find("basket"));
        Game.Ticked += () => basket.Position = Mathx.MoveTowards(basket.Position, new(4, 0, 0), 0.06f);
        var start = Game.Seconds;
        Game.Drag(apple, basket);
        Assert.InRange(Vector3.Distance(apple.Position, new(4, 0, 0)), 0, 0.01);
        Assert.InRange(Game.Seconds - start, 1, 2);
    }

    [Fact]
    public void A_time_out_names_what_was_awaited_and_what_was_logged()
    {
        Open(stage => stage.OnStart(() => Log.Error("the door is stuck")));
        var doorIsOpen = false;
        var failure = Assert.Throws<PlayException>(() => Game.Until(() => doorIsOpen, 2));
        Assert.Matches("(?s)2 s in vain for doorIsOpen.*the door is stuck", failure.Message);
        Assert.Single(Game.TakeErrors());
    }

    [Fact]
    public void A_script_is_broken_off_by_whichever_limit_comes_first()
    {
        Open(_ => { });
        var start = Game.Frame;
        Assert.False(Game.RunAtMost(1, () =>
        {
            Assert.False(Game.RunAtMost(0.5f, () => Game.Advance(9)));
            Game.RunAtMost(9, () => Game.Advance(9));
            Assert.Fail("The outer limit was swallowed.");
        }));
        Assert.Equal(60, Game.Frame - start);
    }

    [Fact]
    public void Progress_outlasts_a_restart_and_time_stands_still_while_minimised()
    {
        Open(_ => { });
        Preferences.SetInt("stars", 3);
        var frame = Clock.Frame;
        Game.Minimise();
        Game.Advance(5);
        Assert.Equal(frame, Clock.Frame);
        Game.Restart();
        Assert.Equal(3, Preferences.GetInt("stars"));
    }

    [Fact]
    public void The_monkey_finds_a_fault_again_at_the_same_frame()
    {
        int FrameOfFault()
        {
            Open(stage =>
            {
                stage.Camera();
                Box(stage, "vase", default, 1).BreaksAt = 12;
            });
            var (frame, exception) = new Monkey(Game, 7).Play(300)!.Value;
            Assert.Equal("broken", exception.Message);
            Game.TakeErrors();
            return frame;
        }

        Assert.Equal(FrameOfFault(), FrameOfFault());
    }

    [Fact]
    public void A_recorder_leaves_one_sheet_of_a_scene_however_long_it_lasts()
    {
        Open(stage => stage.Camera(background: new Color(1, 0, 0)), new() { Size = (160, 90) });
        var folder = Path.Combine(Game.DataFolder, "sheets");
        using (new SceneRecorder(Game, folder)) Game.Advance(100);
        using var sheet = SKBitmap.Decode(Assert.Single(Directory.GetFiles(folder)));
        Assert.InRange(sheet.Height, 300, 500);
        Assert.Equal(SKColors.Red, sheet.GetPixel(80, 80));
    }

    private static Toy Box(Stage stage, string name, Vector3 position, float size)
    {
        var node = stage.Node(name, position);
        node.Add(new BoxCollider { Size = new(size) });
        return node.Add(new Toy());
    }

    private sealed class Toy : Component, IClickListener, IDragListener
    {
        public int Clicks { get; private set; }

        public int BreaksAt { get; set; }

        public void OnPointerClick(PointerEvent pointer)
        {
            if (++Clicks == BreaksAt) throw new InvalidOperationException("broken");
        }

        public void OnDrag(PointerEvent pointer) => Node.Position = Camera.Main!.ScreenToWorld(pointer.Position);
    }
}
