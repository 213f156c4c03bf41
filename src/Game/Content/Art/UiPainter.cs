/*
 * Paints the interface pictures, each on a new canvas in pixel coordinates with y growing
 * downward; UiArt turns them into sprites. Both button kinds go through Pill and both bar fills
 * through Fill, so a change there reaches all of them. Pictures are layered from back to front:
 * shadow or outline, body, then shading and gloss. Much of the shading comes from subtracting a
 * shifted copy of a shape from itself, which leaves a thin strip along one edge.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Panels, buttons, bars and small icons. Panels, buttons and bars keep their edges even so they can be 9-sliced.</summary>
internal static class UiPainter
{
    public const int PanelSize = 192;
    /// <summary>
    /// Must cover the rounded corners of frame and inner field, or slicing would stretch them. The
    /// tightest is the inner field's bottom corner, which needs 28 + 26 = 54 pixels.
    /// </summary>
    public const int PanelBorder = 56;
    public const int ButtonWidth = 256;
    public const int ButtonHeight = 96;
    /// <summary>
    /// Exactly the 6-pixel edge plus the 38-pixel corner radius that Pill ends up using, so a
    /// change to either has to be matched here.
    /// </summary>
    public const int ButtonBorder = 44;
    public const int IconButtonSize = 112;
    public const int BarWidth = 320;
    public const int BarHeight = 48;
    /// <summary>
    /// Shared by BarFrame and Fill, so the slot and the fill both come out at 304 x 32 with a
    /// corner radius of 16.
    /// </summary>
    public const int BarInset = 8;
    public const int IconSize = 64;

    private static readonly Color Wood = Ink.Hex(0xC8843E);
    private static readonly Color Cream = Ink.Hex(0xFFF2D2);

    public static PixelCanvas Panel()
    {
        var canvas = new PixelCanvas(PanelSize, PanelSize);
        var outer = Shape.RoundedRect(6f, 6f, PanelSize - 12f, PanelSize - 16f, 40f);
        // The same shape as the frame but 5 pixels lower, so only a strip of shadow shows beneath
        // it. The frame is 16 shorter than the canvas to leave room for this.
        canvas.Fill(Shape.RoundedRect(6f, 11f, PanelSize - 12f, PanelSize - 16f, 40f), Ink.Line.WithAlpha(0.35f));
        canvas.FillOutlined(outer, LinearGradient.Vertical(6f, PanelSize - 10f, Ink.Lighten(Wood, 0.25f), Wood, Ink.Darken(Wood, 0.3f)), Ink.Line, 4f);
        canvas.Fill(Shape.RoundedRect(14f, 9f, PanelSize - 28f, 5f, 2.5f), Color.White.WithAlpha(0.35f));

        var inner = Shape.RoundedRect(22f, 22f, PanelSize - 44f, PanelSize - 50f, 26f);
        canvas.Fill(inner.Dilate(3f), Ink.Darken(Wood, 0.55f));
        canvas.Fill(inner, LinearGradient.Vertical(22f, PanelSize - 28f, Ink.Lighten(Cream, 0.4f), Cream, Ink.Darken(Cream, 0.06f)));
        // Moving the copy down leaves a strip along the top, a shadow that makes the field look
        // sunk into the frame.
        canvas.Fill(inner.Subtract(inner.Translate(0, 5)), Ink.Darken(Cream, 0.18f));

        // Nail heads in the corners of the frame.
        foreach (var (x, y) in new[] { (15f, 15f), (PanelSize - 15f, 15f), (15f, PanelSize - 21f), (PanelSize - 15f, PanelSize - 21f) })
        {
            Bits.Bolt(canvas, x, y, 4.5f, Ink.Hex(0xE8C070));
        }

        return canvas;
    }

    /// <summary>
    /// The radius asked for is 40.32, but Pill caps it at 38, which gives fully round ends.
    /// </summary>
    public static PixelCanvas Button(ButtonColor color) =>
        Pill(ButtonWidth, ButtonHeight, color, ButtonHeight * 0.42f);

    public static PixelCanvas IconButton(UiIcon icon)
    {
        var canvas = Pill(IconButtonSize, IconButtonSize, UiPalette.IconColor(icon), IconButtonSize * 0.5f);
        // The glyph sits above the canvas middle because the lip takes up the bottom: 0.46 of 112
        // is 51.5, close to the face's centre at 52.
        var glyph = UiIcons.Glyph(icon, IconButtonSize * 0.5f, IconButtonSize * 0.46f, IconButtonSize * 0.3f);
        canvas.Fill(glyph.Dilate(4f).Translate(0, 3), Ink.Line.WithAlpha(0.35f));
        // The widened glyph has to come before the plain one, which then covers all of it but a
        // 4-pixel rim.
        canvas.Fill(glyph.Dilate(4f), Ink.Line);
        canvas.Fill(glyph, LinearGradient.Vertical(IconButtonSize * 0.2f, IconButtonSize * 0.75f, Color.White, Ink.Hex(0xE4ECF4)));
        return canvas;
    }

    public static PixelCanvas BarFrame(bool power)
    {
        var canvas = new PixelCanvas(BarWidth, BarHeight);
        var outer = Shape.RoundedRect(3.5f, 3.5f, BarWidth - 7f, BarHeight - 7f, (BarHeight - 7f) * 0.5f);
        var metal = power ? Ink.Hex(0xE8A830) : Ink.Hex(0x8A96A8);
        canvas.FillOutlined(outer, GunParts.Cylinder(3.5f, BarHeight - 3.5f, metal), Ink.Line, 2f);
        var slot = Shape.RoundedRect(BarInset, BarInset, BarWidth - 2f * BarInset, BarHeight - 2f * BarInset, (BarHeight - 2f * BarInset) * 0.5f);
        canvas.Fill(slot.Dilate(2f), Ink.Line);
        canvas.Fill(slot, LinearGradient.Vertical(BarInset, BarHeight - BarInset, Ink.Hex(0x1A1420), Ink.Hex(0x3A3040)));
        // Darkens the top 4 pixels of the slot so that it reads as a groove behind the fill.
        canvas.Fill(slot.Subtract(slot.Translate(0, 4)), Ink.Hex(0x000000, 0.5f));
        return canvas;
    }

    /// <summary>The coloured part of a bar; the same size as the frame's slot, cut by the fill amount in game.</summary>
    public static PixelCanvas BarFill(BarColor color) => Fill(UiPalette.Bar(color), stripes: false);

    public static PixelCanvas PowerFill() => Fill((Ink.Hex(0xFFF49A), Ink.Hex(0xFFB020), Ink.Hex(0xD86010)), stripes: true);

    public static PixelCanvas Coin()
    {
        var canvas = new PixelCanvas(IconSize, IconSize);
        const float C = IconSize * 0.5f;
        // Set 2 pixels lower than the face, so its lower edge shows as the coin's thickness.
        canvas.FillOutlined(Shape.Circle(C, C + 2f, 27f), Ink.Hex(0xC07818), Ink.Line, 3f);
        canvas.Fill(Shape.Circle(C, C, 27f), new LinearGradient(new Vector2(0f, 5f), new Vector2(0f, 59f), Ink.Hex(0xFFF2A0), Ink.Hex(0xF8C230), Ink.Hex(0xD8901A)));
        canvas.Fill(Shape.Ring(C, C, 27f, 2.5f), Ink.Line);
        canvas.Fill(Shape.Ring(C, C, 20f, 2.5f), Ink.Hex(0xC07818));
        var star = Shape.Star(C, C, 12f, 5.2f, 5);
        canvas.Fill(star.Translate(1, 1), Ink.Hex(0xC07818));
        canvas.Fill(star, LinearGradient.Vertical(C - 12f, C + 10f, Ink.Hex(0xFFF8C0), Ink.Hex(0xF8D050)));
        // With y downward, angles 3.5 to 4.6 run from the left to just before the top, so the
        // shine sits at the upper left, between the rings at 20 and 27.
        canvas.Fill(Shape.Polyline(Shape.ArcPoints(C, C, 23f, 3.5f, 4.6f, 8), 3f), Color.White.WithAlpha(0.7f));
        Bits.Glint(canvas, C + 15f, C - 16f, 8f, Color.White);
        return canvas;
    }

    public static PixelCanvas Star(bool filled)
    {
        var canvas = new PixelCanvas(IconSize, IconSize);
        const float C = IconSize * 0.5f;
        var star = Shape.Polygon(RoundStar(C, C + 2f, 28f, 13f), FillRule.NonZero);
        // Both states share this silhouette and outline, so switching between them changes only
        // the inside.
        canvas.Fill(star.Dilate(3.5f), Ink.Line);
        if (filled)
        {
            canvas.Fill(star, LinearGradient.Vertical(C - 26f, C + 26f, Ink.Hex(0xFFF6A0), Ink.Hex(0xFFC830), Ink.Hex(0xF08A18)));
            // The copy moves up here and shades the lower edges, so the star bulges. The empty
            // star moves it down and darkens the upper edges, so it looks hollow.
            canvas.Fill(star.Subtract(star.Translate(0, -4)), Ink.Hex(0xC06010, 0.6f));
            canvas.Fill(Shape.Ellipse(C - 6f, C - 6f, 6f, 3.5f, -0.6f), Color.White.WithAlpha(0.75f));
        }
        else
        {
            canvas.Fill(star, LinearGradient.Vertical(C - 26f, C + 26f, Ink.Hex(0x6A6478), Ink.Hex(0x4A4458)));
            canvas.Fill(star.Subtract(star.Translate(0, 4)), Ink.Hex(0x2A2436, 0.8f));
        }

        return canvas;
    }

    /// <summary>A white-gloved hand pointing up and to the left, its fingertip at the top-left corner area.</summary>
    public static PixelCanvas Pointer()
    {
        var canvas = new PixelCanvas(96, 96);
        // The parts below are placed through this pen. UiArt sets the sprite's pivot separately,
        // so a change of position or angle here needs that pivot checked as well.
        var pen = new Pen(52f, 56f, 1f).Rotate(-0.5f);
        var glove = Ink.Hex(0xFFFFFF);
        var finger = pen.Box(0f, -26f, 7.5f, 20f, 7.5f);
        var palm = pen.Box(6f, 6f, 20f, 18f, 10f);
        var knuckles = pen.Circle(14f, -10f, 8f).Union(pen.Circle(24f, -6f, 7.5f)).Union(pen.Circle(30f, 4f, 7f));
        var thumb = pen.Box(-14f, 4f, 7f, 12f, 7f, -0.7f);
        var cuff = pen.Box(8f, 28f, 20f, 7f, 4f);
        // Joining the parts before outlining gives the hand one contour. The two grey lines
        // further down then bring back the folds between the fingers.
        var hand = finger.Union(palm).Union(knuckles).Union(thumb);
        canvas.Fill(hand.Union(cuff).Dilate(3.5f).Translate(2, 3), Ink.Line.WithAlpha(0.3f));
        // The cuff goes first so that the hand and its outline overlap it.
        canvas.FillOutlined(cuff, LinearGradient.Vertical(70f, 95f, Ink.Hex(0xE8EEF6), Ink.Hex(0xB8C4D4)), Ink.Line, 3.5f);
        canvas.FillOutlined(hand, new RadialGradient(pen.P(-6f, -20f), 60f, glove, Ink.Hex(0xE4EAF2), Ink.Hex(0xB8C4D4)), Ink.Line, 3.5f);
        canvas.Fill(pen.Line(6f, -4f, 8f, 10f, 2f), Ink.Hex(0xA8B4C4));
        canvas.Fill(pen.Line(18f, 0f, 20f, 12f, 2f), Ink.Hex(0xA8B4C4));
        canvas.Fill(pen.Line(-2f, -40f, -2f, -22f, 2.5f), Color.White);
        return canvas;
    }

    private static PixelCanvas Pill(int width, int height, ButtonColor color, float radius)
    {
        var (light, face, lip) = UiPalette.Button(color);
        var canvas = new PixelCanvas(width, height);
        const float Lip = 8f;
        const float Edge = 6f;
        // Caps the corner at half the height of the face, beyond which the ends couldn't get any
        // rounder. A height of 96 gives (96 - 12 - 8) / 2 = 38, and 112 gives 46.
        radius = MathF.Min(radius, (height - 2f * Edge - Lip) * 0.5f);
        // The same size as the face but 8 pixels lower, so an 8-pixel lip shows underneath.
        // Outlining the union of both keeps a line from appearing between them.
        var bottom = Shape.RoundedRect(Edge, Edge + Lip, width - 2f * Edge, height - 2f * Edge - Lip, radius);
        var top = Shape.RoundedRect(Edge, Edge, width - 2f * Edge, height - 2f * Edge - Lip, radius);
        canvas.FillOutlined(bottom.Union(top), lip, Ink.Line, 4f);
        canvas.Fill(top, LinearGradient.Vertical(Edge, height - Edge - Lip, light, face, Ink.Darken(face, 0.1f)));
        canvas.Fill(top.Subtract(top.Translate(0, -3)), Ink.Darken(lip, 0.1f).WithAlpha(0.8f));

        // Gloss across the upper half.
        float glossHeight = (height - 2f * Edge - Lip) * 0.38f;
        // The gloss is pulled in by 0.35 of the radius at each side, 13.3 pixels on a wide button,
        // to stay clear of the round ends.
        var gloss = Shape.RoundedRect(Edge + radius * 0.35f, Edge + 5f, width - 2f * Edge - radius * 0.7f, glossHeight, glossHeight * 0.5f);
        canvas.Fill(gloss, LinearGradient.Vertical(Edge + 5f, Edge + 5f + glossHeight, Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0.12f)));
        return canvas;
    }

    private static PixelCanvas Fill((Color Light, Color Face, Color Dark) colours, bool stripes)
    {
        int w = BarWidth - 2 * BarInset;
        int h = BarHeight - 2 * BarInset;
        var canvas = new PixelCanvas(w, h);
        var bar = Shape.RoundedRect(0f, 0f, w, h, h * 0.5f);
        canvas.Fill(bar, new LinearGradient(new Vector2(0f, 0f), new Vector2(0f, h), new GradientStop(0f, colours.Light), new GradientStop(0.45f, colours.Face), new GradientStop(1f, colours.Dark)));
        // Stripes and highlight are drawn as if the bar were a plain rectangle; the clip trims
        // them to its round ends. It has to be cleared again before the canvas is handed out.
        canvas.Clip = bar;
        if (stripes)
        {
            // Starts a full bar height to the left because stripes lean right by 0.6 of it, 19.2
            // pixels. The stripe at -10 reaches 19.2 along the top, so the left end isn't left
            // bare. Stripes are 10 wide with 12 between them.
            for (float x = -h; x < w + h; x += 22f)
            {
                canvas.Fill(Shape.Polygon(new Vector2(x, h), new Vector2(x + 10f, h), new Vector2(x + 10f + h * 0.6f, 0f), new Vector2(x + h * 0.6f, 0f)), Color.White.WithAlpha(0.22f));
            }
        }

        canvas.Fill(Shape.RoundedRect(h * 0.3f, 3f, w - h * 0.6f, h * 0.28f, h * 0.14f), Color.White.WithAlpha(0.5f));
        canvas.Clip = null;
        return canvas;
    }

    private static Vector2[] RoundStar(float cx, float cy, float outer, float inner)
    {
        // A five-point star whose points are softened by blending each tip toward its neighbours.
        var points = Shape.StarPoints(cx, cy, outer, inner, 5, 0f);
        // Ten points come in, tips at even indexes and notches at odd ones. Each tip becomes three
        // points and each notch stays, so twenty go out in the same order round the star.
        var result = new List<Vector2>();
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i];
            if ((i & 1) == 0)
            {
                // Adding the length before the remainder wraps index 0 round to 9; a plain i - 1
                // would give -1.
                var before = points[(i + points.Length - 1) % points.Length];
                var after = points[(i + 1) % points.Length];
                result.Add(Vector2.Lerp(p, before, 0.12f));
                // The middle point is pulled in less than its two neighbours, which makes a blunt
                // nose. With radii 28 and 13 it lies about 27.1 from the centre, and the side
                // points are about 1.8 pixels apart.
                result.Add(Vector2.Lerp(p, Vector2.Lerp(before, after, 0.5f), 0.05f));
                result.Add(Vector2.Lerp(p, after, 0.12f));
            }
            else
            {
                result.Add(p);
            }
        }

        return result.ToArray();
    }
}
