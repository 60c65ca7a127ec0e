using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Pondo.Engine;

/// <summary>
/// The file of a bundle: a zip whose comment is the 128-bit hash of its names and contents. It is only ever read into
/// memory, so no name in it reaches the disk.
/// </summary>
public static class BundleArchive
{
    /// <summary>The most that a bundle may hold, packed or unpacked.</summary>
    public const int MaxBytes = 256 << 20;

    // A fixed date makes the same files give the same archive.
    private static readonly DateTimeOffset Undated = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Writes the files, by name with extension, and gives their hash.</summary>
    public static UInt128 Write(Stream target, IReadOnlyDictionary<string, byte[]> files)
    {
        var hash = HashOf(files);
        using ZipArchive zip = new(target, ZipArchiveMode.Create, leaveOpen: true) { Comment = $"{hash:x32}" };
        foreach (var name in files.Keys.Order(StringComparer.Ordinal))
        {
            // Sounds and pictures are compressed already.
            var entry = zip.CreateEntry(name, CompressionLevel.NoCompression);
            entry.LastWriteTime = Undated;
            using var content = entry.Open();
            content.Write(files[name]);
        }

        return hash;
    }

    /// <exception cref="InvalidDataException">It is no bundle, or a damaged one.</exception>
    internal static Dictionary<string, byte[]> Read(string file)
    {
        using var zip = ZipFile.OpenRead(file);
        Dictionary<string, byte[]> files = [];
        long room = MaxBytes;
        foreach (var entry in zip.Entries)
        {
            if (entry.Length < 0 || (room -= entry.Length) < 0) throw new InvalidDataException("It is too large.");
            using var content = entry.Open();
            content.ReadExactly(files[entry.FullName] = new byte[entry.Length]);
        }

        return zip.Comment == $"{HashOf(files):x32}" ? files : throw new InvalidDataException("Its hash is wrong.");
    }

    private static UInt128 HashOf(IReadOnlyDictionary<string, byte[]> files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var name in files.Keys.Order(StringComparer.Ordinal))
        {
            hash.AppendData(Encoding.UTF8.GetBytes($"{name}\0{files[name].Length}\0"));
            hash.AppendData(files[name]);
        }

        return BinaryPrimitives.ReadUInt128BigEndian(hash.GetHashAndReset());
    }
}
