/*
 * Checks what is stored and sent around the shop side of the game: permitted ad kinds, analytics
 * events, store links and version numbers. AdsInterop, AnalyticsManager and ConstSettings are
 * static, so each test prepares preferences or opens a game with its own options before it asks
 * them. Their events are noted in Story to check both the content and the number of announcements.
 */
using JOV;
using JOV.ADS;
using JOV.ADS.Core;
using static JOV.ADS.AdTypeFlags;

namespace Pondo.Tests;

public sealed class StoreTests : FoundationTest
{
    private const string EnabledKey = "typesadsavailable";

    /// <summary>
    /// A stored value wins over the AdmobDisabled switch: 9 keeps Small even with the switch on,
    /// while nothing stored leaves Rewarded alone. The value 64 ends like no stored value at all.
    /// </summary>
    [Theory]
    [InlineData(null, 0, Small | Interstitial | Rewarded)]
    [InlineData(null, 1, Rewarded)]
    [InlineData(9, 1, Small | Rewarded)]
    [InlineData(64, 0, Small | Interstitial | Rewarded)]
    public void Stored_ad_kinds_are_held_between_the_limits(int? stored, int disabled, AdTypeFlags expected)
    {
        if (stored is { } kinds) Preferences.SetInt(EnabledKey, kinds);
        Preferences.SetInt("AdmobDisabled", disabled);
        // The first argument is the most that may be enabled and the second the least, so Rewarded
        // is in every result and Native in none.
        AdsInterop.InitAndGetAd(Everything & ~Native, Rewarded);
        Assert.Equal(expected, AdsInterop.enabledAds);
    }

    [Fact]
    public void Only_changes_are_announced_except_of_an_ads_visibility()
    {
        AdsInterop.OnEnabledAdsChanged += kinds => Story.Add($"{kinds}");
        AdsInterop.OnMuteSoundsChanged += muted => Story.Add($"muted {muted}");
        AdsInterop.OnFullscreenAdVisibilityChanged += visible => Story.Add($"ad {visible}");
        Assert.False(Preferences.Has(EnabledKey));
        Preferences.SetInt("AdmobDisabled", 1);

        // The second round assigns the same values. Kinds and muting are announced once, but an
        // ad's visibility both times.
        for (var i = 0; i < 2; i++)
        {
            (AdsInterop.enabledAds, AdsInterop.muteSounds, AdsInterop.isFullscreenAdVisible) = (Small, true, false);
        }

        AssertStory("Small", "muted True", "ad False", "ad False");
        // Setting the kinds stores them and removes the AdmobDisabled switch.
        Assert.Equal((1, false), (Preferences.GetInt(EnabledKey), Preferences.Has("AdmobDisabled")));
    }

    [Theory]
    [InlineData(Platform.Android, new[] { "StartApplication ", "LogScreen message:GameMap_2", "Promo size:3" })]
    [InlineData(Platform.Desktop, new string[0])]
    public void Analytics_reports_the_start_screens_and_events_on_phones_only(Platform platform, string[] expected)
    {
        Open(Options with { Platform = platform });
        AnalyticsManager.OnLogEvent += (name, fields) =>
            Story.Add($"{name} {AnalyticsManager.ConvertFieldsToString(fields)}");
        // The mode is added to the name of the map screen, giving GameMap_2.
        AnalyticsManager.game_mode = 2;
        Tick();
        // A scene of this name must not be reported as a screen.
        SceneGraph.Active = SceneGraph.Create("None");
        SceneGraph.Load("GameMap");
        Tick();
        AnalyticsManager.Log(AnalyticsEvents.Promo, "size", 3);
        // One character over the limit of 40: the event is refused with an error, on the desktop
        // too, where nothing else is reported.
        AnalyticsManager.Log(new string('x', 41));

        AssertStory(expected);
        AssertErrors("Analytics ► Invalid parameter name: Param names can be 1..40 characters long!");
    }

    /// <summary>
    /// The desktop has no link. On iOS the store host is required and the link domain alone gives
    /// nothing; with both, the prefix "go" and track id 42 form the subdomain go42. Android needs
    /// neither host and passes the source on as an escaped referrer.
    /// </summary>
    [Theory]
    [InlineData(Platform.Desktop, "store.test", "link.test", "")]
    [InlineData(Platform.Ios, "", "link.test", "")]
    [InlineData(Platform.Ios, "store.test", "", "https://store.test/us/app/id42")]
    [InlineData(Platform.Ios, "store.test", "link.test", "https://go42.link.test/?link=https://store.test"
        + "/app/apple-store/id42&ibi=42&isi=42&utm_source=OpenSelf&utm_medium=jov_referral&efr=1")]
    [InlineData(Platform.Android, "", "", "market://details?id=" + App.Identifier
        + "&referrer=utm_source%3DOpenSelf%26utm_medium%3Djov_referral")]
    public void The_store_link_follows_the_platform_and_the_hosts(
        Platform platform, string apple_store_host, string dynamic_link_domain, string expected)
    {
        var options = Options.WithSettings(new { apple_store_host, dynamic_link_domain, dynamic_link_prefix = "go" })
            .WithResource("iOSAppStoreInfo.json", $$"""{ "bundleId": "{{App.Identifier}}", "trackId": 42 }""");
        Open(options with { Platform = platform });
        Assert.Equal(expected, ConstSettings.GetApplicationMarketURL());
    }

    [Fact]
    public void The_store_record_of_another_app_gives_no_link()
    {
        // The record's bundle id is not that of this app, so its track id must not be used,
        // although the host is set.
        var options = Options.WithSettings(new { apple_store_host = "store.test" })
            .WithResource("iOSAppStoreInfo.json", """{ "bundleId": "another.app", "trackId": "42" }""");
        Open(options with { Platform = Platform.Ios });
        Assert.Equal("", ConstSettings.GetApplicationMarketURL());
        AssertErrors("GetMarketURL( app_alias ) is empty");
    }

    /// <summary>
    /// The digits are joined, so "v2b17" gives 217. Text without digits and null give 1, and so
    /// does 12345678901, which is more than a uint can hold.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 123)]
    [InlineData("v2b17", 217)]
    [InlineData("beta", 1)]
    [InlineData(null, 1)]
    [InlineData("12345.678901", 1)]
    public void A_version_number_is_the_digits_of_its_text(string? text, uint expected) =>
        Assert.Equal(expected, ConstSettings.GetVersionNumber(text));
}
