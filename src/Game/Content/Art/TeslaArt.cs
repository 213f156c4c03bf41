/*
 * Paints the coil at fixed pixel positions along a horizontal axis at y 50, from the insulators at
 * the back to the electrode ball at the front. Each part overlaps the end of the one before, so
 * the order of the calls matters. The GunParts helpers supply the shading and common pieces, Bolt
 * adds the sparks over the finished ball, and the hub goes on last.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>A tesla coil on its side: ceramic insulators, copper windings, a chrome ball crackling with sparks.</summary>
internal static class TeslaArt
{
    private static readonly Color Ceramic = Ink.Hex(0xF0E8DA);
    private static readonly Color Spark = Ink.Hex(0xC890FF);

    public static void Draw(PixelCanvas canvas)
    {
        // Insulator stack at the back.
        GunParts.Tube(canvas, 8f, 50f, 50f, 7f, GunParts.DarkSteel);
        // Discs 7 wide every 10 pixels leave gaps of 3 where the rod shows through; even ones are
        // ceramic, odd ones brown.
        for (int i = 0; i < 4; i++)
        {
            float x = 10f + i * 10f;
            canvas.FillOutlined(Shape.RoundedRect(x, 35f, 7f, 30f, 3.5f), GunParts.Column(x, x + 7f, i % 2 == 0 ? Ceramic : Ink.Hex(0x8A4A2E)), Ink.Line, GunParts.Line);
        }

        // Core rod and windings.
        GunParts.Tube(canvas, 48f, 118f, 50f, 7f, GunParts.DarkSteel);
        // Thirteen turns, 5 pixels apart, end at 115.5, just under the collar that starts at 114
        // and is painted later.
        for (int i = 0; i < 13; i++)
        {
            float x = 51f + i * 5f;
            var turn = Shape.RoundedRect(x, 38f, 4.5f, 24f, 2.2f);
            canvas.FillOutlined(turn, GunParts.Column(x, x + 4.5f, GunParts.Copper), Ink.Line, 1.2f);
        }

        canvas.Fill(Shape.Rect(50f, 41f, 66f, 2.5f), Color.White.WithAlpha(0.35f));

        // Collar and chrome electrode ball.
        GunParts.Band(canvas, 114f, 8f, 50f, 9f, GunParts.Brass);
        canvas.FillOutlined(Shape.Circle(132f, 50f, 14f), GunParts.Ball(132f, 50f, 14f, Ink.Hex(0xB8C4D4)), Ink.Line, GunParts.Line);
        canvas.Fill(Shape.Ellipse(127f, 44f, 5f, 3f, -0.6f), Color.White.WithAlpha(0.85f));

        // Arcs crawling over the ball.
        GunParts.Light(canvas, 134f, 50f, 22f, Spark, 0.6f);
        // All three bolts start inside the ball's radius of 14 and end outside it, so they seem to
        // leap from its surface.
        Bolt(canvas, [new Vector2(124f, 40f), new Vector2(131f, 36f), new Vector2(128f, 30f), new Vector2(136f, 26f)]);
        Bolt(canvas, [new Vector2(142f, 46f), new Vector2(146f, 40f), new Vector2(144f, 36f)]);
        Bolt(canvas, [new Vector2(138f, 60f), new Vector2(144f, 64f), new Vector2(141f, 70f), new Vector2(147f, 72f)]);

        GunParts.Hub(canvas, GunParts.Steel);
    }

    /// <summary>
    /// The wide additive stroke brightens what lies beneath as a halo; the thin pale core must
    /// follow it to stay crisp.
    /// </summary>
    private static void Bolt(PixelCanvas canvas, Vector2[] points)
    {
        canvas.Fill(Shape.Polyline(points, 4.5f), Spark.WithAlpha(0.6f), BlendMode.Add);
        canvas.Fill(Shape.Polyline(points, 1.8f), Ink.Hex(0xF8F0FF));
    }
}
