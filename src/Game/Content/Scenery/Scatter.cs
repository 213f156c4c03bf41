/*
 * Draws small scenery details straight onto the caller's canvas, each from a position, a size and
 * two colours. Every method builds one mask, fills it with an outline around the whole, and keeps
 * no state, so calls are independent and later ones cover earlier ones. Stone and Flower then add
 * a detail on top that has no outline.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>Small outlined details strewn over scenery: stones, grass tufts and flowers.</summary>
internal static class Scatter
{
    /// <summary>A rounded stone, outlined, lit on top.</summary>
    public static void Stone(PixelCanvas canvas, float x, float y, float radiusX, float radiusY, float tilt, Color color, Color outline)
    {
        var stone = Shape.Ellipse(x, y, radiusX, radiusY, tilt);
        canvas.FillOutlined(stone, LinearGradient.Vertical(y - radiusY, y + radiusY, SceneryInk.Lighten(color, 0.25f), color, SceneryInk.Darken(color, 0.3f)), outline, 2f);
        // The gloss sits up and to the left of the centre; tilt turns the ellipse but not this
        // offset.
        canvas.Fill(Shape.Ellipse(x - radiusX * 0.3f, y - radiusY * 0.4f, radiusX * 0.4f, radiusY * 0.25f, tilt), Color.White.WithAlpha(0.45f));
    }

    /// <summary>Three blades of grass fanning up from a root point.</summary>
    public static void Tuft(PixelCanvas canvas, float x, float y, float height, Color color, Color outline)
    {
        // The points run from the left root over three tips to the right root. At height 10 the
        // tips rise 7, 10 and 7.5, with notches 2 above the root between them.
        var blades = Shape.Polygon(
            [
                new Vector2(x - height * 0.45f, y),
                new Vector2(x - height * 0.55f, y - height * 0.7f),
                new Vector2(x - height * 0.15f, y - height * 0.2f),
                new Vector2(x, y - height),
                new Vector2(x + height * 0.15f, y - height * 0.2f),
                new Vector2(x + height * 0.6f, y - height * 0.75f),
                new Vector2(x + height * 0.45f, y),
            ]);
        canvas.FillOutlined(blades, LinearGradient.Vertical(y - height, y, SceneryInk.Lighten(color, 0.3f), color), outline, 1.6f);
    }

    /// <summary>A five-petal flower head.</summary>
    public static void Flower(PixelCanvas canvas, float x, float y, float radius, Color petal, Color outline)
    {
        var petals = Mask.Empty;
        for (int i = 0; i < 5; i++)
        {
            // Steps of 72 degrees starting at -90, which points up because rows grow downwards.
            float a = i * MathF.PI * 0.4f - MathF.PI * 0.5f;
            // Neighbouring centres lie about 0.71 radius apart, less than a petal's width of 0.96,
            // so petals overlap; their tips reach 1.08 times the radius.
            petals = petals.Union(Shape.Circle(x + MathF.Cos(a) * radius * 0.6f, y + MathF.Sin(a) * radius * 0.6f, radius * 0.48f));
        }

        canvas.FillOutlined(petals, petal, outline, 1.3f);
        // Drawn last to cover the gap of 0.12 radius that the petals leave around the centre.
        canvas.Fill(Shape.Circle(x, y, radius * 0.32f), Color.FromHex(0xFFD23C));
    }
}
