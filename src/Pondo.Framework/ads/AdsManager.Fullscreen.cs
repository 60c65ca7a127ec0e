/*
 * Shows interstitial and rewarded ads and tells callers how they ended. Show checks that nothing
 * covers the screen and that an ad is ready, then AnnounceFullscreen raises the visible flag and
 * the shown event before the manager is called. The manager's events come back through the Call
 * methods, which lower the flag, settle waiting callbacks and raise the public events. One-time
 * success and fail callbacks wait in two lists in the shared state, and SettleRequests runs one
 * list and drops the other. Outcomes without an ad are sent through the same Call methods at the
 * next frame.
 */
using JOV.ADS.Core;

namespace JOV.ADS;

// Interstitial and rewarded ads.
public partial class AdsManager
{
    public static event Action OnInterstitialShown
    {
        add => Own.interstitialShowEvent += value;
        remove => Own.interstitialShowEvent -= value;
    }

    public static event Action OnInterstitialClosed
    {
        add => Own.interstitialClosedEvent += value;
        remove => Own.interstitialClosedEvent -= value;
    }

    public static event Action OnRewardedShown
    {
        add => Own.rewardedShowEvent += value;
        remove => Own.rewardedShowEvent -= value;
    }

    /// <summary>
    /// Raised at the end of a rewarded ad, watched through or not, and also after a failure or a
    /// reward given without an ad. Use OnRewardedComplete to tell whether a reward is due.
    /// </summary>
    public static event Action OnRewardedClosed
    {
        add => Own.rewardedClosedEvent += value;
        remove => Own.rewardedClosedEvent -= value;
    }

    public static event Action OnRewardedComplete
    {
        add => Own.rewardedCompletedEvent += value;
        remove => Own.rewardedCompletedEvent -= value;
    }

    /// <summary>A reward needs no ad while rewarded ads are off, so then one is always ready.</summary>
    public static bool IsAdReady(AdKind kind) => IsFreeReward(kind) || (current?.IsReady(kind) ?? false);

    public static bool IsInterstitialReady() => IsAdReady(AdKind.Interstitial);

    public static bool IsRewardedReady() => IsAdReady(AdKind.Rewarded);

    /// <summary>
    /// One flag serves both kinds, so this and IsDisplayedRewardedVideo give the same answer:
    /// either is true while the other kind is on screen.
    /// </summary>
    public static bool IsDisplayedInterstitial() => AdsInterop.isFullscreenAdVisible;

    public static bool IsDisplayedRewardedVideo() => AdsInterop.isFullscreenAdVisible;

    /// <summary>
    /// True means that the ad was asked for, or that a free reward was queued, not that anything is
    /// on screen yet. A banner is exempt from the visibility check and is not announced.
    /// </summary>
    public static bool Show(AdKind kind)
    {
        if (kind != AdKind.Banner && AdsInterop.isFullscreenAdVisible)
        {
            LogWarning($"Show {kind} failed: Fullscreen Ad already visible");
            return false;
        }

        // Stands before the manager check, so that a free reward is given even when the service
        // has not started.
        if (IsFreeReward(kind)) return RewardWithoutAd();
        if (current is not { } manager)
        {
            LogWarning($"Show {kind} failed: Ads Manager bridge not found");
            return false;
        }

        if (!manager.IsReady(kind))
        {
            Log($"Show {kind} failed. Ad not ready.");
            return false;
        }

        // Must come before manager.Show: a failure reported during that call then finds the flag
        // up and can lower it, instead of having it raised afterwards with no ad to close.
        if (kind != AdKind.Banner) AnnounceFullscreen(kind);
        Log($"Call Show {kind}");
        manager.Show(kind);
        return true;
    }

    /// <summary>One that cannot be shown closes at the next frame, so that whoever waits for its end goes on.</summary>
    public static bool ShowInterstitial(bool ignore_delay = false) =>
        ShowOrClose(AdKind.Interstitial, CallInterstitialAdClosed);

    /// <inheritdoc cref="ShowInterstitial"/>
    public static bool ShowRewardedVideoAd(bool ignore_delay = false) =>
        ShowOrClose(AdKind.Rewarded, CallRewardedAdClosed);

    /// <summary>Exactly one of the two callbacks runs, once, and never before this returns.</summary>
    public static bool TryShowRewardedVideoAd(Action? successful, Action? fail, bool successOnDisabled, bool not_used)
    {
        // The request joins the ad already on screen: both callbacks are stored below and true is
        // returned, though no new ad is started.
        if (AdsInterop.isFullscreenAdVisible)
        {
            LogError("Rewarded video ad already displayed, subscribed to current shown.");
        }
        else if (successOnDisabled && IsFreeReward(AdKind.Rewarded))
        {
            // Only the success callback is stored, as the queued completion settles it before the
            // close is handled.
            Own.rewardedSuccessfulOnceEvent += successful;
            return RewardWithoutAd();
        }
        else if (!Show(AdKind.Rewarded))
        {
            // Nothing was shown, so only the fail callback is stored. The close queued for the
            // next frame runs it and raises OnRewardedClosed.
            Own.rewardedFailOnceEvent += fail;
            NextFrameCall.Add(CallRewardedAdClosed);
            return false;
        }

        Own.rewardedSuccessfulOnceEvent += successful;
        Own.rewardedFailOnceEvent += fail;
        return true;
    }

    public static bool ShowRewardedAd(Action? success, Action? fail) =>
        TryShowRewardedVideoAd(success, fail, true, false);

