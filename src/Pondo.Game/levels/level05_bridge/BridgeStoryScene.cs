/// <summary>The trail to the gorge and its broken bridge.</summary>
internal sealed class BridgeStoryScene() : SceneScript(Scenes.Cutscene_5)
{
    protected override void Build(Stage stage) => stage.Add(new BridgeStory(new Gorge(stage, "trail_view")));
}
