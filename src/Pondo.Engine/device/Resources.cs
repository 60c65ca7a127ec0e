using System.Text;

namespace Pondo.Engine;

/// <summary>The files and templates that ship with the game, by path with forward slashes and a file's extension.</summary>
public static class Resources
{
    /// <summary>The folder beside the executable that holds the files.</summary>
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static bool Exists(string path) => IsOverridden(path, out var text) ? text is not null : FileOf(path) is not null;

    /// <summary>Null when there is no such resource.</summary>
    public static string? ReadText(string path) =>
        IsOverridden(path, out var text) ? text : FileOf(path) is { } file ? File.ReadAllText(file) : null;

    /// <summary>Null when there is no such resource.</summary>
    public static Stream? Open(string path)
    {
        if (IsOverridden(path, out var text)) return text is null ? null : new MemoryStream(Encoding.UTF8.GetBytes(text));
        return FileOf(path) is { } file ? File.OpenRead(file) : null;
    }

    /// <summary>The paths of the files in a folder and the folders under it, in order.</summary>
    public static string[] List(string folder)
    {
        if (Inside(folder) is not { } full || !Directory.Exists(full)) return [];
        return [.. Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
            .Where(path => !IsOverridden(path, out var text) || text is not null)
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>Null when there is no such template.</summary>
    public static Template? Template(string path) => GameRun.Current.Options.Catalog.FindTemplate(path);

    private static bool IsOverridden(string path, out string? text)
    {
        text = null;
        return GameRun.CurrentOrNull?.Options.ResourceOverrides.TryGetValue(path, out text) ?? false;
    }

    private static string? FileOf(string path) => Inside(path) is { } full && File.Exists(full) ? full : null;

    private static string? Inside(string path)
    {
        var full = Path.GetFullPath(Path.Join(Root, path));
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
