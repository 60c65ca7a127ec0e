/*
 * Holds the streams of one audio group and applies the group's volume, mute and solo rule to them.
 * Volume and mute are read from preferences at construction and written back only when a caller
 * asks for it. GetEmpty hands out an idle stream or makes one, and BindStream and UnbindStream
 * decide which streams the group-wide operations reach. Sounds played outside the service take
 * part through two callbacks, which can raise the counts that the stop and query methods work
 * with.
 */
namespace JOV.Audio;

/// <summary>One audio group: its pool of streams, its stored volume and mute, and its solo rule.</summary>
public sealed class AudioStreamContainer
{
    private readonly AudioGroupSettings group_settings;
    private readonly List<AudioStream> elements = [];
    private SafeEvent<Action<bool>> muteListeners = new();
    private float volume;
    private bool mute;

    internal AudioStreamContainer(AudioGroupSettings settings, string name)
    {
        group_settings = settings;
        // Must be set before the two preference reads below, because both keys are built from it.
        stream_type_name = name;
        Solo = settings.isSoloGroup;
        volume = StoredVolume.Read(VolumeKey);
        mute = Preferences.GetInt(MuteKey) == 1;
        src_parent = new($"[{name}] AudioSources");
        src_parent.KeepAcrossScenes();
    }

    /// <summary>Lets a player outside this service add to the count; no name means every sound.</summary>
    public delegate void CounterCallback(string? snd_name, ref int counter);

    /// <summary>Gives the new volume times the group's multiplier.</summary>
    public event Action<float>? OnGroupVolumeChanged;

    public event Action<bool> groupMuted { add => muteListeners += value; remove => muteListeners -= value; }

    /// <summary>
    /// Asked with a count of 0 when none of the group's own streams plays the sound; raising it
    /// above 0 makes IsSoundPlaying true.
    /// </summary>
    public CounterCallback? OnSoundPlayingRequest { get; set; }

    /// <summary>
    /// Receives the number of streams stopped here and may raise it; for a stop by name, the final
    /// count is what StopSound returns.
    /// </summary>
    public CounterCallback? OnStopSound { get; set; }

    public string stream_type_name { get; }

    /// <summary>
    /// Setting this changes the volume for the run without storing it; call SetVolume with
    /// save_prefs to keep it.
    /// </summary>
    public float Volume { get => volume; set => SetVolume(value, false); }

    /// <summary>Whether a new sound stops the others.</summary>
    public bool Solo { get; set; }

    /// <summary>Whether the pitch follows the game's time scale.</summary>
    public bool HandleTimeScale
    {
        get;
        set
        {
            field = value;
            foreach (var stream in elements) stream.ResetSourcePitch();
        }
    }

    internal Node src_parent { get; }

    private string VolumeKey => "jovgroupvolume" + stream_type_name;

    private string MuteKey => "jovgroupmuted" + stream_type_name;

    public bool IsMuted() => mute;

    public bool IsMusicLike() => group_settings.isMusicLike;

    /// <summary>
    /// A volume of 0.5 in a group with multiplier 0.8 gives 0.4.
    /// </summary>
    public float VolumeMultiplierForStreams() => volume * group_settings.volume_multiplier;

    public void SetVolume(float volume, bool save_prefs)
    {
        if (save_prefs)
        {
            Preferences.SetFloat(VolumeKey, volume);
            NextFrameCall.SavePrefs();
        }

        // Streams and listeners get the new product as an argument, because the field keeps the
        // previous volume until the end of this method.
        var multiplier = group_settings.volume_multiplier * volume;
        foreach (var stream in elements) stream.ApplyGroupVolume(multiplier);
        // A listener that throws is reported here, so the field below is still updated.
        try
        {
            OnGroupVolumeChanged?.Invoke(multiplier);
        }
        catch (Exception e)
        {
            Report(e);
        }

        this.volume = volume;
    }

    /// <summary>A muted group's sounds still take their time and complete.</summary>
    public void Mute(bool param, bool save_prefs)
    {
        mute = param;
        if (save_prefs)
        {
            Preferences.SetInt(MuteKey, param ? 1 : 0);
            NextFrameCall.SavePrefs();
        }

        foreach (var stream in elements) stream.src.Mute = param;
        muteListeners.Invoke(param);
    }

