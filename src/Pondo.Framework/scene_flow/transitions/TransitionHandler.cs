using JOV.ADS.Core;
using static JOV.SceneManagement.SceneLoaderBase;

namespace JOV.SceneManagement;

/// <summary>
/// One transition, used once: the curtain closes, the offers are asked, things load, the curtain opens.
/// </summary>
public abstract class TransitionHandler
{
    protected readonly float fade_out_duration;
    protected readonly float fade_in_duration;
    protected bool visible_loading_ui = true;
    protected bool handle_loadables = true;
    protected bool allow_screen_obscured_event = true;
    protected bool allow_done_transition = true;
    protected Color fade_color = Color.Clear;
    protected Routine? loadAction;

    private LoadState loadState;

    /// <summary>A negative duration takes that of the settings.</summary>
    protected TransitionHandler(string? scene, float duration)
    {
        fade_in_duration = fade_out_duration = duration < 0 ? transition_duration : duration;
        target_scene = scene ?? "";
    }

    private enum LoadState : byte
    {
        New,
        Accepted,
        Started,
    }

    /// <summary>The scene to load. An offer may change it while the transition runs.</summary>
    public string target_scene { get; internal set; }

    /// <summary>Like <see cref="FadeColor"/>, to be called before the transition's first frame.</summary>
    public TransitionHandler VisibleLoading(bool visible_loading_ui)
    {
        this.visible_loading_ui = visible_loading_ui;
        return this;
    }

    public TransitionHandler FadeColor(Color fade_color)
    {
        this.fade_color = fade_color;
        return this;
    }

    public bool IsSceneActivationAllowed() => allow_done_transition;

    /// <summary>The offer that this transition showed is done.</summary>
    public virtual void CompleteOffer(ISceneOffer offer) { }

    public override string ToString() => $"{GetType().Name}: {target_scene}";

    /// <summary>Checks the transition and, if it is sound, has it start at the next frame.</summary>
    internal bool IsValid()
    {
        if (target_scene is "" or none_scene)
        {
            LogMessage("Switch to Null scene is impossible!", error: true);
            return false;
        }

        if (loadAction is not null)
        {
            LogMessage("The current transition is considered completed and cannot be reused.", error: true);
            return false;
        }

        loadState = LoadState.Accepted;
        NextFrameCall.Add(NextFrameInit);
        return true;
    }

    protected abstract void PrepareTransition();

    /// <summary>The work behind the closed curtain, which ends by calling <see cref="Complete"/>.</summary>
    protected abstract Steps LoadAction();

    /// <summary>The transition is over as soon as the curtain begins to open.</summary>
    protected virtual void Complete()
    {
        OpenCurtain();
        CompleteTransition();
    }

    protected void CloseCurtain(Action then) => ServiceFade.FadeScreen(1, fade_in_duration, then, fade_color);

    protected void OpenCurtain()
    {
        if (visible_loading_ui) ServiceFade.HideLoadingUI();
        ServiceFade.FadeScreen(0, fade_out_duration, null, fade_color);
    }

    protected void ShowLoadingView()
    {
        if (visible_loading_ui) ServiceFade.ShowLoadingUI();
    }

    protected void ScreenObscured()
    {
        if (allow_screen_obscured_event) SceneLoaderBase.ScreenObscured();
    }

    /// <summary>Asks the offers and goes on to load: at once, or after the ad that one of them started.</summary>
    protected OfferReply CheckAllOffers(string current_scene)
    {
        var reply = SceneLoaderBase.CheckAllOffers(current_scene, target_scene);
        if (reply == OfferReply.ShowWithAds) ContinueLoadAfterAd();
        else ContinueLoad();
        return reply;
    }

    protected void ContinueLoadAfterAd() => AdsInterop.OnFullscreenAdVisibilityChanged += ContinueLoadAfterAdsOfferDone;

    protected void ContinueLoadAfterAdsOfferDone(bool adsVisible)
    {
        if (adsVisible) return;
        AdsInterop.OnFullscreenAdVisibilityChanged -= ContinueLoadAfterAdsOfferDone;
        LogMessage("Continue transition after all offers done");
        ContinueLoad();
    }

    protected void ContinueLoad()
    {
        if (loadAction is not null)
        {
            LogMessage("The call to continue loading the scene, after processing the Scene Offers, "
                + "was ignored since the load already started.");
            return;
        }

        LogMessage("Start coroutine of Load scene resources");
        loadAction = CoroutineHandler.Start(LoadAction());
    }

    /// <summary>Runs the queued loadables; with none, it takes a frame.</summary>
    protected static Wait ResourcePhase() => LoadResourcesAction() is { } phase ? Wait.For(phase) : Wait.Frame;

    /// <summary>
    /// Loads the target, or the first scene in place of a missing one, and completes. With neither in the build the
    /// screen stays dark.
    /// </summary>
    /// <param name="progressScale">The share of the shown progress that the load makes up.</param>
    /// <param name="progressOffset">Where the shown progress starts.</param>
    protected Steps LoadTargetScene(float progressScale, float progressOffset)
    {
        LogMessage($"Load target scene: {target_scene}");
        if (!SceneGraph.CanLoad(target_scene)) target_scene = first_scene;
        if (SceneGraph.LoadAsync(target_scene) is not { } operation)
        {
            LogMessage($"First scene {target_scene} are not found.", error: true);
            WarningPanel.ShowNoConnection();
            yield break;
        }

        while (!operation.IsDone)
        {
            operation.AllowActivation = allow_done_transition;
            ChangeLoadProgress(MathF.Min(operation.Progress * progressScale + progressOffset, 1));
            yield return Wait.Frame;
        }

        ChangeLoadProgress(1);
        while (WaitOfActivationTargetScene()) yield return Wait.Frame;
        Complete();
    }

    private bool WaitOfActivationTargetScene() => !allow_done_transition || !IsSceneActive(target_scene);

    private void NextFrameInit()
    {
        if (loadState != LoadState.Accepted)
        {
            LogMessage("The call init the scene transition, was ignored since init already started.");
            return;
        }

        loadState = LoadState.Started;
        PrepareTransition();
    }
}
