using static JOV.SceneManagement.SceneLoaderBase;

namespace JOV.SceneManagement;

/// <summary>
/// A dark pause named like a scene. An offer's scene opens on top of the current one until it is done.
/// </summary>
public sealed class SimulationTransitionOffersHandler(string name, Action? screen_changed, float duration)
    : SimulatedTransition(name, screen_changed, duration)
{
    private readonly string transition_name = name;
    private Scene? offerScene;

    public override void CompleteOffer(ISceneOffer offer)
    {
        LogMessage("Complete offer");
        CloseCurtain(ContinueLoad);
    }

    protected override void ScreenGotObscured()
    {
        ScreenObscured();
        switch (SceneLoaderBase.CheckAllOffers(transition_name, transition_simulation))
        {
            case OfferReply.ShownNoAds:
                loadAction = CoroutineHandler.Start(LoadOfferScene());
                break;
            case OfferReply.ShowWithAds:
                ContinueLoadAfterAd();
                break;
            default:
                ContinueLoad();
                break;
        }
    }

    protected override Steps LoadAction()
    {
        if (offerScene is not null) yield return Wait.For(SceneGraph.UnloadAsync(offerScene));
        target_scene = transition_name;
        yield return WaitingResources();
        AnalyticsManager.Log(AnalyticsEvents.LogScreen, transition_name);
        Complete();
    }

    private Steps LoadOfferScene()
    {
        ShowLoadingView();
        LogMessage($"Load Offer scene: {target_scene}");
        if (SceneGraph.LoadAsync(target_scene, additive: true) is not { } operation)
        {
            yield return Wait.For(LoadAction());
            yield break;
        }

        // The scene's starts run before this routine resumes, and they may complete the offer or bind routines to it.
        operation.Completed += () =>
        {
            SceneGraph.Active = offerScene = operation.Scene;
            loadAction = null;
            OpenCurtain();
        };
        yield return Wait.For(operation);
    }
}
