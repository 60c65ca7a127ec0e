using JOV.SceneManagement;
using static JOV.Localization.Languages;

namespace JOV.AssetBundles;

// These options belong to the current loader, which is made on first use and dropped when it has succeeded.
public sealed partial class ManagedBundle
{
    /// <summary>The loader. Given an address, it is pointed there and gets its attempts and hash anew.</summary>
    public LoadAssetBundle PrepareLoader(string url = "")
    {
        if (loader is not null && url == "") return loader;
        if (url == "") url = ToString();
        var prepared = loader = loader?.SetURL(url) ?? new(url);
        prepared.AllowRestartAfterError(allowRestartAfterErrorAttemts);
        InitHash();
        return prepared;
    }

    public ILoadable GetLoader() => PrepareLoader();

    public ManagedBundle SetTargetLang(Language target) => After(PrepareLoader(GetURL(target)));

    public void InitHash()
    {
        if (BundlesManager.Uses(ManifestLogic.CheckHashVersion)) MainManifest.GetManifest(SetHash, false);
        else if (IsGlobalVersionFolder()) PrepareLoader().SetGlobalVersion();
        else PrepareLoader().SetVersion(ConstSettings.GetVersionNumber(versionFolder));
    }

    public UInt128 GetHash() => PrepareLoader().bundle_hash;

    public void SetHash(UInt128 hash) => PrepareLoader().SetHash(hash);

    public void SetHash(BundleManifest? manifest)
    {
        if (manifest is not null) SetHash(manifest.HashOf(name));
    }

    /// <summary>The callback gets the outcome of the coming load: the bundle, or null.</summary>
    public ManagedBundle OnNextLoad(Action<Bundle?>? callback) => After(PrepareLoader().OnComplete(callback));

    [Obsolete("Use OnNextLoad.")]
    public ManagedBundle OnComplete(Action<Bundle?>? callback) => OnNextLoad(callback);

    public ManagedBundle UnsubscribeNextLoad(Action<Bundle?>? callback)
    {
        loader?.Unsubscribe(callback);
        return this;
    }

    [Obsolete("Use UnsubscribeNextLoad.")]
    public ManagedBundle Unsubscripted(Action<Bundle?>? callback) => UnsubscribeNextLoad(callback);

    /// <summary>The callback gets the bundle after every load that succeeds.</summary>
    public ManagedBundle OnEachLoad(Action<Bundle>? callback)
    {
        eachLoad += callback;
        return this;
    }

    public ManagedBundle WaitNetworkReachable(bool wait) => After(PrepareLoader().SetWaitNetworkReachable(wait));

    public ManagedBundle AllowUpdateApp(bool allow) => After(PrepareLoader().AllowUpdateApp(allow));

    public ManagedBundle AllowRestartAfterError(bool allow) => After(PrepareLoader().AllowRestartAfterError(allow));

    public ManagedBundle AllowRestartAfterError(int attempts) =>
        After(PrepareLoader().AllowRestartAfterError(attempts));

    public bool IsCached() => Logged(PrepareLoader().IsCached());

    public bool IsCached(Language target, UInt128 hash) => Logged(BundleCache.Has(GetURL(target), hash));

    private static bool Logged(bool cached)
    {
        BundlesManager.LogMessage($"Cached {cached}");
        return cached;
    }

    /// <summary>Carries a chain of calls on from the loader back to the bundle.</summary>
    private ManagedBundle After(LoadAssetBundle configured) => this;
}
