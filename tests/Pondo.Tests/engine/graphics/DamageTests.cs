using JOV.SceneManagement;
using Pondo.Autoplay;
using SkiaSharp;

namespace Pondo.Tests;

/// <summary>Drawing only what changed gives the picture that drawing everything gives.</summary>
public sealed class DamageTests : GameTest
{
    private const int Width = 480, Height = 270;

    public static TheoryData<string> AllScenes =>
        [.. Launch.Catalog.SceneNames.Where(scene => scene != SceneLoaderBase.zero_scene)];

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void A_scene_drawn_change_by_change_looks_as_when_drawn_whole(string scene)
    {
        Open(new Launch { Scene = scene, Age = 5, Size = (Width, Height) });
        using var whole = SKSurface.Create(new SKImageInfo(Width, Height));
        var (frames, checkedFrames) = (0, 0);
        Game.Ticked += () =>
        {
            var changes = Game.Draw();
            if (++frames % 47 != 0) return;
            FrameRenderer.Draw(whole, Width, Height);
            AssertSame(whole, changes, $"{scene} at frame {frames}");
            checkedFrames++;
        };
        Game.RunAtMost(10, () =>
        {
            ScriptedPlayer.For(scene)?.Win(Game);
            Game.TryUntil(() => Game.Scene != scene, 10);
        });
        Assert.True(checkedFrames > 2, $"only {checkedFrames} moments were compared");
    }

    [Fact]
    public void Nothing_is_drawn_while_nothing_changes_and_everything_after_a_new_size_or_scene()
    {
        Open(stage =>
        {
            stage.Camera(size: 5, background: Color.Hex("#336699"));
            stage.Node("still").Add(new SpriteRenderer(new Sprite(new Texture(100, 100))));
        }, new Launch { Size = (Width, Height) });
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Assert.Equal(Width * Height, Area(FrameRenderer.DrawChanges(surface.Canvas, Width, Height)));
        Game.Advance(0.5f);
        Assert.Equal(0, Area(FrameRenderer.DrawChanges(surface.Canvas, Width, Height)));

        // Nothing stirs, not even the curtain that stays out of sight in every scene, so no frame looks at the scene.
        var changes = GameRun.State<Changes>();
        changes.Forget();
        Game.Advance(0.5f);
        Assert.False(changes.Seen);

        Game.Find("still").Position = new(1, 0, 0);
        var moved = Area(FrameRenderer.DrawChanges(surface.Canvas, Width, Height));
        Assert.InRange(moved, 1, Width * Height / 10);

        FrameRenderer.RedrawWhole();
        Assert.Equal(Width * Height, Area(FrameRenderer.DrawChanges(surface.Canvas, Width, Height)));
        Assert.Equal(320 * 200, Area(FrameRenderer.DrawChanges(surface.Canvas, 320, 200)));

        // A buffer that is swapped keeps no picture: any change draws all of it, and a frame that looks again and
        // finds everything as it was draws nothing.
        Game.Find("still").Position = new(2, 0, 0);
        Assert.Equal(320 * 200, Area(FrameRenderer.DrawChanges(surface.Canvas, 320, 200, keepsPicture: false)));
        changes.Note();
        Assert.Equal(0, Area(FrameRenderer.DrawChanges(surface.Canvas, 320, 200, keepsPicture: false)));
    }

    // A group's box takes in all its members, and one that is idle, as a particle system without particles, takes
    // in nothing, or the box would reach to the screen's corner. What moves in it is drawn again, not the whole box.
    [Fact]
    public void Moving_one_member_of_a_group_redraws_only_around_that_member()
    {
        Open(stage =>
        {
            stage.Camera(size: 5, background: Color.Hex("#336699"));
            var group = stage.Node("group").Add(new SortingGroup()).Node;
            new Node("idle", group).Add(new ParticleSystem(ParticleEffect.Sparkles));
            new Node("big", group) { LocalPosition = new(-5, 0, 0) }
                .Add(new SpriteRenderer(new Sprite(new Texture(200, 200))));
            new Node("mover", group) { LocalPosition = new(5, 0, 0) }
                .Add(new SpriteRenderer(new Sprite(new Texture(100, 100))));
        }, new Launch { Size = (Width, Height) });
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var moved = DrawnAfterMoving(surface, new(5.1f, 0, 0));
        Assert.InRange(Area(moved), 1, 40 * 40);
        Assert.All(moved.ToArray(), rectangle => Assert.True(rectangle.Left > Width / 2, $"{rectangle} was drawn"));
    }

