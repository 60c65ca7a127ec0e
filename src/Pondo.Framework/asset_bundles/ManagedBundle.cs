using System.Diagnostics.CodeAnalysis;
using JOV.Localization;
using JOV.SceneManagement;
using static JOV.AssetBundles.BundlesManager;
using static JOV.Localization.Languages;

namespace JOV.AssetBundles;

/// <summary>One bundle of the settings: where it lives, which scenes need it, and its content once loaded.</summary>
public sealed partial class ManagedBundle() : ISceneOffer, IDisposable
{
    /// <summary>As <see cref="versionFolder"/>, it stands for the global version.</summary>
    public const string globalVersionFolder = "gvf";

    private Bundle? bundle;
    private LoadAssetBundle? loader;
    private SafeEvent<Action<Bundle>>? eachLoad;

    public ManagedBundle(PathInfo path) : this() => this.path = path;

    public PathInfo path { get; init; } = new();

    public string versionFolder { get; init; } = globalVersionFolder;

    public int allowRestartAfterErrorAttemts { get; init; } = LoadAssetBundle.DefaultAttempts;

    public string[] dependentScenesArray { get; init; } = [];

    public bool dependentAllScenes { get; set; }

    /// <summary>Whether there is one for each language.</summary>
    public bool localized { get; init; }

    /// <summary>Whether it is loaded in the background once the game has started.</summary>
    public bool awakePrepare { get; init; }

    public bool unloadOnOtherScenes { get; init; }

    public bool isLoaded => bundle is not null;

    public Bundle? loadedBundle => bundle;

    public float progress => loader?.progress ?? (isLoaded ? 1 : 0);

    public bool isAllowedRestartAfterError => allowRestartAfterErrorAttemts != 0;

    public bool isInfinityAttemptsRestartAfterError => allowRestartAfterErrorAttemts == int.MaxValue;

    /// <summary>The name of the file that is being loaded, or that would be.</summary>
    public string name => Bundle.NameOf(loader?.bundle_url ?? ToString());

    public int priority => 500;

    public static bool operator ==(ManagedBundle? left, ManagedBundle? right) => Equals(left, right);

    public static bool operator !=(ManagedBundle? left, ManagedBundle? right) => !Equals(left, right);

    public bool IsGlobalVersionFolder() => versionFolder == globalVersionFolder;

    public string GetURL(Language lang, bool allow_editor_redirect = true) => path.Path(
        lang,
        PathInfo.GetPlatformFolderName(),
        IsGlobalVersionFolder() ? JOVSettings.settings.global_assets_version_folder : versionFolder,
        allow_editor_redirect);

    public void LoadForNextScene()
    {
        DiscardFailedLoader();
        LogMessage($"State: {PrepareLoader().isDone}");
        if (PrepareLoadAction("Init load for next scene bundle: ")) PrepareLoader().LoadForNextScene();
    }

    public void LoadAsync()
    {
        if (PrepareLoadAction("Init Async load bundle: ")) PrepareLoader().LoadAsync();
    }

    /// <summary>Has the next transition wait for it. Outside the zero scene it also starts loading at once.</summary>
    public void LoadOnZeroScene()
    {
        if (PrepareLoadAction("Init Zero scene load bundle: ")) PrepareLoader().LoadOnZeroScene();
    }

    public bool TryLoadAsset<T>(string name, [NotNullWhen(true)] out T? result) where T : class =>
        (result = bundle?.Load<T>(name)) is not null;

    /// <param name="unloadAllLoadedObjects">Makes no difference: an asset lasts for as long as it is in use.</param>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (bundle is null) return;
        LogMessage($"Unload from memory {bundle}");
        if (dependentAllScenes)
        {
            LogMessage($"{bundle} is dependent all scenes but you call unload Bundle. "
                + "You must Load again for use Assets in Bundle", error: true);
        }

        bundle.Unload();
        bundle = null;
    }

    /// <summary>Stops the download, whose subscribers hear no more of it.</summary>
    public void AbortLoad()
    {
        loader?.Dispose();
        loader = null;
    }

    public void Dispose()
    {
        AbortLoad();
        Unload(unloadAllLoadedObjects: false);
    }

    /// <summary>Sees to it that the bundle is there for the scenes that need it.</summary>
    public void InitDependentLogic()
    {
        if (!IsEmpty()) SceneLoaderBase.AddOffer(this);
        if (dependentAllScenes || IsListed(SceneLoaderBase.GetTargetSceneName())) LoadForNextScene();
    }

    /// <summary>One that would soon be unloaded again is only worth loading to get it into the cache.</summary>
    public bool IsNeedPrepareLoad() => !dependentAllScenes && awakePrepare && !isLoaded
        && (!unloadOnOtherScenes || dependentScenesArray.Length == 0 || !IsCached());

    public bool IsEmpty() => dependentAllScenes || dependentScenesArray.Length == 0;

    public bool IsValid() => true;

    public ICollection<string> ScenesList() => dependentScenesArray;

    public string OfferScene() => name;

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        LogMessage($"Check '{name}'bundle dependencies for scene {target_scene}");
        if (current_scene == target_scene) return OfferReply.Skipped;
        if (!isLoaded && IsListed(target_scene)) LoadForNextScene();
        else if (unloadOnOtherScenes && !IsListed(target_scene)) Unload(unloadAllLoadedObjects: false);
        return OfferReply.Skipped;
    }

    public override bool Equals(object? obj) => obj is ManagedBundle other && path == other.path;

    public override int GetHashCode() => path.GetHashCode();

    public override string ToString() => GetURL(localized ? LocalizationManager.GetLanguage() : Language.None);

    internal void DiscardFailedLoader()
    {
        if (!isLoaded && loader is { isDone: true }) Dispose();
    }

    private bool IsListed(string scene) => dependentScenesArray.Contains(scene);

    /// <summary>False when the wanted bundle is here already; the subscribers are then told at once.</summary>
    private bool PrepareLoadAction(string announcement)
    {
        if (bundle?.Name == name)
        {
            loader?.CallLoadDoneEvent(bundle);
            LogMessage("Already loaded bundle: " + name);
            return false;
        }

        // Subscribing afresh puts it after the callers' own callbacks.
        UnsubscribeNextLoad(OnBundleLoaded).OnNextLoad(OnBundleLoaded);
        LogMessage(announcement + name);
        return true;
    }

    private void OnBundleLoaded(Bundle? loaded)
    {
        if (loaded is null)
        {
            LogMessage("OnBundleLoaded is Null");
            return;
        }

        if (loaded != bundle) Unload(unloadAllLoadedObjects: true);
        bundle = loaded;
        eachLoad?.Invoke(loaded);
        loader = null;
        LogMessage($"Loaded in memory {loaded}");
    }
}
