/*
 * Checks drawn sprites by measuring their pixels: the sunshine, the gift, the video button and the
 * advert posters. The tests take sprites from the shared fixture and compare mean colours,
 * brightness, busyness or opacity with thresholds, so small changes to the drawing pass while a
 * lost feature fails. For the round sunshine, Around samples a point on a circle, and MeanLight
 * and BrightRuns build on it to measure glow and count rays. Patch coordinates are fixed pixels,
 * so moving a motif within its sprite means moving them too.
 */
using Engine.Rendering;
using Game.Content.Scenery;

namespace Game.Tests.Scenery;

public sealed class EndScreenArtTests(SceneryFixture fixture) : IClassFixture<SceneryFixture>
{
    [Fact]
    public void TheSunShineIsBrightInTheMiddleAndClearOutsideItsCircle()
    {
        var sun = fixture.Art.SunShine;
        float half = sun.Width * 0.5f;

        var middle = Pixels.At(sun, sun.Width / 2, sun.Height / 2);
        Assert.True(middle.A == 255 && Pixels.Luminance(middle) > 240f, $"middle is {middle}");
        float inner = MeanLight(sun, 40f);
        // For a sprite 512 wide this circle has radius 256 - 26 = 230, close to the rim but still
        // inside it.
        float outer = MeanLight(sun, half - 26f);
        Assert.True(inner > outer * 4f, $"light near the middle {inner:F0}, near the rim {outer:F0}");

        // Turned to any angle, nothing may show past the inscribed circle, or the square's edges would sweep round.
        for (int y = 0; y < sun.Height; y++)
        {
            for (int x = 0; x < sun.Width; x++)
            {
                // Distances are taken from pixel centres, hence the half. At width 512 the pixel
                // (0, 256) lies 255.5 from the middle, beyond the limit of 255, and must be clear.
                float dx = x + 0.5f - half;
                float dy = y + 0.5f - half;
                if (dx * dx + dy * dy > (half - 1f) * (half - 1f))
                {
                    Assert.True(Pixels.At(sun, x, y).A == 0, $"pixel {x},{y} outside the circle is {Pixels.At(sun, x, y)}");
                }
            }
        }
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(180f)]
    public void TheSunShineHasSixteenGoldenRaysAlternatingBroadAndNarrow(float radius)
    {
        var sun = fixture.Art.SunShine;

        // 1440 samples make each one a quarter of a degree, fine enough to compare ray widths.
        var runs = BrightRuns(sun, radius, 1440);

        Assert.Equal(16, runs.Count);
        // The count starts at the darkest sample, so either a broad or a narrow ray may come
        // first, and the first two runs decide which parity is broad. Runs of 40, 20, 40, 20 give
        // parity 0. Two neighbours of like width would spoil one of the groups and fail the ratio
        // below.
        int broadParity = runs[0] > runs[1] ? 0 : 1;
        var broad = runs.Where((_, i) => i % 2 == broadParity).ToArray();
        var narrow = runs.Where((_, i) => i % 2 != broadParity).ToArray();
        Assert.True(broad.Min() > narrow.Max() * 1.8f, $"runs round the circle: {string.Join(", ", runs)}");
        for (int k = 0; k < 360; k++)
        {
            var c = Around(sun, k * MathF.PI / 180f, radius);
            // Faint samples between the rays are skipped, since their colour says nothing about
            // the gold.
            if (c.A > 60)
            {
                Assert.True(c.R > c.B + 80 && c.G > c.B, $"ray at {k} degrees is {c}");
            }
        }
    }

    [Fact]
    public void TheGiftIsSolidInTheMiddleWithClearCornersAndAnInkOutline()
    {
        var gift = fixture.Art.Gift;

        for (int y = 36; y < 60; y++)
        {
            for (int x = 36; x < 60; x++)
            {
                Assert.Equal(255, Pixels.At(gift, x, y).A);
            }
        }

        // The four corners by index: first and last pixel of the top row, then first and last of
        // the bottom row.
        Assert.All([gift.Pixels[0], gift.Pixels[gift.Width - 1], gift.Pixels[^gift.Width], gift.Pixels[^1]], c => Assert.Equal(0, c.A));
        // Ink means nearly opaque and very dark. At 96 by 96 pixels, 5% asks for at least 461 of
        // them.
        int ink = gift.Pixels.Count(p => p.A > 200 && Pixels.Luminance(p) < 50f);
        Assert.True(ink > gift.Pixels.Length * 0.05f, $"only {ink} outline pixels");
    }

