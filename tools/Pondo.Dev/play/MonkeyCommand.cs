using System.CommandLine;
using Pondo.Autoplay;

namespace Pondo.Dev;

/// <summary>./dev monkey: random play in search of exceptions.</summary>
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
        Command command = new("monkey", "Press, drag and swipe at random until something throws.") { minutes };
        LaunchOptions options = new(command);
        command.SetAction(parsed =>
            Shake(options.Read(parsed), parsed.GetValue(minutes), parsed.InvocationConfiguration));
        return command;
    }

    private static int Shake(Launch launch, float minutes, InvocationConfiguration console)
    {
        using var game = HeadlessGame.Open(launch);
        HashSet<string> scenes = [];
        game.Ticked += () => scenes.Add(game.Scene);
        var seed = game.Run.Options.Seed;
        var fault = new Monkey(game, seed).Play(minutes * 60);

        game.PrintProblems(console.Error);
        if (fault is var (frame, exception))
        {
            console.Error.WriteLine($"seed {seed}, frame {frame}, in {game.Scene}: {exception}");
            return 1;
        }

        console.Output.WriteLine($"seed {seed}: no exception in {game.Frame} frames of {string.Join(", ", scenes)}");
        return 0;
    }
}
