using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Cloud-like shapes made of overlapping circles: smoke, explosions, poison, sky clouds.</summary>
internal static class Puffs
{
    /// <summary>A clump of circles scattered round a centre.</summary>
    public static Mask Clump(ArtRandom random, float cx, float cy, float radiusX, float radiusY, int count, float minSize, float maxSize)
    {
        var circles = new List<Mask> { Shape.Circle(cx, cy, (minSize + maxSize) * 0.5f) };
        for (int i = 0; i < count; i++)
        {
            float angle = i * MathF.PI * 2f / count + random.Range(-0.3f, 0.3f);
            float d = random.Range(0.55f, 1f);
            float r = random.Range(minSize, maxSize);
            circles.Add(Shape.Circle(cx + MathF.Cos(angle) * radiusX * d, cy + MathF.Sin(angle) * radiusY * d, r));
        }

        return Mask.UnionAll(circles);
    }

    /// <summary>Fills a clump lit from above: a light top, the base colour, a darker underside.</summary>
    public static void Shaded(PixelCanvas canvas, Mask clump, Color light, Color color, Color dark, float line = 3f)
    {
        if (line > 0f)
        {
            canvas.Fill(clump.Dilate(line), Ink.Darken(dark, 0.45f));
        }

        canvas.Fill(clump, new LinearGradient(new Vector2(0f, clump.Y), new Vector2(0f, clump.Bottom), light, color, dark));
        var previous = canvas.Clip;
        canvas.Clip = clump;

        // The underside shadow follows the bumps: the clump shifted up, cut from itself.
        canvas.Fill(clump.Subtract(clump.Translate(-2, -(int)(clump.Height * 0.12f))), dark.WithAlpha(0.7f));
        canvas.Fill(clump.Subtract(clump.Translate(2, (int)(clump.Height * 0.08f))), Ink.Lighten(light, 0.5f).WithAlpha(0.6f));
        canvas.Clip = previous;
    }
}
