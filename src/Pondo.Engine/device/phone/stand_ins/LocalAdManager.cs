/*
 * Decides whether an ad may be shown, draws it through TestAdViews and reports its course to the
 * callbacks in AdEvents. Show puts a banner up at once but leaves a full-screen ad to the next
 * frame. Both pass through Serve, which either reports the obstacle or records the network. A
 * full-screen ad ends in Finish, which restarts the interval held by the mediation service and
 * then raises Closed, followed by Loaded or FailedToLoad.
 */
namespace Pondo.Engine;

/// <summary>
/// Serves test ads while the device is online. The cross-promotion page takes the place of every third
/// interstitial, and of all of them while it is offline.
/// </summary>
internal sealed class LocalAdManager(LocalAdMediation service) : IAdManager
{
    private const string Network = "Test network";
    private const string NoConnection = "No internet connection";
    private const int PromotionTurn = 3;

    /// <summary>
    /// Indexed by the number of the AdKind, 0 to 2, as is lastNetworks; a new kind needs an entry
    /// in both.
    /// </summary>
    private readonly AdEvents[] events = [new(), new(), new()];
    private readonly string[] lastNetworks = ["", "", ""];
    private Image? banner;
    /// <summary>
    /// Counts the interstitials that were served; a refused one does not move the turn.
    /// </summary>
    private int interstitials;

    public event Action<AdKind>? Loaded;

    public event Action<AdKind, string>? FailedToLoad;

    public AdKinds Kinds { get; set; }

    /// <summary>The game is to treat these ads as it would real ones.</summary>
    public bool IsTestAdMode => false;

    /// <summary>An undefined position leaves the banner where it is.</summary>
    public BannerPosition BannerPosition
    {
        get;
        set
        {
            if (value != BannerPosition.Undefined) field = value;
            PlaceBanner();
        }
    } = BannerPosition.BottomCenter;

    /// <summary>A value that is no size leaves the banner as it is.</summary>
    public BannerSize BannerSize
    {
        get;
        set
        {
            if (Enum.IsDefined(value)) field = value;
            PlaceBanner();
        }
    } = BannerSize.Banner;

    public Vector2 BannerPixels => BannerSize switch
    {
        BannerSize.AdaptiveBanner or BannerSize.SmartBanner => new(Display.Width, 90),
        BannerSize.Leaderboard => new(728, 90),
        BannerSize.MediumRectangle => new(300, 250),
        _ => new(320, 50),
    };

    public LastPageContent? LastPage { get; set; }

    public AdEvents Events(AdKind kind) => events[(int)kind];

    public bool IsEnabled(AdKind kind) => Kinds.HasFlag(Flag(kind));

    public void SetEnabled(AdKind kind, bool enabled)
    {
        Kinds = enabled ? Kinds | Flag(kind) : Kinds & ~Flag(kind);
        // Disabling takes down a banner that is up, while enabling only permits one: Show must
        // still be called.
        if (kind == AdKind.Banner && !enabled) HideBanner();
    }

    public bool IsReady(AdKind kind) => Obstacle(kind) is null;

    public void Show(AdKind kind)
    {
        if (kind == AdKind.Banner) ShowBanner();
        else TestAdViews.NextFrame(() => ShowFullScreen(kind));
    }

    public void HideBanner()
    {
        // Without a banner, Closed is not raised. The field is cleared before the callback, so a
        // handler may call Show and get a new banner.
        if (!banner.Exists()) return;
        TestAdViews.Remove(banner);
        banner = null;
        Events(AdKind.Banner).Closed?.Invoke();
    }

    public string LastNetwork(AdKind kind) => lastNetworks[(int)kind];

    public void OpenDebugger() => TestAdViews.Page(new(
        "Mediation debugger",
        string.Join('\n', Enum.GetValues<AdKind>().Select(kind => $"{kind}: {Obstacle(kind) ?? "Ready"}"))));

