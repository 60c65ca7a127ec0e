/*
 * Plays at random for a given game time, then checks that the map can still be reached from
 * wherever that ended. Shake opens the game, counts frames per scene through its Ticked event, and
 * lets Monkey play and then go to the map. The first fault from either stage is reported with the
 * seed and frame, and gives exit code 1.
 */
using System.CommandLine;
using Pondo.Autoplay;

namespace Pondo.Dev;

/// <summary>./dev monkey: random play in search of exceptions, then the way back to the map by touch.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        Option<float> minutes = new("--minutes")
        {
            Description = "Game time to play.",
            HelpName = "M",
            DefaultValueFactory = _ => 5,
        };
        Command command = new("monkey", "Press, drag and swipe at random until something throws, then go to the map.")
        {
            minutes,
        };
        LaunchOptions options = new(command);
        command.SetAction(parsed =>
            Shake(options.Read(parsed), parsed.GetValue(minutes), parsed.InvocationConfiguration));
        return command;
    }

    private static int Shake(Launch launch, float minutes, InvocationConfiguration console)
    {
        using var game = HeadlessGame.Open(launch);
        Dictionary<string, int> frames = [];
        game.Ticked += () => frames[game.Scene] = frames.GetValueOrDefault(game.Scene) + 1;
        // Read back from the running game, so that the printed seed is the one in use and can be
        // given again to repeat the run.
        var seed = game.Run.Options.Seed;
        Monkey monkey = new(game, seed);
        var fault = monkey.Play(minutes * 60);
        var stop = game.Scene;
        // Has to be set before the next line, which may fill in the fault. It tells a fault on the
        // way to the map from one during random play; after the latter, GoToMap is not called.
        var way = fault is null ? "on the way to the map, " : "";
        fault ??= monkey.GoToMap();

        game.PrintProblems(console.Error);
        if (fault is var (frame, exception))
        {
            console.Error.WriteLine($"seed {seed}, frame {frame}, {way}in {game.Scene}: {exception}");
            return 1;
        }

        // Scenes with the most frames come first. Whole-number division drops part seconds: 150
        // frames show as 2s, fewer than 60 as 0s.
        var scenes = frames.OrderByDescending(scene => scene.Value).Select(scene => $"{scene.Key} {scene.Value / 60}s");
        console.Output.WriteLine(
            $"seed {seed}: no exception in {game.Frame} frames, and the map from {stop}: {string.Join(", ", scenes)}");
        return 0;
    }
}
