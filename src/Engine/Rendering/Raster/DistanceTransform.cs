/*
 * Finds the nearest seed of each pixel in two passes over squared distances. NearestSeeds first
 * runs Envelope down each column, which gives the squared distance to the closest seed in that
 * column and its row. It then runs Envelope along each row over those results, which picks the
 * best column, and joins column and row into one index. Both passes reuse the same scratch arrays,
 * sized for the longer side.
 */
using System.Runtime.CompilerServices;

namespace Engine.Rendering.Raster;

/// <summary>
/// Exact Euclidean distance to the nearest seed pixel (lower envelope of parabolas, one pass per axis),
/// keeping which seed it was so edges can be placed to a fraction of a pixel.
/// </summary>
internal static class DistanceTransform
{
    /// <summary>
    /// Marks a missing seed and the open ends of the envelope; squared distances inside a picture
    /// stay far below it.
    /// </summary>
    private const float Infinity = 1e20f;

    /// <summary>For every pixel, the index of its nearest seed, or -1 when there are none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int[] NearestSeeds(bool[] seeds, int width, int height)
    {
        int n = Math.Max(width, height);
        var f = new float[n];
        var d = new float[n];
        var arg = new int[n];
        var v = new int[n];
        var z = new float[n + 1];

        // Columns first: distance along y and the seed row.
        var columnDistance = new float[width * height];
        var seedRow = new int[width * height];
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
            {
                f[y] = seeds[y * width + x] ? 0f : Infinity;
            }

            Envelope(f, height, d, arg, v, z);
            for (int y = 0; y < height; y++)
            {
                columnDistance[y * width + x] = d[y];
                seedRow[y * width + x] = arg[y];
            }
        }

        // Adding the squared x offset to a column's squared distance gives the full squared
        // distance, so the row pass must follow the columns.
        var nearest = new int[width * height];
        for (int y = 0; y < height; y++)
        {
            int row = y * width;
            for (int x = 0; x < width; x++)
            {
                f[x] = columnDistance[row + x];
            }

            Envelope(f, width, d, arg, v, z);
            for (int x = 0; x < width; x++)
            {
                int sx = arg[x];
                // The winning column already knows its seed's row; -1 passes through when there is
                // no seed at all.
                int sy = sx >= 0 && d[x] < Infinity ? seedRow[row + sx] : -1;
                nearest[row + x] = sy >= 0 ? sy * width + sx : -1;
            }
        }

        return nearest;
    }

    /// <summary>
    /// Writes to d[q] the minimum over p of (q - p)² + f[p], and to arg[q] the p that gives it. v
    /// holds the parabolas that are lowest somewhere, left to right, and parabola v[k] rules from
    /// z[k] to z[k + 1].
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Envelope(float[] f, int n, float[] d, int[] arg, int[] v, float[] z)
    {
        int k = -1;
        for (int q = 0; q < n; q++)
        {
            if (f[q] >= Infinity)
            {
                continue;
            }

            float fq = f[q] + q * q;
            while (k >= 0)
            {
                int p = v[k];
                // Where the two parabolas cross: with f zero at 0 and 4, s = 16 / 8 = 2. If that
                // is not right of z[k], parabola p is lowest nowhere, so it is dropped and the one
                // before is tried.
                float s = (fq - (f[p] + p * p)) / (2f * (q - p));
                if (s > z[k])
                {
                    k++;
                    v[k] = q;
                    z[k] = s;
                    z[k + 1] = Infinity;
                    break;
                }

                k--;
            }

            if (k < 0)
            {
                k = 0;
                v[0] = q;
                z[0] = -Infinity;
                z[1] = Infinity;
            }
        }

        if (k < 0)
        {
            for (int q = 0; q < n; q++)
            {
                d[q] = Infinity;
                arg[q] = -1;
            }

            return;
        }

        int j = 0;
        for (int q = 0; q < n; q++)
        {
            // q only rises, so j never goes back; a pixel exactly on a crossing stays with the
            // left seed.
            while (z[j + 1] < q)
            {
                j++;
            }

            int p = v[j];
            d[q] = (q - p) * (q - p) + f[p];
            arg[q] = p;
        }
    }
}
