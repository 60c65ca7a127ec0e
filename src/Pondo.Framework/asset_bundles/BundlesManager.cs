using JOV.SceneManagement;

namespace JOV.AssetBundles;

/// <summary>Starts the bundle storage and hands out its bundles. See docs/downloads.md.</summary>
public static class BundlesManager
{
    public const int localizedBundle = 0;
    public const int nonLocalizedBundle = 1;
    public const string logTag = "AssetBundle Storage ► ";

    /// <summary>Null while the storage is off.</summary>
    public static BundlesSettingsData? settings => Own.settings;

    private static ManagedBundle[] Bundles => settings?.bundles ?? [];

    private static State Own => GameRun.State<State>();

    [Startup]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(BundlesManager));
        if (JOVSettings.AllowedAssetBundles()) MainManifest.GetManifest(PrepareLoaders, force_up_version: false);
    }

    public static ManagedBundle GetBundle(int index) => Bundles[index];

    public static ManagedBundle? GetBundle(string postfix) =>
        Array.Find(Bundles, bundle => bundle.path.postfix == postfix);

    public static int CountBundles() => Bundles.Length;

    public static void LoadForNextScene(int bundleIndex, Action<Bundle?>? completed)
    {
        // First, or the callback would be thrown away with the loader of a failed download.
        GetBundle(bundleIndex).DiscardFailedLoader();
        GetBundle(bundleIndex).OnNextLoad(completed).LoadForNextScene();
    }

    public static void LoadAsync(int bundleIndex, Action<Bundle?>? completed) =>
        GetBundle(bundleIndex).OnNextLoad(completed).LoadAsync();

    /// <summary>Fetches the manifest anew and, if there is one, reloads the bundles and the scene.</summary>
    public static void UpdateAndReloadAllBundles()
    {
        MainManifest.GetManifest(MainManifest.UpdateAvailableLanguagesList, force_up_version: true);
        MainManifest.GetManifest(ReloadAllBundlesAndScene, force_up_version: false);
    }

    public static void ReloadAllBundlesAndScene(BundleManifest? manifest)
    {
        if (manifest is not null) ReloadAllBundlesAndScene();
    }

    public static void ReloadAllBundlesAndScene()
    {
        foreach (var bundle in Bundles.Where(bundle => bundle.isLoaded))
        {
            // Unloading a bundle that every scene needs is otherwise reported as a mistake.
            var dependentAllScenes = bundle.dependentAllScenes;
            bundle.dependentAllScenes = false;
            bundle.Unload(unloadAllLoadedObjects: false);
            bundle.dependentAllScenes = dependentAllScenes;
            bundle.LoadForNextScene();
        }

        SceneLoaderBase.SwitchToScene(SceneLoaderBase.GetCurrentSceneName());
    }

    /// <summary>Errors are always logged, other lines only in debug mode.</summary>
    public static void LogMessage(string msg, bool error = false)
    {
        if (error) Log.Error(logTag + msg);
        else if (settings is { debug_mode: true }) Log.Info(logTag + msg);
    }

    internal static bool Uses(ManifestLogic logic) => settings?.manifest_state.HasState(logic) ?? false;

    private static BundlesSettingsData? Init() => JOVSettings.settings.asset_bundle_storage_enabled
        ? JOVSettings.Load<BundlesSettingsData>(BundlesSettingsData.ResourcePath)
        : null;

    private static void PrepareLoaders(BundleManifest? manifest)
    {
        foreach (var bundle in Bundles) bundle.InitDependentLogic();
        SceneGraph.Unloaded += ZeroSceneUnload;
    }

    private static void ZeroSceneUnload(Scene scene)
    {
        if (scene.Name != SceneLoaderBase.zero_scene) return;
        SceneGraph.Unloaded -= ZeroSceneUnload;
        PrepareNext(null);
    }

    /// <summary>Loads in the background the bundles that ask for it, one at a time.</summary>
    private static void PrepareNext(Bundle? ignored)
    {
        while (Own.prepareNowIndex < CountBundles())
        {
            var index = Own.prepareNowIndex++;
            if (!GetBundle(index).IsNeedPrepareLoad()) continue;
            LoadAsync(index, PrepareNext);
            return;
        }
    }

    private sealed class State
    {
        public readonly BundlesSettingsData? settings = Init();
        public int prepareNowIndex;
    }
}
