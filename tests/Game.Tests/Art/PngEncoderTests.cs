/*
 * Checks the PNG encoder and its CRC by reading the output back with PngTestDecoder. Picture makes
 * repeatable test images whose rows differ in kind, and the round trip must return the same
 * pixels, header values and chunk list. Other tests cover the choice of row filters, the stream
 * version, refused sizes and a canvas written as PNG. The checksum is compared both with the
 * decoder's bitwise version and with a fixed value.
 */
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Tests.Art;

public sealed class PngEncoderTests
{
    /// <summary>
    /// Width, height and random seed. The 1 x 1 image reaches just the noise row.
    /// </summary>
    public static TheoryData<int, int, int> Images => new()
    {
        { 1, 1, 1 },
        { 3, 2, 2 },
        { 17, 5, 3 },
        { 64, 48, 4 },
    };

    /// <summary>Noise, flat runs and gradients, so that rows pick different filters.</summary>
    private static Color[] Picture(int width, int height, int seed)
    {
        // A fixed seed gives the same picture on each call, so a failure can be repeated.
        var random = new Random(seed);
        var pixels = new Color[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Rows cycle through noise, one flat colour and a gradient. The casts keep the low
                // byte, so at x = 52 the red value 260 becomes 4 and the gradient starts over.
                pixels[y * width + x] = (y % 3) switch
                {
                    0 => new Color((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)),
                    1 => new Color(40, 80, 120, 255),
                    _ => new Color((byte)(x * 5), (byte)(y * 7), (byte)(x + y), (byte)(255 - x)),
                };
            }
        }

        return pixels;
    }

    [Theory]
    [MemberData(nameof(Images))]
    public void DecodesBackToTheSamePixels(int width, int height, int seed)
    {
        var pixels = Picture(width, height, seed);

        var image = PngTestDecoder.Decode(PngEncoder.Encode(width, height, pixels));

        // Bit depth 8 and colour type 6 are PNG's values for 8-bit RGBA.
        Assert.Equal((width, height, 8, 6), (image.Width, image.Height, image.BitDepth, image.ColourType));
        Assert.Equal(pixels, image.Pixels);
        // The list is exact, so an encoder that split its data over two IDAT chunks or added
        // another chunk would fail here.
        Assert.Equal(["IHDR", "IDAT", "IEND"], image.Chunks);
    }

    [Fact]
    public void RowsOfDifferentCharacterUseDifferentFilters()
    {
        // A decoder that only knew filter 0 would pass the round trip if the encoder never filtered.
        var image = PngTestDecoder.Decode(PngEncoder.Encode(64, 48, Picture(64, 48, 9)));

        Assert.True(image.FiltersUsed.Count >= 2, $"filters used: {string.Join(",", image.FiltersUsed)}");
    }

    [Fact]
    public void WriteProducesTheSameBytesAsEncode()
    {
        var pixels = Picture(9, 4, 1);
        using var stream = new MemoryStream();

        PngEncoder.Write(stream, 9, 4, pixels);

        Assert.Equal(PngEncoder.Encode(9, 4, pixels), stream.ToArray());
    }

    [Theory]
    [InlineData("123456789")]
    [InlineData("")]
    [InlineData("IEND")]
    public void ChecksumMatchesTheBitwiseReference(string text)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(text);

        Assert.Equal(PngTestDecoder.BitwiseCrc(bytes), Crc32.Compute(bytes));
    }

    /// <summary>
    /// A fixed constant also catches a mistake that the encoder's CRC and the bitwise one might
    /// have in common.
    /// </summary>
    [Fact]
    public void ChecksumHasThePublishedCheckValue() =>
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));

    /// <summary>
    /// In the first case 2 x 2 needs 4 pixels and gets 3. In the other two the count matches the
    /// product of 0, so a zero side must be refused for its own sake.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3)]
    [InlineData(0, 1, 0)]
    [InlineData(4, 0, 0)]
    public void RefusesAPixelCountThatDoesNotFit(int width, int height, int count) =>
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(width, height, new Color[count]));

    [Fact]
    public void CanvasPngHoldsTheCanvasColours()
    {
        var canvas = new PixelCanvas(6, 4);
        canvas.Clear(new Color(10, 20, 30, 255));
        canvas.Fill(Shape.Rect(2f, 1f, 3f, 2f), new Color(200, 100, 50, 128));
        using var stream = new MemoryStream();

        canvas.WritePng(stream);

        // The expected colours come from the canvas itself, so this tests the writing and not how
        // the half-transparent fill was blended.
        Assert.Equal(canvas.ToColors(), PngTestDecoder.Decode(stream.ToArray()).Pixels);
    }
}
