namespace Pondo.Engine;

/// <summary>The outside services of a phone. Unless a host gives others, they are the local stand-ins.</summary>
public sealed class PhoneServices
{
    public IAdMediation Ads { get; init; } = new LocalAdMediation();

    public IAppAnalytics AppAnalytics { get; init; } = new LocalAppAnalytics();

    public IEngineAnalytics EngineAnalytics { get; init; } = new LocalEngineAnalytics();

    public IAndroidBridge Android { get; init; } = new LocalPlugins();
}
