namespace JOV;

/// <summary>Switches to a scene on the back key, for as long as it is enabled.</summary>
public sealed class SwitchBackToScene : Component
{
    /// <summary>Takes the place of <see cref="target_scene"/> when it is not empty.</summary>
    [SceneName]
    public string sceneName { get; init; } = "";

    public Scenes target_scene { get; init; }

    public void Action() => SceneLoader.SwitchToScene(sceneName != "" ? sceneName : target_scene.ToString());

    protected override void OnEnable() => KeyListener.AddKey(KeyName.Escape, ProcessKey);

    protected override void OnDisable() => KeyListener.OnKeyPressed -= ProcessKey;

    private void ProcessKey(KeyName key) => Action();
}
