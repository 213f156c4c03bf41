/*
 * Serves smooth noise from tables that are baked when first asked for and then shared. Get picks
 * the table for an octave count and its Lazy runs Bake, which averages several frequencies of
 * Periodic lattice noise into each texel. Callers hold on to that array and pass it to Sample for
 * each pixel. Bake and Sample both wrap at the table's edges, so reads tile without a seam at any
 * offset, negative ones included.
 */
using System.Runtime.CompilerServices;

namespace Engine.Rendering.Raster;

/// <summary>
/// Fractal value noise baked once into a tiling 256x256 table (64 noise cells, 4 texels per cell), so textured
/// fills cost one bilinear lookup per pixel instead of several noise evaluations.
/// </summary>
internal static class NoiseTexture
{
    public const int Size = 256;
    public const float TexelsPerCell = 4f;
    /// <summary>
    /// Masking with Size - 1 stands in for a modulo, which works only while Size is a power of two.
    /// </summary>
    private const int Wrap = Size - 1;
    private const int Cells = (int)(Size / TexelsPerCell);
    private static readonly Lazy<float[]>[] Tables = Build();

    /// <summary>
    /// Out-of-range counts are clamped: 0 gives the one-octave table and 9 the six-octave one. The
    /// shared array itself is returned, so callers must only read it.
    /// </summary>
    public static float[] Get(int octaves) => Tables[Math.Clamp(octaves, 1, Tables.Length) - 1].Value;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sample(float[] table, float u, float v)
    {
        // The cast truncates towards zero, so negative fractions are stepped down to get a floor:
        // u = -0.25 gives iu = -1 and fu = 0.75, blending column 255 into column 0.
        int iu = (int)u;
        int iv = (int)v;
        if (u < iu)
        {
            iu--;
        }

        if (v < iv)
        {
            iv--;
        }

        float fu = u - iu;
        float fv = v - iv;
        int x0 = iu & Wrap;
        int x1 = (x0 + 1) & Wrap;
        int y0 = (iv & Wrap) * Size;
        int y1 = ((iv + 1) & Wrap) * Size;
        float a = table[y0 + x0];
        float b = table[y0 + x1];
        float c = table[y1 + x0];
        float d = table[y1 + x1];
        float top = a + (b - a) * fu;
        return top + (c + (d - c) * fu - top) * fv;
    }

    private static Lazy<float[]>[] Build()
    {
        var tables = new Lazy<float[]>[6];
        for (int i = 0; i < tables.Length; i++)
        {
            // The lambda needs its own copy per pass; capturing i would make each table bake with
            // the loop's final value.
            int octaves = i + 1;
            tables[i] = new Lazy<float[]>(() => Bake(octaves), LazyThreadSafetyMode.ExecutionAndPublication);
        }

        return tables;
    }

    /// <summary>Each octave doubles the frequency and wraps at a multiple of the base period, so the sum tiles.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Bake(int octaves)
    {
        var lattice = new ValueNoise(0);
        var table = new float[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float sum = 0f;
                float weight = 1f;
                float total = 0f;
                for (int k = 0; k < octaves; k++)
                {
                    int period = Cells << k;
                    float scale = (1 << k) / TexelsPerCell;
                    sum += Periodic(lattice, x * scale, y * scale, period, k * 97) * weight;
                    total += weight;
                    weight *= 0.5f;
                }

                // Dividing by the summed weights (1.75 for three octaves) keeps the result within
                // the range of the lattice values.
                table[y * Size + x] = sum / total;
            }
        }

        return table;
    }

    private static float Periodic(ValueNoise lattice, float x, float y, int period, int offset)
    {
        int ix = (int)x;
        int iy = (int)y;
        float fx = x - ix;
        float fy = y - iy;
        // This quintic has zero slope at 0 and 1, which hides the cell edges that plain linear
        // blending would show.
        float u = fx * fx * fx * (fx * (fx * 6f - 15f) + 10f);
        float v = fy * fy * fy * (fy * (fy * 6f - 15f) + 10f);
        int x0 = ix % period;
        int x1 = (ix + 1) % period;
        int y0 = iy % period;
        int y1 = (iy + 1) % period;
        float a = lattice.Lattice(x0 + offset, y0 + offset);
        float b = lattice.Lattice(x1 + offset, y0 + offset);
        float c = lattice.Lattice(x0 + offset, y1 + offset);
        float d = lattice.Lattice(x1 + offset, y1 + offset);
        float top = a + (b - a) * u;
        return top + (c + (d - c) * u - top) * v;
    }
}
