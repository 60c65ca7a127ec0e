/*
 * Plays levels from the main menu as a player would, and reports the stars and game time of each.
 * The action of Create opens one game and one Journey, which Play uses for every level and round,
 * so state carries over from level to level. Win turns a PlayException into a failed level and
 * restarts the game, and the sitting goes on. The exit code is 1 if a level was lost or an error
 * was logged.
 */
using System.CommandLine;
using Pondo.Autoplay;

namespace Pondo.Dev;

/// <summary>./dev play: wins one level, or all of them in one sitting, from the main menu.</summary>
internal static class PlayCommand
{
    public static Command Create()
    {
        Option<int?> level = new("--level") { Description = "The level to win; all if not given.", HelpName = "N" };
        // The accepted values are taken from Levels.All as text, so another number is refused
        // while parsing.
        level.AcceptOnlyFromAmong([.. Levels.All.Select(number => $"{number}")]);
        Option<string> folder = new("--out") { Description = "Where to leave contact sheets.", HelpName = "DIR" };
        Option<bool> skip = new("--skip") { Description = "Skip the cut-scenes." };
        Option<bool> mute = new("--mute") { Description = "Switch the sound off in the main menu." };
        Option<bool> draw = new("--draw")
        {
            Description = "Draw every frame on the CPU at the window's size, as the window does.",
        };
        Option<int> rounds = new("--rounds")
        {
            Description = "Play it all this many times over, and tell the peak memory after each time.",
            HelpName = "N",
            DefaultValueFactory = _ => 1,
        };
        // With 0 rounds nothing would be played and the run would still count as a success.
        rounds.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1) result.AddError("--rounds takes a number from 1 up.");
        });
        Command command = new("play", "Play from the main menu through the map, by touch alone.")
        {
            level, folder, skip, mute, draw, rounds,
        };
        LaunchOptions options = new(command, withScene: false);
        command.SetAction(parsed =>
        {
            using var game = HeadlessGame.Open(options.Read(parsed));
            // Declared after the game, so it is disposed before it. Without --out it is null and
            // nothing is recorded.
            using var recorder = parsed.GetValue(folder) is { } sheets ? new SceneRecorder(game, sheets) : null;
            // Drawing hangs on the tick event, so it covers every later frame, whoever advances
            // the game.
            if (parsed.GetValue(draw)) game.Ticked += () => game.Draw();
            Journey journey = new(game) { SkipsCutScenes = parsed.GetValue(skip), Muted = parsed.GetValue(mute) };
            var levels = parsed.GetValue(level) is { } one ? [one] : Levels.All;
            return Play(game, journey, levels, parsed.GetValue(rounds), parsed.InvocationConfiguration);
        });
        return command;
    }

    private static int Play(
        HeadlessGame game, Journey journey, IEnumerable<int> levels, int rounds, InvocationConfiguration console)
    {
        var failed = false;
        for (var round = 1; round <= rounds; round++)
        {
            // The |= always evaluates its right side, so the levels after a lost one are still
            // played.
            foreach (var level in levels) failed |= !Win(game, journey, level, console);

            // Long enough for the last stars to pop in, and too short for the next level to enter itself.
            game.Advance(3);
            // With several rounds the same process repeats the same levels, so figures that climb
            // from round to round point to memory that is not given back.
            if (rounds > 1) console.Output.WriteLine($"round {round}: {Memory.Describe()}");
        }

        // PrintProblems stands first because || would skip it, and its output, once a level had
        // failed.
        return game.PrintProblems(console.Error) || failed ? 1 : 0;
    }

    private static bool Win(HeadlessGame game, Journey journey, int level, InvocationConfiguration console)
    {
        // Game time runs on through the sitting, so each level's time is a difference.
        var start = game.Seconds;
        try
        {
            var stars = journey.Play(level);
            console.Output.WriteLine($"level {level}: {stars} of 3 stars in {game.Seconds - start:0} s");
            return true;
        }
        catch (PlayException e)
        {
            console.Output.WriteLine($"level {level}: not won");
            console.Error.WriteLine(e.Message);
            // Without this the next level would have to start from wherever the lost one got
            // stuck.
            game.Restart();
            return false;
        }
    }
}
