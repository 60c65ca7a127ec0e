namespace Pondo.Dev;

/// <summary>Windows: Pondo.exe, with the icon, name and version in its details, in a folder of its own in a zip.
/// </summary>
internal sealed class WindowsPackage(string root, string rid, string folder) : Package(root, rid, folder)
{
    /// <summary>The build puts the icon into the program, so it is drawn first.</summary>
    public override IEnumerable<string> PrepareBuild()
    {
        var icon = Path.Combine(IconFolder(), GameName + ".ico");
        var pictures = IconFiles.WindowsSides.Select(side => (side, GameIcon.Png(Root, side))).ToArray();
        File.WriteAllBytes(icon, IconFiles.Ico(pictures));
        return [$"-p:GameIcon={icon}"];
    }

    public override string Archive(string version)
    {
        var archive = ArchivePath(version, ".zip");
        Zip(Folder, GameName, archive);
        return archive;
    }
}
