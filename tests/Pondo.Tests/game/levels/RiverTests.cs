/*
 * Checks the river crossing, where family members jump one after another from station to station
 * between drifting logs. A press and release makes the current member jump when isCanJump allows
 * it, and IsFreeWay tells whether a water line is clear at that moment. ReleaseWhen times single
 * jumps by this, while the hammering test taps without looking. currEntity and currJumpPosition
 * show who is crossing and how far that one has come.
 */
using JOV;
using Minigame4;
using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class RiverTests : GameTest
{
    private Waterfall Level => Game.Find<Waterfall>();

    [Theory]
    [InlineData(2, 3)]
    [InlineData(5, 4)]
    public void Older_children_get_more_logs_and_all_earn_three_stars(int age, int logsInTenSeconds)
    {
        Open(Scenes.mini_game_4, age: age);
        // The set counts a log once, however many of the ten samples it appears in.
        HashSet<WoodOnWaterMg4> logs = [];
        for (var second = 0; second < 10; second++)
        {
            Game.Advance(1);
            logs.UnionWith(Game.FindAll<WoodOnWaterMg4>());
        }

        Assert.Equal(logsInTenSeconds, logs.Count);
        Win();
        Assert.Equal(3, Preferences.GetInt("Map_4"));
    }

    [Fact]
    public void A_fall_at_the_last_line_means_a_swim_back_to_the_start_bank()
    {
        Open(Scenes.mini_game_4, age: 5);
        var (level, papa) = (Level, Level.CurrEntityTran);
        // The first jump is timed for a clear line and the second for a blocked one, so the fall
        // happens only after one line has been crossed.
        ReleaseWhen(() => level.waterLines[1].IsFreeWay);
        ReleaseWhen(() => !level.waterLines[2].IsFreeWay);

        Game.Until(() => level.CurrEntityAnim.State == "swim");
        Assert.True(papa.IsMirrored && level.entity[0].waterDive.IsEmitting);
        Game.Until(() => level.isCanJump);

        // The fall costs the member all progress but not the turn: the same one stands at the
        // first station again, and the level can still be won.
        Assert.Equal((0, 0), (level.currEntity, level.currJumpPosition));
        Assert.Equal(level.entityPath[0].Position, papa.Position);
        Assert.False(papa.IsMirrored || level.entity[0].waterDive.IsEmitting);
        Assert.True(papa.Require<Skeleton>()["Shadow"].LocalScale.X > 0.5f);
        Win();
    }

    [Fact]
    public void A_lane_is_blocked_just_while_a_full_grown_log_is_seen_in_its_rapids()
    {
        Open(Scenes.mini_game_4, age: 5);
        var level = Level;
        var blocked = 0;
        for (var frame = 0; frame < 1200; frame++)
        {
            Game.Tick();
            var logs = Game.FindAll<WoodOnWaterMg4>().ConvertAll(log => log.Node);
            foreach (var line in level.waterLines)
            {
                // A log belongs to a line if its X is within 0.5 of it and its Y lies between
                // line[2] below and line[1] above.
                var log = logs.Find(log => MathF.Abs(log.Position.X - line[1].X) < 0.5f
                    && log.Position.Y <= line[1].Y && log.Position.Y >= line[2].Y);
                // Exactly on either end point the line may count as free or blocked, so such a
                // frame is left out for that line.
                if (log?.Position == line[1] || log?.Position == line[2]) continue;
                Assert.Equal(log is null, line.IsFreeWay);
                if (log is null) continue;
                Assert.InRange(log.LocalScale.X, 0.9f, 1.05f);
                blocked++;
            }
        }

        // Without this, the test would also pass if no log ever came by. The count rises once per
        // blocked line and frame.
        Assert.True(blocked > 200);
    }

    [Fact]
    public void Hammering_never_skips_a_station_and_gets_everybody_across()
    {
        Open(Scenes.mini_game_4, age: 5);
        var level = Level;
        Assert.True(Game.RunAtMost(300, () =>
        {
            while (level.currEntity < level.entity.Length)
            {
                Game.Tap(Spot.Middle);
                // The position is compared only when a jump is allowed; in the middle of a jump or
                // a swim the member is between stations.
                if (!level.isCanJump) continue;
                var station = level.entityPath[level.currJumpPosition];
                Assert.Equal(station.Position.X, level.CurrEntityTran.Position.X, 0.01f);
            }

            // Further taps after the last member has crossed must not disturb the ending.
            for (var tap = 0; tap < 5; tap++) Game.Tap(Spot.Middle);
        }));
        Assert.Equal(3, Game.UntilStarPanel());
    }

    [Fact]
    public void The_finger_comes_after_every_five_seconds_in_which_jumping_is_allowed()
    {
        Open(Scenes.mini_game_4);
        Game.Until(() => Level.isCanJump);
        Assert.InRange(Game.Until(IsFingerShown), 4.9f, 5.2f);
        // The time the finger is visible is added to the gap after it, so the five seconds run
        // from one appearance to the next. Two seconds shown and three hidden would fit.
        var shown = Game.Until(() => !IsFingerShown());
        Assert.InRange(shown + Game.Until(IsFingerShown), 4.9f, 5.2f);

        bool IsFingerShown() => Game.FindAll<JOV_Tutorials.Finger>().Exists(finger => finger.Node.IsLive);
    }

    /// <summary>
    /// Holds the press until a jump is allowed and the given condition is true, then releases
    /// without a rest, so the jump starts while the condition still holds. The two ticks let the
    /// game take in the release before a following call looks at isCanJump.
    /// </summary>
    private void ReleaseWhen(Func<bool> moment)
    {
        Game.Press(Spot.Middle);
        Game.Until(() => Level.isCanJump && moment(), timeout: 120);
        Game.Release(rest: 0);
        Game.Tick(2);
    }
}
