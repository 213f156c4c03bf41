/*
 * Checks the item icons, the item highlight and the power-ready burst by sampling their pixels.
 * Icons are compared pair by pair, both by differing pixels and by the colour of their faces, and
 * Family turns a patch's mean into a named hue so that a table can state the expected colours. The
 * two round effects are sampled along circles, with Around turning an angle and a radius into a
 * pixel. The sprites are read from the shared fixture, except in the refusal test, which makes its
 * own art.
 */
using Engine.Rendering;
using Game.Content.Scenery;
using Game.Core;

namespace Game.Tests.Scenery;

public sealed class ItemArtTests(SceneryFixture fixture) : IClassFixture<SceneryFixture>
{
    /// <summary>
    /// NONE is left out because ItemIcon throws for it, as a test below checks. A new enum member
    /// joins the pairwise tests by itself and so needs an icon of its own.
    /// </summary>
    private static readonly TypeItem[] Items = [.. Enum.GetValues<TypeItem>().Where(i => i != TypeItem.NONE)];

    [Fact]
    public void EveryItemIconLooksDifferentFromEveryOther()
    {
        for (int i = 0; i < Items.Length; i++)
        {
            for (int j = i + 1; j < Items.Length; j++)
            {
                float share = Pixels.DifferentShare(fixture.Art.ItemIcon(Items[i]), fixture.Art.ItemIcon(Items[j]));
                Assert.True(share > 0.15f, $"{Items[i]} and {Items[j]} differ in only {share:P1} of their pixels");
            }
        }
    }

    /// <summary>
    /// The x and y are one corner of a small patch that must lie wholly inside the item's symbol;
    /// the face patch is the same for all the items.
    /// </summary>
    [Theory]
    [InlineData(TypeItem.HEALING, 60, 74, "red", "green")]
    [InlineData(TypeItem.SHIELD, 47, 63, "blue", "grey")]
    [InlineData(TypeItem.ICE, 58, 54, "blue", "blue")]
    [InlineData(TypeItem.POISON, 74, 72, "green", "purple")]
    [InlineData(TypeItem.THUNDERSTORM, 63, 70, "yellow", "blue")]
    [InlineData(TypeItem.TORNADO, 58, 30, "grey", "teal")]
    [InlineData(TypeItem.RAINOFFIRE, 64, 64, "orange", "red")]
    public void TheSymbolAndTheFaceHaveTheItemsColours(TypeItem item, int x, int y, string symbol, string face)
    {
        // A patch inside the symbol, and one of bare face below left of it.
        var icon = fixture.Art.ItemIcon(item);

        // The mean is taken before the hue, so a patch that strays over an edge blends two colours
        // and can land in another family.
        Assert.Equal(symbol, Family(Pixels.Mean(icon, x, y, x + 6, y + 6)));
        Assert.Equal(face, Family(Pixels.Mean(icon, 29, 87, 37, 95)));
    }

    [Fact]
    public void EveryItemHasItsOwnFaceColour()
    {
        var faces = Items.Select(i => Pixels.Mean(fixture.Art.ItemIcon(i), 29, 87, 37, 95)).ToArray();

        for (int i = 0; i < faces.Length; i++)
        {
            for (int j = i + 1; j < faces.Length; j++)
            {
                // Adds up the differences of the three channels. Faces of 200, 50, 50 and 180, 90,
                // 50 are 20 + 40 + 0 = 60 apart, which is just too close.
                float distance = MathF.Abs(faces[i].R - faces[j].R) + MathF.Abs(faces[i].G - faces[j].G) + MathF.Abs(faces[i].B - faces[j].B);
                Assert.True(distance > 60f, $"{Items[i]} and {Items[j]} faces are too alike: {faces[i]} and {faces[j]}");
            }
        }
    }

    [Theory]
    [InlineData(TypeItem.NONE)]
    [InlineData((TypeItem)99)]
    public void AnItemIconForNoItemIsRefused(TypeItem item)
    {
        // C# lets any number be cast to an enum, so 99 reaches ItemIcon as a real argument and has
        // to be turned down there.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SceneryArt().ItemIcon(item));
    }

