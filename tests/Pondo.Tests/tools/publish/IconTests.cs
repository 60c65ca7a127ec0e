using System.Buffers.Binary;
using Pondo.Dev;

namespace Pondo.Tests;

/// <summary>The icon's pictures and the two containers that carry them to Windows and macOS.</summary>
public sealed class IconTests
{
    [Fact]
    public void AnIcoListsEachPictureWhereItLies()
    {
        (int, byte[])[] pictures = [(16, [1, 2, 3]), (48, [4, 5]), (256, [6, 7, 8, 9])];

        var ico = IconFiles.Ico(pictures);

        Assert.Equal([0, 0, 1, 0, 3, 0], ico[..6]);
        for (var i = 0; i < pictures.Length; i++)
        {
            var (side, png) = pictures[i];
            var entry = ico.AsSpan(6 + 16 * i, 16);
            Assert.Equal(side % 256, entry[0]);
            Assert.Equal(side % 256, entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(png, ico[offset..(offset + length)]);
        }

        Assert.Equal(6 + 16 * 3 + 9, ico.Length);
    }

    [Fact]
    public void AnIcnsHoldsEveryTypeOnceAndDrawsEachSideOnce()
    {
        List<int> drawn = [];
        var icns = IconFiles.Icns(side =>
        {
            drawn.Add(side);
            return BitConverter.GetBytes(side);
        });

        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        Dictionary<string, int> blocks = [];
        for (var at = 8; at < icns.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            blocks.Add(System.Text.Encoding.ASCII.GetString(icns, at, 4), BitConverter.ToInt32(icns, at + 8));
            at += length;
        }

        Assert.Equal(16, blocks["icp4"]);
        Assert.Equal(32, blocks["ic11"]);
        Assert.Equal(128, blocks["ic07"]);
        Assert.Equal(512, blocks["ic14"]);
        Assert.Equal(1024, blocks["ic10"]);
        Assert.Equal(drawn.Distinct(), drawn);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(256)]
    public void TheFaceFillsAClearSquare(int side)
    {
        var picture = Texture.Decode(GameIcon.Png(CommittedSoundTests.Root, side))!;

        Assert.Equal((side, side), (picture.Width, picture.Height));
        Assert.Equal(0, picture[0, 0].A);
        Assert.Equal(0, picture[side - 1, side - 1].A);
        Assert.Equal(255, picture[side / 2, side / 2].A);
        Assert.Contains(picture.Row(side / 2).ToArray(), pixel => pixel.A == 255 && pixel.R > 2 * pixel.B);
    }
}
