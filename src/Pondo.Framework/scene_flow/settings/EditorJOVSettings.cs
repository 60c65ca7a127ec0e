namespace JOV;

/// <summary>Holds the authoring settings, which the running game never loads.</summary>
public static class EditorJOVSettings
{
    public static EditorJOVSettingsData? settings => null;
}

/// <summary>The folders and switches of authoring tools.</summary>
public record EditorJOVSettingsData
{
    public string compiled_bundles_folder { get; init; } = "Assets/BundlesStorage/CompiledBundles";

    public string bundle_resources_folder { get; init; } = "Assets/BundlesStorage/BundleResources";

    public string multi_language_folder { get; init; } = "MultiLanguage";

    public string non_language_folder { get; init; } = "NonLanguage";

    public string game_folder { get; init; } = "Assets/Game";

    public bool allow_asset_bundles_in_editor { get; init; } = true;
}

/// <summary>Tells authoring tools that a member holds the index of a bundle.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BundleIndexAttribute : Attribute;

/// <summary>Tells authoring tools that a member holds the name of a scene.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneNameAttribute : Attribute;
