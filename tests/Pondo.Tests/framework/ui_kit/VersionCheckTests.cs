/*
 * Runs the store version check against a local server that plays the store, and moves the game's
 * calendar between restarts to make a check due or not. The server reads the page field on each
 * request, so a test that changes the field before RestartAfter decides what the next check finds.
 * The outcome is read from the warning panel, the update button, the stored version and the log.
 */
using JOV;
using Microsoft.AspNetCore.Http;

namespace Pondo.Tests;

public sealed class VersionCheckTests : GameTest
{
    private const string Required = "requereVersionUpdateStr";

    private string? page = Page("1.2.0");

    [Fact]
    public void An_update_can_be_put_off_for_two_weeks()
    {
        using var store = OpenWithStore();
        Assert.Equal([$"/store/apps/details?id={App.Identifier}&hl=en"], store.Requests);
        Game.Tap(Game.Find<WarningPanel>().cancel_button);
        Assert.False(WarningPanel.IsShown || App.WantsToQuit);
        Assert.Single(Game.FindAll<UpdateAppButton>());

        // After half a day the panel returns from the stored version, with no second request.
        RestartAfter(days: 0.5);
        Assert.True(WarningPanel.IsShown);
        Assert.Single(store.Requests);

        RestartAfter(days: 15);
        Game.Tap(Game.Find<WarningPanel>().cancel_button);
        // Past the two weeks, cancel no longer puts the update off: the panel stays and the app
        // asks to quit.
        Assert.True(WarningPanel.IsShown && App.WantsToQuit);
    }

    /// <summary>
    /// Only the "1.10.2" row keeps the earlier "1.2.0", because its six characters are refused as a
    /// wrong size; the other rows leave the stored version empty, and the update button goes with
    /// it.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", 120, "", "no update required.")]
    [InlineData("1.10.2", 120, "1.2.0", "wrong version size 6 chars.")]
    [InlineData("Varies", 120, "", "not found version")]
    [InlineData("2.0b1", 120, "", "failed! Error: '2.0b1'")]
    [InlineData("2.0.0", 0, "", "failed! Error: the page ends early")]
    [InlineData(null, 0, "", "failed! Error:HTTP 500")]
    public void A_later_check_that_finds_no_update_shows_none(string? version, int tail, string kept, string logged)
    {
        using var store = OpenWithStore();
        page = version is null ? null : Page(version, tail);
        RestartAfter(days: 2);

        Assert.False(WarningPanel.IsShown);
        Assert.Equal(kept, Preferences.GetString(Required));
        Assert.Equal(kept != "", Game.FindAll<UpdateAppButton>().Count > 0);
        Assert.Contains(Game.Entries, entry => entry.Message.Contains(logged));
    }

    /// <summary>
    /// The padding matters: with a tail of 0 the check finds the page too short and fails.
    /// </summary>
    private static string Page(string version, int tail = 120) =>
        $"<div>Current Version</div><span>{version}</span>" + new string(' ', tail);

    private LoopbackServer OpenWithStore()
    {
        LoopbackServer store = new(context =>
        {
            // A request without this browser mark gets a 500, so the passing cases also prove that
            // the game sends it.
            var fromBrowser = context.Request.Headers.UserAgent.ToString().Contains("; WindowsNT 5.1;");
            if (page is null || !fromBrowser) context.Response.StatusCode = 500;
            return context.Response.WriteAsync(page ?? "");
        });
        Open(
            stage => stage.Canvas().AddElement("Update").Node.Add(new UpdateAppButton()),
            new() { Platform = Platform.Android },
            options => LoopbackServer.Trusting(options)
                .WithSettings(new { android_store_host = new Uri(store.Address).Authority }));
        return store;
    }

    private void RestartAfter(double days)
    {
        Game.Calendar.Now += TimeSpan.FromDays(days);
        Game.Restart();
        Game.UntilCurtainIsUp();
    }
}
