using System.Formats.Tar;
using System.IO.Compression;
using Pondo.Autoplay;

namespace Pondo.Dev;

/// <summary>How the published game is laid out for one system, and the archive that a player downloads.</summary>
/// <param name="folder">The folder to lay it out in; the archive goes beside it.</param>
internal abstract class Package(string root, string rid, string folder)
{
    public const string GameName = "Pondo";

    protected string Root => root;

    protected string Rid => rid;

    public string Folder => folder;

    /// <summary>Where the executable and its libraries go.</summary>
    public virtual string ProgramFolder => Folder;

    public string GameAssembly => Path.Combine(ProgramFolder, GameName + ".dll");

    /// <exception cref="PlayException">There is no package for that system.</exception>
    public static Package For(string root, string rid, string folder) => rid.Split('-')[0] switch
    {
        "win" => new WindowsPackage(root, rid, folder),
        "osx" => new MacPackage(root, rid, folder),
        "linux" => new LinuxPackage(root, rid, folder),
        _ => throw new PlayException($"There is no package for {rid}; name win-x64, osx-arm64, osx-x64 or linux-x64."),
    };

    /// <summary>Empties the folder, which must hold nothing unless it is the usual one.</summary>
    /// <exception cref="PlayException">A folder that was named holds something.</exception>
    public void Clear(bool mayBeFull)
    {
        if (!Directory.Exists(Folder)) return;
        if (!mayBeFull && Directory.EnumerateFileSystemEntries(Folder).Any())
        {
            throw new PlayException($"{Folder} is not empty; name a new folder.");
        }

        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>Makes what the build for this system needs; gives its MSBuild properties as -p:NAME=VALUE.</summary>
    public virtual IEnumerable<string> PrepareBuild() => [];

    /// <summary>Adds what the system needs beside the published program.</summary>
    public virtual void Finish(string version)
    {
    }

    /// <summary>Writes the archive and returns its path.</summary>
    public abstract string Archive(string version);

    protected string ArchivePath(string version, string extension) =>
        Path.Combine(Path.GetDirectoryName(Folder)!, $"{GameName}-{version}-{Rid}{extension}");

    /// <summary>The icon's folder among the intermediate files, made if need be.</summary>
    protected string IconFolder() =>
        Directory.CreateDirectory(Path.Combine(Root, "artifacts/publishing/icon")).FullName;

    /// <summary>A zip of a folder's files under another name. The files' Unix modes are kept, executable bits too.
    /// </summary>
    protected static void Zip(string folder, string nameInArchive, string archive)
    {
        File.Delete(archive);
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            zip.CreateEntryFromFile(file, EntryName(folder, nameInArchive, file), CompressionLevel.SmallestSize);
        }
    }

    /// <summary>A gzipped tar of a folder's files under another name, with their Unix modes.</summary>
    protected static void TarGz(string folder, string nameInArchive, string archive)
    {
        using var file = File.Create(archive);
        using GZipStream gzip = new(file, CompressionLevel.SmallestSize);
        using TarWriter tar = new(gzip, TarEntryFormat.Pax);
        foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            tar.WriteEntry(path, EntryName(folder, nameInArchive, path));
        }
    }

    private static string EntryName(string folder, string nameInArchive, string file) =>
        nameInArchive + "/" + Path.GetRelativePath(folder, file).Replace('\\', '/');
}
