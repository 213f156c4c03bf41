/*
 * Paints a hero's hand-held weapon, shield and back banner onto a pixel canvas as stacks of simple
 * shapes. Weapon picks one private painter from the look, and that painter works in the pen's
 * frame, where more negative y is further towards the weapon's tip. Most shapes go through
 * HeroInk.Part, which fills and outlines them in one step, while small details are plain fills
 * laid on top. Nothing is sorted by depth, so the order of calls is the layering: a later part
 * hides the ends and seams of earlier ones.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Weapons and the shield, drawn in a frame with the grip at the origin and the weapon pointing up (-y).</summary>
internal static class HeroGear
{
    private static readonly Color Steel = Ink.Hex(0xC8D2DE);
    private static readonly Color Wood = Ink.Hex(0x8A5A30);
    private static readonly Color Gold = Ink.Hex(0xF2C040);

    /// <summary>
    /// The glowing flag reaches only the staff and the hammer, and only the scythe takes the look,
    /// for its trim colour. The default branch draws the hammer, so a style without its own case
    /// also gets one.
    /// </summary>
    public static void Weapon(PixelCanvas canvas, Pen pen, HeroLook look, bool glowing)
    {
        switch (look.Weapon)
        {
            case WeaponStyle.Sword:
                Sword(canvas, pen);
                break;
            case WeaponStyle.Axe:
                Axe(canvas, pen);
                break;
            case WeaponStyle.Club:
                Club(canvas, pen);
                break;
            case WeaponStyle.Staff:
                Staff(canvas, pen, glowing);
                break;
            case WeaponStyle.Scythe:
                Scythe(canvas, pen, look);
                break;
            default:
                Hammer(canvas, pen, glowing);
                break;
        }
    }

    /// <summary>
    /// A swallow-tailed pennant on a pole strapped to the back, flying behind the head, in the body's frame (origin
    /// between the feet). Drawn first, so the hero stands in front of it.
    /// </summary>
    public static void Banner(PixelCanvas canvas, Pen upper, Color cloth)
    {
        HeroInk.Part(canvas, upper, upper.Line(-14f, -40f, -26f, -140f, 3.2f), Wood);
        // The third point, at x -52 between two tips at -62, cuts the swallow tail. The paint runs
        // sideways from the pole to those tips, so the cloth darkens towards its free end.
        var flag = upper.Poly(-27f, -136f, -62f, -131f, -52f, -123f, -62f, -115f, -27f, -111f);
        HeroInk.Part(canvas, upper, flag, upper.Linear(-27f, 0f, -62f, 0f, Ink.Lighten(cloth, 0.25f), cloth, Ink.Darken(cloth, 0.3f)));
        canvas.FillOutlined(upper.Star(-40f, -123.5f, 6f, 2.6f), Ink.Hex(0xFFF0D0), Ink.Line, HeroInk.LineWidth(upper) * 0.5f);
        // Drawn last so that the knob covers the upper end of the pole at (-26, -140).
        HeroInk.Part(canvas, upper, upper.Circle(-26f, -141f, 3.4f), Gold);
    }

    /// <summary>
    /// Built from the outside in: rim, face, inner line, cross, highlight. Moving a larger shape
    /// later would bury the smaller ones.
    /// </summary>
    public static void Shield(PixelCanvas canvas, Pen pen, HeroLook look)
    {
        var shield = pen.Poly(-14f, -16f, 14f, -16f, 14f, 2f, 0f, 18f, -14f, 2f);
        // The rim is the face grown by 3 units and painted first. The face then covers its middle,
        // which leaves a steel band that follows the outline without a second polygon to maintain.
        var rim = shield.Dilate(pen.S(3f));
        HeroInk.Part(canvas, pen, rim, Ink.Hex(0xC8D2DE));
        canvas.Fill(shield, HeroInk.Soft(shield, look.Main));
        canvas.Fill(shield.Border(pen.S(1.2f)), Ink.Line);
        var cross = pen.Box(0f, -2f, 2.5f, 11f, 1f).Union(pen.Box(0f, -6f, 8f, 2.5f, 1f));
        // The grown cross is filled in line colour first, so 1.2 units of it stay visible round
        // the trim-coloured cross. Uniting the two bars beforehand keeps that line from crossing
        // the middle.
        canvas.Fill(cross.Dilate(pen.S(1.2f)), Ink.Line);
        canvas.Fill(cross, HeroInk.Soft(cross, look.Trim));
        canvas.Fill(pen.Ellipse(-7f, -10f, 3f, 2f, -0.5f), Color.White.WithAlpha(0.5f));
    }

    private static void Sword(PixelCanvas canvas, Pen pen)
    {
        HeroInk.Part(canvas, pen, pen.Box(0f, 4f, 2.5f, 6f, 1.5f), Wood);
        HeroInk.Part(canvas, pen, pen.Circle(0f, 11f, 3.2f), Gold);
        var blade = pen.Poly(-4f, -4f, 4f, -4f, 4f, -44f, 0f, -52f, -4f, -44f);
        HeroInk.Part(canvas, pen, blade, pen.Linear(-4f, 0f, 4f, 0f, Ink.Hex(0xF4F8FF), Steel, Ink.Hex(0x8A98AA)));
        canvas.Fill(pen.Line(0f, -6f, 0f, -44f, 1.3f), Ink.Hex(0x8A98AA));
        // The guard comes after the blade because it spans y -5.8 to -0.2 (centre -3, half-height
        // 2.8) and so hides the blade's flat base at -4.
        HeroInk.Part(canvas, pen, pen.Box(0f, -3f, 11f, 2.8f, 1.5f), Gold);
    }

    private static void Axe(PixelCanvas canvas, Pen pen)
    {
        HeroInk.Part(canvas, pen, pen.Box(0f, -16f, 3f, 30f, 2f), Wood);
        var head = pen.Poly(2f, -42f, 12f, -50f, 22f, -48f, 26f, -36f, 22f, -24f, 12f, -22f, 2f, -30f);
        // Both the back spike and the head start at x 2 either side of the centre, inside the
        // haft's half-width of 3, so no gap can open between metal and wood.
        var back = pen.Poly(-2f, -40f, -10f, -44f, -14f, -36f, -10f, -28f, -2f, -32f);
        HeroInk.Part(canvas, pen, back, pen.Linear(-14f, 0f, 0f, 0f, Ink.Hex(0x8A98AA), Steel));
        HeroInk.Part(canvas, pen, head, pen.Linear(2f, 0f, 26f, 0f, Ink.Hex(0x8A98AA), Steel, Ink.Hex(0xF4F8FF)));
        canvas.Fill(pen.Polyline([new Vector2(21f, -47f), new Vector2(25f, -36f), new Vector2(21f, -25f)], 1.8f), Color.White.WithAlpha(0.8f));
        // The binding spans y -44 to -28 and covers the inner edges of both metal parts, which lie
        // between -42 and -30. It has to follow them.
        HeroInk.Part(canvas, pen, pen.Box(0f, -36f, 4.5f, 8f, 2f), Ink.Hex(0x5A4030));
    }

    private static void Club(PixelCanvas canvas, Pen pen)
    {
        var club = pen.Poly(-3f, 6f, 3f, 6f, 8f, -32f, 6f, -42f, -6f, -42f, -8f, -32f);
        var top = pen.Ellipse(0f, -38f, 9f, 10f);
        var whole = club.Union(top);
        for (int i = 0; i < 5; i++)
        {
            // Spikes step down 6 units and swap sides: i = 0 gives y -44 on the right, i = 1 gives
            // -38 on the left, and i = 4 gives -20 on the right.
            float y = -44f + i * 6f;
            float side = i % 2 == 0 ? 1f : -1f;
            var spike = pen.Poly(side * 6f, y - 2.5f, side * 13f, y, side * 6f, y + 2.5f);
            HeroInk.Part(canvas, pen, spike, Ink.Hex(0xD8DCE2));
        }

        HeroInk.Part(canvas, pen, pen.Poly(-2.5f, -46f, 0f, -54f, 2.5f, -46f), Ink.Hex(0xD8DCE2));
        // The body is painted after the spikes so that it covers their bases at x 6 and they seem
        // to grow out of the wood. Its two shapes were united first, so no outline runs between
        // shaft and top.
        HeroInk.Part(canvas, pen, whole, pen.Linear(-8f, 0f, 8f, 0f, Ink.Hex(0xB08050), Ink.Hex(0x8A5A30), Ink.Hex(0x5A3A20)));
        HeroInk.Part(canvas, pen, pen.Box(0f, 0f, 4f, 3f, 1f), Ink.Hex(0x5A4030));
    }

    private static void Staff(PixelCanvas canvas, Pen pen, bool glowing)
    {
        HeroInk.Part(canvas, pen, pen.Box(0f, -14f, 2.6f, 30f, 2f), pen.Linear(-3f, 0f, 3f, 0f, Ink.Hex(0xB08050), Wood));
        var claw = pen.Polyline([new Vector2(-7f, -42f), new Vector2(-6f, -50f), new Vector2(0f, -54f), new Vector2(6f, -50f), new Vector2(7f, -42f), new Vector2(0f, -40f)], 4f, closed: true);
        HeroInk.Part(canvas, pen, claw, Wood);
        // Shape.Circle and RadialGradient take canvas coordinates, unlike the pen's own shape
        // methods, so the centre and radius are converted here first.
        var centre = pen.P(0f, -47f);
        // The staff has a halo in either state; glowing only widens it from 11 to 16 units. It
        // lies over the claw and under the orb, so the orb keeps a crisp edge.
        float r = pen.S(glowing ? 16f : 11f);
        canvas.Fill(Shape.Circle(centre.X, centre.Y, r), new RadialGradient(centre, r, Ink.Hex(0x7CF0FF, 0.8f), Ink.Hex(0x3CA8FF, 0.3f), Ink.Hex(0x3CA8FF, 0f)));
        HeroInk.Part(canvas, pen, pen.Circle(0f, -47f, 5.5f), new RadialGradient(pen.P(-1.5f, -49f), pen.S(6f), Color.White, Ink.Hex(0x9CF4FF), Ink.Hex(0x2A9AE0)));
    }

    private static void Scythe(PixelCanvas canvas, Pen pen, HeroLook look)
    {
        HeroInk.Part(canvas, pen, pen.Box(0f, -20f, 2.5f, 40f, 2f), pen.Linear(-3f, 0f, 3f, 0f, Ink.Hex(0x6A5A50), Ink.Hex(0x3A2E2A)));
        var blade = pen.Poly(0f, -58f, 14f, -60f, 30f, -54f, 40f, -42f, 26f, -48f, 12f, -50f, 0f, -50f);
        HeroInk.Part(canvas, pen, blade, pen.Linear(0f, -60f, 0f, -44f, Ink.Hex(0xE8ECF4), Ink.Hex(0x9AA4B4), Ink.Hex(0x5A6474)));
        canvas.Fill(pen.Polyline([new Vector2(6f, -52f), new Vector2(24f, -51f), new Vector2(36f, -44f)], 1.4f), look.Trim.WithAlpha(0.9f));
        // This knob covers the joint where the blade's root, from y -58 to -50, meets the pole.
        HeroInk.Part(canvas, pen, pen.Circle(0f, -56f, 4f), Ink.Hex(0xEDE6D2));
    }

    private static void Hammer(PixelCanvas canvas, Pen pen, bool glowing)
    {
        HeroInk.Part(canvas, pen, pen.Box(0f, -16f, 2.6f, 28f, 2f), pen.Linear(-3f, 0f, 3f, 0f, Ink.Hex(0xF4F2EC), Ink.Hex(0xB8B0A0)));
        // Unlike the staff, the hammer has no halo unless glowing. It is laid over the haft but
        // before the head, and its outer colour has zero alpha so that the light fades without a
        // rim.
        if (glowing)
        {
            var c = pen.P(0f, -44f);
            canvas.Fill(Shape.Circle(c.X, c.Y, pen.S(24f)), new RadialGradient(c, pen.S(24f), Ink.Hex(0xFFF0A0, 0.7f), Ink.Hex(0xFFD040, 0f)));
        }

        // Box takes a centre and half-sizes, so the head spans y -53 to -35, the same range its
        // gradient uses. Move both together. The haft ends at -44, hidden inside the head.
        var head = pen.Box(0f, -44f, 15f, 9f, 3f);
        HeroInk.Part(canvas, pen, head, pen.Linear(0f, -53f, 0f, -35f, Ink.Hex(0xFFF0A0), Gold, Ink.Hex(0xB07A18)));
        canvas.Fill(pen.Box(-12f, -44f, 2f, 7f, 1f), Ink.Hex(0xB07A18));
        canvas.Fill(pen.Box(12f, -44f, 2f, 7f, 1f), Ink.Hex(0xB07A18));
        Bits.Gem(canvas, pen.P(0f, -44f).X, pen.P(0f, -44f).Y, pen.S(4.5f), Ink.Hex(0x3A8AF0));
    }
}
