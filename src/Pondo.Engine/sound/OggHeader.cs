using System.Buffers.Binary;

namespace Pondo.Engine;

/// <summary>The format and length of an Ogg Vorbis file, read from its two ends without decoding anything.</summary>
internal readonly record struct OggHeader(int Channels, int SampleRate, int Samples)
{
    private const int PageHeaderSize = 27;
    private const int LargestPage = 65307;

    /// <exception cref="InvalidDataException">The stream is not a whole Ogg Vorbis file.</exception>
    public static OggHeader Read(Stream stream)
    {
        // The first page holds only the identification packet, after a segment table of one byte.
        Span<byte> first = stackalloc byte[PageHeaderSize + 1 + 16];
        var packet = first[(PageHeaderSize + 1)..];
        if (stream.ReadAtLeast(first, first.Length, throwOnEndOfStream: false) < first.Length
            || !first.StartsWith("OggS"u8) || !packet.StartsWith("\u0001vorbis"u8))
        {
            throw new InvalidDataException("not an Ogg Vorbis file");
        }

        int channels = packet[11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(packet[12..]);
        if (channels == 0 || rate <= 0)
            throw new InvalidDataException("the header is damaged");

        // Last pages are nearly always short, so a small look is tried before the largest possible one.
        var samples = LastGranule(stream, 8192) ?? LastGranule(stream, LargestPage) ?? -1;
        if (samples is <= 0 or > int.MaxValue)
            throw new InvalidDataException("the file is empty or cut short");
        return new OggHeader(channels, rate, (int)samples);
    }

    private static long? LastGranule(Stream stream, int reach)
    {
        var tail = new byte[Math.Min(reach, stream.Length)];
        stream.Seek(-tail.Length, SeekOrigin.End);
        stream.ReadExactly(tail);
        for (var at = tail.Length; (at = tail.AsSpan(0, at).LastIndexOf("OggS"u8)) >= 0;)
        {
            if (IsOnePage(tail.AsSpan(at)))
                return BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(at + 6));
        }
        return null;
    }

    private static bool IsOnePage(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < PageHeaderSize || bytes.Length < PageHeaderSize + bytes[26])
            return false;
        var size = PageHeaderSize + bytes[26];
        foreach (byte segment in bytes.Slice(PageHeaderSize, bytes[26]))
            size += segment;
        return size == bytes.Length;
    }
}
