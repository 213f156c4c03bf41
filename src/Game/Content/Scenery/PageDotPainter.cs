using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>The page icons of a page view: a larger lit gold dot for the page shown, a smaller sunken one for the others.</summary>
internal static class PageDotPainter
{
    public const int SelectedSize = 34;
    public const int UnselectedSize = 24;

    public static PixelCanvas Draw(bool selected)
    {
        int size = selected ? SelectedSize : UnselectedSize;
        float c = size * 0.5f;
        var canvas = new PixelCanvas(size, size);
        var dot = Shape.Circle(c, c, c - 3f);
        canvas.Fill(dot.Dilate(2f), SceneryInk.Line);
        if (selected)
        {
            canvas.Fill(dot, new RadialGradient(new System.Numerics.Vector2(c - 4f, c - 5f), c, Color.FromHex(0xFFF4A0), Color.FromHex(0xFFC82E), Color.FromHex(0xE07E10)));
            canvas.Fill(Shape.Ellipse(c - 4f, c - 5f, 4f, 2.5f, -0.6f), Color.White.WithAlpha(0.85f));
        }
        else
        {
            canvas.Fill(dot, Color.FromHex(0x3A4064));
            canvas.Fill(dot.Subtract(dot.Translate(0, 2)), Color.Black.WithAlpha(0.35f));
        }

        return canvas;
    }
}
