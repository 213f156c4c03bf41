/*
 * Turns shape parameters into anti-aliased masks by three routes. Curved shapes and boxes build a
 * small distance-field struct and go through FromField to Rasterize; lines stamp capsules one
 * segment at a time into a shared mask; polygons are handed to PolygonRasterizer. Plain rectangles
 * have a fourth, direct path that multiplies edge overlaps. Before a filled mask is returned,
 * WithResize attaches a closure that rebuilds it from the original parameters, usually by calling
 * the same builder again. The class holds no state between calls.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Rendering.Raster;

/// <summary>
/// Anti-aliased shapes as masks, in canvas pixels (x right, y down; pixel centres at half pixels).
/// Round shapes come from distance fields, polygons from coverage scanlines. Masks made here remember their shape,
/// so growing them for an outline is exact rather than estimated from pixels.
/// </summary>
public static class Shape
{
    /// <summary>An axis-aligned rectangle with exact fractional edges.</summary>
    public static Mask Rect(float x, float y, float width, float height)
    {
        // RectCoverage relies on positive sizes. This check also ends shrinking: a width of 4
        // resized by -2 arrives here as 0 and gives Mask.Empty.
        if (width <= 0f || height <= 0f)
        {
            return Mask.Empty;
        }

        var mask = RectCoverage(x, y, width, height);
        // Growing outwards by r rounds each corner with radius r, since points within r of a
        // corner form a quarter circle. Shrinking keeps corners sharp, so a negative r goes back
        // through Rect.
        return mask.WithResize(r => r >= 0f ? RoundedRect(x - r, y - r, width + 2f * r, height + 2f * r, r) : Rect(x - r, y - r, width + 2f * r, height + 2f * r), true);
    }

    public static Mask RoundedRect(float x, float y, float width, float height, float radius) =>
        Box(new Vector2(x + width * 0.5f, y + height * 0.5f), width * 0.5f, height * 0.5f, radius);

    /// <summary>A rounded rectangle around a centre, turned by an angle in radians (clockwise on screen).</summary>
    public static Mask Box(Vector2 centre, float halfWidth, float halfHeight, float radius, float rotation = 0f)
    {
        if (halfWidth <= 0f || halfHeight <= 0f)
        {
            return Mask.Empty;
        }

        // The radius cannot exceed the shorter half side, or the core box below would get a
        // negative size. Half sizes 10 by 4 with radius 6 clamp to 4, leaving a 6 by 0 core, which
        // widens into a capsule.
        radius = Math.Clamp(radius, 0f, MathF.Min(halfWidth, halfHeight));
        // The field describes the box shrunk by the radius; passing the same radius to FromField
        // adds it back, which restores the full size and rounds the corners.
        var field = new BoxField(centre, halfWidth - radius, halfHeight - radius, rotation);
        float cos = MathF.Abs(MathF.Cos(rotation));
        float sin = MathF.Abs(MathF.Sin(rotation));
        // The extent is the half size of the upright box around the turned one. A 10 by 4 half
        // size turned a quarter circle gives about 4 by 10. It ignores the corner rounding, so it
        // may be larger than needed but does not clip.
        return FromField(new Vector2(halfWidth * cos + halfHeight * sin, halfWidth * sin + halfHeight * cos), centre, field, radius);
    }

    /// <summary>
    /// The field measures distance to the centre point alone, and the radius widens that point into
    /// a disc.
    /// </summary>
    public static Mask Circle(float cx, float cy, float radius) =>
        radius <= 0f ? Mask.Empty : FromField(new Vector2(radius), new Vector2(cx, cy), new PointField(new Vector2(cx, cy)), radius);

    /// <summary>An ellipse, optionally turned by an angle in radians (clockwise on screen).</summary>
    public static Mask Ellipse(float cx, float cy, float radiusX, float radiusY, float rotation = 0f)
    {
        if (radiusX <= 0f || radiusY <= 0f)
        {
            return Mask.Empty;
        }

        float cos = MathF.Abs(MathF.Cos(rotation));
        float sin = MathF.Abs(MathF.Sin(rotation));
        // These are the half sizes of the upright box that touches the turned ellipse, tighter
        // than the box around its turned bounding rectangle.
        var extent = new Vector2(
            MathF.Sqrt(radiusX * radiusX * cos * cos + radiusY * radiusY * sin * sin),
            MathF.Sqrt(radiusX * radiusX * sin * sin + radiusY * radiusY * cos * cos));
        // The radius is 0 because EllipseField already measures from the ellipse's own edge.
        return FromField(extent, new Vector2(cx, cy), new EllipseField(new Vector2(cx, cy), radiusX, radiusY, rotation), 0f);
    }

    /// <summary>A circular band of the given thickness centred on the radius.</summary>
    public static Mask Ring(float cx, float cy, float radius, float thickness)
    {
        float outer = radius + thickness * 0.5f;
        // RingField is zero on the centre circle, so widening by half the thickness spreads the
        // band both ways. Radius 10 with thickness 4 covers 8 to 12; growing by 1 covers 7 to 13.
        return thickness <= 0f ? Mask.Empty : FromField(new Vector2(outer), new Vector2(cx, cy), new RingField(new Vector2(cx, cy), radius), thickness * 0.5f);
    }

    /// <summary>A thick segment with round caps.</summary>
    public static Mask Line(Vector2 from, Vector2 to, float width) => Polyline([from, to], width);

    /// <summary>Thick connected segments with round caps and joins; closed joins the last point to the first.</summary>
    public static Mask Polyline(IReadOnlyList<Vector2> points, float width, bool closed = false)
    {
        if (points.Count == 0 || width <= 0f)
        {
            return Mask.Empty;
        }

        float half = width * 0.5f;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        // The box leaves a margin beyond the stroke's edge, because the soft edge reaches half a
        // pixel past it.
        int x0 = (int)MathF.Floor(minX - half) - 1;
        int y0 = (int)MathF.Floor(minY - half) - 1;
        var mask = new Mask(x0, y0, (int)MathF.Ceiling(maxX + half) + 2 - x0, (int)MathF.Ceiling(maxY + half) + 2 - y0);
        int segments = closed ? points.Count : points.Count - 1;
        // A single point with closed false has no segments, so it is stamped as a capsule of zero
        // length, a round dot.
        if (segments <= 0)
        {
            StampCapsule(mask, points[0], points[0], half);
        }

        for (int i = 0; i < segments; i++)
        {
            // The modulo only wraps for a closed line, where the last segment runs from the final
            // point back to index 0.
            StampCapsule(mask, points[i], points[(i + 1) % points.Count], half);
        }

        // Growing by r adds r on both sides, hence 2r in width; a width that reaches 0 yields
        // Mask.Empty. The closure holds the caller's list itself, so later changes to the points
        // would show in a resize.
        return mask.WithResize(r => Polyline(points, MathF.Max(0f, width + 2f * r), closed), true);
    }

    /// <summary>
    /// The copy to an array is needed because a span cannot be captured by the resize closure.
    /// </summary>
    public static Mask Polygon(params ReadOnlySpan<Vector2> points) => Polygon(points.ToArray(), FillRule.NonZero);

    public static Mask Polygon(Vector2[] points, FillRule rule) => Polygon([points], rule);

    /// <summary>Several contours filled together; with even-odd, inner contours make holes.</summary>
    public static Mask Polygon(IReadOnlyList<Vector2[]> contours, FillRule rule)
    {
        var mask = PolygonRasterizer.Fill(contours, rule);

        // Growing a polygon by r is the polygon plus a round-jointed band of width 2r along its edges.
        return mask.WithResize(
            r =>
            {
                var grown = PolygonRasterizer.Fill(contours, rule);
                foreach (var contour in contours)
                {
                    // Only half of each band lies outside the filled area, so a growth of r needs
                    // a width of 2r. Bands along inner contours narrow the holes. With r at 0 or
                    // below, Polyline returns Mask.Empty and adds no band.
                    grown = grown.Union(Polyline(contour, 2f * r, closed: true));
                }

                return grown;
            },
            false);
    }

    /// <summary>A star with alternating outer and inner points; rotation 0 puts a point straight up.</summary>
    public static Mask Star(float cx, float cy, float outer, float inner, int points, float rotation = 0f) =>
        Polygon(StarPoints(cx, cy, outer, inner, points, rotation), FillRule.NonZero);

    /// <summary>A regular polygon; rotation 0 puts a corner straight up.</summary>
    public static Mask Regular(float cx, float cy, float radius, int sides, float rotation = 0f) =>
        Polygon(StarPoints(cx, cy, radius, radius, sides, rotation, 1), FillRule.NonZero);

    /// <summary>
    /// Spaces points times perPoint corners evenly around the centre. With perPoint 2, odd corners
    /// use the inner radius: 5 points give 10 corners, 36 degrees apart. With perPoint 1, each
    /// corner uses the outer radius.
    /// </summary>
    public static Vector2[] StarPoints(float cx, float cy, float outer, float inner, int points, float rotation, int perPoint = 2)
    {
        int count = points * perPoint;
        var result = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            // Subtracting a quarter turn puts corner 0 at the top, since y grows downwards and the
            // sine of -90 degrees is -1.
            float angle = rotation + i * MathF.PI * 2f / count - MathF.PI / 2f;
            float r = perPoint == 2 && (i & 1) == 1 ? inner : outer;
            result[i] = new Vector2(cx + MathF.Cos(angle) * r, cy + MathF.Sin(angle) * r);
        }

        return result;
    }

    /// <summary>Points along a circular arc, angles in radians (0 is +x, growing clockwise on screen).</summary>
    public static Vector2[] ArcPoints(float cx, float cy, float radius, float from, float to, int steps)
    {
        // At least one step avoids dividing by zero below. Both ends are included, so 4 steps over
        // half a turn give 5 points, 45 degrees apart.
        steps = Math.Max(1, steps);
        var result = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float angle = from + (to - from) * i / steps;
            result[i] = new Vector2(cx + MathF.Cos(angle) * radius, cy + MathF.Sin(angle) * radius);
        }

        return result;
    }

    /// <summary>Any shape given by a signed distance (negative inside) over a box; coverage is 0.5 minus the distance.</summary>
    public static Mask FromDistance(float left, float top, float right, float bottom, Func<float, float, float> distance) =>
        FromDistance(left, top, right, bottom, new DelegateField(distance));

    /// <summary>Any distance field over a box; growing the mask widens the field.</summary>
    public static Mask FromDistance<TField>(float left, float top, float right, float bottom, TField field)
        where TField : IDistanceField
    {
        // FromField wants a centre and half sizes, so the edges are converted. The radius starts
        // at 0, leaving the shape's edge where the field itself is zero.
        var extent = new Vector2((right - left) * 0.5f, (bottom - top) * 0.5f);
        return FromField(extent, new Vector2((left + right) * 0.5f, (top + bottom) * 0.5f), field, 0f);
    }

    /// <summary>A field's shape widened by a radius, over the box of half size extent around the centre.</summary>
    private static Mask FromField<TField>(Vector2 extent, Vector2 centre, TField field, float radius)
        where TField : IDistanceField
    {
        var mask = Rasterize(centre.X - extent.X, centre.Y - extent.Y, centre.X + extent.X, centre.Y + extent.Y, field, radius);
        // Resizing changes the radius, not the field. The box grows with a positive r but stays
        // put for a negative one, where the pixels left over simply get zero coverage.
        return mask.WithResize(r => FromField(extent + new Vector2(MathF.Max(r, 0f)), centre, field, radius + r), true);
    }

    /// <summary>
    /// The field is a generic type argument, so for struct fields the JIT compiles a specialised
    /// loop and calls Distance without boxing or interface dispatch.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Mask Rasterize<TField>(float left, float top, float right, float bottom, TField field, float radius)
        where TField : IDistanceField
    {
        int x0 = (int)MathF.Floor(left) - 1;
        int y0 = (int)MathF.Floor(top) - 1;
        int x1 = (int)MathF.Ceiling(right) + 1;
        int y1 = (int)MathF.Ceiling(bottom) + 1;
        var mask = new Mask(x0, y0, x1 - x0, y1 - y0);
        var values = mask.Values;
        // Coverage falls from 1 to 0 over one pixel centred on the edge. With radius 5, a distance
        // of 4.5 gives 1, 5 gives 0.5 and 5.5 gives 0.
        float bias = 0.5f + radius;
        for (int y = y0; y < y1; y++)
        {
            // Subtracting x0 here lets the inner loop index with the canvas x directly.
            int row = (y - y0) * mask.Width - x0;
            float py = y + 0.5f;
            for (int x = x0; x < x1; x++)
            {
                float coverage = bias - field.Distance(x + 0.5f, py);
                values[row + x] = coverage <= 0f ? 0f : coverage >= 1f ? 1f : coverage;
            }
        }

        return mask;
    }

    /// <summary>
    /// Coverage is the overlap of pixel and rectangle in x times that in y. With x 1.25 and width
    /// 2, columns 1, 2 and 3 get 0.75, 1 and 0.25. The box is floored and ceiled tightly around the
    /// rectangle, so no overlap needs clamping at zero.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Mask RectCoverage(float x, float y, float width, float height)
    {
        float right = x + width;
        float bottom = y + height;
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        int x1 = (int)MathF.Ceiling(right);
        int y1 = (int)MathF.Ceiling(bottom);
        var mask = new Mask(x0, y0, x1 - x0, y1 - y0);
        for (int py = y0; py < y1; py++)
        {
            float cy = MathF.Min(bottom, py + 1) - MathF.Max(y, py);
            int row = (py - y0) * mask.Width;
            for (int px = x0; px < x1; px++)
            {
                float cx = MathF.Min(right, px + 1) - MathF.Max(x, px);
                mask.Values[row + px - x0] = cx * cy;
            }
        }

        return mask;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void StampCapsule(Mask mask, Vector2 a, Vector2 b, float half)
    {
        // Clipping to the mask keeps the indices below in range, while the segment's own box
        // limits the work to pixels it can touch.
        int x0 = Math.Max(mask.X, (int)MathF.Floor(MathF.Min(a.X, b.X) - half) - 1);
        int y0 = Math.Max(mask.Y, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - half) - 1);
        int x1 = Math.Min(mask.Right, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + half) + 2);
        int y1 = Math.Min(mask.Bottom, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + half) + 2);
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // When both ends coincide, a zero inverse makes t 0, so the distance is taken to a and a
        // dot results instead of a division by zero.
        float inverse = lengthSquared > 0f ? 1f / lengthSquared : 0f;
        var values = mask.Values;
        for (int y = y0; y < y1; y++)
        {
            int row = (y - mask.Y) * mask.Width - mask.X;
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) - a;
                // Projects the pixel onto the segment; clamping t to its ends is what makes the
                // caps round.
                float t = Math.Clamp(Vector2.Dot(p, ab) * inverse, 0f, 1f);
                float coverage = 0.5f + half - (p - ab * t).Length();
                // Keeps the larger coverage instead of adding, so overlapping segments do not
                // darken their joins: two soft edges of 0.5 stay 0.5.
                if (coverage > values[row + x])
                {
                    values[row + x] = coverage >= 1f ? 1f : coverage;
                }
            }
        }
    }

    private readonly struct PointField(Vector2 centre) : IDistanceField
    {
        public float Distance(float x, float y) => MathF.Sqrt((x - centre.X) * (x - centre.X) + (y - centre.Y) * (y - centre.Y));
    }

    /// <summary>A sharp box; the radius passed to the rasterizer rounds it.</summary>
    private readonly struct BoxField(Vector2 centre, float halfWidth, float halfHeight, float rotation) : IDistanceField
    {
        /// <summary>
        /// Sine and cosine are worked out once per field, since Distance runs for each pixel.
        /// </summary>
        private readonly float cos = MathF.Cos(rotation);
        private readonly float sin = MathF.Sin(rotation);

        public float Distance(float x, float y)
        {
            float dx = x - centre.X;
            float dy = y - centre.Y;
            // Turns the point back into the box's own axes, then measures how far it lies beyond
            // each pair of sides; negative means between them.
            float qx = MathF.Abs(dx * cos + dy * sin) - halfWidth;
            float qy = MathF.Abs(-dx * sin + dy * cos) - halfHeight;
            float ox = MathF.Max(qx, 0f);
            float oy = MathF.Max(qy, 0f);
            // Outside, the first term is the distance to the nearest side or corner; inside, the
            // second is the negative distance to the nearest side. For half sizes 3 by 2, local
            // point (6, 6) gives 5 and (2, 0) gives -1.
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f);
        }
    }

    private readonly struct EllipseField(Vector2 centre, float radiusX, float radiusY, float rotation) : IDistanceField
    {
        private readonly float cos = MathF.Cos(rotation);
        private readonly float sin = MathF.Sin(rotation);
        private readonly float inverseX2 = 1f / (radiusX * radiusX);
        private readonly float inverseY2 = 1f / (radiusY * radiusY);
        private readonly float minRadius = MathF.Min(radiusX, radiusY);

        public float Distance(float x, float y)
        {
            float dx = x - centre.X;
            float dy = y - centre.Y;
            float lx = dx * cos + dy * sin;
            float ly = -dx * sin + dy * cos;
            float k0 = MathF.Sqrt(lx * lx * inverseX2 + ly * ly * inverseY2);
            float k1 = MathF.Sqrt(lx * lx * inverseX2 * inverseX2 + ly * ly * inverseY2 * inverseY2);
            // A first-order estimate, not a true distance, though it is zero on the edge and exact
            // along both axes: with radiusX 4, local point (6, 0) has k0 1.5 and k1 0.375, giving
            // 2. At the centre k1 is 0, so the shorter radius stands in for 0 / 0.
            return k1 > 0f ? k0 * (k0 - 1f) / k1 : -minRadius;
        }
    }

    /// <summary>
    /// Unsigned distance to the circle line: it rises both inwards and outwards, so the shape has
    /// no area until a radius widens it.
    /// </summary>
    private readonly struct RingField(Vector2 centre, float radius) : IDistanceField
    {
        public float Distance(float x, float y) =>
            MathF.Abs(MathF.Sqrt((x - centre.X) * (x - centre.X) + (y - centre.Y) * (y - centre.Y)) - radius);
    }

    /// <summary>
    /// Lets a plain function use the same generic path as the built-in fields, at the cost of one
    /// delegate call per pixel.
    /// </summary>
    private readonly struct DelegateField(Func<float, float, float> distance) : IDistanceField
    {
        public float Distance(float x, float y) => distance(x, y);
    }
}
