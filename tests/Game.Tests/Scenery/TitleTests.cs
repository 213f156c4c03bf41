/*
 * Checks the title picture by its pixels: clear corners and top edge, a fair share of clear
 * surround, and solid warm lettering along two rows. The coordinates are fixed and belong to a
 * picture of 900 by 300 pixels.
 */
namespace Game.Tests.Scenery;

public sealed class TitleTests(SceneryFixture fixture) : IClassFixture<SceneryFixture>
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(888, 0)]
    [InlineData(0, 288)]
    [InlineData(888, 288)]
    [InlineData(444, 0)]
    public void TheSurroundIsClear(int x0, int y0)
    {
        var title = fixture.Art.Title;

        // Patches are 12 by 12, so one starting at 888, 288 ends on the last column and row, 899
        // and 299.
        for (int y = y0; y < y0 + 12; y++)
        {
            for (int x = x0; x < x0 + 12; x++)
            {
                Assert.Equal(0, Pixels.At(title, x, y).A);
            }
        }
    }

    [Fact]
    public void MuchOfTheTitleIsClearAroundTheLettering()
    {
        var title = fixture.Art.Title;

        int clear = title.Pixels.Count(p => p.A == 0);

        // The cast comes before the division, as whole numbers would give 0. Too little clear
        // means a filled surround, too much means missing letters.
        Assert.InRange(clear / (float)title.Pixels.Length, 0.15f, 0.7f);
    }

    [Theory]
    [InlineData(84)] // through the middle of the top word
    [InlineData(212)] // through the middle of the bottom word
    public void TheLetteringIsSolidAndWarm(int row)
    {
        var title = fixture.Art.Title;

        int opaque = 0, warm = 0, span = 0;
        // The span is 380 pixels, so more than 266 must be opaque and more than 152 warm as well.
        for (int x = 260; x < 640; x++)
        {
            var p = Pixels.At(title, x, row);
            span++;
            opaque += p.A == 255 ? 1 : 0;
            warm += p.A == 255 && p.R > p.B + 60 ? 1 : 0;
        }

        Assert.True(opaque > span * 0.7f, $"only {opaque} of {span} opaque");
        Assert.True(warm > span * 0.4f, $"only {warm} of {span} in the letters' warm colours");
    }
}
