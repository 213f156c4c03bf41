/*
 * Paints a night landscape from the sky down to the near snow, each step covering part of the one
 * before. One ArtRandom runs through the stars, aurora, pines and snowfield, so an extra or moved
 * draw shifts everything after it. The ridge lines take their own seeds, 42 to 45, and are
 * unaffected by that sequence.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Snowy mountains at night: starry sky with an aurora and the moon, snow-capped ranges, pines, a snowfield.</summary>
internal static class SnowScene
{
    public static void Draw(PixelCanvas canvas)
    {
        var random = new ArtRandom(41);
        canvas.FillAll(Backdrop.Vertical(0f, Backdrop.GroundTop, Ink.Hex(0x0A1030), Ink.Hex(0x1C2E66), Ink.Hex(0x3E5E98)));
        Scenery.Stars(canvas, random, 220, 470f);
        Aurora(canvas, random);
        Scenery.Moon(canvas, 1060f, 130f, 46f);

        // The farther range has its peaks and snow line higher up and must come first, so that the
        // nearer one overlaps its foot.
        Range(canvas, Backdrop.Peaks(430f, 110f, 230f, 200f, 42), Ink.Hex(0x34487A), Ink.Hex(0x6A84B8), 300f);
        Range(canvas, Backdrop.Peaks(520f, 70f, 160f, 160f, 43), Ink.Hex(0x3E5A8E), Ink.Hex(0x84A0CC), 420f);
        var forest = Backdrop.Rolling(586f, 26f, 160f, 44);
        Backdrop.Layer(canvas, forest, Backdrop.Height, Backdrop.Vertical(540f, 620f, Ink.Hex(0xC8D8F0), Ink.Hex(0x9AB0D8)), Ink.Hex(0xF0F6FF));
        // Each pine is planted on the forest ridge at its own x, 6 pixels down so that no trunk
        // floats above the snow. The step is drawn again after each tree, which gives uneven gaps.
        for (float x = 10f; x < Backdrop.Width; x += random.Range(26f, 60f))
        {
            Scenery.Pine(canvas, x, Backdrop.At(forest, x) + 6f, random.Range(40f, 70f), Ink.Hex(0x2A5A5A), Ink.Hex(0xF0F8FF));
        }

        Snowfield(canvas, random);
    }

    /// <summary>
    /// The snow line places both gradients: for 300, the rock shades from y 100 to 500 and the snow
    /// from 80 to 300. The caps use the same peaks as the layer, so they follow its ridge.
    /// </summary>
    private static void Range(PixelCanvas canvas, float[] peaks, Color rock, Color lit, float snowLine)
    {
        var layer = Backdrop.Layer(canvas, peaks, Backdrop.Height, Backdrop.Vertical(snowLine - 200f, snowLine + 200f, lit, rock), Ink.Lighten(lit, 0.3f));
        Backdrop.SnowCaps(canvas, peaks, 30f, Backdrop.Vertical(snowLine - 220f, snowLine, Ink.Hex(0xF4F8FF), Ink.Hex(0xB8C8E8)), Ink.Hex(0x7A8CC0, 0.5f));
    }

    private static void Aurora(PixelCanvas canvas, ArtRandom random)
    {
        for (int band = 0; band < 2; band++)
        {
            // The ribbon runs 20 pixels past both sides to keep its ends out of view. The two
            // waves add up to at most 62 pixels, so the first band's centre line stays between y
            // 88 and 212.
            var points = new List<Vector2>();
            float baseY = 150f + band * 70f;
            float phase = random.Range(0f, 6f);
            for (float x = -20f; x <= Backdrop.Width + 20f; x += 30f)
            {
                points.Add(new Vector2(x, baseY + MathF.Sin(x * 0.006f + phase) * 50f + MathF.Sin(x * 0.017f) * 12f));
            }

            var ribbon = Shape.Polyline(points, 26f).Blur(12f);
            canvas.Fill(ribbon, band == 0 ? Ink.Hex(0x50F0A0, 0.35f) : Ink.Hex(0x60B0F0, 0.3f), BlendMode.Add);
        }
    }

    private static void Snowfield(PixelCanvas canvas, ArtRandom random)
    {
        float top = Backdrop.GroundTop;
        var drift = Backdrop.Rolling(top + 4f, 12f, 110f, 45);
        var ground = Backdrop.Layer(canvas, drift, Backdrop.Height, Backdrop.Vertical(top, Backdrop.Height, Ink.Hex(0xF4F8FF), Ink.Hex(0xC4D4F0), Ink.Hex(0x9AB0DC)), Color.White, 4f);
        // The clip keeps the soft shadow ellipses on the snow, even where they reach beyond its
        // edge.
        canvas.Clip = ground;
        for (int i = 0; i < 12; i++)
        {
            float x = random.Range(0f, Backdrop.Width);
            float y = random.Range(top + 30f, Backdrop.Height);
            canvas.Fill(Shape.Ellipse(x, y, random.Range(60f, 140f), random.Range(8f, 14f)), Ink.Hex(0x8AA0D0, 0.25f));
        }

        // The clip has to go before the next loops, because the falling flakes are spread over the
        // whole picture and not just the ground.
        canvas.Clip = null;
        for (int i = 0; i < 12; i++)
        {
            // The position and size are drawn before the call, then Rock takes seven more values
            // from the same sequence.
            Scenery.Rock(canvas, random, random.Range(10f, Backdrop.Width - 10f), random.Range(top + 20f, Backdrop.Height - 10f), random.Range(5f, 10f), Ink.Hex(0x8A9AB8));
        }

        for (int i = 0; i < 40; i++)
        {
            canvas.Fill(Shape.Circle(random.Range(0f, Backdrop.Width), random.Range(0f, Backdrop.Height), random.Range(1.2f, 2.6f)), Color.White.WithAlpha(0.8f));
        }
    }
}
