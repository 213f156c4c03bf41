using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>
/// Sky fills. These cover large parts of a background, so they are laid down cheaply: a vertical gradient is one
/// colour per row, and glows and rays are coverage worked out directly and filled with one solid colour.
/// </summary>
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

    /// <summary>A soft round glow: <paramref name="innerAlpha"/> at the centre, <paramref name="midAlpha"/> at <paramref name="mid"/> of the radius, nothing at the rim.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Glow(PixelCanvas canvas, Vector2 centre, float radius, Color color, float innerAlpha, float midAlpha, float mid = 0.25f)
    {
        var mask = Around(canvas, centre, radius);
        float inverse = 1f / radius;
        for (int y = 0; y < mask.Height; y++)
        {
            float dy = mask.Y + y + 0.5f - centre.Y;
            for (int x = 0; x < mask.Width; x++)
            {
                float dx = mask.X + x + 0.5f - centre.X;
                float t = MathF.Sqrt(dx * dx + dy * dy) * inverse;
                mask.Values[y * mask.Width + x] = t >= 1f ? 0f : t < mid ? innerAlpha + (midAlpha - innerAlpha) * t / mid : midAlpha * (1f - t) / (1f - mid);
            }
        }

        canvas.Fill(mask, color);
    }

    /// <summary>Soft wedges of light around a centre, fading outward.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Rays(PixelCanvas canvas, Vector2 centre, float radius, Color color, float alpha, int count, float phase)
    {
        var mask = Around(canvas, centre, radius);
        float inverse = 1f / radius;
        for (int y = 0; y < mask.Height; y++)
        {
            float dy = mask.Y + y + 0.5f - centre.Y;
            for (int x = 0; x < mask.Width; x++)
            {
                float dx = mask.X + x + 0.5f - centre.X;
                float t = MathF.Sqrt(dx * dx + dy * dy) * inverse;
                if (t >= 1f)
                {
                    continue;
                }

                float wave = MathF.Cos(MathF.Atan2(dy, dx) * count + phase);
                mask.Values[y * mask.Width + x] = wave > 0.5f ? alpha * MathF.Min(1f, (wave - 0.5f) * 4f) * (1f - t) : 0f;
            }
        }

        canvas.Fill(mask, color);
    }

    /// <summary>An empty mask over the part of the canvas within a radius of a centre.</summary>
    private static Mask Around(PixelCanvas canvas, Vector2 centre, float radius)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(centre.X - radius));
        int y0 = Math.Max(0, (int)MathF.Floor(centre.Y - radius));
        int x1 = Math.Min(canvas.Width, (int)MathF.Ceiling(centre.X + radius));
        int y1 = Math.Min(canvas.Height, (int)MathF.Ceiling(centre.Y + radius));
        return new Mask(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
