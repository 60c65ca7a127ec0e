/*
 * Chooses what the cross-promotion page advertises and hands it to the running manager. Init uses
 * the cached choice when it is recent or the device is offline. Otherwise it puts up the default
 * and starts a chain of lookups: the current app's account, that account's most important app,
 * then that app's details. Promote builds the page from the details, shows it and caches it, while
 * a failure in the later steps goes to FallBack, which tries the cache again.
 */
using System.Text.Json;
using JOV.ADS;
using JOV.AppStore;

namespace JOV;

/// <summary>Fills the mediation service's cross-promotion page with the first app on the developer's page.</summary>
public static class LastPageAd
{
    public const string updateTargetTimeStampPref = "LastPageAdTaregetUpdaeTime";
    public const string cacheTargetInfoFile = "LastPageAdTargetInfo.json";

    private const double CacheDays = 2;

    private static string CachePath => Path.Combine(Device.CacheFolder, cacheTargetInfoFile);

    /// <summary>
    /// Any other platform is treated as Apple's, with numeric store ids and its link forms.
    /// </summary>
    private static bool IsAndroid => Device.Platform == Platform.Android;

    public static void Init()
    {
        var isStale = Utils.HasTimePassed(updateTargetTimeStampPref, CacheDays);
        // With CacheDays at 2, a one-day-old cache is used without a lookup, and a three-day-old
        // one only when offline. If the cache cannot be used, the lookup is tried in either case.
        if ((!isStale || !Device.IsOnline) && TryInitFromCache()) return;

        // Put up before the lookups, so that the page has content while they run and keeps it if
        // they fail.
        Put(DefaultContent());
        if (ApplicationInfo.GetCurrent() is not { } current) Warn("AppStore info of current Application not found");
        else if (current.accountId == "") Warn("Acount ID for current Application not found");
        else new AccountInfo(Device.Platform, OnMostImportantAppLoaded).LoadMostImportantApp(current.accountId);
    }

    /// <summary>
    /// Pays no heed to age, which Init judges. On false the page is left as it was.
    /// </summary>
    public static bool TryInitFromCache()
    {
        if (!File.Exists(CachePath)) return false;
        LastPageContent? cached = null;
        Utils.Try(() => cached = ReadCache(), "Read Last Page Ad Content from Cache");
        // Covers both a failed read, which leaves cached null, and content without a link, which
        // would lead nowhere.
        if (string.IsNullOrEmpty(cached?.destinationURL)) return false;
        Put(cached);
        AdsManager.Log("Last Page Ad init from cache");
        return true;
    }

    public static void OnMostImportantAppLoaded(string? appId)
    {
        if (string.IsNullOrEmpty(appId))
        {
            FallBack("Target Application ID not found");
            return;
        }

        // The id has a different meaning on each platform: a bundle id on Android, a numeric track
        // id elsewhere. It is stored in the matching field and picks the matching address.
        ApplicationInfoLoader loader = new(Device.Platform, OnApplicationInfoLoaded)
        {
            info = IsAndroid ? new() { bundleId = appId } : new() { trackId = appId },
        };
        loader.LoadAppInfo(IsAndroid
            ? ApplicationInfoLoader.GetAndroidAppInfoURL(appId, Device.SystemLanguage)
            : ApplicationInfoLoader.GetiOSAppInfoURLByiTunesId(appId, Device.SystemLanguage));
    }

    /// <summary>
    /// Only a target with a usable id reaches Promote. The number check has to come before
    /// AppleLink, which puts the id into a host name.
    /// </summary>
    public static void OnApplicationInfoLoaded(ApplicationInfo? info)
    {
        if (info is null) FallBack("Target Application Info not loaded");
        else if (IsAndroid && info.bundleId == "") FallBack("Target Application bundle ID is empty");
        else if (IsAndroid) Promote(info, AndroidLink(info));
        else if (info.trackId == "") FallBack("Target Application iTunes ID is empty");
        else if (!StorePages.IsNumber(info.trackId)) FallBack("Target Application iTunes ID is not a number");
        else Promote(info, AppleLink(info));
    }

