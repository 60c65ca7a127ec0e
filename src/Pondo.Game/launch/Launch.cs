using System.Globalization;
using JOV.SceneManagement;

namespace Pondo;

/// <summary>How the game is to be started. The window, the tools and the tests all start it through this.</summary>
public sealed record Launch
{
    /// <summary>Everything in the build.</summary>
    public static Catalog Catalog { get; } =
        Catalog.From(typeof(GameRun).Assembly, typeof(SceneLoaderBase).Assembly, typeof(Launch).Assembly);

    public string? DataFolder { get; init; }

    /// <summary>A scene to open first, with the services and the on-screen controls in place.</summary>
    public string? Scene { get; init; }

    /// <summary>2 or 5, as if chosen in the menu.</summary>
    public int? Age { get; init; }

    public string? Language { get; init; }

    public Platform Platform { get; init; }

    /// <summary>With none, the window picks one at random and a headless game takes 1.</summary>
    public int? Seed { get; init; }

    /// <summary>The size of the window or of a screenshot. The game's own screen does not change with it.</summary>
    public (int Width, int Height) Size { get; init; } = (1280, 720);

    /// <summary>What the window draws on; left to it, it takes OpenGL unless that is itself drawn on the CPU.</summary>
    public Surface Surface { get; init; }

    /// <summary>The run's options, to which a host adds its devices.</summary>
    public RunOptions ToRunOptions()
    {
        Dictionary<string, string> arguments = [];
        if (Age is { } age) arguments["age"] = age.ToString(CultureInfo.InvariantCulture);
        if (Language is { } language) arguments["language"] = language;
        return new()
        {
            Catalog = Catalog,
            DataFolder = DataFolder,
            FirstScene = Scene,
            Platform = Platform,
            Seed = Seed ?? 1,
            Arguments = arguments,
        };
    }

    /// <summary>Starts a run; its first scene opens over the next frames.</summary>
    public static GameRun Start(RunOptions options)
    {
        GameRun run = new(options);
        run.Start(SceneLoaderBase.zero_scene);
        return run;
    }
}

/// <summary>How the window's picture is drawn.</summary>
public enum Surface
{
    /// <summary>Through OpenGL where a graphics card does the work, or else on the CPU.</summary>
    Fastest,

    OpenGl,

    Software,
}
