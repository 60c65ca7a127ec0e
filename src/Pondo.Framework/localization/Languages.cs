namespace JOV.Localization;

/// <summary>The list of languages, and the detection and storing of the player's.</summary>
public static partial class Languages
{
    private const string ChoiceKey = "CurrentLanguage";

    public static event Action<Language> OnLangChange
    {
        add => LocalizationManager.OnLanguageLoaded += value;
        remove => LocalizationManager.OnLanguageLoaded -= value;
    }

    public static IReadOnlyList<Language> available_languages => JOVSettings.settings.available_languages;

    /// <summary>The stored choice as it is, or else the device's language.</summary>
    /// <param name="checkAvailable">Whether a device language that the build lacks gives way to one that it has.</param>
    public static Language DetectLanguage(bool checkAvailable)
    {
        var stored = (Language)Preferences.GetInt(ChoiceKey);
        if (stored != Language.None && Enum.IsDefined(stored)) return stored;

        var language = GetSystemLanguage();
        if (!checkAvailable || IsAvailable(language)) return language;
        language = GetOverrideLanguage(language);
        return IsAvailable(language) ? language : GetMainLanguage();
    }

    public static Language GetSystemLanguage() => Parse(GetOSLanguage()) ?? Language.English;

    public static string GetOSLanguage()
    {
        if (App.IsDevelopmentBuild) Log.Info("Device language is " + Device.SystemLanguage);
        return Device.SystemLanguage;
    }

    /// <summary>The language that speakers of a smaller one are offered in its place.</summary>
    public static Language GetOverrideLanguage(Language target) => target switch
    {
        Language.Belarusian or Language.Ukrainian => Language.Russian,
        Language.Catalan => Language.Spanish,
        _ => target,
    };

    public static Language GetMainLanguage() =>
        available_languages.Count == 0 || IsAvailable(Language.English) ? Language.English : available_languages[0];

    public static bool IsAvailable(Language lang) => available_languages.Contains(lang);

    public static int IndexOfLocalStorage(Language lang) =>
        lang == Language.None ? -1 : Array.IndexOf(JOVSettings.settings.localized_local_storage, lang);

    public static bool IsLocalStorage(Language lang) => IndexOfLocalStorage(lang) >= 0;

    public static void SaveSetting(Language lang)
    {
        Preferences.SetInt(ChoiceKey, (int)lang);
        NextFrameCall.SavePrefs();
    }

    public static void SetLanguage(Language lang)
    {
        if (App.IsDevelopmentBuild) Log.Info("Languages: SetLanguage to " + lang);
        LocalizationManager.SetLanguage(lang);
    }

    public static Language GetLanguage() => LocalizationManager.GetLanguage();

    /// <summary>The language of that name in any letter case, or null.</summary>
    public static Language? Parse(string name) =>
        name.All(char.IsLetter) && Enum.TryParse<Language>(name, ignoreCase: true, out var language) ? language : null;
}
