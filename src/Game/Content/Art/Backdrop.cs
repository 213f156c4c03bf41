using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>
/// Tools for the wide scenery pictures: skylines from noise or peaks, layered fills with a lit rim, and the
/// ground strip. Heights are canvas rows (y down).
/// </summary>
internal static class Backdrop
{
    public const float PixelsPerUnit = 40f;
    public const int Width = 1360;
    public const int Height = 720;

    /// <summary>The row of the ground's top: six units below the centre.</summary>
    public const float GroundTop = Height * 0.5f + 6f * PixelsPerUnit;

    /// <summary>A rolling skyline: base row minus fractal noise of the given height and feature width.</summary>
    public static float[] Rolling(float baseY, float amplitude, float wavelength, int seed)
    {
        var noise = new ValueNoise(seed);
        var heights = new float[Width / 8 + 3];
        for (int i = 0; i < heights.Length; i++)
        {
            float x = i * 8f - 8f;
            heights[i] = baseY - amplitude * noise.Fractal(x / wavelength, 0.5f, 3);
        }

        return heights;
    }

    /// <summary>A jagged skyline through peaks placed every so often, with noise on the slopes.</summary>
    public static float[] Peaks(float baseY, float minHeight, float maxHeight, float spacing, int seed)
    {
        var random = new ArtRandom(seed);
        var noise = new ValueNoise(seed + 1);
        var peakX = new List<float>();
        var peakY = new List<float>();
        for (float x = -spacing; x < Width + spacing * 2f; x += spacing * random.Range(0.7f, 1.3f))
        {
            peakX.Add(x);
            peakY.Add(baseY - random.Range(minHeight, maxHeight));
            peakX.Add(x + spacing * random.Range(0.35f, 0.6f));
            peakY.Add(baseY - random.Range(minHeight * 0.2f, minHeight * 0.6f));
        }

        var heights = new float[Width / 8 + 3];
        int k = 0;
        for (int i = 0; i < heights.Length; i++)
        {
            float x = i * 8f - 8f;
            while (k < peakX.Count - 2 && peakX[k + 1] < x)
            {
                k++;
            }

            float t = Math.Clamp((x - peakX[k]) / (peakX[k + 1] - peakX[k]), 0f, 1f);
            heights[i] = peakY[k] + (peakY[k + 1] - peakY[k]) * t + (noise.Fractal(x / 30f, 3.3f, 2) - 0.5f) * 14f;
        }

        return heights;
    }

    /// <summary>The skyline's row at a column.</summary>
    public static float At(float[] heights, float x)
    {
        float f = (x + 8f) / 8f;
        int i = Math.Clamp((int)f, 0, heights.Length - 2);
        float t = Math.Clamp(f - i, 0f, 1f);
        return heights[i] + (heights[i + 1] - heights[i]) * t;
    }

    /// <summary>Everything under a skyline down to a row.</summary>
    public static Mask Below(float[] heights, float bottom)
    {
        var points = new Vector2[heights.Length + 2];
        for (int i = 0; i < heights.Length; i++)
        {
            points[i] = new Vector2(i * 8f - 8f, heights[i]);
        }

        points[heights.Length] = new Vector2((heights.Length - 1) * 8f - 8f, bottom);
        points[heights.Length + 1] = new Vector2(-8f, bottom);
        return Shape.Polygon(points, FillRule.NonZero);
    }

    /// <summary>The strip between two offsets below a skyline (negative offsets are above it).</summary>
    public static Mask Band(float[] heights, float from, float to)
    {
        var points = new Vector2[heights.Length * 2];
        for (int i = 0; i < heights.Length; i++)
        {
            float x = i * 8f - 8f;
            points[i] = new Vector2(x, heights[i] + from);
            points[points.Length - 1 - i] = new Vector2(x, heights[i] + to);
        }

        return Shape.Polygon(points, FillRule.NonZero);
    }

    /// <summary>A scenery layer: a fill, a light rim along its top edge, and a soft darker line under the rim.</summary>
    public static Mask Layer(PixelCanvas canvas, float[] heights, float bottom, Paint fill, Color rim, float rimSize = 5f)
    {
        var layer = Below(heights, bottom);
        canvas.Fill(layer, fill);
        canvas.Fill(Band(heights, 0f, rimSize), rim);
        canvas.Fill(Band(heights, -2f, 0f), Ink.Line.WithAlpha(0.35f));
        return layer;
    }

    /// <summary>Snow over the top of a range, down to a ragged line under each skyline point, shaded on one side.</summary>
    public static void SnowCaps(PixelCanvas canvas, float[] peaks, float depth, Paint snow, Color shade)
    {
        var points = new Vector2[peaks.Length * 2];
        for (int i = 0; i < peaks.Length; i++)
        {
            float x = i * 8f - 8f;
            points[i] = new Vector2(x, peaks[i]);
            points[points.Length - 1 - i] = new Vector2(x, peaks[i] + depth + MathF.Sin(i * 1.7f) * depth * 0.3f + MathF.Sin(i * 0.53f) * depth * 0.25f);
        }

        var caps = Shape.Polygon(points, FillRule.NonZero);
        canvas.Fill(caps, snow);
        canvas.Fill(caps.Subtract(caps.Translate(-6, 0)), shade);
    }

    public static Paint Vertical(float top, float bottom, params Color[] colours) => LinearGradient.Vertical(top, bottom, colours);

    /// <summary>A flat-bottomed cartoon cloud.</summary>
    public static void Cloud(PixelCanvas canvas, ArtRandom random, float x, float y, float width, Color light, Color shade)
    {
        var puff = Puffs.Clump(random, x, y, width * 0.42f, width * 0.12f, 6, width * 0.12f, width * 0.2f)
            .Union(Shape.RoundedRect(x - width * 0.5f, y - width * 0.06f, width, width * 0.2f, width * 0.1f));
        var cut = puff.Intersect(Shape.Rect(x - width, y - width, width * 2f, width + width * 0.14f));
        canvas.Fill(cut, new LinearGradient(new Vector2(0f, cut.Y), new Vector2(0f, cut.Bottom), Ink.Lighten(light, 0.3f), light, shade));
        canvas.Fill(cut.Subtract(cut.Translate(0, -6)), shade.WithAlpha(0.8f));
    }

    public static void Glow(PixelCanvas canvas, float x, float y, float radius, Color color, float strength)
    {
        canvas.Fill(Shape.Circle(x, y, radius), new RadialGradient(new Vector2(x, y), radius, color.WithAlpha(strength), color.WithAlpha(strength * 0.3f), color.WithAlpha(0f)));
    }
}
