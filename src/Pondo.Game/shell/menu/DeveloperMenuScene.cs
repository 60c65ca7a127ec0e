/*
 * Builds a panel whose buttons enter the levels without passing through the map. MenuController
 * supplies the actions of the level grid and of the two age buttons, and Menu those of the two
 * buttons at the bottom. The level actions set no age, so an age has to be chosen separately.
 */
using JOV;

/// <summary>A button for every level, for developers. Nothing in the game leads here.</summary>
internal sealed class DeveloperMenuScene() : SceneScript(Scenes.menu)
{
    private const int PerRow = 7;

    protected override void Build(Stage stage)
    {
        var meadow = stage.Place("shell/menu/menu.svg");
        meadow["title"].Active = false;
        stage.Camera(meadow);
        stage.Add(new SwitchBackToScene { target_scene = Scenes.MainMenu });
        var menu = stage.Add(new MenuController());
        var direct = stage.Add(new Menu());
        // The order matters: the action at index i gets the name and picture of level i + 1.
        Action[] levels =
        [
            menu.BtnMinigame1, menu.BtnMinigame2, menu.BtnMinigame3, menu.BtnMinigame4, menu.BtnMinigame5,
            menu.BtnMinigame6, menu.BtnMinigame7, menu.BtnMinigame8, menu.BtnMinigame9, menu.BtnMinigame10,
            menu.BtnMinigame11, menu.BtnMinigame12, menu.BtnMinigame13, menu.BtnMinigame14,
        ];

        var panel = stage.Canvas().AddPanel("Levels").Sized(1560, 800);
        foreach (var (i, enter) in levels.Index())
        {
            var picture = Sprite.Load("shell/map/level_pictures.svg", $"level_{i + 1}");
            // Column 3 is the middle of the seven. Level 9 has i = 8, which gives row 1 and column
            // 1, so its button lands at x = -410, y = -95.
            var (row, column) = Math.DivRem(i, PerRow);
            panel.AddButton($"level_{i + 1}", picture, enter).Sized(180, 175).At((column - 3) * 205, 105 - row * 200);
        }

        panel.AddButton("2+", menu.Play2Plus).Sized(260, 130).At(-160, 295);
        panel.AddButton("5+", menu.Play5Plus).Sized(260, 130).At(160, 295);
        panel.AddButton(nameof(Scenes.Minigame_3), direct.BtnMinigame3).Sized(480, 130).At(-270, -295);
        panel.AddButton(nameof(Scenes.Minigame_5), direct.BtnMinigame5).Sized(480, 130).At(270, -295);
    }
}
