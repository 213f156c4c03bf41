using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>
/// The health bar: a steel-rimmed frame (512 x 64) with a dark trough, and a glossy fill (496 x 48) that sits in the
/// trough 8 pixels in from the frame's edges and is cut from the left by its fill amount.
/// </summary>
internal static class BarPainter
{
    public const int FrameWidth = 512;
    public const int FrameHeight = 64;
    public const int FillWidth = 496;
    public const int FillHeight = 48;
    public const int Inset = 8;

    public static PixelCanvas Frame()
    {
        var canvas = new PixelCanvas(FrameWidth, FrameHeight);
        var outer = Shape.RoundedRect(0f, 0f, FrameWidth, FrameHeight, 32f);
        canvas.Fill(outer, SceneryInk.Line);
        var rim = Shape.RoundedRect(3f, 3f, FrameWidth - 6f, FrameHeight - 6f, 29f);
        canvas.Fill(rim, LinearGradient.Vertical(3f, FrameHeight - 3f, Color.FromHex(0xF4F8FF), Color.FromHex(0xB8C4D8), Color.FromHex(0x7C889E)));
        canvas.Fill(rim.Subtract(rim.Translate(0, 2)), Color.White);
        var trough = Shape.RoundedRect(Inset - 1f, Inset - 1f, FillWidth + 2f, FillHeight + 2f, 25f);
        canvas.Fill(trough, SceneryInk.Line);
        var inside = Shape.RoundedRect(Inset, Inset, FillWidth, FillHeight, 24f);
        canvas.Fill(inside, LinearGradient.Vertical(Inset, Inset + FillHeight, Color.FromHex(0x1E1828), Color.FromHex(0x3A3048)));
        canvas.Fill(inside.Subtract(inside.Translate(0, 6)), Color.Black.WithAlpha(0.35f));
        return canvas;
    }

    /// <summary>The player's fill runs green to blue, the enemy's red to crimson.</summary>
    public static PixelCanvas Fill(bool player) => Fill(player
        ? [Color.FromHex(0x7CEB4A), Color.FromHex(0x2FD08A), Color.FromHex(0x2AA4F0)]
        : [Color.FromHex(0xFF8A4A), Color.FromHex(0xF03A34), Color.FromHex(0xB8162E)]);

    /// <summary>The play menu's star bar: pale gold to deep amber.</summary>
    public static PixelCanvas StarFill() => Fill([Color.FromHex(0xFFF09A), Color.FromHex(0xFFC82E), Color.FromHex(0xF08A10)]);

    private static PixelCanvas Fill(Color[] colours)
    {
        var canvas = new PixelCanvas(FillWidth, FillHeight);
        var bar = Shape.RoundedRect(0f, 0f, FillWidth, FillHeight, 24f);
        canvas.Fill(bar, LinearGradient.Horizontal(0f, FillWidth, colours));
        canvas.Clip = bar;
        for (float x = -FillHeight; x < FillWidth; x += 28f)
        {
            canvas.Fill(Shape.Polygon(new Vector2(x, FillHeight), new Vector2(x + 12f, FillHeight), new Vector2(x + 12f + FillHeight, 0f), new Vector2(x + FillHeight, 0f)), Color.White.WithAlpha(0.1f));
        }

        canvas.Fill(Shape.Rect(0f, FillHeight * 0.62f, FillWidth, FillHeight), LinearGradient.Vertical(FillHeight * 0.62f, FillHeight, Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0.3f)));
        canvas.Clip = null;
        canvas.Fill(Shape.RoundedRect(14f, 6f, FillWidth - 28f, 13f, 6.5f), LinearGradient.Vertical(6f, 19f, Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0.15f)));
        canvas.Fill(bar.Subtract(bar.Translate(0, -2)), Color.Black.WithAlpha(0.25f));
        return canvas;
    }
}
