using static JOV.AssetBundles.BundlesManager;

namespace JOV.AssetBundles;

/// <summary>
/// Fetches the bundle that holds the manifest, with no retries and no update prompt. When the fetch fails, the manifest
/// that the cache holds is handed on instead, so that the bundles keep the hashes under which they were cached.
/// </summary>
public sealed class LoadManifestBundle : LoadAssetBundle
{
    private SafeEvent<Action<BundleManifest?>>? OnLoadDone;
    private UInt128? fallback;

    public LoadManifestBundle() : this(GetMainManifestURL()) { }

    public LoadManifestBundle(string manifest_url) : base(manifest_url) =>
        AllowUpdateApp(false).AllowRestartAfterError(false).OnComplete(OnBundleLoadDone);

    /// <summary>Whether the manifest handed on is the cached one that stands in for a failed fetch.</summary>
    public bool isFallback { get; private set; }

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

    /// <summary>A bundle without a manifest in it is no manifest bundle, and never enters the cache.</summary>
    protected override bool Fits(Bundle bundle) => bundle.Load<BundleManifest>(BundleManifest.AssetName) is not null;

    protected override Steps GetInstruction()
    {
        yield return Wait.For(base.GetInstruction());
        if (fallback is not { } cached || isDone) yield break;

        LogMessage($"Use cached manifest: {bundle_url}");
        var opening = BundleCache.OpenAsync(bundle_url, cached, Fits);
        yield return Wait.For(opening);
        if (isDone) yield break;
        isFallback = opening.Result is not null;
        HandOn(opening.Result);
    }

    private void OnBundleLoadDone(Bundle? bundle)
    {
        // The cached one is opened once the routine has run its course, off the frame like any cached bundle.
        fallback = bundle is null && IsValidURL() ? BundleCache.Latest(bundle_url) : null;
        if (fallback is null) HandOn(bundle);
    }

    private void HandOn(Bundle? bundle)
    {
        OnLoadDone?.InvokeAndClear([bundle?.Load<BundleManifest>(BundleManifest.AssetName)]);
        if (bundle is not null) NextFrameCall.Add(bundle.Unload);
    }
}
