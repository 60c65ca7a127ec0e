namespace Pondo.Engine;

/// <summary>The service that delivers ads.</summary>
public interface IAdMediation
{
    /// <summary>What its lines in the log begin with.</summary>
    string LogTag { get; }

    string Version { get; }

    MediationSettings Settings { get; }

    /// <summary>The kinds of ad that this build may show.</summary>
    AdKinds AllowedKinds { get; }

    int ManagerCount { get; }

    /// <summary>Starts a manager, or gives the one that runs under that index already.</summary>
    /// <exception cref="NotSupportedException">The platform has no ads.</exception>
    IAdManager Initialize(MediationSetup setup);

    /// <summary>No interstitial is ready until <see cref="MediationSettings.InterstitialInterval"/> from now.</summary>
    void RestartInterstitialInterval();

    /// <summary>Checks how the service is built in, and logs what it finds.</summary>
    void ValidateIntegration();
}

/// <summary>How a manager is started. Without <see cref="Kinds"/>, a new one has all that the build allows.</summary>
public sealed record MediationSetup(AdKinds? Kinds = null, int ManagerIndex = 0, bool WithExtras = true);

/// <summary>The switches of the whole service.</summary>
public sealed class MediationSettings
{
    public bool DebugMode { get; set; }

    public bool MuteSounds { get; set; }

    public bool EventsOnMainThread { get; set; }

    public bool CollectsAnalytics { get; set; }

    public bool AllowsInterstitialsWhenVideoCostIsLower { get; set; }

    public AdConsent Consent { get; set; }

    /// <summary>The status under California's privacy law.</summary>
    public bool OptedOutOfSale { get; set; }

    public AdAudience Audience { get; set; } = AdAudience.Children;

    public AdLoadingMode LoadingMode { get; set; }

    /// <summary>The least seconds between two interstitials.</summary>
    public int InterstitialInterval { get; set; } = 90;

    public int BannerRefreshInterval { get; set; } = 30;
}

/// <summary>One running source of ads.</summary>
public interface IAdManager
{
    event Action<AdKind>? Loaded;

    event Action<AdKind, string>? FailedToLoad;

    bool IsTestAdMode { get; }

    BannerPosition BannerPosition { get; set; }

    BannerSize BannerSize { get; set; }

    Vector2 BannerPixels { get; }

    LastPageContent? LastPage { get; set; }

    AdEvents Events(AdKind kind);

    bool IsEnabled(AdKind kind);

    void SetEnabled(AdKind kind, bool enabled);

    bool IsReady(AdKind kind);

    /// <summary>A full-screen ad then either closes or fails, once.</summary>
    void Show(AdKind kind);

    void HideBanner();

    /// <summary>The network that served that kind last; empty before any has.</summary>
    string LastNetwork(AdKind kind);

    void OpenDebugger();
}

/// <summary>What happens to the ads of one kind. Only the service raises these.</summary>
public sealed class AdEvents
{
    public Action? Shown { get; set; }

    public Action<string>? FailedToShow { get; set; }

    public Action? Clicked { get; set; }

    /// <summary>A rewarded ad was watched to its end. It comes before <see cref="Closed"/>.</summary>
    public Action? Completed { get; set; }

    /// <summary>For the banner, that it was hidden.</summary>
    public Action? Closed { get; set; }
}
