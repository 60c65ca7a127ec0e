/*
 * Builds play requests from clips or sound names and keeps the state that they all depend on. Play
 * returns an AudioHandler, which asks IsValidPlay and GetGroup when it is started. The nested
 * State creates the groups from the settings, restores the stored master volume and listens to
 * scene loading, so that a transition silences everything but music and holds new sounds back for
 * a while. Volume, mute and stop calls go either to the listener, which affects everything, or to
 * the groups, split by IsMusicLike.
 */
using System.Globalization;
using JOV.ADS.Core;
using JOV.Localization;
using JOV.SceneManagement;

namespace JOV.Audio;

/// <summary>The audio service: the groups, the master volume, and the requests through which everything is played.</summary>
public abstract class AudioControllerBase
{
    public const string LogTag = "Audio ► ";

    private const string MainVolumeKey = "JOVMainVolume";
    private const string PausePrefix = "||";

    private static State Service => GameRun.State<State>();

    /// <summary>
    /// A null or empty array is logged and answered with an empty request rather than null, so
    /// chained calls go on working and Start returns PlayingSound.Empty.
    /// </summary>
    public static AudioHandler Play(params SoundClip?[]? clips)
    {
        if (clips is { Length: > 0 }) return new() { audio_clips = clips };
        LogMessage("ArgumentNull - AudioClips can not be empty!", error: true);
        return new();
    }

    /// <summary>A request for sounds of the current language. Among several, "||0.5" is a pause of half a second.</summary>
    public static AudioHandler Play(params string[]? sound)
    {
        if (sound is not { Length: > 0 })
        {
            LogMessage("ArgumentNull - Audio clip names can not be empty!", error: true);
            return new();
        }

        // Pauses are parsed only in Queue; a lone "||0.5" would be looked up as a sound name.
        if (sound.Length > 1) return Queue(sound);
        return LocalizationManager.GetSound(sound[0]) is { } clip ? Play(clip) : new();
    }

    /// <summary>Starts a track, or only adjusts it when it is playing already.</summary>
    public static PlayingSound PlayMusic(string name, float volume = 1, bool loop = true) =>
        Play(name).Group(AudioGroupSettings.MUSIC).Volume(volume).AllowDuplicate(false).Loop(loop).Start();

    /// <summary>
    /// Takes effect on the listener at once, but the ads flag follows only a saved volume, matching
    /// what State derives from the stored value at start. At 0.005 ads are muted while IsMuted,
    /// which tests for exactly zero, is still false.
    /// </summary>
    public static void SetVolume(float volume, bool save_prefs)
    {
        Service.MainVolume = volume;
        if (!save_prefs) return;
        Preferences.SetFloat(MainVolumeKey, volume);
        AdsInterop.muteSounds = volume < 0.01f;
    }

    /// <summary>
    /// Unmuting sets full volume, not the level from before the mute, and with save_prefs that
    /// replaces the stored level.
    /// </summary>
    public static void Mute(bool main_mute, bool save_prefs) => SetVolume(main_mute ? 0 : 1, save_prefs);

    public static bool IsMuted() => Service.MainVolume == 0;

    /// <summary>
    /// Pauses the listener, so sounds requested with IgnorePause play on.
    /// </summary>
    public static void Pause(bool param) => Service.Paused = param;

    /// <summary>
    /// Together with SetMusicVolume this covers each group once, as both split them by IsMusicLike.
    /// </summary>
    public static void SetSoundsVolume(float volume, bool save_prefs)
    {
        foreach (var group in Service.groups.Where(g => !g.IsMusicLike())) group.SetVolume(volume, save_prefs);
    }

    public static void SetMusicVolume(float volume, bool save_prefs)
    {
        foreach (var group in Service.groups.Where(g => g.IsMusicLike())) group.SetVolume(volume, save_prefs);
    }

    public static void MuteAllStreams(bool mute, bool save_prefs)
    {
        foreach (var group in Service.groups) group.Mute(mute, save_prefs);
    }

    public static int StopSound(string snd_name, float fade_duration = 0) =>
        Service.groups.Sum(group => group.StopSound(snd_name, fade_duration));

    public static void Release(bool leave_music)
    {
        foreach (var group in Service.groups)
        {
            if (!leave_music || !group.IsMusicLike()) group.StopSounds(0);
        }
    }

    /// <summary>
    /// Callers must handle null: AudioHandler.Start, for one, then plays nothing.
    /// </summary>
    public static AudioStreamContainer? GetGroup(int index)
    {
        var groups = Service.groups;
        if (index >= 0 && index < groups.Length) return groups[index];
        Utils.LogException(new ArgumentOutOfRangeException(nameof(index)), "Audio Groups are not initialized!");
        return null;
    }

