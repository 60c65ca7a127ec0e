/*
 * Checks how the promotion on the last page is read from store pages, cached and turned into a
 * link. OpenWith points the game's store hosts at a LoopbackServer, starts the phone and waits
 * until the promotion is stored or has failed. Store answers developer pages and app pages by the
 * request's path, and Asked shows which pages were fetched, in order. Parse tests the Android page
 * reader alone, without a request.
 */
using System.Text;
using JOV;
using JOV.ADS;
using JOV.AppStore;
using Microsoft.AspNetCore.Http;

namespace Pondo.Tests;

public sealed class StorePageTests : PhoneTest
{
    private const string AppPage = """
        <html><img src="icon.png"><h1 itemprop="name"><span>Otters &#38;Owls</span></h1>
        <a href="/store/apps/dev?id=7">us</a><img data-screenshot-item-index="0" srcset="shot.png 2x">
        <meta itemprop="description" content="Swim and hoot."><b>Current Version</b><i>12.0</i></html>
        """;

    private static LastPageContent Promotion => AdsManager.current!.LastPage!;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 349000)]
    [InlineData(220000, 130000)]
    public void An_android_page_is_cut_apart_at_its_markers(int before, int after)
    {
        OpenPhone();
        // In the case with 220000 characters in front, the page opens with another image, which
        // must not be taken for the icon.
        var decoy = before > 0 ? " <img src=\"advert.png\">" : "";
        var app = Parse(decoy.PadRight(before) + AppPage + new string(' ', after))!;
        Assert.Equal(
            ("icon.png", "Otters Owls", "store/apps/dev?id=7", "shot.png", "Swim and hoot.", "12.0"),
            (app.iconURL, app.name, app.accountId, app.imageURL, app.description, app.version));
        // A description of 100 characters is kept whole; one of 101 is cut to 95 with three dots
        // added.
        Assert.Equal(100, Parse(AppPage.Replace("Swim and hoot.", new('a', 100)))!.description.Length);
        Assert.Equal(new string('a', 95) + "...", Parse(AppPage.Replace("Swim and hoot.", new('a', 101)))!.description);
    }

    [Theory]
    [InlineData("<html>no picture</html>")]
    [InlineData("<html><img src=\"cut off")]
    public void A_wrong_page_answers_none_whether_or_not_it_can_be_kept(string page)
    {
        OpenPhone();
        Assert.Null(Parse(page));
        var dump = Path.Combine(Device.CacheFolder, "LastPageAdContent.data");
        Assert.Equal(page, File.ReadAllText(dump));
        File.Delete(dump);
        // A directory under the file's name makes writing the page fail, and the parser must still
        // answer null instead of throwing.
        Directory.CreateDirectory(dump);
        Assert.Null(Parse(page));
    }

    [Fact]
    public void The_android_promotion_is_fetched_and_then_cached_for_two_days()
    {
        using var store = Store(DeveloperPage("otters&admin=1"), AppPage);
        OpenWith(store, Platform.Android);
        // The id found on the developer page is escaped as one value, so its "&admin=1" does not
        // become a parameter of its own. The app page is asked for in Russian, the system language
        // that OpenWith sets.
        Assert.Equal(
            ["/store/apps/dev?id=0&hl=en", "/store/apps/details?id=otters%26admin%3D1&hl=ru"], Asked(store));
        LastPageContent expected = new(
            "Otters Owls",
            "Swim and hoot.",
            $"{store.Address}/store/apps/details?id=otters%26admin%3D1&referrer=utm_source%3DJOVTargetAd"
            + "%26utm_medium%3Djov_lastpage%26utm_campaign%3Dapp.pondo.adventure",
            "shot.png",
            "icon.png");
        Assert.Equal(expected, Promotion);

        // The days add up. After one day the stored promotion is used, after three it is still
        // used because the phone is offline, and on the same day with the network back it no
        // longer is.
        foreach (var (days, online, cached) in new[] { (1, true, true), (2, false, true), (0, true, false) })
        {
            (Game.Calendar.Now, Online) = (Game.Calendar.Now.AddDays(days), online);
            Game.Restart();
            UntilAdsStart();
            Assert.Equal(cached, Promotion == expected);
        }
    }

    /// <summary>
    /// The track id may be a number or a string of digits. It becomes part of the link's host name,
    /// so any other text gives an empty link. Without a bundle id the plain store address is used.
    /// STORE stands for the server's address, which is known only at run time.
    /// </summary>
    [Theory]
    [InlineData("""{"results":[{"trackId":55,"artistId":9,"bundleId":"a&b"}]}""",
        "https://go55.links.test/?link=STORE/us/app/id55&ibi=a%26b&isi=55"
        + "&utm_source=JOVTargetAd&utm_medium=jov_lastpage&utm_campaign=00&efr=1")]
    [InlineData("""{"results":[{"trackId":"55"}]}""", "STORE/us/app/id55")]
    [InlineData("""{"results":[{"trackId":"5.evil.test/","bundleId":"a"}]}""", "")]
    [InlineData("<html>not JSON</html>", "")]
    public void The_apple_promotion_links_only_to_a_sound_record(string lookup, string link)
    {
        using var store = Store(null, lookup);
        OpenWith(store, Platform.Ios);
        Assert.Equal(["/us/developer/id0", "/ru/lookup?id=55"], Asked(store));
        Assert.Equal(link.Replace("STORE", store.Address), Promotion.destinationURL);
    }

    [Fact]
    public void A_short_developer_page_or_a_malformed_account_leaves_the_default()
    {
        using var store = Store("<html><a href=\"/store/apps/details?id=otters\"></html>", AppPage);
        OpenWith(store, Platform.Android);
        AccountInfo account = new(Platform.Android, id => Story.Add($"{id}"));
        Assert.Null(account.LoadMostImportantApp("store/apps/dev?id=1&x=2"));
        // The callback runs once even for a malformed account, and the text form makes null and an
        // empty id look alike. The one request in the check below is the game's own for the
        // developer page, so the malformed account sent none.
        Assert.Equal([""], Story);
        Assert.Single(Asked(store));
        Assert.Equal(JOVSettings.settings.default_promotion.headline, Promotion.headline);
    }

    /// <summary>Without the version check's request for the game's own page.</summary>
    private static string[] Asked(LoopbackServer store) =>
        [.. store.Requests.Where(url => !url.Contains(App.Identifier))];

    private static ApplicationInfo? Parse(string page) =>
        new ApplicationInfoLoader(Platform.Android, null).ParseAndroidPage(Encoding.UTF8.GetBytes(page));

    /// <summary>
    /// The padding matters: the loader finds the link in a long page such as this, while the short
    /// page in the test above yields no app.
    /// </summary>
    private static string DeveloperPage(string id) =>
        $"{new string(' ', 190001)}<a href=\"/store/apps/details?id={id}\">{new string(' ', 20000)}";

    /// <summary>Without a developer page, it serves the Apple store's.</summary>
    private static LoopbackServer Store(string? developerPage, string appPage) => new(context =>
    {
        var applePage = $"{new string(' ', 15001)}{context.Request.Host}/us/app/otters "
            + $"&quot;targetId&quot;:&quot;55&quot;{new string(' ', 85000)}";
        // Both stores' developer paths contain "dev", and the app and lookup paths do not. The
        // Apple page is built for each request because it has to name the server's own host and
        // port.
        var isDeveloper = context.Request.Path.Value!.Contains("dev");
        return context.Response.WriteAsync(isDeveloper ? developerPage ?? applePage : appPage);
    });

    private void OpenWith(LoopbackServer store, Platform platform)
    {
        var host = new Uri(store.Address).Authority;
        OpenPhone(platform: platform, adjust: options => LoopbackServer
            .Trusting(options with { SystemLanguage = "Russian" })
            .WithSettings(new
            {
                android_store_host = platform == Platform.Android ? host : "",
                apple_store_host = host,
                apple_lookup_host = host,
                dynamic_link_prefix = "go",
                dynamic_link_domain = "links.test",
            }));

        UntilAdsStart();
        // Waiting for either outcome lets tests with a bad page go on as soon as the failure is
        // logged.
        Game.Until(() => Preferences.Has(LastPageAd.updateTargetTimeStampPref)
            || Game.Entries.Any(entry => entry.Message.Contains("Last Page Ad init failed")));
    }
}
