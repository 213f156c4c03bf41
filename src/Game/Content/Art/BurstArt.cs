/*
 * Paints impact sprites onto a canvas the caller supplies. Each method takes its centre for both
 * axes from half the canvas width, so it expects a square canvas. Main radii are shares of that
 * half width, while outlines, blurs and small offsets are fixed in pixels. The random shapes use
 * fixed seeds, so a sprite comes out the same each time.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Short-lived impacts: the spark of a hit, a cartoon explosion, a puff of smoke, the soft particle.</summary>
internal static class BurstArt
{
    public static void HitSpark(PixelCanvas canvas)
    {
        float c = canvas.Width * 0.5f;
        canvas.Fill(Shape.Circle(c, c, c), new RadialGradient(new Vector2(c, c), c, Ink.Hex(0xFFE070, 0.8f), Ink.Hex(0xFF9A20, 0.3f), Ink.Hex(0xFF6A10, 0f)));
        var rays = Shape.Star(c, c, c * 0.95f, c * 0.28f, 8, 0.2f);
        // The rays grown by 2 pixels lie under the plain rays and show as an orange rim.
        canvas.Fill(rays.Dilate(2f), Ink.Hex(0xFF8A1A));
        canvas.Fill(rays, Ink.Hex(0xFFE060));
        // Turned 0.4 radians further than the rays, about half their spacing of 0.785, so the
        // short points fall in the gaps.
        canvas.Fill(Shape.Star(c, c, c * 0.55f, c * 0.2f, 8, 0.6f), Ink.Hex(0xFFFBE0));
        canvas.Fill(Shape.Circle(c, c, c * 0.18f), Color.White);
    }

    /// <summary>White and pale grey, so a tint gives each kind of hit its own colour: a halo, eight rays, a hot core.</summary>
    public static void ImpactFlash(PixelCanvas canvas)
    {
        float c = canvas.Width * 0.5f;
        canvas.Fill(Shape.Circle(c, c, c), new RadialGradient(new Vector2(c, c), c, Color.White.WithAlpha(0.75f), Color.White.WithAlpha(0.25f), Color.White.WithAlpha(0f)));
        var rays = Shape.Star(c, c, c * 0.92f, c * 0.16f, 8, 0.39f);
        canvas.Fill(rays.Blur(2f), Ink.Hex(0xE8E8E8, 0.9f));
        // The blurred rays sit 0.39 off and 0.785 apart, so each of the four sharp points lands
        // midway between two of them.
        canvas.Fill(Shape.Star(c, c, c * 0.6f, c * 0.14f, 4, 0f), Color.White);
        canvas.Fill(Shape.Circle(c, c, c * 0.2f).Blur(2f), Color.White);
    }

    public static void Explosion(PixelCanvas canvas)
    {
        float c = canvas.Width * 0.5f;
        // One generator serves the clumps and then the sparks, so adding or moving a draw changes
        // what comes after it.
        var random = new ArtRandom(17);

        // Smoke behind, fire in front, a hot core.
        var smoke = Puffs.Clump(random, c, c - 6f, c * 0.56f, c * 0.5f, 10, c * 0.22f, c * 0.3f);
        Puffs.Shaded(canvas, smoke, Ink.Hex(0x9A8A88), Ink.Hex(0x6A5A5A), Ink.Hex(0x3A2E30));
        var fire = Puffs.Clump(random, c, c + 4f, c * 0.5f, c * 0.44f, 9, c * 0.22f, c * 0.3f);
        Puffs.Shaded(canvas, fire, Ink.Hex(0xFFD040), Ink.Hex(0xFF8A1A), Ink.Hex(0xD8401A));
        var core = Puffs.Clump(random, c - 2f, c, c * 0.22f, c * 0.2f, 6, c * 0.12f, c * 0.17f);
        canvas.Fill(core, new RadialGradient(new Vector2(c - 4f, c - 4f), c * 0.4f, Color.White, Ink.Hex(0xFFF0A0), Ink.Hex(0xFFD040)));

        // Flying sparks.
        for (int i = 0; i < 7; i++)
        {
            // Sparks are 0.898 radians apart and shift by at most 0.2 each, so neighbours keep
            // about 0.5 between them.
            float angle = i * MathF.PI * 2f / 7f + random.Range(-0.2f, 0.2f);
            // With c at 64 the farthest centre is 58.9 away and the largest radius 4.5, so a disc
            // ends at 63.4, just inside the canvas.
            float d = c * random.Range(0.78f, 0.92f);
            var p = new Vector2(c + MathF.Cos(angle) * d, c + MathF.Sin(angle) * d);
            canvas.FillOutlined(Shape.Circle(p.X, p.Y, random.Range(2.5f, 4.5f)), Ink.Hex(0xFFD040), Ink.Hex(0xB03A10), 1.5f);
        }
    }

    public static void Smoke(PixelCanvas canvas)
    {
        float c = canvas.Width * 0.5f;
        var puff = Puffs.Clump(new ArtRandom(23), c, c + 2f, c * 0.5f, c * 0.4f, 7, c * 0.26f, c * 0.36f);
        Puffs.Shaded(canvas, puff, Ink.Hex(0xE8E8EC), Ink.Hex(0xB4B4BE), Ink.Hex(0x7C7C8A), 2.5f);
    }

    /// <summary>White in the middle fading to clear: tint it in the particle system.</summary>
    public static void SoftParticle(PixelCanvas canvas)
    {
        float c = canvas.Width * 0.5f;
        // Alpha reaches 0 at the circle's rim, so no hard edge shows.
        canvas.Fill(Shape.Circle(c, c, c), new RadialGradient(
            new Vector2(c, c),
            c,
            new GradientStop(0f, Color.White),
            new GradientStop(0.35f, Color.White.WithAlpha(0.8f)),
            new GradientStop(1f, Color.White.WithAlpha(0f))));
    }
}
