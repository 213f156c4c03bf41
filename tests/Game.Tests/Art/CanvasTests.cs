/*
 * Pins down the raster canvas by filling small images and reading single pixels back. Cases cover
 * blending, clipping, gradients, noise, outline, shadow, transformed drawing and conversion to a
 * sprite. Sample points are chosen well inside or outside an edge, and ranges are used where
 * rounding to bytes can shift a value by a step. Pixel n covers n to n + 1, so its centre is at n
 * + 0.5.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Tests.Art;

public sealed class CanvasTests
{
    private static readonly Color Blue = new(0, 0, 255);

    private static PixelCanvas Blank(Color? under = null)
    {
        var canvas = new PixelCanvas(8, 8);
        if (under is { } colour)
        {
            // Fills only the left half, so one canvas offers both a painted pixel and an empty
            // one.
            canvas.Fill(Shape.Rect(0f, 0f, 4f, 8f), colour);
        }

        return canvas;
    }

    /// <summary>Half-transparent red over opaque blue: red, blue and alpha there, and alpha where nothing was drawn.</summary>
    public static TheoryData<BlendMode, int, int, int, int> Modes => new()
    {
        { BlendMode.Normal, 128, 128, 255, 128 },
        { BlendMode.Behind, 0, 255, 255, 128 },
        { BlendMode.Atop, 128, 128, 255, 0 },
        { BlendMode.Erase, 0, 255, 128, 0 },
        { BlendMode.Add, 128, 255, 255, 128 },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void BlendModesCombineAsDescribed(BlendMode mode, int red, int blue, int alpha, int emptyAlpha)
    {
        var canvas = Blank(Blue);

        // Covers both halves. Alpha 128 is about one half, so Normal mixes red and blue to about
        // 128 each, Erase leaves the blue but cuts its alpha from 255 to about 127, and Atop
        // paints nothing where the canvas was empty.
        canvas.Fill(Shape.Rect(0f, 0f, 8f, 8f), new Color(255, 0, 0, 128), mode);

        var over = canvas.GetPixel(1, 1);
        Assert.InRange(over.R, red - 1, red + 1);
        Assert.InRange(over.B, blue - 1, blue + 1);
        Assert.InRange(over.A, alpha - 1, alpha + 1);
        Assert.InRange(canvas.GetPixel(6, 1).A, emptyAlpha - 1, emptyAlpha + 1);
    }

    [Fact]
    public void ClipLimitsWhereFillsLand()
    {
        var canvas = new PixelCanvas(10, 10) { Clip = Shape.Rect(0f, 0f, 5f, 10f) };

        canvas.Fill(Shape.Rect(0f, 0f, 10f, 10f), Color.White);
        // FillAll has to respect the clip as well, or pixel 7 would turn opaque here.
        canvas.FillAll(Color.White);

        Assert.Equal(255, canvas.GetPixel(2, 5).A);
        Assert.Equal(0, canvas.GetPixel(7, 5).A);
    }

    [Fact]
    public void LinearGradientRunsBetweenItsEnds()
    {
        var canvas = new PixelCanvas(101, 1);

        // The ends lie on the centres of the first and last pixels, which makes those exactly
        // black and white. Pixel 50 has its centre at 50.5, halfway, so about 127.5.
        canvas.FillAll(LinearGradient.Horizontal(0.5f, 100.5f, Color.Black, Color.White));

        Assert.Equal(0, canvas.GetPixel(0, 0).R);
        Assert.InRange(canvas.GetPixel(50, 0).R, 126, 129);
        Assert.Equal(255, canvas.GetPixel(100, 0).R);
    }

    [Fact]
    public void RadialGradientFadesOutward()
    {
        var canvas = new PixelCanvas(41, 41);

        canvas.FillAll(new RadialGradient(new Vector2(20.5f, 20.5f), 20f, Color.White, Color.White.WithAlpha(0f)));

        Assert.Equal(255, canvas.GetPixel(20, 20).A);
        // Ten units from the centre with a radius of 20 is half way out, so alpha is about 127.
        Assert.InRange(canvas.GetPixel(30, 20).A, 120, 135);
        // The corner is about 28 units away, past the radius, where the end colour carries on.
        Assert.Equal(0, canvas.GetPixel(0, 0).A);
    }

    [Fact]
    public void NoiseVariesBrightnessButRepeatsForTheSameSeed()
    {
        static Color[] Texture(int seed)
        {
            var canvas = new PixelCanvas(64, 64);
            canvas.FillAll(new NoisePaint(new Color(128, 128, 128), 6f, 0.3f, seed));
            return canvas.ToColors();
        }

        var first = Texture(4);
        var reds = first.Select(c => (int)c.R).ToArray();

        Assert.Equal(first, Texture(4));
        Assert.NotEqual(first, Texture(5));
        Assert.True(reds.Max() - reds.Min() > 30, $"range {reds.Min()}..{reds.Max()}");
        // A strength of 0.3 on 128 allows a swing of 38.4 either way, rounded up to 39.
        Assert.All(reds, r => Assert.InRange(r, 128 - 39, 128 + 39));
    }

    [Fact]
    public void OutlineRimsWhatIsDrawnWithoutCoveringIt()
    {
        var canvas = new PixelCanvas(40, 40);
        canvas.Fill(Shape.Rect(10f, 10f, 20f, 20f), Color.White);

        canvas.Outline(Color.Black, 3f);

        Assert.Equal(Color.White, canvas.GetPixel(15, 15));
        // The square starts at 10 and the rim is 3 wide, so it reaches out to 7: pixel 8 is inside
        // the rim and pixel 4 is beyond it.
        Assert.Equal(Color.Black, canvas.GetPixel(8, 15));
        Assert.Equal(0, canvas.GetPixel(4, 15).A);
    }

    [Fact]
    public void DropShadowGoesUnderAndAside()
    {
        var canvas = new PixelCanvas(40, 40);
        canvas.Fill(Shape.Rect(10f, 10f, 10f, 10f), Color.White);

        canvas.DropShadow(Color.Black, 6, 6, 1f);

        Assert.Equal(Color.White, canvas.GetPixel(15, 15));
        // Moved by 6, the shadow spans 16 to 26, so this pixel is in the shadow but outside the
        // square, which ends at 20.
        Assert.True(canvas.GetPixel(23, 23).A > 150);
        Assert.Equal(0, canvas.GetPixel(5, 5).A);
    }

    [Fact]
    public void DrawingThroughAScaleCoversFourTimesTheArea()
    {
        var dot = new PixelCanvas(10, 10);
        dot.Fill(Shape.Rect(2f, 2f, 6f, 6f), Color.White);
        var canvas = new PixelCanvas(40, 40);

        // Scaling comes first, then the move: the square from 2 to 8 becomes 9 to 21. The other
        // order would put it at 14 to 26.
        canvas.Draw(dot, Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(5f, 5f));

        // The source square is 6 x 6 = 36 and doubling both sides gives 144. The last argument is
        // a tolerance in area, not a number of decimals.
        Assert.Equal(4f * 36f, canvas.AlphaMask().Area(), 4f);
        Assert.Equal(255, canvas.GetPixel(15, 15).A);
        Assert.Equal(0, canvas.GetPixel(30, 30).A);
    }

    [Fact]
    public void SpriteCarriesSizePivotAndStraightColours()
    {
        var canvas = new PixelCanvas(4, 2);
        canvas.Fill(Shape.Rect(0f, 0f, 1f, 1f), new Color(200, 100, 50, 128));

        var sprite = canvas.ToSprite("dot", 50f, new Vector2(0.25f, 0f));

        Assert.Equal((4, 2, 50f, new Vector2(0.25f, 0f)), (sprite.Width, sprite.Height, sprite.PixelsPerUnit, sprite.Pivot));
        var pixel = sprite.Pixels[0];
        // Red stays near 200 at half alpha; colours multiplied by alpha would read about 100.
        Assert.InRange(pixel.R, 199, 201);
        Assert.InRange(pixel.G, 99, 101);
        Assert.InRange(pixel.A, 127, 129);
        // Index 7 is the last of the 4 x 2 pixels and was never painted.
        Assert.Equal(Color.Clear, sprite.Pixels[7]);
    }
}