    [Fact]
    public void TheHighlightIsAGoldenRingWithAClearMiddleAndASoftHalo()
    {
        var glow = fixture.Art.ItemHighlight;

        Assert.Equal(0, Pixels.At(glow, 84, 84).A);
        Assert.Equal(0, glow.Pixels[0].A);
        float red = 0f, blue = 0f;
        // 72 steps of five degrees go once round the circle, so a gap in the ring wider than a
        // step is caught.
        for (int k = 0; k < 72; k++)
        {
            float angle = k * MathF.PI / 36f;
            var ring = Around(glow, angle, 66f);
            var halo = Around(glow, angle, 76f);
            Assert.True(ring.A > 200, $"ring at {angle:F2} is {ring}");
            Assert.Equal(0, Around(glow, angle, 40f).A);
            // The halo must be seen yet stay well below the ring beside it: with a ring alpha of
            // 255 it may run from 11 to 174.
            Assert.True(halo.A > 10 && halo.A < ring.A - 80, $"halo at {angle:F2} is {halo}, ring {ring}");
            red += ring.R;
            blue += ring.B;
        }

        // Golden on the whole, though the glints on it are white.
        Assert.True(red > blue * 1.5f, $"ring red {red / 72f:F0}, blue {blue / 72f:F0}");
    }

    [Fact]
    public void PowerReadyHasWarmRaysReachingPastTheGauge()
    {
        var burst = fixture.Art.PowerReady;

        // The gauge covers a disc of 79 pixels on the same centre; the rays must show round it and stand apart.
        var alphas = new List<int>();
        for (int k = 0; k < 360; k++)
        {
            var c = Around(burst, k * MathF.PI / 180f, 90f);
            alphas.Add(c.A);
            // Colour is checked only where the burst is strong; between the rays the circle may be
            // faint or clear.
            if (c.A > 150)
            {
                Assert.True(c.R > 230 && c.G > c.B + 60, $"ray at {k} degrees is {c}");
            }
        }

        Assert.True(alphas.Max() > 200, $"brightest ray alpha {alphas.Max()}");
        // An even disc would pass the brightness check above, so the weakest point must also lie
        // more than 100 below the strongest.
        Assert.True(alphas.Min() < alphas.Max() - 100, $"rays do not stand out: alpha {alphas.Min()} to {alphas.Max()}");
        Assert.True(Pixels.At(burst, 100, 100).A < 100, $"middle is {Pixels.At(burst, 100, 100)}");
        Assert.Equal(0, burst.Pixels[0].A);
    }

    /// <summary>
    /// The angle is in radians and the cast drops the fraction. A sprite 200 wide with angle 0 and
    /// radius 90 gives x = 100 + 90 = 190; the radius has to stay inside the sprite.
    /// </summary>
    private static Color Around(Sprite sprite, float angle, float radius) =>
        Pixels.At(sprite, (int)(sprite.Width * 0.5f + MathF.Cos(angle) * radius), (int)(sprite.Height * 0.5f + MathF.Sin(angle) * radius));

    /// <summary>The colour family of a mean colour by its hue, or grey when it is washed out.</summary>
    private static string Family((float R, float G, float B, float Luminance) c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        float min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        // A spread under a fifth of the largest channel counts as grey: 100, 90, 85 has a spread
        // of 15, under 20.
        if (max - min < max * 0.2f)
        {
            return "grey";
        }

        // The largest channel sets the base, red at 0, green at 120 and blue at 240 degrees, and
        // the other two shift it by up to 60. So 200, 100, 50 gives 60 * 50 / 150 = 20, orange.
        float hue = max == c.R ? 60f * ((c.G - c.B) / (max - min))
            : max == c.G ? 60f * (2f + (c.B - c.R) / (max - min))
            : 60f * (4f + (c.R - c.G) / (max - min));
        // Red with more blue than green comes out negative: 200, 50, 80 gives -12, which becomes
        // 348 and still reads as red.
        hue = (hue + 360f) % 360f;
        return hue switch
        {
            < 15f or >= 345f => "red",
            < 40f => "orange",
            < 70f => "yellow",
            < 150f => "green",
            < 195f => "teal",
            < 255f => "blue",
            _ => "purple",
        };
    }
}
