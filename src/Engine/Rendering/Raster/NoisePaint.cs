using System.Runtime.CompilerServices;
using System.Numerics;

namespace Engine.Rendering.Raster;

/// <summary>
/// Another paint with its brightness varied by fractal value noise: grain, grit and mottling.
/// Scales are the noise cell size in pixels along each axis; stretch one for grain.
/// </summary>
public sealed class NoisePaint : Paint
{
    private readonly Paint under;
    private readonly float[] table;
    private readonly float offsetX;
    private readonly float offsetY;
    private readonly float inverseScaleX;
    private readonly float inverseScaleY;
    private readonly float amount;
    private readonly bool alpha;

    /// <param name="alpha">Vary opacity as well as brightness, for patchy soot, clouds and frost.</param>
    public NoisePaint(Paint under, float scaleX, float scaleY, float amount, int seed, int octaves = 3, bool alpha = false)
    {
        this.alpha = alpha;
        this.under = under;
        table = NoiseTexture.Get(octaves);

        // The seed picks where in the tiling table this texture reads from.
        uint h = (uint)seed * 0x9E3779B1u;
        h ^= h >> 15;
        offsetX = h % NoiseTexture.Size;
        offsetY = (h >> 8) % NoiseTexture.Size;
        inverseScaleX = NoiseTexture.TexelsPerCell / MathF.Max(scaleX, 0.001f);
        inverseScaleY = NoiseTexture.TexelsPerCell / MathF.Max(scaleY, 0.001f);
        this.amount = amount;
    }

    public NoisePaint(Paint under, float scale, float amount, int seed, int octaves = 3, bool alpha = false)
        : this(under, scale, scale, amount, seed, octaves, alpha)
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Vector4 At(float x, float y)
    {
        var colour = under.At(x, y);
        float n = NoiseTexture.Sample(table, x * inverseScaleX + offsetX, y * inverseScaleY + offsetY);
        float k = 1f + amount * (n * 2f - 1f);
        if (alpha)
        {
            float scaled = Math.Clamp(k, 0f, 1f / MathF.Max(colour.W, 0.0001f));
            return colour * scaled;
        }

        float a = colour.W;
        return new Vector4(
            MathF.Min(colour.X * k, a),
            MathF.Min(colour.Y * k, a),
            MathF.Min(colour.Z * k, a),
            a);
    }
}
