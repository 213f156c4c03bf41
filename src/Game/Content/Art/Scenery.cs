/*
 * Paints single background props straight onto the canvas, building each from a position, a size
 * or radius and some colours. Ground props take the y of the ground line and grow upward by
 * subtracting fractions of their size, since y increases downward. The methods don't call one
 * another, so whoever calls them decides what overlaps what by calling back to front. Where an
 * ArtRandom is passed in, the caller's sequence moves on, so changing the number or order of draws
 * also changes later props.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Props scattered over the backgrounds: trees, pines, cacti, rocks, tufts, sun, moon and stars.</summary>
internal static class Scenery
{
    /// <summary>
    /// The crown is merged into one mask before painting, so the outline runs round the whole tree
    /// and not round each leaf ball. With size 50 the tree stands about 90 pixels tall: the top
    /// ball's centre is 72.5 above the ground and its radius is 17.
    /// </summary>
    public static void RoundTree(PixelCanvas canvas, ArtRandom random, float x, float groundY, float size, Color leaves)
    {
        // The floor of 1.5 keeps the outline visible on small trees; it takes over below a size of
        // about 21.
        float line = MathF.Max(1.5f, size * 0.07f);
        // The trunk starts 0.9 of the size above the ground and is 0.95 long, so it sinks slightly
        // into the soil. It has to come before the crown, which covers its upper end.
        canvas.FillOutlined(Shape.RoundedRect(x - size * 0.1f, groundY - size * 0.9f, size * 0.2f, size * 0.95f, size * 0.06f), Ink.Hex(0x7A4A2A), Ink.Darken(leaves, 0.7f), line);
        var crown = Shape.Circle(x, groundY - size * 1.1f, size * 0.5f)
            .Union(Shape.Circle(x - size * 0.35f, groundY - size * 0.85f, size * 0.36f))
            .Union(Shape.Circle(x + size * 0.36f, groundY - size * 0.88f, size * 0.38f))
            .Union(Shape.Circle(x + random.Range(-0.1f, 0.1f) * size, groundY - size * 1.45f, size * 0.34f));
        // The widened silhouette goes down first, and the crown painted over it leaves just a rim
        // of the line width showing.
        canvas.Fill(crown.Dilate(line), Ink.Darken(leaves, 0.7f));
        canvas.Fill(crown, new RadialGradient(new Vector2(x - size * 0.25f, groundY - size * 1.4f), size * 1.2f, Ink.Lighten(leaves, 0.3f), leaves, Ink.Darken(leaves, 0.35f)));
        // Cutting away a copy moved right and down leaves crescents along the upper left edges.
        // The offsets are cut to whole pixels: size 50 gives 4 and 6.
        canvas.Fill(crown.Subtract(crown.Translate((int)(size * 0.08f), (int)(size * 0.12f))), Ink.Lighten(leaves, 0.35f).WithAlpha(0.7f));
    }

    /// <summary>
    /// Three overlapping triangles stacked from the lowest up. Their tips lie 0.7, 1.0 and 1.3
    /// sizes above the ground, so a pine of size 50 is 65 pixels tall, not 50.
    /// </summary>
    public static void Pine(PixelCanvas canvas, float x, float groundY, float size, Color needles, Color snow)
    {
        float line = MathF.Max(1.2f, size * 0.05f);
        var outline = Ink.Darken(needles, 0.6f);
        canvas.FillOutlined(Shape.Rect(x - size * 0.07f, groundY - size * 0.25f, size * 0.14f, size * 0.27f), Ink.Hex(0x4A3028), outline, line);
        // Lower tiers go first so that each higher one overlaps the tip and snow of the tier
        // below.
        for (int tier = 0; tier < 3; tier++)
        {
            float bottom = groundY - size * (0.2f + tier * 0.3f);
            float half = size * (0.42f - tier * 0.1f);
            float top = bottom - size * 0.5f;
            var layer = Shape.Polygon(new Vector2(x - half, bottom), new Vector2(x, top), new Vector2(x + half, bottom));
            canvas.FillOutlined(layer, LinearGradient.Horizontal(x - half, x + half, Ink.Lighten(needles, 0.15f), needles, Ink.Darken(needles, 0.3f)), outline, line);
            // The snow's lower edge zigzags. At 0.28 of the size below the tip, the layer is 0.28
            // / 0.5 = 0.56 of its half width, so the cap's outer corners at 0.55 stay just inside
            // the slopes.
            var cap = Shape.Polygon(new Vector2(x - half * 0.55f, top + size * 0.28f), new Vector2(x - half * 0.2f, top + size * 0.22f), new Vector2(x, top + size * 0.28f), new Vector2(x + half * 0.3f, top + size * 0.2f), new Vector2(x + half * 0.55f, top + size * 0.28f), new Vector2(x, top));
            canvas.Fill(cap, snow, BlendMode.Atop);
        }
    }

    /// <summary>
    /// Trunk, arms and elbows are merged into one mask for a shared outline. The elbows reach into
    /// the trunk, whose edges are at 0.5 w, so no seam shows; the arms end at 1.7 w on both sides,
    /// which is also the span of the gradient.
    /// </summary>
    public static void Cactus(PixelCanvas canvas, float x, float groundY, float size, Color green)
    {
        float w = size * 0.22f;
        float line = MathF.Max(1.5f, size * 0.045f);
        var body = Shape.RoundedRect(x - w * 0.5f, groundY - size, w, size, w * 0.5f)
            .Union(Shape.RoundedRect(x - w * 1.7f, groundY - size * 0.72f, w * 0.75f, size * 0.36f, w * 0.37f))
            .Union(Shape.RoundedRect(x - w * 1.7f, groundY - size * 0.45f, w * 1.3f, w * 0.6f, w * 0.3f))
            .Union(Shape.RoundedRect(x + w * 0.95f, groundY - size * 0.82f, w * 0.75f, size * 0.4f, w * 0.37f))
            .Union(Shape.RoundedRect(x + w * 0.3f, groundY - size * 0.5f, w * 1.4f, w * 0.6f, w * 0.3f));
        canvas.Fill(body.Dilate(line), Ink.Darken(green, 0.65f));
        canvas.Fill(body, LinearGradient.Horizontal(x - w * 1.7f, x + w * 1.7f, Ink.Lighten(green, 0.25f), green, Ink.Darken(green, 0.3f)));
        canvas.Fill(Shape.Line(new Vector2(x - w * 0.12f, groundY - size * 0.92f), new Vector2(x - w * 0.12f, groundY - size * 0.05f), line * 0.8f), Ink.Darken(green, 0.3f));
        canvas.Fill(Shape.Circle(x, groundY - size, w * 0.28f), Ink.Hex(0xFF7AA0));
    }

    public static void Rock(PixelCanvas canvas, ArtRandom random, float x, float groundY, float size, Color stone)
    {
        // Seven points run from angle PI to 2 PI in steps of 30 degrees. The sine is zero or
        // negative there, so the stone rises from the ground line and the closing edge forms its
        // flat base. The random radius makes it at most 1.365 sizes wide to either side and 0.84
        // tall.
        var points = new Vector2[7];
        for (int i = 0; i < 7; i++)
        {
            float angle = MathF.PI + i * MathF.PI / 6f;
            float r = size * random.Range(0.75f, 1.05f);
            points[i] = new Vector2(x + MathF.Cos(angle) * r * 1.3f, groundY + MathF.Sin(angle) * r * 0.8f);
        }

        var rock = Shape.Polygon(points, FillRule.NonZero);
        canvas.FillOutlined(rock, new LinearGradient(new Vector2(x - size, groundY - size), new Vector2(x + size, groundY), Ink.Lighten(stone, 0.3f), stone, Ink.Darken(stone, 0.35f)), Ink.Darken(stone, 0.65f), MathF.Max(1.5f, size * 0.12f));
    }

    public static void Tuft(PixelCanvas canvas, float x, float groundY, float size, Color grass)
    {
        // Three blades with tips at 1.3, 1.7 and 1.2 sizes; the notches between them stop 0.4
        // above the ground, so the tuft holds together as one shape.
        var tuft = Shape.Polygon(
            new Vector2(x - size, groundY),
            new Vector2(x - size * 0.6f, groundY - size * 1.3f),
            new Vector2(x - size * 0.2f, groundY - size * 0.4f),
            new Vector2(x + size * 0.1f, groundY - size * 1.7f),
            new Vector2(x + size * 0.35f, groundY - size * 0.4f),
            new Vector2(x + size * 0.8f, groundY - size * 1.2f),
            new Vector2(x + size, groundY));
        canvas.Fill(tuft, LinearGradient.Vertical(groundY - size * 1.7f, groundY, Ink.Lighten(grass, 0.35f), grass));
    }

    /// <summary>
    /// Painted from the outside in: glow, rays, rim, disc. The rays start at 1.2 radii while the
    /// rim adds a fixed 4 pixels, so a radius of 40 leaves a gap of about 4 pixels between them.
    /// </summary>
    public static void Sun(PixelCanvas canvas, float x, float y, float radius, Color core, Color rim)
    {
        Backdrop.Glow(canvas, x, y, radius * 3.2f, rim, 0.55f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            float a1 = a + 0.12f;
            canvas.Fill(Shape.Polygon(new Vector2(x + MathF.Cos(a - 0.12f) * radius * 1.2f, y + MathF.Sin(a - 0.12f) * radius * 1.2f), new Vector2(x + MathF.Cos(a) * radius * 2.1f, y + MathF.Sin(a) * radius * 2.1f), new Vector2(x + MathF.Cos(a1) * radius * 1.2f, y + MathF.Sin(a1) * radius * 1.2f)), rim.WithAlpha(0.35f));
        }

        canvas.Fill(Shape.Circle(x, y, radius + 4f), rim.WithAlpha(0.8f));
        canvas.Fill(Shape.Circle(x, y, radius), new RadialGradient(new Vector2(x - radius * 0.3f, y - radius * 0.3f), radius * 1.4f, Color.White, core, rim));
    }

    /// <summary>
    /// Crater positions and sizes are fractions of the radius, so they scale with the disc. Ends
    /// with no clip at all, so a caller that had set one must set it again.
    /// </summary>
    public static void Moon(PixelCanvas canvas, float x, float y, float radius)
    {
        Backdrop.Glow(canvas, x, y, radius * 3.5f, Ink.Hex(0xB8D0FF), 0.35f);
        var disc = Shape.Circle(x, y, radius);
        canvas.Fill(disc, new RadialGradient(new Vector2(x - radius * 0.3f, y - radius * 0.3f), radius * 1.4f, Ink.Hex(0xFFFFF4), Ink.Hex(0xE8EAD8), Ink.Hex(0xB8BCC8)));
        canvas.Clip = disc;
        foreach (var (dx, dy, r) in new[] { (-0.3f, -0.2f, 0.22f), (0.35f, 0.1f, 0.16f), (-0.05f, 0.45f, 0.12f), (0.2f, -0.45f, 0.1f) })
        {
            canvas.Fill(Shape.Circle(x + dx * radius, y + dy * radius, r * radius), Ink.Hex(0xB8BAC4, 0.7f));
            // The smaller, lighter circle is moved down and right, leaving a dark crescent at the
            // upper left that makes the crater look sunken. The 1.5 pixels don't scale with the
            // radius.
            canvas.Fill(Shape.Circle(x + dx * radius + 1.5f, y + dy * radius + 1.5f, r * radius * 0.8f), Ink.Hex(0xD8DAE0, 0.7f));
        }

        canvas.Clip = null;
    }

    public static void Stars(PixelCanvas canvas, ArtRandom random, int count, float bottom)
    {
        for (int i = 0; i < count; i++)
        {
            float x = random.Range(0f, Backdrop.Width);
            float y = random.Range(0f, bottom);
            // Stars fade toward the horizon: with bottom at 470, one at y 235 keeps half its alpha
            // and one at 470 vanishes. This needs a bottom above zero.
            float fade = 1f - y / bottom;
            canvas.Fill(Shape.Circle(x, y, random.Range(0.8f, 2.2f)), Color.White.WithAlpha(random.Range(0.4f, 1f) * fade));
        }

        // Ten larger glints are added whatever the count, and kept to the upper 60 percent of the
        // star area.
        for (int i = 0; i < 10; i++)
        {
            Bits.Glint(canvas, random.Range(20f, Backdrop.Width - 20f), random.Range(10f, bottom * 0.6f), random.Range(5f, 9f), Ink.Hex(0xE8F0FF));
        }
    }
}
