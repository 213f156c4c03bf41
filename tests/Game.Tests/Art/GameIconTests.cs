/*
 * Checks the game icon as pixels and as packed into ICO and ICNS files. Images draws the icon at
 * the sizes asked for and encodes each as PNG, the writers pack them, and the tests then walk the
 * bytes by hand as a reader would. Each embedded picture goes through PngTestDecoder, so a wrong
 * offset or length shows up as a failed signature, CRC or size. Both file tests include one size
 * that the format leaves out.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Rendering.Raster;
using Game.Content;

namespace Game.Tests.Art;

/// <summary>The icon as drawn at each size, and the Windows and macOS files that carry it.</summary>
public sealed class GameIconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(256)]
    public void TheIconIsARoundedTileWithTheTowerInItsMiddle(int size)
    {
        var icon = GameIcon.Draw(size);

        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0f, icon.AlphaAt(0, 0)); // rounded corners
        Assert.Equal(0f, icon.AlphaAt(size - 1, 0));
        Assert.Equal(1f, icon.AlphaAt(size / 2, size / 2), 2);
        // The sample points scale with the size: at 16 the stone is read at (8, 12) and the sky at
        // (3, 4), at 256 at (128, 192) and (33, 64).
        var stone = icon.GetPixel(size / 2, size * 3 / 4);
        var sky = icon.GetPixel(size / 8 + 1, size / 4);
        Assert.True(sky.B > sky.R + 40, $"the sky at the tile's side is blue, not {sky}");
        Assert.NotEqual(sky, stone);
    }

    [Fact]
    public void TheIcoFileListsEachPictureOnceWithItsSizeAndAWholePng()
    {
        var images = Images(16, 32, 256, 512);

        byte[] file = IcoFile.Write(images);

        // The ICO header is three little-endian 16-bit fields, and a 1 in the second marks an
        // icon.
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        Assert.Equal(3, count); // 512 does not fit the format
        int[] sides = new int[count];
        for (int i = 0; i < count; i++)
        {
            // Entries of 16 bytes follow the 6-byte header, so the third one starts at byte 38.
            var entry = file.AsSpan(6 + (16 * i), 16);
            // The side is held in one byte, which cannot hold 256, so the format writes that as 0.
            sides[i] = entry[0] == 0 ? 256 : entry[0];
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            var png = PngTestDecoder.Decode(file.AsSpan(offset, length).ToArray());
            Assert.Equal((sides[i], sides[i]), (png.Width, png.Height));
        }

        Assert.Equal([16, 32, 256], sides);
    }

    [Fact]
    public void TheIcnsFileIsAChainOfTypedChunksThatAddUpToItsLength()
    {
        var images = Images(16, 24, 64, 512);

        byte[] file = IcnsFile.Write(images);

        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        // The big-endian length covers the whole file, its own 8-byte header included.
        Assert.Equal(file.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4)));
        var found = new List<(string Type, int Side)>();
        // A chunk's length includes its 8-byte header, so the picture takes length - 8 bytes and
        // the step is the full length. The loop must land exactly on the end of the file, or the
        // next read throws.
        for (int at = 8; at < file.Length;)
        {
            string type = Encoding.ASCII.GetString(file, at, 4);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 4));
            var png = PngTestDecoder.Decode(file.AsSpan(at + 8, length - 8).ToArray());
            found.Add((type, png.Width));
            at += length;
        }

        Assert.Equal([("icp4", 16), ("icp6", 64), ("ic09", 512)], found); // 24 has no chunk type
    }

    /// <summary>
    /// Keeps the order of the sizes, which both file tests rely on when they compare lists.
    /// </summary>
    private static List<IconImage> Images(params int[] sizes) =>
        [.. sizes.Select(size =>
        {
            using var stream = new MemoryStream();
            GameIcon.Draw(size).WritePng(stream);
            return new IconImage(size, stream.ToArray());
        })];
}
