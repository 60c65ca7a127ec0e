namespace Pondo.Dev;

/// <summary>Linux: a folder with the pondo program, a menu entry and the icon, in a tar.gz that keeps the modes.
/// </summary>
internal sealed class LinuxPackage(string root, string rid, string folder) : Package(root, rid, folder)
{
    public const string Launcher = "pondo";

    private const int IconSide = 256;

    public override void Finish(string version)
    {
        File.Move(Path.Combine(Folder, GameName), Path.Combine(Folder, Launcher));
        File.WriteAllBytes(Path.Combine(Folder, Launcher + ".png"), GameIcon.Png(Root, IconSide));
        File.WriteAllText(Path.Combine(Folder, Launcher + ".desktop"), $"""
            [Desktop Entry]
            Type=Application
            Name={GameName}
            Comment=An adventure for children of two to six
            Exec={Launcher}
            Icon={Launcher}.png
            Terminal=false
            Categories=Game;KidsGame;

            """);
    }

    public override string Archive(string version)
    {
        var archive = ArchivePath(version, ".tar.gz");
        TarGz(Folder, GameName, archive);
        return archive;
    }
}
