namespace JOV.Audio;

/// <summary>A request to play clips: configure it, then start it. Once its sound has ended it can be started anew.</summary>
public sealed class AudioHandler
{
    private bool loop;
    private float volume = 1;
    private float pitch = 1;
    private int stream_group_id = AudioGroupSettings.FX;
    private bool duplicates_allowed = true;
    private PlayingSound playingSound = PlayingSound.Empty;

    public bool isSoundStarted => playingSound.IsPlaying();

    internal SoundClip?[]? audio_clips { get; set; }

    /// <summary>Element i is the pause before clip i; one more is the pause after the last clip.</summary>
    internal float[]? intervals { get; private set; }

    internal int repeats { get; private set; }

    internal float start_time { get; private set; }

    internal bool ignore_pause { get; private set; }

    internal bool managed_call_stop { get; private set; } = true;

    internal MixerGroup? mixer_group { get; private set; }

    internal Action? complete_action { get; private set; }

    /// <summary>
    /// The seconds left, starting the request first if need be; next to nothing, as for the handle, when it is not
    /// heard.
    /// </summary>
    public static implicit operator float(AudioHandler request) =>
        request.isSoundStarted ? request.playingSound.TimeLeft() : request.Start().HeardLength();

    public bool Loop() => loop;

    public float Pitch() => pitch;

    public float Volume() => volume;

    public AudioHandler Group(int index)
    {
        if (MayChange("Group")) stream_group_id = index;
        return this;
    }

    public AudioHandler LikeVoice() => Group(AudioGroupSettings.VOICE);

    /// <summary>A negative volume means full volume.</summary>
    public AudioHandler Volume(float volume)
    {
        if (isSoundStarted) playingSound.Volume(volume);
        else this.volume = volume < 0 ? 1 : volume;
        return this;
    }

    public AudioHandler Loop(bool loop)
    {
        if (isSoundStarted) playingSound.Loop(loop);
        else (this.loop, repeats) = (loop, loop ? -1 : 0);
        return this;
    }

    public AudioHandler Pitch(float pitch)
    {
        if (isSoundStarted) playingSound.Pitch(pitch);
        else this.pitch = pitch;
        return this;
    }

    public AudioHandler MixerGroup(MixerGroup? group)
    {
        if (isSoundStarted) playingSound.MixerGroup(group);
        else mixer_group = group;
        return this;
    }

    public AudioHandler OnComplete(Action? action)
    {
        if (isSoundStarted) playingSound.OnComplete(action);
        else complete_action += action;
        return this;
    }

    /// <summary>Lets the sound play on while the game is paused.</summary>
    public AudioHandler IgnorePause(bool flag)
    {
        if (MayChange("Ignore Pause")) ignore_pause = flag;
        return this;
    }

    public AudioHandler Intervals(float[]? pauses)
    {
        if (MayChange("Intervals")) intervals = pauses;
        return this;
    }

    /// <summary>Lengthens the pauses that there are, or sets them when there are none.</summary>
    public AudioHandler AddIntervals(float[]? pauses)
    {
        if (!MayChange("Intervals") || pauses is not { Length: > 0 }) return this;
        intervals = intervals is { Length: > 0 }
            ? [.. intervals.Select((pause, i) => pause + pauses.ElementAtOrDefault(i))]
            : pauses;
        return this;
    }

    public AudioHandler AllowDuplicate(bool flag)
    {
        if (MayChange("AllowDuplicate")) duplicates_allowed = flag;
        return this;
    }

    public AudioHandler StartTime(float seconds)
    {
        if (MayChange("StartTime")) start_time = seconds;
        return this;
    }

    /// <summary>Leaves it to the caller to stop the stream when a single clip has played out.</summary>
    public AudioHandler DisableManagedStopCall()
    {
        managed_call_stop = false;
        return this;
    }

    /// <summary>Starts on the given source, or else on one of the group's own.</summary>
    public PlayingSound Start(SoundSource? source = null)
    {
        if (audio_clips is not { Length: > 0 })
        {
            if (complete_action is not null) NextFrameCall.Add(complete_action);
            return PlayingSound.Empty;
        }

        if (!AudioControllerBase.IsValidPlay() || AudioControllerBase.GetGroup(stream_group_id) is not { } group)
        {
            return PlayingSound.Empty;
        }

        if (!duplicates_allowed && group.GetPlaying(audio_clips[0]?.Name) is { } running) return playingSound = Adopt(running);

        group.OnPrepareNewSound();
        var stream = source.Exists() ? new(source, group) : group.GetEmpty();
        playingSound = stream.Play(this, firstOnly: audio_clips.Length == 1 && repeats <= 1 && intervals is not { Length: > 0 });
        complete_action = null;
        return playingSound;
    }

    public PlayingSound Playing() => isSoundStarted ? playingSound : Start();

    /// <summary>Plays the request as a voice line; null, and nothing happens, while its group is muted.</summary>
    /// <param name="animation_action">Called with true now, and with false when the line completes.</param>
    public PlayingSound? StartPhrase(Action<bool>? animation_action = null)
    {
        if (!isSoundStarted) LikeVoice();
        if (AudioControllerBase.GetGroup(stream_group_id)?.IsMuted() != false) return null;
        if (animation_action is not null)
        {
            animation_action(true);
            OnComplete(() => animation_action(false));
        }

        return Playing();
    }

    /// <summary>One round of the clips with the pauses before them, and a little to spare.</summary>
    public float CalculateFullLength()
    {
        var length = AudioStream.IdleLength;
        foreach (var (i, clip) in (audio_clips ?? []).Index())
        {
            length += intervals?.ElementAtOrDefault(i) ?? 0;
            if (clip is not null) length += clip.Length / MathF.Abs(pitch) + Clock.DeltaTime;
        }

        return length;
    }

    private PlayingSound Adopt(PlayingSound running)
    {
        running.OnComplete(complete_action).Volume(volume).Pitch(pitch).MixerGroup(mixer_group);
        return running.IsSequence() ? running.Loops(repeats) : running.Loop(loop);
    }

    private bool MayChange(string option)
    {
        if (isSoundStarted) AudioControllerBase.LogMessage($"Can't be changed {option} after start", error: true);
        return !isSoundStarted;
    }
}
