/*
 * Checks clips, sources and the mixer by listening to what the mixer renders. Listen ticks the
 * game and renders a frame's worth of sound in turn, and Waves and Peak reduce the result to a
 * count of cycles and a loudness that can be worked out from the known tone. Ticking without
 * rendering stands for a device held up, and rendering without ticking for a game whose frames
 * have stopped.
 */
namespace Pondo.Tests;

public sealed class SoundTests : EngineTest
{
    /// <summary>One second of 440 Hz at 0.8 of full scale, mono, 22050 Hz.</summary>
    private const string Tone = "tests/engine/sound/tone.ogg";

    /// <summary>
    /// Filled by the mixer, apart from the engine's own errors that TakeErrors gives.
    /// </summary>
    private readonly List<string> complaints = [];
    private readonly Mixer mixer;

    /// <summary>
    /// The mixer becomes the run's device before any source exists; the test without a device
    /// restarts again with default settings.
    /// </summary>
    public SoundTests()
    {
        mixer = new(complaints.Add);
        Restart(new() { SoundDevice = mixer });
    }

    [Fact]
    public void A_clip_knows_its_name_and_length_and_damaged_ones_are_refused()
    {
        var clip = SoundClip.Load("tests/engine/sound/tone")!;
        Assert.Equal(("tone", 22050, 22050, 1f), (clip.Name, clip.SampleRate, clip.Samples, clip.Length));
        Assert.Equal(1, SoundClip.FromBytes("copy", ToneBytes())!.Length);
        // A missing clip gives null without an error, whereas damaged bytes below give null and an
        // error that names the clip.
        Assert.Null(SoundClip.Load("no/such"));
        Assert.Empty(TakeErrors());

        Assert.Null(SoundClip.FromBytes("cut", ToneBytes()[..^10]));
        Assert.Null(SoundClip.FromBytes("text", [.. "hello"u8]));
        Assert.Collection(TakeErrors(), e => Assert.Contains("cut", e), e => Assert.Contains("text", e));
    }

    /// <summary>
    /// The frames are 60 * (delay + (1 - from) / pitch): starting at 0.25 leaves 45, and a delay of
    /// 0.5 makes 90.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 60)]
    [InlineData(2, 0, 0, 30)]
    [InlineData(1, 0.25f, 0, 45)]
    [InlineData(1, 0, 0.5f, 90)]
    public void Without_a_device_a_sound_takes_its_time_whatever_the_time_scale(
        float pitch, float from, float delay, int frames)
    {
        Restart(new());
        Clock.TimeScale = 0;
        var source = Source();
        (source.Pitch, source.Time) = (pitch, from);
        source.Play(delay);
        // One frame short of the end it must still play; the next tick ends it and sets its
        // position back to zero.
        Tick(frames - 1);
        Assert.True(source.IsPlaying);
        Tick();
        Assert.Equal((false, 0), (source.IsPlaying, source.TimeSamples));
    }

    [Theory]
    [InlineData(1, 0, 440)]
    [InlineData(2, 0, 440)]
    [InlineData(1, 0.5f, 220)]
    public void The_device_hears_the_whole_clip_at_its_pitch_and_volume(float pitch, float from, int waves)
    {
        SoundListener.Volume = 0.5f;
        var source = Source();
        (source.Pitch, source.Time, source.Volume) = (pitch, from, 0.5f);
        // The volumes multiply along the chain: 0.5 listener, 0.5 source and 0.5 outer make 0.125,
        // and 0.8 * 0.125 gives a peak of 0.1.
        source.Output = new("inner", new("outer") { Volume = 0.5f });
        source.Play();

        // Double pitch packs the same 440 waves into half a second, so the count depends only on
        // where the clip starts.
        var heard = Listen((1 - from) / pitch);
        Assert.InRange(Waves(heard), waves - 2, waves + 2);
        Assert.InRange(Peak(heard), 0.09, 0.115);
        // One frame lets the last of the sound run out before exact silence is asked for.
        Listen(0.02f);
        Assert.Equal(0, Peak(Listen(0.1f)));
    }

    [Fact]
    public void A_loop_goes_on_without_a_gap_until_its_source_is_destroyed()
    {
        var source = Source();
        source.Loop = true;
        source.Play();
        // 2.5 s at 440 Hz are 1100 waves; a gap at either seam would cost some.
        Assert.InRange(Waves(Listen(2.5f)), 1098, 1102);
        Assert.Equal(0.5, source.Time, 0.001);
        source.Node.Destroy();
        Listen(0.02f);
        Assert.Equal(0, Peak(Listen(0.1f)));
    }

