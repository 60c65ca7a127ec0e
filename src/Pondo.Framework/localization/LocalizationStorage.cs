using static JOV.Localization.Languages;

namespace JOV.Localization;

/// <summary>Holds the clips of the loaded language and the language-free clips, by name in any letter case.</summary>
public abstract class LocalizationStorage
{
    protected readonly Dictionary<string, SoundClip> language_sounds = new(StringComparer.OrdinalIgnoreCase);
    protected readonly Dictionary<string, SoundClip> nonlanguage_sounds = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Raised when a language's clips are in place.</summary>
    public static SafeEvent<Action<Language>>? OnLanguageLoaded
    {
        get => GameRun.State<State>().OnLanguageLoaded;
        set => GameRun.State<State>().OnLanguageLoaded = value;
    }

    protected Language loaded_lang { get; set; }

    /// <summary>Loads the language that detection picks.</summary>
    public abstract void InitLanguage();

    public abstract void InitLanguage(Language required_lang);

    public virtual Language GetLoadedLang() => loaded_lang != Language.None ? loaded_lang : DetectLanguage(false);

    public virtual bool IsLanguageReady() => loaded_lang != Language.None;

    public virtual bool TryGetSoundLang(string name, out SoundClip? clip) => language_sounds.TryGetValue(name, out clip);

    /// <summary>Succeeds without a clip while there are no language-free clips at all.</summary>
    public virtual bool TryGetSoundNonLang(string name, out SoundClip? clip) =>
        nonlanguage_sounds.TryGetValue(name, out clip) || nonlanguage_sounds.Count == 0;

    /// <summary>Of two clips with one name, the first stays.</summary>
    protected static void AddSound(SoundClip clip, Dictionary<string, SoundClip> map)
    {
        if (map.TryAdd(clip.Name, clip)) return;
        Utils.LogException(new ArgumentException("The name is taken."), $"LocalizationManager: Can't add sound [{clip.Name}]");
    }

    protected void SetReadyLanguage(Language lang, bool save)
    {
        loaded_lang = lang;
        LocalizationManager.InitLanguageText(lang);
        if (save) SaveSetting(lang);
        OnLanguageLoaded?.Invoke(lang);
    }

    private sealed class State
    {
        public SafeEvent<Action<Language>>? OnLanguageLoaded;
    }
}
