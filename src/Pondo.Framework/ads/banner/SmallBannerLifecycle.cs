/*
 * Ties the banner life cycle to the ads manager: the base class decides when, and these overrides
 * pass the showing and hiding on to AdsManager.current. StaticAwake creates the game's life cycle
 * at startup, and its scene filter runs before the inherited one.
 */
namespace JOV.ADS;

/// <summary>Puts the mediation service's banner on every scene.</summary>
public class SmallBannerAdLifecycle : BaseBannerLifecycle
{
    protected internal override void InternalShow()
    {
        if (AdsManager.current is { } manager) manager.Show(AdKind.Banner);
        else AdsManager.Log("Show banner failed: Internal manager not initialzied");
    }

    protected override void InternalHide() => AdsManager.current?.HideBanner();

    protected override bool IsInternalEnabled()
    {
        if (AdsManager.smallBannerLifecycle is null) AdsManager.Log("Show banner failed: Banner Lifecycle not found");
        // A replaced life cycle stops here, so a refresh it had queued before the replacement has
        // no effect.
        if (!ReferenceEquals(AdsManager.smallBannerLifecycle, this)) return false;
        if (AdsManager.IsAdsEnabled(AdTypeFlags.Small)) return true;
        AdsManager.Log("Show banner failed: Banner manager is disabled");
        return false;
    }

    protected override bool IsVisibleOnScene(string scene_name) => true;
}

/// <summary>The game's banner, which stays off the menu, the map and the scenes that need the whole screen.</summary>
public sealed class SmallBannerLifecycle : SmallBannerAdLifecycle
{
    /// <summary>
    /// Compared with the active scene's name, upper and lower case included, so an entry must be
    /// spelled exactly like the scene.
    /// </summary>
    private readonly HashSet<string> not_allowed_scenes =
    [
        nameof(Scenes.MainMenu), nameof(Scenes.RateMeScene), nameof(Scenes.HomeADSBox), nameof(Scenes.GameMap),
        nameof(Scenes.mini_game_6), nameof(Scenes.Minigame_8_update), nameof(Scenes.mini_game_10),
        nameof(Scenes.StartCutScene),
    ];

    [Startup]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(SmallBannerLifecycle));
        ServiceFade.AddReceiver(new SmallBannerLifecycle());
    }

    /// <summary>
    /// Both conditions must hold, so a restriction added to the base class applies here too.
    /// </summary>
    protected override bool IsVisibleOnScene(string scene_name) =>
        !not_allowed_scenes.Contains(scene_name) && base.IsVisibleOnScene(scene_name);
}
