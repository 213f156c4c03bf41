namespace Game.Tests.Scenery;

public sealed class BackgroundTests(SceneryFixture fixture) : IClassFixture<SceneryFixture>
{
    // At 40 pixels per unit with the pivot in the middle, world y = -6 is 80 rows above the bottom edge.
    private const int GroundTop = 640 - 80;
    private const int LeftColumn = 380;
    private const int RightColumn = 1060;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryPixelIsOpaque(int index)
    {
        var background = fixture.Art.Background(index);

        Assert.All(background.Pixels, p => Assert.Equal(255, p.A));
    }

    [Theory]
    [InlineData(0, -1)] // a dark earth strip under a bright day sky
    [InlineData(1, 1)] // sunlit sand under a dusky sunset sky
    [InlineData(2, 1)] // snow under a night sky
    public void TheGroundBandAtTheBottomStandsApartFromTheSky(int index, int groundBrighter)
    {
        var background = fixture.Art.Background(index);

        float sky = Pixels.Mean(background, 0, 0, background.Width, 160).Luminance;
        float ground = Pixels.Mean(background, 0, GroundTop + 8, background.Width, background.Height).Luminance;

        Assert.True((ground - sky) * groundBrighter > 40f, $"sky {sky:F0}, ground {ground:F0}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheGroundStripIsOutlinedAlongTheGroundTopAcrossTheWidth(int index)
    {
        var background = fixture.Art.Background(index);

        // A tuft or a drift may hide the edge here and there, never for long.
        int edged = 0;
        for (int x = 0; x < background.Width; x++)
        {
            float darkest = float.MaxValue;
            for (int y = GroundTop - 12; y <= GroundTop + 2; y++)
            {
                darkest = MathF.Min(darkest, Pixels.Luminance(Pixels.At(background, x, y)));
            }

            float strip = Pixels.Mean(background, x, GroundTop + 4, x + 1, GroundTop + 12).Luminance;
            edged += darkest < strip * 0.5f ? 1 : 0;
        }

        Assert.True(edged > background.Width * 0.95f, $"only {edged} of {background.Width} columns have a dark edge at the ground top");
    }

    [Theory]
    [InlineData(0, LeftColumn)]
    [InlineData(0, RightColumn)]
    [InlineData(1, LeftColumn)]
    [InlineData(1, RightColumn)]
    [InlineData(2, LeftColumn)]
    [InlineData(2, RightColumn)]
    public void TheSceneryBehindATowerColumnIsCalmerThanTheRest(int index, int column)
    {
        var background = fixture.Art.Background(index);
        const int Top = 40, Bottom = GroundTop - 40;

        float behind = Pixels.Busyness(background, column - 60, Top, column + 60, Bottom);
        float overall = Pixels.Busyness(background, 0, Top, background.Width, Bottom);

        Assert.True(behind < overall * 0.75f, $"behind the column {behind:F2}, overall {overall:F2}");
    }
}
