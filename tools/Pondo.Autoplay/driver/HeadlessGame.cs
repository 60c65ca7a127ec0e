using System.Runtime.CompilerServices;
using JOV;
using JOV.SceneManagement;

namespace Pondo.Autoplay;

/// <summary>
/// The real game without a window, moved on frame by frame. Every call returns when the game time that it takes has
/// passed, so a play or a test is plain sequential code. See docs/testing.md.
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    public const string FixtureScene = "Fixture";

    private readonly List<LogEntry> entries = [];
    private readonly string? temporaryFolder;
    private RunOptions options;
    private int lastFrame = int.MaxValue;

    /// <summary>Starts the game and runs no frame. Without a data folder, it gets a temporary one.</summary>
    /// <param name="adjust">Changes the run's options: another screen, more scenes, a sound device.</param>
    public HeadlessGame(Launch? launch = null, Func<RunOptions, RunOptions>? adjust = null)
    {
        Launch = launch ?? new();
        if (Launch.DataFolder is null) temporaryFolder = Directory.CreateTempSubdirectory("pondo-").FullName;
        options = Launch.ToRunOptions() with
        {
            DataFolder = Launch.DataFolder ?? temporaryFolder,
            Calendar = Calendar,
            LogSink = Record,
        };
        options = adjust?.Invoke(options) ?? options;
        Run = Launch.Start(options);
    }

    /// <summary>Before each frame, for those who measure.</summary>
    public event Action? Ticking;

    /// <summary>After each frame, for those who watch.</summary>
    public event Action? Ticked;

    public event Action<LogEntry>? Logged;

    public Launch Launch { get; }

    public GameRun Run { get; private set; }

    public GameCalendar Calendar { get; } = new();

    public string DataFolder => options.DataFolder!;

    /// <summary>Frames since the boot, counted on over restarts and while minimised.</summary>
    public int Frame { get; private set; }

    public float Seconds => Frame * Clock.FrameTime;

    /// <summary>The active scene's name.</summary>
    public string Scene => SceneGraph.Active.Name;

    /// <summary>Each frame waits for requests and other background work, but for what a test holds up.</summary>
    public Func<BackgroundWork, bool>? IsHeldUp { get; set; }

    /// <summary>Everything logged so far and not taken.</summary>
    public LogEntry[] Entries
    {
        get
        {
            lock (entries) return [.. entries];
        }
    }

    public string[] Errors => [.. Entries.Where(entry => entry.IsError).Select(entry => entry.ToString())];

    /// <summary>
    /// Starts the game in <see cref="Launch.Scene"/>, or else its own first scene, and waits until that has started.
    /// </summary>
    public static HeadlessGame Open(Launch? launch = null, Func<RunOptions, RunOptions>? adjust = null)
    {
        HeadlessGame game = new(launch, adjust);
        try
        {
            game.WaitForFirstScene();
            return game;
        }
        catch (PlayException)
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Opens the whole game in a scene made for the occasion.</summary>
    public static HeadlessGame Open(
        Action<Stage> build, Launch? launch = null, Func<RunOptions, RunOptions>? adjust = null) =>
        Open((launch ?? new()) with { Scene = FixtureScene }, options =>
        {
            options = options with { Catalog = options.Catalog.WithScene(FixtureScene, build) };
            return adjust?.Invoke(options) ?? options;
        });

    /// <summary>
    /// Closes the application, starts it again on the same data folder and waits for its first scene.
    /// </summary>
    public void Restart(Func<RunOptions, RunOptions>? adjust = null)
    {
        Run.Dispose();
        options = adjust?.Invoke(options) ?? options;
        Run = Launch.Start(options);
        WaitForFirstScene();
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (Frame >= lastFrame) throw new TimeIsUp();
            Run.MakeCurrent();
            BackgroundWork.CatchUp(IsHeldUp);
            Frame++;
            Calendar.Now += TimeSpan.FromSeconds(1 / 60.0);
            Ticking?.Invoke();
            if (!App.IsPaused) Run.Tick();
            Ticked?.Invoke();
        }
    }

    public void Advance(float seconds) => Tick(FramesIn(seconds));

    /// <summary>Runs until the condition holds, and gives the seconds that took.</summary>
    /// <exception cref="PlayException">It did not come to hold in time.</exception>
    public float Until(
        Func<bool> condition, float timeout = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var start = Frame;
        what = what.Replace("() => ", "");
        if (!TryUntil(condition, timeout)) throw Failure($"Waited {timeout} s in vain for {what}");
        return (Frame - start) * Clock.FrameTime;
    }

    /// <summary>Runs until the condition holds or the time is over, and tells whether it holds.</summary>
    public bool TryUntil(Func<bool> condition, float timeout)
    {
        Run.MakeCurrent();
        for (var left = FramesIn(timeout); !condition(); left--)
        {
            if (left <= 0) return false;
            Tick();
        }

        return true;
    }

    /// <summary>Runs until that scene is the active one. The curtain may still be lifting.</summary>
    public void UntilScene(string name, float timeout = 120) =>
        Until(() => Scene == name, timeout, $"the scene {name}");

    public void UntilScene(Enum name, float timeout = 120) => UntilScene(name.ToString(), timeout);

    /// <summary>Runs until no change of scene is under way, so that touches reach the scene.</summary>
    public void UntilCurtainIsUp() =>
        Until(() => !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown, 30, "the curtain to lift");

    /// <summary>
    /// Lets a script run for at most that long, breaking it off wherever it is; tells whether it finished.
    /// </summary>
    public bool RunAtMost(float seconds, Action script)
    {
        var outer = lastFrame;
        lastFrame = Math.Min(outer, Frame + FramesIn(seconds));
        try
        {
            script();
            return true;
        }
        catch (TimeIsUp) when (lastFrame != outer)
        {
            return false;
        }
        finally
        {
            lastFrame = outer;
        }
    }

    /// <summary>The first live component of that kind, waiting for one to appear.</summary>
    public T Find<T>(Func<T, bool>? where = null, float timeout = 30) where T : class
    {
        T? found = null;
        Predicate<T> fits = one => where?.Invoke(one) ?? true;
        Until(() => (found = FindAll<T>().Find(fits)) is not null, timeout, $"a {typeof(T).Name}");
        return found!;
    }

    /// <summary>The first live node of that name, waiting for one to appear.</summary>
    public Node Find(string name, float timeout = 30)
    {
        Node? found = null;
        Until(() => (found = SceneGraph.FindNode(name)) is not null, timeout, $"a node named \"{name}\"");
        return found!;
    }

    /// <summary>The live components of that kind, as they are now.</summary>
    public List<T> FindAll<T>() where T : class => SceneGraph.FindAll<T>();

    /// <summary>The errors logged so far, which then count as expected.</summary>
    public string[] TakeErrors()
    {
        lock (entries)
        {
            var errors = Errors;
            entries.RemoveAll(entry => entry.IsError);
            return errors;
        }
    }

    /// <summary>An exception that says where and when the play went wrong, and what was logged before.</summary>
    public PlayException Failure(string what) =>
        new(string.Join('\n', [$"{what} (in {Scene}, at {Seconds:0.0} s).", .. Errors.Distinct().Take(5)]));

    public void Dispose()
    {
        Run.Dispose();
        surface?.Dispose();
        if (Directory.Exists(temporaryFolder)) Directory.Delete(temporaryFolder, recursive: true);
    }

    private static int FramesIn(float seconds) => (int)MathF.Round(seconds * 60);

    private void WaitForFirstScene()
    {
        if (options.FirstScene is { } first) UntilScene(first, 30);
        else Until(() => Scene != SceneLoaderBase.zero_scene, 30, "the first scene");
    }

    private void Record(LogEntry entry)
    {
        lock (entries) entries.Add(entry);
        Logged?.Invoke(entry);
    }

    private sealed class TimeIsUp : Exception;
}

/// <summary>The game did not do what a player or a test was waiting for.</summary>
public sealed class PlayException(string message) : Exception(message);