    // A drawer slid out of the window that masks it shows nothing, so the soft edge that it would have meets no clip,
    // and what moves in front of where it would be is drawn again on its own.
    [Fact]
    public void What_a_mask_hides_is_not_drawn_again_round_what_moves()
    {
        Open(stage =>
        {
            stage.Camera(size: 5, background: Color.Hex("#336699"));
            stage.Node("mover").Add(new SpriteRenderer(new Sprite(new Texture(100, 100)))).Node.Position = new(-3, 0, 0);
            var window = stage.Canvas().AddElement("Window").Sized(100, 100).At(Align.LowerLeft, 60, 60);
            window.Node.Add(new Mask());
            window.AddPanel("Drawer").Sized(1600, 800).At(0, 600);
        }, new Launch { Size = (Width, Height) });
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Assert.InRange(Area(DrawnAfterMoving(surface, new(-2.9f, 0, 0))), 1, 40 * 40);
        AssertSameAsWhole(surface, "after the move");
    }

    // A rounded panel's soft edges are round its border, so what moves well inside it is drawn again on its own; near
    // its edge, the whole panel is drawn again. A plain shade over the whole screen has no soft edge at all. Either way
    // the picture is the one that drawing everything gives.
    [Theory]
    [InlineData(true, 0f, 1, 60 * 60)]
    [InlineData(true, 8.3f, Width * Height / 2, Width * Height)]
    [InlineData(false, 8.3f, 1, 60 * 60)]
    public void Something_that_moves_over_a_plain_panel_redraws_the_panel_only_near_its_edge(
        bool rounded, float x, int least, int most)
    {
        Open(stage =>
        {
            stage.Camera(size: 5, background: Color.Hex("#336699"));
            stage.Node("mover").Add(new SpriteRenderer(new Sprite(new Texture(100, 100)))).Node.Position = new(x, 0, 0);
            var color = Color.Hex("#24306e").WithAlpha(0.5f);
            var canvas = stage.Canvas();
            if (rounded) canvas.AddPanel("Panel", color, radius: 30).Stretch();
            else canvas.AddImage("Shade", color);
        }, new Launch { Size = (Width, Height) });
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Assert.InRange(Area(DrawnAfterMoving(surface, new(x + 0.1f, 0, 0))), least, most);
        AssertSameAsWhole(surface, $"after a move at {x} over a {(rounded ? "rounded panel" : "shade")}");
    }

    public static TheoryData<string> StillChanges =>
    [
        "a label's font size", "a label's alignment", "a label's boldness", "a panel's corners", "a panel's outline",
        "an element's size about its pivot", "a control that is no longer interactable",
    ];

