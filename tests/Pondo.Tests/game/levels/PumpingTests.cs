/*
 * Checks the boat-pumping level through two measures: Air, the progress from 0 to 1, and Picture,
 * the whole-number fullness that the boat displays. A tap on the boat makes the father pump, and
 * each stroke adds a tenth. The tests vary the rhythm of the taps, from hammering to long waits,
 * to check stroke counting, leaking and the return of the hint finger.
 */
using JOV;
using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class PumpingTests : GameTest
{
    private ThirtheedGameController Level => Game.Find<ThirtheedGameController>();

    private float Air => Level.ProgressController.Value;

    private int Picture => Game.Find<BoatRubber>().Fullness;

    private bool IsHinting => Game.FindAll<JOV_Tutorials.Finger>().Any(finger => finger.Node.IsLive);

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_full_boat_earns_three_stars_and_leads_to_the_launch(int age)
    {
        Open(Scenes.mini_game_13, age: age);
        Win();
        Assert.Equal(10, Picture);
        Assert.Equal(3, Preferences.GetInt("Map_13"));
        Game.UntilStarPanel();
        Game.PressNext();
        Game.UntilScene(Scenes.cutscene_13_Second);
    }

    [Fact]
    public void Hammering_fills_the_boat_in_exactly_ten_strokes_and_then_Papa_rests()
    {
        Open(Scenes.mini_game_13, age: 2);
        List<int> tenths = [];
        // The handler runs before the stroke's own tenth is added: the first stroke notes 0 and
        // the tenth notes 9, which gives the sequence 0 to 9 expected below. A doubled or lost
        // stroke would break it.
        Level.father.OnStroke += () => tenths.Add((int)MathF.Round(Air * 10));
        for (var tap = 0; tap < 200 && Air < 1; tap++) Game.Tap(Level.boat);
        // One more tap on the full boat must neither change the picture nor keep the father from
        // resting.
        Game.Tap(Level.boat);

        Assert.Equal(Enumerable.Range(0, 10), tenths.Take(10));
        Game.Advance(1);
        Assert.Equal("Idle2", Level.father.Animator.State);
        Assert.Equal(10, Picture);
        Assert.False(IsHinting);
    }

    /// <summary>
    /// Five strokes stay at 0.5 for age 2 but sink to 0.26 for age 5. In the last case the air
    /// settles at 0.98 and holds there through the 20 seconds.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 0.5f, 5)]
    [InlineData(5, 5, 0.26f, 3)]
    [InlineData(5, 11, 0.98f, 9)]
    public void A_boat_left_alone_leaks_only_for_older_children_and_only_until_it_is_nearly_full(
        int age, int strokes, float air, int picture)
    {
        Open(Scenes.mini_game_13, age: age);
        for (var stroke = 0; stroke < strokes; stroke++)
        {
            Game.Tap(Level.boat);
            Game.Advance(0.8f);
        }

        Game.Advance(20);
        Assert.Equal(air, Air, 0.02f);
        Assert.Equal(picture, Picture);
    }

    [Fact]
    public void The_finger_points_at_the_boat_and_stays_away_while_the_child_presses_anywhere()
    {
        Open(Scenes.mini_game_13, age: 2);
        Game.Until(() => IsHinting, 4);
        Game.Tap(Game.Find<JOV_Tutorials.Finger>(finger => finger.Node.IsLive).Node.Position);
        for (var press = 0; press < 4; press++)
        {
            Game.Advance(2);
            Game.Tap(Spot.Screen(900, 800));
        }

        // Only the tap on the finger's position pumped. The four presses elsewhere added no air
        // but put the hint off.
        Assert.Equal(0.1f, Air, 0.001f);
        // Counted from the last press, the finger must stay away for 3.5 seconds and return within
        // one more.
        Assert.False(Game.TryUntil(() => IsHinting, 3.5f));
        Game.Until(() => IsHinting, 1);
    }
}
