/*
 * Checks how localized text is parsed, downloaded, cached and replaced by the main language when a
 * download fails. The parsing theory calls LocalizationText directly. The two download tests run a
 * headless game against a loopback web server through Boot, whose settings point the text path at
 * that server. Table builds the JSON that the server sends and that the cache file must match.
 */
using JOV;
using JOV.Localization;
using Microsoft.AspNetCore.Http;
using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class TextTableTests
{
    /// <summary>
    /// A null expectation means TryParse returned false; a table without the key would give "none"
    /// instead. The accepted rows also fix details: of two entries with key "k" the first wins, " k
    /// " is trimmed, and the comma in the quoted "a, b" does not split the cell. A table without a
    /// Russian column is refused.
    /// </summary>
    [Theory]
    [InlineData(TextFormat.JsonSeveralRoot, """{"data":[{"key":"k","text":"a, b"},{"key":"k","text":"second"}]}""", "a, b")]
    [InlineData(TextFormat.XmlSingleRoot, """<LocalizationText><data><String key="k" text="a, b"/></data></LocalizationText>""", "a, b")]
    [InlineData(TextFormat.Obsolete, "Keys,English,Russian\r\n k ,no,\"a, b\"\n", "a, b")]
    [InlineData(TextFormat.Obsolete, "Keys,English\nk,no", null)]
    [InlineData(TextFormat.JsonSingleRoot, """{"data":[{"key":""", null)]
    [InlineData(TextFormat.JsonSingleRoot, """{"data":7}""", null)]
    [InlineData(TextFormat.XmlSingleRoot, "<Other/>", null)]
    [InlineData(TextFormat.XmlSingleRoot, """<!DOCTYPE a [<!ENTITY e "x">]><LocalizationText><data/></LocalizationText>""", null)]
    public void A_table_is_read_or_refused(TextFormat format, string content, string? text) =>
        Assert.Equal(text, LocalizationText.TryParse(content, format, out var table, "Russian") ? table["k", "none"] : null);

    [Fact]
    public void A_downloaded_table_is_cached_and_a_spoilt_cache_is_fetched_again()
    {
        using var server = new LoopbackServer(context => context.Response.WriteAsync(Table("from afar")));
        using var game = Boot(server, trusted: true);
        Assert.Equal("from afar", LocalizationManager.GetString("k"));

        game.Restart();
        Assert.Equal("from afar", LocalizationManager.GetString("k"));
        // One request after two starts shows that the second start read the cache.
        Assert.Equal(["/Textrussian.json"], server.Requests);

        // The file name carries the language and the application version. Once the file is spoilt,
        // the next start must write the downloaded text back without logging an error.
        var cached = Path.Combine(Device.CacheFolder, "CachedText", $"Textrussian{App.Version}.t");
        File.WriteAllText(cached, "{ broken");
        game.Restart();
        Assert.Equal(Table("from afar"), File.ReadAllText(cached));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A 404 and a 200 whose body is no table both end in the English text. In the untrusted row
    /// neither language arrives, so localization_text stays null.
    /// </summary>
    [Theory]
    [InlineData(404, true, "main")]
    [InlineData(200, true, "main")]
    [InlineData(200, false, null)]
    public void A_failed_download_falls_back_to_the_main_language(int status, bool trusted, string? text)
    {
        using var server = new LoopbackServer(context =>
        {
            if (context.Request.Path == "/Textenglish.json") return context.Response.WriteAsync(Table("main"));
            context.Response.StatusCode = status;
            return context.Response.WriteAsync("<html>");
        });
        using var game = Boot(server, trusted);

        Assert.Equal(text, LocalizationManager.localization_text?["k", ""]);
        Assert.Contains(game.Entries, entry => entry.Message == "LocalizationManager: Text file for Russian not found !");
    }

    private static string Table(string text) => $$"""{"data":[{"key":"k","text":"{{text}}"}]}""";

    private static HeadlessGame Boot(LoopbackServer server, bool trusted)
    {
        // The doubled dollar sign makes single braces literal JSON and double braces the
        // interpolation.
        var settings = $$"""{ "locale_text_format": "JsonSingleRoot", "localized_text_path": { "prefix": "{{server.Address}}/Text" } }""";
        var game = new HeadlessGame(new() { Scene = "Empty" }, options => (trusted ? LoopbackServer.Trusting(options) : options) with
        {
            SystemLanguage = "Russian",
            Catalog = options.Catalog.WithScene("Empty", _ => { }),
            ResourceOverrides = new Dictionary<string, string?> { [JOVSettings.ResourcePath] = settings },
        });
        game.UntilScene("Empty");
        return game;
    }
}
