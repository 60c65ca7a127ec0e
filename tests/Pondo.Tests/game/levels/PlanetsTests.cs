/*
 * Checks the planet search, where dragging slides the camera along the sky and a named planet has
 * to be found. The tests read the camera's position, the selected planet, the counters and the
 * skip button from CameraMovement. Most wait for isWaitLook or for the end of the talk before
 * acting, since the search only opens then. Drags are given in screen points, while X and the
 * bounds are in world units.
 */
using JOV;
using Minigame6;
using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class PlanetsTests : GameTest
{
    private CameraMovement Level => Game.Find<CameraMovement>();

    private float X => Level.Node.Position.X;

    private static Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreen(world.WithZ(0));

    [Theory]
    [InlineData(2, 8)]
    [InlineData(5, 4)]
    [InlineData(0, 8)]
    public void The_search_ends_with_three_stars_at_any_age_or_none(int age, int planets)
    {
        Open(Scenes.mini_game_6, age: age == 0 ? 5 : age);
        // Age 0 stands for no age at all. The level is opened once, the age is cleared and the
        // level is loaded again; waiting for the old CameraMovement to vanish keeps Win from
        // playing the first copy. Eight planets are then expected, as at age 2.
        if (age == 0)
        {
            PlayerAge.Clear();
            Game.UntilCurtainIsUp();
            var before = Level;
            SceneLoader.SwitchToScene(Scenes.mini_game_6);
            Game.Until(() => !before.Exists());
        }

        Win();
        Assert.Equal(planets, Level.planets.Count(planet => !planet.Mask.Enabled));
        Assert.Equal(planets, Level.stars.Count(star => star.Node.Active));
        Assert.Equal(3, Preferences.GetInt("Map_6"));
    }

    [Fact]
    public void An_older_child_passes_over_the_planets_not_named_and_stops_at_the_edge_of_the_sky()
    {
        Open(Scenes.mini_game_6, age: 5);
        Game.Until(() => Level.selectedPlanet is { isWaitLook: true });
        // The drags lead away from the named planet. If it lies to the left, reach is 600 and each
        // drag runs from 1560 to 360, which takes the camera to the right edge, past the other
        // planets only.
        var reach = Level.selectedPlanet!.Position.X < X ? 600 : -600;
        for (var i = 0; i < 6; i++) Game.Drag(Spot.Screen(960 + reach, 400), Spot.Screen(960 - reach, 700));

        Assert.Equal(0, Level.planetsDone);
        Assert.Equal(new Vector2(reach > 0 ? Level.bounds.Max.X : Level.bounds.Min.X, -2), Level.Node.Position.XY());
        Game.Advance(70);
        Assert.True(Level.finger.Node.IsLive);
        // At this age no skip button appears even after 70 seconds, unlike the test at age 2,
        // where it comes after a minute.
        Assert.False(Level.SkipButton.Node.IsLive);
    }

    [Fact]
    public void The_card_of_the_named_planet_keeps_off_the_line_the_planets_sail_along()
    {
        Open(Scenes.mini_game_6, age: 5);
        Game.Until(() => Level.selectedPlanet is { isWaitLook: true });
        Game.Advance(1.2f);
        var card = Level.panelContainer.ScreenRect;
        Assert.Equal(Display.Width, card.Max.X, 1);

        // The camera slides only sideways, so a planet that is higher or lower than the card never comes under it.
        foreach (var planet in Level.planets)
        {
            var bounds = planet.renderer.Bounds;
            var (a, b) = (Screen(bounds.Min).Y, Screen(bounds.Max).Y);
            // The lower world corner need not have the smaller screen Y, so the two values are
            // sorted before they are compared with the card.
            var (low, high) = (Math.Min(a, b), Math.Max(a, b));
            Assert.True(high < card.Min.Y || low > card.Max.Y, $"{planet.renderer.Node.Name}: {low}..{high}, {card}");
        }
    }

    [Fact]
    public void A_finger_put_down_during_the_talk_drags_on_without_a_leap()
    {
        Open(Scenes.mini_game_6, age: 2);
        Game.Until(() => Level.IsIntroducing);
        Game.Press(Spot.Screen(1500, 500));
        Game.Until(() => !Level.isSpeack);
        Game.Advance(6);
        // The finger has been down since the talk, but a press without movement must leave the
        // camera at its starting X of 50.
        Assert.Equal(50, X);
        Assert.False(Level.finger.Node.IsLive);

        // Moving 108 points to the left, from 1500 to 1392, shifts the camera by about one unit,
        // from 50 to 51. A leap would show as a larger shift.
        Game.MoveTo(Spot.Screen(1392, 500));
        Game.Release();
        Assert.Equal(51, X, tolerance: 0.06f);
    }

    [Fact]
    public void The_skip_button_comes_after_a_minute_and_ends_the_level_for_good_even_during_a_description()
    {
        Open(Scenes.mini_game_6, age: 2);
        Game.Until(() => Level.planets[0].isWaitLook);
        Game.Advance(59);
        Assert.False(Level.SkipButton.Node.IsLive);
        Game.Advance(2);
        // This drag finds the first planet, so the skip button is tapped while its description is
        // running.
        Game.Drag(Spot.Screen(1200, 500), Spot.Screen(800, 500));
        Assert.Equal(1, Level.planetsDone);

        Game.Tap(Level.SkipButton);
        Game.Advance(10);
        Assert.True(CanvasManager.Instance!.IsFinalPanelShown);
        Assert.True(Level.isSpeack);
        Assert.Equal(3, Preferences.GetInt("Map_6"));
    }

    [Theory]
    [InlineData(Scenes.cutscene_6_Start, Scenes.mini_game_6)]
    [InlineData(Scenes.cutscene_6_End, Scenes.GameMap)]
    public void Skipping_a_story_leads_onward_from_its_first_moment(Scenes story, Scenes next)
    {
        Open(story);
        Assert.Equal(next, CanvasManager.Instance!.skipScene);
    }
}
