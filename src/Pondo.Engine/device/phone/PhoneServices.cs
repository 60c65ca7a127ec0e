namespace Pondo.Engine;

/// <summary>The outside services of a phone. Unless a host gives others, they are the local stand-ins.</summary>
public sealed class PhoneServices
{
    public IAdMediation Ads { get; init; } = new LocalAdMediation();

    public IAppAnalytics AppAnalytics { get; init; } = new LocalAppAnalytics();

    public IEngineAnalytics EngineAnalytics { get; init; } = new LocalEngineAnalytics();

    public IAndroidBridge Android { get; init; } = new LocalPlugins();
}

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

/// <summary>The way to an Android phone's plug-in classes.</summary>
public interface IAndroidBridge
{
    object CurrentActivity { get; }

    /// <summary>Null when there is no class of that full name.</summary>
    IAndroidClass? OpenClass(string name);
}

public interface IAndroidClass : IDisposable
{
    object? CallStatic(string method, params object[] arguments);
}
