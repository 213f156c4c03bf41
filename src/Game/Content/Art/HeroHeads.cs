/*
 * Paints a hero's head, facing +x, in a frame whose origin is the middle of the head. Draw chooses
 * by head style: most styles paint the shared Face first and then lay a helmet, hair or hat over
 * it, while the orc and the hooded skull build their whole head themselves. Expressions come from
 * HeroFaces, except on the skull, which shows them with its jaw and eye sockets. The methods keep
 * no state between calls, so the order in which they paint decides what covers what.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>The six heads with their hair, helmets and hats, in a frame centred on the head.</summary>
internal static class HeroHeads
{
    /// <summary>
    /// Head radius in frame units. Helmet shell, hair, headband and hood are sized as offsets from
    /// it, but the facial features and cut-outs use fixed numbers and would not follow a change.
    /// </summary>
    private const float Radius = 25f;

    /// <summary>
    /// Face has to run before the headgear, which overlaps the skin and relies on cut-outs to leave
    /// the features visible. The default branch is the winged helm, where Wings follows Helmet so
    /// that the feathers lie over the shell.
    /// </summary>
    public static void Draw(PixelCanvas canvas, Pen head, HeroLook look, HeroFace face)
    {
        switch (look.Head)
        {
            case HeadStyle.KnightHelm:
                Face(canvas, head, look, face);
                Helmet(canvas, head, Ink.Hex(0xC8D2DE), plume: true);
                break;
            case HeadStyle.Headband:
                Face(canvas, head, look, face);
                Barbarian(canvas, head, look);
                break;
            case HeadStyle.Orc:
                Orc(canvas, head, look, face);
                break;
            case HeadStyle.WizardHat:
                Face(canvas, head, look, face);
                Wizard(canvas, head, look);
                break;
            case HeadStyle.Hood:
                Skull(canvas, head, look, face);
                break;
            default:
                Face(canvas, head, look, face);
                Helmet(canvas, head, Ink.Hex(0xF2C040), plume: false);
                Wings(canvas, head);
                break;
        }
    }

    private static void Face(PixelCanvas canvas, Pen head, HeroLook look, HeroFace face)
    {
        HeroInk.Part(canvas, head, head.Circle(0f, 0f, Radius), look.Skin);
        HeroInk.Part(canvas, head, head.Ellipse(-13f, 4f, 4.2f, 5.8f), Ink.Darken(look.Skin, 0.05f));
        canvas.Fill(head.Ellipse(-12.5f, 4.5f, 1.8f, 3f), Ink.Darken(look.Skin, 0.25f));
        // The expression goes on last, over the skin and the ear, so that its lines stay on top.
        HeroFaces.Draw(canvas, head, look, face);
    }

    private static void Helmet(PixelCanvas canvas, Pen head, Color metal, bool plume)
    {
        if (plume)
        {
            // The two ellipses are united to get one outline, and painted before the shell so that
            // the helmet hides the root of the plume.
            var feather = head.Ellipse(-10f, -30f, 18f, 7f, -0.45f).Union(head.Ellipse(-22f, -22f, 12f, 5f, -0.9f));
            HeroInk.Part(canvas, head, feather, Ink.Hex(0xD83A3A));
            canvas.Fill(head.Polyline([new Vector2(4f, -34f), new Vector2(-12f, -30f), new Vector2(-26f, -20f)], 1.4f), Ink.Hex(0x8A1A20));
        }

        // The shell is a circle of radius 28 with two cuts. The ellipse opens the front, from x -2
        // to 28 and y -7 to 23, for the face; the box, centred on y 30 with half-height 14,
        // removes what lies below y 16.
        var shell = head.Circle(-1f, -3f, Radius + 3f)
            .Subtract(head.Ellipse(13f, 8f, 15f, 15f))
            .Subtract(head.Box(0f, 30f, 40f, 14f));
        HeroInk.Part(canvas, head, shell, metal);
        canvas.Fill(head.Polyline(Shape.ArcPoints(-1f, -3f, Radius - 1f, 3.5f, 5.2f, 10), 2f), Color.White.WithAlpha(0.55f));
        // Clipping to the shell's own circle stops the tilted band from sticking out past the
        // helmet. Change this circle together with the shell.
        var brow = head.Box(8f, -10f, 17f, 3.2f, 2f, -0.12f).Intersect(head.Circle(-1f, -3f, Radius + 3f));
        HeroInk.Part(canvas, head, brow, Ink.Darken(metal, 0.12f));
        for (int i = 0; i < 3; i++)
        {
            // Rivets sit at (-4, -9.5), (3, -10.3) and (10, -11.1). Rising 0.8 for each 7 across
            // roughly matches the brow's tilt of -0.12 radians, so they follow the band.
            canvas.Fill(head.Circle(-4f + i * 7f, -9.5f + i * -0.8f, 1.3f), Ink.Lighten(metal, 0.6f));
        }

        // Cheek guard down the back of the jaw.
        HeroInk.Part(canvas, head, head.Box(-6f, 12f, 6f, 8f, 3f, 0.2f), Ink.Darken(metal, 0.05f));
    }

    private static void Wings(PixelCanvas canvas, Pen head)
    {
        // The wing's root, at x -18 to -20, lies within the shell's radius, so the wing looks
        // attached while its tips reach back to x -44.
        var wing = head.Poly(-18f, -12f, -40f, -30f, -34f, -20f, -44f, -18f, -34f, -10f, -40f, -4f, -20f, -2f);
        HeroInk.Part(canvas, head, wing, Ink.Hex(0xFAFAFF));
        canvas.Fill(head.Polyline([new Vector2(-22f, -10f), new Vector2(-34f, -17f)], 1.2f), Ink.Hex(0xB8C0D8));
        canvas.Fill(head.Polyline([new Vector2(-22f, -6f), new Vector2(-34f, -9f)], 1.2f), Ink.Hex(0xB8C0D8));
        Bits.Gem(canvas, head.P(6f, -14f).X, head.P(6f, -14f).Y, head.S(3.5f), Ink.Hex(0x3A8AF0));
    }

    private static void Barbarian(PixelCanvas canvas, Pen head, HeroLook look)
    {
        // Shaggy spikes round the top and back, cut away over the face.
        var points = new List<Vector2>();
        for (int i = 0; i <= 14; i++)
        {
            // Fifteen points sweep 225 degrees, from about -20 degrees at the front, over the top
            // (y points down), to the lower back of the head. Even steps reach radius 33 and odd
            // ones 26, which makes the zigzag; an even number of steps starts and ends it on a
            // spike.
            float angle = -0.35f - i * (MathF.PI * 1.25f) / 14f;
            float r = i % 2 == 0 ? Radius + 8f : Radius + 1f;
            points.Add(new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r - 2f));
        }

        // These three points lead back inside the head from nape to forehead, closing the outline
        // as a band of hair rather than a full disc. They must follow the sweep in this order or
        // the polygon crosses itself.
        points.Add(new Vector2(-19f, 4f));
        points.Add(new Vector2(-9f, -9f));
        points.Add(new Vector2(8f, -13f));
        var hair = head.Poly(points.ToArray()).Subtract(head.Ellipse(14f, 9f, 15f, 17f));
        HeroInk.Part(canvas, head, hair, look.Hair);

        // Headband with its tails flying back.
        var band = head.Polyline(Shape.ArcPoints(0f, 2f, Radius - 2f, -0.3f, -2.7f, 12), 6f).Intersect(head.Circle(0f, 0f, Radius + 2f));
        HeroInk.Part(canvas, head, band, Ink.Hex(0xD83A3A));
        // The tails follow the band so that their root at x -22 overlaps it at the back of the
        // head.
        HeroInk.Part(canvas, head, head.Poly(-22f, -6f, -38f, -12f, -34f, -4f, -40f, 2f, -22f, 0f), Ink.Hex(0xC0302E));

        // Stubble on the jaw.
        canvas.Fill(head.Ellipse(10f, 15f, 14f, 7f).Intersect(head.Circle(0f, 0f, Radius)), Ink.Darken(look.Skin, 0.3f).WithAlpha(0.35f));
    }

    private static void Orc(PixelCanvas canvas, Pen head, HeroLook look, HeroFace face)
    {
        // Painted before the skull, which then covers the ear's inner end.
        var ear = head.Poly(-10f, -6f, -34f, -16f, -14f, 6f);
        HeroInk.Part(canvas, head, ear, look.Skin);
        // Cranium and heavy jaw are united before painting, so that a single outline runs round
        // both.
        var skull = head.Circle(0f, -2f, Radius).Union(head.Ellipse(8f, 10f, 19f, 13f));
        HeroInk.Part(canvas, head, skull, look.Skin);

        // Top knot.
        HeroInk.Part(canvas, head, head.Poly(-8f, -26f, -20f, -22f, -26f, -10f, -20f, -12f, -14f, -18f), look.Hair);
        HeroInk.Part(canvas, head, head.Ellipse(-4f, -25f, 7.5f, 5.5f, -0.3f), look.Hair);
        HeroInk.Part(canvas, head, head.Box(-7f, -22f, 3f, 2.5f, 1f, -0.3f), Ink.Hex(0xC8A060));
        canvas.Fill(head.Polyline([new Vector2(-16f, -20f), new Vector2(-4f, -10f)], 2f), Ink.Darken(look.Skin, 0.35f));

        canvas.Fill(head.Ellipse(4f, 8f, 5f, 3f), Ink.Hex(0x4A7A2A, 0.4f));
        // A calm orc gets the focused eyes, while the mouth further down still receives the face
        // as passed in. The other expressions reach both unchanged.
        HeroFaces.Eyes(canvas, head, face == HeroFace.Calm ? HeroFace.Focus : face, 0.8f, HeroInk.LineWidth(head) * 0.7f);
        canvas.FillOutlined(head.Ellipse(23f, 3f, 4.5f, 3.5f), Ink.Darken(look.Skin, 0.1f), Ink.Line, HeroInk.LineWidth(head) * 0.7f);
        canvas.Fill(head.Circle(24f, 4f, 1.1f), Ink.Hex(0x2A3A1A));
        HeroFaces.Mouth(canvas, head, face, HeroInk.LineWidth(head) * 0.7f);

        // Tusks.
        foreach (float x in new[] { 9f, 19f })
        {
            // Each tusk is 5 units wide at y 16 and points up to y 7; the one at x 9 spans 6.5 to
            // 11.5. They come after the mouth so that they stand in front of it.
            HeroInk.Part(canvas, head, head.Poly(x - 2.5f, 16f, x, 7f, x + 2.5f, 16f), Ink.Hex(0xFFF6E0));
        }
    }

    private static void Wizard(PixelCanvas canvas, Pen head, HeroLook look)
    {
        // Beard and moustache over the lower face and chest.
        var beard = head.Poly(-6f, 6f, 4f, 14f, 16f, 16f, 26f, 10f, 26f, 22f, 20f, 36f, 12f, 50f, 6f, 38f, -2f, 30f, -8f, 16f);
        HeroInk.Part(canvas, head, beard, look.Hair);
        canvas.Fill(head.Polyline([new Vector2(10f, 22f), new Vector2(12f, 34f)], 1.4f), Ink.Hex(0xB8B8C8));
        canvas.Fill(head.Polyline([new Vector2(18f, 22f), new Vector2(17f, 32f)], 1.4f), Ink.Hex(0xB8B8C8));
        // The moustache goes over the beard, and its two halves are united so that no line divides
        // them.
        HeroInk.Part(canvas, head, head.Ellipse(10f, 11f, 7f, 3.5f, 0.2f).Union(head.Ellipse(21f, 10f, 6f, 3f, -0.3f)), look.Hair);

        // Bushy brows.
        HeroInk.Part(canvas, head, head.Ellipse(8f, -9f, 5.5f, 2.6f, -0.15f), look.Hair);
        HeroInk.Part(canvas, head, head.Ellipse(19f, -10f, 4.5f, 2.3f, -0.15f), look.Hair);

        // Pointed hat, its tip flopping back, with a band and stars.
        var cone = head.Poly(-24f, -12f, 26f, -12f, 8f, -30f, -4f, -40f, -22f, -44f, -13f, -36f, -16f, -26f);
        var hatPaint = head.Linear(-24f, 0f, 26f, 0f, Ink.Lighten(look.Main, 0.3f), look.Main, Ink.Darken(look.Main, 0.35f));
        HeroInk.Part(canvas, head, cone, hatPaint);
        var band = head.Poly(-22f, -14f, 24f, -14f, 17f, -22f, -18f, -22f);
        HeroInk.Part(canvas, head, band, look.Trim);
        // The brim covers y -18.5 to -5.5 at its middle and so hides the lower edges of the cone
        // at -12 and the band at -14. It must come after both.
        var brim = head.Ellipse(1f, -12f, 34f, 6.5f, -0.05f);
        HeroInk.Part(canvas, head, brim, Ink.Darken(look.Main, 0.1f));
        foreach (var (x, y, s) in new[] { (-3f, -27f, 4.2f), (-12f, -36f, 2.6f), (9f, -21f, 2.3f) })
        {
            // Shape.Star works in canvas coordinates, so the position goes through P and both
            // radii through S. The inner radius is 0.42 of the outer: 4.2 gives about 1.76.
            var p = head.P(x, y);
            canvas.Fill(Shape.Star(p.X, p.Y, head.S(s), head.S(s * 0.42f), 5, 0.2f), look.Trim);
        }

        HeroInk.Part(canvas, head, head.Circle(-22f, -44f, 4f), look.Trim);
    }

    private static void Skull(PixelCanvas canvas, Pen head, HeroLook look, HeroFace face)
    {
        // Hood behind and round the skull.
        var hood = head.Circle(-3f, -2f, Radius + 6f).Union(head.Poly(-20f, -22f, -36f, -36f, -30f, -10f));
        HeroInk.Part(canvas, head, hood, look.Main);
        canvas.Fill(head.Ellipse(10f, 4f, 19f, 22f), Ink.Hex(0x140C1A));

        // Joy and pain both drop the jaw by 3 units, and the lower teeth further down use the same
        // flag to move with it.
        bool open = face == HeroFace.Joy || face == HeroFace.Pain;
        var cranium = head.Circle(9f, -2f, 16.5f);
        var jaw = head.Box(12f, open ? 17f : 14f, 9f, 5f, 3f);
        HeroInk.Part(canvas, head, jaw, look.Skin);
        // The skull is painted over the jaw, so the jaw shows only below y 14: down to 22 when
        // open and 19 when closed.
        HeroInk.Part(canvas, head, cranium.Union(head.Box(10f, 9f, 11f, 5f, 3f)), look.Skin);
        for (int i = 0; i < 4; i++)
        {
            canvas.Fill(head.Line(6f + i * 4.5f, 11f, 6f + i * 4.5f, 14.5f, 1.2f), Ink.Darken(look.Skin, 0.5f));
        }

        for (int i = 0; i < 3; i++)
        {
            // These lower lines sit at x 7.5, 12.5 and 17.5, between the upper ones at 6, 10.5, 15
            // and 19.5, so the two rows of teeth interlock.
            canvas.Fill(head.Line(7.5f + i * 5f, open ? 14f : 12f, 7.5f + i * 5f, open ? 19f : 16f, 1.2f), Ink.Darken(look.Skin, 0.5f));
        }

        // Sockets with a cold glow; squeezed shut when hurt.
        foreach (var (x, y, r) in new[] { (5f, -2f, 4.8f), (16f, -3f, 4.2f) })
        {
            canvas.Fill(head.Ellipse(x, y, r, r * 1.1f), Ink.Hex(0x1A1020));
            if (face != HeroFace.Pain)
            {
                var c = head.P(x + 0.5f, y);
                // The glow is wider than its socket (4.8 gives 7.68) and is added to what lies
                // beneath, so it also brightens the bone around the hole.
                canvas.Fill(Shape.Circle(c.X, c.Y, head.S(r * 1.6f)), new RadialGradient(c, head.S(r * 1.6f), look.Trim.WithAlpha(0.9f), look.Trim.WithAlpha(0f)), BlendMode.Add);
                canvas.Fill(head.Circle(x + 0.5f, y, r * 0.4f), Ink.Lighten(look.Trim, 0.6f));
            }
            else
            {
                // Both eyes use the same mark, a chevron pointing towards +x: the socket at (5,
                // -2) gets (2, -5), (7, -2), (2, 1).
                canvas.Fill(head.Polyline([new Vector2(x - 3f, y - 3f), new Vector2(x + 2f, y), new Vector2(x - 3f, y + 3f)], 1.8f), look.Trim);
            }
        }

        canvas.Fill(head.Poly(21f, 4f, 19f, 8f, 23f, 8f), Ink.Hex(0x1A1020));
        canvas.Fill(head.Polyline(Shape.ArcPoints(8f, -3f, 13f, 3.6f, 4.6f, 8), 2f), Color.White.WithAlpha(0.6f));

        // Hood rim over the brow.
        var rim = head.Ellipse(10f, 4f, 19f, 22f).Border(head.S(3f)).Intersect(head.Box(10f, -14f, 24f, 12f));
        // The rim is the border of the dark opening, kept only between y -26 and -2. Painting it
        // last puts the hood's edge in front of the skull.
        canvas.Fill(rim, Ink.Darken(look.Main, 0.3f));
    }
}
