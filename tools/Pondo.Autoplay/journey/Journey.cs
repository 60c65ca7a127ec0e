using JOV;

namespace Pondo.Autoplay;

/// <summary>Finds its way through the game by touch, from anywhere, and lets the scripted players win.</summary>
public sealed class Journey(HeadlessGame game)
{
    private const int MostScenes = 20;
    private const float LongestScene = 300;

    /// <summary>The age button to press in the main menu.</summary>
    public int Age { get; init; } = game.Launch.Age ?? 2;

    /// <summary>Whether cut-scenes are skipped rather than watched to their end.</summary>
    public bool SkipsCutScenes { get; init; }

    /// <summary>Whether it switches the sound off in the main menu.</summary>
    public bool Muted { get; init; }

    /// <summary>Goes on to the map: through the menu and the opening, or out of a level without winning it.</summary>
    public void GoToMap() => Travel(scene =>
    {
        if (Levels.KindOf(scene.Name) == SceneKind.MainMenu) StartFromMenu();
        else if (Levels.LevelOf(scene.Name) is not null) Abandon(scene);
        else SitThrough(scene);
    });

    /// <summary>Enters a level from the map, wins it and comes back. Gives the stars stored for it.</summary>
    /// <exception cref="PlayException">The level was not won.</exception>
    public int Play(int level)
    {
        Enter(level);
        Travel(scene =>
        {
            if (scene.Name == nameof(Scenes.MainMenu)) throw game.Failure($"Level {level} leads to a missing scene");
            if (ScriptedPlayer.For(scene.Name) is { } player) Win(player, scene);
            else if (Levels.KindOf(scene.Name) == SceneKind.MiniGame) throw game.Failure("There is no scripted player");
            else SitThrough(scene);
        });
        return game.StoredStars(level) is > 0 and var stars ? stars : throw game.Failure($"Level {level} was not won");
    }

    /// <summary>Goes to the map and from there into a level's first scene.</summary>
    public void Enter(int level)
    {
        GoToMap();
        var map = SceneGraph.Active;

        // The newest level enters itself after a while. If it is quicker than the finger, start over.
        game.RunAtMost(1, () => game.PressLevel(level));
        Await(() => SceneGraph.Active != map, 30, $"level {level} to open");
        if (Levels.LevelOf(game.Scene) is { } entered && entered != level) Enter(level);
    }

    /// <summary>Does something in each scene that leads out of it, until the map is open.</summary>
    private void Travel(Action<Scene> getThrough)
    {
        for (var passed = 0; passed < MostScenes; passed++)
        {
            game.UntilCurtainIsUp();
            var scene = SceneGraph.Active;
            if (scene.Name == nameof(Scenes.GameMap)) return;
            if (game.IsStarPanelUp) game.PressNext();
            else if (scene.Name == nameof(Scenes.RateMeScene)) game.CloseRatePrompt();
            else getThrough(scene);
            Await(() => SceneGraph.Active != scene || game.IsStarPanelUp, LongestScene, $"{scene.Name} to end");
        }

        throw game.Failure($"The map did not come within {MostScenes} scenes");
    }

    /// <summary>Waits for something, closing the ads that a phone shows meanwhile.</summary>
    private void Await(Func<bool> condition, float timeout, string what)
    {
        while (!condition())
        {
            game.Until(() => condition() || game.IsAdUp, timeout, what);
            if (game.IsAdUp) game.CloseAd();
        }
    }

    private void StartFromMenu()
    {
        if (Muted && GameSettings.IsSoundsEnabled()) game.PressSound();
        game.PressAge(Age);
    }

    private void Win(ScriptedPlayer player, Scene scene)
    {
        player.Win(game);
        Await(() => SceneGraph.Active != scene || game.IsStarPanelUp, 120, "the star panel or the next scene");
    }

    private void SitThrough(Scene scene)
    {
        if (Levels.KindOf(scene.Name) != SceneKind.CutScene) game.Escape();
        else if (SkipsCutScenes) game.PressSkip();
    }

    private void Abandon(Scene scene)
    {
        if (Levels.KindOf(scene.Name) == SceneKind.CutScene)
        {
            game.PressSkip();
            return;
        }

        // A level that was all but won may cover the pause button with its star panel first, or end by itself.
        if (!game.IsPausePanelUp) game.RunAtMost(5, () => game.PressPause());
        if (!game.IsStarPanelUp && SceneGraph.Active == scene) game.PressMap();
    }
}
