using System.CommandLine;

namespace Pondo.Dev;

/// <summary>
/// ./dev idle: the processor time that the real window takes in the idle main menu, shown and minimised, through
/// OpenGL and on the CPU, at the window's usual size and at full HD.
/// </summary>
internal static class IdleCommand
{
    /// <summary>Long enough for the curtain to be up, and for a minimised window to have stopped.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    private static readonly string[] Surfaces = ["--opengl", "--software"];
    private static readonly string[] Sizes = ["1280x720", "1920x1080"];

    public static Command Create()
    {
        var game = WatchedGame.ExecutableArgument();
        Option<double> seconds = new("--seconds")
        {
            Description = "How long to measure each time.",
            HelpName = "S",
            DefaultValueFactory = _ => 10,
        };
        Command command = new("idle", "Measure the idle menu's processor time, on a display with a window manager.")
        {
            game, seconds,
        };
        command.SetAction(parsed =>
        {
            var output = parsed.InvocationConfiguration.Output;
            var executable = WatchedGame.Find(parsed.GetValue(game));
            var span = TimeSpan.FromSeconds(parsed.GetValue(seconds));
            using var screen = XScreen.Open();
            output.WriteLine($"over {span.TotalSeconds:0} s each, in cores\nsurface\tsize\tshown\tminimised");
            foreach (var surface in Surfaces)
            {
                foreach (var size in Sizes) output.WriteLine($"{surface[2..]}\t{size}\t{Measure(screen, executable, surface, size, span)}");
            }
            return 0;
        });
        return command;
    }

    private static string Measure(XScreen screen, string executable, string surface, string size, TimeSpan span)
    {
        using WatchedGame watched = new(screen, executable, surface, "--size", size);
        watched.Watch("the main menu", () => watched.FindWindow() && watched.ColourOfButton() is { } colour
            && WatchedGame.IsButton(colour));
        var shown = ShareOfOneCore(watched, span);
        watched.Minimise();
        watched.Watch("the window to be minimised", () => watched.ColourOfButton() is null);
        return $"{shown:0.000}\t{ShareOfOneCore(watched, span):0.000}";
    }

    private static double ShareOfOneCore(WatchedGame watched, TimeSpan span)
    {
        Thread.Sleep(Settling);
        var before = watched.ProcessorTime;
        Thread.Sleep(span);
        return (watched.ProcessorTime - before) / span;
    }
}
