using JOV.SceneManagement;
using static JOV.AssetBundles.BundlesManager;

namespace JOV.AssetBundles;

/// <summary>
/// Loads one bundle: from an HTTPS address through the cache, or else from a file. It reports once, with the bundle or
/// with null, unless it is disposed first.
/// </summary>
public partial class LoadAssetBundle(string bundle_url) : LoadableObject(bundle_url)
{
    public const string analyticsTable = "asset_bundle";
    public const int DefaultAttempts = 3;

    private SafeEvent<Action<Bundle?>>? OnLoadDone;
    private bool allow_wait_connection = true;
    private bool allow_update_app_dialogue = true;
    private int allowed_attempts = DefaultAttempts;
    private BackgroundWork? load_operation;

    public string bundle_url => identifier;

    /// <summary>The version to load; 0 stands for the global one.</summary>
    public UInt128 bundle_hash { get; private set; }

    public Bundle? loaddedBundle { get; private set; }

    public override float progress => isDone ? 1 : load_operation?.Progress ?? 0;

    public static bool IsEditorOrStandalone() => !Device.IsPhone;

    public LoadAssetBundle OnComplete(Action<Bundle?>? callback)
    {
        OnLoadDone += callback;
        return this;
    }

    public LoadAssetBundle SetGlobalVersion() => SetVersion(JOVSettings.settings.global_assets_version);

    public LoadAssetBundle SetVersion(uint version) => SetHash(version);

    public LoadAssetBundle SetHash(UInt128 hash)
    {
        bundle_hash = hash;
        return this;
    }

    public LoadAssetBundle SetWaitNetworkReachable(bool wait)
    {
        allow_wait_connection = wait;
        return this;
    }

    /// <summary>Whether, on a phone, a file that the server lacks stops the load at the update prompt.</summary>
    public LoadAssetBundle AllowUpdateApp(bool allow)
    {
        allow_update_app_dialogue = allow;
        return this;
    }

    public LoadAssetBundle AllowRestartAfterError(bool allow) => AllowRestartAfterError(allow ? DefaultAttempts : 0);

    public LoadAssetBundle AllowRestartAfterError(int attempts)
    {
        allowed_attempts = attempts;
        return this;
    }

    public LoadAssetBundle ClearAllCachedVersions()
    {
        BundleCache.Clear(bundle_url);
        return this;
    }

    public LoadAssetBundle SetURL(string url)
    {
        identifier = url;
        return Reset();
    }

    /// <summary>Lets a finished loader run again.</summary>
    public LoadAssetBundle Reset()
    {
        (isDone, loadPrepared) = (false, false);
        return this;
    }

    public bool IsCached() => BundleCache.Has(bundle_url, bundle_hash);

    /// <summary>Opens a local file at once.</summary>
    public virtual Bundle? Load()
    {
        loadPrepared = true;
        var bundle = Bundle.Open(bundle_url);
        CallLoadDoneEvent(bundle);
        Dispose();
        return bundle;
    }

    /// <summary>Reports to the subscribers and forgets them.</summary>
    public void CallLoadDoneEvent(Bundle? bundle) => OnLoadDone?.InvokeAndClear([bundle]);

    /// <summary>A running download stops without reporting.</summary>
    public override void Dispose()
    {
        base.Dispose();
        OnLoadDone = null;
        load_operation?.Abort();
        Close(ref network_panel);
    }

    internal void Unsubscribe(Action<Bundle?>? callback) => OnLoadDone -= callback;

    /// <summary>
    /// Whether a sound bundle holds what this loader wants of it. It is asked off the frame, before the bundle enters
    /// the cache, and one that does not fit is taken for a damaged one.
    /// </summary>
    protected virtual bool Fits(Bundle bundle) => true;

    protected override Steps GetInstruction()
    {
        if (bundle_hash == 0) SetGlobalVersion();
        return IsValidURL() ? LoadRemote() : LoadLocal();
    }

    private Steps LoadLocal()
    {
        LogMessage("Start Local load: " + bundle_url);
        var opening = Bundle.OpenAsync(bundle_url);
        yield return Wait.For(load_operation = opening);
        if (!isDone) OnLoadDoneReturn(opening.Result);
    }

    private void BreakLoad(Bundle? result)
    {
        ServiceMessage.Hide();
        Close(ref network_panel);
        OnLoadDoneReturn(result);
    }

    private void OnLoadDoneReturn(Bundle? bundle)
    {
        if (OnLoadDone)
        {
            OnLoadDone.Invoke([bundle]);
            return;
        }

        LogMessage($"Load '{Bundle.NameOf(bundle_url)}' bundle has no receiver for OnComplete callback. "
            + "Is left in memory permanently. "
            + "It is strongly recommended to manage the downloaded AssetBundles for free resources.", error: true);
    }
}
