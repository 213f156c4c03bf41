/*
 * Builds the symbols of the round buttons as single masks, which UiPainter.IconButton widens for
 * the outline and then fills. Glyph picks the shape, and the helpers assemble it from simple
 * pieces joined with Union, so one outline runs round the whole symbol. Offsets and stroke widths
 * are multiples of size, so a symbol scales evenly around its centre, with y growing downward.
 */
using System.Numerics;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Button symbols as masks around a centre, sized by a half extent.</summary>
internal static class UiIcons
{
    /// <summary>
    /// The size is nominal, and some symbols reach past it. With the 33.6 that IconButton passes,
    /// the pause bars are about 15.5 pixels wide with 10.8 between them. The two Next triangles
    /// overlap slightly and so merge into one shape. The last arm draws SoundOff and also catches
    /// any undefined value.
    /// </summary>
    public static Mask Glyph(UiIcon icon, float cx, float cy, float size) => icon switch
    {
        UiIcon.Pause => Shape.RoundedRect(cx - size * 0.62f, cy - size * 0.72f, size * 0.46f, size * 1.44f, size * 0.12f)
            .Union(Shape.RoundedRect(cx + size * 0.16f, cy - size * 0.72f, size * 0.46f, size * 1.44f, size * 0.12f)),
        UiIcon.Play => Triangle(cx + size * 0.1f, cy, size * 0.8f),
        UiIcon.Home => Home(cx, cy, size),
        UiIcon.Restart => Restart(cx, cy, size),
        UiIcon.Shop => Cart(cx, cy, size),
        UiIcon.Next => Triangle(cx - size * 0.3f, cy, size * 0.62f).Union(Triangle(cx + size * 0.38f, cy, size * 0.62f)),
        UiIcon.Close => Shape.Line(new Vector2(cx - size * 0.6f, cy - size * 0.6f), new Vector2(cx + size * 0.6f, cy + size * 0.6f), size * 0.4f)
            .Union(Shape.Line(new Vector2(cx + size * 0.6f, cy - size * 0.6f), new Vector2(cx - size * 0.6f, cy + size * 0.6f), size * 0.4f)),
        UiIcon.SoundOn => Speaker(cx - size * 0.3f, cy, size)
            .Union(Shape.Polyline(Shape.ArcPoints(cx - size * 0.1f, cy, size * 0.5f, -0.8f, 0.8f, 10), size * 0.17f))
            .Union(Shape.Polyline(Shape.ArcPoints(cx - size * 0.1f, cy, size * 0.85f, -0.8f, 0.8f, 12), size * 0.17f)),
        _ => Speaker(cx - size * 0.35f, cy, size)
            .Union(Shape.Line(new Vector2(cx + size * 0.25f, cy - size * 0.35f), new Vector2(cx + size * 0.85f, cy + size * 0.35f), size * 0.2f))
            .Union(Shape.Line(new Vector2(cx + size * 0.85f, cy - size * 0.35f), new Vector2(cx + size * 0.25f, cy + size * 0.35f), size * 0.2f)),
    };

    private static Mask Triangle(float cx, float cy, float size)
    {
        var points = new[] { new Vector2(cx - size * 0.55f, cy - size * 0.8f), new Vector2(cx + size * 0.75f, cy), new Vector2(cx - size * 0.55f, cy + size * 0.8f) };
        // The stroke along the same three points grows the triangle by half its width, 0.11 of
        // size, on every side, so the result is larger than the corner points suggest.
        return Shape.Polygon(points, FillRule.NonZero).Union(Shape.Polyline(points, size * 0.22f, closed: true));
    }

    private static Mask Home(float cx, float cy, float size)
    {
        var roof = Shape.Polyline([new Vector2(cx - size * 0.75f, cy - size * 0.05f), new Vector2(cx, cy - size * 0.75f), new Vector2(cx + size * 0.75f, cy - size * 0.05f)], size * 0.24f);
        var house = Shape.RoundedRect(cx - size * 0.5f, cy - size * 0.2f, size, size * 0.88f, size * 0.08f);
        // The door ends at 0.70 of size below the centre and the house at 0.68, so the cut runs
        // out through the bottom instead of leaving a sill.
        var door = Shape.RoundedRect(cx - size * 0.16f, cy + size * 0.25f, size * 0.32f, size * 0.45f, size * 0.1f);
        return roof.Union(house.Subtract(door));
    }

    private static Mask Restart(float cx, float cy, float size)
    {
        // Sweeps 5 radians, about 286 degrees, which leaves a gap of roughly 74 degrees at the
        // upper right for the arrow head.
        var arc = Shape.Polyline(Shape.ArcPoints(cx, cy, size * 0.58f, -1.1f, 3.9f, 24), size * 0.24f);
        // Must equal the start angle of the arc above, because the head is placed around that end
        // and would come loose otherwise.
        float a = -1.1f;
        var tip = new Vector2(cx + MathF.Cos(a) * size * 0.58f, cy + MathF.Sin(a) * size * 0.58f);
        var head = Shape.Polygon(tip + new Vector2(size * 0.38f, -size * 0.05f), tip + new Vector2(-size * 0.2f, -size * 0.34f), tip + new Vector2(-size * 0.05f, size * 0.36f));
        return arc.Union(head);
    }

    private static Mask Cart(float cx, float cy, float size)
    {
        var basket = Shape.Polygon(new Vector2(cx - size * 0.6f, cy - size * 0.45f), new Vector2(cx + size * 0.75f, cy - size * 0.45f), new Vector2(cx + size * 0.55f, cy + size * 0.25f), new Vector2(cx - size * 0.42f, cy + size * 0.25f));
        // The lower rail's stroke begins at 0.32 of size and the basket ends at 0.25, a gap of
        // about 2.4 pixels on a button. IconButton's 4-pixel dark outline fills it, which keeps
        // basket, rail and wheels apart.
        var handle = Shape.Polyline([new Vector2(cx - size * 0.95f, cy - size * 0.72f), new Vector2(cx - size * 0.62f, cy - size * 0.72f), new Vector2(cx - size * 0.4f, cy + size * 0.4f), new Vector2(cx + size * 0.55f, cy + size * 0.4f)], size * 0.16f);
        var wheels = Shape.Circle(cx - size * 0.3f, cy + size * 0.68f, size * 0.17f).Union(Shape.Circle(cx + size * 0.45f, cy + size * 0.68f, size * 0.17f));
        return basket.Union(handle).Union(wheels);
    }

    /// <summary>
    /// One outline covers both the small box on the left and the cone, which widens from 0.28 to
    /// 0.7 of size. The cone ends 0.3 to the right of the centre, so Glyph shifts the speaker left
    /// to make room for waves or a cross.
    /// </summary>
    private static Mask Speaker(float cx, float cy, float size) =>
        Shape.Polygon(
            new Vector2(cx - size * 0.5f, cy - size * 0.28f),
            new Vector2(cx - size * 0.15f, cy - size * 0.28f),
            new Vector2(cx + size * 0.3f, cy - size * 0.7f),
            new Vector2(cx + size * 0.3f, cy + size * 0.7f),
            new Vector2(cx - size * 0.15f, cy + size * 0.28f),
            new Vector2(cx - size * 0.5f, cy + size * 0.28f));
}
