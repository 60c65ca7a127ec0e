/*
 * Checks the flag-painting level: how many layers each age paints, when the hint ends and when the
 * stars are stored. Scribble does the painting for two of the tests, while the first leaves it to
 * Win. Level.Layer is the layer being painted and becomes null when none is left, which is what
 * ends a scribble. A scribble leaves the finger down, so its caller has to release it.
 */
using JOV;
using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class FlagTests : GameTest
{
    private NinthGameController Level => Game.Find<NinthGameController>();

    private bool IsHinting => Game.FindAll<JOV_Tutorials.Finger>().Any(finger => finger.Node.IsLive);

    [Theory]
    [InlineData(2, 1)]
    [InlineData(5, 3)]
    public void Painting_every_layer_earns_three_stars_without_the_star_panel(int age, int layers)
    {
        Open(Scenes.mini_game_9, age: age);
        // The layers are collected before Win, so counting them afterwards does not need to find
        // the level again.
        Drawing[] all = [Level.firstLayer, Level.secondLayer, Level.thirdLayer, Level.easy_Layer];
        Win();
        Assert.Equal(layers, all.Count(layer => layer.Completed));
        Assert.False(Game.IsStarPanelUp);
        Game.UntilScene(Scenes.cutscene_9_End);
        Assert.Equal(3, Preferences.GetInt("Map_9"));
    }

    [Fact]
    public void One_scribble_that_never_lifts_and_never_touches_a_brush_paints_all_layers_and_ends_the_hint()
    {
        Open(Scenes.mini_game_9, age: 5);
        Game.Until(() => IsHinting, 4);
        Scribble();
        // Layer is already null while the finger is still down, so finishing does not wait for the
        // release.
        Assert.Null(Level.Layer);
        Game.Release();
        Assert.False(IsHinting);
    }

    [Fact]
    public void Leaving_during_the_last_sparkle_stores_nothing()
    {
        Open(Scenes.mini_game_9, age: 2);
        Scribble();
        Game.Release();
        // At this point the painting is done but the stars are not yet stored; leaving for the map
        // now must keep them from being stored at all.
        Game.Until(() => Level.lights.IsPlaying);
        Game.PressPause();
        Game.PressMap();
        Game.Until(() => Game.Scene == nameof(Scenes.GameMap));
        // Longer than the level waits to store its stars, shorter than the map waits to open the next level.
        Game.Advance(3);
        Assert.Equal(nameof(Scenes.GameMap), Game.Scene);
        Assert.Equal(0, Preferences.GetInt("Map_9"));
    }

    private void Scribble()
    {
        Game.UntilCurtainIsUp();
        // The area comes from the first layer and serves for all later ones. Layer must not be
        // null when the scribble starts.
        var area = Level.Layer!.sr.Bounds;
        Game.Press(area.Center.WithZ(0));
        for (int stroke = 0; stroke < 90 && Level.Layer is not null; stroke++)
        {
            // The fractional parts scatter the points over the area: stroke 0 gives (0, 0), stroke
            // 1 (0.618, 0.414) and stroke 2 (0.236, 0.828). Both shares stay below 1, so each
            // point lies inside the bounds.
            Vector2 share = new(stroke * 0.618f % 1, stroke * 0.414f % 1);
            Game.MoveTo((area.Min + area.Size * share).WithZ(0));
        }
    }
}
