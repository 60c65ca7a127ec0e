/*
 * Checks playback, volumes, queues, music, fades and timelines on a headless game whose sound
 * device is a mixer read by the test. Time passes only as the test advances frames, so durations
 * are compared in game seconds with a small tolerance. Loudness tests render the mixer through
 * Listen, while the others look at handles and at the heard list, which callbacks fill in order.
 * The constructor clears the sounds of the start, so every test begins without music.
 */
using JOV.Audio;
using JOV.Timeline;
using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly Mixer mixer = new();
    private readonly HeadlessGame game;
    private readonly List<string> heard = [];

    public AudioTests()
    {
        game = HeadlessGame.Open(_ => { }, adjust: options => options with { SoundDevice = mixer });
        game.UntilCurtainIsUp();
        AudioControllerBase.Release(leave_music: false);
    }

    public void Dispose()
    {
        Assert.Empty(game.Errors);
        game.Dispose();
        mixer.Dispose();
    }

    [Fact]
    public void A_sound_reaches_the_device_at_its_groups_volume_and_stops_with_a_pause()
    {
        var voice = Loudness(StreamGroup.VOICE);
        // Voice serves as the yardstick, so the ratios do not depend on how loud the recording
        // itself is.
        Assert.Equal(0.8, Loudness(StreamGroup.FX) / voice, 0.03);
        AudioController.GetGroup(StreamGroup.MUSIC).SetVolume(0.5f, save_prefs: true);
        game.Restart();
        game.UntilCurtainIsUp();
        // Music is measured after a restart, so the half volume must have been read back from the
        // preferences.
        Assert.Equal(0.15, Loudness(StreamGroup.MUSIC) / voice, 0.01);

        var sound = AudioController.PlaySound("qo-8");
        Listen(0.3f);
        AudioControllerBase.Pause(true);
        // Lets what was already on its way to the device run out, since the next check demands
        // exact silence.
        Listen(0.1f);
        Assert.Equal(0, Listen(10));
        Assert.True(sound.IsPlaying());
        // The click is heard although the pause is still on.
        ButtonClickSound.Play();
        Assert.True(Listen(0.2f) > 0);
    }

    [Fact]
    public void A_stored_volume_of_the_wrong_type_or_out_of_range_counts_as_absent()
    {
        // A string where a number belongs is ignored, as are 7 and -0.5, and each of these volumes
        // becomes 1. Only VOICE, the middle group, keeps its valid 0.25.
        Preferences.SetString("JOVMainVolume", "0.2");
        Preferences.SetFloat("jovgroupvolumeMUSIC", 7);
        Preferences.SetFloat("jovgroupvolumeFX", -0.5f);
        Preferences.SetFloat("jovgroupvolumeVOICE", 0.25f);
        game.Restart();
        game.UntilCurtainIsUp();

        Assert.Equal(1, SoundListener.Volume);
        Assert.Equal([1f, 0.25f, 1f], AudioControllerBase.GetGroups().Select(group => group.Volume));
    }

    [Fact]
    public void A_handle_counts_down_reports_the_end_and_never_reaches_the_next_sound()
    {
        // Four seconds at double pitch last two.
        var sound = AudioControllerBase.Play(Clip(4)).Pitch(2).OnComplete(() => heard.Add("complete")).Start();
        sound.OnStop(() => heard.Add("stop"));
        Assert.Equal(2, sound.TimeLeft(), 0.01);
        Assert.Equal(2, game.Until(() => sound.IsDone), 0.05);
        // The stop callback runs first, although it was added after the other one.
        Assert.Equal(["stop", "complete"], heard);

        var next = AudioController.PlaySound(Clip(1));
        // The handle's own sound has ended, so Stop must not touch the one started since. A
        // callback added this late still runs, within two ticks.
        sound.Stop();
        sound.OnComplete(() => heard.Add("late"));
        game.Tick(2);
        Assert.Equal((true, 0.1f, "late"), (next.IsPlaying(), (float)sound, heard[^1]));
    }

    [Fact]
    public void A_queue_keeps_its_pauses_skips_unknown_names_and_repeats()
    {
        var length = LanguageAudio.GetSoundByName("pop")!.Length + LanguageAudio.GetSoundByName("thud")!.Length;
        // The valid pauses add up to 0.5 + 0.25 + 1 = 1.75 seconds a pass. The unknown name and
        // the malformed pause add no time and leave one error between them.
        var queue = AudioControllerBase.Play("||0.5", "nothing", "||x", "||0.25", "pop", "thud", "||1").Start();
        Assert.Single(game.TakeErrors());
        Assert.Equal(length + 0.85, queue.TimeLeft(), 0.05);
        // The queue is still in its opening pause: thud is found only by searching the whole
        // sequence, in any letter case, and not among the sounds playing now.
        Assert.True(AudioControllerBase.IsSoundPlaying("THUD", searchInWholeSequence: true));
        Assert.False(AudioController.IsSoundPlaying("thud", StreamGroup.FX));

        queue.Loops(2);
        Assert.Equal(2 * (length + 1.75), game.Until(() => queue.IsDone), 0.15);
    }

    [Fact]
    public void Music_is_solo_is_not_restarted_and_alone_outlasts_a_transition()
    {
        var first = AudioControllerBase.PlayMusic("Loop 4 song");
        var second = AudioControllerBase.PlayMusic("Loop 24 song");
        Assert.False(first.IsPlaying());
        // Asking for the song that is already playing returns the same handle instead of starting
        // it again.
        Assert.Equal(second, AudioControllerBase.PlayMusic("Loop 24 song", 0.5f));

        // A minute is long enough that the effect can only end because of the transition.
        var effect = AudioController.PlaySound(Clip(60));
        // Tries a sound while the screen is covered; the expected False shows that it is refused
        // at that moment.
        JOV.SceneManagement.SceneLoaderBase.OnScreenObscured += () => heard.Add($"{AudioController.PlaySound("pop").IsPlaying()}");
        JOV.SceneManagement.SceneLoaderBase.SwithToFirstScene();
        game.Until(() => heard.Count > 0);
        game.UntilCurtainIsUp();

        Assert.Equal(["False"], heard);
        Assert.Equal((true, false, true), (second.IsPlaying(), effect.IsPlaying(), AudioController.PlaySound("pop").IsPlaying()));
    }

    [Fact]
    public void A_fade_ends_its_own_sound_and_no_later_one()
    {
        var faded = AudioController.PlaySound(Clip(9));
        Assert.Equal(1, AudioControllerBase.StopSound("clip", 2));
        // The sound has nine seconds to run, so an end after two comes from the fade.
        Assert.Equal(2, game.Until(() => faded.IsDone), 0.05);

        AudioController.PlaySound(Clip(9));
        AudioControllerBase.StopSound("clip", 2);
        // Cuts the fade short, and the next line asks for a fade of a group that was just emptied.
        // Neither may carry over to the sound started afterwards, which is checked at three
        // seconds, later than both would end.
        AudioController.Release(StreamGroup.FX);
        AudioController.GetGroup(StreamGroup.FX).StopSounds(1);
        var later = AudioController.PlaySound(Clip(9));
        game.Advance(3);
        Assert.True(later.IsPlaying());
    }

    [Fact]
    public void A_phrase_moves_the_mouth_unless_the_voice_is_muted()
    {
        // The callback gets True when the phrase starts and False when it ends. With the voice
        // muted StartPhrase returns null and never calls back.
        var phrase = AudioControllerBase.Play(Clip(1)).StartPhrase(talks => heard.Add($"{talks}"))!;
        game.Until(() => phrase.IsDone);
        AudioController.MuteStreams(StreamGroup.VOICE, true);

        Assert.Null(AudioControllerBase.Play(Clip(1)).StartPhrase(talks => heard.Add("muted")));
        Assert.Equal(["True", "False"], heard);
    }

    [Fact]
    public void A_muted_sound_takes_its_time_but_is_not_worth_waiting_for_whichever_way_it_is_asked()
    {
        var heardLength = (float)AudioControllerBase.Play(Clip(3));
        GameSettings.EnableSounds(false);
        var sound = AudioController.PlaySound(Clip(3));
        var request = AudioControllerBase.Play(Clip(3));

        Assert.Equal(3, heardLength, 0.05);
        // The three ways of asking are TimeLeft, the conversion of a handle and the conversion of
        // a request. All give 0.1, so code that waits for the sound moves on quickly.
        Assert.Equal([0.1f, 0.1f, 0.1f], [sound.TimeLeft(), sound, request]);
        // Start was never called on the request, yet reading its length has started it.
        Assert.True(request.isSoundStarted);
        // The sound itself still runs its full three seconds.
        Assert.Equal(3, game.Until(() => sound.IsDone), 0.05);
    }

    /// <summary>
    /// The pitch is recorded over standard, kept from 0.85 to 1.15: 4.4 / 4 gives 1.1, 6 / 4 = 1.5
    /// is held at 1.15, and 2.5 / 3.2 = 0.78 is raised to 0.85. A standard of only 0.05 is
    /// disregarded and the pitch stays 1.
    /// </summary>
    [Theory]
    [InlineData(4.4, 4.0, 1.1)]
    [InlineData(6.0, 4.0, 1.15)]
    [InlineData(2.5, 3.2, 0.85)]
    [InlineData(2.5, 0.05, 1)]
    public void A_timeline_line_is_stretched_only_a_little(float recorded, double standard, double pitch)
    {
        var line = new AudioPlayName { allow_stretching = true, standard_duration = standard };
        line.SetStretching(Clip(recorded));
        Assert.Equal(pitch, line.audio.stream.Pitch(), 0.001);
        // A higher pitch shortens the line: 6 seconds at 1.15 take about 5.22.
        Assert.Equal(recorded / pitch, line.total_duration, 0.001);
    }

    [Fact]
    public void A_timeline_plays_a_sound_in_its_tracks_group_for_the_length_of_the_clip()
    {
        // Group 1 is VOICE, which the last check also reads from the track's name.
        var track = new AudioPlayTrack { group = 1 }.Add(new(new AudioPlayName { clipName = "qo-5" }, start: 1, duration: 2));
        new Node("director").Add(new TimelinePlayer(new Timeline().Add(track))).Play();

        Assert.Equal(1, game.Until(() => AudioController.IsSoundPlaying("qo-5", StreamGroup.VOICE)), 0.05);
        Assert.Equal(2, game.Until(() => !AudioControllerBase.IsSoundPlaying("qo-5")), 0.05);
        Assert.Equal("Play VOICE", track.Name);
    }

    /// <summary>
    /// The clips share the name "clip", which is what StopSound is given above. They are silent, so
    /// they suit checks of time but not of loudness.
    /// </summary>
    private static SoundClip Clip(float seconds) => SoundClip.Silence("clip", seconds);

    private double Loudness(StreamGroup group)
    {
        var sound = AudioController.PlaySound("qo-8", group);
        var loudness = Listen(1.5f);
        sound.Stop();
        // Drains the rest of the stopped sound so that it does not count in the next measurement.
        Listen(0.2f);
        return loudness;
    }

    /// <summary>The root of the energy of the samples that reach the device meanwhile.</summary>
    private double Listen(float seconds)
    {
        // Holds one frame's worth of samples at 60 frames a second, for all channels.
        var samples = new float[Mixer.SampleRate / 60 * Mixer.Channels];
        var energy = 0.0;
        // Each pass advances the game by one frame and renders as much sound: 1.5 seconds take 90
        // passes.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            game.Tick();
            mixer.Render(samples);
            energy += samples.Sum(sample => sample * sample);
        }

        // The energy is a sum, not an average, so only listens of equal length can be compared.
        // The root makes the result proportional to volume: half the volume has a quarter of the
        // energy and gives half the result.
        return Math.Sqrt(energy);
    }
}
