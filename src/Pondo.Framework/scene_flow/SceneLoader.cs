using JOV.ADS;
using JOV.SceneManagement;

namespace JOV;

/// <summary>The scene loader in terms of the game's <see cref="Scenes"/>.</summary>
public abstract class SceneLoader : SceneLoaderBase
{
    public delegate void OnSceneLoadedDelegate(Scenes last, Scenes next);

    /// <summary>The active scene has changed. A scene that is not in the list is given as None.</summary>
    public static event OnSceneLoadedDelegate? OnSceneLoaded
    {
        add
        {
            if (Own.onSceneLoaded is null && value is not null) SceneGraph.ActiveChanged += SceneLoadedReady;
            Own.onSceneLoaded += value;
        }
        remove
        {
            Own.onSceneLoaded -= value;
            if (Own.onSceneLoaded is null) SceneGraph.ActiveChanged -= SceneLoadedReady;
        }
    }

    private static State Own => GameRun.State<State>();

    /// <summary>Changes the scene behind the curtain. A negative duration takes that of the settings.</summary>
    public static TransitionHandler? SwitchToScene(Scenes target_scene, float fade_duration = -1) =>
        SwitchToScene(target_scene.ToString(), fade_duration);

    public static TransitionHandler? SwitchToScene(
        Scenes target_scene, float fade_duration, SceneLoadMode scene_load_mode) =>
        SwitchToScene(target_scene.ToString(), fade_duration, scene_load_mode);

    public static TransitionHandler? SwitchToScene(
        Scenes target_scene,
        TransitionMethod transition_type,
        float fade_duration = -1,
        SceneLoadMode scene_load_mode = SceneLoadMode.Single) =>
        SwitchToScene(target_scene.ToString(), transition_type, fade_duration, scene_load_mode);

    public static Scenes GetCurrentScene() => ToScene(SceneGraph.Active);

    /// <summary>A dark pause within the scene, by default with an interstitial ad.</summary>
    public static TransitionHandler? SimulateTransition(
        Action? on_screen_obscured, bool show_ads = true, float override_duration = -1) =>
        SimulateTransition(
            on_screen_obscured, show_ads ? () => AdsManager.ShowInterstitial() : null, override_duration);

    public static void OverrideBannerSettings(bool? visible = null, BannerPosition pos = BannerPosition.Undefined) =>
        AdsManager.smallBannerLifecycle?.OverrideSettings(visible, pos);

    private static void SceneLoadedReady(Scene last, Scene next) =>
        Own.onSceneLoaded?.Invoke(ToScene(last), ToScene(next));

    private static Scenes ToScene(Scene scene) => Utils.ToEnum(scene.Name, Scenes.None);

    private sealed class State
    {
        public OnSceneLoadedDelegate? onSceneLoaded;
    }
}
