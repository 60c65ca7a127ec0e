namespace JOV.Localization;

/// <summary>Keeps the label on its node in the current language for as long as it is enabled.</summary>
public abstract class TextBinder : Component
{
    protected Label Label => field ??= Node.Require<Label>();

    public abstract void Refresh();

    public void Refresh(Languages.Language lang) => Refresh();

    protected override void OnEnable()
    {
        Refresh();
        LocalizationManager.OnLanguageLoaded += Refresh;

        // A table that has to be downloaded arrives after its language.
        LocalizationManager.OnTextLoaded += Refresh;
    }

    protected override void OnDisable()
    {
        LocalizationManager.OnLanguageLoaded -= Refresh;
        LocalizationManager.OnTextLoaded -= Refresh;
    }
}

/// <summary>Shows the text of a key, or else the label's own.</summary>
public class LanguageTextKey : TextBinder
{
    [LocalizedTextKey]
    public required string text_key { get; init; }

    public string defaultValue { get; set; } = "";

    public override void Refresh()
    {
        if (defaultValue == "") defaultValue = Label.Text;
        Label.Text = LocalizationManager.GetString(text_key, defaultValue);
    }
}

/// <summary>Shows one of a fixed list of texts.</summary>
public sealed class LanguageText : TextBinder
{
    public enum AliasNames
    {
        play_btn = 0,
    }

    public AliasNames alias { get; init; }

    public override void Refresh() => Label.Text = LocalizationManager.GetString(alias.ToString());
}

/// <summary>Marks a text as a key of the text tables.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LocalizedTextKeyAttribute : Attribute;
