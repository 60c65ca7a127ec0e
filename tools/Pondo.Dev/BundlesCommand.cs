/*
 * Packs the sound folders into one archive per language and one for the sounds without language,
 * then writes a manifest with the hash of each. The command opens a game run first, because Pack
 * takes the bundle paths and version folders from the settings. Each platform is packed separately
 * into its own folder under the output root.
 */
using System.CommandLine;
using JOV;
using JOV.AssetBundles;

namespace Pondo.Dev;

/// <summary>./dev bundles: packs the sounds for a static HTTPS server.</summary>
static class BundlesCommand
{
    /// <summary>
    /// Serves as the list of accepted values, as the default choice and as the first part of each
    /// platform's folder name.
    /// </summary>
    static readonly string[] Platforms =
    [
        nameof(Platform.Desktop),
        PathInfo.windows_standalone_unified,
        PathInfo.osx_standalone_unified,
        PathInfo.android_unified,
        PathInfo.ios_unified,
    ];

    public static Command Create()
    {
        Option<string> output = new("--out") { Description = "The folder that the server serves.", Required = true };
        Option<string[]> platforms = new("--platform")
        {
            Description = "The platforms to pack for; Desktop is Linux.",
            DefaultValueFactory = _ => Platforms,
        };
        platforms.AcceptOnlyFromAmong(Platforms);
        Command command = new("bundles", "Pack the sounds into downloadable bundles.") { output, platforms };
        command.SetAction(parsed =>
        {
            // Without PONDO_ROOT the sounds are looked for below the current directory.
            var sounds = Path.Combine(Environment.GetEnvironmentVariable("PONDO_ROOT") ?? ".", "content", "Sounds");
            using GameRun run = new(new());
            foreach (var platform in parsed.GetRequiredValue(platforms))
            {
                var folder = Pack(sounds, parsed.GetRequiredValue(output), platform + PathInfo.postfix_bundles);
                Console.WriteLine(folder);
            }
        });
        return command;
    }

    /// <summary>Writes a platform's bundles where the current run's settings look for them; gives the folder.</summary>
    internal static string Pack(string sounds, string root, string platformFolder)
    {
        var bundles = JOVSettings.Load<BundlesSettingsData>(BundlesSettingsData.ResourcePath).bundles;
        var globalFolder = Path.Combine(root, platformFolder, JOVSettings.settings.global_assets_version_folder);
        // Filled by Add, so the manifest can be written only after the last bundle. Sorting the
        // languages keeps its order independent of the file system.
        OrderedDictionary<string, UInt128> hashes = [];
        foreach (var language in Directory.GetDirectories(Path.Combine(sounds, "MultiLanguage")).Order())
        {
            Add(bundles[BundlesManager.localizedBundle], Path.GetFileName(language).ToLowerInvariant(), language);
        }

        // With an empty language the file name is the bundle's postfix alone.
        Add(bundles[BundlesManager.nonLocalizedBundle], "", Path.Combine(sounds, "NonLanguage"));
        // The manifest lies one level deeper, in a folder that repeats the platform folder's name,
        // and its own hash is not recorded.
        Write(Path.Combine(globalFolder, platformFolder), new()
        {
            [BundleManifest.AssetName + BundleManifest.Extension] = new BundleManifest(hashes).ToJson(),
        });
        return globalFolder;

        void Add(ManagedBundle bundle, string language, string source)
        {
            // A bundle either shares the global version folder or has a version folder of its own
            // beside it.
            var folder = bundle.IsGlobalVersionFolder()
                ? globalFolder
                : Path.Combine(root, platformFolder, bundle.versionFolder);
            var file = Path.Combine(folder, language + bundle.path.postfix);
            // Keyed by file name without folder, so bundle names must differ even across version
            // folders.
            hashes[Path.GetFileName(file)] = Write(file, Assets(source));
        }
    }

    /// <summary>
    /// Subfolders are flattened to bare file names, so two files of the same name anywhere below
    /// the folder make ToDictionary throw.
    /// </summary>
    static Dictionary<string, byte[]> Assets(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) is SoundClip.Extension or Bundle.SpriteExtension)
            .ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);

    /// <summary>
    /// Creates missing folders, replaces an existing file and gives the hash that the archive
    /// writer returns.
    /// </summary>
    static UInt128 Write(string file, Dictionary<string, byte[]> assets)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var target = File.Create(file);
        return BundleArchive.Write(target, assets);
    }
}
