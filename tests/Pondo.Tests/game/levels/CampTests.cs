/*
 * Plays the camp level, from packing the backpacks through gathering wood and stones to cooking
 * dinner. Most of the tests open the same scene, let CampPlayer or Win carry the game to the stage
 * they need, and then act by touch at that point. The properties look up the list, the backpacks,
 * the cooking and the hint in the current scene at each use. Ages 2 and 5 are both tried where the
 * level treats children differently.
 */
using JOV;
using JOV.Audio;
using JOV_Tutorials;
using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class CampTests : GameTest
{
    private PanelInventar List => Game.Find<PanelInventar>();

    private BackpackController Backpacks => Game.Find<BackpackController>();

    private SetCookingTarget Cooking => Game.Find<SetCookingTarget>();

    /// <summary>
    /// The first finger in use, or null while no hint is shown.
    /// </summary>
    private Finger? Hint => Game.FindAll<Finger>().FirstOrDefault(finger => !finger.isAvaliable);

    [Theory]
    [InlineData(2, "xw-39")]
    [InlineData(5, "xw-40")]
    [InlineData(null, "xw-40")]
    public void Cooking_dinner_earns_three_stars_and_Mama_never_talks_over_herself(int? age, string prompt)
    {
        Open(Scenes.Cutscene_11_Start, age: age);
        // Range takes a start and a count, so this gives xw-21 to xw-58.
        var lines = Enumerable.Range(21, 38).Select(number => $"xw-{number}").ToArray();
        HashSet<string> heard = [];
        var mostAtOnce = 0;
        // Looks at the sounds while Win plays the level. Overlaps are counted only once xw-38 has
        // been heard.
        Tween.Timer(1000).OnUpdate(() =>
        {
            var playing = Array.FindAll(lines, line => AudioControllerBase.IsSoundPlaying(line));
            heard.UnionWith(playing);
            if (heard.Contains("xw-38")) mostAtOnce = Math.Max(mostAtOnce, playing.Length);
        });

        Win();

        Assert.Equal(3, Preferences.GetInt("Map_11"));
        // Of the two prompts only the one for the child's age may be heard. With no age given it
        // is the one for age 5.
        Assert.Equal([prompt], heard.Intersect(["xw-39", "xw-40"]));
        Assert.Equal(1, mostAtOnce);
    }

    [Fact]
    public void Backpacks_open_only_after_the_list_and_one_at_a_time_without_losing_a_flying_thing()
    {
        Open(Scenes.Cutscene_11_Start);
        var (first, second) = (Backpacks.BackPacks[0], Backpacks.BackPacks[1]);
        Game.Advance(3);
        Game.Tap(first.Position);
        // The list is not yet finding after three seconds, so the tap must do nothing.
        Assert.False(first.IsOpen);

        var packed = 0;
        List.Filled += _ => packed++;
        Game.Until(() => List.IsFinding);
        Game.Tap(first.Position);
        Game.Advance(0.5f);
        Game.Tap(first.Inventory[0]);
        // Taps the thing again while it may already be flying, which must not pack it twice.
        Game.Tap(first.Inventory[0].Position);
        // Opening the second backpack shuts the first, and the thing in flight has to stay live
        // all the same.
        Game.Tap(second.Position);
        Assert.Equal((false, true), (first.IsOpen, second.IsOpen));
        Assert.True(first.Inventory[0].Node.IsLive);

        Game.Advance(2);
        // After two seconds in which flights can end, each thing that left the first backpack has
        // been counted exactly once.
        Assert.Equal(first.Inventory.Count(thing => !thing.IsWaiting), packed);
        // White in the list marks a thing as packed. The second backpack's thing is still to come,
        // so its picture has another colour.
        Assert.Equal(Color.White, List.GetInventarTrasnform(first.Inventory[0].TypeOfTypeInventar).Look().Color);
        Assert.NotEqual(Color.White, List.GetInventarTrasnform(second.Inventory[0].TypeOfTypeInventar).Look().Color);
    }

    [Fact]
    public void A_hint_with_no_backpack_left_to_point_at_shows_nothing()
    {
        Open(Scenes.Cutscene_11_Start);
        CampPlayer.Unpack(Game);

        // The last backpack is still open, with nothing left in it, when the child next waits.
        Assert.False(Game.TryUntil(() => Hint is not null, 6));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(40)]
    [InlineData(70)]
    public void The_skip_button_leads_to_the_map_at_any_stage_and_leaves_nothing_behind(float seconds)
    {
        Open(Scenes.Cutscene_11_Start, age: 5);
        Game.RunAtMost(seconds, () => Win());
        // The time may run out in the middle of a drag, with the finger still down, so it is
        // lifted before the skip button is pressed.
        Game.Release();
        Game.PressSkip();
        Game.UntilCurtainIsUp();
        Assert.Equal(nameof(Scenes.GameMap), Game.Scene);
        Assert.Empty(Game.FindAll<Finger>());
        Assert.DoesNotContain(Game.FindAll<SoundSource>(), source => source.IsPlaying && source.Clip!.Name.StartsWith("xw"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_child_who_only_copies_the_finger_wins(int age)
    {
        Open(Scenes.Cutscene_11_Start, age: age);
        // Ends when no hint appears within 40 s, which is either the end of the level or a dead
        // end. The assertion on the final panel tells them apart.
        for (var moves = 0; Game.TryUntil(() => Hint is not null, 40); moves++)
        {
            Assert.True(moves < 40, "The hints lead nowhere.");
            var from = Hint!.Node.Position;
            Game.Advance(0.3f);
            var to = from;
            for (var frame = 0; frame < 100 && Hint is { } finger; frame++)
            {
                var at = finger.Node.Position;
                // Keeps the farthest point that the finger reaches from where it was first seen,
                // as the end of the drag to copy. A hint that stays in place leaves the two
                // together, so the drag is hardly more than a tap.
                if (Vector3.Distance(at, from) > Vector3.Distance(to, from)) to = at;
                Game.Tick();
            }

            Game.Drag(from, to);
        }

        Assert.True(CanvasManager.Instance!.IsFinalPanelShown);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Wild_scribbling_places_each_thing_once_and_ends_in_dinner(int age)
    {
        Open(Scenes.Cutscene_11_Start, age: age);
        var engines = Game.FindAll<FindObjectEngine>();
        List<BaseMoveableObject> placed = [];
        // Subscribed before the first stroke, so no placing goes uncounted.
        foreach (var engine in engines) engine.OnTargetCompleteEvent += placed.Add;

        // Seeded with the age, so each run draws the same strokes.
        Random dice = new(age);
        for (var stroke = 0; stroke < 20_000 && !CanvasManager.Instance!.IsFinalPanelShown; stroke++)
        {
            Game.Press(Anywhere());
            Game.MoveTo(Anywhere(), speed: 8000);
            Game.Release(rest: 0);
        }

        Assert.Equal(3, Preferences.GetInt("Map_11"));
        // The count rules out a missing placing and Distinct a repeated one, since one lost and
        // one doubled would cancel out in the sum.
        Assert.Equal(engines.Sum(engine => engine.Amount), placed.Count);
        Assert.Distinct(placed);

        // Next leaves out its upper bound, so x runs from 0 to 1919 and y from 0 to 499.
        Spot Anywhere() => Spot.Screen(dice.Next(1920), dice.Next(500));
    }

    [Fact]
    public void In_the_kitchen_even_the_youngest_drag_and_a_dropped_thing_returns_to_the_tray()
    {
        Open(Scenes.Cutscene_11_Start, age: 2);
        CampPlayer.Unpack(Game);
        CampPlayer.Gather(Game);
        Game.Advance(1);
        var tripod = Cooking.Offered!;
        var tray = Cooking.Node.Require<MG11OtherData>().PanelFlat;

        // A tap alone must not place the tripod, even at age 2: it is still the thing offered at
        // the end.
        Game.Tap(tripod);
        Game.Advance(1.5f);
        Game.Press(tripod);
        Game.MoveTo(Spot.Screen(1500, 800));
        Game.Advance(0.6f);
        // The tray is folded away while a thing is carried, and comes back after the release.
        Assert.Equal(0, tray.LocalScale.X);
        Game.Release(rest: 1);

        Assert.Same(tripod, Cooking.Offered);
        Assert.Equal(0, Vector3.Distance(tripod.StartPosition, tripod.Node.Position), 0.01f);
        Assert.Equal(1, tray.LocalScale.X);
    }

    [Fact]
    public void A_stone_or_the_tripod_that_touches_the_rim_of_the_fire_pit_is_on_it_wherever_on_the_rim()
    {
        Open(Scenes.Cutscene_11_Start, age: 5);
        CampPlayer.Unpack(Game);
        var stones = Game.Find<FindWoodAndStone>().FindStonesController;
        // Waits until the stones are to be dragged; before that, the strokes below would not test
        // the pit's edge.
        Game.Until(() => stones.Type == FindObjectEngine.ControlType.SWIPE);
        var rim = ((FirePitEngine)stones).Pit.Area;
        var (right, left) = (rim.Max.X, rim.Min.X);

        // A stone from the right of the clearing belongs at the left of the rim. Stopped just short of the rim's right
        // end it goes back; with its edge just over that end it is on the pit.
        var stone = stones.AvailableTargets.MaxBy(thing => thing.Node.Position.X)!;
        // The x at which the stone's left edge just meets the rim's right end. With that end at 4
        // and a stone 1 wide it is 4.5: stopped at 4.65 the edge is at 4.15, off the pit, and at
        // 4.35 it is at 3.85, on it.
        var reach = right + stone.Node.DrawnBounds().Width / 2;
        Game.Drag(stone, new Vector3(reach + 0.15f, rim.Center.Y, 0));
        Assert.Contains(stone, stones.AvailableTargets);
        // Gives the refused stone time to return before it is taken up again.
        Game.Advance(1);
        Game.Drag(stone, new Vector3(reach - 0.15f, rim.Center.Y, 0));
        Assert.DoesNotContain(stone, stones.AvailableTargets);

        CampPlayer.Gather(Game);
        Game.Until(() => Cooking.Offered is { Node.Name: "tripod" });
        Game.Advance(1);
        var tripod = Cooking.Offered!;
        var legs = tripod.Node.DrawnBounds();
        // How far the tripod's position lies above its lowest drawn point. Added to the rim's
        // height, it sets the feet and not the middle on the rim.
        var feet = tripod.Node.Position.Y - legs.Min.Y;
        // Puts the tripod's right edge 0.15 units inside the rim's left end, the mirror image of
        // the stone's case.
        Game.Drag(tripod, new Vector3(left - legs.Width / 2 + 0.15f, rim.Center.Y + feet, 0));
        Assert.NotSame(tripod, Cooking.Offered);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_water_waits_only_while_Mama_still_speaks_of_the_pot(bool isSpeaking)
    {
        Open(Scenes.Cutscene_11_Start, age: 5);
        CampPlayer.Unpack(Game);
        CampPlayer.Gather(Game);
        CampPlayer.CookOneStep(Game);
        // Ten seconds let the talk run out, so the pot is then set down in silence.
        if (!isSpeaking) Game.Advance(10);
        Game.Press(Cooking.Offered!);
        // The pot is held until this line is under way, so that it is released while Mama is
        // speaking.
        if (isSpeaking) Game.Until(() => AudioControllerBase.IsSoundPlaying("xw-42"));
        Game.MoveTo(Cooking.Node["cauldron-place"].Position);
        Game.Release();

        // Nothing is offered right after the pot is placed if she is speaking; otherwise the next
        // thing is there at once. Two seconds later it is the water in both cases.
        Assert.Equal(isSpeaking, Cooking.Offered is null);
        Game.Advance(2);
        Assert.Equal("water", Cooking.Offered?.Node.Name);
    }
}
