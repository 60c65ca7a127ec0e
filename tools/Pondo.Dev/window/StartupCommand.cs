using System.CommandLine;

namespace Pondo.Dev;

/// <summary>
/// ./dev startup: how long the real window takes to show the main menu, from the start of its process: until the
/// window is there, until the menu begins to show through the lifting curtain, and until its 2+ button has all its
/// colour.
/// </summary>
internal static class StartupCommand
{
    /// <summary>Five frames: longer than a frame of a fade ever takes, shorter than the loading between the fades.</summary>
    private const double StillMilliseconds = 80;

    public static Command Create()
    {
        var game = WatchedGame.ExecutableArgument();
        Option<int> runs = new("--runs")
        {
            Description = "How many starts.",
            HelpName = "N",
            DefaultValueFactory = _ => 7,
        };
        var software = WatchedGame.SoftwareOption();
        Command command = new("startup", "Time the window's start until it shows the main menu, on an X display.")
        {
            game, runs, software,
        };
        command.SetAction(parsed =>
        {
            var executable = WatchedGame.Find(parsed.GetValue(game));
            var output = parsed.InvocationConfiguration.Output;
            return Measure(executable, parsed.GetValue(runs), parsed.GetValue(software), output);
        });
        return command;
    }

    private static int Measure(string executable, int runs, bool software, TextWriter output)
    {
        using var screen = XScreen.Open();
        output.WriteLine("run\twindow_ms\tlifts_ms\tmenu_ms\tload");
        List<Start> starts = [];
        for (var run = 1; run <= runs; run++)
        {
            var start = TimeOneStart(screen, executable, software);
            output.WriteLine($"{run}\t{start.Window:0}\t{start.Lifts:0}\t{start.Menu:0}\t{LoadAverage()}");
            starts.Add(start);
        }

        double Median(Func<Start, double> of) => starts.Select(of).Order().ElementAt(starts.Count / 2);
        output.WriteLine($"median\t{Median(s => s.Window):0}\t{Median(s => s.Lifts):0}\t{Median(s => s.Menu):0}");
        return 0;
    }

    private static Start TimeOneStart(XScreen screen, string executable, bool software)
    {
        using WatchedGame game = new(screen, executable, software ? ["--software"] : []);
        double shown = 0;
        List<(double Time, int Colour)> seen = [];
        game.Watch("the main menu", () =>
        {
            var now = game.Clock.Elapsed.TotalMilliseconds;
            if (shown == 0 && game.FindWindow()) shown = now;
            if (game.ColourOfButton() is not { } colour) return false;
            if (seen.Count == 0 || seen[^1].Colour != colour) seen.Add((now, colour));
            return WatchedGame.IsButton(colour);
        });
        return new(shown, EndOfLastStill(seen), seen[^1].Time);
    }

    /// <summary>
    /// When the colour last changed after standing still for a while: the curtain over the loading begins to lift, and
    /// the menu shows through. In a fade, it changes with every frame.
    /// </summary>
    private static double EndOfLastStill(List<(double Time, int Colour)> changes)
    {
        for (var i = changes.Count - 1; i > 0; i--)
        {
            if (changes[i].Time - changes[i - 1].Time >= StillMilliseconds) return changes[i].Time;
        }

        return changes[0].Time;
    }

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3]) : "";

    /// <summary>Milliseconds from the start of the process.</summary>
    private readonly record struct Start(double Window, double Lifts, double Menu);
}
