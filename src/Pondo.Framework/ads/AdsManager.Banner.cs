/*
 * Routes banner calls to two places: showing, hiding and refreshing go to the registered life
 * cycle object, while position and size go straight to the running manager. A position given too
 * early is kept in the shared state, and CreateManager applies it once the service is up.
 * CreateManager also calls ListenToBanner, which turns the manager's banner events into
 * OnBannerShown and OnBannerHidden.
 */
namespace JOV.ADS;

// The small banner.
public partial class AdsManager
{
    public static event Action OnBannerShown
    {
        add => Own.bannerShownEvent += value;
        remove => Own.bannerShownEvent -= value;
    }

    /// <summary>
    /// Raised when a banner closes and also when one fails to show.
    /// </summary>
    public static event Action OnBannerHidden
    {
        add => Own.bannerHiddenEvent += value;
        remove => Own.bannerHiddenEvent -= value;
    }

    public static BaseBannerLifecycle? smallBannerLifecycle
    {
        get => Own.small_banner_lifecycle;
        internal set => Own.small_banner_lifecycle = value;
    }

    public static bool GetBannerVisible() => smallBannerLifecycle?.IsVisible() ?? false;

    /// <summary>
    /// The position goes first, so that the banner is not asked to show at its old place.
    /// </summary>
    public static void ShowSmallBanner(BannerPosition ad_pos)
    {
        SetBannerPosition(ad_pos);
        Lifecycle()?.Show();
    }

    public static void HideSmallBanner() => Lifecycle()?.Hide();

    public static void RefreshSmallBannerForCurrentScene() => Lifecycle()?.RefreshForCurrentScene();

    /// <summary>Before the service has started, the position is kept for when it does.</summary>
    public static void SetBannerPosition(BannerPosition position)
    {
        if (current is { } manager)
        {
            manager.BannerPosition = position;
            return;
        }

        Own.bannerInitPosition = position;
        LogWarning($"SetBannerPosition {position} failed: Ads Manager Bridge not intialized");
    }

    /// <summary>
    /// Unlike a position, a size given before the service has started is not kept.
    /// </summary>
    public static void SetBannerSize(BannerSize size)
    {
        if (current is { } manager) manager.BannerSize = size;
        else LogWarning($"SetBannerSize {size} failed: Ads Manager Bridge not intialized");
    }

    public static void RefreshSmallBanner(BannerPosition ad_pos, BannerSize ad_size)
    {
        SetBannerPosition(ad_pos);
        SetBannerSize(ad_size);
    }

    /// <summary>
    /// Until the service has started this answers BottomCenter, even if another position is being
    /// kept.
    /// </summary>
    public static BannerPosition GetAdPos() => current?.BannerPosition ?? BannerPosition.BottomCenter;

    public static BannerSize GetAdSize() => current?.BannerSize ?? BannerSize.Banner;

    public static Vector2 GetBannerSizeInPX() => current?.BannerPixels ?? Vector2.Zero;

    /// <summary>
    /// Null makes the callers' ?. do nothing, so a missing life cycle costs only a debug line.
    /// </summary>
    private static BaseBannerLifecycle? Lifecycle()
    {
        if (smallBannerLifecycle is null) Log("Small Banner Lifecycle not found");
        return smallBannerLifecycle;
    }

    /// <summary>
    /// Call it once for a manager: a second call would raise the public events twice.
    /// </summary>
    private static void ListenToBanner(IAdManager manager)
    {
        var events = manager.Events(AdKind.Banner);
        events.Shown += CallBannerAdShown;
        events.FailedToShow += CallBannerAdFailedToShow;
        events.Closed += CallBannerAdHidden;
    }

    private static void CallBannerAdShown()
    {
        Log("Call Banner Ad Shown");
        Own.bannerShownEvent?.Invoke();
    }

    /// <summary>
    /// A failure is passed on as hidden, so that listeners such as BannerListener measure the
    /// banner again.
    /// </summary>
    private static void CallBannerAdFailedToShow(string error)
    {
        Log($"Call Banner Ad Failed to Show with error: {error}");
        Own.bannerHiddenEvent?.Invoke();
    }

    private static void CallBannerAdHidden()
    {
        Log("Call Banner Ad Hidden");
        Own.bannerHiddenEvent?.Invoke();
    }
}
