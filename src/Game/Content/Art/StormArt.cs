/*
 * Paints tall or round effects that fit themselves to the canvas width and height, though many
 * details keep fixed pixel sizes. Thunder, Crackle and Tornado each start an ArtRandom from a
 * constant seed and hand it on to the lightning and cloud helpers, so the order of those calls
 * shapes the picture; Fireball uses no randomness. In Thunder and Tornado the cloud is painted
 * after the bolt or funnel in order to hide its upper end.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>The big power effects: a lightning strike from the sky, a tornado, a falling fireball.</summary>
internal static class StormArt
{
    public static void Thunder(PixelCanvas canvas)
    {
        float w = canvas.Width;
        float h = canvas.Height;
        var random = new ArtRandom(71);
        // The gradient has the same radii as the ellipse, so the ground glow reaches zero alpha
        // exactly at its edge.
        canvas.Fill(Shape.Ellipse(w * 0.5f, h - 16f, w * 0.5f, 16f), new RadialGradient(new Vector2(w * 0.5f, h - 16f), w * 0.5f, 16f, new GradientStop(0f, Ink.Hex(0xFFFFFF, 0.9f)), new GradientStop(0.4f, Ink.Hex(0xA8D8FF, 0.6f)), new GradientStop(1f, Ink.Hex(0x80C8FF, 0f))));
        // The bolt starts at y 30, inside the cloud centred at y 26 that is painted over it next.
        ProjectileArt.Lightning(canvas, random, new Vector2(w * 0.5f, 30f), new Vector2(w * 0.5f + 4f, h - 14f), 22f, Ink.Hex(0x70B8FF), 1.8f);

        // The storm cloud it comes from.
        var cloud = Puffs.Clump(random, w * 0.5f, 26f, w * 0.3f, 10f, 7, 12f, 17f);
        Puffs.Shaded(canvas, cloud, Ink.Hex(0x8A92A8), Ink.Hex(0x5A6078), Ink.Hex(0x343A4E), 3f);
    }

    /// <summary>A pale blue glow with six short bolts forking out of it.</summary>
    public static void Crackle(PixelCanvas canvas)
    {
        // Half the width serves as both centre coordinates and as the glow's radius, so this
        // expects a square canvas.
        float c = canvas.Width * 0.5f;
        var random = new ArtRandom(97);
        canvas.Fill(Shape.Circle(c, c, c), new RadialGradient(new Vector2(c, c), c, Ink.Hex(0xFFFFFF, 0.85f), Ink.Hex(0xA8D8FF, 0.45f), Ink.Hex(0x70B8FF, 0f)));
        for (int i = 0; i < 6; i++)
        {
            // Bolts are 60 degrees apart, give or take 0.3 radians each, so two neighbours stay at
            // least about 25 degrees apart.
            float turn = i * MathF.PI / 3f + random.Range(-0.3f, 0.3f);
            var direction = new Vector2(MathF.Cos(turn), MathF.Sin(turn));
            ProjectileArt.Lightning(canvas, random, new Vector2(c, c) + direction * 10f, new Vector2(c, c) + direction * random.Range(c * 0.7f, c * 0.92f), 9f, Ink.Hex(0x70B8FF), 0.7f);
        }

        // The core goes on last to cover the bolts' inner ends, which start 10 pixels out; it
        // reaches them when c is at least 62.5.
        canvas.Fill(Shape.Circle(c, c, c * 0.16f), Color.White);
    }

    public static void Tornado(PixelCanvas canvas)
    {
        float w = canvas.Width;
        float h = canvas.Height;
        var random = new ArtRandom(83);

        // The funnel sways: its centre line bends as it narrows.
        const int Steps = 24;
        // Left and right edge points from top to foot. They build the outline, then place the wind
        // bands and the dust, so all three follow the same sway.
        var left = new Vector2[Steps + 1];
        var right = new Vector2[Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            // t runs from 0 at the top to 1 at the foot. For a width of 120 the radius goes from
            // 59 through about 31 halfway to 9, and the sway factor t keeps the top centred under
            // the cloud.
            float t = i / (float)Steps;
            float y = 8f + t * (h - 34f);
            float cx = w * 0.5f + MathF.Sin(t * 3.2f) * 12f * t;
            float r = (w * 0.5f - 10f) * (1f - t) * (1f - t * 0.25f) + 9f;
            if (i == 0)
            {
                // Pulling in just the first ring rounds the shoulder, so the funnel is widest
                // slightly below its top.
                r -= 6f;
            }
            left[i] = new Vector2(cx - r, y);
            right[i] = new Vector2(cx + r, y);
        }

        // Down the right side and back up the left makes one closed loop; adding the left points
        // from the top would make the outline cross itself.
        var outline = new List<Vector2>(right);
        for (int i = Steps; i >= 0; i--)
        {
            outline.Add(left[i]);
        }

        // A rounded, cloudy top rather than a flat cut.
        var funnel = Shape.Polygon(outline.ToArray(), FillRule.NonZero).Union(Shape.Ellipse(w * 0.5f, 14f, w * 0.5f - 12f, 10f));
        canvas.Fill(funnel.Dilate(3f), Ink.Hex(0x3A4452));
        canvas.Fill(funnel, LinearGradient.Horizontal(0f, w, Ink.Hex(0xC8D2DE), Ink.Hex(0x98A6B8), Ink.Hex(0x6A7890)));

        // Wind bands wrapping round it.
        canvas.Clip = funnel;
        for (int i = 1; i < Steps; i += 2)
        {
            var a = left[i];
            var b = right[i];
            float cx = (a.X + b.X) * 0.5f;
            float rx = (b.X - a.X) * 0.5f;
            // Half a unit circle, stretched to the funnel's width at this height and flattened to
            // 0.22, so it looks like the front of a ring. A half width of 30 sags by 6.6 pixels.
            var band = Shape.ArcPoints(0f, 0f, 1f, 0.1f, MathF.PI - 0.1f, 14);
            for (int k = 0; k < band.Length; k++)
            {
                band[k] = new Vector2(cx + band[k].X * rx, a.Y + band[k].Y * rx * 0.22f);
            }

            // i is always odd here, so i / 2 counts 0, 1, 2 and so on, and the bands alternate
            // between light and dark.
            canvas.Fill(Shape.Polyline(band, 3f), (i / 2) % 2 == 0 ? Color.White.WithAlpha(0.55f) : Ink.Hex(0x4A5668, 0.5f));
        }

        // Cloud, dust and debris reach outside the funnel, so the clip must be gone before they
        // are painted.
        canvas.Clip = null;

        // The storm cloud it hangs from.
        var cloud = Puffs.Clump(random, w * 0.5f, 16f, w * 0.36f, 6f, 8, 11f, 15f);
        Puffs.Shaded(canvas, cloud, Ink.Hex(0xC8D0DC), Ink.Hex(0x98A4B4), Ink.Hex(0x5A6478), 3f);

        // Dust at the foot and bits of debris caught in the wind.
        var dust = Puffs.Clump(random, left[Steps].X + 9f, h - 20f, 30f, 8f, 7, 7f, 11f);
        // The funnel's radius at the foot is 9, so adding 9 to the last left point centres the
        // dust on the swayed foot.
        Puffs.Shaded(canvas, dust, Ink.Hex(0xD8C8A8), Ink.Hex(0xB09878), Ink.Hex(0x7A6448), 2.5f);
        for (int i = 0; i < 6; i++)
        {
            float y = random.Range(30f, h - 60f);
            // Debris keeps to a strip 6 to 30 pixels from either side, leaving the middle of the
            // funnel clear.
            float x = random.Chance(0.5f) ? random.Range(6f, 30f) : random.Range(w - 30f, w - 6f);
            canvas.FillOutlined(Shape.Box(new Vector2(x, y), random.Range(3f, 5f), random.Range(1.5f, 3f), 1f, random.Range(0f, 3f)), Ink.Hex(0x9A6A3A), Ink.Line, 1.5f);
        }
    }

    /// <summary>A ball of fire falling straight down, flames streaming up behind it.</summary>
    public static void Fireball(PixelCanvas canvas)
    {
        float w = canvas.Width;
        float h = canvas.Height;
        float cx = w * 0.5f;
        // For a canvas of 100 by 200 the centre is at y 158 and the radius 32, which leaves 10
        // pixels below the ball. The longest flame rises 3.1 radii, so the height must be at least
        // about 1.41 widths to hold it.
        float cy = h - w * 0.42f;
        float r = w * 0.32f;
        // A ball joined with a jagged flame. The shift lowers the ball and the flame's base but
        // not its tips, so the inner layers sit low in the outer one and still stream upward.
        Mask Body(float scale, float shift)
        {
            float s = r * scale;
            var body = Shape.Circle(cx, cy + shift, s);
            return body.Union(Shape.Polygon(
                new Vector2(cx - s, cy + shift),
                new Vector2(cx - s * 0.9f, cy - s * 1.6f),
                new Vector2(cx - s * 0.45f, cy - s * 1.1f),
                new Vector2(cx - s * 0.1f, cy - s * 3.1f),
                new Vector2(cx + s * 0.3f, cy - s * 1.5f),
                new Vector2(cx + s * 0.75f, cy - s * 2.2f),
                new Vector2(cx + s, cy + shift)));
        }

        canvas.Fill(Shape.Circle(cx, cy, r * 1.6f), new RadialGradient(new Vector2(cx, cy), r * 1.6f, Ink.Hex(0xFF9A20, 0.6f), Ink.Hex(0xFF6A10, 0f)));
        // Layers go from largest to smallest, each leaving a border of the previous colour, from
        // dark red at the rim to white heat in the middle.
        canvas.Fill(Body(1f, 0f).Dilate(3f), Ink.Hex(0x9A1A08));
        canvas.Fill(Body(1f, 0f), Ink.Hex(0xF04A18));
        canvas.Fill(Body(0.74f, 3f), Ink.Hex(0xFF9A20));
        canvas.Fill(Body(0.46f, 6f), Ink.Hex(0xFFE870));
        canvas.Fill(Shape.Circle(cx - r * 0.15f, cy + 4f, r * 0.28f), Color.White);
    }
}
