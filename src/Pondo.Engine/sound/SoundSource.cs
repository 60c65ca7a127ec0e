namespace Pondo.Engine;

/// <summary>
/// Plays one clip at a time. Its position is counted in the game's frames, whatever the time scale and whether or not
/// a device is listening. It stops when it is disabled or destroyed.
/// </summary>
public sealed class SoundSource : Component
{
    private const double FrameTime = 1 / 60.0;

    private int playback;
    private double position;
    private double delay;
    private bool paused;

    /// <summary>Changing it stops what was playing.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value && IsBegun) Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Mathx.Clamp01(value); } = 1;

    /// <summary>The speed of playback; its sign is ignored.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute { get; set; }

    public bool IgnoreListenerPause { get; set; }

    public bool PlayOnEnable { get; set; }

    public MixerGroup? Output { get; set; }

    /// <summary>
    /// Also true during a delayed start and while the listener holds it; false after <see cref="Pause"/>.
    /// </summary>
    public bool IsPlaying => IsBegun && !paused;

    /// <summary>
    /// Seconds into the clip; 0 once it has ended. Set before <see cref="Play"/>, it is where that starts.
    /// </summary>
    public float Time
    {
        get => (float)position;
        set
        {
            position = Math.Max(value, 0);
            if (IsBegun) playback = Sounds.Begin(this);
        }
    }

    /// <summary><see cref="Time"/> in samples.</summary>
    public int TimeSamples => Clip is null ? 0 : (int)(position * Clip.SampleRate);

    internal bool IsDelayed => delay > GameTime.Slack;

    private static SoundSystem Sounds => GameRun.State<SoundSystem>();

    private bool IsBegun => playback != 0;

    private float Gain => Mute ? 0 : Volume * (Output?.Gain ?? 1);

    /// <summary>Starts the clip, over again if it is playing. Does nothing without a clip or while disabled.</summary>
    public void Play(float delaySeconds = 0)
    {
        if (Clip is null || !IsRunning) return;
        if (IsPlaying) position = 0;
        (delay, paused) = (delaySeconds, false);
        playback = Sounds.Begin(this);
    }

    public void Stop()
    {
        if (IsBegun) Sounds.End(this);
        (playback, position, delay, paused) = (0, 0, 0, false);
    }

    public void Pause() => paused = IsBegun;

    public void Resume() => paused = false;

    internal bool IsHeld(bool listenerPaused) => paused || (listenerPaused && !IgnoreListenerPause);

    internal SoundState Describe(float masterVolume, bool held) =>
        new(playback, Clip!, position, Gain * masterVolume, MathF.Abs(Pitch), Loop, held);

    internal void Advance()
    {
        if (IsDelayed)
        {
            delay -= FrameTime;
            return;
        }

        position += FrameTime * MathF.Abs(Pitch);
        if (Loop) position %= Clip!.Length;
        else if (position + GameTime.Slack >= Clip!.Length) Stop();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();
}
