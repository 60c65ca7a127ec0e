/*
 * Turns command-line arguments into a Launch. The constructor adds the options to a
 * System.CommandLine command, along with a check on the two drawing switches; Invoke then parses
 * the arguments and runs the command's action, and Read collects the parsed values into a Launch.
 * A custom parser that meets a wrong value adds an error and returns a default, and any error
 * makes Invoke return 2 before the action runs, so Read need not check values again there. The
 * option objects are also the keys that Read looks values up by, so it must be called on the
 * instance that was built for the parsed command.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Pondo;

/// <summary>The command-line options that the window and the tools share.</summary>
public sealed class LaunchOptions
{
    private const int LargestSide = 8192;

    private readonly Option<string> dataFolder = new("--data-dir")
    {
        Description = "Keep progress and caches in this folder.",
        HelpName = "DIR",
    };

    private readonly Option<string> scene = new("--scene")
    {
        Description = "Open this scene first.",
        HelpName = "NAME",
        CustomParser = ParseScene,
    };

    /// <summary>
    /// The type is nullable so that an absent option reads as null, which Launch takes to mean that
    /// no age was chosen.
    /// </summary>
    private readonly Option<int?> age = Choice<int?>("--age", "Play in this age mode.", ("2", 2), ("5", 5));

    private readonly Option<string> language =
        Choice("--language", "Speak this language.", ("English", "English"), ("Russian", "Russian"));

    private readonly Option<Platform> platform = Choice(
        "--platform",
        "Behave as on this platform, with local stand-ins for a phone's services.",
        ("desktop", Platform.Desktop),
        ("android", Platform.Android),
        ("ios", Platform.Ios));

    private readonly Option<int?> seed = new("--seed")
    {
        Description = "Make chance repeatable.",
        HelpName = "N",
        CustomParser = ParseSeed,
    };

    /// <summary>
    /// Nullable, so that Read can tell an absent size from a given one. The arity demands exactly
    /// one value because ParseSize reads the first token without counting.
    /// </summary>
    private readonly Option<(int, int)?> size = new("--size")
    {
        Description = "The size of the window or picture; 1280x720 if not given.",
        HelpName = "WxH",
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = ParseSize,
    };

    private readonly Option<bool> openGl = new("--opengl") { Description = "Draw through OpenGL, whatever its driver." };

    private readonly Option<bool> software = new("--software") { Description = "Draw on the CPU, without OpenGL." };

    /// <param name="withScene">False for a command that is told its scene in another way.</param>
    public LaunchOptions(Command command, bool withScene = true)
    {
        Option[] all = [dataFolder, scene, age, language, platform, seed, size, openGl, software];
        // Only the scene option can be left out; Read asks for its value either way.
        foreach (var option in all.Where(option => withScene || option != scene)) command.Add(option);
        command.Validators.Add(result =>
        {
            // Each switch is valid alone, so the clash shows only when the whole command has been
            // parsed. Without this check Read would quietly prefer the software surface.
            if (result.GetValue(openGl) && result.GetValue(software))
                result.AddError("--opengl and --software cannot both be given.");
        });
    }

    /// <summary>Runs a command line. A mistake in it ends with one line on the error output and exit code 2.</summary>
    /// <typeparam name="TFailure">An exception that ends with just its message and exit code 1.</typeparam>
    /// <param name="alsoTell">Tells of such a failure in another way too, once the line is printed.</param>
    public static int Invoke<TFailure>(
        Command command, string[] args, InvocationConfiguration? console = null, Action<TFailure>? alsoTell = null)
        where TFailure : Exception
    {
        console ??= new();
        // The library would otherwise handle exceptions from the action itself, and the catch
        // below would not see them. An exception that is not a TFailure now passes through to the
        // caller.
        console.EnableDefaultExceptionHandler = false;
        var parsed = command.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            // Only the first error is printed, which keeps the promise of one line when several
            // options are wrong.
            console.Error.WriteLine($"{parsed.Errors[0].Message} See --help.");
            return 2;
        }

        try
        {
            return parsed.Invoke(console);
        }
        catch (TFailure e)
        {
            console.Error.WriteLine(e.Message);
            alsoTell?.Invoke(e);
            return 1;
        }
    }

    /// <summary>Reads the name of a scene in the build, whatever its case; a wrong name is told all names.</summary>
    public static string? ParseScene(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        // Sorted for the error message, which lists the names in this order.
        var names = Launch.Catalog.SceneNames.Order(StringComparer.OrdinalIgnoreCase).ToArray();
        // The result is the build's own spelling, not the typed one, so later lookups need not
        // ignore case.
        var name = names.FirstOrDefault(known => IsSame(known, text));
        if (name is null)
        {
            result.AddError($"There is no scene \"{text}\" in the build. The scenes are {string.Join(", ", names)}.");
        }

        return name;
    }

    public Launch Read(ParseResult parsed)
    {
        // A relative folder is resolved against the current directory at the time of this call,
        // and an empty one counts as not given. A missing seed stays null, because a window and a
        // headless game replace it differently.
        Launch launch = new()
        {
            DataFolder = parsed.GetValue(dataFolder) is { Length: > 0 } folder ? Path.GetFullPath(folder) : null,
            Scene = parsed.GetValue(scene),
            Age = parsed.GetValue(age),
            Language = parsed.GetValue(language),
            Platform = parsed.GetValue(platform),
            Seed = parsed.GetValue(seed),
            Surface = parsed.GetValue(software) ? Surface.Software
                : parsed.GetValue(openGl) ? Surface.OpenGl
                : Surface.Fastest,
        };
        // Without --size the default in Launch stands. The help text of the option repeats that
        // default, so the two must change together.
        return parsed.GetValue(size) is { } given ? launch with { Size = given } : launch;
    }

    private static Option<T> Choice<T>(string name, string help, params (string Text, T Value)[] choices) => new(name)
    {
        Description = help,
        HelpName = string.Join('|', choices.Select(choice => choice.Text)),
        CustomParser = result =>
        {
            var given = result.Tokens[0].Value;
            foreach (var (text, value) in choices)
            {
                // The value comes from the table, so "russian" gives "Russian".
                if (IsSame(text, given)) return value;
            }

            result.AddError($"{name} takes {string.Join(" or ", choices.Select(c => c.Text))}, not \"{given}\".");
            return default;
        },
    };

    private static (int, int)? ParseSize(ArgumentResult result)
    {
        var given = result.Tokens[0].Value;
        // The split must yield exactly two parts at a small x: "640x480" gives (640, 480), while
        // "640", "640X480" and "1x2x3" fail. Both sides must also pass the range check, so
        // "8193x100" fails too.
        if (given.Split('x') is [var w, var h] && Side(w) is { } width && Side(h) is { } height) return (width, height);
        result.AddError($"--size takes a size such as 1280x720, up to {LargestSide} a side, not \"{given}\".");
        return null;
    }

    private static int? ParseSeed(ArgumentResult result)
    {
        var given = result.Tokens[0].Value;
        // Zero and negative seeds are accepted; a number too large for an int, such as 3000000000,
        // is reported like any other wrong text.
        if (int.TryParse(given, out var seed)) return seed;
        result.AddError($"--seed takes a whole number, not \"{given}\".");
        return null;
    }

    /// <summary>
    /// Null stands for text that is no int as well as for a side outside 1 to 8192, so ParseSize
    /// has one failure to report.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, out var side) && side is > 0 and <= LargestSide ? side : null;

    private static bool IsSame(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
