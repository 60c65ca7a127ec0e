using JOV.SceneManagement;

namespace JOV;

/// <summary>Switches to a scene when its node is clicked.</summary>
public class GoToSceneButton : PointerClickBase
{
    /// <summary>Takes the place of <see cref="target"/> when it is not empty.</summary>
    [SceneName]
    public string safeTarget { get; init; } = "";

    public bool resetGameMode { get; init; }

    public Scenes target { get; init; }

    protected override void Click(PointerEvent eventData)
    {
        if (resetGameMode) AnalyticsManager.game_mode = 0;
        SceneLoaderBase.SwitchToScene(safeTarget != "" ? safeTarget : target.ToString());
    }
}
