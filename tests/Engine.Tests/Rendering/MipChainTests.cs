/*
 * Checks the size and contents of the mipmap chain, one flat array holding the picture followed by
 * each smaller level down to a single pixel.
 */
using Engine.Rendering;
using Engine.Rendering.Atlas;

namespace Engine.Tests.Rendering;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(4, 4, 3, 16 + 4 + 1)]
    [InlineData(8, 2, 4, 16 + 4 + 2 + 1)]
    [InlineData(5, 3, 3, 15 + 2 + 1)]
    [InlineData(4096, 2800, 13, -1)]
    public void TheChainGoesDownToOnePixelHalvingEachSideAndNeverBelowOne(int width, int height, int levels, int length)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        int expected = 0;
        for (int level = 0; level < levels; level++)
        {
            // Each side is halved rounding down and held at 1: 8 x 2 goes to 4 x 1, 2 x 1 and 1 x
            // 1.
            expected += Math.Max(1, width >> level) * Math.Max(1, height >> level);
        }

        // A negative length in the data means the sum worked out here is the expected one.
        Assert.Equal(length < 0 ? expected : length, MipChain.Length(width, height));
        Assert.Equal(expected, MipChain.Of(new Color[width * height], width, height).Length);
    }

    [Fact]
    public void EachLevelAveragesTwoByTwoOfTheOneAboveChannelByChannelRoundedToNearest()
    {
        Color[] picture =
        [
            new(0, 10, 255, 255), new(1, 20, 255, 0), new(200, 0, 0, 255), new(202, 0, 0, 255),
            new(2, 30, 255, 255), new(2, 41, 254, 0), new(200, 0, 0, 255), new(203, 0, 0, 255),
        ];

        var chain = MipChain.Of(picture, 4, 2);

        Assert.Equal(picture, chain[..8]);
        // Red is 5 / 4 = 1.25, so 1; blue is 1019 / 4 = 254.75, so 255; alpha is 127.5, which goes
        // up to 128.
        Assert.Equal(new Color(1, 25, 255, 128), chain[8]);
        Assert.Equal(new Color(201, 0, 0, 255), chain[9]);
        // Averaged from the two rounded pixels above, not from the picture: green is (25 + 0) / 2
        // = 12.5, so 13.
        Assert.Equal(new Color(101, 13, 128, 192), chain[10]);
    }

    [Fact]
    public void AnOddSideTakesItsLastColumnAndAOneWidePictureIsAveragedDownItsColumn()
    {
        var white = new Color(255, 255, 255);
        var black = new Color(0, 0, 0);
        var column = MipChain.Of([white, black, black, black], 1, 4);
        Assert.Equal([white, black, black, black, new Color(128, 128, 128), black, new Color(64, 64, 64)], column);

        var odd = MipChain.Of([white, white, black, white, white, black, black, black, black], 3, 3);
        // A 3 x 3 picture halves straight to one pixel, at index 9. It is white like the top left
        // two by two, so the black third column and row have no share in it.
        Assert.Equal(white, odd[9]);
    }
}
