using JOV.ADS.Core;
using JOV.SceneManagement;

namespace JOV.ADS;

/// <summary>The one way to the ads mediation service: starts it, keeps it in step and passes its events on.</summary>
public partial class AdsManager
{
    private const float StartDelay = 5;

    protected AdsManager() { }

    public static event Action<bool> OnAdsEnabled
    {
        add => Own.adsEnabledEvent += value;
        remove => Own.adsEnabledEvent -= value;
    }

    public static event Action<AdTypeFlags> OnEnabledAdsChanged
    {
        add => AdsInterop.OnEnabledAdsChanged += value;
        remove => AdsInterop.OnEnabledAdsChanged -= value;
    }

    /// <summary>Null until the service has started, and for good if it could not.</summary>
    internal static IAdManager? current => Own.current;

    /// <summary>Serves promotional interstitials only, and only while every type of ad is off.</summary>
    internal static IAdManager? promo => Own.promo;

    private static IAdMediation Service => Device.Services.Ads;

    private static State Own => GameRun.State<State>().SetUp();

    [Startup]
    public static void AwakeManager()
    {
        AwakeStatic.Done(typeof(AdsManager));
        DelayedCallHandler.DelayedCallScaled(CreateManager, StartDelay);
    }

    public static bool IsAdsEnabled() => AdsInterop.AllowAdditionalAd;

    public static bool IsAdsEnabled(AdTypeFlags types) => AdsInterop.enabledAds.HasFlag(types);

    public static void SetAdsEnabled(bool enabled) =>
        AdsInterop.enabledAds = enabled ? AdTypeFlags.Everything : AdTypeFlags.None;

    public static void EnableAdTypes(AdTypeFlags types) => AdsInterop.enabledAds |= types;

    public static void DisableAdTypes(AdTypeFlags types) => AdsInterop.enabledAds &= ~types;

    public static bool IsAdsProcessing(AdKind kind) => current?.IsEnabled(kind) ?? false;

    public static string GetInfoLastActiveAd(AdKind kind) => current?.LastNetwork(kind) ?? "";

    /// <summary>Writes only in the service's debug mode.</summary>
    public static void Log(string message)
    {
        if (Service.Settings.DebugMode) Pondo.Engine.Log.Info(Service.LogTag + message);
    }

    public static void LogWarning(string message) => Pondo.Engine.Log.Warning(Service.LogTag + message);

    public static void LogError(string message) => Pondo.Engine.Log.Error(Service.LogTag + message);

    /// <summary>Null, with a line in the log, if the service cannot start.</summary>
    internal static IAdManager? TryInitialize(MediationSetup setup)
    {
        try
        {
            return Service.Initialize(setup);
        }
        catch (NotSupportedException e)
        {
            // A trace is told with its source lines, which takes tens of milliseconds: only for a line that is written.
            if (Service.Settings.DebugMode) Log(e.ToString());
        }
        catch (Exception e)
        {
            LogError(e.ToString());
        }

        return null;
    }

    internal static void CreateManager()
    {
        ConfigureService();

        // The two sets of flags have the same bits.
        var enabled = AdsInterop.InitAndGetAd((AdTypeFlags)Service.AllowedKinds, AdTypeFlags.None);
        if (TryInitialize(new((AdKinds)enabled & Service.AllowedKinds)) is not { } manager) return;

        Own.current = manager;
        AdsInterop.OnEnabledAdsChanged += CallEnabledAdsChanged;
        AdsInterop.OnMuteSoundsChanged += CallMuteSoundsChanged;
        ListenToBanner(manager);
        ListenToInterstitials(manager);
        ListenToRewarded(manager);
        if (enabled != AdTypeFlags.None && !manager.IsTestAdMode) LastPageAd.Init();

        if (smallBannerLifecycle is { } banner)
        {
            SetBannerPosition(Own.bannerInitPosition);
            if (banner.IsVisible()) banner.InternalShow();
        }

        if (Service.ManagerCount < 2 || enabled != AdTypeFlags.None) return;
        Own.promo = TryInitialize(new(AdKinds.Interstitial, ManagerIndex: 1, WithExtras: false));
        if (promo is not null) ListenToInterstitials(promo);
    }

    /// <summary>The players are children, so consent is never asked for: it is denied.</summary>
    private static void ConfigureService()
    {
        Service.RestartInterstitialInterval();
        var settings = Service.Settings;
        settings.EventsOnMainThread = true;
        settings.CollectsAnalytics = true;
        settings.AllowsInterstitialsWhenVideoCostIsLower = true;
        settings.Consent = AdConsent.Denied;
        settings.OptedOutOfSale = true;
    }

    private static void CallEnabledAdsChanged(AdTypeFlags flags)
    {
        Log($"Call Enabled Ads Changed to {flags}");
        current?.SetEnabled(AdKind.Banner, flags.HasFlag(AdTypeFlags.Small));
        current?.SetEnabled(AdKind.Interstitial, flags.HasFlag(AdTypeFlags.Interstitial));
        current?.SetEnabled(AdKind.Rewarded, flags.HasFlag(AdTypeFlags.Rewarded));
        Own.adsEnabledEvent?.Invoke(AdsInterop.AllowAdditionalAd);
    }

    private static void CallMuteSoundsChanged(bool mute)
    {
        Log($"Call Mute Sounds Changed to {mute}");
        Service.Settings.MuteSounds = mute;
    }

    /// <summary>Holds a scene change until a consent dialogue has been answered, and then starts the service.</summary>
    public sealed class PauseSceneLoadingToConsent : ILoadable
    {
        public string identifier => "UserConsentDialog";

        public bool isDone { get; private set; }

        public float progress => 0.2f;

        public string GetProgressBytesString() => "";

        public Steps GetEnumerator()
        {
            while (!isDone) yield return Wait.Frame;
        }

        public void OnConsent()
        {
            isDone = true;
            Utils.Try(CreateManager, "Init Ads Manager");
        }

        public void Dispose() { }
    }

    private sealed class State
    {
        public IAdManager? current, promo;
        public BaseBannerLifecycle? small_banner_lifecycle;
        public SafeEvent<Action<bool>>? adsEnabledEvent;
        public SafeEvent<Action>? bannerShownEvent, bannerHiddenEvent, interstitialShowEvent, interstitialClosedEvent;
        public SafeEvent<Action>? rewardedShowEvent, rewardedClosedEvent, rewardedCompletedEvent;
        public SafeEvent<Action>? rewardedSuccessfulOnceEvent, rewardedFailOnceEvent;
        public BannerPosition bannerInitPosition = BannerPosition.BottomCenter;

        private bool isSetUp;

        /// <summary>Not the constructor's work: a life cycle registers itself in this very state.</summary>
        public State SetUp()
        {
            if (isSetUp) return this;
            isSetUp = true;
            _ = new SmallBannerAdLifecycle();
            return this;
        }
    }
}