    [Theory]
    [InlineData(23, 50, false)]
    [InlineData(46, 54, true)]
    [InlineData(22, 64, true)]
    public void TheGiftIsRedPaperTiedWithGoldRibbon(int x, int y, bool ribbon)
    {
        // A patch of the paper on the box's front, and patches of the upright and the crosswise ribbon.
        var c = Pixels.Mean(fixture.Art.Gift, x, y, x + 5, y + 6);

        if (ribbon)
        {
            Assert.True(c.R > 220f && c.G > 160f && c.B < c.G * 0.5f, $"ribbon is {c}");
        }
        else
        {
            Assert.True(c.R > c.G * 1.8f && c.R > c.B * 1.8f, $"paper is {c}");
        }
    }

    [Fact]
    public void TheGiftCannotBeMistakenForTheCoin()
    {
        float share = Pixels.DifferentShare(fixture.Art.Gift, fixture.Art.Coin);

        Assert.True(share > 0.4f, $"gift and coin differ in only {share:P1} of their pixels");
    }

    [Fact]
    public void TheVideoButtonShowsAPlaySignOnAScreenUnderAStripedClapper()
    {
        var video = fixture.Art.IconButton(Icon.Video);

        // Two small patches tell the sign from its background: the first lies on the play sign,
        // the second on the pale screen to its right.
        var play = Pixels.Mean(video, 61, 71, 65, 75);
        var screen = Pixels.Mean(video, 78, 64, 82, 68);
        Assert.True(play.B > play.G + 80f && play.R > play.G + 40f, $"play sign is {play}");
        Assert.True(screen.Luminance > 220f, $"screen is {screen}");

        // Along the clapper's bar the white and the dark outline take turns.
        int stripes = 0;
        // A stripe is counted on the change from dark to white, so its width does not matter:
        // white, white, dark, white makes two. Starting at false lets a stripe at the first pixel
        // count.
        bool white = false;
        for (int x = 36; x < 92; x++)
        {
            bool now = Pixels.Luminance(Pixels.At(video, x, 54)) > 180f;
            stripes += now && !white ? 1 : 0;
            white = now;
        }

        Assert.True(stripes >= 4, $"{stripes} white stripes along the bar");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void APosterIsOpaqueWithADarkCalmBandAlongTheBottom(int index)
    {
        var poster = fixture.Art.AdPoster(index);
        // The lowest fifth: for a height of 360 the band starts at row 288. It is compared with
        // the middle fifth, rows 144 to 216.
        int band = poster.Height - poster.Height / 5;

        Assert.All(poster.Pixels, c => Assert.Equal(255, c.A));
        var bottom = Pixels.Mean(poster, 0, band, poster.Width, poster.Height);
        var middle = Pixels.Mean(poster, 0, poster.Height * 2 / 5, poster.Width, poster.Height * 3 / 5);
        Assert.True(bottom.Luminance < middle.Luminance * 0.6f, $"bottom {bottom.Luminance:F0}, middle {middle.Luminance:F0}");
        float bottomBusy = Pixels.Busyness(poster, 0, band, poster.Width, poster.Height);
        float middleBusy = Pixels.Busyness(poster, 0, poster.Height * 2 / 5, poster.Width, poster.Height * 3 / 5);
        Assert.True(bottomBusy < middleBusy, $"bottom busyness {bottomBusy:F1}, middle {middleBusy:F1}");
    }

    [Fact]
    public void ThePostersShowDifferentScenes()
    {
        float share = Pixels.DifferentShare(fixture.Art.AdPoster(0), fixture.Art.AdPoster(1));

        Assert.True(share > 0.5f, $"posters differ in only {share:P1} of their pixels");
    }

    [Theory]
    [InlineData(0, 0, 0, 60, 30, "night")]
    [InlineData(0, 20, 170, 100, 200, "sunset")]
    [InlineData(0, 400, 225, 415, 245, "gold")]
    [InlineData(1, 0, 0, 50, 50, "night")]
    [InlineData(1, 590, 0, 640, 50, "night")]
    [InlineData(1, 300, 250, 340, 270, "gold")]
    public void EachPosterShowsItsSubjectInItsColours(int index, int x0, int y0, int x1, int y1, string look)
    {
        // The gold tower's wall and the heap of coins, against a dark violet sky or a sunset glow.
        var c = Pixels.Mean(fixture.Art.AdPoster(index), x0, y0, x1, y1);

        // Each look is a relation between channels rather than an exact colour. A mean of (200,
        // 150, 60) is gold, as 60 is below 150 * 0.6 = 90. An unknown name throws, so a typo in
        // the data is not reported as a wrong colour.
        bool matches = look switch
        {
            "gold" => c.R > 180f && c.G > 130f && c.B < c.G * 0.6f,
            "night" => c.B > c.R && c.R > c.G && c.Luminance < 80f,
            "sunset" => c.R > c.B + 80f && c.Luminance > 100f,
            _ => throw new ArgumentOutOfRangeException(nameof(look), look, "no such look"),
        };
        Assert.True(matches, $"poster {index} at {x0},{y0} should look {look} but is {c}");
    }

    /// <summary>
    /// The indices just outside the valid 0 and 1 on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void AskingForAPosterThatDoesNotExistFails(int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new SceneryArt().AdPoster(index));
    }

