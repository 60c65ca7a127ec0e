/*
 * Fetches one language's table and reports it through onDone. GetInstruction reads the resources
 * when the identifier is no valid address; otherwise it tries the cache file and then downloads.
 * Each source hands its text to Deliver, which parses it and reports success, while Fail reports
 * that no source was left.
 */
using JOV.SceneManagement;
using static JOV.Localization.Languages;

namespace JOV.Localization;

/// <summary>Loads a text table from the resources, or from an HTTPS address through a file cache.</summary>
public sealed class LoadableLangText : LoadableObject
{
    private readonly TextFormat format;
    private readonly Language targetLang;
    private readonly LoadResult? onDone;

    public LoadableLangText(PathInfo path, TextFormat format, LoadResult onDone, Language targetLang)
        : base(path.PathResource(targetLang, true, false))
    {
        // With an unsupported format onDone stays null, so a later load reports nothing and this
        // log entry is the only sign.
        if (format is TextFormat.none or TextFormat.Obsolete) Log.Error("LoadableLangText: are not supported text format " + format);
        else (this.format, this.onDone, this.targetLang) = (format, onDone, targetLang);
    }

    public delegate void LoadResult(LocalizationText? result, bool successfully, Language lang);

    /// <summary>Only shows that something is going on.</summary>
    public override float progress => Clock.Time % 1;

    private string FileName => identifier + LocalizationManager.FileExtension(format);

    /// <summary>Null when the cache's folder cannot be made.</summary>
    public static string? GetCachePath(string url)
    {
        var folder = Path.Combine(Device.CacheFolder, "CachedText");
        // With version "1.2.3", an address ending in "/menu" gives "menu1.2.3.t", so a new version
        // of the application downloads its texts afresh.
        var name = url[(url.LastIndexOfAny(['/', '\\']) + 1)..] + App.Version + ".t";
        return TryFile(() => Directory.CreateDirectory(folder), "LoadableLangText") ? Path.Combine(folder, name) : null;
    }

    protected override Steps GetInstruction()
    {
        if (!IsValidURL())
        {
            if (!LoadFromResources()) Fail();
            yield break;
        }

        if (LoadFromCache(out var cachedPath)) yield break;

        using var request = WebRequest.Get(FileName);
        yield return Wait.For(request);
        var text = request.Error is null ? request.Text : null;
        if (!Deliver(text))
        {
            Fail();
            yield break;
        }

        // The result is already delivered, so the disk write can wait a frame. Only text that
        // Deliver accepted gets this far, which keeps unparsable downloads out of the cache.
        yield return Wait.Frame;
        if (cachedPath is not null) TryFile(() => File.WriteAllText(cachedPath, text), "LoadableLangText: Write cache error:");
    }

    /// <summary>
    /// A failure is only returned, not reported to onDone; GetInstruction calls Fail for that.
    /// </summary>
    public bool LoadFromResources()
    {
        string? text = null;
        TryFile(() => text = Resources.ReadText(FileName), $"LoadableLangText: could not read resources {identifier}\n");
        return Deliver(text);
    }

    /// <summary>A cached file that is no table is deleted, so that it is downloaded again.</summary>
    public bool LoadFromCache(out string? cachedPath)
    {
        var path = cachedPath = GetCachePath(identifier);
        // A null path also counts as a miss, because File.Exists gives false for it.
        if (!File.Exists(path)) return false;
        string? text = null;
        TryFile(() => text = File.ReadAllText(path), "LoadableLangText: Read cache error:");
        if (Deliver(text)) return true;
        // A failed read leaves the text null and so ends here too, not just a file that does not
        // parse.
        TryFile(() => File.Delete(path), "LoadableLangText: Delete cache error:");
        return false;
    }

    /// <summary>
    /// Logs file and access errors and turns them into false; other exceptions pass through to the
    /// caller.
    /// </summary>
    private static bool TryFile(Action work, string context)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Utils.LogException(e, context);
            return false;
        }
    }

    private bool Deliver(string? text)
    {
        if (string.IsNullOrEmpty(text) || !LocalizationText.TryParse(text, format, out var result, targetLang.ToString())) return false;
        onDone?.Invoke(result, true, targetLang);
        return true;
    }

    private void Fail() => onDone?.Invoke(null, false, targetLang);
}
