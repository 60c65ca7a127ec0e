namespace JOV.AssetBundles;

/// <summary>Fetches the bundle that holds the manifest, with no retries and no update prompt.</summary>
public sealed class LoadManifestBundle : LoadAssetBundle
{
    private SafeEvent<Action<BundleManifest?>>? OnLoadDone;

    public LoadManifestBundle() : this(GetMainManifestURL()) { }

    public LoadManifestBundle(string manifest_url) : base(manifest_url) =>
        AllowUpdateApp(false).AllowRestartAfterError(false).OnComplete(OnBundleLoadDone);

    /// <summary>It lies beside the bundles and is named after the platform's folder.</summary>
    public static string GetMainManifestURL() =>
        (BundlesManager.GetBundle(BundlesManager.localizedBundle).path with
        {
            postfix = PathInfo.GetPlatformFolderName(),
        }).Path();

    public LoadManifestBundle OnComplete(Action<BundleManifest?>? callback)
    {
        OnLoadDone += callback;
        return this;
    }

    private void OnBundleLoadDone(Bundle? bundle)
    {
        OnLoadDone?.InvokeAndClear([bundle?.Load<BundleManifest>(BundleManifest.AssetName)]);
        if (bundle is not null) NextFrameCall.Add(bundle.Unload);
    }
}
