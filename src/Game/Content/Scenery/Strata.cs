using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>
/// Layered sandstone: wavy horizontal bands of varied thickness with a dark seam on top of each, a little grain,
/// and shade deepening towards the foot of the cliffs. One paint, so a whole rock face is a single pass.
/// </summary>
internal sealed class Strata : Paint
{
    private const float Seam = 2.2f;
    private readonly float[] wobble;
    private readonly int[] bandOfRow;
    private readonly float[] bandTop;
    private readonly Vector4[] colours;
    private readonly Vector4 seam;
    private readonly Vector4 shade;
    private readonly float top;
    private readonly float bottom;
    private readonly ValueNoise grain;

    public Strata(int width, float top, float bottom, Color[] bands, Color seam, Color shade, int seed)
    {
        var noise = new ValueNoise(seed);
        grain = new ValueNoise(seed + 1);
        this.top = top;
        this.bottom = bottom;
        this.seam = Premultiply(seam);
        this.shade = Premultiply(shade);
        wobble = new float[width];
        for (int x = 0; x < width; x++)
        {
            wobble[x] = (noise.Fractal(x * 0.006f, 0.5f, 2) - 0.5f) * 12f;
        }

        // Rows (after the wobble) to band index; bands run a little past both ends so the wobble never runs out.
        int rows = (int)(bottom - top) + 40;
        bandOfRow = new int[rows];
        var tops = new List<float>();
        float row = 0f;
        int band = 0;
        while (row < rows)
        {
            float h = 16f + noise.Lattice(band, 1) * 26f;
            tops.Add(row);
            for (int r = (int)row; r < Math.Min(rows, (int)(row + h)); r++)
            {
                bandOfRow[r] = band;
            }

            row += h;
            band++;
        }

        bandTop = [.. tops];
        colours = new Vector4[bands.Length];
        for (int i = 0; i < bands.Length; i++)
        {
            colours[i] = Premultiply(bands[i]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Vector4 At(float x, float y)
    {
        int column = Math.Clamp((int)x, 0, wobble.Length - 1);
        float local = Math.Clamp(y - top + 20f + wobble[column], 0f, bandOfRow.Length - 1);
        int band = bandOfRow[(int)local];
        var colour = colours[band % colours.Length];
        float into = local - bandTop[band];
        if (into < Seam)
        {
            colour = Vector4.Lerp(colour, seam, 0.55f * (1f - into / Seam));
        }

        float k = 1f + 0.12f * (grain.Sample(x * 0.16f, y * 0.5f) - 0.5f);
        colour = new Vector4(colour.X * k, colour.Y * k, colour.Z * k, colour.W);
        float depth = Math.Clamp((y - top) / (bottom - top), 0f, 1f);
        return Vector4.Lerp(colour, shade, 0.1f + 0.35f * depth);
    }
}
