using JOV.Localization;

namespace JOV.AssetBundles;

/// <summary>Shows a bundle's download as an image's fill and as a percentage.</summary>
public class BundleLoadingProgress : BundleBehaviour
{
    protected float lastValue;

    private ManagedBundle managedBundle = null!;

    [BundleIndex]
    public int bundle { get; init; }

    public Image? progress { get; set; }

    public Label? percent { get; set; }

    protected override void Init() => managedBundle = BundlesManager.GetBundle(bundle);

    protected override void OnUpdate()
    {
        var value = managedBundle.progress;
        if (value == lastValue) return;
        lastValue = value;
        progress?.Fill = value;
        percent?.Text = value == 1 ? " " : $"{(int)(value * 100)}%";
        if (value == 1) NextFrameCall.Add(OnDone);
    }

    protected virtual void OnDone() { }
}

/// <summary>Greys the language button on its node while the picked language's flag fills up over it.</summary>
public sealed class LanguageBundleProgress : BundleLoadingProgress
{
    private LangButton langButton = null!;

    private static LocalizationBundles? Store => LocalizationManager.storage as LocalizationBundles;

    protected override void Init()
    {
        base.Init();
        langButton = Node.Require<LangButton>();
        progress ??= Node.GetInChildren<Image>();
        progress?.Enabled = false;
        percent ??= Node.GetInChildren<Label>();
    }

    protected override void OnStart() => Store?.OnTargetChanged += OnTargetChanged;

    protected override void OnDestroy() => Store?.OnTargetChanged -= OnTargetChanged;

    protected override void OnDone()
    {
        if (IsDestroyed) return;
        langButton.GetButtonImage().Color = Color.White;
        progress?.Sprite = null;
        progress?.Enabled = false;
    }

    private void OnTargetChanged(Languages.Language lang)
    {
        langButton.GetButtonImage().Color = new(0.5f, 0.5f, 0.5f, 1);
        progress?.Enabled = true;
        progress?.Sprite = langButton.GetLangSprite(lang);

        // A load that ends at once never leaves 1, and the button would stay grey.
        lastValue = -1;
        Enabled = true;
    }
}