    [Fact]
    public void The_listeners_pause_holds_all_but_those_that_ignore_it_and_a_muted_source_plays_on()
    {
        var (held, free) = (Source(), Source());
        (free.IgnoreListenerPause, free.Mute) = (true, true);
        held.Play();
        free.Play();
        Listen(0.25f);

        SoundListener.Paused = true;
        Listen(0.05f);
        // The free source is muted, so silence here means that the held one has stopped. Meanwhile
        // the free one moves on by 0.05 + 0.45 to 0.75.
        Assert.Equal(0, Peak(Listen(0.45f)));
        Assert.Equal((0.25f, 0.75f), (held.Time, free.Time));

        SoundListener.Paused = false;
        // The held source has 0.75 s left, which is 330 waves.
        Assert.InRange(Waves(Listen(1)), 324, 332);
    }

    [Fact]
    public void A_device_held_up_goes_on_from_where_the_game_is_and_leaves_out_what_ended_meanwhile()
    {
        var tone = Source();
        tone.Play();
        Listen(0.2f);

        // 0.6 s unheard, and only the tone's last 0.2 s are left to hear.
        Tick(36);
        Assert.InRange(Waves(Listen(0.5f)), 86, 90);

        tone.Play();
        // 1.5 s without rendering outlast the clip, so the device must not play any of it late.
        Tick(90);
        Assert.Equal(0, Peak(Listen(0.5f)));
    }

    [Fact]
    public void Minimising_silences_the_device_although_no_frame_runs()
    {
        Source().Play();
        Listen(0.1f);
        App.SetPaused(true);
        var samples = new float[4800];
        mixer.Render(samples);
        // The first 1000 values leave room for a short fade; after that it must be silent.
        Assert.Equal(0, Peak(samples[1000..]));
    }

    [Fact]
    public void Many_loud_sounds_are_turned_down_not_clipped()
    {
        for (var i = 0; i < 6; i++) Source().Play();
        // Six tones of 0.8 add up to 4.8. Stopping at 0.9 s keeps the silence after the clip out
        // of the mean.
        var heard = Listen(0.9f);
        Assert.InRange(Peak(heard), 0.9, 0.999);

        // A clipped wave is nearly square; a sine keeps a mean square of half its peak's.
        Assert.InRange(heard.Average(sample => sample * sample), 0.35, 0.5);
    }

    [Fact]
    public void A_clip_that_cannot_be_decoded_is_reported_and_the_others_play_on()
    {
        var bytes = ToneBytes();
        // Blanks a stretch inside the file. The clip can still be made, and the failure shows when
        // the mixer decodes it, reported once.
        bytes.AsSpan(100, 2000).Clear();
        new Node("bad").Add(new SoundSource { Clip = SoundClip.FromBytes("bad", bytes), PlayOnEnable = true });
        Source().Play();
        Assert.InRange(Waves(Listen(0.5f)), 218, 222);
        Assert.Contains("bad", Assert.Single(complaints));
    }

    [Fact]
    public void Every_shipped_clip_decodes_to_the_length_that_the_game_waits_for()
    {
        var clips = Resources.List("Sounds")
            .Where(path => path.EndsWith(SoundClip.Extension))
            .Select(SoundClip.Load).ToList();
        // Without this an empty list would pass the check below.
        Assert.NotEmpty(clips);
        Assert.All(clips, clip =>
        {
            using ClipReader reader = new(clip!);
            // Counts sample frames to the clip's end; with looping on there would be no end.
            var frames = 0;
            while (reader.TryRead(loop: false, out _)) frames++;
            Assert.Equal(clip!.Samples, frames);
        });
    }

    private static SoundSource Source() => new Node("source").Add(new SoundSource { Clip = SoundClip.Load(Tone) });

    private static byte[] ToneBytes() => File.ReadAllBytes(Path.Combine(Resources.Root, Tone));

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    /// <summary>
    /// Counts steps from below zero up to zero or above, one for each cycle. A wave cut at either
    /// end may be missed, hence the tests' margins of a few waves.
    /// </summary>
    private static int Waves(float[] samples) => samples.Zip(samples.Skip(1)).Count(s => s.First < 0 && s.Second >= 0);

    /// <summary>Runs the game, and gives the left channel of what the device got meanwhile.</summary>
    private float[] Listen(float seconds)
    {
        List<float> heard = [];
        var frame = new float[Mixer.SampleRate / 60 * Mixer.Channels];
        // Rounds to whole frames, so 0.02 s is one. The tick comes first, so that the mixer
        // renders the state of that frame.
        for (var i = 0; i < MathF.Round(seconds * 60); i++)
        {
            Tick();
            mixer.Render(frame);
            heard.AddRange(frame.Where((_, index) => index % 2 == 0));
        }

        return [.. heard];
    }
}
