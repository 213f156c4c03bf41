using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Drawing pieces several tower materials share: outlined parts, light and shade, rivets, the window's dark inside.</summary>
internal static class TowerParts
{
    public const float InnerLine = 3f;

    public static void Part(PixelCanvas canvas, Mask mask, Paint paint, float line = InnerLine) =>
        canvas.FillOutlined(mask, paint, Ink.Line, line);

    /// <summary>A light band along the top of a shape and a dark one along its bottom, the cartoon bevel.</summary>
    public static void Bevel(PixelCanvas canvas, Mask shape, float top, float bottom, float size, float light = 0.45f, float dark = 0.3f)
    {
        var previous = canvas.Clip;
        canvas.Clip = previous is null ? shape : shape.Intersect(previous);
        canvas.Fill(Shape.Rect(shape.X, top, shape.Width, size), Color.White.WithAlpha(light));
        canvas.Fill(Shape.Rect(shape.X, bottom - size, shape.Width, size), Ink.Line.WithAlpha(dark));
        canvas.Clip = previous;
    }

    public static void Rivet(PixelCanvas canvas, float x, float y, float radius, Color color)
    {
        canvas.Fill(Shape.Circle(x + 0.6f, y + 0.8f, radius + 0.8f), Ink.Line.WithAlpha(0.55f));
        canvas.Fill(Shape.Circle(x, y, radius), new RadialGradient(new Vector2(x - radius * 0.4f, y - radius * 0.4f), radius * 1.4f, Ink.Lighten(color, 0.7f), color, Ink.Darken(color, 0.35f)));
    }

    public static void WindowInside(PixelCanvas canvas, Mask opening)
    {
        canvas.Fill(opening, LinearGradient.Vertical(TowerLayout.WindowTop, TowerLayout.WindowBottom, Ink.Hex(0x120C16), Ink.Hex(0x2C2030), Ink.Hex(0x3C2C34)));
        var previous = canvas.Clip;
        canvas.Clip = opening;

        // A faint warm glow deep inside and a shadow cast by the top of the frame.
        canvas.Fill(Shape.Ellipse(TowerLayout.WindowX, TowerLayout.WindowBottom - 8f, 16f, 10f), new RadialGradient(new Vector2(TowerLayout.WindowX, TowerLayout.WindowBottom - 8f), 16f, Ink.Hex(0xFFB050, 0.35f), Ink.Hex(0xFFB050, 0f)));
        canvas.Fill(Shape.Rect(TowerLayout.WindowX - 30f, TowerLayout.WindowTop, 60f, 12f), LinearGradient.Vertical(TowerLayout.WindowTop, TowerLayout.WindowTop + 26f, Ink.Hex(0x000000, 0.6f), Ink.Hex(0x000000, 0f)));
        canvas.Clip = previous;
        canvas.Fill(opening.Border(3f), Ink.Line);
    }

    /// <summary>Light from the upper left over the whole floor: a side-to-side falloff and the cornice's cast shadow.</summary>
    public static void Shade(PixelCanvas canvas)
    {
        canvas.FillAll(LinearGradient.Horizontal(0f, TowerLayout.Width, Color.White.WithAlpha(0.12f), Color.White.WithAlpha(0f), Ink.Line.WithAlpha(0.22f)), BlendMode.Atop);
        canvas.Fill(
            Shape.Rect(TowerLayout.WallLeft, TowerLayout.CorniceBottom, TowerLayout.WallRight - TowerLayout.WallLeft, 14f),
            LinearGradient.Vertical(TowerLayout.CorniceBottom, TowerLayout.CorniceBottom + 14f, Ink.Line.WithAlpha(0.4f), Ink.Line.WithAlpha(0f)),
            BlendMode.Atop);
        canvas.Fill(
            Shape.Rect(TowerLayout.WallLeft, TowerLayout.PlinthTop - 10f, TowerLayout.WallRight - TowerLayout.WallLeft, 10f),
            LinearGradient.Vertical(TowerLayout.PlinthTop - 10f, TowerLayout.PlinthTop, Ink.Line.WithAlpha(0f), Ink.Line.WithAlpha(0.22f)),
            BlendMode.Atop);
    }
}
