/*
 * Loads the rating question's texts and voice clips into one table by language, and picks the
 * entry for the player. LoadResources fills the table for the module's State, and the getters look
 * it up through GetLang on each call.
 */
using JOV.Localization;
using static JOV.Localization.Languages;

namespace RateMePlugin;

// The question, written and spoken.
public static partial class RateMeModule
{
    private const string clip_prefix = "rateme";

    /// <summary>The current language if the question exists in it, else the nearest one that it does.</summary>
    public static Language GetLang()
    {
        var (known, lang) = (Own.localised_data, Languages.GetLanguage());
        if (!known.ContainsKey(lang) && lang is Language.Ukrainian or Language.Belarusian) lang = Language.Russian;
        // English comes back even if the table lacks it, so the getters below still handle a
        // missing entry. Ukrainian without an entry tries Russian first, then English.
        return known.ContainsKey(lang) ? lang : Language.English;
    }

    public static string GetLocalisedText() => Own.localised_data.GetValueOrDefault(GetLang()).txt ?? "";

    public static SoundClip? GetLocalisedAudio() =>
        Own.localised_data.GetValueOrDefault(GetLang()).audio
        ?? Own.localised_data.GetValueOrDefault(Language.English).audio;

    private static Dictionary<Language, LocalisedData> LoadResources()
    {
        Dictionary<Language, LocalisedData> data = [];
        foreach (var line in (Resources.ReadText($"{Folder}/RateMeText.txt") ?? "").Split('\r', '\n'))
        {
            // Only the first colon splits, so the text may contain more. Empty lines fail the
            // pattern, and a repeated language keeps its last line.
            if (line.Split(':', 2) is [var name, var text] && Parse(name) is { } lang) data[lang] = new(null, text);
        }

        // Clips come after the texts, because the loop above writes entries without audio and
        // would erase them.
        foreach (var path in Resources.List(Folder).Where(path => path.EndsWith(SoundClip.Extension)))
        {
            var parts = Path.GetFileNameWithoutExtension(path).Split('_');
            if (parts is not [clip_prefix, var name, ..] || Parse(name) is not { } lang) continue;
            data[lang] = new(SoundClip.Load(path), data.GetValueOrDefault(lang).txt ?? "");
        }

        return data;
    }

    public readonly record struct LocalisedData(SoundClip? audio, string txt)
    {
        public override string ToString() => $"[audio = {audio?.Name ?? "null"}], [txt = {txt}]";
    }
}
