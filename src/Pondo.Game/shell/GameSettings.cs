/*
 * Passes the player's choices on to the audio framework, Vibration and LocalizationManager, and
 * keeps no state of its own. Volumes and their events are separate for effects and music, through
 * the FX and MUSIC stream groups. The mute is shared: the music switch calls the sound switch, so
 * turning either off silences both. Volume, mute and vibration changes are passed on with a save
 * flag.
 */
using JOV;
using JOV.Audio;
using JOV.Localization;

/// <summary>The player's settings in one place. A single switch serves effects, voices and music.</summary>
public static class GameSettings
{
    public static event Action<float> OnSoundsVolumeChanged
    {
        add => Effects.OnGroupVolumeChanged += value;
        remove => Effects.OnGroupVolumeChanged -= value;
    }

    public static event Action<float> OnMusicVolumeChanged
    {
        add => Music.OnGroupVolumeChanged += value;
        remove => Music.OnGroupVolumeChanged -= value;
    }

    public static event Action<bool> OnVibroEnabled
    {
        add => Vibration.OnVibroEnabled += value;
        remove => Vibration.OnVibroEnabled -= value;
    }

    /// <summary>Never raised.</summary>
    public static event Action<bool> OnSoundsEnabled { add { } remove { } }

    /// <summary>Never raised.</summary>
    public static event Action<bool> OnMusicEnabled { add { } remove { } }

    /// <summary>
    /// Looked up anew on each access. A missing container would surface as a NullReferenceException
    /// where its member is used.
    /// </summary>
    private static AudioStreamContainer Effects => StreamGroup.FX.Container()!;

    private static AudioStreamContainer Music => StreamGroup.MUSIC.Container()!;

    /// <summary>
    /// Asking the effects group alone is enough after EnableSounds, which mutes or unmutes all
    /// streams together.
    /// </summary>
    public static bool IsSoundsEnabled() => !Effects.IsMuted();

    public static void EnableSounds(bool param) => AudioControllerBase.MuteAllStreams(!param, save_prefs: true);

    public static bool IsMusicEnabled() => IsSoundsEnabled();

    public static void EnableMusic(bool param) => EnableSounds(param);

    public static float GetSoundsVol() => Effects.Volume;

    public static void SetSoundsVol(float param) => Effects.SetVolume(param, save_prefs: true);

    public static float GetMusicVol() => Music.Volume;

    public static void SetMusicVol(float param) => Music.SetVolume(param, save_prefs: true);

    public static bool IsVibroEnabled() => Vibration.IsEnabled();

    public static void EnableVibro(bool param) => Vibration.SetEnabled(param, save_settings: true);

    public static int GetCurrentLang() => (int)LocalizationManager.GetLanguage();

    /// <summary>Does nothing: only the language picker changes the language.</summary>
    public static void SetCurrentLang(Languages.Language lang) { }
}
