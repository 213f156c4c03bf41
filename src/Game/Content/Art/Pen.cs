using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>
/// Shapes in a local frame (y down) placed on a canvas by offset, uniform scale and turn, so one figure can be drawn
/// in several poses and sizes. Angles are radians, positive turning clockwise on screen.
/// </summary>
internal readonly struct Pen
{
    private readonly Matrix3x2 matrix;

    public Pen(float x, float y, float scale, float angle = 0f)
        : this(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(x, y), scale, angle)
    {
    }

    private Pen(Matrix3x2 matrix, float scale, float angle)
    {
        this.matrix = matrix;
        Scale = scale;
        Angle = angle;
    }

    public float Scale { get; }

    public float Angle { get; }

    /// <summary>The same pen, with its local origin moved.</summary>
    public Pen Translate(float x, float y) => new(Matrix3x2.CreateTranslation(x, y) * matrix, Scale, Angle);

    /// <summary>The same pen, turned about a local point.</summary>
    public Pen Rotate(float angle, float x = 0f, float y = 0f) =>
        new(Matrix3x2.CreateRotation(angle, new Vector2(x, y)) * matrix, Scale, Angle + angle);

    public Vector2 P(float x, float y) => Vector2.Transform(new Vector2(x, y), matrix);

    public Vector2 P(Vector2 local) => Vector2.Transform(local, matrix);

    public float S(float length) => length * Scale;

    public Mask Circle(float x, float y, float radius)
    {
        var c = P(x, y);
        return Shape.Circle(c.X, c.Y, S(radius));
    }

    public Mask Ellipse(float x, float y, float radiusX, float radiusY, float rotation = 0f)
    {
        var c = P(x, y);
        return Shape.Ellipse(c.X, c.Y, S(radiusX), S(radiusY), Angle + rotation);
    }

    /// <summary>A rounded box given by its local left, top, right and bottom.</summary>
    public Mask Rect(float left, float top, float right, float bottom, float radius = 0f) =>
        Shape.Box(P((left + right) * 0.5f, (top + bottom) * 0.5f), S(right - left) * 0.5f, S(bottom - top) * 0.5f, S(radius), Angle);

    /// <summary>A thick arc with round caps, angles in radians (0 is +x, clockwise on screen).</summary>
    public Mask Arc(float x, float y, float radius, float from, float to, float width)
    {
        int steps = Math.Max(4, (int)(MathF.Abs(to - from) * S(radius) / 4f));
        var points = Shape.ArcPoints(x, y, radius, from, to, steps);
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = P(points[i].X, points[i].Y);
        }

        return Shape.Polyline(points, S(width));
    }

    /// <summary>Local flat x, y pairs as canvas points.</summary>
    public Vector2[] Points(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = P(xy[2 * i], xy[2 * i + 1]);
        }

        return points;
    }

    /// <summary>A rounded box around a local centre.</summary>
    public Mask Box(float x, float y, float halfWidth, float halfHeight, float radius = 0f, float rotation = 0f) =>
        Shape.Box(P(x, y), S(halfWidth), S(halfHeight), S(radius), Angle + rotation);

    public Mask Ring(float x, float y, float radius, float thickness)
    {
        var c = P(x, y);
        return Shape.Ring(c.X, c.Y, S(radius), S(thickness));
    }

    /// <summary>A five-pointed star, point up in the pen's frame.</summary>
    public Mask Star(float x, float y, float outer, float inner, int points = 5)
    {
        var c = P(x, y);
        return Shape.Star(c.X, c.Y, S(outer), S(inner), points, Angle);
    }

    public Mask Line(float x0, float y0, float x1, float y1, float width) =>
        Shape.Line(P(x0, y0), P(x1, y1), S(width));

    public Mask Polyline(ReadOnlySpan<Vector2> points, float width, bool closed = false) =>
        Shape.Polyline(Map(points), S(width), closed);

    public Mask Poly(params ReadOnlySpan<Vector2> points) => Shape.Polygon(Map(points), FillRule.NonZero);

    /// <summary>A polygon from flat x, y pairs.</summary>
    public Mask Poly(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = P(xy[i * 2], xy[i * 2 + 1]);
        }

        return Shape.Polygon(points, FillRule.NonZero);
    }

    public LinearGradient Linear(float x0, float y0, float x1, float y1, params Color[] colors) =>
        new(P(x0, y0), P(x1, y1), colors);

    public RadialGradient Radial(float x, float y, float radius, params Color[] colors) =>
        new(P(x, y), S(radius), colors);

    private Vector2[] Map(ReadOnlySpan<Vector2> points)
    {
        var result = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            result[i] = P(points[i]);
        }

        return result;
    }
}
