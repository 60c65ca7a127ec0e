using System.Globalization;

namespace Pondo.Engine;

/// <summary>The downloaded bundles on disk, by file name and version hash. Which server sent one is not kept.</summary>
public static class BundleCache
{
    public static string Folder => Path.Combine(Device.CacheFolder, "bundles");

    public static bool Has(string url, UInt128 hash) => File.Exists(FileOf(url, hash));

    /// <summary>The version that entered the cache last, if there is one.</summary>
    public static UInt128? Latest(string url)
    {
        if (!Directory.Exists(FolderOf(url))) return null;
        var newest = new DirectoryInfo(FolderOf(url)).GetFiles("*.zip").MaxBy(file => file.LastWriteTimeUtc);
        var digits = newest is null ? "" : Path.GetFileNameWithoutExtension(newest.Name);
        return UInt128.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var hash) ? hash : null;
    }

    /// <summary>A damaged file, or one that does not fit, gives no bundle and is dropped from the cache.</summary>
    public static BackgroundWork<Bundle> OpenAsync(string url, UInt128 hash, Func<Bundle, bool>? fits = null)
    {
        var file = FileOf(url, hash);
        return new(() =>
        {
            if (Bundle.Open(file, Bundle.NameOf(url)) is { } bundle && fits?.Invoke(bundle) != false) return bundle;
            File.Delete(file);
            throw new InvalidDataException("The cached bundle is damaged");
        });
    }

    /// <summary>Drops the versions of a bundle, given by name or address, and what crashed downloads left.</summary>
    public static void Clear(string bundle, UInt128? keep = null)
    {
        var kept = keep is { } hash ? FileOf(bundle, hash) : null;
        if (!Directory.Exists(FolderOf(bundle))) return;
        try
        {
            foreach (var file in Directory.GetFiles(FolderOf(bundle)).Where(file => file != kept)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cached versions of {bundle} cannot be removed: {e.Message}");
        }
    }

    internal static string FileOf(string url, UInt128 hash) => Path.Combine(FolderOf(url), $"{hash:x32}.zip");

    // Escaping leaves no separator in the name, and the ending keeps it from being "..".
    private static string FolderOf(string url) =>
        Path.Combine(Folder, Uri.EscapeDataString(Bundle.NameOf(url)) + ".versions");
}
