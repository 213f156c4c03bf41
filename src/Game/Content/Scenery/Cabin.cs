/*
 * Paints the cabin back to front straight onto the caller's canvas, with x as its centre line and
 * ground as the row its walls stand on. Later fills cover earlier ones, so the order of the calls
 * matters.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>A little log cabin with a warm window and smoke from the chimney.</summary>
internal static class Cabin
{
    public static void Draw(PixelCanvas canvas, float x, float ground, Color outline)
    {
        var glow = new Vector2(x - 12f, ground - 24f);
        Sky.Glow(canvas, glow, 80f, Color.FromHex(0xFFC060), 0.35f, 0.12f, 0.3f);
        for (int i = 0; i < 4; i++)
        {
            // Puffs grow, rise and fade together: the first has radius 6 and opacity 0.5, the
            // fourth radius 15 and opacity 0.2.
            float r = 6f + i * 3f;
            canvas.Fill(Shape.Circle(x + 26f + i * 6f + MathF.Sin(i * 1.7f) * 4f, ground - 78f - i * 16f, r), Color.FromHex(0xC0CCE4).WithAlpha(0.5f - i * 0.1f));
        }

        var walls = Shape.Rect(x - 40f, ground - 44f, 80f, 44f);
        var roof = Shape.Polygon(new Vector2(x - 52f, ground - 40f), new Vector2(x, ground - 78f), new Vector2(x + 52f, ground - 40f));
        var chimney = Shape.Rect(x + 20f, ground - 76f, 12f, 24f);
        // One outline goes round the union, so no dark seams show where walls, roof and chimney
        // meet.
        canvas.Fill(walls.Union(roof).Union(chimney).Dilate(2.5f), outline);
        // Filled before the roof, whose slope then hides the chimney's foot.
        canvas.Fill(chimney, Color.FromHex(0x6A5A6A));
        canvas.Fill(walls, Color.FromHex(0x7A4A34));
        for (int i = 0; i < 5; i++)
        {
            canvas.Fill(Shape.Rect(x - 40f, ground - 42f + i * 9f, 80f, 1.6f), Color.FromHex(0x4A2A22));
        }

        canvas.Fill(roof, LinearGradient.Vertical(ground - 78f, ground - 40f, Color.FromHex(0xF4F8FF), Color.FromHex(0xC4D2EE)));
        // Subtracting the roof raised by 4 leaves only a shaded strip along the eaves.
        canvas.Fill(roof.Subtract(roof.Translate(0, -4)), Color.FromHex(0x8A9AC0));
        var window = Shape.RoundedRect(x - 24f, ground - 34f, 22f, 18f, 2f);
        canvas.Fill(window.Dilate(2f), outline);
        canvas.Fill(window, new RadialGradient(glow, 18f, Color.FromHex(0xFFF2B0), Color.FromHex(0xFFB040)));
        canvas.Fill(Shape.Rect(x - 14f, ground - 34f, 2f, 18f).Union(Shape.Rect(x - 24f, ground - 26f, 22f, 2f)), outline);
        canvas.Fill(Shape.RoundedRect(x + 6f, ground - 30f, 18f, 30f, 2f), Color.FromHex(0x4A2A22));
    }
}