    /// <summary>
    /// Throws on a missing or malformed file, so call it inside Utils.Try.
    /// </summary>
    private static LastPageContent? ReadCache() =>
        JsonSerializer.Deserialize<LastPageContent>(File.ReadAllText(CachePath), ApplicationInfo.Json);

    private static LastPageContent DefaultContent()
    {
        var promotion = JOVSettings.settings.default_promotion;
        var link = IsAndroid ? promotion.android_url : promotion.ios_url;
        return new(promotion.headline, promotion.text, link, promotion.image_url, promotion.icon_url);
    }

    /// <summary>
    /// In the referrer, %3D and %26 stand for = and &amp;. Left unencoded, the &amp; would end the
    /// referrer and split off the campaign fields as parameters of the store page.
    /// </summary>
    private static string AndroidLink(ApplicationInfo target) => StorePages.Address(
        JOVSettings.settings.android_store_host,
        $"store/apps/details?id={Uri.EscapeDataString(target.bundleId)}"
        + $"&referrer=utm_source%3DJOVTargetAd%26utm_medium%3Djov_lastpage%26utm_campaign%3D{App.Identifier}");

    /// <summary>The target's id becomes a part of a host name here, so it must have been checked.</summary>
    private static string AppleLink(ApplicationInfo target)
    {
        var settings = JOVSettings.settings;
        var page = StorePages.Address(settings.apple_lookup_host, $"us/app/id{target.trackId}");
        // The tracked link needs both a bundle id and a link domain. Without either, the plain
        // store page is used.
        if (target.bundleId == "" || settings.dynamic_link_domain == "") return page;
        // The id follows the prefix directly: prefix p, id 42 and domain d give the host p42.d.
        return $"https://{settings.dynamic_link_prefix}{target.trackId}.{settings.dynamic_link_domain}/?link={page}"
            + $"&ibi={Uri.EscapeDataString(target.bundleId)}&isi={target.trackId}"
            + "&utm_source=JOVTargetAd&utm_medium=jov_lastpage"
            + $"&utm_campaign={Uri.EscapeDataString(ApplicationInfo.GetCurrent()?.trackId ?? "")}&efr=1";
    }

    private static void Promote(ApplicationInfo app, string link)
    {
        LastPageContent content =
            new(app.name, ApplicationInfo.Shorten(app.description), link, app.imageURL, app.iconURL);
        // Only a successful lookup sets the time, so after a failed one an overdue refresh stays
        // overdue and is tried at the next Init.
        Utils.SetCurrentTimeToPref(updateTargetTimeStampPref);
        Put(content);
        Utils.Try(Save, "Save Last Page Ad Content to cache");

        void Save()
        {
            // WriteAllText does not create missing folders.
            Directory.CreateDirectory(Device.CacheFolder);
            File.WriteAllText(CachePath, JsonSerializer.Serialize(content));
        }
    }

    /// <summary>
    /// Does nothing while there is no manager, so content put too early is not kept.
    /// </summary>
    private static void Put(LastPageContent content) => AdsManager.current?.LastPage = content;

    private static void Warn(string reason) => AdsManager.LogWarning($"Last Page Ad init failed: {reason}");

    /// <summary>
    /// The cache may be out of date here but is still preferred. If it cannot be used, the default
    /// that Init put up stays.
    /// </summary>
    private static void FallBack(string reason)
    {
        Warn(reason);
        TryInitFromCache();
    }
}

/// <summary>What the cross-promotion page shows until the store has told of something better.</summary>
public sealed record PromotionSettings(
    string headline = "",
    string text = "",
    string android_url = "",
    string ios_url = "",
    string image_url = "",
    string icon_url = "");