    /// <summary>
    /// Matches the bits of AdKinds: Banner 0 gives 1, Interstitial 1 gives 2, Rewarded 2 gives 4.
    /// </summary>
    private static AdKinds Flag(AdKind kind) => (AdKinds)(1 << (int)kind);

    /// <summary>Why an ad of that kind cannot be shown now, if it cannot.</summary>
    private string? Obstacle(AdKind kind)
    {
        if (!IsEnabled(kind)) return "Disabled";
        if (kind != AdKind.Interstitial) return Device.IsOnline ? null : NoConnection;
        // Only interstitials wait for the interval, and it holds back the promotion page too. Once
        // it has passed, a LastPage makes up for a missing connection.
        if (!service.HasIntervalPassed) return "The interval has not passed";
        return Device.IsOnline || LastPage is not null ? null : NoConnection;
    }

    private bool Serve(AdKind kind)
    {
        // Checked when the ad is due to appear. For a full-screen ad that is a frame after Show,
        // so it can fail although IsReady was true before.
        if (Obstacle(kind) is { } error)
        {
            Events(kind).FailedToShow?.Invoke(error);
            return false;
        }

        lastNetworks[(int)kind] = Network;
        return true;
    }

    private void ShowBanner()
    {
        // A second Show while the banner is up ends here, before Serve, and raises neither Shown
        // nor FailedToShow.
        if (banner.Exists() || !Serve(AdKind.Banner)) return;
        banner = TestAdViews.Banner(() => Events(AdKind.Banner).Clicked?.Invoke());
        PlaceBanner();
        Events(AdKind.Banner).Shown?.Invoke();
    }

    /// <summary>
    /// Does nothing while no banner is up; ShowBanner calls it again, so a size or position set
    /// earlier still takes effect.
    /// </summary>
    private void PlaceBanner() => banner?.Sized(BannerPixels.X, BannerPixels.Y).At(BannerPosition switch
    {
        BannerPosition.TopLeft => Align.UpperLeft,
        BannerPosition.TopCenter => Align.UpperCenter,
        BannerPosition.TopRight => Align.UpperRight,
        BannerPosition.BottomLeft => Align.LowerLeft,
        BannerPosition.BottomRight => Align.LowerRight,
        _ => Align.LowerCenter,
    });

    private void ShowFullScreen(AdKind kind)
    {
        if (!Serve(kind)) return;
        var on = Events(kind);
        // The count comes first in the condition, so it also rises offline. Online, the
        // interstitials 1 and 2 are plain and 3 shows LastPage, or a plain ad if there is none.
        // Should number 2 fall offline, it shows LastPage as well, and number 3 is still a
        // promotion.
        var promotion = kind == AdKind.Interstitial && (++interstitials % PromotionTurn == 0 || !Device.IsOnline)
            ? LastPage
            : null;
        TestAdViews.Page(new(promotion?.headline ?? $"{kind} ad", promotion?.adText ?? "The game goes on in a moment.")
        {
            Clicked = () =>
            {
                on.Clicked?.Invoke();
                // The click is reported for each ad, but only a promotion with a non-empty
                // destination opens a link.
                if (promotion?.destinationURL is { Length: > 0 } link) Device.OpenLink(link);
            },
            Watched = kind == AdKind.Rewarded ? () => on.Completed?.Invoke() : null,
            Closed = () => Finish(kind),
        });
        on.Shown?.Invoke();
    }

    private void Finish(AdKind kind)
    {
        // Comes before Closed, so that a handler which asks IsReady already meets the new
        // interval.
        if (kind == AdKind.Interstitial) service.RestartInterstitialInterval();
        Events(kind).Closed?.Invoke();
        // Reports on the next ad of this kind by the connection alone; for an interstitial,
        // IsReady also depends on the interval.
        if (Device.IsOnline) Loaded?.Invoke(kind);
        else FailedToLoad?.Invoke(kind, NoConnection);
    }
}
