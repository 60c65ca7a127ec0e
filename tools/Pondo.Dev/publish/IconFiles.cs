using System.Buffers.Binary;

namespace Pondo.Dev;

/// <summary>The two icon containers that hold PNG pictures: Windows' .ico and macOS's .icns.</summary>
internal static class IconFiles
{
    /// <summary>The sides that Windows picks from, for lists, the desktop and the task bar at any scale.</summary>
    public static readonly int[] WindowsSides = [16, 20, 24, 32, 40, 48, 64, 128, 256];

    /// <summary>Each picture of an .icns, by its type, and its side: the point sizes at 1x, then at 2x.</summary>
    private static readonly (string Type, int Side)[] MacPictures =
    [
        ("icp4", 16), ("icp5", 32), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512), ("ic10", 1024),
    ];

    /// <summary>An .ico: a directory of the pictures, then the PNGs one after another.</summary>
    public static byte[] Ico(IReadOnlyList<(int Side, byte[] Png)> pictures)
    {
        const int HeaderSize = 6, EntrySize = 16;
        using MemoryStream file = new();
        using BinaryWriter writer = new(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pictures.Count);
        var offset = HeaderSize + EntrySize * pictures.Count;
        foreach (var (side, png) in pictures)
        {
            // A side of 256 does not fit in the byte, and 0 stands for it.
            writer.Write((byte)(side % 256));
            writer.Write((byte)(side % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        foreach (var (_, png) in pictures) writer.Write(png);
        return file.ToArray();
    }

    /// <summary>An .icns: a big-endian list of typed blocks, each a PNG.</summary>
    public static byte[] Icns(Func<int, byte[]> pngOfSide)
    {
        Dictionary<int, byte[]> drawn = [];
        List<(string Type, byte[] Png)> blocks = [];
        foreach (var (type, side) in MacPictures)
        {
            if (!drawn.TryGetValue(side, out var png)) drawn[side] = png = pngOfSide(side);
            blocks.Add((type, png));
        }

        using MemoryStream file = new();
        WriteBlockHeader(file, "icns", 8 + blocks.Sum(block => 8 + block.Png.Length));
        foreach (var (type, png) in blocks)
        {
            WriteBlockHeader(file, type, 8 + png.Length);
            file.Write(png);
        }

        return file.ToArray();
    }

    private static void WriteBlockHeader(Stream file, string type, int length)
    {
        Span<byte> header = stackalloc byte[8];
        for (var i = 0; i < 4; i++) header[i] = (byte)type[i];
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
        file.Write(header);
    }
}
