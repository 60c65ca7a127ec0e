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
            FrameRenderer.Draw(whole.Canvas, Width, Height);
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

        Game.Find("still").Position = new(1, 0, 0);
        var moved = Area(FrameRenderer.DrawChanges(surface.Canvas, Width, Height));
        Assert.InRange(moved, 1, Width * Height / 10);

        FrameRenderer.RedrawWhole();
        Assert.Equal(Width * Height, Area(FrameRenderer.DrawChanges(surface.Canvas, Width, Height)));
        Assert.Equal(320 * 200, Area(FrameRenderer.DrawChanges(surface.Canvas, 320, 200)));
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
