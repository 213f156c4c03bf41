/*
 * Judges the drawn interface sprites by their pixels: the mean colour of a patch, the share of
 * pixels that differ, or the alpha and luminance at chosen points. The sprites come from the art
 * held by the shared fixture, either straight from a member or by string key through Catalogue,
 * and the tests only read them. Patches and points are fixed pixel coordinates, so a change to a
 * sprite's size or layout moves what they cover and the numbers here have to move with it.
 */
using Engine.Rendering;
using Game.Content.Scenery;

namespace Game.Tests.Scenery;

public sealed class InterfaceArtTests(SceneryFixture fixture) : IClassFixture<SceneryFixture>
{
    [Fact]
    public void EveryIconLooksDifferentFromEveryOther()
    {
        var icons = Enum.GetValues<Icon>();

        for (int i = 0; i < icons.Length; i++)
        {
            // Starting at i + 1 takes each pair once and never sets an icon against itself, which
            // would differ in no pixels and fail.
            for (int j = i + 1; j < icons.Length; j++)
            {
                float share = Pixels.DifferentShare(fixture.Art.IconButton(icons[i]), fixture.Art.IconButton(icons[j]));
                Assert.True(share > 0.03f, $"{icons[i]} and {icons[j]} differ in only {share:P1} of their pixels");
            }
        }
    }

    /// <summary>
    /// The channel is an index into the rgb array built below: 0 is red, 1 green and 2 blue.
    /// </summary>
    [Theory]
    [InlineData(ButtonColor.Green, 1)]
    [InlineData(ButtonColor.Blue, 2)]
    [InlineData(ButtonColor.Red, 0)]
    public void AButtonFaceIsMostlyItsColour(ButtonColor color, int channel)
    {
        var face = Pixels.Mean(fixture.Art.Button(color), 64, 30, 192, 70);

        float[] rgb = [face.R, face.G, face.B];
        // Max returns one of the array's own values, so the exact search finds it; on a tie the
        // earlier channel wins.
        Assert.Equal(channel, Array.IndexOf(rgb, rgb.Max()));
    }

    [Fact]
    public void TheYellowButtonIsRedAndGreenWithLittleBlue()
    {
        var face = Pixels.Mean(fixture.Art.Button(ButtonColor.Yellow), 64, 30, 192, 70);

        // Yellow has two strong channels, so asking for the single largest would not describe it.
        // A mean of 220, 170, 40 passes, since 40 is under half of 170.
        Assert.True(face.R > 180f && face.G > 130f && face.B < face.G * 0.5f, $"{face}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HealthFillsAreGreenBlueForThePlayerAndRedForTheEnemy(bool player)
    {
        var fill = Pixels.Mean(fixture.Art.HealthBarFill(player), 24, 14, 472, 34);

        if (player)
        {
            Assert.True(fill.G > fill.R * 1.5f && fill.B > fill.R, $"{fill}");
        }
        else
        {
            Assert.True(fill.R > fill.G * 2f && fill.R > fill.B * 2f, $"{fill}");
        }
    }

    [Fact]
    public void AFilledStarIsBrightGoldAndAnEmptyOneIsDark()
    {
        var filled = Pixels.Mean(fixture.Art.Star(true), 38, 40, 58, 60);
        var empty = Pixels.Mean(fixture.Art.Star(false), 38, 40, 58, 60);

        Assert.True(filled.R > filled.B + 80f && filled.Luminance > 150f, $"filled {filled}");
        Assert.True(empty.Luminance < 90f, $"empty {empty}");
    }

    [Theory]
    [InlineData("panel", 64)]
    [InlineData("button-Green", 64)]
    [InlineData("health-frame", 64)]
    public void TheStretchableMiddleIsTheSameAcrossEachRow(string key, int border)
    {
        // Nine-slice stretching repeats the middle columns, so nothing may be drawn there that varies across.
        var sprite = Catalogue.Get(fixture.Art, key);

        for (int y = 0; y < sprite.Height; y++)
        {
            var first = Pixels.At(sprite, border, y);
            // Columns are compared with the first middle column of the same row only, so a shade
            // that changes from top to bottom still passes.
            for (int x = border + 1; x < sprite.Width - border; x++)
            {
                Assert.True(Close(first, Pixels.At(sprite, x, y)), $"{key} changes across row {y} at column {x}");
            }
        }
    }

    [Fact]
    public void TheGaugeFillSitsInTheFramesTroughAndLeavesTheBadgeClear()
    {
        var frame = fixture.Art.GaugeFrame;
        var fill = fixture.Art.GaugeFill;

        // One index serves both pixel arrays, so the fill and the frame must have the same size
        // and layout for the comparison to mean anything.
        for (int i = 0; i < fill.Pixels.Length; i++)
        {
            if (fill.Pixels[i].A > 0)
            {
                // Under every lit pixel of the ring the frame shows its dark trough, never the badge or the rim.
                Assert.True(Pixels.Luminance(frame.Pixels[i]) < 70f, $"fill pixel {i % fill.Width},{i / fill.Width} lies over a light part of the frame");
            }
        }

        Assert.Equal(0, Pixels.At(fill, 80, 80).A);
        Assert.Equal(255, Pixels.At(frame, 80, 80).A);
    }

    [Theory]
    [InlineData("coin")]
    [InlineData("star-filled")]
    [InlineData("icon-Play")]
    [InlineData("gauge-frame")]
    [InlineData("spinner")]
    [InlineData("hand")]
    public void RoundArtHasClearCornersAndADarkOutline(string key)
    {
        var sprite = Catalogue.Get(fixture.Art, key);

        Assert.Equal(0, sprite.Pixels[0].A);
        Assert.Equal(0, sprite.Pixels[^1].A);
        // The alpha limit leaves out faint edge pixels. The share below is of the whole sprite,
        // clear pixels included: 100 by 100 needs more than 200 dark ones.
        int dark = sprite.Pixels.Count(p => p.A > 200 && Pixels.Luminance(p) < 50f);
        Assert.True(dark > sprite.Pixels.Length * 0.02f, $"{key} has {dark} outline pixels");
    }

    /// <summary>
    /// Allows a difference of 2 in each channel, alpha included. Callers compare with one fixed
    /// column rather than the neighbour, so small steps cannot add up unnoticed.
    /// </summary>
    private static bool Close(Color a, Color b) =>
        Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.G - b.G) <= 2 && Math.Abs(a.B - b.B) <= 2 && Math.Abs(a.A - b.A) <= 2;
}
