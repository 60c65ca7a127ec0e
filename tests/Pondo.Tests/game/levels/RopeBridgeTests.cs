using JOV;
using JOV.Audio;
using MG5;
using Pondo.Autoplay;

namespace Pondo.Tests;

/// <summary>
/// Plays the rope bridge level through to its stars, then checks single rules of it: when a tap
/// counts, when hints come, and where the floor under a fallen runner lies. Most tests open the
/// real scene and read the runners from the bridge controller. The last one builds a small course
/// of boxes in code and drives a lone runner of another class over it, from its start signal to its
/// final place. Time moves only through calls on Game, so the order of taps, waits and assertions
/// is part of each test.
/// </summary>
public sealed class RopeBridgeTests : GameTest
{
    /// <summary>
    /// Looked up in the open scene at each use, so a test that reopens the scene must fetch the
    /// list again after Open.
    /// </summary>
    private List<JumpCharacterController> Runners => Game.Find<BridgeController>().OrderOfCharacter;

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void The_family_lines_up_facing_Papa_and_earns_three_stars(int age)
    {
        Open(Scenes.Minigame_5, age);
        Win();
        Assert.Equal(3, Preferences.GetInt("Map_5"));
        // Positions are rounded because a runner need not stop at an exact number. The list is in
        // running order, so the first runner stands farthest along at 61 and the others behind at
        // 58, 56 and 54.
        Assert.Equal([61, 58, 56, 54], Runners.Select(runner => MathF.Round(runner.Node.Position.X)));
        Assert.Equal([true, false, false, false], Runners.Select(runner => runner.Node.IsMirrored));
    }

    [Theory]
    [InlineData(false, 0.4f, 0.4f)]
    [InlineData(false, 1, 1)]
    [InlineData(false, 2.5f, 2.5f)]
    [InlineData(false, 0.05f, 3)]
    [InlineData(true, 0, 0)]
    [InlineData(true, 0, 0.3f)]
    [InlineData(true, 0.2f, 1.2f)]
    [InlineData(true, 1, 3)]
    public void No_rhythm_of_taps_wedges_a_runner(bool tapsOnDeck, float shortestPause, float longestPause)
    {
        // With equal pauses the dice change nothing about the rhythm, so two seeds do, one odd for
        // age 5 and one even for age 2. A range of pauses gets eight seeds.
        for (var seed = 1; seed <= (shortestPause == longestPause ? 2 : 8); seed++)
        {
            Open(Scenes.Minigame_5, age: seed % 2 == 0 ? 2 : 5, seed);
            var (runners, dice) = (Runners, new Random(seed));
            Game.UntilCurtainIsUp();
            var (farthest, tapsSinceHeadway) = (0f, 0);
            Game.Until(() => runners[0].IsPlayable);
            // Find gives the first runner in the order who can be played, and the loop ends once
            // nobody can.
            while (runners.Find(runner => runner.IsPlayable) is { } runner)
            {
                // Without taps on deck, only a fallen runner gets a tap. Otherwise a tap comes on
                // each pass, whatever the runner is doing.
                if (tapsOnDeck || runner.IsFall()) Tap();
                Game.Advance(shortestPause + dice.NextSingle() * (longestPause - shortestPause));
                // This tick moves the game on even when the pause drawn is 0.
                Game.Tick();

                // Headway is measured on the sum of the runners' X, and only a gain above 0.05
                // over the best so far resets the count. From a best of 100, a sum of 100.04
                // counts as no headway and leaves the best at 100, so slow gains can still add up.
                var way = runners.Sum(each => each.Node.Position.X);
                (farthest, tapsSinceHeadway) = way > farthest + 0.05f ? (way, 0) : (farthest, tapsSinceHeadway + 1);
                // The count goes up once per pass, tap or no tap, and the fifteenth pass in a row
                // without headway fails. The seed in the message lets the same run be repeated.
                Assert.True(tapsSinceHeadway < 15, $"Seed {seed}: {runner.Node} is stuck at {runner.Node.Position}");
                Assert.InRange(runner.Node.Position.Y, -7.8, 12);
            }

            Assert.Equal(3, Game.UntilStarPanel());
            Assert.Equal([61, 58, 56, 54], runners.Select(runner => MathF.Round(runner.Node.Position.X)));
        }
    }

