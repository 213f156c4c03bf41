using System.Runtime.CompilerServices;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>
/// The top edge of a hill, range or strip: a row for every quarter pixel across the canvas. Regions under and
/// between skylines become masks column by column, far cheaper than scanning a polygon of the same size, and
/// growing a skyline for an outline is an exact dilation of the region under it.
/// </summary>
internal sealed class Skyline
{
    private const int Sub = 4;
    private readonly float[] rows;

    private Skyline(int width, float[] rows)
    {
        Width = width;
        this.rows = rows;
    }

    public int Width { get; }

    /// <summary>A skyline from a function of the pixel column (sampled at quarter pixels).</summary>
    public static Skyline From(int width, Func<float, float> row)
    {
        var rows = new float[width * Sub];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = row((i + 0.5f) / Sub);
        }

        return new Skyline(width, rows);
    }

    public static Skyline Flat(int width, float row) => From(width, _ => row);

    /// <summary>The row at a pixel column.</summary>
    public float At(float x) => rows[Math.Clamp((int)(x * Sub), 0, rows.Length - 1)];

    /// <summary>The same skyline moved down (positive) or up.</summary>
    public Skyline Offset(float dy)
    {
        var moved = new float[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            moved[i] = rows[i] + dy;
        }

        return new Skyline(Width, moved);
    }

    /// <summary>The same skyline moved right (positive) or left by whole quarter pixels.</summary>
    public Skyline Shift(float dx)
    {
        int by = (int)MathF.Round(dx * Sub);
        var moved = new float[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            moved[i] = rows[Math.Clamp(i - by, 0, rows.Length - 1)];
        }

        return new Skyline(Width, moved);
    }

    /// <summary>The region under this skyline grown by a radius in every direction: the skyline of its outline.</summary>
    public Skyline Grow(float radius) => Dilate(radius, -1f);

    /// <summary>The region above this skyline grown downward by a radius: the outline under a strip's lower edge.</summary>
    public Skyline Sink(float radius) => Dilate(radius, 1f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Skyline Dilate(float radius, float direction)
    {
        int reach = (int)MathF.Ceiling(radius * Sub);
        var grown = new float[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            float best = rows[i] + direction * radius;
            int from = Math.Max(0, i - reach);
            int to = Math.Min(rows.Length - 1, i + reach);
            for (int j = from; j <= to; j++)
            {
                float dx = (j - i) / (float)Sub;
                float lift = radius * radius - dx * dx;
                if (lift > 0f)
                {
                    float row = rows[j] + direction * MathF.Sqrt(lift);
                    best = direction < 0f ? MathF.Min(best, row) : MathF.Max(best, row);
                }
            }

            grown[i] = best;
        }

        return new Skyline(Width, grown);
    }

    public Mask Below(float bottom) => Between(Flat(Width, bottom));

    /// <summary>The strip under this skyline and above the lower one (empty where the lower one is higher).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Mask Between(Skyline lower)
    {
        // Only the columns where the strip is open, and the rows it spans there.
        float top = float.MaxValue;
        float bottom = float.MinValue;
        int first = rows.Length, last = -1;
        for (int i = 0; i < rows.Length; i++)
        {
            if (lower.rows[i] > rows[i])
            {
                top = MathF.Min(top, rows[i]);
                bottom = MathF.Max(bottom, lower.rows[i]);
                first = Math.Min(first, i);
                last = i;
            }
        }

        int x0 = first / Sub;
        int x1 = last / Sub + 1;
        int y0 = (int)MathF.Floor(top);
        int y1 = (int)MathF.Ceiling(bottom);
        if (last < 0 || y1 <= y0)
        {
            return Mask.Empty;
        }

        int width = x1 - x0;
        var mask = new Mask(x0, y0, width, y1 - y0);
        var values = mask.Values;
        int height = y1 - y0;
        Span<float> upper = stackalloc float[Sub];
        Span<float> under = stackalloc float[Sub];
        for (int x = x0; x < x1; x++)
        {
            float firstRow = float.MaxValue, solidFrom = float.MinValue, solidTo = float.MaxValue, lastRow = float.MinValue;
            for (int s = 0; s < Sub; s++)
            {
                upper[s] = rows[x * Sub + s];
                under[s] = lower.rows[x * Sub + s];
                firstRow = MathF.Min(firstRow, upper[s]);
                solidFrom = MathF.Max(solidFrom, upper[s]);
                solidTo = MathF.Min(solidTo, under[s]);
                lastRow = MathF.Max(lastRow, under[s]);
            }

            int start = Math.Max(0, (int)MathF.Floor(firstRow) - y0);
            int end = Math.Min(height, (int)MathF.Ceiling(lastRow) - y0);
            for (int r = start; r < end; r++)
            {
                float y = y0 + r;
                float coverage;
                if (y >= solidFrom && y + 1f <= solidTo)
                {
                    coverage = 1f;
                }
                else
                {
                    coverage = 0f;
                    for (int s = 0; s < Sub; s++)
                    {
                        coverage += Math.Clamp(MathF.Min(y + 1f, under[s]) - MathF.Max(y, upper[s]), 0f, 1f);
                    }

                    coverage /= Sub;
                }

                values[r * width + x - x0] = coverage;
            }
        }

        return mask;
    }
}
