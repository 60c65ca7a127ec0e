/*
 * Keeps older call forms working by passing them on to the shorter AdsManager methods and dropping
 * the extra arguments. Even ignore_delay is not forwarded: callers get the same result whatever
 * they pass.
 */
namespace JOV.ADS;

/// <summary>The older entry to the ads. Its extra arguments no longer mean anything.</summary>
public sealed class ManagerGoogle : AdsManager
{
    public static bool Show(AdKind type, string? network) => Show(type);

    public static bool IsAdmobEnabled() => IsAdsEnabled();

    public static void HideSmallBanner(object? ignored) => HideSmallBanner();

    public static void ShowSmallBanner(object? ignored, BannerPosition ad_pos) => ShowSmallBanner(ad_pos);

    public static bool ShowInterstitial(object? ignored, bool ignore_delay) => ShowInterstitial(false);

    /// <summary>
    /// Shows the same ad as ShowInterstitial, not a kind of banner.
    /// </summary>
    public static bool ShowFullscreenBanner(object? ignored, bool ignore_delay) => ShowInterstitial();

    public static bool ShowRewardedVideoAd(object? ignored, bool ignore_delay) => ShowRewardedVideoAd(false);
}