    [Theory]
    [InlineData(null, -7.7f)]
    [InlineData(2, -7.7f)]
    [InlineData(5, -10)]
    public void A_runner_left_hanging_gets_hints_and_only_the_young_a_rising_floor(int? age, float floor)
    {
        Open(Scenes.Minigame_5, age);
        var papa = Runners[0];
        // A fall alone is not enough: the vertical speed must be zero too, so that the three
        // seconds below are counted from hanging still.
        Game.Until(() => papa.IsFall() && papa.Velocity.Y == 0);
        Assert.InRange(Game.Until(IsHinting), 2.9, 3.1);
        Assert.Single(Game.FindAll<JOV_Tutorials.Finger>());
        // Until returns the seconds it waited. The rest of this hint plus the silence after it
        // gives the time from one hint's start to the next, about five seconds.
        Assert.InRange(Game.Until(() => !IsHinting()) + Game.Until(IsHinting), 4.9, 5.1);

        Tap();
        Game.Advance(0.6f);
        // Without an age the border ends at -7.7 as it does for age 2, while for age 5 it is at
        // -10.
        Assert.Equal(floor, papa.downBorder.Position.Y, 0.01f);
        Assert.False(AudioControllerBase.IsSoundPlaying("qo-34") || AudioControllerBase.IsSoundPlaying("qo-35"));

        static bool IsHinting() => AudioControllerBase.IsSoundPlaying("qo-33");
    }

    [Fact]
    public void A_tap_in_the_air_does_nothing()
    {
        Open(Scenes.Minigame_5);
        var papa = Runners[0];
        Game.Until(() => papa.IsPlayable);
        Tap();
        Game.Advance(0.2f);
        var speed = papa.Velocity.Y;
        Tap();
        // A second jump would push the speed above the value read before the tap. The lower bound
        // shows that he is still rising, so the tap did come in the air.
        Assert.InRange(papa.Velocity.Y, 0.1, speed);
    }

    [Fact]
    public void The_trigger_runner_jumps_falls_climbs_out_and_stops_at_its_place()
    {
        Open(BuildTriggerCourse);
        var runner = Game.Find<CharacterController>();
        var trap = Game.Find<FailTrigger>().Node.Require<BoxCollider>();
        var arrivals = 0;
        runner.OnComplete += () => arrivals++;
        Game.Advance(1);
        // The runner stands at its starting X for a whole second, as it waits for Execute.
        Assert.Equal(20, runner.Node.Position.X);

        runner.Execute();
        Tap();
        Assert.Equal(CharacterController.State.JUMP, runner.CharacterState);
        Game.Until(() => runner.CharacterState == CharacterController.State.MOVE);
        Game.Until(() => runner.CharacterState == CharacterController.State.FALL);
        Game.Advance(2);
        Assert.Equal(43.5f, runner.Node.Position.X, 0.01f);
        // The trap starts at a size of one by one and is twice as wide while the runner hangs with
        // its animation stopped. The size must be back to one by one at the end.
        Assert.Equal((new Vector2(2, 1), 0f), (trap.Size, runner.Animator.Speed));
        Game.Until(() => Game.FindAll<JOV_Tutorials.Finger>().Count == 1);

        Tap();
        Game.Until(() => arrivals > 0);
        // The long wait after the first arrival gives a wrongly repeated OnComplete time to show
        // up in the count.
        Game.Advance(6);
        Assert.Equal(61, runner.Node.Position.X, 0.1f);
        Assert.Equal((1, "joy", true), (arrivals, runner.Animator.State, runner.Node.IsMirrored));
        Assert.Equal(Vector2.One, trap.Size);
        Assert.Empty(Game.FindAll<JOV_Tutorials.Finger>());
    }

    private static void BuildTriggerCourse(Stage stage)
    {
        stage.Camera();
        stage.Add(new BridgeController { Enabled = false });
        Box("", new(30, -0.5f), new(22, 1));
        Box("Ground", new(30, 0), new(22, 0.2f));
        // Catches the fallen runner. The floors around it span X 19 to 41 and 45 to 65 with their
        // tops at Y 0, which leaves a gap 4 wide. This box spans 41 to 47 with its top at -4.
        Box("", new(44, -4.5f), new(6, 1));
        Box("Fall", new(43, 0), Vector2.One).Add(new FailTrigger { Rope = stage.Node("rope", new(44, 0, 0)) });
        Box("", new(55, -0.5f), new(20, 1));
        Box("Ground", new(50, 1), new(10, 4));
        Box("FinalGround", new(56, 2), new(1, 8));

        var pondo = Cast.Pondo();
        pondo.Position = new(20, 0, 0);
        pondo.Add(new BoxCollider { Offset = new(0, 0.5f), Friction = 0 });
        pondo.Add(new Body());
        pondo.Add(new CharacterController { OffsetX = 0.5f });

        Node Box(string tag, Vector2 center, Vector2 size)
        {
            var node = new Node("box") { Position = center.WithZ(0), Tag = tag };
            // The tag decides whether a box is solid or only a trigger, so tagging one of the
            // solid floors would let the runner drop through it.
            return node.Add(new BoxCollider { Size = size, IsTrigger = tag != "" }).Node;
        }
    }

    /// <summary>As short as a tap can be, so that hammering is as fast as it can be.</summary>
    private void Tap()
    {
        Game.Press(Spot.Screen(1200, 500));
        Game.Release(rest: 0);
    }
}
