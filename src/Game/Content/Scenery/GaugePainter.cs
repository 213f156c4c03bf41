/*
 * Paints the power gauge as two canvases that share a size, centre, ring radius and ring width, so
 * the glowing ring from Fill lands in the trough drawn by Frame. Changing any of those constants
 * moves both together, but the rim and badge radii in Frame are plain numbers and must be adjusted
 * by hand.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace Game.Content.Scenery;

/// <summary>
/// The round power gauge, two sprites of 160 x 160 laid on the same rect: a frame with a dark ring-shaped trough
/// around a lightning badge, and a glowing ring that fills the trough (drawn with a radial fill).
/// </summary>
internal static class GaugePainter
{
    public const int Size = 160;
    private const float C = Size * 0.5f;
    private const float RingRadius = 56f;
    private const float RingWidth = 18f;

    public static PixelCanvas Frame()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(Shape.Circle(C, C, 79f), SceneryInk.Line);
        var rim = Shape.Circle(C, C, 75f);
        // The sweep starts at the upper left, with the darkest gold half a turn away at the lower
        // right. First and last colours match, so no seam shows where the turn closes.
        canvas.Fill(rim, new ConicGradient(new Vector2(C), -MathF.PI * 0.75f, Color.FromHex(0xFFF6D0), Color.FromHex(0xF2B630), Color.FromHex(0xB87012), Color.FromHex(0xF2B630), Color.FromHex(0xFFF6D0)));
        canvas.Fill(Shape.Ring(C, C, 72.5f, 2f), Color.White.WithAlpha(0.45f));
        canvas.Fill(Shape.Ring(C, C, RingRadius, RingWidth + 6f), SceneryInk.Line);
        // One pixel wider than the glowing ring, so a sliver of trough still edges it when full.
        canvas.Fill(Shape.Ring(C, C, RingRadius, RingWidth + 1f), new RadialGradient(new Vector2(C), RingRadius + RingWidth, Color.FromHex(0x3A3048), Color.FromHex(0x1C1626)));

        var badge = Shape.Circle(C, C, 41f);
        canvas.Fill(badge, new RadialGradient(new Vector2(C - 12f, C - 14f), 60f, Color.FromHex(0x9A7CFF), Color.FromHex(0x5A3ED0), Color.FromHex(0x34208A)));
        canvas.Fill(Shape.Ellipse(C, C - 20f, 26f, 14f), Color.White.WithAlpha(0.22f));
        // Points are in local units scaled by 0.62 about (80, 82): heights of -46 and 46 land near
        // rows 53.5 and 110.5, which the gradient below spans.
        var bolt = new Pen(C, C + 2f, 0.62f).Poly(8f, -46f, -26f, 6f, -4f, 6f, -12f, 46f, 26f, -10f, 4f, -10f);
        canvas.Fill(bolt.Dilate(4f), SceneryInk.Line);
        canvas.Fill(bolt, LinearGradient.Vertical(C - 28f, C + 30f, Color.FromHex(0xFFFBC8), Color.FromHex(0xFFD23A), Color.FromHex(0xFF9418)));
        return canvas;
    }

    public static PixelCanvas Fill()
    {
        var canvas = new PixelCanvas(Size, Size);
        var ring = Shape.Ring(C, C, RingRadius, RingWidth);
        // Starts straight down, since y grows downwards, and puts the brightest yellow half a turn
        // on, at the top.
        canvas.Fill(ring, new ConicGradient(new Vector2(C), MathF.PI * 0.5f, Color.FromHex(0xFF7A1C), Color.FromHex(0xFFB52E), Color.FromHex(0xFFE458), Color.FromHex(0xFFB52E), Color.FromHex(0xFF7A1C)));
        canvas.Fill(Shape.Ring(C, C, RingRadius - RingWidth * 0.22f, RingWidth * 0.3f), Color.White.WithAlpha(0.45f));
        canvas.Fill(Shape.Ring(C, C, RingRadius + RingWidth * 0.38f, RingWidth * 0.22f), Color.FromHex(0xA03C08).WithAlpha(0.45f));
        return canvas;
    }
}
