/*
 * Stores a shape as a rectangle of coverage values and combines, resizes or softens such shapes.
 * Binary operations line the two rectangles up in canvas coordinates and work on their overlap or
 * their joint bounds. Dilate and Erode prefer the resize function, which redraws the shape at
 * another size; without one they measure distances between pixels with DistanceTransform. Union,
 * UnionAll and Translate pass resize on, while Intersect, Subtract, Scale and Blur drop it, so
 * resizing their results works from pixels. Some operations return an existing mask or share its
 * array, so changing Values can affect more than one mask.
 */
using System.Runtime.CompilerServices;

namespace Engine.Rendering.Raster;

/// <summary>
/// Coverage 0..1 over a rectangle of canvas pixels, the shape a fill paints through.
/// Operations return new masks; pixels outside the rectangle count as 0.
/// </summary>
public sealed class Mask
{
    /// <summary>
    /// Makes the shape again, grown by the given radius; null when only the pixels are known.
    /// </summary>
    private Func<float, Mask>? resize;
    /// <summary>
    /// True when resize also accepts a negative radius, which Erode then uses to shrink.
    /// </summary>
    private bool resizeShrinks;

    /// <summary>
    /// Negative sizes become zero, giving an empty mask instead of a failed allocation.
    /// </summary>
    public Mask(int x, int y, int width, int height)
        : this(x, y, Math.Max(0, width), Math.Max(0, height), new float[Math.Max(0, width) * Math.Max(0, height)])
    {
    }