    public static IReadOnlyList<AudioStreamContainer> GetGroups() => Service.groups;

    public static bool IsSoundPlaying(string snd_name, bool searchInWholeSequence = false)
    {
        foreach (var group in Service.groups)
        {
            if (group.IsSoundPlaying(snd_name, searchInWholeSequence)) return true;
        }

        return false;
    }

    /// <summary>False while a transition has darkened the screen and the next scene is not yet half loaded.</summary>
    public static bool IsValidPlay()
    {
        var service = Service;
        // Once shut by a transition, the gate opens when progress passes 0.5, or here as soon as
        // no level is loading, so it cannot stay shut after a load has ended.
        return service.valid_play = service.valid_play || !SceneLoaderBase.IsLoadingLevel();
    }

    public static void LogMessage(string msg, bool error = false) => Write(LogTag + msg, error);

    internal static void Write(string line, bool error)
    {
        // Errors are logged regardless of the debug setting, which governs only the ordinary
        // messages.
        if (error) Log.Error(line);
        else if (JOVSettings.settings.audio_controller_debug) Log.Info(line);
    }

    /// <summary>
    /// Adds pauses up until the next sound that is found: "||0.5", "||1", "a", "b", "||2" gives
    /// clips a and b with pauses 1.5, 0 and 2. An unknown sound is skipped, and the pause before it
    /// carries over to the next one.
    /// </summary>
    private static AudioHandler Queue(string[] items)
    {
        List<SoundClip> clips = [];
        List<float> pauses = [];
        var pause = 0f;
        foreach (var item in items)
        {
            if (item.StartsWith(PausePrefix, StringComparison.Ordinal))
            {
                var text = item.AsSpan(PausePrefix.Length);
                // The invariant culture reads "0.5" alike under every locale. Text that is not a
                // number adds no pause.
                if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)) pause += seconds;
            }
            else if (LocalizationManager.GetSound(item) is { } clip)
            {
                clips.Add(clip);
                pauses.Add(pause);
                pause = 0;
            }
        }

        if (clips.Count == 0)
        {
            LogMessage("No sound was found for a queue! Sound Names: " + string.Join(", ", items), error: true);
            return new();
        }

        // What is left over becomes the one extra element, the pause after the last clip.
        if (pause > 0) pauses.Add(pause);
        // The intervals are not empty here, so even a single clip found among several names is
        // played as a sequence.
        return Play(clips.ToArray()).Intervals([.. pauses]);
    }

    private sealed class State
    {
        public readonly AudioStreamContainer[] groups;
        public bool valid_play = true;

        public State()
        {
            // Volume and pause live in the listener, not in this object, so a new State has to set
            // both.
            MainVolume = StoredVolume.Read(MainVolumeKey);
            Paused = false;
            AdsInterop.muteSounds = MainVolume < 0.01f;
            // A group's index is its place in the settings, and requests refer to groups by that
            // index.
            groups = [.. JOVSettings.settings.audio_groups.Select(
                (settings, index) => new AudioStreamContainer(settings, AudioGroupSettings.GetDefaultNameGroup(index)))];
            SceneLoaderBase.OnScreenObscured += Hush;
            SceneLoaderBase.OnLoadProgressChange += progress => valid_play = progress > 0.5f;
            SceneGraph.Unloaded += HushLastWords;
        }

        // The listener is reached through the service, so that the stored volume is in force before the first use.
        public float MainVolume { get => SoundListener.Volume; set => SoundListener.Volume = value; }

        public bool Paused { set => SoundListener.Paused = value; }

        /// <summary>The old scene runs on through the load's second half, and may start its next line there.</summary>
        private static void HushLastWords(Scene scene)
        {
            // A scene unloaded while no level is loading leaves the sounds alone.
            if (SceneLoaderBase.IsLoadingLevel()) Release(leave_music: true);
        }

        private void Hush()
        {
            Release(leave_music: true);
            valid_play = false;
        }
    }
}

/// <summary>
/// The range test also fails for NaN, so 1.5, -0.2 and NaN all read as 1, while a stored 0 stays 0.
/// </summary>
internal static class StoredVolume
{
    /// <summary>Full volume when nothing, or nonsense, is stored.</summary>
    public static float Read(string key) => Preferences.GetFloat(key, 1) is >= 0 and <= 1 and var volume ? volume : 1;
}
