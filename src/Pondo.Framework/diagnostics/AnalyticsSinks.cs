/*
 * Forwards the game's analytics events to two services, each through its own static sink. Both
 * subscribe to AnalyticsManager.OnLogEvent at startup, and from then on each event reaches both
 * Log methods with the same fields, which neither sink may modify. Each sink handles screen and
 * application events separately and converts other values to types it passes on.
 */
using System.Globalization;
using Fields = System.Collections.Generic.Dictionary<string, object>;

namespace JOV.AnalyticsLog;

/// <summary>Passes the game's events on to the app analytics, within that service's limits.</summary>
public static class AnalyticsServiceSink
{
    private const int LongestName = 40;
    private const int LongestText = 100;

    private static IAppAnalytics Service => Device.Services.AppAnalytics;

    [Startup]
    public static void Subscribe()
    {
        AwakeStatic.Done(typeof(AnalyticsServiceSink));
        AnalyticsManager.OnLogEvent += Log;
    }

    /// <summary>
    /// The name is cut before Send compares it, and missing fields become an empty set, so Send
    /// never sees null.
    /// </summary>
    public static void Log(string event_name, Fields? fields) =>
        Utils.Try(() => Send(Cut(event_name, LongestName), fields ?? []), Service.Name);

    /// <summary>
    /// The invariant culture keeps numbers the same on every device: a decimal 1.5 is "1.5" even
    /// where a comma is usual.
    /// </summary>
    internal static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static void Send(string name, Fields fields)
    {
        switch (name)
        {
            case nameof(AnalyticsEvents.StartApplication) or nameof(AnalyticsEvents.CloseApplication):
                Service.LogEvent(name);
                break;
            case nameof(AnalyticsEvents.LogScreen):
                // Needs a "message" field, since the indexer throws when the key is absent.
                Service.SetCurrentScreen(TextOf(fields["message"]), "game.scene");
                break;
            default:
                Service.LogEvent(name, [.. fields.Select(field => Parameter(field.Key, field.Value))]);
                break;
        }
    }

    /// <summary>
    /// Null is sent as 0 and numbers stay numbers. Anything else becomes text, trimmed first so
    /// that outer spaces do not use up the 100 characters; true is sent as "True".
    /// </summary>
    private static AnalyticsParameter Parameter(string name, object? value) => value switch
    {
        null => new(name, 0),
        int or long => new(name, Convert.ToInt32(value)),
        float or double => new(name, Convert.ToDouble(value)),
        _ => new(name, Cut(TextOf(value).Trim(), LongestText)),
    };

    /// <summary>
    /// A name of 45 characters keeps its first 40; a shorter one is returned as it is.
    /// </summary>
    private static string Cut(string text, int length) => text.Length > length ? text[..length] : text;
}

/// <summary>Passes the game's events on to the engine's analytics, which may not track the player.</summary>
public static class AnalyticsEngineSink
{
    private static IEngineAnalytics Service => Device.Services.EngineAnalytics;

    [Startup(StartupPhase.BeforeFirstScene)]
    public static void Subscrbe()
    {
        AwakeStatic.Done(typeof(AnalyticsEngineSink));
        // Both settings come before the subscription, so they are in place when the first event
        // arrives through it.
        Service.LimitsUserTracking = true;
        Service.CollectsDeviceStatistics = false;
        AnalyticsManager.OnLogEvent += Log;
    }

    public static void Log(string event_name, Fields? fields) =>
        Utils.Try(() => Send(event_name, fields ?? []), Service.Name);

    private static void Send(string name, Fields fields)
    {
        switch (name)
        {
            case nameof(AnalyticsEvents.LogScreen):
                // A screen event without fields is dropped, as there is no screen to name.
                if (fields.Count > 0) Service.Send(name, new Fields { ["screen"] = fields["message"] });
                break;
            // The two application events go out without fields even if they have some; any other
            // event takes this branch only when it has none.
            case nameof(AnalyticsEvents.StartApplication) or nameof(AnalyticsEvents.CloseApplication):
            case var _ when fields.Count == 0:
                Service.Send(name);
                break;
            default:
                // A copy, since the other sink is handed the same fields.
                Service.Send(name, fields.ToDictionary(field => field.Key, field => Accepted(field.Value)));
                break;
        }
    }

    /// <summary>
    /// Null, string, float and int pass unchanged. Other types become invariant text, so a long 5
    /// is sent as "5" and a double 0.5 as "0.5".
    /// </summary>
    private static object Accepted(object value) =>
        value is null or string or float or int ? value! : AnalyticsServiceSink.TextOf(value);
}