    public int StopSound(string? snd_name, float fade_duration)
    {
        if (string.IsNullOrEmpty(snd_name)) return 0;
        AudioControllerBase.LogMessage($"StopSound {snd_name} with fade {fade_duration}");
        // FindAll builds a separate list, so a stream that unbinds itself while stopping does not
        // disturb the loop.
        var playing = elements.FindAll(stream => stream.IsPlayingClip(snd_name, true));
        foreach (var stream in playing) stream.Stop(fade_duration);
        // With two streams stopped here and one more added by an outside player, the result is 3.
        return Count(OnStopSound, snd_name, playing.Count);
    }

    public void StopSounds(float fade_duration)
    {
        // Loops over a copy, since UnbindStream may change the list while streams are being
        // stopped.
        var streams = elements.ToArray();
        foreach (var stream in streams) stream.Stop(fade_duration);
        Count(OnStopSound, null, streams.Length);
    }

    /// <summary>
    /// An empty name is never playing. The group's own streams are searched first, and the outside
    /// callback is asked only when none matches.
    /// </summary>
    public bool IsSoundPlaying(string? snd_name, bool searchInWholeSequence) =>
        !string.IsNullOrEmpty(snd_name)
        && (Find(snd_name, searchInWholeSequence) is not null || Count(OnSoundPlayingRequest, snd_name, 0) > 0);

    /// <summary>
    /// Returns a handle to the first matching stream, or null when the name is empty or nothing
    /// matches.
    /// </summary>
    public PlayingSound? GetPlaying(string? snd_name) =>
        !string.IsNullOrEmpty(snd_name) && Find(snd_name, true) is { } stream ? new(stream) : null;

    /// <summary>In a solo group, stops every sound but those whose end someone waits for.</summary>
    public void OnPrepareNewSound()
    {
        if (!Solo) return;
        var stopped = 0;
        foreach (var stream in elements.ToArray())
        {
            // Stopping a stream with an OnComplete listener would leave its waiter without the
            // completion, so it plays on and an error is logged instead.
            if (stream.OnComplete is null)
            {
                stream.Stop();
                stopped++;
                continue;
            }

            AudioControllerBase.LogMessage(
                $"[{stream_type_name}] Sound {stream.GetClipName()} cannot be stopped due to SOLO playback, "
                + "as it has listeners for OnComplete.",
                error: true);
        }

        // Outside players are told even when nothing was stopped here; the null name addresses all
        // their sounds.
        Count(OnStopSound, null, stopped);
    }

    /// <summary>
    /// Reuses the first idle stream still attached to the group's own node; a stream attached
    /// elsewhere is passed over even when idle. A new stream gets its own source under that node,
    /// and this method does not add it to the list itself: that is BindStream's work.
    /// </summary>
    public AudioStream GetEmpty()
    {
        foreach (var stream in elements)
        {
            if (stream.IsAttachedTo(src_parent) && !stream.playing) return stream;
        }

        AudioControllerBase.LogMessage("Creating new stream on group " + stream_type_name);
        return new(src_parent.Add(new SoundSource()), this);
    }

    public void BindStream(AudioStream stream) => elements.Add(stream);

    public void UnbindStream(AudioStream stream) => elements.Remove(stream);

    private AudioStream? Find(string snd_name, bool searchInWholeSequence)
    {
        foreach (var stream in elements)
        {
            if (stream.IsPlayingClip(snd_name, searchInWholeSequence)) return stream;
        }

        return null;
    }

    /// <summary>
    /// The callback works on this method's own copy of the counter, which is then returned. Without
    /// a callback the starting value comes back, and after an exception whatever the callback had
    /// set so far.
    /// </summary>
    private int Count(CounterCallback? callback, string? snd_name, int counter)
    {
        try
        {
            callback?.Invoke(snd_name, ref counter);
        }
        catch (Exception e)
        {
            Report(e);
        }

        return counter;
    }

    private void Report(Exception e) => Utils.LogException(e, "Audio group " + stream_type_name);
}

/// <summary>Marks an integer as the index of an audio group.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AudioGroupIndexAttribute : Attribute;
