/*
 * Builds each power item's symbol as an array of masks with paints, to be painted from first to
 * last, so array order decides what covers what. Parts picks the builder for the item, and the
 * builders lay out shapes through the pen they are given, so one layout serves any size or
 * position. Lengths handed straight to a mask, as in Dilate or Erode, go through s.S to get the
 * pen's scale. A mask minus a shifted copy of itself is the common way to light or shade one edge;
 * those shifts are whole numbers that do not scale with the pen.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;
using Game.Core;

namespace Game.Content.Scenery;

/// <summary>The coloured symbols of the power items, in a frame about 100 units across centred on the origin, painted in order.</summary>
internal static class ItemGlyphs
{
    // Fireballs slant down from the upper right; their tails trail back up.
    private static readonly Vector2 Fall = Vector2.Normalize(new Vector2(-0.5f, 0.86f));

    /// <summary>
    /// An item without a case throws, so a new TypeItem value needs a builder here before it can be
    /// drawn.
    /// </summary>
    public static GlyphPart[] Parts(TypeItem item, Pen s) => item switch
    {
        TypeItem.HEALING => Heart(s),
        TypeItem.SHIELD => Shield(s),
        TypeItem.ICE => Snowflake(s),
        TypeItem.POISON => Flask(s),
        TypeItem.THUNDERSTORM => Thundercloud(s),
        TypeItem.TORNADO => Funnel(s),
        TypeItem.RAINOFFIRE => Fireballs(s),
        _ => throw new ArgumentOutOfRangeException(nameof(item), item, "no such power item"),
    };

    private static GlyphPart[] Heart(Pen s)
    {
        const int Steps = 72;
        // Points run once round the curve without repeating the first, as a polygon closes itself.
        var outline = new Vector2[Steps];
        for (int i = 0; i < Steps; i++)
        {
            float t = i * MathF.PI * 2f / Steps;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3);
            // This is the well-known heart curve, negated because y grows downwards. At t = 0 the
            // bracket is 13 - 5 - 2 - 1 = 5, which puts the notch at -5 x 2.6 - 3 = -16; at half a
            // turn it is -17, which puts the point at 41.2.
            float y = -(13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t));
            outline[i] = new Vector2(x * 2.6f, y * 2.6f - 3f);
        }

        var heart = s.Poly(outline);
        // Both bars are 34 long and 13 thick and centre on (0, -4), so the plus has equal arms.
        var plus = s.Rect(-6.5f, -21f, 6.5f, 13f, 3f).Union(s.Rect(-17f, -10.5f, 17f, 2.5f, 3f));
        return
        [
            new(heart, s.Linear(0f, -36f, 0f, 42f, Color.FromHex(0xFF8C98), Color.FromHex(0xF0364A), Color.FromHex(0xB01830))),
            new(heart.Subtract(heart.Translate(0, -4)), Color.FromHex(0x7A0C1E).WithAlpha(0.45f)),
            new(s.Ellipse(-22f, -17f, 8f, 5f, -0.7f), Color.White.WithAlpha(0.7f)),
            new(plus, s.Linear(0f, -21f, 0f, 13f, Color.White, Color.FromHex(0xE4F6DA)), Rimmed: true),
        ];
    }

    private static GlyphPart[] Shield(Pen s)
    {
        var outline = new List<Vector2> { new(-36f, -38f), new(0f, -34f), new(36f, -38f), new(36f, -4f) };
        // Curve leaves out its starting point, so (36, -4) and (0, 46) are not doubled where the
        // pieces join. The last curve ends at (-36, -4), and closing the polygon draws the left
        // side.
        outline.AddRange(Curve(new Vector2(36f, -4f), new Vector2(34f, 30f), new Vector2(0f, 46f), 10));
        outline.AddRange(Curve(new Vector2(0f, 46f), new Vector2(-34f, 30f), new Vector2(-36f, -4f), 10));
        var shield = s.Poly(outline.ToArray()).Dilate(s.S(3f));
        // Shrinking the shield by 8 leaves the metal uncovered as a border of even width.
        var field = shield.Erode(s.S(8f));
        var star = s.Star(0f, -1f, 17f, 7.5f);
        // The field's right half is darkened to suggest a ridge down the middle, before the star
        // goes over it.
        return
        [
            new(shield, s.Linear(-36f, -40f, 36f, 46f, Color.FromHex(0xFAFCFF), Color.FromHex(0xC6CFDA), Color.FromHex(0x8894A6))),
            new(field, s.Linear(0f, -30f, 0f, 40f, Color.FromHex(0x6CC0FF), Color.FromHex(0x2F7CE8), Color.FromHex(0x1C46A6))),
            new(field.Intersect(s.Rect(0f, -50f, 50f, 50f)), Color.FromHex(0x142E80).WithAlpha(0.32f)),
            new(field.Subtract(field.Translate(0, 3)), Color.FromHex(0x0E2260).WithAlpha(0.6f)),
            new(star, s.Linear(0f, -18f, 0f, 16f, Color.White, Color.FromHex(0xC8D2E0)), Rimmed: true),
            new(s.Ellipse(-16f, -20f, 9f, 5f, -0.5f), Color.White.WithAlpha(0.45f)),
        ];
    }

    private static GlyphPart[] Snowflake(Pen s)
    {
        var strokes = new List<Mask>();
        for (int k = 0; k < 6; k++)
        {
            // Each turn is 60 degrees, and the arm is always drawn straight up in its own turned
            // frame, with two twigs leaving it at 23 from the centre.
            var arm = s.Rotate(k * MathF.PI / 3f);
            strokes.Add(arm.Line(0f, 0f, 0f, -42f, 9f));
            strokes.Add(arm.Line(0f, -23f, -12f, -34f, 7.5f));
            strokes.Add(arm.Line(0f, -23f, 12f, -34f, 7.5f));
        }

        var centre = s.P(0f, 0f);
        // Shape.Regular knows nothing of the pen, so centre, radius and angle are converted by
        // hand; without s.Angle the hexagon would not turn with the arms.
        var hexagon = Shape.Regular(centre.X, centre.Y, s.S(15f), 6, s.Angle);
        strokes.Add(hexagon);
        // The 19 masks become one, so the gradient runs over the whole flake and the edge shading
        // does not mark where strokes cross.
        var flake = Mask.UnionAll(strokes);
        return
        [
            new(flake, s.Linear(0f, -44f, 0f, 44f, Color.FromHex(0xF4FCFF), Color.FromHex(0xB2E4FF), Color.FromHex(0x74C2F2))),
            new(flake.Subtract(flake.Translate(0, -2)), Color.FromHex(0x3A86C8).WithAlpha(0.6f)),
            new(Shape.Regular(centre.X, centre.Y, s.S(8f), 6, s.Angle), Color.FromHex(0x8ED0F6)),
        ];
    }

    private static GlyphPart[] Flask(Pen s)
    {
        var body = s.Circle(0f, 14f, 29f);
        var glass = body.Union(s.Rect(-10f, -28f, 10f, -6f));
        // The shrunken body leaves a wall of glass 5 thick, and the cut at y = -1 gives the liquid
        // a level surface.
        var liquid = body.Erode(s.S(5f)).Intersect(s.Rect(-40f, -1f, 40f, 50f));
        var eyes = s.Circle(-4.5f, 16f, 3.4f).Union(s.Circle(4.5f, 16f, 3.4f));
        // The eyes are holes, so the liquid painted beneath shows through them.
        var skull = s.Circle(0f, 16f, 11f).Union(s.Rect(-6.5f, 20f, 6.5f, 29f, 2.5f)).Subtract(eyes);
        // The cork comes before the lip because its lower end, at -30, must vanish behind the lip,
        // which spans -34 to -25.
        return
        [
            new(glass, s.Linear(-29f, 0f, 29f, 0f, Color.FromHex(0xF2F4FF), Color.FromHex(0xD6DCF2), Color.FromHex(0xAAB2D4))),
            new(liquid, s.Linear(0f, -1f, 0f, 42f, Color.FromHex(0xB8FF62), Color.FromHex(0x54D630), Color.FromHex(0x22901E))),
            new(liquid.Subtract(liquid.Translate(0, 3)), Color.FromHex(0xE6FFB0)),
            new(skull, s.Linear(0f, 5f, 0f, 29f, Color.White, Color.FromHex(0xD8E8CC))),
            new(s.Rect(-1f, 24f, 1f, 29f), Color.FromHex(0x2E7A22)),
            new(s.Circle(-15f, 27f, 3f).Union(s.Circle(15f, 6f, 2.5f)), Color.FromHex(0xDCFFB4).WithAlpha(0.8f)),
            new(s.Arc(0f, 14f, 22f, MathF.PI * 1.05f, MathF.PI * 1.4f, 4.5f), Color.White.WithAlpha(0.85f)),
            new(s.Rect(-9f, -45f, 9f, -30f, 3f), s.Linear(0f, -45f, 0f, -30f, Color.FromHex(0xE0A868), Color.FromHex(0xA8682E)), Rimmed: true),
            new(s.Rect(-15f, -34f, 15f, -25f, 4f), s.Linear(0f, -34f, 0f, -25f, Color.FromHex(0xFAFBFF), Color.FromHex(0xB8C0DC)), Rimmed: true),
            new(s.Circle(14f, -48f, 5f).Union(s.Circle(23f, -58f, 3.5f)), Color.FromHex(0x9CF25A)),
        ];
    }

    private static GlyphPart[] Thundercloud(Pen s)
    {
        var bolt = s.Poly(4f, -6f, -21f, 24f, -4f, 24f, -13f, 50f, 25f, 11f, 8f, 11f, 17f, -6f).Dilate(s.S(1.5f));
        var cloud = Mask.UnionAll([s.Circle(-21f, -18f, 16f), s.Circle(2f, -28f, 21f), s.Circle(24f, -16f, 16f), s.Rect(-38f, -20f, 40f, 2f, 11f)]);
        // The bolt is first so that its top, at -6, is hidden by the cloud, whose underside is at
        // 2.
        return
        [
            new(bolt, s.Linear(0f, 0f, 0f, 48f, Color.FromHex(0xFFFBC8), Color.FromHex(0xFFD23A), Color.FromHex(0xFF9418))),
            new(cloud, s.Linear(0f, -49f, 0f, 2f, Color.FromHex(0xAEB6CA), Color.FromHex(0x6C7692), Color.FromHex(0x444B66)), Rimmed: true),
            new(cloud.Subtract(cloud.Translate(0, 4)), Color.White.WithAlpha(0.45f)),
            new(cloud.Subtract(cloud.Translate(0, -4)), Color.FromHex(0x1E2236).WithAlpha(0.45f)),
        ];
    }

    private static GlyphPart[] Funnel(Pen s)
    {
        // Coils from the widest at the top to a thin tip, swaying; each lower coil tucks under the one above.
        const int Coils = 6;
        var parts = new List<GlyphPart>();
        var tip = Vector2.Zero;
        // Counting down puts the lowest coil first in the list, which lets each wider coil overlap
        // the one beneath.
        for (int i = Coils - 1; i >= 0; i--)
        {
            // From top to bottom t runs from 0 to 1, taking y from -36 to 34 and half the width
            // from 42 to 9. The division needs at least two coils.
            float t = i / (float)(Coils - 1);
            float y = -36f + i * 14f;
            float half = 42f - 33f * t;
            // The middle starts at -3, swings right to about 5.7 at t = 0.4 and ends near -4.4.
            float sway = 9f * MathF.Sin(t * 3.3f) - 3f;
            var coil = s.Polyline([new(sway - half, y - 2f), new(sway, y + 3f), new(sway + half, y - 2f)], 12f);
            // Only the narrowest coil gets the tail, joined before the parts are made so that rim
            // and shading run round both as one.
            if (i == Coils - 1)
            {
                tip = new Vector2(sway - 6f, y + 14f);
                coil = coil.Union(s.Line(sway + 2f, y, tip.X, tip.Y, 7f));
            }

            parts.Add(new(coil, s.Linear(sway - half, 0f, sway + half, 0f, Color.White, Color.FromHex(0xDCE2EA), Color.FromHex(0x9EA8B8)), Rimmed: true));
            parts.Add(new(coil.Subtract(coil.Translate(0, -3)), Color.FromHex(0x5A6678).WithAlpha(0.45f)));
        }

        return [.. parts];
    }

    private static GlyphPart[] Fireballs(Pen s)
    {
        var parts = new List<GlyphPart>();
        Fireball(parts, s, new Vector2(-30f, -16f), 8f, 28f);
        Fireball(parts, s, new Vector2(29f, 8f), 10f, 36f);
        // The largest ball is added last so that it stands in front.
        Fireball(parts, s, new Vector2(-8f, 20f), 16f, 56f);
        return [.. parts];
    }

    private static void Fireball(List<GlyphPart> parts, Pen s, Vector2 head, float radius, float length)
    {
        var flame = Flame(s, head, radius, length);
        // The hot core is a smaller flame of the same form, moved a fifth of the radius along the
        // fall, towards the leading edge.
        var core = Flame(s, head + Fall * radius * 0.2f, radius * 0.58f, length * 0.4f);
        parts.Add(new(flame, new RadialGradient(s.P(head), s.S(radius + length), new GradientStop(0f, Color.FromHex(0xFFC250)), new GradientStop(0.3f, Color.FromHex(0xFF9226)), new GradientStop(0.7f, Color.FromHex(0xFF621C)), new GradientStop(1f, Color.FromHex(0xE03618)))));
        parts.Add(new(core, s.Radial(head.X, head.Y, radius, Color.FromHex(0xFFF8D8), Color.FromHex(0xFFD060))));
    }

    /// <summary>A round head with a tail of flame tongues trailing back up along the fall.</summary>
    private static Mask Flame(Pen s, Vector2 head, float radius, float length)
    {
        const int Steps = 9;
        var back = -Fall;
        // A quarter turn of back, so it has length 1 too and widths can be used as plain
        // distances.
        var side = new Vector2(-back.Y, back.X);
        // One side fills slots 0 to 8, the tip slot 9, and the other side slots 18 down to 10, so
        // the points run round the flame in order and no slot stays empty.
        var outline = new Vector2[Steps * 2 + 1];
        for (int j = 0; j < Steps; j++)
        {
            float t = j / (float)Steps;
            // The width shrinks from the full radius at the head to about a tenth of it at the
            // last step, before the tongues change it.
            float width = radius * MathF.Pow(1f - t, 1.1f);

            // Tongues lick out and back in turn, out of step on the two sides.
            float left = j == 0 ? 1f : j % 2 == 1 ? 1.35f : 0.7f;
            // Odd steps bulge on the left and even ones on the right; step 0 is 1 on both, so the
            // tail leaves the head at its full width.
            float right = j == 0 ? 1f : j % 2 == 0 ? 1.3f : 0.75f;
            outline[j] = head + back * (length * t) + side * (width * left);
            outline[Steps * 2 - j] = head + back * (length * (t + 0.04f)) - side * (width * right);
        }

        outline[Steps] = head + back * length;
        // The circle rounds off the front, where the outline alone would end in a nearly straight
        // edge.
        return s.Circle(head.X, head.Y, radius).Union(s.Poly(outline).Dilate(s.S(1f)));
    }

    /// <summary>
    /// Gives points on a quadratic Bezier curve, without the start but with the exact end, since
    /// the last t is 1. For the shield's right side, t = 0.5 gives x = 9 + 17 + 0 = 26 and y = -1 +
    /// 15 + 11.5 = 25.5.
    /// </summary>
    private static IEnumerable<Vector2> Curve(Vector2 from, Vector2 control, Vector2 to, int steps)
    {
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            float u = 1f - t;
            yield return u * u * from + 2f * u * t * control + t * t * to;
        }
    }
}
