using JOV;
using Pondo.Autoplay;

namespace Pondo.Tests;

/// <summary>
/// Checks the slope level with its chain of four family members, and the two stories around it. The
/// tests let stones take members off the chain by waiting, then look at the stars, the restart or
/// the picture that follows. Level is looked up in the active scene, so after a restart it gives
/// the new chain, and tests that care about the change keep the old scene to compare with.
/// </summary>
public sealed class SlopeTests : GameTest
{
    private PersonageChainController Level => Game.Find<PersonageChainController>();

    [Theory]
    [InlineData(2, 0, 3)]
    [InlineData(5, 0, 3)]
    [InlineData(2, 1, 3)]
    [InlineData(5, 2, 2)]
    [InlineData(2, 3, 1)]
    public void The_stars_go_by_who_is_left_and_the_fingers_cue_loses_nobody(int age, int lost, int stars)
    {
        Open(Scenes.mini_game_3_update, age: age);
        // Losses come from waiting without a tap, until the chain is as short as the case asks.
        Game.Until(() => Level.ChainStruct.Count == 4 - lost);
        Win();
        // Playing on to the win must cost nobody else. One loss still leaves three stars, two
        // losses leave two, and three leave one.
        Assert.Equal(4 - lost, Level.ChainStruct.Count);
        Assert.Equal(stars, Preferences.GetInt("Map_3"));
    }

    [Fact]
    public void A_stone_sent_just_after_a_landing_still_rolls_down_the_trail()
    {
        Open(Scenes.mini_game_3_update);
        var finger = Game.Find<MG3.StoneManager>().finger.Node;
        Game.Until(() => finger.IsLive);
        Game.Advance(0.8f);
        Game.Tap(finger.Position);
        // The stone needs time to roll: after five seconds the chain is still whole, and four
        // seconds later one member is gone.
        Game.Advance(5);
        Assert.Equal(4, Level.ChainStruct.Count);
        Game.Advance(4);
        Assert.Equal(3, Level.ChainStruct.Count);
        Assert.False(finger.IsLive);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void Losing_all_four_starts_the_level_again(string language)
    {
        Open(new Launch { Scene = nameof(Scenes.mini_game_3_update), Language = language });
        var first = SceneGraph.Active;
        Game.Until(() => Level.ChainStruct.Count == 0);
        Game.Tap(Spot.Screen(960, 300));
        // A restart shows as a different active scene, even though the level is the same.
        Game.Until(() => SceneGraph.Active != first);

        Assert.Equal(0, Preferences.GetInt("Map_3"));
        Assert.Equal(4, Level.ChainStruct.Count);
    }

    [Fact]
    public void A_bar_that_fills_before_the_restart_keeps_its_star_panel()
    {
        Open(Scenes.mini_game_3_update);
        var first = SceneGraph.Active;
        Game.Until(() => Level.ChainStruct.Count == 0);
        // The bar is filled by hand after the last loss and before the restart is due, so the two
        // endings compete.
        Game.Find<q3dx.UI.LinearProgressBar>().SetProgress(100);
        // Long enough for a restart to show itself if one were still pending.
        Game.Advance(10);

        Assert.Same(first, SceneGraph.Active);
        Assert.Equal(1, Game.UntilStarPanel());
    }

    [Fact]
    public void Hammering_keeps_the_line_in_the_picture_and_nobody_leaps_across_it()
    {
        Open(Scenes.mini_game_3_update);
        var level = Level;
        Game.Until(() => level.ChainStruct.Count == 3);
        // The chain is down to three here, so index 2 is its end.
        var last = level.ChainStruct[2].Node;
        for (var frame = 0; !level.IsFinish; frame++)
        {
            var before = last.Position;
            // Ten passes make one tap: pressed at 0, released at 5, pressed again at 10. The other
            // passes only tick.
            if (frame % 10 == 0) Game.Press(Spot.Screen(960, 300));
            else if (frame % 10 == 5) Game.Release();
            else Game.Tick();
            // A member who changes place must glide there. A move of more than one unit in a
            // single pass would be a leap.
            Assert.InRange(Vector3.Distance(before, last.Position), 0, 1);
            Assert.InRange(Camera.Main!.WorldToViewport(level.GetFirstPersonagePosition()).Y, 0, 0.8);
        }
    }

    [Fact]
    public void With_the_sound_off_the_opening_story_lasts_two_seconds()
    {
        Open();
        new Journey(Game) { Muted = true }.Enter(3);
        var story = SceneGraph.Active;
        Game.Until(SceneLoader.IsLoadingLevel);

        Assert.Equal(nameof(Scenes.cutscene_3_Start), story.Name);
        // Measured from the moment the story was loaded, so the time spent getting there does not
        // count.
        Assert.InRange(Clock.Time - story.LoadedAt, 1.95, 2.1);
        Game.UntilScene(Scenes.mini_game_3_update);
    }

    [Fact]
    public void The_closing_story_rumbles_five_times_before_the_family_turns_round()
    {
        var device = new Listener();
        Open(new Launch { Scene = nameof(Scenes.cutscene_3_End) }, options => options with { SoundDevice = device });
        // Zero stands for not yet calm. The handler must be set before the wait, which ends when
        // it stores the time.
        var calm = 0f;
        Game.Find<CutScene3EndController>().OnCalm += () => calm = Clock.Time;
        Game.Until(() => calm > 0, 30);

        var rumbles = device.Starts.Where(start => start.Clip == "many_stone").ToList();
        Assert.Equal(5, rumbles.Count);
        // The span runs from the start of the first rumble to the calm, not from the start of the
        // scene.
        Assert.InRange(calm - rumbles[0].Time, 3.5, 7);
        Game.UntilScene(Scenes.GameMap);
    }

    /// <summary>Notes each clip as it starts to play.</summary>
    private sealed class Listener : ISoundDevice
    {
        private readonly HashSet<int> playing = [];

        public List<(string Clip, float Time)> Starts { get; } = [];

        public void Follow(ReadOnlySpan<SoundState> sounds)
        {
            foreach (var sound in sounds)
            {
                // The time is taken when an id is first seen, so it marks the start of the clip
                // and not a later call.
                if (playing.Add(sound.Id)) Starts.Add((sound.Clip.Name, Clock.Time));
            }
        }
    }
}
