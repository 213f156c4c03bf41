/*
 * Paints the shots and hands them out as sprites. Sprite calls Draw, which makes a canvas of the
 * kind's Size and passes it to the painter for that kind, then sets the pivot. Most painters
 * called from Draw use coordinates that suit exactly that canvas, so a size and its drawing must
 * change together. Flame, Beam, Lightning, Zigzag and Orb take their measures or colours from the
 * caller and can paint on other canvases too. Randomness comes in through an ArtRandom argument,
 * and the order of calls on it shapes the picture.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>What the guns fire, flying right. Beam and lightning strips are even along their length so they can be stretched.</summary>
internal static class ProjectileArt
{
    /// <summary>
    /// Canvas sizes in pixels. A kind not listed gets 64 by 64, which matches the default orb in
    /// Draw: its halo has radius 30 around (32, 32) and so ends 2 pixels inside the edge.
    /// </summary>
    public static (int Width, int Height) Size(ProjectileKind kind) => kind switch
    {
        ProjectileKind.Bullet => (112, 40),
        ProjectileKind.Cannonball => (40, 40),
        ProjectileKind.Flame => (60, 44),
        ProjectileKind.Rocket => (80, 32),
        ProjectileKind.LaserBeam => (64, 24),
        ProjectileKind.Lightning => (128, 48),
        _ => (64, 64),
    };

    public static PixelCanvas Draw(ProjectileKind kind)
    {
        var (w, h) = Size(kind);
        var canvas = new PixelCanvas(w, h);
        switch (kind)
        {
            case ProjectileKind.Bullet:
                Bullet(canvas);
                break;
            case ProjectileKind.Cannonball:
                canvas.FillOutlined(Shape.Circle(20f, 20f, 15f), GunParts.Ball(20f, 20f, 15f, Ink.Hex(0x3E424E)), Ink.Line, 3f);
                canvas.Fill(Shape.Ellipse(14f, 13f, 5f, 3f, -0.7f), Color.White.WithAlpha(0.7f));
                canvas.Fill(Shape.Ring(20f, 20f, 11f, 1.5f), Color.White.WithAlpha(0.08f));
                break;
            case ProjectileKind.Flame:
                // The seed is fixed, so the embers are set up the same way on each call.
                Flame(canvas, new ArtRandom(31), 40f, 22f, 16f);
                break;
            case ProjectileKind.Rocket:
                Rocket(canvas);
                break;
            case ProjectileKind.LaserBeam:
                Beam(canvas, Ink.Hex(0x3CE8FF));
                break;
            case ProjectileKind.Lightning:
                // The arc runs from edge to edge along the middle of the 48-high canvas. A jag of
                // 14 keeps the points of its main line between y = 10 and 38.
                Lightning(canvas, new ArtRandom(61), new Vector2(0f, 24f), new Vector2(128f, 24f), 14f, Ink.Hex(0xB070FF));
                break;
            default:
                Orb(canvas, 32f, 32f, 15f, Ink.Hex(0x7CFF6A));
                break;
        }

        return canvas;
    }

    /// <summary>The bullet's head, where the tracer's streak ends; the sprite is pivoted there so the streak trails the shot.</summary>
    public const float BulletHead = 100f;

    public static Sprite Sprite(ProjectileKind kind)
    {
        // The pivot is a fraction of the canvas: the bullet's is 100 / 112, about 0.89 across, and
        // the others turn about their centre.
        var pivot = kind == ProjectileKind.Bullet ? new Vector2(BulletHead / Size(kind).Width, 0.5f) : new Vector2(0.5f, 0.5f);
        return Draw(kind).ToSprite($"projectile/{kind}", ArtLibrary.PixelsPerUnit, pivot);
    }

    /// <summary>
    /// A tracer: at the battle's scale the round itself is a few pixels, so what the eye follows is a long streak that
    /// fades towards its tail, a warm glow round it and a white-hot head.
    /// </summary>
    private static void Bullet(PixelCanvas canvas)
    {
        float y = canvas.Height * 0.5f;
        const float Head = BulletHead;
        var streak = Shape.Polygon(new Vector2(6f, y), new Vector2(Head - 14f, y - 6f), new Vector2(Head - 2f, y - 5.5f), new Vector2(Head + 5f, y),
            new Vector2(Head - 2f, y + 5.5f), new Vector2(Head - 14f, y + 6f));
        var along = (Vector2 from, Vector2 to, Color tail, Color head) => new LinearGradient(from, to, tail, head);
        // The gradients differ only in x, and each starts at alpha 0, so the streak dissolves
        // towards the tail instead of ending in a tip. The layers go from the wide blurred glow to
        // the narrow core; reversed, the glow would tint the core.
        canvas.Fill(streak.Dilate(6f).Blur(5f), along(new Vector2(10f, 0f), new Vector2(Head, 0f), Ink.Hex(0xFF7A10, 0f), Ink.Hex(0xFFA020, 0.6f)));

        // A burnt-orange rim keeps the streak's edge against pale sky and grass, where a glow alone would vanish.
        canvas.Fill(streak.Dilate(1.5f), along(new Vector2(20f, 0f), new Vector2(Head, 0f), Ink.Hex(0xB84A08, 0f), Ink.Hex(0xB84A08, 0.9f)));
        canvas.Fill(streak, along(new Vector2(6f, 0f), new Vector2(Head, 0f), Ink.Hex(0xFFB030, 0f), Ink.Hex(0xFFD050, 1f)));
        // The core starts at x = 36, well ahead of the streak's own tail at 6, so only the front
        // part looks white-hot.
        var core = Shape.Polygon(new Vector2(36f, y), new Vector2(Head - 8f, y - 3f), new Vector2(Head + 3f, y), new Vector2(Head - 8f, y + 3f));
        canvas.Fill(core, along(new Vector2(36f, 0f), new Vector2(Head, 0f), Ink.Hex(0xFFF4C0, 0f), Color.White));
        canvas.Fill(Shape.Circle(Head - 1f, y, 9f).Blur(3f), Ink.Hex(0xFFE070, 0.7f));
        canvas.Fill(Shape.Circle(Head - 1f, y, 4.5f), Color.White);
    }

    private static void Rocket(PixelCanvas canvas)
    {
        // Exhaust.
        var fire = Shape.Polygon(new Vector2(0f, 16f), new Vector2(14f, 9f), new Vector2(22f, 12f), new Vector2(22f, 20f), new Vector2(14f, 23f));
        canvas.Fill(fire.Dilate(2f), Ink.Hex(0xFF6A1A, 0.7f));
        canvas.Fill(fire, new LinearGradient(new Vector2(0f, 0f), new Vector2(22f, 0f), Ink.Hex(0xFF8A20, 0.2f), Ink.Hex(0xFFE070), Color.White));

        // Fins, body, nose.
        canvas.FillOutlined(Shape.Polygon(new Vector2(20f, 11f), new Vector2(16f, 2f), new Vector2(24f, 2f), new Vector2(34f, 11f)), Ink.Hex(0xD8362E), Ink.Line, 2f);
        canvas.FillOutlined(Shape.Polygon(new Vector2(20f, 21f), new Vector2(16f, 30f), new Vector2(24f, 30f), new Vector2(34f, 21f)), Ink.Darken(Ink.Hex(0xD8362E), 0.2f), Ink.Line, 2f);
        var body = Shape.RoundedRect(20f, 9f, 42f, 14f, 4f);
        canvas.FillOutlined(body, GunParts.Cylinder(9f, 23f, Ink.Hex(0xE8ECF0)), Ink.Line, 2f);
        var nose = Shape.Polygon(new Vector2(60f, 9f), new Vector2(68f, 10f), new Vector2(77f, 16f), new Vector2(68f, 22f), new Vector2(60f, 23f));
        // Nose and body overlap by 2 units and share the shading range 9 to 23, so the light runs
        // on across the joint.
        canvas.FillOutlined(nose, GunParts.Cylinder(9f, 23f, Ink.Hex(0xD8362E)), Ink.Line, 2f);
        canvas.Fill(Shape.Rect(44f, 9f, 4f, 14f), Ink.Hex(0x2A2428));
        canvas.Fill(Shape.Rect(36f, 9f, 2f, 14f), Ink.Line.WithAlpha(0.5f));
    }

    /// <summary>A teardrop of fire flying right: red rim, orange body, yellow-white core, tongues trailing back.</summary>
    public static void Flame(PixelCanvas canvas, ArtRandom random, float x, float y, float radius)
    {
        // Gives the teardrop outline at a fraction of the radius: a circle joined to a polygon
        // whose longest tongue reaches two scaled radii back. With x = 40 and radius 16 the
        // full-size tail ends at x = 8.
        Mask Body(float scale)
        {
            float r = radius * scale;
            var mask = Shape.Circle(x, y, r);
            mask = mask.Union(Shape.Polygon(new Vector2(x, y - r), new Vector2(x - r * 1.9f, y - r * 0.35f), new Vector2(x - r * 1.3f, y), new Vector2(x - r * 2f, y + r * 0.45f), new Vector2(x, y + r)));
            return mask;
        }

        // Loose embers trailing behind.
        for (int i = 0; i < 3; i++)
        {
            // Each ember takes three random values in a fixed order: distance, height, size.
            // Reordering these lines would give a different flame for the same seed.
            float ex = x - radius * random.Range(1.9f, 2.2f) + i * 2f;
            float ey = y + random.Range(-radius * 0.6f, radius * 0.6f);
            float er = radius * random.Range(0.12f, 0.2f);
            canvas.Fill(Shape.Circle(ex, ey, er + 1.5f), Ink.Hex(0xB02010));
            canvas.Fill(Shape.Circle(ex, ey, er), Ink.Hex(0xFFB030));
        }

        canvas.Fill(Body(1f).Dilate(2.5f), Ink.Hex(0xB02010));
        canvas.Fill(Body(1f), Ink.Hex(0xF04A18));
        // The inner layers move towards the front, by 3 and 6 pixels whatever the radius. At
        // radius 16 the middle one reaches 14.5 ahead of the centre and stays inside; below a
        // radius of about 10.7 it would pass the body's front.
        var middle = Body(0.72f).Translate(3, 0);
        canvas.Fill(middle, Ink.Hex(0xFF9A20));
        canvas.Fill(Body(0.42f).Translate(6, 0), Ink.Hex(0xFFE870));
        canvas.Fill(Shape.Circle(x + 5f, y - 1f, radius * 0.2f), Color.White);
    }

    /// <summary>A glowing strip, bright core and soft edges, the same all along.</summary>
    public static void Beam(PixelCanvas canvas, Color color)
    {
        // The colour changes only with y, so every column is alike and stretching along x does not
        // show. The stops mirror each other about 0.5; on the 24-high canvas the white core is 2.4
        // pixels thick.
        canvas.FillAll(new LinearGradient(
            new Vector2(0f, 0f),
            new Vector2(0f, canvas.Height),
            new GradientStop(0f, color.WithAlpha(0f)),
            new GradientStop(0.25f, color.WithAlpha(0.35f)),
            new GradientStop(0.38f, color),
            new GradientStop(0.45f, Color.White),
            new GradientStop(0.55f, Color.White),
            new GradientStop(0.62f, color),
            new GradientStop(0.75f, color.WithAlpha(0.35f)),
            new GradientStop(1f, color.WithAlpha(0f))));
    }

    /// <summary>A jagged electric arc between two points with forks, a coloured glow and a white-hot core.</summary>
    public static void Lightning(PixelCanvas canvas, ArtRandom random, Vector2 from, Vector2 to, float jag, Color color, float thickness = 1f)
    {
        // The two ends must differ, because a zero-length direction cannot be normalised and would
        // turn the points into NaN.
        var main = Zigzag(random, from, to, 12, jag);
        var forks = new List<Vector2[]>();
        // Thirteen points give forks at points 2, 5 and 8, which keeps them off both ends.
        for (int i = 2; i < main.Length - 2; i += 3)
        {
            var along = Vector2.Normalize(to - from);
            var side = new Vector2(-along.Y, along.X) * (random.Chance(0.5f) ? 1f : -1f);
            // A fork leans forward 10 to 22 units and sideways by 0.6 to 1.2 times the jag, so 8.4
            // to 16.8 for a jag of 14. Thickness scales the strokes and the blur but not these
            // lengths.
            var end = main[i] + along * random.Range(10f, 22f) + side * random.Range(jag * 0.6f, jag * 1.2f);
            forks.Add(Zigzag(random, main[i], end, 3, jag * 0.3f));
        }

        // Main line and forks are joined into one mask before filling, since separate translucent
        // fills would show darker or brighter patches where they overlap.
        var glow = Shape.Polyline(main, 10f * thickness);
        foreach (var fork in forks)
        {
            glow = glow.Union(Shape.Polyline(fork, 6f * thickness));
        }

        canvas.Fill(glow.Blur(4f * thickness), color.WithAlpha(0.8f));
        canvas.Fill(Shape.Polyline(main, 5f * thickness), Ink.Lighten(color, 0.5f));
        foreach (var fork in forks)
        {
            canvas.Fill(Shape.Polyline(fork, 2.5f * thickness), Ink.Lighten(color, 0.6f));
        }

        // The white core follows the main line alone and goes on last, over the roots of the
        // forks.
        canvas.Fill(Shape.Polyline(main, 2f * thickness), Color.White);
    }

    /// <summary>
    /// Splits the line into equal steps and pushes the inner points sideways at random. It returns
    /// segments + 1 points, both ends exact. Segments must be at least 1, because zero would divide
    /// zero by zero, and the ends must not coincide.
    /// </summary>
    public static Vector2[] Zigzag(ArtRandom random, Vector2 from, Vector2 to, int segments, float jag)
    {
        var points = new Vector2[segments + 1];
        var along = to - from;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X));
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments;
            // The ends take no random value. Odd points may stray by the full jag and even ones by
            // half: over 128 units in 12 segments with jag 14, point 3 lies at 32 within 14 of the
            // line, and point 6 at 64 within 7.
            float offset = i == 0 || i == segments ? 0f : random.Range(-jag, jag) * (i % 2 == 0 ? 0.5f : 1f);
            points[i] = from + along * t + side * offset;
        }

        return points;
    }

    /// <summary>A glowing ball of energy with a swirl and a halo.</summary>
    public static void Orb(PixelCanvas canvas, float x, float y, float radius, Color color)
    {
        // The halo reaches alpha 0 exactly at the disc's edge, twice the radius, so no rim shows.
        canvas.Fill(Shape.Circle(x, y, radius * 2f), new RadialGradient(new Vector2(x, y), radius * 2f, color.WithAlpha(0.7f), color.WithAlpha(0.25f), color.WithAlpha(0f)));
        canvas.Fill(Shape.Circle(x, y, radius), new RadialGradient(new Vector2(x - radius * 0.3f, y - radius * 0.3f), radius * 1.3f, Color.White, Ink.Lighten(color, 0.4f), color));

        // A deeper rim, so a pale bolt still has an edge against a pale sky.
        canvas.Fill(Shape.Ring(x, y, radius - 0.75f, 1.5f), Ink.Darken(color, 0.5f).WithAlpha(0.85f));
        // The swirl sweeps round the lower side, opposite the highlight at the upper left. Its
        // width of 2 is fixed, so it looks heavier on a small orb.
        canvas.Fill(Shape.Polyline(Shape.ArcPoints(x, y, radius * 0.6f, 0.4f, 3.6f, 10), 2f), Color.White.WithAlpha(0.8f));
        canvas.Fill(Shape.Circle(x - radius * 0.35f, y - radius * 0.4f, radius * 0.22f), Color.White);
    }
}
