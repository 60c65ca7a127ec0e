namespace Pondo.Engine;

/// <summary>The service's own banner for a scene that wants to run it alone: it shows while this is enabled.</summary>
public sealed class SceneBanner : Component
{
    public required IAdManager Manager { get; init; }

    protected override void OnEnable() => Manager.Show(AdKind.Banner);

    protected override void OnDisable() => Manager.HideBanner();
}
