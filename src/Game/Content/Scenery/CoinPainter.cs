/*
 * Builds the coin from stacked discs, largest and darkest first, each leaving a rim of the last
 * one visible. Draw finishes with Glint, which gift and glow pictures also call to put the same
 * sparkle on their own canvases.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>A gold coin, 96 x 96: a milled rim round a sunken face stamped with a star, and a glint.</summary>
internal static class CoinPainter
{
    public const int Size = 96;

    public static PixelCanvas Draw()
    {
        var canvas = new PixelCanvas(Size, Size);
        const float C = Size * 0.5f;
        var centre = new Vector2(C);
        // A second circle 3 lower gives the coin its thickness. The lowest point is 48 + 3 + 44 +
        // 0.5 = 95.5, which only just fits the 96 pixel canvas.
        canvas.Fill(Shape.Circle(C, C + 3f, 44f).Union(Shape.Circle(C, C, 44f)).Dilate(0.5f), SceneryInk.Line);
        canvas.Fill(Shape.Circle(C, C + 3f, 41f), Color.FromHex(0xB06A10));
        var rim = Shape.Circle(C, C, 41f);
        canvas.Fill(rim, new RadialGradient(centre - new Vector2(14f), 70f, Color.FromHex(0xFFF6B0), Color.FromHex(0xFFCF3A), Color.FromHex(0xE08A14)));
        for (int i = 0; i < 24; i++)
        {
            // Twenty-four notches at 15 degree steps close the circle evenly; a different count
            // needs a different divisor.
            float a = i * MathF.PI / 12f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            canvas.Fill(Shape.Line(centre + dir * 35.5f, centre + dir * 39f, 2f), Color.FromHex(0xC07810).WithAlpha(0.55f));
        }

        var face = Shape.Circle(C, C, 31f);
        canvas.Fill(face.Dilate(2f), Color.FromHex(0xA86010));
        canvas.Fill(face, new RadialGradient(centre + new Vector2(10f), 50f, Color.FromHex(0xFFE270), Color.FromHex(0xF2A922)));
        var star = Shape.Star(C, C + 1f, 20f, 9f, 5).Dilate(1.5f);
        canvas.Fill(star.Translate(1, 2), Color.FromHex(0xB86C10));
        canvas.Fill(star, LinearGradient.Vertical(C - 20f, C + 20f, Color.FromHex(0xFFFBD8), Color.FromHex(0xFFD446)));
        // Cutting the ring off at row 38 keeps the shine on the upper part of the rim.
        canvas.Fill(Shape.Ring(C, C, 39.5f, 2f).Intersect(Shape.Rect(0f, 0f, Size, C - 10f)), Color.White.WithAlpha(0.7f));
        Glint(canvas, C - 20f, C - 22f, 9f);
        return canvas;
    }

    /// <summary>
    /// The size is the reach of the star's points; the halo fades out at 0.6 of it.
    /// </summary>
    public static void Glint(PixelCanvas canvas, float x, float y, float size)
    {
        canvas.Fill(Shape.Circle(x, y, size * 0.6f), new RadialGradient(new Vector2(x, y), size * 0.6f, Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0f)));
        canvas.Fill(Shape.Star(x, y, size, size * 0.2f, 4), Color.White);
    }
}
