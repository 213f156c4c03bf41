using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>Sky fills. A vertical gradient is one colour per row, so a sky is laid row by row rather than looked up per pixel.</summary>
internal static class Sky
{
    /// <summary>A new canvas filled with a vertical gradient; rows above the top and below the bottom take the end colours.</summary>
    public static PixelCanvas Canvas(int width, int height, float top, float bottom, params GradientStop[] stops)
    {
        var gradient = new LinearGradient(new Vector2(0f, top), new Vector2(0f, bottom), stops);
        var colors = new Color[width * height];
        for (int y = 0; y < height; y++)
        {
            Array.Fill(colors, Paint.Unpremultiply(gradient.At(0.5f, y + 0.5f)), y * width, width);
        }

        return PixelCanvas.FromColors(width, height, colors);
    }

    /// <summary>A soft round glow fading to nothing.</summary>
    public static void Glow(PixelCanvas canvas, Vector2 centre, float radius, Color inner, float innerAlpha, float midAlpha, float mid = 0.25f)
    {
        canvas.Fill(
            Shape.Circle(centre.X, centre.Y, radius),
            new RadialGradient(centre, radius, new GradientStop(0f, inner.WithAlpha(innerAlpha)), new GradientStop(mid, inner.WithAlpha(midAlpha)), new GradientStop(1f, inner.WithAlpha(0f))));
    }
}
