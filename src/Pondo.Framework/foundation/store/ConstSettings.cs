using JOV.AppStore;

namespace JOV;

/// <summary>The application in the store: its alias, the links to its page, and its version as a number.</summary>
public static class ConstSettings
{
    public static string GetApplicationAlias() => GetApplicationAlias(Device.Platform);

    /// <summary>The identifier that the store lists the application under; empty while that is not known.</summary>
    public static string GetApplicationAlias(Platform platform)
    {
        if (platform != Platform.Ios) return App.Identifier;
        return ApplicationInfo.GetCurrent() is { bundleId: App.Identifier } record ? record.trackId : "";
    }

    /// <summary>Empty on the desktop, which has no store, and where the store's host is not set.</summary>
    public static string GetMarketURL(string? app_alias)
    {
        if (app_alias is not { Length: >= 2 })
        {
            Log.Error("ConstSettings: GetMarketURL( app_alias ) is empty");
            return "";
        }

        return Device.Platform switch
        {
            Platform.Android => "market://details?id=" + app_alias,
            Platform.Ios when JOVSettings.settings.apple_store_host is { Length: > 0 } host =>
                $"https://{host}/us/app/id{app_alias}",
            _ => "",
        };
    }

    /// <summary>The link to a store page that also tells the store where the visit came from.</summary>
    public static string GetUTMLink(
        string? app_alias, string? utm_source, string? utm_medium, string? utm_campaign, string? bundleName)
    {
        var link = GetMarketURL(app_alias);
        if (link == "" || string.IsNullOrEmpty(utm_source)) return link;
        if (Device.Platform == Platform.Android)
        {
            return link + "&referrer=utm_source%3D" + utm_source
                + Optional("%26utm_medium%3D", utm_medium) + Optional("%26utm_campaign%3D", utm_campaign);
        }

        var settings = JOVSettings.settings;
        if (settings.dynamic_link_domain == "") return link;
        return $"https://{settings.dynamic_link_prefix}{app_alias}.{settings.dynamic_link_domain}/"
            + $"?link=https://{settings.apple_store_host}/app/apple-store/id{app_alias}"
            + (string.IsNullOrEmpty(bundleName) ? "" : $"&ibi={bundleName}&isi={app_alias}")
            + "&utm_source=" + utm_source
            + Optional("&utm_medium=", utm_medium) + Optional("&utm_campaign=", utm_campaign) + "&efr=1";
    }

    public static string GetApplicationMarketURL()
    {
        var alias = GetApplicationAlias();
        return GetUTMLink(alias, "OpenSelf", "jov_referral", null, alias);
    }

    public static uint GetVersionNumber() => GetVersionNumber(App.Version);

    /// <summary>The text's digits read as one number, so "1.2.3" is 123; 1 when they make none.</summary>
    public static uint GetVersionNumber(string? version_str) =>
        uint.TryParse(string.Concat((version_str ?? "").Where(char.IsAsciiDigit)), out var number) ? number : 1;

    private static string Optional(string key, string? value) => string.IsNullOrEmpty(value) ? "" : key + value;
}
