/*
 * Plays a request on one sound source and sees it through to its end. Play copies the request's
 * options to the source, then starts either a single clip, watched by a monitor routine, or an
 * AudioSequenceStream; both reach CompleteStream when they have played out. Stop is the common
 * teardown: it ends the routines, clears the callbacks and raises OnStop, and it does nothing on
 * an idle stream. WaitForEndAudio is the end test that the monitor and the sequence share.
 */
namespace JOV.Audio;

/// <summary>A source of a group that plays one clip or one sequence at a time, and can fade, stop and complete.</summary>
public sealed class AudioStream
{
    /// <summary>The length reported for a sound that is not playing, so that nobody waits for it long.</summary>
    public const float IdleLength = 0.1f;

    private readonly AudioStreamContainer container;
    private float volume_self = 1;
    private float pitch_self = 1;
    private Routine? sequence_routine;
    private Routine? sound_stop_monitor;
    private Routine? smooth_volume_change_action;

    public AudioStream(SoundSource source, AudioStreamContainer group)
    {
        src = source;
        container = group;
        source.PlayOnEnable = false;
        group.BindStream(this);
    }

    public SoundSource src { get; }

    public bool playing { get; private set; }

    /// <summary>Called when the sound now playing reaches its end, after <see cref="OnStop"/>.</summary>
    internal Action? OnComplete { get; set; }

    /// <summary>Raised when the sound now playing ends for any reason.</summary>
    internal SafeEvent<Action>? OnStop { get; set; }

    internal AudioSequenceStream? sequence_playing { get; private set; }

    public bool IsSequence() => sequence_playing is not null;

    public bool IsAttachedTo(Node host) => src.Exists() && src.Node == host;

    public string GetClipName() => src.OrNull()?.Clip?.Name ?? "";

    public bool IsPlayingClip(string clip_name, bool searchInWholeSequence) => playing
        && (searchInWholeSequence && sequence_playing is not null
            ? sequence_playing.Contains(clip_name)
            : GetClipName().Equals(clip_name, StringComparison.OrdinalIgnoreCase));

    /// <summary>For a sequence, its full length however far it has come.</summary>
    public float GetTimeLeft() =>
        !playing ? IdleLength : sequence_playing?.length ?? (src.Clip?.Length ?? 0) / pitch_self - src.Time;

    public float GetLength() => sequence_playing?.length ?? (src.Clip?.Length ?? 0) / MathF.Abs(pitch_self);

    /// <summary>
    /// The stream's own volume is kept apart from the group's multiplier, so the group can reapply
    /// its part later: 0.5 of the group times 0.8 here gives 0.4.
    /// </summary>
    public void SetVolume(float volume)
    {
        volume_self = volume;
        ApplyGroupVolume(container.VolumeMultiplierForStreams());
    }

    /// <summary>
    /// pitch_self stays unscaled, so applying a time scale repeatedly does not compound: pitch 1 at
    /// scale 0.5 gives 0.5 each time.
    /// </summary>
    public void SetPitch(float pitch)
    {
        pitch_self = pitch;
        src.Pitch = FollowsTimeScale ? pitch * Clock.TimeScale : pitch;
    }

    public void SetOutputMixerGroup(MixerGroup? group) => src.Output = group;

    /// <summary>
    /// Expects an idle stream, since nothing here ends an earlier sound or its routines.
    /// </summary>
    public PlayingSound Play(AudioHandler handler, bool firstOnly)
    {
        if (!src.Exists())
        {
            LogClip("Play is called on null AudioSource", error: true);
            return PlayingSound.Empty;
        }

        (OnComplete, OnStop) = (handler.complete_action, null);
        // Must come before SetPitch, which reads it to decide whether the pitch follows the time
        // scale.
        src.IgnoreListenerPause = handler.ignore_pause;
        src.Mute = container.IsMuted();
        SetOutputMixerGroup(handler.mixer_group);
        SetPitch(handler.Pitch());
        playing = true;
        SetVolume(handler.Volume());
        if (firstOnly) PlaySingle(handler);
        else PlaySequence(handler);
        return new(this);
    }

    /// <summary>A negative number loops for ever; a single clip cannot be repeated once it has started.</summary>
    public void SetLoops(int repetitions)
    {
        if (sequence_playing is not null)
        {
            // A sequence repeats by its own count; a looping source would not reach the end that
            // the sequence waits for.
            src.Loop = false;
            sequence_playing.repeats = repetitions;
        }
        else if (repetitions >= 2)
        {
            LogClip(
                "Set repetitions not supported for started single play. Try set number of repetitions before Start playback.",
                error: true);
        }
        else
        {
            // A looping clip has no end to watch for, so the monitor runs only for 0 or 1.
            src.Loop = repetitions < 0;
            if (src.Loop) KillSoundStopMonitor();
            else StartSoundStopMonitor();
        }
    }

    /// <summary>
    /// The fade is cut to the time left, so 3 s asked with 1 s to go takes 1 s. A looping source
    /// gets the full fade.
    /// </summary>
    public void Stop(float fade_duration)
    {
        // A fade on an idle stream would silence the next sound that takes it.
        if (!playing || !src.Exists()) Stop();
        else SetSmoothVolume(src.Loop ? fade_duration : MathF.Min(fade_duration, GetTimeLeft()), 0, Stop);
    }

