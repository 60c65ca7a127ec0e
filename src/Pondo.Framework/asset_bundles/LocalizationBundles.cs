/*
 * Fills the sound store from two bundles, one for the current language and one that belongs to no
 * language. The constructor asks for the manifest, and the answer, even null, starts the shared
 * bundle and the first language. A language then passes through two overloads of InitLanguage: the
 * one taking a Language settles the target and requests its bundle, the one taking a Bundle gets
 * the outcome and passes it to LoadAudioAsync, which fills the store. target_lang changes on
 * request, and IsLanguageReady holds only once loaded_lang has caught up with it.
 */
using JOV.Localization;
using JOV.SceneManagement;
using static JOV.Localization.Languages;

namespace JOV.AssetBundles;

/// <summary>The clip store that takes its sounds from the language's bundle and the language-free one.</summary>
public sealed class LocalizationBundles : LocalizationStorage
{
    private SafeEvent<Action<Language>>? targetChanged;

    /// <summary>Nothing is loaded before it is known whether there is a manifest.</summary>
    public LocalizationBundles() => MainManifest.GetManifest(InitMainManifest, force_up_version: false);

    public event Action<Language> OnTargetChanged { add => targetChanged += value; remove => targetChanged -= value; }

    /// <summary>The language that is being loaded, or that was asked for last.</summary>
    public Language target_lang { get; private set; }

    private static ManagedBundle LanguageBundle => BundlesManager.GetBundle(BundlesManager.localizedBundle);

    private static bool WaitsForNetwork => BundlesManager.settings!.wait_network_for_sounds;

    [Obsolete("Use ManagedBundle.GetURL.")]
    public static string GetLangBundlePath(Language language) =>
        language == Language.None ? "" : LanguageBundle.path.Path(language);

    /// <summary>Does nothing: the first language is chosen when the manifest has answered.</summary>
    public override void InitLanguage() { }

    public override void InitLanguage(Language required_lang)
    {
        if (required_lang == target_lang) return;
        // Dropping the loader drops its subscribers too, so the outcome of the abandoned language
        // does not reach the Bundle overload.
        if (target_lang != Language.None) LanguageBundle.AbortLoad();

        var main = GetMainLanguage();
        var hasManifest = MainManifest.GetState() == MainManifest.State.Loaded;
        if (hasManifest && !IsAvailable(required_lang))
        {
            if (loaded_lang == Language.None && required_lang == main)
            {
                Log.Error("LocalizationManager: Initialization language are skipped because "
                    + $"{main} bundles not found.");
                return;
            }

            // With French loaded and German unavailable, the target becomes French again, and the
            // check against loaded_lang below ends the call without a download.
            required_lang = loaded_lang == Language.None ? main : loaded_lang;
        }

        // Set before the load starts, because a bundle already in memory is reported from within
        // LoadOnZeroScene, and LoadAudioAsync copies target_lang when it is created.
        target_lang = required_lang;
        targetChanged?.Invoke(required_lang);
        if (required_lang == loaded_lang) return;

        // Without a manifest, only the main language is sure to be on the server.
        var insist = hasManifest || required_lang == main;
        // SetTargetLang comes first because pointing the loader at an address resets its attempts.
        // Without insist there are no retries and no update prompt, so a missing file comes back
        // as null and can lead on to the main language.
        LanguageBundle.SetTargetLang(required_lang)
            .OnNextLoad(InitLanguage)
            .AllowRestartAfterError(insist)
            .AllowUpdateApp(insist)
            .WaitNetworkReachable(WaitsForNetwork)
            .LoadOnZeroScene();
    }

    public override Language GetLoadedLang() => target_lang != Language.None ? target_lang : DetectLanguage(true);

    /// <summary>
    /// Both are None at the start, so equality alone would pass too early.
    /// </summary>
    public override bool IsLanguageReady() => target_lang == loaded_lang && loaded_lang != Language.None;

    public void LanguageBundleFreeMemory()
    {
        language_sounds.Clear();
        LanguageBundle.Unload(unloadAllLoadedObjects: true);
        loaded_lang = Language.None;
    }

    private void InitMainManifest(BundleManifest? manifest)
    {
        BundlesManager.GetBundle(BundlesManager.nonLocalizedBundle)
            .OnEachLoad(InitNonLanguage)
            .WaitNetworkReachable(WaitsForNetwork)
            .LoadOnZeroScene();
        MainManifest.UpdateAvailableLanguagesList(manifest);
        InitLanguage(GetOverrideLanguage(DetectLanguage(false)));
    }

    private void InitLanguage(Bundle? loaded_bundle)
    {
        if (loaded_bundle is not null)
        {
            new LoadAudioAsync(this, localized: true).Load(loaded_bundle);
            return;
        }

        if (BundlesManager.settings!.debug_mode)
        {
            Log.Warning("LocalizationManager: InitLanguage failure - AssetBundle is null!");
        }

        if (loaded_lang != Language.None) return;
        // Another language that fails gives way to the main one; if that fails as well, it is
        // declared ready without sounds, which ends the chain.
        if (target_lang == GetMainLanguage()) SetReadyLanguage(target_lang, save: false);
        else InitLanguage(GetMainLanguage());
    }

    private void InitNonLanguage(Bundle? loaded_bundle)
    {
        if (loaded_bundle is null) Log.Error("LocalizationManager: InitNonLanguage failure - AssetBundle is null!");
        else new LoadAudioAsync(this, localized: false).Load(loaded_bundle);
    }

    /// <summary>Reads one bundle's clips into the store, at the latest behind the next curtain.</summary>
    private sealed class LoadAudioAsync(LocalizationBundles handler, bool localized)
    {
        /// <summary>
        /// Copied when the bundle arrives, so that BufferClips can tell whether the target changed
        /// during the reading.
        /// </summary>
        private readonly Language language = handler.target_lang;

        public void Load(Bundle bundle)
        {
            var reading = bundle.LoadClipsAsync();
            reading.OnComplete(_ => BufferClips(reading.Result ?? [])).LoadForNextScene();
        }

        private void BufferClips(SoundClip[] clips)
        {
            // The player may have picked another language meanwhile.
            if (localized && language != handler.target_lang) return;
            // A null result also arrives here as an empty array. The map then keeps its old clips,
            // yet a localized read still marks its language ready below.
            if (clips.Length == 0)
            {
                var kind = localized ? "Localized" : "Non-Localized";
                Log.Error($"LocalizationManager: {kind} AssetBundle have no AudioClips");
            }
            else
            {
                var map = localized ? handler.language_sounds : handler.nonlanguage_sounds;
                map.Clear();
                foreach (var clip in clips) AddSound(clip, map);
            }

            if (localized) handler.SetReadyLanguage(language, save: true);
        }
    }
}
