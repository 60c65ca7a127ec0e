namespace Pondo.Engine;

/// <summary>Everything that a run takes from outside. The same options and touches give the same game.</summary>
public sealed record RunOptions
{
    public Catalog Catalog { get; init; } = Catalog.Empty;

    /// <summary>Where preferences and caches are kept; with none, preferences last for the run only.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    public Platform Platform { get; init; } = Platform.Desktop;

    /// <summary>The English name of the device's language.</summary>
    public string SystemLanguage { get; init; } = "English";

    public Vector2 ScreenSize { get; init; } = new(1920, 1080);

    /// <summary>The part of the screen that no notch covers; all of it when not given.</summary>
    public Rect? SafeArea { get; init; }

    /// <summary>Whether the screen turns with the device, between landscape and portrait.</summary>
    public bool ScreenCanTurn { get; init; }

    /// <summary>The desktop draws in one quality only.</summary>
    public IReadOnlyList<string> QualityLevels { get; init; } = ["Full"];

    /// <summary>A scene to open in place of the game's own first one.</summary>
    public string? FirstScene { get; init; }

    /// <summary>Launch options that mean something only to the game.</summary>
    public IReadOnlyDictionary<string, string> Arguments { get; init; } = new Dictionary<string, string>();

    /// <summary>Texts that replace resources by path; null makes the resource missing.</summary>
    public IReadOnlyDictionary<string, string?> ResourceOverrides { get; init; } = new Dictionary<string, string?>();

    /// <summary>With none, the game plays silently with the same timing.</summary>
    public ISoundDevice? SoundDevice { get; init; }

    public Func<bool> IsOnline { get; init; } = () => true;

    /// <summary>Makes the connections for web requests; without it, the system's own, which verify certificates.</summary>
    public Func<HttpMessageHandler>? HttpHandler { get; init; }

    /// <summary>Makes a run's ads, analytics and plug-ins.</summary>
    public Func<PhoneServices> Services { get; init; } = () => new();

    public Action<string>? OpenLink { get; init; }

    public Action<LogEntry>? LogSink { get; init; }
}
