/*
 * Checks that EdgeBleed.Apply gives clear pixels the colour of the nearest visible one without
 * making them visible. Pixels are indexed row by row, so in the 4 x 3 picture index 6 is column 2
 * of row 1.
 */
using Engine.Rendering.Atlas;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class EdgeBleedTests
{
    private static readonly Color Red = new(200, 10, 10);
    private static readonly Color Blue = new(10, 10, 200, 128);

    [Fact]
    public void TransparentPixelsTakeTheNearestVisibleColourAndStayTransparent()
    {
        // A 4 x 3 picture: red at the top left, half-transparent blue at the bottom right.
        var pixels = new Color[12];
        pixels[0] = Red;
        pixels[11] = Blue;
        var before = (Color[])pixels.Clone();

        var bled = EdgeBleed.Apply(pixels, 4, 3);

        Assert.Equal(before, pixels);
        Assert.Equal(Red, bled[0]);
        Assert.Equal(Blue, bled[11]);
        Assert.Equal(Red with { A = 0 }, bled[1]);
        Assert.Equal(Red with { A = 0 }, bled[4]);
        Assert.Equal(Red with { A = 0 }, bled[5]);
        Assert.Equal(Blue with { A = 0 }, bled[7]);
        Assert.Equal(Blue with { A = 0 }, bled[10]);
        // From column 2, row 1, blue is one step away each way, while red is two columns and one
        // row off.
        Assert.Equal(Blue with { A = 0 }, bled[6]);
        for (int i = 1; i < 11; i++)
        {
            Assert.Equal(0, bled[i].A);
        }
    }

    [Fact]
    public void AWhollyTransparentPictureIsLeftAsItIs()
    {
        var pixels = new Color[6];
        // With nothing visible to take a colour from, even the colour hidden under alpha 0 must
        // survive.
        pixels[2] = new Color(50, 60, 70, 0);

        Assert.Equal(pixels, EdgeBleed.Apply(pixels, 3, 2));
    }
}
