using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>How hero parts are filled: outlined to scale, softly lit from the upper left.</summary>
internal static class HeroInk
{
    public static float LineWidth(Pen pen) => pen.S(2.6f);

    /// <summary>A colour lit from the upper left of a shape's box.</summary>
    public static Paint Soft(Mask shape, Color color, float light = 0.35f, float dark = 0.3f)
    {
        var centre = new Vector2(shape.X + shape.Width * 0.35f, shape.Y + shape.Height * 0.3f);
        float radius = MathF.Max(shape.Width, shape.Height) * 0.95f;
        return new RadialGradient(centre, radius, Ink.Lighten(color, light), color, Ink.Darken(color, dark));
    }

    public static void Part(PixelCanvas canvas, Pen pen, Mask shape, Color color) =>
        canvas.FillOutlined(shape, Soft(shape, color), Ink.Line, LineWidth(pen));

    public static void Part(PixelCanvas canvas, Pen pen, Mask shape, Paint paint) =>
        canvas.FillOutlined(shape, paint, Ink.Line, LineWidth(pen));

    /// <summary>A shape drawn inside what is already there, for trims and details that should not spill.</summary>
    public static void Inside(PixelCanvas canvas, Mask shape, Paint paint) => canvas.Fill(shape, paint, BlendMode.Atop);
}
