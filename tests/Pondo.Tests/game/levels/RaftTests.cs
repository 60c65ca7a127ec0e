/*
 * Checks the raft ride: changing lanes by swipes, crashing into obstacles, rescuing the four
 * family members and arriving. Boat.currentIndex is the lane, from -1 to 1, and Boat.isCrash stays
 * set until everyone has been tapped out of the water. PutObstacleInTheWay forces a crash at a
 * chosen moment, and ObstaclePlaces shows whether the river is standing still.
 */
using JOV;
using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class RaftTests : GameTest
{
    private FourteenthGamController Level => Game.Find<FourteenthGamController>();

    private BoatController Boat => Level.boat;

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void The_ride_earns_three_stars_and_leads_to_the_finale(int age)
    {
        Open(Scenes.mini_game_14, age: age);
        Win();
        Assert.Equal(3, Game.UntilStarPanel());
        Assert.Equal(3, Preferences.GetInt("Map_14"));
        Game.PressNext();
        Game.UntilScene(Scenes.cutscene_14_Second);
    }

    [Fact]
    public void Upright_and_slanting_swipes_change_lanes_as_far_as_the_banks()
    {
        Open(Scenes.mini_game_14);
        // Each entry holds the swipe in x and y and the lane expected after it. The flat (400, 60)
        // changes nothing, (300, 200) counts as upright, and a second swipe towards the same bank
        // stays in the outer lane.
        var swipes = new[] { (400, 60, 0), (300, 200, 1), (0, 200, 1), (-300, -200, 0), (0, -90, -1), (0, -90, -1) };
        foreach (var (x, y, lane) in swipes)
        {
            Game.Drag(Spot.Screen(960, 540), Spot.Screen(960 + x, 540 + y));
            Assert.Equal(lane, Boat.currentIndex);
        }

        Assert.Equal(Boat.downPosition.Position.Y, Boat.Node.Position.Y, 0.001f);
        var seatY = Boat.boat.Position.Y - 0.15f;
        // The members have to move along with the boat, each seated 0.15 below its node.
        Assert.All(Boat.personages, member => Assert.Equal(seatY, member.Node.Position.Y, 0.001f));
    }

    [Theory]
    [InlineData(SwipeDirection.Up)]
    [InlineData(SwipeDirection.Down)]
    public void A_crash_holds_the_ride_until_each_of_the_four_is_tapped(SwipeDirection side)
    {
        Open(Scenes.mini_game_14);
        Game.Swipe(side);
        Game.Advance(1);
        var lane = Boat.currentIndex;
        PutObstacleInTheWay();
        Game.Until(() => Boat.isCrash, 0.1f);
        // Progress and obstacle places are noted at the crash; both must stay the same until the
        // last member is back on board.
        var (progress, obstacles) = (Level.progressInidicator.Value, ObstaclePlaces());

        // Neither a tap in flight, nor a swipe, nor a second obstacle counts.
        Game.Advance(0.3f);
        Game.Tap(Boat.personages[0].Node.Position + Vector3.UnitY);
        Game.Swipe(side == SwipeDirection.Up ? SwipeDirection.Down : SwipeDirection.Up);
        PutObstacleInTheWay();
        Game.Advance(6);
        Assert.All(Boat.personages, member => Assert.True(member.IsSwimming));
        Assert.Single(Game.FindAll<JOV_Tutorials.Finger>());

        // The crash is checked at the start of each round, so three rescues are not enough. The
        // second tap on the same face must not count for someone else.
        foreach (var member in Boat.personages)
        {
            Assert.True(Boat.isCrash);
            Assert.Equal((progress, lane), (Level.progressInidicator.Value, Boat.currentIndex));
            Assert.Equal(obstacles, ObstaclePlaces());
            var face = member.Node.Require<Skeleton>()["face"].Position;
            Game.Tap(face);
            Game.Tap(face);
            Assert.False(member.IsSwimming);
            Game.Advance(1);
        }

        Assert.False(Boat.isCrash);
        Assert.Empty(Game.FindAll<JOV_Tutorials.Finger>());
        Game.Until(() => Level.progressInidicator.Value > progress, 1.1f);
        Assert.NotEqual(obstacles, ObstaclePlaces());
    }

    [Fact]
    public void The_raft_does_not_leave_without_a_family_that_fell_out_at_the_last_moment()
    {
        Open(Scenes.mini_game_14);
        PutObstacleInTheWay();
        Game.Until(() => Boat.isCrash);
        // Progress is forced to its end while the family is still in the water. The raft must hold
        // its place, and the level must still be winnable from there.
        Level.progressInidicator.SetValue(1);
        Game.Advance(6);
        Assert.False(Game.IsStarPanelUp);
        Assert.Equal(Boat.middlePosition.Position.X, Boat.Node.Position.X);
        Win();
    }

    /// <summary>
    /// Positions are listed in queue order, so a new, removed or moved obstacle makes two lists
    /// unequal.
    /// </summary>
    private Vector3[] ObstaclePlaces() => [.. Level.obstacleGenerator.targetQueue.Select(node => node.Position)];

    /// <summary>
    /// The log appears three units to the right of the boat at the same height, which puts it in
    /// the lane the boat is in.
    /// </summary>
    private void PutObstacleInTheWay() =>
        RaftObstacle.Of("log").Create().Position = Boat.Node.Position + new Vector3(3, 0, 0);
}
