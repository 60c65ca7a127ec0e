using JOV.SceneManagement;
using static JOV.Localization.Languages;

namespace JOV.AssetBundles;

/// <summary>Downloads and keeps the index of the server's bundles, and reads the available languages from it.</summary>
public static class MainManifest
{
    public const string timeCheckManifestPref = "MainManifestLastTime";
    public const string lastManifestCachePref = "MainManifestCacheVersion";

    private const int CacheVersions = 15;

    public enum State : byte
    {
        Empty,
        Unloaded,
        Loaded,
        NotFound,
    }

    public static BundleManifest? instance => Own.instance;

    private static Held Own => GameRun.State<Held>();

    public static State GetState() => Own.manifest_state;

    public static bool IsEnabledManifestLogic() =>
        JOVSettings.settings.asset_bundle_storage_enabled && !BundlesManager.Uses(ManifestLogic.Disabled);

    /// <summary>Hands over the manifest, or null, at once or when its download ends.</summary>
    /// <param name="force_up_version">Fetches it anew even if it is here, and even if the cache has it.</param>
    /// <returns>The download, if there is one.</returns>
    public static LoadableObject? GetManifest(Action<BundleManifest?> result_call, bool force_up_version)
    {
        ArgumentNullException.ThrowIfNull(result_call, "resul_call");
        if (!force_up_version && GetState() is State.Loaded or State.NotFound)
        {
            result_call(instance);
            return null;
        }

        if (Own.loader is { } running) return running.OnComplete(result_call);
        if (!IsEnabledManifestLogic())
        {
            Own.manifest_state = State.NotFound;
            result_call(null);
            return null;
        }

        var counter = Preferences.GetInt(lastManifestCachePref) % CacheVersions;
        Own.refreshed_counter = IsRefreshDue(force_up_version) ? counter + 1 : null;
        var version = unchecked(JOVSettings.settings.global_assets_version * (uint)((Own.refreshed_counter ?? counter) + 1));
        Own.manifest_state = State.Empty;
        Own.loader = new LoadManifestBundle().OnComplete(BufferManifest).OnComplete(result_call);
        return Own.loader
            .SetVersion(version)
            .SetWaitNetworkReachable(BundlesManager.settings!.wait_network_for_sounds)
            .LoadOnZeroScene();
    }

    public static void BufferManifest(BundleManifest? manifest)
    {
        if (manifest is not null && Own.loader is { isFallback: false }) StoreRefresh();
        (Own.instance, Own.loader, Own.refreshed_counter) = (manifest, null, null);
        Own.manifest_state = manifest is null ? State.NotFound : State.Loaded;
    }

    public static void Unload() => (Own.instance, Own.manifest_state) = (null, State.Unloaded);

    public static void UpdateAvailableLanguagesList(BundleManifest? manifest)
    {
        if (manifest is null || !BundlesManager.Uses(ManifestLogic.CheckLanguages)) return;
        JOVSettings.settings.available_languages = GetAvailableInManifes(manifest, null)!;
    }

    /// <summary>The languages that ship with the game, then those that have a bundle.</summary>
    /// <param name="not_localized_result">Collects the bundles that are no language's.</param>
    public static Language[]? GetAvailableInManifes(BundleManifest? manifest, ICollection<string>? not_localized_result)
    {
        if (manifest is null)
        {
            if (!App.IsDevelopmentBuild) return null;
            Log.Warning("Main Asset Bundle Manifest are not found and added available languages skipped.\n"
                + "Asset Bundle with main Manifest must be placed: " + LoadManifestBundle.GetMainManifestURL());
            return null;
        }

        var ending = BundlesManager.GetBundle(BundlesManager.localizedBundle).path.postfix.Length;
        List<Language> languages = [.. JOVSettings.settings.localized_local_storage];
        foreach (var name in manifest.Names)
        {
            if (name.Length < ending || Parse(name[..^ending]) is not { } language) not_localized_result?.Add(name);
            else if (!languages.Contains(language)) languages.Add(language);
        }

        return [.. languages];
    }

    /// <summary>
    /// Whether it is time to move on the number in the manifest's version, which makes the cached one stale. Never
    /// without a network.
    /// </summary>
    private static bool IsRefreshDue(bool force)
    {
        var days = BundlesManager.settings!.update_manifest_delay;
        var due = GetState() == State.Empty && (days < 1 || Utils.HasTimePassed(timeCheckManifestPref, days));
        return (force || due) && Device.IsOnline;
    }

    /// <summary>The number moves on only once the new manifest has arrived and been read.</summary>
    private static void StoreRefresh()
    {
        if (Own.refreshed_counter is not { } counter) return;
        Preferences.SetInt(lastManifestCachePref, counter);
        NextFrameCall.SavePrefs();
        if (BundlesManager.settings!.update_manifest_delay >= 1) Utils.SetCurrentTimeToPref(timeCheckManifestPref);
    }

    /// <summary>A callback that is to be handed the manifest later.</summary>
    public sealed class CallResult(Action<BundleManifest?> result_call)
    {
        public void Call() => result_call(instance);
    }

    private sealed class Held
    {
        public BundleManifest? instance;
        public State manifest_state;
        public LoadManifestBundle? loader;

        /// <summary>The number to store when the fetch that is running brings a new manifest.</summary>
        public int? refreshed_counter;
    }
}
