namespace JOV.Localization;

/// <summary>The toggle that switches to one language; hidden when the build lacks it.</summary>
public sealed class LangToggle : ToggleButton
{
    private bool initialized;

    public Languages.Language lang { get; set; }

    protected override void OnCreate()
    {
        if (Languages.IsAvailable(lang)) base.OnCreate();
        else Node.Active = false;
    }

    protected override void OnEnable() => initialized = true;

    protected override void OnStart()
    {
        if (lang == Languages.GetLanguage()) SetToggle(true);
    }

    protected override void OnValueChanged(bool val)
    {
        if (initialized && val) Languages.SetLanguage(lang);
    }
}