    /// <summary>The mean light round a circle on the middle: brightness weighted by how opaque it is.</summary>
    private static float MeanLight(Sprite sprite, float radius)
    {
        float sum = 0f;
        for (int k = 0; k < 360; k++)
        {
            var c = Around(sprite, k * MathF.PI / 180f, radius);
            // A luminance of 200 at alpha 51 counts as 40, so nearly clear pixels add little light
            // whatever their colour.
            sum += Pixels.Luminance(c) * c.A / 255f;
        }

        return sum / 360f;
    }

    /// <summary>Lengths of the bright stretches round a circle, counted from the darkest sample so none is split.</summary>
    private static List<int> BrightRuns(Sprite sprite, float radius, int samples)
    {
        var light = new float[samples];
        for (int k = 0; k < samples; k++)
        {
            var c = Around(sprite, k * MathF.PI * 2f / samples, radius);
            light[k] = Pixels.Luminance(c) * c.A / 255f;
        }

        // A third of the way up from the darkest to the brightest: with 10 and 250 the limit is
        // 90. On an evenly lit circle nothing exceeds it and the list stays empty.
        float threshold = light.Min() + (light.Max() - light.Min()) / 3f;
        // The darkest sample is never above the limit, so no run can cross the starting point. For
        // 9, 1, 9, 9 the walk begins at the 1 and finds one run of 3; from index 0 it would find 1
        // and 2.
        int start = Array.IndexOf(light, light.Min());
        var runs = new List<int>();
        int run = 0;
        // The extra pass at i == samples fails the first test and so closes a run that lasts to
        // the final sample, which would otherwise be lost.
        for (int i = 0; i <= samples; i++)
        {
            if (i < samples && light[(start + i) % samples] > threshold)
            {
                run++;
            }
            else if (run > 0)
            {
                runs.Add(run);
                run = 0;
            }
        }

        return runs;
    }

    /// <summary>
    /// The angle is in radians, with 0 pointing right, and the casts pick the pixel that holds the
    /// point. At width 512, angle 0 and radius 100 give (356, 256). The radius must stay below half
    /// the sprite's size to land inside it.
    /// </summary>
    private static Color Around(Sprite sprite, float angle, float radius) =>
        Pixels.At(sprite, (int)(sprite.Width * 0.5f + MathF.Cos(angle) * radius), (int)(sprite.Height * 0.5f + MathF.Sin(angle) * radius));
}
