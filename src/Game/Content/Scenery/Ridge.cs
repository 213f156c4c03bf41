using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>Skyline makers for hills, dunes and ranges.</summary>
internal static class Ridge
{
    /// <summary>Fractal noise around a base row, plus an optional shape of the caller's own (rows, positive is down).</summary>
    public static Skyline Noise(int width, float baseRow, float amplitude, float scale, int seed, int octaves, Func<float, float>? extra = null)
    {
        var noise = new ValueNoise(seed);
        return Skyline.From(width, x => baseRow - (noise.Fractal(x / scale, 0.37f, octaves) * 2f - 1f) * amplitude + (extra?.Invoke(x) ?? 0f));
    }

    /// <summary>A smooth bump: 1 at the centre, 0 beyond the half width.</summary>
    public static float Bump(float x, float centre, float halfWidth)
    {
        float t = (x - centre) / halfWidth;
        return t * t >= 1f ? 0f : (1f - t * t) * (1f - t * t);
    }
}
