/*
 * Stores a language named at launch as the player's choice, then starts LocalizationManager with
 * the text store that the settings select.
 */
using JOV.AssetBundles;

namespace JOV.Localization;

/// <summary>Localization's start-up entry.</summary>
public static class InitLocalization
{
    [Startup]
    public static void Init()
    {
        AwakeStatic.Done(typeof(InitLocalization));

        // The launch option counts as the player's choice.
        if (GameRun.Current.Options.Arguments.TryGetValue("language", out var name))
        {
            // Parse gives null for an unknown name, which ends in the same warning as a language
            // missing from the build; the stored choice then stays untouched.
            if (Languages.Parse(name) is { } language && Languages.IsAvailable(language)) Languages.SaveSetting(language);
            else Log.Warning($"There is no language \"{name}\" in this build.");
        }

        LocalizationStorage store = JOVSettings.settings.asset_bundle_storage_enabled
            ? new LocalizationBundles()
            : new LocalizationResources();
        LocalizationManager.Initialize(store, Languages.Language.None);
    }
}
