namespace JOV;

/// <summary>Shows a placeholder while the device has no network.</summary>
public sealed class NoInternetPlug : Component
{
    private Routine? action;

    public required Node plug { get; init; }

    /// <summary>Whether it does nothing while the bundle storage is off.</summary>
    public bool forAssetBundlesOnly { get; init; }

    public void Refresh() => plug.Active = !Device.IsOnline;

    protected override void OnEnable()
    {
        if (forAssetBundlesOnly && !JOVSettings.settings.asset_bundle_storage_enabled) return;
        Refresh();
        action = this.InvokeRepeating(Refresh, 1);
    }

    protected override void OnDisable()
    {
        action?.Stop();
        action = null;
    }
}