    public void Stop()
    {
        if (!playing) return;
        End(ref smooth_volume_change_action);
        End(ref sequence_routine);
        sequence_playing = null;
        // A stream on a caller's source leaves the group here, while one on the group's own node
        // stays bound for reuse.
        if (!IsAttachedTo(container.src_parent)) container.UnbindStream(this);
        KillSoundStopMonitor();
        playing = false;
        if (src.Exists())
        {
            LogClip("Stopped");
            src.Stop();
            src.Clip = null;
        }
        else
        {
            LogClip("Stop is called on null AudioSource");
        }

        // A listener may start the next sound on this very stream.
        var listeners = OnStop;
        (OnComplete, OnStop) = (null, null);
        listeners?.Invoke();
    }

    public void CompleteStream()
    {
        if (!playing) return;
        // Taken before Stop clears it, and invoked after, so the callback finds the stream idle
        // and may start a new sound on it.
        var listeners = OnComplete;
        LogClip("Completed");
        Stop();
        try
        {
            listeners?.Invoke();
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Audio On Complete");
        }
    }

    /// <summary>
    /// Keeps a monitor that is already running, so repeated calls do not start a second.
    /// </summary>
    public void StartSoundStopMonitor() => sound_stop_monitor ??= CoroutineHandler.Start(CompleteAtEnd());

    public void KillSoundStopMonitor() => End(ref sound_stop_monitor);

    public void SetSmoothVolume(float duration, float target, Action? callback)
    {
        End(ref smooth_volume_change_action);
        if (duration > 0)
        {
            smooth_volume_change_action = CoroutineHandler.Start(Fade(duration, Mathx.Clamp01(target), callback));
            return;
        }

        SetVolume(target);
        callback?.Invoke();
    }

    internal void ApplyGroupVolume(float multiplier) => src.Volume = multiplier * volume_self;

    internal void ResetSourcePitch() => src.Pitch = pitch_self;

    internal void FollowTimeScale()
    {
        if (FollowsTimeScale) SetPitch(pitch_self);
    }

    private bool FollowsTimeScale => container.HandleTimeScale && !src.IgnoreListenerPause;

    private static void End(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }

    private void PlaySingle(AudioHandler handler)
    {
        var clip = handler.audio_clips![0];
        src.Loop = handler.Loop();
        src.Clip = clip;
        // A start time beyond the clip wraps round: 7 s into a 5 s clip starts at 2 s.
        src.Time = clip is not null && handler.start_time > 0 ? handler.start_time % clip.Length : 0;
        src.Play();
        // Without the monitor the stream counts as playing until someone stops it.
        if (!src.Loop && handler.managed_call_stop) StartSoundStopMonitor();
        LogClip("Play");
    }

    private void PlaySequence(AudioHandler handler)
    {
        (src.Loop, src.Time) = (false, 0);
        sequence_playing = new(this, handler);
        sequence_routine = CoroutineHandler.Start(sequence_playing.Run());
        AudioControllerBase.LogMessage("Playing sequence " + string.Join(", ", handler.audio_clips!.AsEnumerable()));
    }

    private Steps CompleteAtEnd()
    {
        yield return Wait.For(new WaitForEndAudio(this));
        CompleteStream();
    }

    private Steps Fade(float duration, float target, Action? callback)
    {
        // Going from 1 to 0 in 2 s gives 0.5 a second. If the volume is at the target already, the
        // loop is skipped and the callback runs at once.
        var rate = MathF.Abs(volume_self - target) / duration;
        while (volume_self != target)
        {
            // A sound that ignores the pause fades in real time, so its fade goes on while game
            // time stands still.
            var elapsed = src.IgnoreListenerPause ? Clock.RealDeltaTime : Clock.DeltaTime;
            SetVolume(Mathx.MoveTowards(volume_self, target, rate * elapsed));
            yield return Wait.Frame;
        }

        // Cleared before the callback, which may be Stop; otherwise Stop would end the very
        // routine that is calling it.
        smooth_volume_change_action = null;
        callback?.Invoke();
    }

    private void LogClip(string msg, bool error = false) =>
        AudioControllerBase.Write($"Audio: {src.OrNull()?.Node.Name ?? "source is missing"} [{GetClipName()}] {msg}", error);
}

/// <summary>Waits until a stream's source has played its clip out; a paused source has not.</summary>
public sealed class WaitForEndAudio(AudioStream stream) : IWaitable
{
    public bool IsDone
    {
        get
        {
            // A destroyed source counts as done, so the waiting routine can go on and clean up.
            if (!stream.src.Exists()) return true;
            // Polling here is what carries a changed time scale to a source in mid-play.
            stream.FollowTimeScale();
            // A paused source is not playing either, but it keeps its position, while a finished
            // one is back at sample 0.
            return !stream.src.IsPlaying && stream.src.TimeSamples == 0;
        }
    }
}
