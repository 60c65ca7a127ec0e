/*
 * Plays the first minigame through the game driver and checks what happens to the walking family,
 * the food, the background layers and the stored stars. Each test opens a scene first, because
 * Level and Papa look their components up in whatever scene is running when they are read. The
 * tests then move simulated time on with Until and Advance and compare the state before and after,
 * while Win plays the level to its end. The last test goes through the whole shell, from the map
 * by way of a cutscene and the level back to the map.
 */
using JOV;
using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class WalkTests : GameTest
{
    private FirstGameController Level => Game.Find<FirstGameController>();

    private PondoControllerG1 Papa => Game.Find<PondoControllerG1>();

    /// <summary>Where the layers of the distant background have slid to.</summary>
    private Vector3[] Scenery() => [.. Level.parallax.layers.Select(layer => layer.layer.LocalPosition)];

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Feeding_Papa_to_the_end_earns_three_stars(int age)
    {
        Open(Scenes.mini_game_1_static, age: age);
        Win();
        Assert.Equal(3, Preferences.GetInt("Map_1"));
    }

    [Fact]
    public void An_empty_bar_stops_everybody_until_the_food_under_the_finger_is_eaten()
    {
        Open(Scenes.mini_game_1_static);
        Game.Until(() => Level.IsPause);
        var family = Game.FindAll<PersonageController>();
        // ToArray fixes the positions now; the Select in the later assertion reads the nodes
        // again, so the two differ if anybody moved meanwhile.
        var places = family.Select(member => member.Node.Position).ToArray();
        var scenery = Scenery();
        Game.Advance(20);
        Assert.Equal(places, family.Select(member => member.Node.Position));
        Assert.Equal(scenery, Scenery());
        Assert.True(Level.finger.Node.IsLive);

        Game.Tap(Level.finger.Node.Position);
        Game.Tap(Game.Find<Food>(food => food.CanBeTapped));
        Game.Until(() => !Level.IsPause);
        Game.Advance(1);

        Assert.Single(Level.allFood, food => food.inPosition);
        Assert.False(Level.finger.Node.IsLive);
        // Zip pairs each member with its former place: the family must have walked right,
        // unmirrored, while the background layers slid left.
        Assert.All(family.Zip(places), walk => Assert.True(walk.First.Node.Position.X > walk.Second.X && !walk.First.Node.IsMirrored));
        Assert.All(Scenery().Zip(scenery), layer => Assert.True(layer.First.X < layer.Second.X));
    }

    [Fact]
    public void When_everything_in_sight_is_eaten_food_grows_back_beside_Papa()
    {
        Open(Scenes.mini_game_1_static);

        // Only what lies at the start can be eaten: the rest is out of reach.
        foreach (var food in Level.allFood.Where(food => !food.CanBeTapped)) food.Node.Position += new Vector3(1000, 0, 0);
        // The search starts anew on each pass, and the wait for IsEat keeps a tap from arriving
        // while Papa is eating. The loop ends when Find returns null.
        while (Array.Find(Level.allFood, food => food.CanBeTapped) is { } food)
        {
            Game.Tap(food);
            Game.Until(() => !Papa.IsEat);
        }

        Game.Until(() => Level.IsPause);
        Assert.True(Level.finger.Node.IsLive);
        Win();
    }

    [Fact]
    public void The_family_stays_in_view_of_a_child_who_taps_everything()
    {
        Open(Scenes.mini_game_1_static);
        var family = Game.FindAll<FamilyControllerG1>();
        Assert.True(Game.RunAtMost(200, () =>
        {
            while (!Papa.HasArrived)
            {
                if (Array.Find(Level.allFood, food => food.CanBeTapped) is { } food) Game.Tap(food);
                Game.Advance(0.2f);
                // Checked after each step of 0.2, so a member who leaves the view only halfway
                // along the walk is caught too.
                Assert.All(family, member => Assert.InRange(Camera.Main!.WorldToViewport(member.Node.Position).X, 0.3, 0.92));
            }
        }));
    }

    [Fact]
    public void A_child_who_hammers_and_minimises_all_the_way_still_finds_three_stars_and_a_clear_map()
    {
        Open(Scenes.GameMap, age: 2);
        var controls = CanvasManager.Instance!;

        // Level 1 enters itself, and the window goes away while the curtain closes.
        Game.Until(SceneLoader.IsLoadingLevel, 6);
        Game.Minimise();
        Game.Resume();
        Game.UntilScene(Scenes.cutscene_1_Start);
        Game.UntilCurtainIsUp();
        // The point is taken once, so all four taps hit the same spot on the screen, whatever is
        // there by then.
        var skip = ((Spot)controls.rightButt).Point();
        for (var i = 0; i < 4; i++) Game.Tap(Spot.Screen(skip));
        Game.UntilScene(Scenes.mini_game_1_static);
        Game.UntilCurtainIsUp();
        Win();

        var (next, replay) = (((Spot)controls.NextScene).Point(), ((Spot)controls.Replay).Point());
        foreach (var press in new Action[] { Game.Escape, () => Game.Tap(controls.leftButt), Game.Minimise, Game.Resume })
        {
            press();
            Assert.Equal((true, false), (Game.IsStarPanelUp, Game.IsPausePanelUp));
        }

        Game.PressNext();
        Game.Tap(Spot.Screen(replay));
        Game.Minimise();
        Game.Resume();
        Game.Tap(Spot.Screen(next));
        Game.UntilScene(Scenes.GameMap);
        Game.UntilCurtainIsUp();
        Game.Advance(2.5f);

        Assert.Equal((false, false, 1f), (Game.IsStarPanelUp, Game.IsPausePanelUp, Clock.TimeScale));
        // Level 2 must stay at zero: the extra presses on the way out may not credit a level that
        // was not played.
        Assert.Equal((3, 0), (Game.StoredStars(1), Game.StoredStars(2)));
        Assert.Equal(3, Game.Find<PointOnMap>(point => point.levelOrder == 1).stars.Count(star => star.Active));
    }
}
