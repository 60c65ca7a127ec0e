using JOV;

/// <summary>The first thing anyone sees.</summary>
internal sealed class MainMenuScene() : SceneScript(Scenes.MainMenu)
{
    protected override void Build(Stage stage)
    {
        stage.Camera(stage.Place("shell/map/map.svg"));
        var menu = stage.Add(new MenuController());
        var canvas = stage.Canvas();
        canvas.AddButton("age_2", menu.Play2Plus).At(-300, 0).Node.Add(new GoToSceneButtonUpdate { target = Scenes.GameMap });
        canvas.AddButton("age_5", menu.Play5Plus).At(300, 0).Node.Add(new GoToSceneButtonUpdate { target = Scenes.GameMap });
        canvas.AddButton("SoundSwitch", () => CanvasManager.Instance?.OnClickSound()).At(0, 300);
    }
}
