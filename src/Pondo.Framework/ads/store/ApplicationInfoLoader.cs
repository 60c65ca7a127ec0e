/*
 * Builds the address of an app's record, requests it and turns the reply into an ApplicationInfo.
 * LoadAppInfo starts the request, Read picks the parser by platform, and Answer hands the outcome
 * to the callback and drops it, so one instance serves one load. The address must therefore belong
 * to the platform given to the constructor. Failures are logged and answered with null.
 */
using System.Text;
using System.Text.Json;

namespace JOV.AppStore;

/// <summary>Reads one app's record from its page in the Android store or from the Apple lookup service.</summary>
public sealed class ApplicationInfoLoader(Platform platform, Action<ApplicationInfo?>? onLoaded)
{
    private const string DumpFile = "LastPageAdContent.data";
    private const int LongPage = 350000;

    /// <summary>
    /// Cleared by Answer, which is what keeps a second answer from reaching the caller.
    /// </summary>
    private Action<ApplicationInfo?>? onLoaded = onLoaded;

    /// <summary>The running request.</summary>
    public WebRequest? operation { get; private set; }

    /// <summary>The record being filled. One put here beforehand keeps the ids that an Android page lacks.</summary>
    public ApplicationInfo? info { get; set; }

    public static string GetAndroidAppInfoURL(string appId, string lang) => StorePages.Address(
        JOVSettings.settings.android_store_host,
        $"store/apps/details?id={Uri.EscapeDataString(appId)}&hl={GetLanguageISO2(lang, Platform.Android)}");

    public static string GetiOSAppInfoURLByiTunesId(string iTunesId, string lang) => StorePages.Address(
        JOVSettings.settings.apple_lookup_host,
        $"{GetLanguageISO2(lang, Platform.Ios)}/lookup?id={Uri.EscapeDataString(iTunesId)}");

    /// <summary>The Android store takes a language, and the Apple store a country that speaks it.</summary>
    public static string GetLanguageISO2(string lang, Platform platform)
    {
        // Swedish gives sv for Android and se for Apple. A language that is not listed falls back
        // to en and us.
        var (language, country) = lang switch
        {
            "Arabic" => ("ar", "bh"),
            "Chinese" => ("zh", "hk"),
            "Czech" => ("cs", "cz"),
            "Danish" => ("da", "dk"),
            "Dutch" => ("nl", "nl"),
            "Finnish" => ("fi", "fi"),
            "French" => ("fr", "fr"),
            "German" => ("de", "de"),
            "Greek" => ("el", "gr"),
            "Italian" => ("it", "it"),
            "Japanese" => ("ja", "jp"),
            "Korean" => ("ko", "kr"),
            "Norwegian" => ("no", "no"),
            "Polish" => ("pl", "pl"),
            "Portuguese" => ("pt", "pt"),
            "Romanian" => ("ro", "ro"),
            "Russian" => ("ru", "ru"),
            "Spanish" => ("es", "es"),
            "Swedish" => ("sv", "se"),
            "Thai" => ("th", "th"),
            "Turkish" => ("tr", "tr"),
            _ => ("en", "us"),
        };
        return platform == Platform.Android ? language : country;
    }

    /// <summary>Answers once. Null, with the answer given already, when the address is empty.</summary>
    public WebRequest? LoadAppInfo(string url)
    {
        if (url != "") return operation = StorePages.Request(url, request => Answer(Read(request)));
        Answer(Failed(StorePages.NoHost));
        return null;
    }

    internal ApplicationInfo? ParseAndroidPage(byte[] body)
    {
        // Only a page above LongPage is trimmed, so the cut cannot empty it: 400000 bytes lose
        // 250000 and leave 150000 to search.
        var text = body.Length > LongPage
            ? StorePages.Middle(body, head: 220000, foot: 30000)
            : Encoding.UTF8.GetString(body);
        PageReader page = new(text);
        if (page.Pass("<img src=\""))
        {
            // Fills the record put here beforehand, if there is one; trackId and bundleId are not
            // touched.
            Fill(info ??= new(), page);
            // A missing marker only leaves its field as it was, but a value without an end makes
            // the whole record void.
            if (!page.IsCutOff) return info;
        }

        Log.Warning("Parse wrong Applciation page");
        KeepForInspection(text);
        return info = null;
    }

    internal static ApplicationInfo? ParseiOSPage(byte[] body)
    {
        try
        {
            var lookup = JsonSerializer.Deserialize<AppiOSLookup>(body, ApplicationInfo.Json);
            // Matches only when the list exists, has an entry and the first one is not null;
            // further results are ignored.
            if (lookup?.results is [{ } first, ..]) return first;
            Log.Error("AppiOSLookup is empty");
        }
        catch (JsonException e)
        {
            // Called for its log line; the null is returned below.
            Failed(e.Message);
        }

        return null;
    }

    /// <summary>
    /// The reader only searches forward, so these steps must keep the order in which the markers
    /// stand on the page. A marker that is not found does not move the reader, and the next one is
    /// searched from the same place.
    /// </summary>
    private static void Fill(ApplicationInfo record, PageReader page)
    {
        record.artworkUrl100 = page.ReadUntil("\"");
        if (page.Pass("itemprop=\"name\">", ">")) record.trackName = Utils.UnencodeHtml(page.ReadUntil("<"));
        // Passing the marker skipped the start of the path, so it is put back: the result has the
        // form store/apps/dev?id=42 that AccountInfo accepts.
        if (page.Pass("href=\"/store/apps/dev")) record.artistId = "store/apps/dev" + page.ReadUntil("\"");
        // The address ends at the space before its size or at the closing quote, whichever comes
        // first, so only the first picture of the set is taken.
        if (page.Pass("data-screenshot-item-index=", "srcset=\"")) record.imageURL = page.ReadUntil(" ", "\"");
        if (page.Pass("<meta itemprop=\"description\" ", "content=\""))
        {
            record.description = ApplicationInfo.Shorten(page.ReadUntil("\">"));
        }

        if (!page.Pass(">Current Version<", ".")) return;
        // The reader stands behind the first point after the label. For 12.3.1 it goes back to
        // before the 12, and the whole version is read.
        page.BackToNumber();
        record.version = page.ReadUntil("<");
    }

    private static void KeepForInspection(string page)
    {
        // The dump is only an aid, so a full disk or a missing permission must not turn into a
        // failed load.
        try
        {
            Directory.CreateDirectory(Device.CacheFolder);
            File.WriteAllText(Path.Combine(Device.CacheFolder, DumpFile), page);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{DumpFile} was not written: {e.Message}");
        }
    }

    private static ApplicationInfo? Failed(string error)
    {
        Log.Warning($"Load Application Page error:{error}");
        return null;
    }

    private ApplicationInfo? Read(WebRequest request)
    {
        if (request.Error is { } error) return Failed(error);
        var body = StorePages.Body(request);
        if (body.Length > 0) return info = platform == Platform.Android ? ParseAndroidPage(body) : ParseiOSPage(body);
        Log.Error("Application info loaded empty data");
        return null;
    }

    private void Answer(ApplicationInfo? loaded)
    {
        // Both members are cleared before the call, so that a request started from within the
        // callback is not wiped out of operation afterwards.
        var callback = onLoaded;
        (operation, onLoaded) = (null, null);
        callback?.Invoke(loaded);
    }

    /// <summary>The lookup service's reply.</summary>
    public sealed record AppiOSLookup(ApplicationInfo?[]? results);
}
