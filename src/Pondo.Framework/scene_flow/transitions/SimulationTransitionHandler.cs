using JOV.ADS.Core;
using static JOV.SceneManagement.SceneLoaderBase;

namespace JOV.SceneManagement;

/// <summary>A dark pause within a scene, which may wait out a full-screen ad.</summary>
public sealed class SimulationTransitionHandler(Action? screen_changed, Action? show_ads, float duration)
    : SimulatedTransition(transition_simulation, screen_changed, duration)
{
    protected override void ScreenGotObscured()
    {
        ScreenObscured();
        if (show_ads is null || AdsInterop.isFullscreenAdVisible)
        {
            ContinueLoad();
            return;
        }

        ContinueLoadAfterAd();

        // An ad that fails to start would never report its end.
        if (!Utils.Try(show_ads, log_tag + "Show Ads")) ContinueLoadAfterAdsOfferDone(adsVisible: false);
    }

    protected override Steps LoadAction()
    {
        yield return WaitingResources();
        Complete();
    }
}
