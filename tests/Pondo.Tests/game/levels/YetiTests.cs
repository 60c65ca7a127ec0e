/*
 * Drives the eighth minigame, in which food from crates and snow piles is tapped or dragged to a
 * yeti until a bar is full, while storms replace one heap with the next. Begin opens the scene,
 * waits out the opening and returns its crates; Break opens one and hands over its food; NextHeap
 * waits for the spawner to change heaps. Tests that act during the opening, or leave all the play
 * to Win, open the scene directly. The properties look their objects up on each read, so they need
 * an open scene.
 */
using JOV;
using JOV_Tutorials;
using MG8;
using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class YetiTests : GameTest
{
    private Minigame8Controller Level => Game.Find<Minigame8Controller>();

    private MG8.SnowManController Yeti => Game.Find<MG8.SnowManController>();

    private Node? Heap => Game.Find<FindFoodController>().CurrentHeap;

    private Vector3 Mouth => Game.Find("mouth").Position;

    private float Fullness => Level.ProgresbarController.Value;

    /// <summary>
    /// The flag reads the other way round: a finger that is not isAvaliable is the one in use, and
    /// null means that no hint is showing.
    /// </summary>
    private Finger? Hint => Game.FindAll<Finger>().Find(finger => !finger.isAvaliable);

    [Theory]
    [InlineData(2, 1)]
    [InlineData(5, 2)]
    public void Filling_the_yeti_earns_three_stars_and_ends_the_storms(int age, int seed)
    {
        Open(Scenes.Minigame_8_update, age, seed);
        Win();
        // Lets a whole storm period pass after the win, so that a storm still pending would have
        // brought its crates by now.
        Game.Advance(Minigame8Controller.StormPeriod);
        Assert.Equal(3, Preferences.GetInt("Map_8"));
        Assert.Empty(Game.FindAll<BoxCrush>());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Doing_only_what_the_finger_shows_fills_the_yeti(int age)
    {
        Begin(age);
        Assert.True(Game.RunAtMost(600, () =>
        {
            while (!Level.IsOver)
            {
                // Without a hint the loop goes round again after 1, so that a level which ends
                // meanwhile is noticed.
                if (!Game.TryUntil(() => Hint is not null, 1)) continue;
                var (finger, from) = (Hint!, Hint!.Node.Position);
                Game.Advance(1.2f);
                // A finger that is less than 0.5 from its start after 1.2 is read as showing a
                // tap, a farther one as showing a drag to the mouth.
                if (Vector3.Distance(from, finger.Node.Position) < 0.5f) Game.Tap(from);
                else Game.Drag(from, Mouth);
                Game.Advance(0.2f);
            }
        }));
    }

    [Fact]
    public void Every_kind_of_heap_gives_a_slow_hand_good_food_in_time_for_a_drag_before_the_next_storm()
    {
        Begin(age: 2);
        var spawner = Game.Find<FindFoodController>();
        var kinds = spawner.Node.Children.Count(heap => !heap.Active);
        HashSet<string> seen = [];
        // Stops once as many different names were seen as there are inactive heaps under the
        // spawner. The cap of 40 turns an unlucky or stuck run into a failed assertion.
        for (var heaps = 0; seen.Count < kinds && heaps < 40; heaps++)
        {
            // The tuple is evaluated from left to right, so the time is read only after the new
            // heap has appeared.
            var (heap, shown) = (NextHeap(), Game.Seconds);
            seen.Add(heap.Name);
            while (!heap.GetAllInChildren<Morsel>().Exists(IsWithinReach))
            {
                Game.Advance(0.8f);
                var crate = heap.GetAllInChildren<BoxCrush>().Find(crate => crate is { ground: true, IsBroken: false });
                var pile = heap.GetInChildren<MG8.SnowController>();
                if (crate is not null) Game.Tap(crate.Node.Position - Vector3.UnitY);
                else if (pile is not null) Game.Tap(pile.Food.Position);
            }

            Assert.True(Game.Seconds - shown < Minigame8Controller.StormPeriod - 3, $"{heap.Name} holds its food back");
        }

        Assert.Equal(kinds, seen.Count);

        static bool IsWithinReach(Morsel food) =>
            food is { IsGone: false, Data.IsEating: true, Node.IsLive: true } && food.Node.Require<BoxCollider>().Enabled;
    }

    [Fact]
    public void Older_children_must_carry_the_food_and_junk_costs_a_tenth()
    {
        var crates = Begin(age: 5);
        Game.Tap(Break(crates[0]));
        Game.Advance(3);
        Assert.Equal(0, Fullness);

        Game.Drag(crates[0]._Food, Mouth);
        // The drag must have started the eating by the time it returns, or this wait would end at
        // once.
        Game.Until(() => !Yeti.IsEating);
        Assert.Equal(0.35f, Fullness, 0.001f);

        Game.Drag(Break(crates[1]), Mouth);
        Game.Until(() => !Yeti.IsEating);
        // 0.35 for the good food less 0.1 for the junk leaves 0.25.
        Assert.Equal(0.25f, Fullness, 0.001f);
    }

    [Fact]
    public void Food_that_arrives_while_he_chews_falls_away_uneaten()
    {
        var crates = Begin(age: 2);
        var (first, second) = (Break(crates[0]), Break(crates[2]));
        Game.Tap(first);
        Game.Tap(second);
        Game.Advance(5);
        // Both crates hold good food, so a bar at 0.35 shows that just one of the two was counted.
        Assert.Equal(0.35f, Fullness, 0.001f);
        Assert.False(first.IsLive || second.IsLive);
    }

    [Fact]
    public void A_crate_touched_in_the_air_lands_sooner_and_whole()
    {
        Begin(age: 2);
        var crates = NextHeap().GetAllInChildren<BoxCrush>();
        Game.Until(() => crates[1].Node.Position.Y < 5);
        Game.Tap(crates[1].Node.Position - new Vector3(0, 1.2f, 0));
        Game.Until(() => crates[1].ground);
        // The untouched crate is the measure: it must still be falling when the touched one lands.
        Assert.False(crates[0].ground || crates[1].IsBroken);
    }

    [Fact]
    public void A_pile_gives_up_its_food_at_the_sixth_tap_and_a_storm_takes_it_from_his_mouth()
    {
        Begin(age: 2);
        // The waiting is done inside NextHeap, so the body is empty; heaps without a snow pile are
        // passed over.
        while (NextHeap().GetInChildren<MG8.SnowController>() is null) { }
        var (pile, shown) = (Game.Find<MG8.SnowController>(), Game.Seconds);
        for (var tap = 0; tap < 5; tap++) Game.Tap(pile.Food.Position);
        Assert.False(pile.Food.Require<BoxCollider>().Enabled);
        Game.Tap(pile.Food.Position);

        // The period is counted from the heap's arrival. Feeding him 2 before its end leaves him
        // chewing when the next storm comes, and the interrupted bite must add nothing.
        Game.Until(() => Game.Seconds > shown + Minigame8Controller.StormPeriod - 2);
        Game.Drag(pile.Food, Mouth);
        Assert.True(Yeti.IsEating);
        NextHeap();
        Game.Advance(2);
        Assert.Equal((false, 0), (Yeti.IsEating, Fullness));
        Win();
    }

    [Fact]
    public void The_first_heap_is_pointed_at_and_after_that_touches_keep_the_finger_away()
    {
        Begin(age: 2);
        NextHeap();
        // Until returns how long it waited, so this also checks that the first hint takes about 3
        // to come.
        Assert.Equal(3, Game.Until(() => Hint is not null), 0.1f);
        Game.Until(() => Hint is null);
        for (var i = 0; i < 5; i++)
        {
            Game.Tap(Spot.Screen(300, 700));
            // 4 is longer than the 3 after which the first hint came, so a tap must do more than
            // restart that wait.
            Assert.False(Game.TryUntil(() => Hint is not null, 4));
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Hammering_and_flinging_from_the_first_moment_still_ends_in_a_win(int age)
    {
        Open(Scenes.Minigame_8_update, age);
        // Seeding the dice with the age makes each case play the same strokes on every run.
        var (dice, level) = (new Random(age), Level);
        while (Game.Seconds < 200 && !level.IsOver)
        {
            var spot = Spot.Screen(dice.Next(650, 1450), dice.Next(60, 850));
            if (dice.Next(4) == 0) Game.Drag(spot, Spot.Screen(1680, 510));
            else Game.Tap(spot);
        }

        if (!level.IsOver) Win();
        Game.Until(() => CanvasManager.Instance!.IsFinalPanelShown);
    }

    [Fact]
    public void Leaving_in_the_opening_gives_later_scenes_their_camera_back()
    {
        Open(Scenes.Minigame_8_update);
        // The flag is static and would outlast the scene, so the test leaves only once the opening
        // has set it.
        Game.Until(() => Camera1.offCameraCotroll, timeout: 90);
        Game.PressPause();
        Game.PressMap();
        Game.UntilScene(Scenes.GameMap);
        Assert.False(Camera1.offCameraCotroll);
    }

    /// <summary>Waits out the opening and returns its crates: food, junk and food.</summary>
    private List<BoxCrush> Begin(int age)
    {
        Open(Scenes.Minigame_8_update, age);
        Game.UntilCurtainIsUp();
        Game.Until(() => Level.ProgresbarController.Node.Active, timeout: 90);
        return Level.tutorial.GetAllInChildren<BoxCrush>();
    }

    private Node Break(BoxCrush crate)
    {
        Game.Tap(crate.Node.Position - Vector3.UnitY);
        Game.Advance(0.6f);
        return crate._Food;
    }

    private Node NextHeap()
    {
        // Remembering the present heap means that one already standing is not returned. Before the
        // first heap this is null, and the first to appear ends the wait.
        var former = Heap;
        Game.Until(() => Heap != former);
        return Heap!;
    }
}