    // A change to one value of an otherwise still frame shows in the very next frame.
    [Theory]
    [MemberData(nameof(StillChanges))]
    public void A_single_change_to_a_still_frame_shows_at_once(string change)
    {
        Label label = null!;
        Image panel = null!;
        Open(stage =>
        {
            stage.Camera(size: 5, background: Color.Hex("#336699"));
            var canvas = stage.Canvas();
            panel = canvas.AddPanel("panel").Sized(600, 300);
            label = panel.AddLabel("Hello", 60);
            label.Align = Align.MiddleLeft;
            panel.Node.Add(new Toggle());
        }, new Launch { Size = (Width, Height) });
        Game.Draw();
        Game.Advance(0.5f);
        Game.Draw();

        switch (change)
        {
            case "a label's font size": label.FontSize = 90; break;
            case "a label's alignment": label.Align = Align.MiddleRight; break;
            case "a label's boldness": label.Bold = true; break;
            case "a panel's corners": panel.CornerRadius = 0; break;
            case "a panel's outline": panel.OutlineWidth = 30; break;
            case "an element's size about its pivot": panel.Element.SizeDelta = new(900, 500); break;
            case "a control that is no longer interactable": panel.Node.Get<Toggle>()!.Interactable = false; break;
        }

        // Drawn at once, so that nothing else that a frame might move hides a change that went unnoticed.
        var changes = Game.Draw();
        using var whole = SKSurface.Create(new SKImageInfo(Width, Height));
        FrameRenderer.Draw(whole, Width, Height);
        AssertSame(whole, changes, change);
    }

    // A scene that sets its values again in every frame, as a slider does with its fill, can still stand still.
    [Fact]
    public void Setting_the_values_that_a_frame_already_has_notes_no_change()
    {
        SpriteRenderer sprite = null!;
        Slider slider = null!;
        Label label = null!;
        Open(stage =>
        {
            stage.Camera(size: 5, background: Color.Hex("#336699"));
            sprite = stage.Node("sprite").Add(new SpriteRenderer(new Sprite(new Texture(100, 100))));
            var canvas = stage.Canvas();
            slider = canvas.AddSlider("volume").Sized(400, 50);
            slider.Share = 0.4f;
            label = canvas.AddLabel("Hello", 60);
        }, new Launch { Size = (Width, Height) });
        Game.Advance(0.5f);
        var changes = GameRun.State<Changes>();

        changes.Forget();
        (sprite.Color, sprite.FlipX, sprite.Node.Layer, sprite.Enabled) = (Color.White, false, "Default", true);
        (label.Text, label.FontSize, label.Color) = ("Hello", 60, label.Color);
        slider.Fill!.Fill = slider.Fill.Fill;
        Assert.False(changes.Seen);

        sprite.FlipX = true;
        Assert.True(changes.Seen);
        changes.Forget();
        slider.Fill.Fill = 0.9f;
        Assert.True(changes.Seen);
    }

    /// <summary>Draws a still frame, moves the node "mover" and gives what the next frame draws.</summary>
    private ReadOnlySpan<SKRectI> DrawnAfterMoving(SKSurface surface, Vector3 to)
    {
        FrameRenderer.DrawChanges(surface.Canvas, Width, Height);
        Game.Advance(0.5f);
        FrameRenderer.DrawChanges(surface.Canvas, Width, Height);
        Game.Find("mover").Position = to;
        return FrameRenderer.DrawChanges(surface.Canvas, Width, Height);
    }

    private static void AssertSameAsWhole(SKSurface drawn, string moment)
    {
        using var whole = SKSurface.Create(new SKImageInfo(Width, Height));
        FrameRenderer.Draw(whole, Width, Height);
        AssertSame(whole, drawn, moment);
    }

    private static long Area(ReadOnlySpan<SKRectI> rectangles)
    {
        long area = 0;
        foreach (var rectangle in rectangles) area += (long)rectangle.Width * rectangle.Height;
        return area;
    }

    private static void AssertSame(SKSurface expected, SKSurface actual, string moment)
    {
        using var a = expected.PeekPixels();
        using var b = actual.PeekPixels();
        var left = a.GetPixelSpan<uint>();
        var right = b.GetPixelSpan<uint>();
        for (int i = 0; i < left.Length; i++)
        {
            if (left[i] == right[i]) continue;
            for (int shift = 0; shift < 32; shift += 8)
            {
                var difference = Math.Abs((int)((left[i] >> shift) & 0xff) - (int)((right[i] >> shift) & 0xff));
                Assert.True(
                    difference <= 1,
                    $"{moment}: the pixel at ({i % Width}, {i / Width}) is {right[i]:x8} and not {left[i]:x8}");
            }
        }
    }
}
