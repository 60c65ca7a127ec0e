/*
 * Turns one call into a finished AudioHandler request and starts it. The PlaySound overloads build
 * the request with the inherited Play, or with Spaced for names with an interval, and pass it
 * through Prepare for group, volume and loop before Start hands it to a stream. The remaining
 * methods pick one group by its StreamGroup value and act on that group, or pass a volume on to
 * the music or the non-music groups. The enum values are positions in the service's group array,
 * so they must keep the order of the audio groups in the settings.
 */
using JOV.Audio;

/// <summary>The game's names for the audio groups.</summary>
public enum StreamGroup
{
    FX = 0,
    VOICE = 1,
    MUSIC = 2,
}

/// <summary>Starts a sound in one call. Unless a group is named, even a voice line plays among the effects.</summary>
public abstract class AudioController : AudioControllerBase
{
    public static PlayingSound PlaySound(
        string snd_name, StreamGroup group = StreamGroup.FX, float volume_override = 1, bool loop = false) =>
        Prepare(Play(snd_name), group, volume_override, loop).Start();

    /// <summary>Plays the sounds one after another, with the interval before each, the first included.</summary>
    public static PlayingSound PlaySound(
        string[] snd_name, StreamGroup group = StreamGroup.FX, float interval = 0, float volume_override = 1,
        bool loop = false) =>
        Prepare(Spaced(snd_name, interval), group, volume_override, loop).Start();

    /// <summary>
    /// The array makes a null clip count as one clip, so Play does not log the request as empty.
    /// </summary>
    public static PlayingSound PlaySound(
        SoundClip? clip, StreamGroup group = StreamGroup.FX, float volume_override = 1, bool loop = false) =>
        Prepare(Play([clip]), group, volume_override, loop).Start();

    /// <summary>
    /// For two clips, intervals of [0, 0.5, 1] start the first at once, wait 0.5 s before the
    /// second and 1 s after it.
    /// </summary>
    public static PlayingSound PlaySound(
        SoundClip?[] clips, StreamGroup group = StreamGroup.FX, float[]? intervals = null, float volume_override = 1,
        bool loop = false) =>
        Prepare(Play(clips), group, volume_override, loop).Intervals(intervals).Start();

    // The older forms play on a source of the caller's and return the seconds left.
    public static float PlaySound(
        SoundClip? clip, SoundSource? custom_src, StreamGroup group = StreamGroup.FX, float volume_override = 1,
        bool loop = false, float pitch = 1, Action? on_complete = null) =>
        Prepare(Play([clip]), group, volume_override, loop).Pitch(pitch).OnComplete(on_complete).Start(custom_src);

    /// <summary>
    /// When the name has no sound the request is empty, and Start still schedules on_complete for
    /// the next frame.
    /// </summary>
    public static float PlaySound(
        string snd_name, SoundSource? custom_src, StreamGroup group = StreamGroup.FX, float volume_override = 1,
        bool loop = false, float pitch = 1, Action? on_complete = null) =>
        Prepare(Play(snd_name), group, volume_override, loop).Pitch(pitch).OnComplete(on_complete).Start(custom_src);

    public static float PlaySound(
        SoundClip?[] clips, SoundSource? custom_src, StreamGroup group = StreamGroup.FX, float[]? intervals = null,
        float volume_override = 1, bool loop = false, float pitch = 1, Action? on_complete = null) =>
        Prepare(Play(clips), group, volume_override, loop)
            .Intervals(intervals).Pitch(pitch).OnComplete(on_complete).Start(custom_src);

    public static float PlaySound(
        string[] snd_name, SoundSource? custom_src, StreamGroup group = StreamGroup.FX, float interval = 0,
        float volume_override = 1, bool loop = false, float pitch = 1, Action? on_complete = null) =>
        Prepare(Spaced(snd_name, interval), group, volume_override, loop)
            .Pitch(pitch).OnComplete(on_complete).Start(custom_src);

    /// <summary>
    /// Indexes the array directly, so an undefined value throws, whereas the inherited overload
    /// that takes an int logs the error and returns null.
    /// </summary>
    public static AudioStreamContainer GetGroup(StreamGroup group) => GetGroups()[(int)group];

    public static void MuteStreams(StreamGroup group, bool param, bool save_settings = false) =>
        GetGroup(group).Mute(param, save_settings);

    public static int StopSound(string snd_name, StreamGroup group) => GetGroup(group).StopSound(snd_name, 0);

    public static void Release(StreamGroup group) => GetGroup(group).StopSounds(0);

    /// <summary>Only the clip that each stream plays now counts, not the rest of a sequence.</summary>
    public static bool IsSoundPlaying(string snd_name, StreamGroup group) => GetGroup(group).IsSoundPlaying(snd_name, false);

    public static float GetGroupVolume(StreamGroup group) => GetGroup(group).Volume;

    public static float GetStreamVolume(StreamGroup group) => GetGroupVolume(group);

    public static void SetStreamsVolume(StreamGroup group, float volume) => GetGroup(group).Volume = volume;

    public static void SetStreamsVolume(float volume, StreamGroup group) => SetStreamsVolume(group, volume);

    /// <summary>
    /// False reaches all groups that are not music-like, not just FX. Neither branch saves the
    /// volume.
    /// </summary>
    public static void SetStreamsVolume(float volume, bool is_music)
    {
        if (is_music) SetMusicVolume(volume, false);
        else SetSoundsVolume(volume, false);
    }

    public static void EnableMusic(bool param) => GetGroup(StreamGroup.MUSIC).Mute(!param, true);

    /// <summary>
    /// Runs before Start, so the setters store their values in the request. Loop also sets the
    /// repeats to -1, which is what makes a sequence go round endlessly.
    /// </summary>
    private static AudioHandler Prepare(AudioHandler request, StreamGroup group, float volume, bool loop) =>
        request.Group(group).Volume(volume).Loop(loop);

    /// <summary>
    /// The interval is added to pauses written among the names: "a", "||0.5", "b" with an interval
    /// of 1 gives pauses of 1 and 1.5.
    /// </summary>
    private static AudioHandler Spaced(string[] names, float interval) =>
        Play(names).AddIntervals(interval > 0 ? [.. names.Select(_ => interval)] : null);
}
