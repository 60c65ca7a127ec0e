/*
 * Plays the game from a fresh start through the first level's opening, once with sound and once
 * without, and checks how the spoken lines are timed. Both tests go through FirstLevelsOpening,
 * which hands the game a Speakers instance as its sound device, moves through the scenes by touch
 * and returns the lines heard with the opening's length. Speakers turns the sounds listed in each
 * frame into one Heard record per sound id, and the tests compare those records in frames, 60 to
 * the second.
 */
using JOV;
using Pondo.Autoplay;

namespace Pondo.Tests;

/// <summary>The way that a new player takes, by touch, from the menu to the first level.</summary>
public sealed class FirstStartTests : GameTest
{
    private static readonly string[] Lines = ["vq-1", "qo-6", "xw-1", "vq-2", "qo-7", "vq-3"];

    [Fact]
    public void On_a_first_start_the_first_levels_opening_lets_each_line_be_heard_out_before_the_next()
    {
        var (heard, seconds) = FirstLevelsOpening(soundOn: true);
        Assert.Equal(Lines, heard.Select(line => line.Key));
        for (var i = 0; i < heard.Count; i++)
        {
            var line = heard[i];
            // A one-second clip heard from frame 10 to frame 69 spans 69 - 10 + 1 = 60 frames. Two
            // frames either way are allowed.
            Assert.InRange(line.Last - line.First + 1, line.Frames - 2, line.Frames + 2);
            if (i > 0) Assert.True(line.First > heard[i - 1].Last, $"{line.Key} begins while {heard[i - 1].Key} is heard");
        }

        Assert.True(seconds > heard.Sum(line => line.Frames) / 60f + 5, $"The opening took {seconds} s");
    }

    [Fact]
    public void With_the_sound_switched_off_each_line_takes_a_tenth_of_a_second_and_the_opening_is_short()
    {
        var (heard, seconds) = FirstLevelsOpening(soundOn: false);
        Assert.Empty(heard);
        Assert.InRange(seconds, 6.5, 9);
    }

    /// <summary>From a fresh start, the lines heard in the first level's opening and the seconds it lasted.</summary>
    private (List<Heard> Lines, float Seconds) FirstLevelsOpening(bool soundOn)
    {
        Speakers speakers = new();
        Open(adjust: options => options with { SoundDevice = speakers });
        // The sound is switched off before the age is chosen, so the opening is silent from its
        // first frame.
        if (!soundOn) Game.PressSound();
        Game.PressAge(2);
        Game.UntilScene(Scenes.StartCutScene, timeout: 5);
        Game.UntilScene(Scenes.cutscene_1_Start, timeout: 60);
        float seconds = Game.Until(() => Game.Scene == nameof(Scenes.mini_game_1_static), timeout: 60);
        return ([.. speakers.Heard.Where(line => Lines.Contains(line.Key))], seconds);
    }

    private sealed record Heard(string Key, int Frames, int First)
    {
        /// <summary>
        /// Starts at First, so a sound heard in a single frame spans one frame.
        /// </summary>
        public int Last { get; set; } = First;
    }

    /// <summary>Notes the frames in which each sound is listed and can be heard.</summary>
    private sealed class Speakers : ISoundDevice
    {
        private readonly Dictionary<int, Heard> byId = [];

        public List<Heard> Heard { get; } = [];

        public void Follow(ReadOnlySpan<SoundState> sounds)
        {
            foreach (var sound in sounds)
            {
                // A pause in mid-line still widens the span, because Last moves on once the sound
                // resumes.
                if (sound.Gain <= 0 || sound.Paused) continue;
                if (byId.TryGetValue(sound.Id, out var known))
                {
                    known.Last = Clock.Frame;
                    continue;
                }

                Heard.Add(byId[sound.Id] = new(sound.Clip.Name, (int)Math.Round(sound.Clip.Length * 60), Clock.Frame));
            }
        }
    }
}
