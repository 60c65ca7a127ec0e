using Pondo.Autoplay;

namespace Pondo.Tests;

/// <summary>The whole game, headless. A test fails if it leaves an error in the log. See docs/testing.md.</summary>
public abstract class GameTest : IDisposable
{
    private HeadlessGame? game;

    /// <summary>The game that was opened last.</summary>
    protected HeadlessGame Game => game ?? throw new InvalidOperationException("Open a game first.");

    public void Dispose()
    {
        Close();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts a fresh game and waits until its first scene can be touched.</summary>
    protected HeadlessGame Open(Launch? launch = null, Func<RunOptions, RunOptions>? adjust = null) =>
        Begin(() => HeadlessGame.Open(launch, adjust));

    protected HeadlessGame Open(Enum scene, int? age = null, int seed = 1) =>
        Open(new Launch { Scene = scene.ToString(), Age = age, Seed = seed });

    /// <summary>Starts a fresh game in a scene made on the spot.</summary>
    protected HeadlessGame Open(
        Action<Stage> build, Launch? launch = null, Func<RunOptions, RunOptions>? adjust = null) =>
        Begin(() => HeadlessGame.Open(build, launch, adjust));

    /// <summary>Lets the active scene's scripted player play.</summary>
    protected void Win() =>
        (ScriptedPlayer.For(Game.Scene) ?? throw Game.Failure("There is no scripted player")).Win(Game);

    private HeadlessGame Begin(Func<HeadlessGame> open)
    {
        Close();
        game = open();
        game.UntilCurtainIsUp();
        return game;
    }

    private void Close()
    {
        game?.Dispose();
        var errors = game?.TakeErrors() ?? [];
        game = null;
        Assert.True(errors.Length == 0, string.Join('\n', errors.Distinct().Take(5).Prepend("Errors were logged:")));
    }
}
