using System.CommandLine;

namespace Pondo.Dev;

/// <summary>./dev idle: the processor time that the real window takes in the idle main menu, shown and minimised.
/// </summary>
internal static class IdleCommand
{
    /// <summary>Long enough for the curtain to be up, and for a minimised window to have stopped.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    public static Command Create()
    {
        var game = WatchedGame.ExecutableArgument();
        Option<double> seconds = new("--seconds")
        {
            Description = "How long to measure each time.",
            HelpName = "S",
            DefaultValueFactory = _ => 10,
        };
        var software = WatchedGame.SoftwareOption();
        Command command = new("idle", "Measure the idle menu's processor time, on a display with a window manager.")
        {
            game, seconds, software,
        };
        command.SetAction(parsed =>
        {
            var output = parsed.InvocationConfiguration.Output;
            using var screen = XScreen.Open();
            using WatchedGame watched = new(screen, WatchedGame.Find(parsed.GetValue(game)), parsed.GetValue(software));
            watched.Watch("the main menu", () => watched.FindWindow() && watched.ColourOfButton() is { } colour
                && WatchedGame.IsButton(colour));
            var span = TimeSpan.FromSeconds(parsed.GetValue(seconds));
            output.WriteLine($"over {span.TotalSeconds:0} s, shown: {ShareOfOneCore(watched, span):0.0} % of one core");
            watched.Minimise();
            watched.Watch("the window to be minimised", () => watched.ColourOfButton() is null);
            output.WriteLine($"minimised: {ShareOfOneCore(watched, span):0.0} % of one core");
            return 0;
        });
        return command;
    }

    private static double ShareOfOneCore(WatchedGame watched, TimeSpan span)
    {
        Thread.Sleep(Settling);
        var before = watched.ProcessorTime;
        Thread.Sleep(span);
        return 100 * (watched.ProcessorTime - before) / span;
    }
}
