/*
 * Offers an interstitial when the game moves from one scene to another. Both base classes answer
 * TryShow with ShowWithAds once an ad has been asked for, and with Skipped otherwise. The ordinary
 * offer goes through AdsManager.Show, while the promotional one drives the separate promo manager
 * and so repeats the checks and the announcement itself. Their scene lists work in opposite ways:
 * one names scenes to leave out, the other scenes to include.
 */
using JOV.ADS.Core;
using JOV.SceneManagement;

namespace JOV.ADS;

/// <summary>Shows an interstitial between two scenes, unless the one being left is listed.</summary>
public abstract class InterstitialAdsBaseOffer : ISceneOffer
{
    public int priority => -300;

    public bool IsEmpty() => false;

    public bool IsValid() => true;

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        // A desktop has no ads to ask for, and would only be warned of that at every change of scene.
        if (!Device.IsPhone || !CanBeShown(current_scene)) return OfferReply.Skipped;
        // Show makes the checks for readiness and for an ad already visible, so a refusal is
        // simply a skipped offer.
        if (!AdsManager.Show(AdKind.Interstitial)) return OfferReply.Skipped;
        OnShow(current_scene);
        return OfferReply.ShowWithAds;
    }

    ICollection<string>? ISceneOffer.ScenesList() => ScenesList();

    public string? OfferScene() => null;

    public abstract HashSet<string>? ScenesList();

    /// <summary>
    /// A null list excludes nothing: the comparison with true fails, and every scene but zero_scene
    /// passes.
    /// </summary>
    public virtual bool CanBeShown(string current_scene) =>
        current_scene != SceneLoaderBase.zero_scene && ScenesList()?.Contains(current_scene) != true;

    [Obsolete("The service's interval cannot be overruled.")]
    public virtual bool IsForceShow(string current_scene) => false;

    public virtual void OnShow(string current_scene) { }
}

/// <summary>The game's interstitials, which follow neither the menu nor another offer.</summary>
[InitializeSceneOffer]
public sealed class InterstitialAdsOffer : InterstitialAdsBaseOffer
{
    /// <summary>
    /// Holds scenes being left, not entered: going from MainMenu into a level shows no ad, but
    /// returning from the level to MainMenu may.
    /// </summary>
    private readonly HashSet<string> not_allowed_interstitial =
        [nameof(Scenes.None), nameof(Scenes.MainMenu), nameof(Scenes.RateMeScene), nameof(Scenes.HomeADSBox)];

    public override HashSet<string> ScenesList() => not_allowed_interstitial;
}

/// <summary>Shows a promotional interstitial after the listed scenes, while ordinary ones are off.</summary>
public abstract class PromoInterAdBaseOffer : ISceneOffer
{
    public int priority => -290;

    public bool IsEmpty() => false;

    public bool IsValid() => true;

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        if (!CanBeShown(current_scene)) return OfferReply.Skipped;
        // Null unless every type of ad was off when the service started and a second manager could
        // be set up.
        if (AdsManager.promo is not { } promo)
        {
            AdsManager.Log("Show Promo Interstitial failed. Promo Ads Manager bridge not initialized");
            return OfferReply.Skipped;
        }

        if (AdsInterop.isFullscreenAdVisible)
        {
            AdsManager.LogWarning("Show Promo Interstitial failed. Fullscreen Ad already visible");
            return OfferReply.Skipped;
        }

        if (!promo.IsReady(AdKind.Interstitial)) return OfferReply.Skipped;
        // Raises the visible flag before the ad is shown. The promo manager's close or failure
        // lowers it through the handlers shared with ordinary interstitials.
        AdsManager.AnnounceFullscreen(AdKind.Interstitial);
        AdsManager.Log("Call Show Promo Interstitial");
        promo.Show(AdKind.Interstitial);
        OnShow(current_scene);
        return OfferReply.ShowWithAds;
    }

    ICollection<string>? ISceneOffer.ScenesList() => ScenesList();

    public string? OfferScene() => null;

    public abstract HashSet<string>? ScenesList();

    /// <summary>
    /// Here a null list allows nothing, since only a list that contains the scene gives true.
    /// AllowAdditionalAd is checked at each change of scene, so turning ads on later silences this
    /// offer.
    /// </summary>
    public virtual bool CanBeShown(string current_scene) =>
        current_scene != SceneLoaderBase.zero_scene
        && !AdsInterop.AllowAdditionalAd
        && ScenesList()?.Contains(current_scene) == true;

    public virtual void OnShow(string current_scene) { }
}
