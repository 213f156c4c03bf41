using System.Runtime.CompilerServices;

namespace Engine.Rendering.Raster;

/// <summary>
/// Smooth seeded value noise, 0 to 1, on a unit lattice that repeats every 256 cells; the seed picks where in the
/// repeating field a texture reads from, so the same seed always gives the same texture.
/// </summary>
public sealed class ValueNoise
{
    private const int Size = 256;
    private const int Wrap = Size - 1;
    private static readonly float[] Table = BuildTable();
    private readonly int offsetX;
    private readonly int offsetY;

    public ValueNoise(int seed)
    {
        Seed = seed;
        uint h = Mix((uint)seed);
        offsetX = (int)(h & Wrap);
        offsetY = (int)((h >> 8) & Wrap);
    }

    public int Seed { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Sample(float x, float y)
    {
        int ix = (int)x;
        int iy = (int)y;
        if (x < ix)
        {
            ix--;
        }

        if (y < iy)
        {
            iy--;
        }

        float fx = x - ix;
        float fy = y - iy;
        float u = fx * fx * fx * (fx * (fx * 6f - 15f) + 10f);
        float v = fy * fy * fy * (fy * (fy * 6f - 15f) + 10f);
        int x0 = (ix + offsetX) & Wrap;
        int x1 = (x0 + 1) & Wrap;
        int y0 = ((iy + offsetY) & Wrap) * Size;
        int y1 = (y0 + Size) & (Size * Size - 1);
        float a = Table[y0 + x0];
        float b = Table[y0 + x1];
        float c = Table[y1 + x0];
        float d = Table[y1 + x1];
        float top = a + (b - a) * u;
        float bottom = c + (d - c) * u;
        return top + (bottom - top) * v;
    }

    /// <summary>Octaves of noise, each twice as fine and half as strong, normalised back to 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Fractal(float x, float y, int octaves)
    {
        float sum = 0f;
        float weight = 1f;
        float total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += Sample(x, y) * weight;
            total += weight;
            weight *= 0.5f;
            x = x * 2f + 17.13f;
            y = y * 2f + 9.71f;
        }

        return total > 0f ? sum / total : 0f;
    }

    /// <summary>The lattice value at a cell, 0 to 1; also a handy deterministic per-item random value.</summary>
    public float Lattice(int x, int y) => Table[(((y + offsetY) & Wrap) * Size) + ((x + offsetX) & Wrap)];

    private static uint Mix(uint h)
    {
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
    }

    private static float[] BuildTable()
    {
        var table = new float[Size * Size];
        for (int i = 0; i < table.Length; i++)
        {
            table[i] = (Mix((uint)i * 0x9E3779B1u + 0x85EBCA77u) & 0xFFFFFF) / 16777215f;
        }

        return table;
    }
}
