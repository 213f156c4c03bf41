/*
 * Paints a mountain range onto the caller's canvas, back to front: outline, lit body, shadowed
 * faces, snow caps, then a bright line along the crest. Draw builds one skyline from the peaks and
 * reuses it for body, valleys and caps, so these stay aligned. Valley finds where each shadow
 * ends, and Face turns that into a mask used twice, once on the rock and once on the snow. One
 * seeded noise source roughens skyline, ridges and cap edges, sampled at different second
 * coordinates.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>A range of jagged peaks with snow caps, the faces turned from the moon (on the left) in shadow.</summary>
internal static class MountainRange
{
    private const int W = Backdrop.Width;
    private const int G = Backdrop.GroundTop;

    public static void Draw(PixelCanvas canvas, (float X, float Top)[] peaks, float baseRow, int seed, Color shadow, Color lit, Color snow, Color? outline)
    {
        var noise = new ValueNoise(seed);
        var range = Skyline.From(W, x =>
        {
            float row = baseRow;
            foreach (var (px, top) in peaks)
            {
                // Rows grow downwards, so the smallest row is the highest slope at x. A peak with
                // top 200 gives row 285 at 100 pixels to either side.
                row = MathF.Min(row, top + MathF.Abs(x - px) * 0.85f);
            }

            return row + (noise.Fractal(x / 22f, 0.5f, 3) - 0.5f) * 16f;
        });
        var body = range.Below(G);
        if (outline is { } ink)
        {
            canvas.Fill(range.Grow(2.5f).Below(G), ink);
        }

        canvas.Fill(body, LinearGradient.Vertical(200f, baseRow + 40f, lit, SceneryInk.Darken(lit, 0.15f)));
        var faces = new Mask[peaks.Length];
        for (int i = 0; i < peaks.Length; i++)
        {
            // Peaks must be listed from left to right, as each shadow ends at the valley before
            // the next entry; the last one runs 40 pixels past the canvas width.
            float valley = i + 1 < peaks.Length ? Valley(range, peaks[i].X, peaks[i + 1].X) : W + 40f;
            faces[i] = Face(peaks[i].X, peaks[i].Top, valley, noise, i);
        }

        canvas.Clip = body;
        foreach (var face in faces)
        {
            canvas.Fill(face, shadow);
        }

        var capLine = Skyline.From(W, x =>
        {
            float line = 0f;
            foreach (var (px, top) in peaks)
            {
                // Each top must lie above baseRow, because its height is a divisor here. With
                // height 200 the cap reaches 84 rows below the top at the peak and shrinks to
                // nothing 220 pixels away; it meets the falling slope about 68 pixels out, before
                // noise.
                float depth = (baseRow - top) * 0.42f * (1f - MathF.Abs(x - px) / ((baseRow - top) * 1.1f));
                line = MathF.Max(line, top + depth);
            }

            return line + (noise.Fractal(x / 5f, 9f, 1) - 0.5f) * 14f + MathF.Sin(x * 0.21f) * 5f;
        });
        var caps = range.Between(capLine);
        canvas.Clip = null;
        canvas.Fill(caps, snow);
        // Clipping to the caps lets the same face masks shade only the snow.
        canvas.Clip = caps;
        foreach (var face in faces)
        {
            canvas.Fill(face, SceneryInk.Darken(snow, 0.22f));
        }

        canvas.Clip = null;
        canvas.Fill(range.Between(range.Offset(3f)), SceneryInk.Lighten(snow, 0.4f).WithAlpha(0.8f));
    }

    /// <summary>The highest row (the lowest point of the skyline) between two peaks.</summary>
    private static float Valley(Skyline range, float from, float to)
    {
        float best = from;
        for (float x = from; x < to; x += 2f)
        {
            if (range.At(x) > range.At(best))
            {
                best = x;
            }
        }

        return best;
    }

    /// <summary>The shadowed face of a peak: right of a rough ridge line running down from the top, up to the next valley.</summary>
    private static Mask Face(float peak, float top, float valley, ValueNoise noise, int index)
    {
        int x0 = (int)peak - 10;
        int y0 = (int)top - 20;
        var mask = new Mask(x0, y0, Math.Max(1, (int)valley + 20 - x0), G - y0);
        for (int y = 0; y < mask.Height; y++)
        {
            float row = y0 + y + 0.5f;
            float depth = row - top;
            // The ridge drifts right as it descends while the far end draws left. For a peak at
            // 300 and a valley at 500, the shadow 100 rows down spans about 322 to 465, before
            // noise.
            float ridge = peak + depth * 0.22f + (noise.Fractal(row / 18f, index * 5.7f, 2) - 0.5f) * 18f;
            float end = valley - depth * 0.35f;
            for (int x = 0; x < mask.Width; x++)
            {
                float px = x0 + x + 0.5f;
                // Each factor ramps over one pixel, so a pixel centred exactly on an edge gets
                // half coverage.
                mask.Values[y * mask.Width + x] = Math.Clamp(px - ridge + 0.5f, 0f, 1f) * Math.Clamp(end - px + 0.5f, 0f, 1f);
            }
        }

        return mask;
    }
}
