/*
 * Serves sounds and texts in the current language from two sources that load separately.
 * Initialize sets the clip store and has it load a language; the store then calls
 * InitLanguageText, which requests the text table, and raises OnLanguageLoaded. The table comes
 * back through ResultLoadTextHandler, which makes it current and raises OnTextLoaded, or requests
 * the main language's table instead. Until store and table are there, lookups give null or the
 * default.
 */
using static JOV.Localization.Languages;

namespace JOV.Localization;

/// <summary>Sounds and texts by key, in the current language.</summary>
public static class LocalizationManager
{
    private const string TooEarly = "early. Resources are still being analyzed. "
        + "Everything should be ready during the transition from the initialization scene.";

    /// <summary>
    /// Handlers are kept in run state and not in a store instance, so they can be added before
    /// Initialize.
    /// </summary>
    public static event Action<Language> OnLanguageLoaded
    {
        add => LocalizationStorage.OnLanguageLoaded += value;
        remove => LocalizationStorage.OnLanguageLoaded -= value;
    }

    /// <summary>Raised when a text table has become the current one, which may be later than its language.</summary>
    public static event Action OnTextLoaded { add => Own.OnTextLoaded += value; remove => Own.OnTextLoaded -= value; }

    public static LocalizationStorage? storage => Own.storage;

    public static LocalizationText? localization_text => Own.localization_text;

    private static State Own => GameRun.State<State>();

    private static TextFormat Format => JOVSettings.settings.locale_text_format;

    public static void Initialize(LocalizationStorage storage_handler, Language target)
    {
        // Loading raises OnLanguageLoaded, so the store must already be in place for handlers that
        // ask this class for a sound.
        Own.storage = storage_handler;
        if (target == Language.None) storage_handler.InitLanguage();
        else storage_handler.InitLanguage(target);
    }

    public static void SetLanguage(Language lang) => storage?.InitLanguage(lang);

    public static Language GetLanguage() => storage?.GetLoadedLang() ?? DetectLanguage(false);

    /// <summary>The language's clip of that name, else the language-free one, else null with a logged error.</summary>
    public static SoundClip? GetSound(string name)
    {
        if (storage is not { } store)
        {
            Log.Error($"LocalizationManager: You try to get the AudioClip [{name}] {TooEarly}");
            return null;
        }

        // With no language-free clips loaded, the second lookup succeeds with a null clip, and
        // null is returned without the error below.
        if (store.TryGetSoundLang(name, out var clip) || store.TryGetSoundNonLang(name, out clip)) return clip;
        Log.Error($"LocalizationManager: Sound [{name}] not found!");
        return null;
    }

    public static string GetString(string key, string defValue = LocalizationText.Missing)
    {
        // A missing key gives a non-empty default silently; an empty default makes the table log
        // an error and return "####".
        if (localization_text is { } table) return table[key, defValue];
        if (Format != TextFormat.none) Log.Error($"LocalizationManager: You try to get the string [{key}] {TooEarly}");
        return defValue;
    }

    public static void InitLanguageText(Language lang)
    {
        if (Format == TextFormat.none || localization_text?.loaded_lang == lang) return;
        new LoadableLangText(JOVSettings.settings.localized_text_path, Format, ResultLoadTextHandler, lang).LoadOnZeroScene();
    }

    public static void ResultLoadTextHandler(LocalizationText? result, bool successfully, Language lang)
    {
        if (successfully && result is not null)
        {
            // The language is set before the table is published, because InitLanguageText compares
            // it to skip a repeated load, and the event comes last because its handlers read the
            // new table.
            result.loaded_lang = lang;
            Own.localization_text = result;
            Own.OnTextLoaded?.Invoke();
            return;
        }

        // Without this test, a missing main table would request itself again without end.
        if (lang != GetMainLanguage()) InitLanguageText(GetMainLanguage());
        Log.Warning($"LocalizationManager: Text file for {lang} not found !");
    }

    public static string FileExtension(TextFormat format) => format switch
    {
        TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot => ".json",
        TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot => ".xml",
        _ => "",
    };

    private sealed class State
    {
        public SafeEvent<Action>? OnTextLoaded;
        public LocalizationStorage? storage;
        public LocalizationText? localization_text;
    }
}
