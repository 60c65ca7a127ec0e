namespace JOV.AssetBundles;

/// <summary>The bundle storage's settings. A value that the settings file leaves out keeps the default here.</summary>
public sealed class BundlesSettingsData
{
    public const string ResourcePath = "AssetBundlesSettings.json";

    public ManifestLogic manifest_state { get; init; } = ManifestLogic.Disabled;

    /// <summary>The days after which the manifest is fetched again; below 1, at every start.</summary>
    public int update_manifest_delay { get; init; } = 7;

    public bool debug_mode { get; init; }

    /// <summary>Whether the manifest and the sounds wait for a connection instead of giving up at once.</summary>
    public bool wait_network_for_sounds { get; init; }

    /// <summary>The root on a second server, with its final slash; empty when there is none.</summary>
    public string global_bundle_storage_alernativePath { get; init; } = "";

    /// <summary>The language's bundle, the language-free one, and then any others.</summary>
    public ManagedBundle[] bundles { get; init; } =
    [
        new(new(PathInfo.main_project_folder, ".locale")) { localized = true },
        new(new(PathInfo.main_project_folder, "nonlanguage.locale")),
    ];
}

/// <summary>What the main manifest is used for.</summary>
[Flags]
public enum ManifestLogic
{
    Disabled = 1,

    /// <summary>The languages that have a bundle are the available ones.</summary>
    CheckLanguages = 2,

    /// <summary>A bundle's version is its hash in the manifest, not a number.</summary>
    CheckHashVersion = 4,
    CheckAll = CheckLanguages | CheckHashVersion,
}

public static class BundleManifestStateExtension
{
    public static bool HasState(this ManifestLogic current, ManifestLogic valid) => (current & valid) == valid;
}
