/*
 * Paints four overlay pictures onto a canvas the caller supplies, and keeps nothing between calls.
 * Shield, Ice, Poison and Healing are independent entry points; the private methods build the
 * shapes they repeat, and rows count downwards. Within a picture the order of fills is the
 * layering, so a later fill covers an earlier one. Positions mostly follow the canvas size while
 * many details have fixed pixel sizes, so another canvas size changes their proportions. Ice and
 * Poison scatter details from fixed seeds, which makes each drawing repeatable.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Effects that sit on a floor for a while: the shield bubble, frost, a poison cloud, a healing sparkle.</summary>
internal static class AuraArt
{
    public static void Shield(PixelCanvas canvas)
    {
        float cx = canvas.Width * 0.5f;
        float cy = canvas.Height * 0.5f;
        // The 4 pixel inset keeps the rim off the canvas edge.
        float rx = cx - 4f;
        float ry = cy - 4f;
        var bubble = Shape.Ellipse(cx, cy, rx, ry);
        var blue = Ink.Hex(0x58C8FF);
        canvas.Fill(bubble, new RadialGradient(new Vector2(cx, cy), rx, ry, new GradientStop(0f, blue.WithAlpha(0.06f)), new GradientStop(0.75f, blue.WithAlpha(0.18f)), new GradientStop(1f, blue.WithAlpha(0.55f))));

        // A faint honeycomb inside.
        canvas.Clip = bubble;
        // The grid has fixed steps and does not follow the canvas: cell centres reach x 273 and y
        // 180. Starting at -1 covers the left and top edges.
        for (int row = -1; row < 9; row++)
        {
            for (int col = -1; col < 11; col++)
            {
                // Odd rows shift by half a cell, 13 of 26, so the cells interlock. Row -1 counts
                // as odd too, since -1 & 1 is 1.
                float hx = col * 26f + (row & 1) * 13f;
                float hy = row * 22.5f;
                canvas.Fill(Shape.Polyline(Shape.StarPoints(hx, hy, 14f, 14f, 6, MathF.PI / 6f, 1), 1.5f, closed: true), Ink.Hex(0xB8F0FF, 0.18f));
            }
        }

        // The clip stays on the canvas until cleared, and would otherwise cut the rim and whatever
        // the caller draws next.
        canvas.Clip = null;
        canvas.Fill(Shape.Ellipse(cx, cy, rx, ry).Border(4f), Ink.Hex(0xB8F0FF, 0.9f));
        canvas.Fill(Shape.Ellipse(cx, cy, rx, ry).Border(1.5f), Ink.Hex(0x2A8AD0, 0.9f));
        var shine = Shape.Polyline(Ellipse(cx, cy, rx * 0.82f, ry * 0.8f, 3.55f, 4.5f), 7f);
        canvas.Fill(shine, Color.White.WithAlpha(0.75f));
        canvas.Fill(Shape.Circle(cx + rx * 0.62f, cy - ry * 0.55f, 4f), Color.White.WithAlpha(0.8f));
    }

    public static void Ice(PixelCanvas canvas)
    {
        // One generator feeds the whole picture, so adding, removing or reordering a draw changes
        // every random detail after it.
        var random = new ArtRandom(41);
        float w = canvas.Width;
        float h = canvas.Height;
        var frost = Shape.RoundedRect(6f, 6f, w - 12f, h - 12f, 10f);
        canvas.Fill(frost, new NoisePaint(Ink.Hex(0xCFF4FF, 0.42f), 12f, 0.8f, 43, 3, alpha: true));
        canvas.Fill(frost.Border(5f), Ink.Hex(0xE8FCFF, 0.6f));

        // Ice shards growing up from the foot and in from the corners.
        var ice = Ink.Hex(0x9EE6FF);
        for (int i = 0; i < 9; i++)
        {
            // Nine roots spread evenly from 14 to w - 14 before the jitter: at width 220 the step
            // is 24, giving 14, 38 and so on to 206.
            float x = 14f + i * (w - 28f) / 8f + random.Range(-4f, 4f);
            float height = random.Range(24f, 46f);
            Shard(canvas, new Vector2(x, h - 6f), new Vector2(x + random.Range(-8f, 8f), h - 6f - height), random.Range(7f, 11f), ice);
        }

        Shard(canvas, new Vector2(8f, 8f), new Vector2(38f, 30f), 10f, ice);
        Shard(canvas, new Vector2(w - 8f, 8f), new Vector2(w - 40f, 28f), 10f, ice);
        Shard(canvas, new Vector2(8f, 20f), new Vector2(26f, 52f), 8f, ice);
        Shard(canvas, new Vector2(w - 8f, 22f), new Vector2(w - 24f, 54f), 8f, ice);
        for (int i = 0; i < 5; i++)
        {
            // Foot shards rise at most to h - 52, so flake centres, no lower than h - 60, stay
            // above their tips. The range needs a canvas taller than 90.
            Snowflake(canvas, random.Range(30f, w - 30f), random.Range(30f, h - 60f), random.Range(5f, 9f));
        }
    }

    public static void Poison(PixelCanvas canvas)
    {
        float cx = canvas.Width * 0.5f;
        float cy = canvas.Height * 0.55f;
        var random = new ArtRandom(53);
        // The clump draws from the generator first, so changing its arguments may also move the
        // bubbles.
        var cloud = Puffs.Clump(random, cx, cy, cx * 0.62f, cy * 0.45f, 9, cy * 0.28f, cy * 0.4f);
        Puffs.Shaded(canvas, cloud, Ink.Hex(0xC8F060, 0.95f), Ink.Hex(0x78C030, 0.9f), Ink.Hex(0x3E7A24, 0.9f), 3f);

        // Bubbles and a little skull.
        for (int i = 0; i < 6; i++)
        {
            float bx = cx + random.Range(-cx * 0.6f, cx * 0.6f);
            // Bubbles lean towards the top of the cloud: with cy at 99 they fall between rows 49.5
            // and 118.8.
            float by = cy + random.Range(-cy * 0.5f, cy * 0.2f);
            float br = random.Range(3f, 6f);
            canvas.Fill(Shape.Ring(bx, by, br, 1.6f), Ink.Hex(0xE8FFB0, 0.9f));
            canvas.Fill(Shape.Circle(bx - br * 0.35f, by - br * 0.35f, br * 0.25f), Color.White.WithAlpha(0.9f));
        }

        Skull(canvas, cx, cy - 2f, 14f);
    }

    /// <summary>
    /// Expects a square canvas, because half the width serves as the centre on both axes and as the
    /// glow's radius.
    /// </summary>
    public static void Healing(PixelCanvas canvas)
    {
        float c = canvas.Width * 0.5f;
        var green = Ink.Hex(0x48E070);
        canvas.Fill(Shape.Circle(c, c, c), new RadialGradient(new Vector2(c, c), c, green.WithAlpha(0.55f), green.WithAlpha(0.15f), green.WithAlpha(0f)));
        // Joining the bars before widening them gives one outline, with no dark lines across the
        // middle.
        var cross = Shape.RoundedRect(c - 7f, c - 20f, 14f, 40f, 4f).Union(Shape.RoundedRect(c - 20f, c - 7f, 40f, 14f, 4f));
        canvas.Fill(cross.Dilate(3f), Ink.Hex(0x1E7A3A));
        canvas.Fill(cross, new LinearGradient(new Vector2(0f, c - 20f), new Vector2(0f, c + 20f), Ink.Hex(0xD8FFE0), Ink.Hex(0x60F080), Ink.Hex(0x28B050)));
        canvas.Fill(Shape.RoundedRect(c - 4.5f, c - 17f, 4f, 14f, 2f), Color.White.WithAlpha(0.8f));
        Bits.Glint(canvas, c + 19f, c - 18f, 9f, Ink.Hex(0xE8FFE8));
        Bits.Glint(canvas, c - 21f, c + 17f, 7f, Ink.Hex(0xE8FFE8));
        Bits.Glint(canvas, c + 22f, c + 20f, 5f, Ink.Hex(0xE8FFE8));
    }

    /// <summary>
    /// Scales a unit circle's arc separately on each axis. The angles, in radians, belong to that
    /// circle, not to the stretched ellipse.
    /// </summary>
    private static Vector2[] Ellipse(float cx, float cy, float rx, float ry, float from, float to)
    {
        var points = Shape.ArcPoints(0f, 0f, 1f, from, to, 16);
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(cx + points[i].X * rx, cy + points[i].Y * ry);
        }

        return points;
    }

    /// <summary>
    /// Root and tip must differ, or normalizing gives NaN, and should lie well over 4 pixels apart
    /// so the shoulders stay ahead of the root. A width of 10 tapers to 4 at the shoulders, then to
    /// a point.
    /// </summary>
    private static void Shard(PixelCanvas canvas, Vector2 root, Vector2 tip, float width, Color color)
    {
        var along = Vector2.Normalize(tip - root);
        // For a shard pointing straight up this points right, so root - side, where the gradient
        // starts light and the highlight runs, is the left edge.
        var side = new Vector2(-along.Y, along.X) * width * 0.5f;
        var shard = Shape.Polygon(root - side, root + side, tip - along * 4f + side * 0.4f, tip, tip - along * 4f - side * 0.4f);
        canvas.Fill(shard.Dilate(1.8f), Ink.Hex(0x2A7AB0, 0.9f));
        canvas.Fill(shard, new LinearGradient(root - side, root + side, Ink.Hex(0xF0FCFF, 0.95f), color.WithAlpha(0.9f), Ink.Darken(color, 0.25f).WithAlpha(0.9f)));
        canvas.Fill(Shape.Line(root - side * 0.3f, tip - along * 3f, 1.5f), Color.White.WithAlpha(0.8f));
    }

    private static void Snowflake(PixelCanvas canvas, float x, float y, float size)
    {
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * size;
            canvas.Fill(Shape.Line(new Vector2(x, y) - d, new Vector2(x, y) + d, 1.8f), Color.White.WithAlpha(0.9f));
        }

        canvas.Fill(Shape.Circle(x, y, 1.8f), Color.White);
    }

    private static void Skull(PixelCanvas canvas, float x, float y, float size)
    {
        var head = Shape.Circle(x, y - size * 0.15f, size * 0.6f).Union(Shape.RoundedRect(x - size * 0.36f, y + size * 0.1f, size * 0.72f, size * 0.45f, 3f));
        canvas.FillOutlined(head, Ink.Hex(0xF0F4E0), Ink.Hex(0x2E5A1E), 2.5f);
        canvas.Fill(Shape.Ellipse(x - size * 0.24f, y - size * 0.1f, size * 0.16f, size * 0.19f), Ink.Hex(0x2E5A1E));
        canvas.Fill(Shape.Ellipse(x + size * 0.24f, y - size * 0.1f, size * 0.16f, size * 0.19f), Ink.Hex(0x2E5A1E));
        canvas.Fill(Shape.Polygon(new Vector2(x, y + size * 0.08f), new Vector2(x - size * 0.08f, y + size * 0.22f), new Vector2(x + size * 0.08f, y + size * 0.22f)), Ink.Hex(0x2E5A1E));
        for (int i = -1; i <= 1; i++)
        {
            // Teeth are 1.6 pixels wide at any size, while their spacing scales: 2.52 at size 14.
            // Below about size 9 they would merge. They end at 0.54 of the size, just inside the
            // jaw's foot at 0.55.
            canvas.Fill(Shape.Rect(x + i * size * 0.18f - 0.8f, y + size * 0.34f, 1.6f, size * 0.2f), Ink.Hex(0x2E5A1E));
        }
    }
}
