/*
 * Paints the parts of a hero below the head: cape, legs, torso and front shoulder pad.
 * HeroFigure.Draw calls them in that order, with the back arm, head and gear in between, and later
 * parts cover the joins of earlier ones. Legs takes the upright body pen, while the others take
 * the upper pen, which leans about the hips. The look's Body style chooses the costume in each
 * method except Cape, and no state is kept between calls.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Legs, torsos and capes. The body frame has its origin between the feet; the hips are at y = -34.</summary>
internal static class HeroBodies
{
    /// <summary>
    /// Negative y is up. HeroFigure also leans the upper body about this height, so moving it
    /// shifts both the leg tops and the pivot.
    /// </summary>
    public const float HipY = -34f;
    public const float ShoulderY = -68f;

    private static readonly Color Belt = Ink.Hex(0x5A3A24);
    private static readonly Color Buckle = Ink.Hex(0xF2C040);

    public static void Cape(PixelCanvas canvas, Pen upper, HeroLook look, float sway)
    {
        // A look without a cape draws nothing.
        if (look.Cape is not { } cape)
        {
            return;
        }

        // The top edge is fixed and the hem carries the sway, fully at the back and by 0.3 near
        // the front. A sway of -4 moves the rearmost corner from -34 to -38.
        var shape = upper.Poly(-12f, -72f, 8f, -72f, -4f + sway * 0.3f, -10f, -22f + sway, -6f, -34f + sway, -14f);
        HeroInk.Part(canvas, upper, shape, upper.Linear(-34f, 0f, 8f, 0f, Ink.Darken(cape, 0.35f), cape, Ink.Lighten(cape, 0.15f)));
        canvas.Fill(upper.Polyline([new Vector2(-10f, -60f), new Vector2(-20f + sway * 0.6f, -14f)], 1.6f), Ink.Darken(cape, 0.3f));
    }

    public static void Legs(PixelCanvas canvas, Pen body, HeroLook look, float stride)
    {
        // A stride of 0 puts the feet at -8 and 8; 0.5 puts them at -19 and 19.
        float spread = 8f + stride * 22f;
        // The robe painted later by Torso reaches down to y = -6 and would hide the legs, so only
        // boots are drawn, set closer together at 0.6 of the spread.
        if (look.Body == BodyStyle.Robe)
        {
            Boot(canvas, body, look, -spread * 0.6f);
            Boot(canvas, body, look, spread * 0.6f);
            return;
        }

        bool bony = look.Body == BodyStyle.Cloak;
        // The left leg goes first, so the right one overlaps it where they cross.
        foreach (float side in new[] { -1f, 1f })
        {
            float hipX = side * 7f * look.Bulk;
            float footX = side * spread;
            // Bulk widens the hips and thickens the leg but does not move the feet. The bony leg
            // has a fixed width of 6.
            var leg = body.Line(hipX, HipY, footX, -8f, bony ? 6f : 13f * look.Bulk);
            HeroInk.Part(canvas, body, leg, look.Legs);
            if (bony)
            {
                // The knee sits at the midpoint of hip and ankle, at y = (-34 - 8) / 2 = -21.
                HeroInk.Part(canvas, body, body.Circle((hipX + footX) * 0.5f, (HipY - 8f) * 0.5f, 4f), look.Legs);
            }

            Boot(canvas, body, look, footX);
        }
    }

    public static void Torso(PixelCanvas canvas, Pen upper, HeroLook look)
    {
        // Bulk reaches only the chest and the belt here; the tabard, robe and cloak use fixed
        // coordinates.
        float half = 16f * look.Bulk;
        var chest = upper.Box(0f, -51f, half, 19f, 9f);
        switch (look.Body)
        {
            case BodyStyle.Armour:
            case BodyStyle.HolyArmour:
            {
                HeroInk.Part(canvas, upper, chest, look.Sleeve);
                canvas.Fill(upper.Polyline(Shape.ArcPoints(0f, -52f, 12f, 3.6f, 4.4f, 6), 2f), Color.White.WithAlpha(0.5f), BlendMode.Atop);
                var tabard = upper.Poly(-10f, -62f, 10f, -62f, 12f, -28f, 0f, -24f, -12f, -28f);
                HeroInk.Part(canvas, upper, tabard, look.Main);
                // Mask operations such as Border and Dilate get their distance through upper.S, so
                // that it scales with the figure.
                HeroInk.Inside(canvas, tabard.Border(upper.S(2.2f)), look.Trim);
                // The holy emblem joins two bars into one mask before outlining, so no line
                // crosses the middle of the cross; plain armour gets a star.
                var emblem = look.Body == BodyStyle.HolyArmour
                    ? upper.Box(0f, -48f, 1.8f, 6.5f, 0.8f).Union(upper.Box(0f, -50f, 5f, 1.8f, 0.8f))
                    : upper.Star(0f, -48f, 5.5f, 2.4f);
                canvas.FillOutlined(emblem, look.Trim, Ink.Line, HeroInk.LineWidth(upper) * 0.6f);
                break;
            }

            case BodyStyle.Vest:
                HeroInk.Part(canvas, upper, chest, look.Skin);
                canvas.Fill(upper.Polyline([new Vector2(-2f, -60f), new Vector2(0f, -50f), new Vector2(6f, -48f)], 1.4f), Ink.Darken(look.Skin, 0.3f));
                // Cutting the panel to a chest grown by one unit makes it follow the body's curve
                // while still covering the chest's edge. The gap between the two panels shows
                // skin.
                HeroInk.Part(canvas, upper, upper.Poly(-16f, -66f, -4f, -66f, -2f, -34f, -16f, -34f).Intersect(chest.Dilate(upper.S(1f))), look.Main);
                HeroInk.Part(canvas, upper, upper.Poly(9f, -66f, 16f, -64f, 16f, -34f, 11f, -34f).Intersect(chest.Dilate(upper.S(1f))), look.Main);
                HeroInk.Part(canvas, upper, upper.Ellipse(-6f, -66f, 13f, 5f).Union(upper.Ellipse(10f, -66f, 7f, 4f)), look.Trim);
                break;
            case BodyStyle.Harness:
                HeroInk.Part(canvas, upper, chest, look.Skin);
                canvas.Fill(upper.Polyline([new Vector2(-6f, -58f), new Vector2(0f, -52f), new Vector2(8f, -54f)], 1.4f), Ink.Darken(look.Skin, 0.3f));
                HeroInk.Part(canvas, upper, upper.Line(-12f, -66f, 12f, -38f, 6f).Intersect(chest), look.Main);
                HeroInk.Part(canvas, upper, upper.Circle(0f, -52f, 3.5f), Ink.Hex(0x9AA0AA));
                break;
            case BodyStyle.Robe:
            {
                var robe = upper.Poly(-15f, -70f, 15f, -70f, 24f, -6f, -24f, -6f);
                HeroInk.Part(canvas, upper, robe, upper.Linear(-24f, 0f, 24f, 0f, Ink.Lighten(look.Main, 0.25f), look.Main, Ink.Darken(look.Main, 0.35f)));
                HeroInk.Inside(canvas, upper.Box(0f, -9f, 30f, 4f), look.Trim);
                HeroInk.Inside(canvas, upper.Poly(3f, -60f, 7f, -60f, 10f, -9f, 5f, -9f), look.Trim);
                foreach (var (x, y) in new[] { (-12f, -30f), (14f, -22f), (-6f, -48f) })
                {
                    // Shape.Star works in canvas pixels, unlike the pen's own shapes, so the pen
                    // has to convert the centre and both radii.
                    var p = upper.P(x, y);
                    canvas.Fill(Shape.Star(p.X, p.Y, upper.S(3.4f), upper.S(1.4f), 5, 0.3f), look.Trim, BlendMode.Atop);
                }

                break;
            }

            // Cloak arrives here, as would any style without a case of its own.
            default:
            {
                // A ragged cloak open over a ribcage.
                var cloak = upper.Poly(-16f, -70f, 16f, -70f, 22f, -20f, 16f, -14f, 10f, -20f, 4f, -12f, -3f, -19f, -10f, -12f, -16f, -20f, -23f, -15f);
                HeroInk.Part(canvas, upper, cloak, upper.Linear(-23f, 0f, 22f, 0f, Ink.Lighten(look.Main, 0.2f), look.Main, Ink.Darken(look.Main, 0.4f)));
                var opening = upper.Ellipse(3f, -50f, 8f, 14f);
                canvas.Fill(opening, Ink.Hex(0x140C1A), BlendMode.Atop);
                // Four ribs at y = -60, -54, -48 and -42, each cut to the dark opening so that
                // none spills onto the cloak.
                for (int i = 0; i < 4; i++)
                {
                    float y = -60f + i * 6f;
                    canvas.Fill(upper.Line(-3f, y, 9f, y + 1.5f, 2.4f).Intersect(opening), look.Skin);
                }

                canvas.Fill(upper.Line(3f, -62f, 3f, -38f, 2.6f).Intersect(opening), look.Skin);
                break;
            }
        }

        // The belt straddles the hip line and hides the seam between chest and legs. A robe gets a
        // sash higher up, and a cloak gets neither.
        if (look.Body != BodyStyle.Robe && look.Body != BodyStyle.Cloak)
        {
            var belt = upper.Box(0f, -35f, half + 0.5f, 4f, 2f);
            HeroInk.Part(canvas, upper, belt, Belt);
            HeroInk.Part(canvas, upper, upper.Box(4f, -35f, 4f, 4.5f, 1.5f), Buckle);
        }
        else if (look.Body == BodyStyle.Robe)
        {
            HeroInk.Part(canvas, upper, upper.Box(0f, -40f, 15f, 2.5f, 1.5f), look.Trim);
        }
    }

    /// <summary>A pad on the front shoulder for the armoured and the orc.</summary>
    public static void ShoulderPad(PixelCanvas canvas, Pen upper, HeroLook look, Vector2 shoulder)
    {
        // There is no default case: vest, robe and cloak have no pad. HeroFigure paints the front
        // arm afterwards, so the arm overlaps the pad.
        switch (look.Body)
        {
            case BodyStyle.Armour:
            case BodyStyle.HolyArmour:
                HeroInk.Part(canvas, upper, upper.Ellipse(shoulder.X, shoulder.Y, 10f, 8f), look.Sleeve);
                HeroInk.Inside(canvas, upper.Box(shoulder.X, shoulder.Y + 5f, 11f, 1.6f), look.Body == BodyStyle.HolyArmour ? Ink.Hex(0xFFF0A0) : look.Trim);
                break;
            case BodyStyle.Harness:
                // The spikes go first because the pad, reaching 8 units above the shoulder, then
                // covers their bases at 5 units.
                foreach (float dx in new[] { -5f, 1f, 7f })
                {
                    HeroInk.Part(canvas, upper, upper.Poly(shoulder.X + dx - 3f, shoulder.Y - 5f, shoulder.X + dx - 1f, shoulder.Y - 15f, shoulder.X + dx + 2.5f, shoulder.Y - 5f), Ink.Hex(0xD8DCE2));
                }

                HeroInk.Part(canvas, upper, upper.Ellipse(shoulder.X, shoulder.Y, 11f, 8f), look.Trim);
                break;
        }
    }

    private static void Boot(PixelCanvas canvas, Pen body, HeroLook look, float footX)
    {
        // The boot is centred 3 units ahead of the ankle, so the toe points right, the way the
        // figure faces.
        var boot = body.Box(footX + 3f, -5f, 8.5f, 5.5f, 4f);
        HeroInk.Part(canvas, body, boot, look.Boots);
        canvas.Fill(body.Box(footX + 3f, -1.2f, 8.5f, 1.4f, 0.8f), Ink.Darken(look.Boots, 0.4f), BlendMode.Atop);
    }
}
