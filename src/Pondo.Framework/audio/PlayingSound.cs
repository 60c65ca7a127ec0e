namespace JOV.Audio;

/// <summary>The handle of a started sound. It lets go of its stream when the sound ends, so it never reaches a later one.</summary>
public sealed class PlayingSound : IWaitable, IDisposable, IEquatable<PlayingSound>
{
    private AudioStream? stream;

    internal PlayingSound(AudioStream? stream)
    {
        if (stream is not { playing: true }) return;
        this.stream = stream;
        allowWarnings = true;
        stream.OnStop += Dispose;
    }

    /// <summary>The handle of a sound that did not start.</summary>
    public static PlayingSound Empty { get; } = new(null);

    /// <summary>A sound that a transition refused is waited for until sounds may play again.</summary>
    public bool IsDone => stream is null && AudioControllerBase.IsValidPlay();

    internal bool allowWarnings { get; set; }

    private AudioStream? Running
    {
        get
        {
            if (stream is null && allowWarnings)
            {
                AudioControllerBase.LogMessage("Can not access the stream because it is already completed!");
            }

            return stream;
        }
    }

    public static implicit operator float(PlayingSound sound) => sound.TimeLeft();

    public bool IsPlaying() => stream is { playing: true };

    public bool IsSequence() => stream?.IsSequence() ?? false;

    public float Length() => stream?.GetLength() ?? AudioStream.IdleLength;

    /// <summary>How long it is worth waiting for: next to nothing when it is over or its group is muted.</summary>
    public float TimeLeft() => Running is { src.Mute: false } heard ? heard.GetTimeLeft() : AudioStream.IdleLength;

    /// <summary>Its whole length, but next to nothing, as for <see cref="TimeLeft"/>, when it is not heard.</summary>
    internal float HeardLength() => stream is { src.Mute: false } heard ? heard.GetLength() : AudioStream.IdleLength;

    public int Loops() => stream?.sequence_playing?.repeats ?? (stream is { src.Loop: true } ? -1 : 0);

    public PlayingSound Loops(int repetitions)
    {
        Running?.SetLoops(repetitions);
        return this;
    }

    public PlayingSound Loop(bool loop) => Loops(loop ? -1 : 0);

    /// <summary>A negative volume means full volume.</summary>
    public PlayingSound Volume(float volume)
    {
        Running?.SetVolume(volume < 0 ? 1 : volume);
        return this;
    }

    public PlayingSound Pitch(float pitch)
    {
        Running?.SetPitch(pitch);
        return this;
    }

    public PlayingSound MixerGroup(MixerGroup? group)
    {
        Running?.SetOutputMixerGroup(group);
        return this;
    }

    /// <summary>Called when the sound plays to its end, or at the next frame when it is over already.</summary>
    public PlayingSound OnComplete(Action? action)
    {
        if (action is null) return this;
        if (Running is { } running) running.OnComplete += action;
        else NextFrameCall.Add(action);
        return this;
    }

    /// <summary>Called when the sound ends for any reason, or at the next frame when it is over already.</summary>
    public PlayingSound OnStop(Action? action)
    {
        if (action is null) return this;
        if (Running is { } running) running.OnStop += action;
        else NextFrameCall.Add(action);
        return this;
    }

    public void Stop() => stream?.Stop();

    /// <summary>Lets go of the sound without stopping it.</summary>
    public void Dispose()
    {
        stream?.OnStop -= Dispose;
        stream = null;
    }

    public bool Equals(PlayingSound? other) => other is not null && stream == other.stream;

    public override bool Equals(object? obj) => Equals(obj as PlayingSound);

    public override int GetHashCode() => stream?.GetHashCode() ?? 0;
}
