using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>
/// Shapes drawn in a local frame (y down) that is placed on a canvas by offset, uniform scale and turn, so a glyph
/// or a figure is authored once in its own units and laid out anywhere. Angles are radians, clockwise on screen.
/// </summary>
internal readonly struct Sketch
{
    private readonly Matrix3x2 matrix;

    public Sketch(float x, float y, float scale, float angle = 0f)
        : this(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(x, y), scale, angle)
    {
    }

    private Sketch(Matrix3x2 matrix, float scale, float angle)
    {
        this.matrix = matrix;
        Scale = scale;
        Angle = angle;
    }

    public float Scale { get; }

    public float Angle { get; }

    /// <summary>The same frame with its origin moved to a local point.</summary>
    public Sketch Translate(float x, float y) => new(Matrix3x2.CreateTranslation(x, y) * matrix, Scale, Angle);

    /// <summary>The same frame turned about a local point.</summary>
    public Sketch Rotate(float angle, float x = 0f, float y = 0f) =>
        new(Matrix3x2.CreateRotation(angle, new Vector2(x, y)) * matrix, Scale, Angle + angle);

    public Vector2 P(float x, float y) => Vector2.Transform(new Vector2(x, y), matrix);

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

    public Mask Line(float x0, float y0, float x1, float y1, float width) => Shape.Line(P(x0, y0), P(x1, y1), S(width));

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

    /// <summary>A polygon from flat local x, y pairs.</summary>
    public Mask Poly(params float[] xy) => Shape.Polygon(Points(xy), FillRule.NonZero);

    public Vector2[] Points(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = P(xy[i * 2], xy[i * 2 + 1]);
        }

        return points;
    }

    public LinearGradient Linear(float x0, float y0, float x1, float y1, params Color[] colors) =>
        new(P(x0, y0), P(x1, y1), colors);
}
