/*
 * Stamps small ornaments onto the caller's canvas, each a stack of fills around one centre point,
 * laid from bottom to top.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Small decorations used all over: gems, glints, screws.</summary>
internal static class Bits
{
    /// <summary>A cut gem: outlined, darker below, with a bright facet.</summary>
    public static void Gem(PixelCanvas canvas, float x, float y, float radius, Color color, int sides = 6)
    {
        // Turned by half a side's angle, 30 degrees for six sides; the facet below uses the same
        // turn, so its edges run parallel to the rim.
        var body = Shape.Regular(x, y, radius, sides, MathF.PI / sides);
        canvas.FillOutlined(body, new LinearGradient(new Vector2(x, y - radius), new Vector2(x, y + radius), Ink.Lighten(color, 0.45f), color, Ink.Darken(color, 0.45f)), Ink.Line, 2.5f);
        canvas.Fill(Shape.Regular(x, y, radius * 0.5f, sides, MathF.PI / sides), Ink.Lighten(color, 0.25f));
        canvas.Fill(Shape.Ellipse(x - radius * 0.35f, y - radius * 0.4f, radius * 0.3f, radius * 0.18f, -0.6f), Color.White.WithAlpha(0.9f));
    }

    /// <summary>A four-pointed twinkle of light.</summary>
    public static void Glint(PixelCanvas canvas, float x, float y, float size, Color color, BlendMode mode = BlendMode.Normal)
    {
        var star = Shape.Star(x, y, size, size * 0.22f, 4);
        // The glow ends at 0.55 of the size, so the star's points reach past it: size 10 gives a
        // glow of 5.5.
        canvas.Fill(Shape.Circle(x, y, size * 0.55f), new RadialGradient(new Vector2(x, y), size * 0.55f, color.WithAlpha(0.6f), color.WithAlpha(0f)), mode);
        canvas.Fill(star, color, mode);
        canvas.Fill(Shape.Circle(x, y, size * 0.16f), Color.White, mode);
    }

    /// <summary>A round bolt head with a slot.</summary>
    public static void Bolt(PixelCanvas canvas, float x, float y, float radius, Color color)
    {
        // The light centre sits about half a radius up and left, so the far rim is about 1.5 radii
        // away, just where the gradient ends.
        canvas.FillOutlined(Shape.Circle(x, y, radius), new RadialGradient(new Vector2(x - radius * 0.35f, y - radius * 0.35f), radius * 1.5f, Ink.Lighten(color, 0.6f), color, Ink.Darken(color, 0.4f)), Ink.Line, 2f);
        // The slot is never thinner than 1.2 pixels; radius 4 alone would give 1.12.
        canvas.Fill(Shape.Line(new Vector2(x - radius * 0.55f, y + radius * 0.3f), new Vector2(x + radius * 0.55f, y - radius * 0.3f), MathF.Max(1.2f, radius * 0.28f)), Ink.Darken(color, 0.55f));
    }
}
