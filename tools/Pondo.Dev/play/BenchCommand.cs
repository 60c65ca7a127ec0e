/*
 * Plays scenes one after another without a window and prints a tab-separated row of timings for
 * each. Create turns the arguments into a list of scenes for Measure, which first warms up the
 * engine, then gives each scene a new game with a SceneMeter attached. The meter gathers its
 * figures from the game's tick events while the scripted player plays. A scene that fails costs
 * only its own row, but makes the exit code 1.
 */
using System.CommandLine;
using JOV.SceneManagement;
using Pondo.Autoplay;

namespace Pondo.Dev;

/// <summary>./dev bench: a tab-separated row of costs for each scene.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        Argument<string?> scene = new("scene")
        {
            Description = "The scene to measure; all of them if none is named.",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = LaunchOptions.ParseScene,
        };
        Option<float> seconds = new("--seconds")
        {
            Description = "The most game time to play in each scene.",
            HelpName = "S",
            DefaultValueFactory = _ => 20,
        };
        Command command = new("bench", "Measure scenes while they are being played.") { scene, seconds };
        // The shared options leave out the scene, because this command has its own argument for
        // it.
        LaunchOptions options = new(command, withScene: false);
        command.SetAction(parsed => Measure(
            options.Read(parsed),
            parsed.GetValue(scene) is { } one
                ? [one]
                : [.. Launch.Catalog.SceneNames.Except([SceneLoaderBase.zero_scene])],
            parsed.GetValue(seconds),
            parsed.InvocationConfiguration));
        return command;
    }

    private static int Measure(Launch launch, string[] scenes, float seconds, InvocationConfiguration console)
    {
        console.Output.WriteLine(SceneMeter.Header);
        WarmUp(launch);
        var failed = false;
        // The meter is attached before the scene is awaited, so that it can also time the loading.
        foreach (var scene in scenes)
        {
            using HeadlessGame game = new(launch with { Scene = scene });
            using SceneMeter meter = new(game, scene);
            try
            {
                game.UntilScene(scene);
                // Without a scripted player the scene just runs. If the player finishes early, the
                // game goes on until the scene changes, since the meter counts frames only while
                // it is active. The outer limit caps both together.
                game.RunAtMost(seconds, () =>
                {
                    ScriptedPlayer.For(scene)?.Win(game);
                    game.TryUntil(() => game.Scene != scene, seconds);
                });
                console.Output.WriteLine(meter.Row());
            }
            catch (PlayException e)
            {
                console.Error.WriteLine($"{scene}: {e.Message}");
                failed = true;
            }

            // Runs after a PlayException too, so what the game logged is still shown. An error
            // logged in a scene that did give a row also fails the run.
            failed |= game.PrintProblems(console.Error);
        }

        return failed ? 1 : 0;
    }

    /// <summary>Keeps the compiling of the engine out of the first scene's loading time.</summary>
    private static void WarmUp(Launch launch)
    {
        using HeadlessGame game = new(launch);
        game.Advance(3);
        game.Draw();
    }
}
