namespace JOV.SceneManagement;

/// <summary>Runs every scene change as a <see cref="TransitionHandler"/>, one at a time.</summary>
public abstract partial class SceneLoaderBase
{
    /// <summary>The scene that the application starts in.</summary>
    public const string zero_scene = "InitScene";
    public const string none_scene = "None";
    public const string transition_simulation = "Simulation-Scene";
    public const string log_tag = "SceneLoader ► ";

    /// <summary>The curtain has closed.</summary>
    public static event Action OnScreenObscured
    {
        add => Own.screenObscured += value;
        remove => Own.screenObscured -= value;
    }

    /// <summary>The running transition's progress, from 0 to 1. Any thread may subscribe.</summary>
    public static event Action<float>? OnLoadProgressChange
    {
        add => Own.OnLoadProgressChange += value;
        remove => Own.OnLoadProgressChange -= value;
    }

    public static string first_scene => JOVSettings.settings.first_scene_name;

    public static float transition_duration => JOVSettings.settings.transition_duration;

    private static State Own => GameRun.State<State>();

    /// <summary>Hands over to the first scene once the other start-up entries have queued their loadables.</summary>
    [Startup]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(SceneLoaderBase));
        if (GetCurrentSceneName() != zero_scene) return;
        CoroutineHandler.Start(Wait.EndOfFrame, () => SwithToFirstScene(), bindOnScene: false);
    }

    /// <summary>Changes the scene behind the curtain. A negative duration takes that of the settings.</summary>
    public static TransitionHandler? SwitchToScene(string? target_scene, float fade_duration = -1) =>
        ApplyTransition(new TransitionHandlerMain(target_scene, fade_duration));

    /// <summary>The target replaces the current scene in either mode.</summary>
    public static TransitionHandler? SwitchToScene(
        string? target_scene, float fade_duration, SceneLoadMode scene_load_mode) =>
        SwitchToScene(target_scene, fade_duration);

    public static TransitionHandler? SwitchToScene(
        string? target_scene,
        TransitionMethod transition_type,
        float fade_duration = -1,
        SceneLoadMode scene_load_mode = SceneLoadMode.Single)
    {
        if (transition_type == TransitionMethod.Default) transition_type = JOVSettings.settings.transition_method;
        return SwitchToScene(target_scene, transition_type == TransitionMethod.None ? 0 : fade_duration);
    }

    public static TransitionHandler? SwithToFirstScene() => SwitchToScene(first_scene);

    /// <summary>Frees the current scene before the target is loaded.</summary>
    public static TransitionHandler? SwitchViaEmpty(string? target_scene) =>
        ApplyTransition(new TransitionViaEmpty(target_scene));

    /// <summary>A dark pause within the scene, with an ad if there is a way to start one.</summary>
    public static TransitionHandler? SimulateTransition(
        Action? on_screen_obscured, Action? show_ads, float override_duration = -1) =>
        ApplyTransition(new SimulationTransitionHandler(on_screen_obscured, show_ads, override_duration));

    /// <summary>A dark pause in which the offers are asked as if a scene of that name were left.</summary>
    public static TransitionHandler? SimulateTransition(
        string name, Action? on_screen_obscured, float override_duration = -1) =>
        ApplyTransition(new SimulationTransitionOffersHandler(name, on_screen_obscured, override_duration));

    /// <returns>The transition now running: this one, an earlier one that kept it out, or null.</returns>
    public static TransitionHandler? ApplyTransition(TransitionHandler handler)
    {
        if (IsLoadingLevel())
        {
            LogMessage("There is still a transition to the scene, so the next transition is impossible!", error: true);
        }
        else if (handler.IsValid())
        {
            Own.transition_handler = handler;
            LogMessage($"Apply {handler}");
        }

        return Own.transition_handler;
    }

    public static void CompleteTransition()
    {
        LogMessage($"Complete {Own.transition_handler}");
        Own.transition_handler = null;
    }

    public static bool IsLoadingLevel() => Own.transition_handler is not null;

    public static TransitionHandler? GetTransitionHandler() => Own.transition_handler;

    public static string GetCurrentSceneName() => SceneGraph.Active.Name;

    public static string GetStringCurrentScene() => GetCurrentSceneName();

    /// <summary>Where the running transition leads; without one, the active scene.</summary>
    public static string GetTargetSceneName() => Own.transition_handler?.target_scene ?? GetCurrentSceneName();

    public static void SetTargetScene(string scene)
    {
        if (Own.transition_handler is { } running) running.target_scene = scene;
        else LogMessage("You can set the target scene only when switching the scene transition.", error: true);
    }

    /// <summary>The target that an offer put aside to show its own scene first.</summary>
    public static string? GetSuspendedSceneName() => Own.suspended_scene;

    /// <summary>The last scene left that was not an offer's.</summary>
    public static string GetPreviousSceneName() => Own.previous_scene;

    /// <summary>Ignores case, and takes "None" for the zero scene.</summary>
    public static bool IsSceneActive(string scene_name) =>
        GetCurrentSceneName().Equals(scene_name, StringComparison.OrdinalIgnoreCase)
        || (GetCurrentSceneName() == zero_scene && none_scene.Equals(scene_name, StringComparison.OrdinalIgnoreCase));

    [Obsolete("Always false: use IsSceneActive.")]
    public static bool IsSceneLoaded(string scene_name) => false;

    public static void ScreenObscured()
    {
        LogMessage("Call Screen Obscured event");
        Own.screenObscured?.Invoke();
    }

    public static void ChangeLoadProgress(float percent)
    {
        try
        {
            Own.ReportProgress(percent);
        }
        catch (Exception e)
        {
            Utils.LogException(e, log_tag + "OnLoadProgressChange Error:");
        }
    }

    /// <summary>Errors are always logged, other lines only with the settings' debug switch.</summary>
    public static void LogMessage(string msg, bool error = false)
    {
        if (error) Log.Error(log_tag + msg);
        else if (JOVSettings.settings.scene_loader_debug) Log.Info(log_tag + msg);
    }

    private sealed class State
    {
        public readonly LinkedList<ILoadable> loaddable_list = [];
        public List<ISceneOffer>? offers_list;
        public SafeEvent<Action>? screenObscured;
        public string? suspended_scene;
        public string previous_scene = none_scene;
        public TransitionHandler? transition_handler;

        public event Action<float>? OnLoadProgressChange;

        public void ReportProgress(float percent) => OnLoadProgressChange?.Invoke(percent);
    }
}

public enum SceneLoadMode
{
    Single,
    Additive,
}
