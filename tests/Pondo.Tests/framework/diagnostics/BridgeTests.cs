/*
 * Acts on a simulated phone through the JOV classes and checks the JSON lines that reach
 * analytics, vibration and notifications. Each test opens its phone first, because the lines, the
 * stored settings and the error log belong to that running game. Lines and Notifications read back
 * what was recorded. Game.TakeErrors also empties the log, so a later call returns just what was
 * logged since the previous one.
 */
using JOV;
using JOV.AnalyticsLog;

namespace Pondo.Tests;

public sealed class BridgeTests : PhoneTest
{
    [Fact]
    public void Each_analytics_service_gets_the_fields_in_its_own_types()
    {
        // Opening the phone already logs StartApplication with no parameters, so the test's own
        // event is looked up as the last line.
        OpenPhone();
        var (text, cut) = (new string('a', 150), new string('a', 100));
        AnalyticsManager.Log(
            "Custom",
            new() { ["big"] = 7L, ["half"] = 0.5, ["yes"] = true, ["none"] = null!, ["text"] = $" {text}" });

        Assert.Contains("""{"name":"StartApplication","parameters":{}}""", Lines("app-analytics.jsonl"));
        // The app service keeps numbers as numbers, but turns true into the text "True" and null
        // into 0. The text is trimmed before it is cut to 100 characters: cutting first would
        // spend one of them on the leading space and leave 99 letters.
        Assert.Equal(
            $$$"""{"name":"Custom","parameters":{"big":7,"half":0.5,"yes":"True","none":0,"text":"{{{cut}}}"}}""",
            Lines("app-analytics.jsonl")[^1]);
        // The engine service takes the same event with its values as text, keeps null, and neither
        // trims nor shortens: the space and all 150 letters arrive.
        Assert.Equal(
            $$$"""{"name":"Custom","fields":{"big":"7","half":"0.5","yes":"True","none":null,"text":" {{{text}}}"}}""",
            Lines("engine-analytics.jsonl")[^1]);

        // A long beyond the number range the sink accepts is logged as an error instead of thrown
        // to the caller, and no line is written for the event.
        AnalyticsServiceSink.Log("Huge", new() { ["number"] = long.MaxValue });
        Assert.Contains("OverflowException", Assert.Single(Game.TakeErrors()));
        Assert.DoesNotContain("Huge", Lines("app-analytics.jsonl")[^1]);
    }

    [Fact]
    public void Vibration_that_was_switched_off_stays_off_after_a_restart()
    {
        OpenPhone();
        Vibration.Vibrate(20);
        // Saving is what carries the choice over the restart; the call for 30 ms afterwards must
        // leave no line beside the earlier 20.
        Vibration.SetEnabled(false, save_settings: true);
        Game.Restart();
        Vibration.Vibrate(30);
        Assert.Equal(["""{"milliseconds":20}"""], Lines("vibration.jsonl"));
    }

    [Fact]
    public void A_missing_plug_in_is_reported_once_and_then_left_alone()
    {
        OpenPhone(adjust: options => options with { Services = () => new() { Android = new NoPlugins() } });
        Vibration.Vibrate(20);
        // Switching vibration on again must not bring the report back: three calls end in one
        // error.
        Vibration.SetEnabled(true, save_settings: false);
        Vibration.Vibrate(20);
        Assert.Contains("class not found!", Assert.Single(Game.TakeErrors()));

        new NativeNotifications.Builder("a", "b").DelaySeconds(1).Build();
        Assert.Null(NativeNotifications.GetAllNotifications());
        Assert.Collection(
            Game.TakeErrors(),
            line => Assert.Contains("Exeption in method cancelObsoleteNotifications with 1 args", line),
            failure => Assert.Contains(nameof(TypeLoadException), failure));
    }

    [Fact]
    public void The_menu_schedules_its_reminder_for_tomorrow_however_often_it_is_built()
    {
        OpenPhone(Scenes.MainMenu, adjust: options => options with { SystemLanguage = "German" });
        Game.Advance(3);
        Game.Find<NotificationBuilder>().Build();

        // Notification times travel as Unix milliseconds, so the expected moment is converted the
        // same way.
        var time = new DateTimeOffset(2026, 6, 2, 17, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        var expected = $$"""{"id":1,"title":"Pondo is ready to go!","message":"The backpacks are packed. Shall """
            + $$"""we walk on up the mountain?","targetTime":{{time}},"repeatRate":0,"intentInfo":"","sound":1,"""
            + "\"visibleIcon\":1,\"url\":\"\",\"backgroundName\":\"jov_style_1\","
            + "\"smallIconName\":\"ic_notify_small_gamepad\",\"styleName\":\"jov_notification_default\"}";
        // One request comes from the menu itself and one from the explicit Build. Both must be
        // identical, and a German device gets the English text here.
        Assert.Equal([expected, expected], Notifications().Select(request => request.GetRawText()));
        Assert.Single(Lines("notifications.jsonl"), line => line.Contains("cancelObsoleteNotifications"));
    }

    [Fact]
    public void A_repeating_notification_is_built_once_but_not_spent_without_a_text()
    {
        OpenPhone();
        // Without a text this Build fails, and so does the builder without a time below. Neither
        // may use up the single build of id 9, so "Salut" is still scheduled and "Encore" is then
        // ignored.
        Build();
        new NativeNotifications.Builder("no", "time").Build();
        Assert.Equal(2, Game.TakeErrors().Length);
        Build(new NotificationBuilder.LocalizedNotify("French", "Salut", ""));
        Build(new NotificationBuilder.LocalizedNotify("French", "Encore", ""));
        Assert.Equal("Salut", Assert.Single(Notifications()).GetProperty("title").GetString());

        static void Build(params NotificationBuilder.LocalizedNotify[] texts) =>
            new NotificationBuilder { info = new() { id = 9, repeatRate = 1 }, localizedText = texts }.Build();
    }

    /// <summary>
    /// Has an activity but finds no class under any name, so calls fail at the class lookup and not
    /// earlier.
    /// </summary>
    private sealed class NoPlugins : IAndroidBridge
    {
        public object CurrentActivity => this;

        public IAndroidClass? OpenClass(string name) => null;
    }
}