    public static bool ShowRewardedElseInterAd(Action? successful, Action? fail, bool successOnDisabled) =>
        TryShowRewardedVideoAd(successful, fail, successOnDisabled, false);

    public static void ResetLastInterstitialTime()
    {
        Log("Reset delay for next show Interstitial");
        Service.RestartInterstitialInterval();
    }

    // The service paces the ads itself. These remain for older callers.
    public static bool IsInterDelayPassed() => true;

    public static bool IsRewardedDelayPassed() => true;

    public static float GetInterDelayLeft() => 0;

    public static float GetRewardedDelayLeft() => 0;

    public static void SetInterDelayDone() { }

    public static void ResetLastRewardedTime() { }

    public static void SetRewardedDelayDone() { }

    /// <summary>
    /// Also used for promotional interstitials, which do not pass through Show. Any kind but
    /// Rewarded raises the interstitial event.
    /// </summary>
    internal static void AnnounceFullscreen(AdKind kind)
    {
        AdsInterop.isFullscreenAdVisible = true;
        (kind == AdKind.Rewarded ? Own.rewardedShowEvent : Own.interstitialShowEvent)?.Invoke();
    }

    private static bool IsFreeReward(AdKind kind) => kind == AdKind.Rewarded && !IsAdsEnabled(AdTypeFlags.Rewarded);

    /// <summary>
    /// Neither the visible flag nor OnRewardedShown is touched, since nothing covers the screen.
    /// The reward itself arrives at the next frame.
    /// </summary>
    private static bool RewardWithoutAd()
    {
        Log("Rewarded ads are disabled, so the reward is given without one");
        NextFrameCall.Add(CallRewardedApply);
        return true;
    }

    private static bool ShowOrClose(AdKind kind, Action closed)
    {
        // No close is queued here, because the ad on screen will report its own.
        if (AdsInterop.isFullscreenAdVisible)
        {
            LogWarning("Show error: Fullscreen Ad already visible");
            return false;
        }

        if (Show(kind)) return true;
        NextFrameCall.Add(closed);
        return false;
    }

    /// <summary>
    /// Serves the ordinary and the promotional manager alike, so either one's close lowers the
    /// shared flag. Shown is not listened to, as AnnounceFullscreen has already raised that event.
    /// </summary>
    private static void ListenToInterstitials(IAdManager manager)
    {
        var events = manager.Events(AdKind.Interstitial);
        events.FailedToShow += CallInterstitialAdFailedToShow;
        events.Closed += CallInterstitialAdClosed;
    }

    private static void ListenToRewarded(IAdManager manager)
    {
        var events = manager.Events(AdKind.Rewarded);
        events.FailedToShow += CallRewardedAdFailedToShow;
        events.Completed += CallRewardedAdCompleted;
        events.Closed += CallRewardedAdClosed;
    }

    /// <summary>
    /// Rewarded requests that joined while this interstitial was up are settled as successes.
    /// </summary>
    private static void CallInterstitialAdClosed()
    {
        Log("Call Interstitial Ad Closed");
        SettleRequests(rewarded: true);
        Own.interstitialClosedEvent?.Invoke();
        AdsInterop.isFullscreenAdVisible = false;
    }

    private static void CallInterstitialAdFailedToShow(string error)
    {
        LogWarning($"Interstitial Ad Failed to Show: {error}");
        // Lowered before the callbacks run, so that one of them can ask for another ad at once.
        AdsInterop.isFullscreenAdVisible = false;
        SettleRequests(rewarded: false);
        Own.interstitialClosedEvent?.Invoke();
    }

    private static void CallRewardedAdCompleted()
    {
        Log("Call Rewarded Ad Completed");
        SettleRequests(rewarded: true);
        Own.rewardedCompletedEvent?.Invoke();
    }

    private static void CallRewardedAdFailedToShow(string error)
    {
        LogWarning($"Rewarded Ad Failed to Show: {error}");
        AdsInterop.isFullscreenAdVisible = false;
        SettleRequests(rewarded: false);
        Own.rewardedClosedEvent?.Invoke();
    }

    /// <summary>
    /// Completion, if it came, has already settled the requests and emptied both lists, so the
    /// settling here finds nothing. Without it, the fail callbacks run: a rewarded ad closed early
    /// counts as a failure.
    /// </summary>
    private static void CallRewardedAdClosed()
    {
        Log("Call Rewarded Ad Closed");
        Service.RestartInterstitialInterval();
        SettleRequests(rewarded: false);
        Own.rewardedClosedEvent?.Invoke();
        AdsInterop.isFullscreenAdVisible = false;
    }

    /// <summary>
    /// The order matters: closing first would settle the waiting requests as failures and leave the
    /// completion nothing to reward.
    /// </summary>
    private static void CallRewardedApply()
    {
        CallRewardedAdCompleted();
        CallRewardedAdClosed();
    }

    /// <summary>Both lists are emptied first, so that a callback which asks again keeps its request.</summary>
    private static void SettleRequests(bool rewarded)
    {
        // Taken before the lists are cleared, or the callbacks would be lost. Those for the other
        // outcome are dropped unrun: after a success the fail list is already null when the close
        // arrives.
        var due = rewarded ? Own.rewardedSuccessfulOnceEvent : Own.rewardedFailOnceEvent;
        Own.rewardedSuccessfulOnceEvent = Own.rewardedFailOnceEvent = null;
        due?.InvokeAndClear();
    }
}
