using JOV.Localization;

namespace JOV.AssetBundles;

/// <summary>A component that removes itself when the bundle storage is off.</summary>
public abstract class BundleBehaviour : Component
{
    protected override void OnCreate()
    {
        if (JOVSettings.AllowedAssetBundles())
        {
            Init();
            return;
        }

        Enabled = false;
        Destroy();
    }

    protected virtual void Init() { }
}

/// <summary>Refreshes all bundles at its first click.</summary>
public sealed class UpdateAssetBundlesButton : BundleBehaviour, IClickListener
{
    private bool valid;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!valid) return;
        valid = false;
        BundlesManager.UpdateAndReloadAllBundles();
    }

    protected override void Init() => valid = true;
}

/// <summary>Gives the image on its node a sprite from a bundle, if that is loaded and has it.</summary>
public sealed class ImageFromBundle : BundleBehaviour
{
    public required string sprite_name { get; init; }

    [BundleIndex]
    public int bundle { get; init; }

    public void Refresh(Languages.Language any = Languages.Language.None)
    {
        if (BundlesManager.GetBundle(bundle).TryLoadAsset(sprite_name, out Sprite? sprite))
        {
            Node.Require<Image>().Sprite = sprite;
        }
    }

    protected override void OnEnable()
    {
        Refresh();
        if (BundlesManager.GetBundle(bundle).localized) LocalizationManager.OnLanguageLoaded += Refresh;
    }

    protected override void OnDisable() => LocalizationManager.OnLanguageLoaded -= Refresh;
}
