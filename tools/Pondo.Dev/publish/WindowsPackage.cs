namespace Pondo.Dev;

/// <summary>Windows: Pondo.exe, with the icon, name and version in its details, in a folder of its own in a zip.
/// </summary>
internal sealed class WindowsPackage(string root, string rid, string folder) : Package(root, rid, folder)
{
    public override IEnumerable<string> BuildProperties()
    {
        var icon = Path.Combine(IconFolder(), GameName + ".ico");
        File.WriteAllBytes(icon, IconFiles.Ico([.. IconFiles.WindowsSides.Select(side => (side, GameIcon.Png(Root, side)))]));
        return [$"-p:GameIcon={icon}"];
    }

    public override void Finish(string version)
    {
    }

    public override string Archive(string version)
    {
        var archive = ArchivePath(version, ".zip");
        Zip(Folder, GameName, archive);
        return archive;
    }
}
