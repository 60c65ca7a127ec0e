using System.Globalization;
using JOV;

/// <summary>What a scene is for, which decides its on-screen controls and its music.</summary>
public enum SceneKind
{
    Other,
    MainMenu,
    Map,
    MiniGame,
    CutScene,
}

/// <summary>Where each level begins, and what a scene's name tells about it.</summary>
public static class Levels
{
    private static readonly Scenes[] EntryScenes =
    [
        Scenes.cutscene_1_Start, Scenes.cutscene_2_Start, Scenes.cutscene_3_Start, Scenes.cutscene_4_Second,
        Scenes.Cutscene_5, Scenes.cutscene_6_Start, Scenes.cutscene_7_Start, Scenes.Minigame_8_update,
        Scenes.cutscene_9_Start, Scenes.cutscene_10_Start, Scenes.Cutscene_11_Start, Scenes.Minigame_12,
        Scenes.cutscene_13_Start, Scenes.cutscene_14_Start,
    ];

    /// <summary>1 to 14.</summary>
    public static IEnumerable<int> All => Enumerable.Range(1, PointOnMap.maxLevelOrder);

    public static Scenes EntryScene(int level) => EntryScenes[level - 1];

    /// <summary>The level that a mini-game or a cut-scene belongs to: the number in its name.</summary>
    public static int? LevelOf(string scene) =>
        KindOf(scene) is SceneKind.MiniGame or SceneKind.CutScene
        && int.TryParse([.. scene.Where(char.IsAsciiDigit)], CultureInfo.InvariantCulture, out var level)
            ? level
            : null;

    public static SceneKind KindOf(string scene) => scene switch
    {
        nameof(Scenes.GameMap) => SceneKind.Map,
        nameof(Scenes.MainMenu) or nameof(Scenes.RateMeScene) => SceneKind.MainMenu,
        _ when scene.Contains("mini", StringComparison.OrdinalIgnoreCase) => SceneKind.MiniGame,
        _ when scene.Contains("cutscen", StringComparison.OrdinalIgnoreCase) => SceneKind.CutScene,
        _ => SceneKind.Other,
    };
}
