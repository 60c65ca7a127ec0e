namespace Pondo.Engine;

/// <summary>An analytics service that takes screen views and events with typed parameters.</summary>
public interface IAppAnalytics
{
    string Name { get; }

    void LogEvent(string name, params AnalyticsParameter[] parameters);

    void SetCurrentScreen(string screenName, string screenClass);
}

/// <summary>A named integer, floating-point number or text.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, int value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, double value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, string value) => (Name, Value) = (name, value);

    public string Name { get; }

    public object Value { get; }
}

/// <summary>The engine's own analytics service, whose fields are texts, floats and 32-bit integers.</summary>
public interface IEngineAnalytics
{
    string Name { get; }

    bool LimitsUserTracking { get; set; }

    bool CollectsDeviceStatistics { get; set; }

    void Send(string name, IReadOnlyDictionary<string, object>? fields = null);
}
