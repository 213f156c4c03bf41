using Game.Content.Scenery;

namespace Game.Tests.Scenery;

/// <summary>The daily gift's presents: three wraps told apart by colour, and the parts of each opening lying over the whole.</summary>
public sealed class GiftArtTests(SceneryFixture fixture) : IClassFixture<SceneryFixture>
{
    // The box's front below its lid, left of the upright ribbon and above the one going round: paper, spots and all.
    private const int FrontLeft = 40;
    private const int FrontTop = 100;
    private const int FrontRight = 76;
    private const int FrontBottom = 122;

    // The lid's lowest rows carry its own outline where the closed present shows the box.
    private const int AboveLidOutline = 90;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void EachPresentIsWrappedInItsOwnColour(int wrap, int channel)
    {
        var front = Pixels.Mean(fixture.Art.GiftBox(wrap), FrontLeft, FrontTop, FrontRight, FrontBottom);

        float[] rgb = [front.R, front.G, front.B];
        Assert.Equal(channel, Array.IndexOf(rgb, rgb.Max()));
        Assert.True(rgb.Max() > rgb.Min() + 60f, $"wrap {wrap}: {front} is too grey to tell by colour");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheLidAloneSitsExactlyWhereTheClosedPresentHasIt(int wrap)
    {
        var closed = fixture.Art.GiftBox(wrap);
        var lid = fixture.Art.GiftBox(wrap, GiftPart.Lid);

        int lidPixels = 0;
        for (int i = 0; i < AboveLidOutline * lid.Width; i++)
        {
            if (lid.Pixels[i].A == 255)
            {
                lidPixels++;
                Assert.True(Close(closed.Pixels[i], lid.Pixels[i]), $"at {i % lid.Width},{i / lid.Width}: {closed.Pixels[i]} closed, {lid.Pixels[i]} alone");
            }
        }

        Assert.True(lidPixels > lid.Pixels.Length / 12, $"the lid has only {lidPixels} solid pixels");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheOpenedBoxIsTheClosedOneBelowTheLidWithLightAboveIt(int wrap)
    {
        var closed = fixture.Art.GiftBox(wrap);
        var open = fixture.Art.GiftBox(wrap, GiftPart.Open);

        for (int y = 110; y < closed.Height; y++)
        {
            for (int x = 0; x < closed.Width; x++)
            {
                Assert.True(Close(Pixels.At(closed, x, y), Pixels.At(open, x, y)), $"at {x},{y}");
            }
        }

        // Where the bow sat, light now wells up: bright, warm and see-through.
        var glow = Pixels.At(open, 96, 50);
        Assert.InRange(glow.A, 20, 230);
        Assert.True(glow.R > 200 && glow.G > 150 && glow.B < glow.G, $"{glow}");
    }

    [Fact]
    public void TheFlareIsWhiteHotInTheMiddleAndClearAtItsEdge()
    {
        var flare = fixture.Art.GiftFlare;

        Assert.Equal(0, flare.Pixels[0].A);
        Assert.Equal(0, Pixels.At(flare, flare.Width - 1, flare.Height / 2 + 20).A);
        var middle = Pixels.At(flare, flare.Width / 2, flare.Height / 2);
        Assert.True(middle.A == 255 && Pixels.Luminance(middle) > 240f, $"{middle}");
    }

    private static bool Close(Engine.Rendering.Color a, Engine.Rendering.Color b) =>
        Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.G - b.G) <= 2 && Math.Abs(a.B - b.B) <= 2 && Math.Abs(a.A - b.A) <= 2;
}