    /// <summary>
    /// Takes the array as it is, without copying; it must hold width * height values.
    /// </summary>
    private Mask(int x, int y, int width, int height, float[] values)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Values = values;
    }

    /// <summary>
    /// One shared instance, returned by Intersect and UnionAll when nothing is covered.
    /// </summary>
    public static Mask Empty { get; } = new(0, 0, 0, 0);

    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// One past the last column, as Bottom is one past the last row: X = 3 and Width = 2 give 5,
    /// and the last column is 4.
    /// </summary>
    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>Row-major coverage, <see cref="Width"/> per row.</summary>
    public float[] Values { get; }

    public float At(int x, int y)
    {
        int lx = x - X;
        int ly = y - Y;
        // As uint a negative offset becomes a huge number, so one comparison checks both ends.
        if ((uint)lx >= (uint)Width || (uint)ly >= (uint)Height)
        {
            return 0f;
        }

        return Values[ly * Width + lx];
    }

    /// <summary>Covered area in pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Area()
    {
        // Summed as double, so small coverages are not lost against a large running total.
        double sum = 0;
        foreach (float value in Values)
        {
            sum += value;
        }

        return (float)sum;
    }

    /// <summary>Covered by either (the larger coverage).</summary>
    public Mask Union(Mask other)
    {
        // An empty mask's position must not stretch the joint bounds, so the other mask itself is
        // returned, with its resize.
        if (other.Width == 0 || other.Height == 0)
        {
            return this;
        }

        if (Width == 0 || Height == 0)
        {
            return other;
        }

        int x0 = Math.Min(X, other.X);
        int y0 = Math.Min(Y, other.Y);
        var result = new Mask(x0, y0, Math.Max(Right, other.Right) - x0, Math.Max(Bottom, other.Bottom) - y0);
        result.MaxInto(this);
        result.MaxInto(other);
        if (resize is not null && other.resize is not null)
        {
            // Growing distributes over a union (shrinking does not).
            var mine = resize;
            var theirs = other.resize;
            result.resize = r => mine(r).Union(theirs(r));
        }

        return result;
    }

    /// <summary>Covered by any of them, combined in one pass; growing it grows each part.</summary>
    public static Mask UnionAll(IReadOnlyList<Mask> parts)
    {
        // Inverted limits, which the first part that is not empty replaces; if there is none, x1
        // stays below x0 and the result is Empty.
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
        bool resizable = true;
        foreach (var part in parts)
        {
            // Tested before empty parts are skipped, so an empty part without a resize also leaves
            // the union to be grown from pixels.
            resizable &= part.resize is not null;
            if (part.Width == 0 || part.Height == 0)
            {
                continue;
            }

            x0 = Math.Min(x0, part.X);
            y0 = Math.Min(y0, part.Y);
            x1 = Math.Max(x1, part.Right);
            y1 = Math.Max(y1, part.Bottom);
        }

        if (x1 <= x0 || y1 <= y0)
        {
            return Empty;
        }

        var result = new Mask(x0, y0, x1 - x0, y1 - y0);
        foreach (var part in parts)
        {
            if (part.Width > 0 && part.Height > 0)
            {
                result.MaxInto(part);
            }
        }

        if (resizable)
        {
            // A copy, so later changes to the caller's list do not reach the function.
            // resizeShrinks stays false, so Erode works from pixels.
            var kept = parts.ToArray();
            result.resize = r =>
            {
                var grown = new Mask[kept.Length];
                for (int i = 0; i < kept.Length; i++)
                {
                    grown[i] = kept[i].Dilate(r);
                }

                return UnionAll(grown);
            };
        }

        return result;
    }

    /// <summary>Covered by both.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Mask Intersect(Mask other)
    {
        int x0 = Math.Max(X, other.X);
        int y0 = Math.Max(Y, other.Y);
        int x1 = Math.Min(Right, other.Right);
        int y1 = Math.Min(Bottom, other.Bottom);
        if (x1 <= x0 || y1 <= y0)
        {
            return Empty;
        }

        var result = new Mask(x0, y0, x1 - x0, y1 - y0);
        int w = x1 - x0;
        for (int y = y0; y < y1; y++)
        {
            int target = (y - y0) * w;
            // Index of the overlap's first pixel of this row in each source, which has its own
            // origin and row length.
            int mine = (y - Y) * Width + x0 - X;
            int theirs = (y - other.Y) * other.Width + x0 - other.X;
            for (int x = 0; x < w; x++)
            {
                // Coverages multiply, so two half-covered pixels give 0.25.
                result.Values[target + x] = Values[mine + x] * other.Values[theirs + x];
            }
        }

        return result;
    }

    /// <summary>This with the other cut away.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Mask Subtract(Mask other)
    {
        // The result keeps this rectangle, even where everything is cut away.
        var result = new Mask(X, Y, Width, Height);
        Array.Copy(Values, result.Values, Values.Length);
        int x0 = Math.Max(X, other.X);
        int x1 = Math.Min(Right, other.Right);
        int y0 = Math.Max(Y, other.Y);
        int y1 = Math.Min(Bottom, other.Bottom);
        int w = x1 - x0;
        // w is zero or negative when the rectangles do not meet sideways; the plain copy is then
        // the answer.
        for (int y = y0; y < y1 && w > 0; y++)
        {
            int target = (y - Y) * Width + x0 - X;
            int theirs = (y - other.Y) * other.Width + x0 - other.X;
            for (int x = 0; x < w; x++)
            {
                // What remains is the part the other leaves open: 0.8 cut by 0.25 becomes 0.6.
                result.Values[target + x] *= 1f - other.Values[theirs + x];
            }
        }

        return result;
    }

    /// <summary>The same shape faded by a factor.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Mask Scale(float opacity)
    {
        var result = new Mask(X, Y, Width, Height);
        for (int i = 0; i < Values.Length; i++)
        {
            result.Values[i] = Values[i] * opacity;
        }

        return result;
    }

    /// <summary>The same shape moved by whole pixels.</summary>
    public Mask Translate(int dx, int dy)
    {
        // Shares the Values array with this mask, so a write to either shows in both.
        var moved = new Mask(X + dx, Y + dy, Width, Height, Values);
        if (resize is not null)
        {
            var inner = resize;
            // The shape is grown at its old place and then moved, since inner knows nothing of the
            // shift.
            moved.resize = r => inner(r).Translate(dx, dy);
            moved.resizeShrinks = resizeShrinks;
        }

        return moved;
    }

    /// <summary>Lets a shape grow (and maybe shrink) exactly from its geometry instead of from its pixels.</summary>
    internal Mask WithResize(Func<float, Mask> grow, bool shrinks)
    {
        // Changes this very mask and returns it for chaining, unlike the operations that build
        // another one.
        resize = grow;
        resizeShrinks = shrinks;
        return this;
    }

    /// <summary>The shape grown outward by a radius in pixels, corners rounded.</summary>
    public Mask Dilate(float radius)
    {
        if (radius <= 0f || Width == 0 || Height == 0)
        {
            return this;
        }

        // Redrawing from geometry comes first, as it avoids the distance estimate made from pixel
        // coverage.
        if (resize is not null)
        {
            return resize(radius);
        }

        return DilatePixels(radius);
    }

    /// <summary>
    /// Grows from pixels: each pixel's coverage follows from its distance to the edge inside the
    /// nearest seed pixel, compared with the radius.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Mask DilatePixels(float radius)
    {
        // A fully covered seed reaches pixels less than radius + 1 away, so this margin holds the
        // whole grown edge.
        int pad = (int)MathF.Ceiling(MathF.Max(radius, 0f)) + 1;
        int w = Width + 2 * pad;
        int h = Height + 2 * pad;
        var result = new Mask(X - pad, Y - pad, w, h);
        var source = new float[w * h];
        var seeds = new bool[w * h];
        for (int y = 0; y < Height; y++)
        {
            Array.Copy(Values, y * Width, source, (y + pad) * w + pad, Width);
        }

        for (int i = 0; i < source.Length; i++)
        {
            // Fainter pixels are not seeds, because any seed spreads over nearly the full radius,
            // however little it is covered itself.
            seeds[i] = source[i] > 0.02f;
        }

        var nearest = DistanceTransform.NearestSeeds(seeds, w, h);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                int seed = nearest[i];
                float value = source[i];
                if (seed >= 0)
                {
                    // The edge inside the seed pixel sits (coverage - 0.5) beyond its centre.
                    int sx = seed % w;
                    int sy = seed / w;
                    float distance = MathF.Sqrt((x - sx) * (x - sx) + (y - sy) * (y - sy)) - (source[seed] - 0.5f);
                    // With a full seed 3 pixels away, distance is 2.5: radius 2 gives 0, radius
                    // 2.5 gives 0.5 and radius 3 gives 1. The maximum keeps coverage that was
                    // already there.
                    value = MathF.Max(value, Math.Clamp(radius - distance + 0.5f, 0f, 1f));
                }

                result.Values[i] = value;
            }
        }

        return result;
    }

    /// <summary>The shape shrunk inward by a radius in pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Mask Erode(float radius)
    {
        if (radius <= 0f || Width == 0 || Height == 0)
        {
            return this;
        }

        if (resize is not null && resizeShrinks)
        {
            return resize(-radius);
        }

        // Shrinks by growing the outside. The margin reads as fully outside, so a shape that fills
        // its rectangle has something to be eaten from.
        int pad = (int)MathF.Ceiling(MathF.Max(radius, 0f)) + 1;
        var inverse = new Mask(X - pad, Y - pad, Width + 2 * pad, Height + 2 * pad);
        for (int y = 0; y < inverse.Height; y++)
        {
            for (int x = 0; x < inverse.Width; x++)
            {
                inverse.Values[y * inverse.Width + x] = 1f - At(inverse.X + x, inverse.Y + y);
            }
        }

        // The inverse has no resize of its own, so this takes the pixel path.
        var grown = inverse.Dilate(radius);
        var result = new Mask(X, Y, Width, Height);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                // The minimum makes sure that shrinking never adds coverage. With radius 1, the
                // outer ring of a full rectangle drops to 0 and the next ring stays 1.
                result.Values[y * Width + x] = MathF.Min(Values[y * Width + x], 1f - grown.At(X + x, Y + y));
            }
        }

        return result;
    }

    /// <summary>A band of the given width just outside the shape.</summary>
    public Mask Outline(float width) => Dilate(width).Subtract(this);

    /// <summary>A band of the given width just inside the shape's edge.</summary>
    public Mask Border(float width) => Subtract(Erode(width));

    /// <summary>A soft copy: three box passes, roughly a Gaussian of the given radius.</summary>
    public Mask Blur(float radius)
    {
        // Pixels on each side of the centre: radius 5 gives 3, a window of 7. It is at least 1, so
        // even radius 0 softens a little.
        int box = Math.Max(1, (int)MathF.Round(radius * 0.6f));
        // Each of the three passes spreads coverage by box pixels, so nothing is cut off at the
        // border.
        int pad = box * 3;
        int w = Width + 2 * pad;
        int h = Height + 2 * pad;
        var a = new float[w * h];
        for (int y = 0; y < Height; y++)
        {
            Array.Copy(Values, y * Width, a, (y + pad) * w + pad, Width);
        }

        var b = new float[w * h];
        for (int pass = 0; pass < 3; pass++)
        {
            // Rows go from a to b and columns back to a, so each pass ends in a, ready for the
            // next pass or the result.
            BoxRows(a, b, w, h, box);
            BoxColumns(b, a, w, h, box);
        }

        return new Mask(X - pad, Y - pad, w, h, a);
    }

    /// <summary>
    /// Averages each pixel with box neighbours on either side through a running sum, so the cost
    /// does not grow with box. The arrays must differ, because values leaving the window are read
    /// after their place in the row has been written.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BoxRows(float[] from, float[] to, int w, int h, int box)
    {
        float scale = 1f / (2 * box + 1);
        for (int y = 0; y < h; y++)
        {
            int row = y * w;
            float sum = 0f;
            // Fills the window for x = 0, columns 0 to box; columns left of the picture count as
            // 0.
            for (int x = 0; x <= box && x < w; x++)
            {
                sum += from[row + x];
            }

            for (int x = 0; x < w; x++)
            {
                // The scale stays that of a full window at the borders too, so coverage fades
                // there as if zeros lay beyond.
                to[row + x] = sum * scale;
                int add = x + box + 1;
                int remove = x - box;
                if (add < w)
                {
                    sum += from[row + add];
                }

                if (remove >= 0)
                {
                    sum -= from[row + remove];
                }
            }
        }
    }

    /// <summary>
    /// The same running sum as BoxRows, stepping by w to go down a column.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BoxColumns(float[] from, float[] to, int w, int h, int box)
    {
        float scale = 1f / (2 * box + 1);
        for (int x = 0; x < w; x++)
        {
            float sum = 0f;
            for (int y = 0; y <= box && y < h; y++)
            {
                sum += from[y * w + x];
            }

            for (int y = 0; y < h; y++)
            {
                to[y * w + x] = sum * scale;
                int add = y + box + 1;
                int remove = y - box;
                if (add < h)
                {
                    sum += from[add * w + x];
                }

                if (remove >= 0)
                {
                    sum -= from[remove * w + x];
                }
            }
        }
    }

    /// <summary>
    /// Raises this mask's own values in place, so it is called only on results still being built.
    /// The source rectangle must lie inside this one, as the indices are not checked against it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MaxInto(Mask source)
    {
        for (int y = 0; y < source.Height; y++)
        {
            // Canvas position turned into an index here: with X = -2, a source at X = 1 starts in
            // column 3.
            int target = (source.Y + y - Y) * Width + source.X - X;
            int from = y * source.Width;
            for (int x = 0; x < source.Width; x++)
            {
                Values[target + x] = MathF.Max(Values[target + x], source.Values[from + x]);
            }
        }
    }
}
