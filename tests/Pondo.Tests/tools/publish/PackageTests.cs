using System.Formats.Tar;
using System.IO.Compression;
using System.Runtime.Versioning;
using System.Xml.Linq;
using Pondo.Dev;

namespace Pondo.Tests;

/// <summary>What each system's package adds to the published program, and archives that keep its modes.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class PackageTests : IDisposable
{
    private const UnixFileMode Executable = (UnixFileMode)0b111_101_101;

    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("pondo-package-");

    [Fact]
    public void TheMacBundleNamesItsProgramAndIconAndKeepsTheProgramRunnable()
    {
        var package = Package.For(CommittedSoundTests.Root, "osx-arm64", Path.Combine(work.FullName, "osx-arm64"));
        PretendPublished(package.ProgramFolder, Package.GameName);

        package.Finish("1.2.3");
        var archive = package.Archive("1.2.3");

        var contents = Path.Combine(package.Folder, "Pondo.app/Contents");
        var info = Entries(XDocument.Load(Path.Combine(contents, "Info.plist")));
        Assert.Equal("Pondo", info["CFBundleName"]);
        Assert.Equal("1.2.3", info["CFBundleShortVersionString"]);
        Assert.Equal("true", info["NSHighResolutionCapable"]);
        Assert.True(File.Exists(Path.Combine(contents, "MacOS", info["CFBundleExecutable"])));
        var icon = File.ReadAllBytes(Path.Combine(contents, "Resources", info["CFBundleIconFile"]));
        Assert.Equal("icns"u8.ToArray(), icon[..4]);
        Assert.Matches(@"^\w+(\.\w+)+$", info["CFBundleIdentifier"]);

        Assert.EndsWith("Pondo-1.2.3-osx-arm64.zip", archive);
        using var zip = ZipFile.OpenRead(archive);
        var program = zip.GetEntry("Pondo.app/Contents/MacOS/Pondo")!;
        Assert.Equal(Executable, (UnixFileMode)((program.ExternalAttributes >> 16) & 0x1ff));
        Assert.NotNull(zip.GetEntry("Pondo.app/Contents/Info.plist"));
    }

    [Fact]
    public void TheLinuxFolderHasAProgramAMenuEntryAndAnIconInATarThatKeepsModes()
    {
        var package = Package.For(CommittedSoundTests.Root, "linux-x64", Path.Combine(work.FullName, "linux-x64"));
        PretendPublished(package.ProgramFolder, Package.GameName);

        package.Finish("1.2.3");
        var archive = package.Archive("1.2.3");

        var entry = File.ReadAllLines(Path.Combine(package.Folder, "pondo.desktop"));
        Assert.Contains("Exec=pondo", entry);
        Assert.Contains("Icon=pondo.png", entry);
        Assert.NotNull(Texture.Decode(File.ReadAllBytes(Path.Combine(package.Folder, "pondo.png"))));

        Dictionary<string, UnixFileMode> modes = [];
        using (var tar = new TarReader(new GZipStream(File.OpenRead(archive), CompressionMode.Decompress)))
        {
            while (tar.GetNextEntry() is { } file) modes[file.Name] = file.Mode;
        }

        Assert.Equal(["Pondo/pondo", "Pondo/pondo.desktop", "Pondo/pondo.png"], modes.Keys.Order());
        Assert.Equal(Executable, modes["Pondo/pondo"]);
    }

    [Fact]
    public void ANamedFolderThatHoldsSomethingIsLeftAlone()
    {
        File.WriteAllText(Path.Combine(work.FullName, "keep"), "");

        var package = Package.For(CommittedSoundTests.Root, "win-x64", work.FullName);

        Assert.Throws<Pondo.Autoplay.PlayException>(() => package.Clear(mayBeFull: false));
        Assert.True(File.Exists(Path.Combine(work.FullName, "keep")));
    }

    public void Dispose() => work.Delete(recursive: true);

    private static void PretendPublished(string folder, string program)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, program);
        File.WriteAllText(path, "#!/bin/sh\n");
        File.SetUnixFileMode(path, Executable);
    }

    private static Dictionary<string, string> Entries(XDocument list)
    {
        var items = list.Root!.Element("dict")!.Elements().ToArray();
        Dictionary<string, string> entries = [];
        for (var i = 0; i < items.Length; i += 2)
        {
            var value = items[i + 1];
            entries[items[i].Value] = value.Name == "string" ? value.Value : value.Name.LocalName;
        }

        return entries;
    }
}
