using static JOV.SceneManagement.SceneLoaderBase;

namespace JOV.SceneManagement;

/// <summary>
/// A pause behind a black curtain that leaves the scene as it is, and calls back as the curtain opens.
/// </summary>
public abstract class SimulatedTransition : TransitionHandler
{
    private readonly Action? screen_changed;

    protected SimulatedTransition(string name, Action? screen_changed, float duration) : base(name, duration)
    {
        this.screen_changed = screen_changed;
        visible_loading_ui = false;
        fade_color = Color.Black;
    }

    protected override void PrepareTransition()
    {
        LogMessage("Prepare simulation transition without change scene");
        CloseCurtain(ScreenGotObscured);
    }

    protected abstract void ScreenGotObscured();

    protected override void Complete()
    {
        base.Complete();
        LogMessage("Simulation call Screen Changed event");
        Utils.Try(screen_changed, log_tag + "On Screen Changed");
    }

    /// <summary>Runs the loadables that are waiting; with none, it takes a frame.</summary>
    protected Wait WaitingResources()
    {
        if (!handle_loadables || !IsResourcesAreWaiting()) return Wait.Frame;
        ShowLoadingView();
        return ResourcePhase();
    }
}
