using JOV.ADS;

namespace JOV;

/// <summary>
/// What the foundation and the scene flow ask of the services built on top of them. Each service fills its own hooks
/// in a <c>[Startup(StartupPhase.BeforeFirstScene)]</c> method; an unfilled hook does nothing.
/// </summary>
public sealed class FrameworkHooks
{
    public static FrameworkHooks Current => GameRun.State<FrameworkHooks>();

    /// <summary>Starts an interstitial ad, whose end <see cref="ADS.Core.AdsInterop"/> then reports.</summary>
    public Action? ShowInterstitial { get; set; }

    /// <summary>Overrides the banner's next showing: visible, hidden or unset, and its position.</summary>
    public Action<bool?, BannerPosition>? OverrideBannerSettings { get; set; }

    /// <summary>Hides the small banner if it is visible. The game's star panel calls it as it opens.</summary>
    public Action? HideVisibleBanner { get; set; }

    /// <summary>The identifiers in the store's record of this application, if there is one.</summary>
    public Func<(string? bundleId, string? trackId)?>? GetStoreRecord { get; set; }
}
