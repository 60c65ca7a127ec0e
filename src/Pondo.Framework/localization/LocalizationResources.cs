/*
 * Fills the store's two clip maps from resource folders: the language-free clips once in the
 * constructor, the language's clips on each switch. Both InitLanguage overloads end in
 * InitLanguageSounds, which also announces the language.
 */
using static JOV.Localization.Languages;

namespace JOV.Localization;

/// <summary>The clip store that reads the sounds shipped with the game.</summary>
public sealed class LocalizationResources : LocalizationStorage
{
    public LocalizationResources() => AddFolder("Sounds/NonLanguage/", nonlanguage_sounds);

    public override void InitLanguage() => InitLanguageSounds(DetectLanguage(true));

    public override void InitLanguage(Language required_lang)
    {
        // Choosing the loaded language again neither reloads clips nor raises the event; an
        // unavailable one leaves the current clips in place.
        if (required_lang == loaded_lang) return;
        if (IsAvailable(required_lang)) InitLanguageSounds(required_lang);
        else Log.Error("LocalizationManager: Language are not available for project " + required_lang);
    }

    public void InitLanguageSounds(Language required_lang)
    {
        // AddSound keeps the first clip of a name, so without clearing, the old language's clips
        // would win over the new ones.
        language_sounds.Clear();
        if (App.IsDevelopmentBuild) Log.Info("LocalizationManager: Initialization localization resources for " + required_lang);
        AddFolder($"Sounds/MultiLanguage/{required_lang}/", language_sounds);
        SetReadyLanguage(required_lang, true);
    }

    private static void AddFolder(string folder, Dictionary<string, SoundClip> map)
    {
        foreach (var path in Resources.List(folder))
        {
            if (SoundClip.Load(path) is { } clip) AddSound(clip, map);
        }
    }
}
