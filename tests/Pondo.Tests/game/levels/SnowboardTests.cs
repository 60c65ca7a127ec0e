using JOV;
using JOV.Audio;
using JOV_Tutorials;
using Pondo.Autoplay;

namespace Pondo.Tests;

/// <summary>
/// Checks the snowboard relay, in which the riders come down one after another and jump trees, and
/// the story before it. Tests reach the level through OpenSlope, then either let SnowboardPlayer
/// ride for them or press by themselves at a chosen moment. What they check is read from the rider,
/// its snowBall, the progress bar and the timelines of the finish.
/// </summary>
public sealed class SnowboardTests : GameTest
{
    private static readonly Spot Anywhere = Spot.Screen(1100, 400);

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Jumping_every_tree_earns_three_stars(int age)
    {
        Open(Scenes.mini_game_10, age: age);
        Win();
        Assert.Equal(3, Preferences.GetInt("Map_10"));
    }

    /// <summary>
    /// One fall leaves two stars and two falls leave one. With four the count stays at one.
    /// </summary>
    [Theory]
    [InlineData(2, Personage.MOTHER)]
    [InlineData(1, Personage.FATHER, Personage.SON)]
    [InlineData(1, Personage.FATHER, Personage.MOTHER, Personage.DAUGHTER, Personage.SON)]
    public void Whoever_falls_arrives_as_a_snowball_and_costs_a_star_down_to_one(int stars, params Personage[] fallers)
    {
        var slope = OpenSlope();
        var finish = slope.FinishController!;
        // Zip pairs by position, so the finish data must be listed in the order in which the
        // riders start.
        foreach (var (rider, data) in slope.Personages.Zip([finish.Father, finish.Mother, finish.Pondo, finish.Son]))
        {
            var falls = fallers.Contains(rider.Personage);
            Game.Until(() => rider.Node.IsLive);
            // A rider who should fall is simply left alone and runs into a tree.
            if (!falls) SnowboardPlayer.Ride(Game, rider);
            Game.Until(() => !rider.Exists());
            Assert.False(AudioControllerBase.IsSoundPlaying("ski"));

            var player = data.TimeLine.Require<TimelinePlayer>();
            Game.Until(() => player.IsPlaying);
            // The finish plays a different timeline for each way of arriving, so comparing the
            // timeline tells which one the game chose.
            Assert.Same(falls ? data.SnowBallTimeLine : data.SnowBoardTimeLine, player.Timeline);
            Assert.Empty(Game.FindAll<ObstacleTree>());
        }

        Game.UntilStarPanel();
        Assert.Equal(stars, Preferences.GetInt("Map_10"));
        Assert.False(slope.Node.IsLive);
    }

    [Theory]
    [InlineData(2.6f)]
    [InlineData(8.4f)]
    public void A_jump_that_is_half_a_second_early_or_late_still_clears_the_trees(float distance)
    {
        var slope = OpenSlope();
        var papa = slope.Personages[0];
        Game.Until(() => papa.Node.IsLive);
        SnowboardPlayer.Ride(Game, papa, distance);
        Assert.False(papa.IsCrash);
    }

    [Fact]
    public void A_fall_in_the_air_holds_the_bar_until_the_landing_and_ends_taps_and_hints()
    {
        var slope = OpenSlope();
        var papa = slope.Personages[0];
        var tree = Game.Find<ObstacleTree>();
        // With the tree less than 0.9 ahead, the jump comes too late to clear it, so Papa hits it
        // before he has landed.
        Game.Until(() => tree.Node.Position.X - papa.Node.Position.X < 0.9f);
        Game.Press(Anywhere);
        Game.Until(() => papa.IsCrash);
        Assert.False(papa.snowBall.IsTouchGround);

        var held = slope.progress.Value;
        Game.Release();
        Game.Until(() => papa.snowBall.IsTouchGround);
        // The bar may creep by no more than 0.011 between the crash and the landing. Further down
        // it must have risen by more than 0.3, which shows that it was only held.
        Assert.Equal(held, slope.progress.Value, 0.011f);

        Game.Tap(Anywhere);
        Assert.False(papa.snowBall.isJump);
        // TryUntil gives false when the time runs out, so this passes if no finger shows up for
        // four seconds.
        Assert.False(Game.TryUntil(() => Game.FindAll<Finger>().Count > 0, 4));
        Assert.True(slope.progress.Value > held + 0.3f);
    }

    [Fact]
    public void Hammering_keeps_every_jump_in_the_picture_and_at_full_height()
    {
        var slope = OpenSlope();
        var papa = slope.Personages[0];
        Game.Until(() => slope.FollowCamera.target is not null);
        // The generator is stopped before it is reset, so that no tree comes in the way of the
        // jumps being measured.
        slope.ObstacleGenerator.StopGenerate();
        slope.ObstacleGenerator.Reset();

        // The last entry belongs to the jump under way. Each tick raises it to the greatest height
        // so far, and each landing opens a new entry at 0.
        List<float> peaks = [0];
        papa.snowBall.OnGround += () => peaks.Add(0);
        Game.Ticked += () => peaks[^1] = Math.Max(peaks[^1], papa.snowBall.Node.LocalPosition.Y);
        while (peaks.Count < 5)
        {
            Game.Press(Anywhere);
            Game.Release(rest: 0);
        }

        // Five entries mean four finished jumps. The fifth has only just begun and is left out.
        Assert.All(peaks[..^1], peak => Assert.InRange(peak, 2.5f, 3));
    }

    [Fact]
    public void A_rider_who_is_still_riding_in_keeps_to_the_snow_and_can_jump()
    {
        var slope = OpenSlope();
        foreach (var rider in slope.Personages)
        {
            Game.Until(() => rider.Node.IsLive);
            Game.Advance(0.2f);
            // The rider must not leave the snow at any time in these 0.8 seconds, which is why a
            // failed wait is the good result.
            Assert.False(Game.TryUntil(() => !rider.snowBall.IsTouchGround, 0.8f));
            Assert.True(rider.snowBall.SnowboardParticleMove.IsEmitting);
            Game.Tap(Anywhere);
            Game.Until(() => rider.snowBall.Node.LocalPosition.Y > 2.5f, timeout: 1);
        }
    }

    [Fact]
    public void Papa_trips_off_the_brink_and_the_relay_opens()
    {
        Open(Scenes.cutscene_10_Start);
        var papa = Game.Find<CutScene10_1>().father;
        var start = papa.Node.Position;
        // The brink is given relative to where Papa stood at the start: 7.5 to the right and 7
        // down.
        Game.Until(() => Vector3.Distance(papa.Node.Position, start + new Vector3(7.5f, -7, 0)) < 0.01f);
        Assert.Equal("idel_trip_over", papa.Animator.State);
        Game.UntilScene(Scenes.mini_game_10);
    }

    private TenthMiniGameController OpenSlope()
    {
        Open(Scenes.mini_game_10);
        // Two ticks go by before the controller is looked up and handed to the test.
        Game.Tick(2);
        return Game.Find<TenthMiniGameController>();
    }
}
