namespace JOV.SceneManagement;

/// <summary>The zero scene. It has no camera, so the screen is black while the services start.</summary>
internal sealed class InitScene() : SceneScript(SceneLoaderBase.zero_scene)
{
    protected override void Build(Stage stage) { }
}
