namespace JOV.ADS.Core;

/// <summary>What the rest of the game knows about ads, without depending on the code that shows them.</summary>
public static class AdsInterop
{
    private const string EnabledKey = "typesadsavailable";
    private const string OldDisabledKey = "AdmobDisabled";

    public static event Action<AdTypeFlags> OnEnabledAdsChanged
    {
        add => Own.enabledAdsChange += value;
        remove => Own.enabledAdsChange -= value;
    }

    public static event Action<bool> OnMuteSoundsChanged
    {
        add => Own.mutedSoundsChange += value;
        remove => Own.mutedSoundsChange -= value;
    }

    public static event Action<bool> OnFullscreenAdVisibilityChanged
    {
        add => Own.fullscreenAdVisibilityChanged += value;
        remove => Own.fullscreenAdVisibilityChanged -= value;
    }

    /// <summary>The kinds that are always enabled.</summary>
    public static AdTypeFlags minimumAds { get => Own.minimumAds; set => Own.minimumAds = value; }

    /// <summary>The kinds that may be enabled at all.</summary>
    public static AdTypeFlags supportedAds { get => Own.supportedAds; set => Own.supportedAds = value; }

    /// <summary>The enabled kinds, held between the minimum and the supported ones and kept between runs.</summary>
    public static AdTypeFlags enabledAds
    {
        get => Own.enabledAdsFlags;
        set
        {
            var kinds = Own.Limit(value);
            if (kinds == enabledAds) return;
            Preferences.SetInt(EnabledKey, (int)kinds);
            Preferences.Delete(OldDisabledKey);
            NextFrameCall.SavePrefs();
            Own.enabledAdsFlags = kinds;
            Own.enabledAdsChange?.Invoke(kinds);
        }
    }

    /// <summary>
    /// Every write is announced, changed or not: that is how an ad that never opened reports its end.
    /// </summary>
    public static bool isFullscreenAdVisible
    {
        get => Own.fullscreenAdVisibleField;
        set
        {
            Own.fullscreenAdVisibleField = value;
            Own.fullscreenAdVisibilityChanged?.Invoke(value);
        }
    }

    public static bool muteSounds
    {
        set
        {
            if (Own.muteSoundsField == value) return;
            Own.muteSoundsField = value;
            Own.mutedSoundsChange?.Invoke(value);
        }
    }

    public static bool AllowAdditionalAd => enabledAds.HasFlag(AdTypeFlags.Interstitial) && Device.IsPhone;

    private static State Own => GameRun.State<State>();

    /// <summary>Sets the limits, applies them to the stored kinds, and gives the kinds now enabled.</summary>
    public static AdTypeFlags InitAndGetAd(AdTypeFlags supportedAds, AdTypeFlags minimumAds)
    {
        (Own.supportedAds, Own.minimumAds) = (supportedAds, minimumAds);
        var kinds = Own.Limit(Own.StoredKinds());
        if (enabledAds == AdTypeFlags.None) Own.enabledAdsFlags = kinds;
        else enabledAds = kinds;
        return kinds;
    }

    private sealed class State
    {
        public SafeEvent<Action<AdTypeFlags>>? enabledAdsChange;
        public SafeEvent<Action<bool>>? mutedSoundsChange;
        public SafeEvent<Action<bool>>? fullscreenAdVisibilityChanged;
        public AdTypeFlags enabledAdsFlags;
        public AdTypeFlags minimumAds;
        public AdTypeFlags supportedAds = AdTypeFlags.Everything;
        public bool muteSoundsField;
        public bool fullscreenAdVisibleField;

        public State() => enabledAdsFlags = StoredKinds();

        public AdTypeFlags Limit(AdTypeFlags kinds) => minimumAds | (kinds & supportedAds);

        public AdTypeFlags StoredKinds()
        {
            var stored = (AdTypeFlags)Preferences.GetInt(EnabledKey, -1);
            if (AdTypeFlags.Everything.HasFlag(stored)) return stored;
            if (Preferences.GetInt(OldDisabledKey) != 0) return minimumAds;
            return enabledAdsFlags == AdTypeFlags.None ? supportedAds : enabledAdsFlags;
        }
    }
}
