/*
 * Keeps a button's flag and label in step with the loaded language, and builds the toggles for
 * choosing another. ParseIcons maps languages to positions in lang_array by sprite name; SetSprite
 * and SpawnToggles both draw on that map. While enabled, the component follows OnLanguageLoaded,
 * so a choice made on a toggle comes back here as an event once the clips are loaded.
 */
using static JOV.Localization.Languages;

namespace JOV.Localization;

/// <summary>Shows the current language's flag on the image of its node, and that language's own name for itself.</summary>
public sealed class LangButton : Component
{
    /// <summary>
    /// Holds indexes into lang_array, in the order of the flags, which is also the order in which
    /// toggles are spawned.
    /// </summary>
    private readonly OrderedDictionary<Language, int> lang_icons = [];

    /// <summary>The flags, each named after its language.</summary>
    public required Sprite?[] lang_array { get; init; }

    /// <summary>Hidden when there is no choice of language.</summary>
    public Node? parentSettings { get; init; }

    public Node? toggles_parrent { get; init; }

    public Template? toggle_template { get; init; }

    public Label? language_text { get; init; }

    public static string GetLangText(Language lang) => lang switch
    {
        Language.Belarusian => "Мова: Беларуская",
        Language.Catalan => "Idioma: català",
        Language.Chinese => "语言中文",
        Language.Czech => "Jazyk: čeština",
        Language.Danish => "Sprog: dansk",
        Language.Dutch => "Taal: Nederlands",
        Language.Finnish => "Suomalainen",
        Language.French => "Langue: Française",
        Language.German => "Sprache: Deutsche",
        Language.Greek => "ελληνική γλώσσα",
        Language.Indonesian => "Bahasa: Indonesia",
        Language.Italian => "lingua italiana",
        Language.Japanese => "日本語",
        Language.Korean => "언어 한국어",
        Language.Norwegian => "Norsk språk",
        Language.Polish => "Język: Polski",
        Language.Portuguese => "Idioma: Portugues",
        Language.Romanian => "limba română",
        Language.Russian => "Язык: Русский",
        Language.Spanish => "Lengua: Española",
        Language.Turkish => "Dil Türkçe",
        Language.Ukrainian => "Мова: Українська",
        Language.Vietnamese => "Tiếng việt",
        Language.Hindi => "भाषा हिंदी",
        _ => "Language: " + lang,
    };

    public Image GetButtonImage() => Node.Require<Image>();

    public Sprite? GetLangSprite(Language lang)
    {
        // The index leads to a real sprite, because ParseIcons leaves out empty slots.
        if (lang_icons.TryGetValue(lang, out var index)) return lang_array[index];
        Log.Error("No language icon for " + lang);
        return null;
    }

    public void SetSprite(Language lang)
    {
        // Without a flag for the language the image keeps its previous one, but the label still
        // changes.
        if (GetLangSprite(lang) is { } flag) GetButtonImage().Sprite = flag;
        language_text?.Text = GetLangText(lang);
    }

    public void ParseIcons()
    {
        lang_icons.Clear();
        // Empty slots are skipped yet counted: with a null at 0 and a flag at 1, the language maps
        // to 1. If two flags name one language, the later sprite is used.
        foreach (var (index, sprite) in lang_array.Index())
        {
            if (sprite is null) continue;
            if (Parse(sprite.Name) is { } lang) lang_icons[lang] = index;
            else Log.Info("LangButton: Key are not language " + sprite.Name);
        }
    }

    /// <summary>Fills the container with a toggle for each flag. Call it while the scene is being built.</summary>
    public void SpawnToggles()
    {
        if (toggles_parrent is null || toggle_template is null) return;
        // The scene may still be under construction, with OnCreate yet to fill the map. Its later
        // ParseIcons call does no harm, since that starts by clearing.
        if (lang_icons.Count == 0) ParseIcons();
        foreach (var child in toggles_parrent.Children) child.Destroy();
        foreach (var (lang, index) in lang_icons)
        {
            var copy = toggle_template.Create(toggles_parrent);
            (copy.Name, copy.LocalScale) = (lang.ToString(), Vector3.One);
            if (copy.Get<Toggle>() is not { } toggle) continue;
            copy.Get<Image>()?.Sprite = lang_array[index];
            // LangToggle reads its language in OnCreate to hide itself and in OnStart to tick
            // itself, so it must be set before those run.
            copy.Get<LangToggle>()?.lang = lang;
            toggle.Group = toggles_parrent.Get<ToggleGroup>();
        }
    }

    protected override void OnCreate()
    {
        if (available_languages.Count <= 1) parentSettings?.Active = false;
        ParseIcons();
    }

    protected override void OnEnable()
    {
        // Catches up with a language loaded while this was disabled, when no event reached it.
        SetSprite(GetLanguage());
        LocalizationManager.OnLanguageLoaded += SetSprite;
    }

    protected override void OnDisable() => LocalizationManager.OnLanguageLoaded -= SetSprite;
}
