/*
 * Turns closed contours into an antialiased coverage mask. Fill sizes the mask from the points'
 * bounds and flattens the contours into an edge list, then cuts each pixel row with eight sample
 * lines. On each line SortCrossings orders the edge hits from left to right, the fill rule picks
 * the gaps that are inside, and AddSpan records them in two row buffers. A running sum turns those
 * buffers into mask values and zeroes them, ready for the next row.
 */
using System.Runtime.CompilerServices;
using System.Numerics;

namespace Engine.Rendering.Raster;

/// <summary>
/// Fills polygons by scanlines: several sub-rows per pixel row, each span added with exact horizontal coverage.
/// Works for concave, self-crossing and multi-contour (holed) shapes.
/// </summary>
internal static class PolygonRasterizer
{
    private const int SubRows = 8;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Mask Fill(IReadOnlyList<Vector2[]> contours, FillRule rule)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        int edgeCount = 0;
        foreach (var contour in contours)
        {
            edgeCount += contour.Length;
            foreach (var p in contour)
            {
                minX = MathF.Min(minX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X);
                maxY = MathF.Max(maxY, p.Y);
            }
        }

        // Too few points, or bounds with no width or height, enclose no area. With no points at
        // all the bounds keep their starting extremes and are caught here too.
        if (edgeCount < 3 || maxX <= minX || maxY <= minY)
        {
            return Mask.Empty;
        }

        int x0 = (int)MathF.Floor(minX);
        int y0 = (int)MathF.Floor(minY);
        // The spare column gives a right edge on a whole number somewhere to land: maxX = 5 with
        // x0 = 0 makes the width 6, so index 5 stays inside.
        int x1 = (int)MathF.Ceiling(maxX) + 1;
        int y1 = (int)MathF.Ceiling(maxY);
        var mask = new Mask(x0, y0, x1 - x0, y1 - y0);

        var ax = new float[edgeCount];
        var ay = new float[edgeCount];
        var bx = new float[edgeCount];
        var by = new float[edgeCount];
        int edges = 0;
        foreach (var contour in contours)
        {
            for (int i = 0; i < contour.Length; i++)
            {
                var a = contour[i];
                // The modulo joins the last point to the first, so contours need not repeat their
                // starting point.
                var b = contour[(i + 1) % contour.Length];
                // A level edge never crosses a sample line, and keeping it would risk dividing by
                // zero when t is worked out.
                if (a.Y == b.Y)
                {
                    continue;
                }

                ax[edges] = a.X;
                ay[edges] = a.Y;
                bx[edges] = b.X;
                by[edges] = b.Y;
                edges++;
            }
        }

        var crossX = new float[edges];
        var crossWinding = new int[edges];
        float weight = 1f / SubRows;
        int width = mask.Width;

        // Per row: exact coverage at span ends goes straight in, the inside of each span as a step in a running sum.
        var partial = new float[width + 2];
        // Entries run past the width because a span clamped to the right edge still writes at
        // index width.
        var delta = new float[width + 2];
        for (int y = y0; y < y1; y++)
        {
            bool any = false;
            for (int s = 0; s < SubRows; s++)
            {
                // Samples sit mid-way through each sub-row: y + 0.0625, y + 0.1875 and so on up to
                // y + 0.9375.
                float sy = y + (s + 0.5f) / SubRows;
                int count = 0;
                for (int e = 0; e < edges; e++)
                {
                    float ya = ay[e], yb = by[e];
                    bool down = ya < yb;
                    float top = down ? ya : yb;
                    float bottom = down ? yb : ya;
                    // Taking in the top but not the bottom makes a vertex shared by two stacked
                    // edges count once, so crossings stay paired.
                    if (sy < top || sy >= bottom)
                    {
                        continue;
                    }

                    float t = (sy - ya) / (yb - ya);
                    crossX[count] = ax[e] + (bx[e] - ax[e]) * t;
                    crossWinding[count] = down ? 1 : -1;
                    count++;
                }

                if (count < 2)
                {
                    continue;
                }

                any = true;
                SortCrossings(crossX, crossWinding, count);
                int winding = 0;
                for (int c = 0; c < count - 1; c++)
                {
                    winding += crossWinding[c];
                    // NonZero fills wherever the directions do not cancel, so a hole must wind
                    // against its outer contour: 1, 0, -1 or 1, 0, 1 leaves the middle gap empty.
                    // The other rule fills every second gap, whatever the direction.
                    bool inside = rule == FillRule.NonZero ? winding != 0 : (c & 1) == 0;
                    if (inside)
                    {
                        AddSpan(partial, delta, width, crossX[c] - x0, crossX[c + 1] - x0, weight);
                    }
                }
            }

            if (!any)
            {
                continue;
            }

            int row = (y - y0) * width;
            float run = 0f;
            for (int x = 0; x < width; x++)
            {
                run += delta[x];
                float value = run + partial[x];
                // Clamping absorbs rounding drift in the running sum.
                mask.Values[row + x] = value >= 1f ? 1f : value <= 0f ? 0f : value;
                // Both buffers must be zero again before the next row, or this row's coverage
                // would leak into it.
                delta[x] = 0f;
                partial[x] = 0f;
            }

            delta[width] = 0f;
            delta[width + 1] = 0f;
            partial[width] = 0f;
            partial[width + 1] = 0f;
        }

        return mask;
    }

    private static void SortCrossings(float[] xs, int[] windings, int count)
    {
        // An insertion sort that moves each winding along with its x, since the two arrays are
        // read as pairs.
        for (int i = 1; i < count; i++)
        {
            float x = xs[i];
            int w = windings[i];
            int j = i - 1;
            while (j >= 0 && xs[j] > x)
            {
                xs[j + 1] = xs[j];
                windings[j + 1] = windings[j];
                j--;
            }

            xs[j + 1] = x;
            windings[j + 1] = w;
        }
    }

    private static void AddSpan(float[] partial, float[] delta, int width, float left, float right, float weight)
    {
        left = Math.Clamp(left, 0f, width);
        right = Math.Clamp(right, 0f, width);
        if (right <= left)
        {
            return;
        }

        int li = (int)left;
        int ri = (int)right;
        // A span within one column has no inside to step over, so its width is its coverage.
        if (li == ri)
        {
            partial[li] += (right - left) * weight;
            return;
        }

        // For left = 1.25 and right = 3.5, column 1 gets 0.75 of the weight and column 3 gets 0.5.
        // The steps at 2 and 3 switch the running sum on for column 2 alone; when the end columns
        // are neighbours the steps cancel.
        partial[li] += (li + 1 - left) * weight;
        delta[li + 1] += weight;
        delta[ri] -= weight;
        partial[ri] += (right - ri) * weight;
    }
}
