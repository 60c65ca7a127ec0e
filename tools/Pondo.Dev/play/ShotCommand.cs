/*
 * Opens a scene, saves a screenshot at each requested second, and joins them in a contact sheet.
 * ParseTimes turns the --at text into ascending times. Shoot hooks ShootIfDue to the game's ticks,
 * so pictures are taken whether the scripted player or the plain loop at the end drives the game.
 * The sheet's count doubles as the index of the next time due, which is why the times must be in
 * order.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Pondo.Autoplay;

namespace Pondo.Dev;

/// <summary>./dev shot: pictures of a scene at given seconds, and a contact sheet of them.</summary>
internal static class ShotCommand
{
    public static Command Create()
    {
        Argument<string> scene = new("scene")
        {
            Description = "The scene to open.",
            CustomParser = LaunchOptions.ParseScene,
        };
        Option<float[]> at = new("--at")
        {
            Description = "Seconds after the scene opens: 1,5,10 (the default), or 2..24/2 for 2, 4 ... 24.",
            HelpName = "TIMES",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseTimes,
        };
        Option<string> folder = new("--out")
        {
            Description = "Where the pictures go.",
            HelpName = "DIR",
            DefaultValueFactory = _ => "out",
        };
        Option<bool> play = new("--play") { Description = "Let the scene's scripted player play meanwhile." };
        Command command = new("shot", "Take pictures of a scene.") { scene, at, folder, play };
        LaunchOptions options = new(command, withScene: false);
        // A missing or empty list of times falls back to 1, 5 and 10 seconds.
        command.SetAction(parsed => Shoot(
            options.Read(parsed) with { Scene = parsed.GetValue(scene) },
            parsed.GetValue(at) is { Length: > 0 } times ? times : [1, 5, 10],
            parsed.GetRequiredValue(folder),
            parsed.GetValue(play),
            parsed.InvocationConfiguration));
        return command;
    }

    private static int Shoot(Launch launch, float[] times, string folder, bool play, InvocationConfiguration console)
    {
        // Checked before the game is opened, so --play fails at once for a scene that has no
        // player.
        var player = play ? ScriptedPlayer.For(launch.Scene!) : null;
        if (play && player is null) throw new PlayException($"{launch.Scene} has no scripted player.");

        using var game = HeadlessGame.Open(launch);
        using ContactSheet sheet = new();
        // Opening may already have used up frames, so times count from here, at 60 frames a
        // second.
        var opened = game.Frame;
        float Elapsed() => (game.Frame - opened) / 60f;

        void ShootIfDue()
        {
            // A loop, since two times can round to one frame: 1.001 and 1.002 both fall on frame
            // 60, and each still gets its picture.
            while (sheet.Count < times.Length && MathF.Round(times[sheet.Count] * 60) <= game.Frame - opened)
            {
                var time = times[sheet.Count];
                var shot = game.Screenshot();
                shot.Save(Path.Combine(folder, $"{launch.Scene}-{time:000.##}s.png"));
                sheet.Add(shot, $"{time} s  {game.Scene}");
            }
        }

        // Called once before any tick, so that a time of 0 shows the scene as it opened.
        ShootIfDue();
        game.Ticked += ShootIfDue;
        var stuck = false;
        try
        {
            // The last time is also the player's limit. If the player wins or gets stuck sooner,
            // the loop below ticks on until every picture is taken.
            if (player is not null && game.RunAtMost(times[^1], () => player.Win(game)))
            {
                console.Output.WriteLine($"won after {Elapsed():0.0} s");
            }
        }
        catch (PlayException e)
        {
            // The remaining pictures show what the player was stuck on.
            console.Error.WriteLine(e.Message.Split('\n')[0]);
            // Remembered rather than returned, so that the sheet is still completed before the
            // exit code becomes 1.
            stuck = true;
        }

        while (sheet.Count < times.Length) game.Tick();
        var path = Path.Combine(folder, $"{launch.Scene}-sheet.png");
        sheet.Save(path);
        console.Output.WriteLine(path);
        return game.PrintProblems(console.Error) || stuck ? 1 : 0;
    }

    /// <summary>
    /// Reading the first token relies on the option's arity of exactly one.
    /// </summary>
    private static float[] ParseTimes(ArgumentResult result)
    {
        // Sorts and drops duplicates: 5,1,5 becomes 1, 5.
        SortedSet<float> times = [];
        foreach (var item in result.Tokens[0].Value.Split(','))
        {
            // One number is a single time and three are first, last and step, so 2..24/2 gives 2,
            // 24, 2. Two numbers, as in 2..24, match no case and are refused.
            float[] numbers = [.. item.Split(["..", "/"], StringSplitOptions.None).Select(Seconds)];
            switch (numbers)
            {
                case [>= 0 and var time]:
                    times.Add(time);
                    break;
                case [>= 0 and var first, var last, >= 0.01f and var step] when last >= first:
                    // Multiplying instead of adding up keeps rounding errors from growing, and the
                    // 0.001 keeps the last time in despite them. The end is left out if no step
                    // lands on it: 2..5/2 gives 2 and 4.
                    for (var i = 0; first + i * step <= last + 0.001f; i++) times.Add(MathF.Round(first + i * step, 2));
                    break;
                default:
                    result.AddError($"--at takes seconds such as 1,5,10 or 2..24/2, not \"{item}\".");
                    return [];
            }
        }

        return [.. times];
    }

    /// <summary>
    /// Text that is no number, NaN and anything from 100000 up become -1, which no case above
    /// accepts, so they end in the error message.
    /// </summary>
    private static float Seconds(string text) => float.TryParse(text, out var seconds) && seconds < 1e5 ? seconds : -1;
}
