namespace Pondo.Autoplay;

/// <summary>
/// Wins one mini-game scene by touch alone. It may look at the game's state but never calls it. A subclass with a
/// parameterless constructor is found by being there.
/// </summary>
public abstract class ScriptedPlayer(int level, string scene)
{
    private static readonly Catalog Known = Catalog.From(typeof(ScriptedPlayer).Assembly);

    protected ScriptedPlayer(int level, Enum scene) : this(level, scene.ToString()) { }

    /// <summary>From 1 to 14; 0 for a scene that the map does not lead to.</summary>
    public int Level { get; } = level;

    public string Scene { get; } = scene;

    protected HeadlessGame Game { get; private set; } = null!;

    /// <summary>A fresh player of each kind, by level.</summary>
    public static IEnumerable<ScriptedPlayer> All() => Known.Implementations<ScriptedPlayer>()
        .Select(type => (ScriptedPlayer)Activator.CreateInstance(type, nonPublic: true)!)
        .OrderBy(player => player.Level);

    /// <summary>A fresh player of that scene; null when it has none.</summary>
    public static ScriptedPlayer? For(string scene) => All().FirstOrDefault(player => player.Scene == scene);

    /// <summary>Waits for the scene and for the curtain to lift, then plays.</summary>
    /// <exception cref="PlayException">The play got stuck, or outlasted the time-out in game seconds.</exception>
    public void Win(HeadlessGame game, float timeout = 1200)
    {
        Game = game;
        game.UntilScene(Scene);
        game.UntilCurtainIsUp();
        if (!game.RunAtMost(timeout, Play)) throw game.Failure($"{GetType().Name} did not win in {timeout} s");
    }

    /// <summary>
    /// Plays from the scene's start and returns once it is won, leaving the star panel to the caller.
    /// </summary>
    protected abstract void Play();
}
