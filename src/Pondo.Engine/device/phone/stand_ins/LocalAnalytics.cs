/*
 * Each service appends every event or screen view as one JSON line to its own Journal in the data
 * folder.
 */
namespace Pondo.Engine;

/// <summary>Writes down what the app analytics would receive.</summary>
internal sealed class LocalAppAnalytics : IAppAnalytics
{
    private readonly Journal journal = new("app-analytics.jsonl");

    public string Name => "App Analytics";

    /// <summary>
    /// The parameters become one object keyed by name. Two with the same name make ToDictionary
    /// throw, and nothing is written.
    /// </summary>
    public void LogEvent(string name, params AnalyticsParameter[] parameters) =>
        journal.Append(new { name, parameters = parameters.ToDictionary(each => each.Name, each => each.Value) });

    public void SetCurrentScreen(string screenName, string screenClass) =>
        journal.Append(new { screenName, screenClass });
}

/// <summary>Writes down what the engine's analytics would receive.</summary>
internal sealed class LocalEngineAnalytics : IEngineAnalytics
{
    private readonly Journal journal = new("engine-analytics.jsonl");

    public string Name => "Engine Analytics";

    public bool LimitsUserTracking { get; set; }

    public bool CollectsDeviceStatistics { get; set; } = true;

    /// <summary>
    /// Without fields the line still has the property, as null.
    /// </summary>
    public void Send(string name, IReadOnlyDictionary<string, object>? fields = null) =>
        journal.Append(new { name, fields });
}
