/*
 * Makes a macOS application bundle around the published program and packs it as a zip.
 * ProgramFolder places the program inside the bundle; Finish then adds the icon and Info.plist
 * beside it, and Archive zips the result. Finish has to come before Archive, or the zip would lack
 * both.
 */
using System.Security;

namespace Pondo.Dev;

/// <summary>macOS: Pondo.app, with the program and its libraries in Contents/MacOS, in a zip that keeps the modes.
/// </summary>
internal sealed class MacPackage(string root, string rid, string folder) : Package(root, rid, folder)
{
    private const string Identifier = "org.pondo.Pondo";

    // The oldest system that the runtime supports.
    private const string OldestSystem = "14.0";

    /// <summary>
    /// The one place that settles the bundle's path; the program, resources, property list and zip
    /// all build on it.
    /// </summary>
    private string Bundle => Path.Combine(Folder, GameName + ".app");

    public override string ProgramFolder => Path.Combine(Bundle, "Contents/MacOS");

    public override void Finish(string version)
    {
        // Also creates the bundle and Contents if they are not there yet, which the writing of
        // Info.plist below relies on.
        var resources = Directory.CreateDirectory(Path.Combine(Bundle, "Contents/Resources")).FullName;
        // Icns asks for each distinct side once, so its ten pictures take seven renderings.
        var icon = IconFiles.Icns(side => GameIcon.Png(Root, side));
        File.WriteAllBytes(Path.Combine(resources, GameName + ".icns"), icon);
        File.WriteAllText(Path.Combine(Bundle, "Contents/Info.plist"), InfoList(version));
    }

    public override string Archive(string version)
    {
        var archive = ArchivePath(version, ".zip");
        // The second argument repeats the bundle's folder name, with its .app ending.
        Zip(Bundle, GameName + ".app", archive);
        return archive;
    }

    /// <summary>
    /// CFBundleExecutable must match the program's file name in Contents/MacOS, and
    /// CFBundleIconFile the icon that Finish writes, or macOS finds neither. The last entry is
    /// written out by hand because its value is a boolean, and Entry makes only strings.
    /// </summary>
    private static string InfoList(string version)
    {
        string[] entries =
        [
            Entry("CFBundleName", GameName),
            Entry("CFBundleDisplayName", GameName),
            Entry("CFBundleIdentifier", Identifier),
            Entry("CFBundleVersion", version),
            Entry("CFBundleShortVersionString", version),
            Entry("CFBundlePackageType", "APPL"),
            Entry("CFBundleInfoDictionaryVersion", "6.0"),
            Entry("CFBundleExecutable", GameName),
            Entry("CFBundleIconFile", GameName + ".icns"),
            Entry("LSMinimumSystemVersion", OldestSystem),
            "\t<key>NSHighResolutionCapable</key>\n\t<true/>",
        ];
        return $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
            {string.Join('\n', entries)}
            </dict>
            </plist>

            """;
    }

    /// <summary>
    /// Escapes the value, so that an &amp; in it becomes &amp;amp; and the XML stays well formed.
    /// Keys go in as they are.
    /// </summary>
    private static string Entry(string key, string value) =>
        $"\t<key>{key}</key>\n\t<string>{SecurityElement.Escape(value)}</string>";
}
