using System.CommandLine;
using System.Diagnostics;
using System.Text;
using Pondo.Autoplay;

namespace Pondo.Dev;

/// <summary>The real executable, started from an empty data folder on an X display and watched from outside.</summary>
internal sealed class WatchedGame : IDisposable
{
    // A point of the 2+ button, from the lower left corner of the game's 1920 x 1080 screen, and its colour.
    public const int ButtonColour = 0xffb936;
    private const int ButtonX = 250, ButtonY = 460;
    private const double Tolerance = 8;

    private readonly XScreen screen;
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("pondo-watched-");
    private readonly Process process;
    private readonly StringBuilder complaints = new();

    /// <param name="screen">The display that it is shown on.</param>
    /// <param name="executable">The game.</param>
    /// <param name="options">Launch options to add to those that make each start alike.</param>
    public WatchedGame(XScreen screen, string executable, params string[] options)
    {
        this.screen = screen;
        ProcessStartInfo start = new(executable, ["--data-dir", data.FullName, "--seed", "1", "--language", "English"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var option in options) start.ArgumentList.Add(option);

        // Sound is not what is measured, and a display without a sound device would wait for one.
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        Clock.Start();
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) => complaints.AppendLine(line.Data);
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    /// <summary>Runs from just before the process started.</summary>
    public Stopwatch Clock { get; } = new();

    public nint? Window { get; private set; }

    /// <summary>The processor time that the game has used so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    public static Argument<string?> ExecutableArgument() => new("executable")
    {
        Description = "The game to start; the published Linux build if none is named.",
        Arity = ArgumentArity.ZeroOrOne,
    };

    public static Option<bool> SoftwareOption() => new("--software") { Description = "Start the game with --software." };

    /// <summary>The full path of the game given, or else of the published Linux build.</summary>
    /// <exception cref="PlayException">There is no such file.</exception>
    public static string Find(string? given)
    {
        var root = Environment.GetEnvironmentVariable("PONDO_ROOT") ?? ".";
        var executable = given ?? Path.Combine(root, "out/linux-x64", LinuxPackage.Launcher);
        return File.Exists(executable)
            ? Path.GetFullPath(executable)
            : throw new PlayException($"There is no {executable}; see ./dev publish.");
    }

    public static bool IsButton(int colour) => Distance(colour, ButtonColour) <= Tolerance;

    public static double Distance(int a, int b) =>
        Math.Sqrt(Enumerable.Range(0, 3).Sum(i => Math.Pow(((a >> (8 * i)) & 0xff) - ((b >> (8 * i)) & 0xff), 2)));

    /// <summary>Calls <paramref name="look"/> every few milliseconds until it returns true.</summary>
    /// <exception cref="PlayException">The game ended, or half a minute went by.</exception>
    public void Watch(string what, Func<bool> look)
    {
        var deadline = Clock.Elapsed + TimeSpan.FromSeconds(30);
        while (!look())
        {
            if (process.HasExited || Clock.Elapsed > deadline)
                throw new PlayException($"Waited in vain for {what}. {complaints}".Trim());
            Thread.Sleep(2);
        }
    }

    /// <summary>Whether the window is shown, looking for it until it is found.</summary>
    public bool FindWindow() => (Window ??= screen.FindShown(App.Name)) is not null;

    /// <summary>The colour where the 2+ button belongs, if the window can be read.</summary>
    public int? ColourOfButton()
    {
        if (Window is not { } window || screen.SizeOf(window) is not var (width, height)) return null;

        // The game's screen is fitted into the window with bars, centred.
        var side = Math.Min(height, width * 9 / 16);
        var x = width / 2 + (ButtonX - 960) * side / 1080;
        var y = height / 2 - (ButtonY - 540) * side / 1080;
        return screen.ColourAt(window, x, y);
    }

    public void Minimise() => screen.Minimise(Window ?? throw new InvalidOperationException("There is no window yet."));

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        data.Delete(recursive: true);
    }
}
