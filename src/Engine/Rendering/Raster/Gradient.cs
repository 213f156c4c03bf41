/*
 * Keeps colour stops as two parallel arrays, sorted by offset, with colours already premultiplied.
 * Subclasses turn a pixel into a position and call Lookup, which blends the two stops around it
 * and holds the end colours beyond them. Even builds the stops for constructors that take only
 * colours.
 */
using System.Runtime.CompilerServices;
using System.Numerics;

namespace Engine.Rendering.Raster;

/// <summary>Colour stops looked up by a position 0..1, blended in premultiplied space so fades to clear stay clean.</summary>
public abstract class Gradient : Paint
{
    private readonly float[] offsets;
    private readonly Vector4[] colors;

    protected Gradient(GradientStop[] stops)
    {
        if (stops.Length == 0)
        {
            throw new ArgumentException("a gradient needs at least one stop", nameof(stops));
        }

        // Sorts a copy, so the caller's array keeps its order.
        var sorted = (GradientStop[])stops.Clone();
        Array.Sort(sorted, static (a, b) => a.Offset.CompareTo(b.Offset));
        offsets = new float[sorted.Length];
        colors = new Vector4[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
        {
            offsets[i] = sorted[i].Offset;
            colors[i] = Premultiply(sorted[i].Color);
        }
    }

    protected static GradientStop[] Even(Color[] colors)
    {
        var stops = new GradientStop[colors.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            // Three colours land at 0, 0.5 and 1; a single one takes 0, which avoids dividing by
            // zero.
            stops[i] = new GradientStop(colors.Length == 1 ? 0f : i / (float)(colors.Length - 1), colors[i]);
        }

        return stops;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected Vector4 Lookup(float t)
    {
        if (t <= offsets[0])
        {
            return colors[0];
        }

        int last = offsets.Length - 1;
        if (t >= offsets[last])
        {
            return colors[last];
        }

        // Needs no bounds check, since t is below the last offset here. With offsets 0, 0.5 and 1,
        // t = 0.75 stops at i = 2 and gives k = 0.5.
        int i = 1;
        while (offsets[i] < t)
        {
            i++;
        }

        float span = offsets[i] - offsets[i - 1];
        float k = span <= 0f ? 1f : (t - offsets[i - 1]) / span;
        return Vector4.Lerp(colors[i - 1], colors[i], k);
    }
}
