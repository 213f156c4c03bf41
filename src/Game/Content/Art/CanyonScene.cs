/*
 * Paints the landscape from back to front: sky, sun, clouds, two rows of mesas, a near ridge with
 * cacti, then sand. Ridges are arrays of heights in pixels from the top, so a smaller number is
 * higher up; Backdrop.Layer paints one and returns the mask that Mesas and Sand use as a clip. One
 * seeded generator passes through the steps in order, so an extra draw early on alters what
 * follows. The clip is state on the canvas, and both methods set it back to null before other
 * shapes are drawn.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>A desert canyon at sunset: purple-to-orange sky, a low sun, layered mesas with rock strata, cacti on sand.</summary>
internal static class CanyonScene
{
    public static void Draw(PixelCanvas canvas)
    {
        var random = new ArtRandom(21);
        canvas.FillAll(new LinearGradient(
            new Vector2(0f, 0f),
            new Vector2(0f, Backdrop.GroundTop),
            new GradientStop(0f, Ink.Hex(0x2E2468)),
            new GradientStop(0.35f, Ink.Hex(0x8A3A7A)),
            new GradientStop(0.65f, Ink.Hex(0xF0705A)),
            new GradientStop(1f, Ink.Hex(0xFFC070))));
        Scenery.Sun(canvas, 420f, 410f, 70f, Ink.Hex(0xFFE8A0), Ink.Hex(0xFF9040));

        // Thin streaks of cloud lit from below.
        for (int i = 0; i < 7; i++)
        {
            float y = random.Range(90f, 330f);
            float x = random.Range(0f, Backdrop.Width);
            float w = random.Range(160f, 340f);
            canvas.Fill(Shape.RoundedRect(x - w * 0.5f, y, w, random.Range(8f, 14f), 7f), new LinearGradient(new Vector2(0f, y), new Vector2(0f, y + 14f), Ink.Hex(0xFFB0A0, 0.8f), Ink.Hex(0xA04A80, 0.8f)));
        }

        // The farther row comes first and has the higher base, 470 against 530, so the nearer one
        // overlaps it.
        Mesas(canvas, random, 470f, 70f, 150f, Ink.Hex(0xA04C6A), Ink.Hex(0xD87A80), 31);
        Mesas(canvas, random, 530f, 90f, 170f, Ink.Hex(0xC0583C), Ink.Hex(0xF09058), 32);
        var near = Backdrop.Rolling(590f, 40f, 180f, 33);
        Backdrop.Layer(canvas, near, Backdrop.Height, Backdrop.Vertical(540f, 620f, Ink.Hex(0xD87A40), Ink.Hex(0xB85A30)), Ink.Hex(0xF8B070));
        for (float x = 70f; x < Backdrop.Width; x += random.Range(180f, 300f))
        {
            // The foot is set 10 pixels below the ridge line, so the cactus does not float above
            // the ground.
            Scenery.Cactus(canvas, x, Backdrop.At(near, x) + 10f, random.Range(34f, 52f), Ink.Hex(0x4A9A48));
        }

        Sand(canvas, random);
    }

    /// <summary>Flat-topped buttes with steep sides and stripes of darker rock.</summary>
    private static void Mesas(PixelCanvas canvas, ArtRandom random, float baseY, float minHeight, float maxHeight, Color rock, Color lit, int seed)
    {
        var heights = new float[Backdrop.Width / 8 + 3];
        float x = -8f;
        int i = 0;
        while (i < heights.Length)
        {
            float top = baseY - random.Range(minHeight, maxHeight);
            int plateau = random.Int(8, 22);
            int slope = random.Int(2, 5);
            int gap = random.Int(4, 12);
            // The top is at least minHeight above baseY and low at most 0.4 of it, so a mesa
            // stands clear of its gap: by at least 42 pixels for minHeight 70.
            float low = baseY - random.Range(0f, minHeight * 0.4f);
            // This loop and the three after it also test i, so the last mesa is simply cut off
            // where the array ends.
            for (int k = 0; k < slope && i < heights.Length; k++, i++)
            {
                // Using k + 1 makes the last step land on the top: slope 4 from 460 to 380 gives
                // 440, 420, 400, 380.
                heights[i] = low + (top - low) * (k + 1) / slope;
            }

            for (int k = 0; k < plateau && i < heights.Length; k++, i++)
            {
                heights[i] = top + random.Range(-1.5f, 1.5f);
            }

            for (int k = 0; k < slope && i < heights.Length; k++, i++)
            {
                heights[i] = top + (low - top) * (k + 1) / slope;
            }

            for (int k = 0; k < gap && i < heights.Length; k++, i++)
            {
                heights[i] = low;
            }

            x += 8f;
        }

        var layer = Backdrop.Layer(canvas, heights, Backdrop.Height, new NoisePaint(Backdrop.Vertical(baseY - maxHeight, baseY + 60f, lit, rock), 40f, 6f, 0.1f, seed), Ink.Lighten(lit, 0.3f));
        canvas.Clip = layer;
        // Strata span the full width and rely on the clip to stay on the rock. Steps of at least
        // 14 exceed the greatest thickness, 6, so bands never touch.
        for (float y = baseY - maxHeight + 14f; y < baseY + 80f; y += random.Range(14f, 24f))
        {
            canvas.Fill(Shape.Rect(0f, y, Backdrop.Width, random.Range(3f, 6f)), Ink.Darken(rock, 0.3f).WithAlpha(0.45f));
        }

        canvas.Clip = null;
    }

    private static void Sand(PixelCanvas canvas, ArtRandom random)
    {
        float top = Backdrop.GroundTop;
        var sand = Backdrop.Rolling(top + 2f, 8f, 90f, 34);
        var ground = Backdrop.Layer(canvas, sand, Backdrop.Height, new NoisePaint(Backdrop.Vertical(top, Backdrop.Height, Ink.Hex(0xF4C884), Ink.Hex(0xD8985A)), 4f, 0.08f, 35), Ink.Hex(0xFFE4B0), 4f);
        canvas.Clip = ground;
        for (float y = top + 22f; y < Backdrop.Height; y += random.Range(16f, 26f))
        {
            var ripple = new List<Vector2>();
            for (float x = -10f; x <= Backdrop.Width + 10f; x += 20f)
            {
                // Adding y to the phase keeps the ripples from lining up; each swings 4 pixels
                // either way, so lines at least 16 apart cannot cross.
                ripple.Add(new Vector2(x, y + MathF.Sin(x * 0.02f + y) * 4f));
            }

            canvas.Fill(Shape.Polyline(ripple, 2f), Ink.Hex(0xB87A48, 0.45f));
        }

        canvas.Clip = null;
        for (int i = 0; i < 18; i++)
        {
            Scenery.Rock(canvas, random, random.Range(10f, Backdrop.Width - 10f), random.Range(top + 14f, Backdrop.Height - 10f), random.Range(4f, 9f), Ink.Hex(0xA87258));
        }
    }
}
