using System.Text.Json.Serialization;
using static JOV.Localization.Languages;

namespace JOV;

/// <summary>Builds resource paths and download addresses around a language's name in lower case.</summary>
/// <param name="prefix">The root, with its own final slash if it is a folder; "main" is the bundle storage's.</param>
/// <param name="postfix">What follows the language's name.</param>
[method: JsonConstructor]
public sealed record PathInfo(string prefix = "", string postfix = "")
{
    public const string postfix_bundles = "Bundles";
    public const string osx_standalone_unified = "StandaloneOSX";
    public const string windows_standalone_unified = "StandaloneWindows";
    public const string android_unified = "Android";
    public const string ios_unified = "iOS";
    public const string separator = "/";
    public const string main_project_folder = "main";
    public const uint without_version_folder = uint.MaxValue;

    public PathInfo(string postfix) : this(postfix, unique: true) { }

    public PathInfo(string postfix, bool unique) : this(unique ? "" : main_project_folder, postfix) { }

    /// <summary>The folder of the bundles that ship with the game.</summary>
    public static string StreamingAssets => Resources.Root + "/StreamingAssets";

    private string Root => prefix == main_project_folder ? JOVSettings.settings.global_bundle_storage_path : prefix;

    public static string GetPlatformFolderName() => GetPlatformFolderName(Device.Platform);

    public static string GetPlatformFolderName(Platform platform) => platform switch
    {
        Platform.Android => android_unified,
        Platform.Ios => ios_unified,
        _ when OperatingSystem.IsMacOS() => osx_standalone_unified,
        _ when OperatingSystem.IsWindows() => windows_standalone_unified,
        _ => platform.ToString(),
    } + postfix_bundles;

    /// <summary>Drops the cached versions of the bundle's file, all but one.</summary>
    public static void ClearOtherCachedVersions(string bundle, UInt128 version) => BundleCache.Clear(bundle, version);

    public string Path(Language lang = Language.None) =>
        Path(lang, GetPlatformFolderName(), JOVSettings.settings.global_assets_version_folder);

    public string Path(Language lang, string? platform, string? version, bool allow_editor_redirect = true) =>
        Path(lang, StreamingAssets, platform, version, allow_editor_redirect);

    /// <summary>A file under the root, or, with no root, under the local one, which has no version folders.</summary>
    public string Path(
        Language lang,
        string? local_root,
        string? platform,
        string? version,
        bool allow_editor_redirect = true,
        bool allow_local_lang = true) =>
        GetRoot(lang, allow_local_lang) is { Length: > 0 } root
            ? root + Folder(platform) + Folder(version) + FileName(lang)
            : Folder(local_root) + Folder(platform) + FileName(lang);

    /// <summary>Null for a language whose files ship with the game.</summary>
    public string? GetRoot(Language lang = Language.None, bool allow_local_lang = true) =>
        allow_local_lang && IsLocal(lang) ? null : Root;

    public string PathResource(Language lang, bool allow_local_lang = true, bool force_local = false) =>
        GetRootForResource(lang, allow_local_lang, force_local) + FileName(lang);

    /// <summary>
    /// The root, or for a local file only the root's last folder, which is then one of the resources.
    /// </summary>
    public string? GetRootForResource(Language lang, bool allow_local_lang = true, bool force_local = false)
    {
        if (prefix == "") return null;
        var local = force_local || (allow_local_lang && IsLocal(lang));
        return local ? string.Join(separator, Root.Split(separator).TakeLast(2)) : Root;
    }

    public override string ToString() => Path(Language.None, "", "", "");

    private static bool IsLocal(Language lang) => JOVSettings.settings.localized_local_storage.Contains(lang);

    private static string Folder(string? name) => string.IsNullOrEmpty(name) ? "" : name + separator;

    private string FileName(Language lang) =>
        (lang == Language.None ? "" : lang.ToString().ToLowerInvariant()) + postfix;
}
