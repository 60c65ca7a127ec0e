using JOV;
using Pondo.Autoplay;
using SlopeRunner;

namespace Pondo.Tests;

/// <summary>
/// Runs the slope level from its spoken intro to the map, by way of a full win, a second visit and
/// a trip by the leading runner. The intro test hands the game a sound device that notes clip
/// names, and compares them with the expected script. The other tests read the line of players and
/// the static states of the level, which outlive a scene and so must be fresh again on a second
/// visit.
/// </summary>
public sealed class SlopeRunnerTests : GameTest
{
    /// <summary>
    /// The order matters, since the test compares it with the order in which the clips started.
    /// </summary>
    private static readonly string[] IntroLines =
        ["qo-17", "vq-10", "xw-4", "vq-11", "qo-60", "qo-19", "vq-12", "xw-5", "qo-20", "qo-21"];

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void The_intro_speaks_its_lines_and_the_run_is_won_by_taps_with_three_stars(string language)
    {
        var device = new Listener();
        Open(new Launch { Scene = nameof(Scenes.Minigame_3), Language = language, Age = 5 }, options => options with { SoundDevice = device });
        Game.Until(() => Game.Find<Cutscene_3>().IsOver);
        // Other clips are filtered out first. What remains must match in order and number, so a
        // line that is skipped, swapped or spoken twice fails.
        Assert.Equal(IntroLines, device.Starts.Where(IntroLines.Contains));

        Win();
        Game.UntilScene(Scenes.GameMap);
        Assert.Equal(3, Game.StoredStars(3));
        Assert.Single(device.Starts, "vq-13");
    }

    [Fact]
    public void A_second_visit_in_the_same_run_plays_to_the_end_again()
    {
        Open(Scenes.menu);
        Game.Tap(Game.Find(nameof(Scenes.Minigame_3)));
        Win();
        Game.UntilScene(Scenes.GameMap);
        Game.UntilCurtainIsUp();

        // Nothing in the game leads here again, so the test goes the way that the developers' button does.
        SceneLoader.SwitchToScene(Scenes.Minigame_3);
        Game.UntilScene(Scenes.Minigame_3);
        var line = Game.Find<PlayersController>();
        // The static instance must point to the line of the new scene, not to the one from the
        // first visit.
        Assert.Same(line, PlayersController.instance);
        Assert.Equal(StateMachine.State.CUTSCENE, StateMachine.state);
        Assert.Equal(ProgresbarController.State.NONE, ProgresbarController.state);
        Win();
        Game.UntilScene(Scenes.GameMap);
        Assert.Equal(3, Game.StoredStars(3));
    }

    [Fact]
    public void A_runner_that_trips_falls_back_and_rejoins_at_the_end_of_the_line_and_the_pause_panel_leads_to_the_map()
    {
        Open(Scenes.Minigame_3);
        var line = Game.Find<PlayersController>();
        Game.Until(() => Game.Find<Cutscene_3>().IsOver);
        var leader = line.players[0];
        // Nobody taps here, so the leader runs on until he trips.
        Game.Until(() => leader.IsDown, 60);
        var from = leader.Node.Position.X;

        // The line is reordered by the tick after the fall, so the checks on places and tags must
        // come after it.
        Game.Tick();
        Assert.Same(leader, line.players[^1]);
        Assert.Equal("Player", line.players[0].Node.Tag);
        Assert.Equal("Untagged", leader.Node.Tag);
        Assert.Equal(StateMachine.State.TOUCH, StateMachine.state);

        Game.Advance(Player.BackSeconds / 2);
        Assert.True(leader.Node.Position.X < from - 2, "it is thrown back down the road");
        Game.Until(() => !leader.IsDown);
        Game.Advance(3);
        // The runner just ahead of the last. The one who tripped should follow it at one Spacing,
        // give or take half a unit.
        var third = line.players[^2].Node.Position.X;
        Assert.InRange(leader.Node.Position.X, third - PlayersController.Spacing - 0.5f, third - PlayersController.Spacing + 0.5f);
        Assert.True(leader.IsGround, "it runs on the road again");

        Game.PressPause();
        Game.PressMap();
        Game.UntilScene(Scenes.GameMap);
    }

    /// <summary>Notes the name of each clip as it starts to play.</summary>
    private sealed class Listener : ISoundDevice
    {
        private readonly HashSet<int> playing = [];

        public List<string> Starts { get; } = [];

        public void Follow(ReadOnlySpan<SoundState> sounds)
        {
            foreach (var sound in sounds)
            {
                // Add is true only the first time an id is seen, so a sound that goes on over
                // several calls is noted once, while a new playing with a new id is noted again.
                if (playing.Add(sound.Id)) Starts.Add(sound.Clip.Name);
            }
        }
    }
}
