/*
 * Paints both states from one rounded star over a dark outline; the empty slot returns early, and
 * the earned star goes on to facets, rims and highlights. Rims come from subtracting a shifted
 * copy of the star from itself, which leaves a sliver on the side it moved away from.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>A rating star, 96 x 96: gold and faceted when earned, a dark sunken slot when not.</summary>
internal static class StarPainter
{
    public const int Size = 96;
    private const float C = Size * 0.5f;

    public static PixelCanvas Draw(bool filled)
    {
        var canvas = new PixelCanvas(Size, Size);
        // The two dilations bring the outer radius to 46.5 about row 51, so the top tip stays 4.5
        // pixels inside the canvas.
        var star = Shape.Star(C, C + 3f, 37f, 17f, 5).Dilate(5f);
        canvas.Fill(star.Dilate(4.5f), SceneryInk.Line);
        if (!filled)
        {
            canvas.Fill(star, LinearGradient.Vertical(C - 40f, C + 40f, Color.FromHex(0x2C3150), Color.FromHex(0x464E76)));
            // Dark above and light below makes the slot look sunken; the earned star reverses this
            // to look raised.
            canvas.Fill(star.Subtract(star.Translate(0, 5)), Color.Black.WithAlpha(0.35f));
            canvas.Fill(star.Subtract(star.Translate(0, -3)), Color.FromHex(0x8A96C8).WithAlpha(0.6f));
            return canvas;
        }

        canvas.Fill(star, LinearGradient.Vertical(C - 40f, C + 44f, Color.FromHex(0xFFF4A0), Color.FromHex(0xFFC82E), Color.FromHex(0xF08A10)));

        // Facets: every other wedge between the centre and the points is a shade darker.
        var points = Shape.StarPoints(C, C + 3f, 42f, 20f, 5, 0f);
        var centre = new Vector2(C, C + 3f);
        // Confines the sharp wedges to the rounded star; it must be cleared before the later
        // fills.
        canvas.Clip = star;
        for (int i = 1; i < points.Length; i += 2)
        {
            // The remainder wraps the last wedge round to point 0.
            canvas.Fill(Shape.Polygon(centre, points[i], points[(i + 1) % points.Length]), Color.FromHex(0xD87A0C).WithAlpha(0.28f));
        }

        canvas.Clip = null;
        canvas.Fill(star.Subtract(star.Translate(0, 3)), Color.White.WithAlpha(0.75f));
        canvas.Fill(star.Subtract(star.Translate(0, -3)), Color.FromHex(0xA85808).WithAlpha(0.5f));
        canvas.Fill(Shape.Ellipse(C - 10f, C - 8f, 9f, 5f, -0.7f), Color.White.WithAlpha(0.8f));
        CoinPainter.Glint(canvas, C + 14f, C - 16f, 7f);
        return canvas;
    }
}
