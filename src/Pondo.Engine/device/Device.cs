namespace Pondo.Engine;

/// <summary>What the game can ask of the machine that it runs on.</summary>
public static class Device
{
    public static Platform Platform => GameRun.Current.Options.Platform;

    public static bool IsPhone => Platform != Platform.Desktop;

    /// <summary>The English name of the device's language.</summary>
    public static string SystemLanguage => GameRun.Current.Options.SystemLanguage;

    public static bool IsOnline => GameRun.Current.Options.IsOnline();

    /// <summary>The folder for what must be kept. It may not exist yet.</summary>
    public static string DataFolder => GameRun.Current.Options.DataFolder ?? GameRun.State<ScratchFolder>().Path;

    /// <summary>The folder for what can be fetched again. It may not exist yet.</summary>
    public static string CacheFolder => Path.Combine(DataFolder, "cache");

    public static PhoneServices Services => GameRun.State<Connected>().Services;

    public static void OpenLink(string address) => GameRun.Current.Options.OpenLink?.Invoke(address);

    private sealed class Connected
    {
        public PhoneServices Services { get; } = GameRun.Current.Options.Services();
    }

    /// <summary>Stands in for the data folder of a run that was given none.</summary>
    private sealed class ScratchFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("pondo-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}

public enum Platform
{
    Desktop,
    Android,
    Ios,
}
