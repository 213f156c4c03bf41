/*
 * Paints a square panel from the outside in: dark outline, blue frame with bevelled edges, a pale
 * inner band, the cream recess, and last a rivet in each corner. Draw needs no input and returns a
 * new canvas. Edge highlights and shadows are made by subtracting a shifted copy of a shape from
 * itself, which leaves a thin strip on one side.
 */
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>
/// A framed panel, 256 x 256: a blue bevelled frame with gold rivets around a cream recess. Everything that is not
/// uniform lies within <see cref="Border"/> pixels of the edge, so it can be stretched as nine slices.
/// </summary>
internal static class PanelPainter
{
    public const int Size = 256;
    /// <summary>
    /// Must enclose all corner detail: the frame's curve ends at 6 + 38 = 44, the recess's at 28 +
    /// 22 = 50, and a rivet's outline at 27.5.
    /// </summary>
    public const int Border = 64;

    public static PixelCanvas Draw()
    {
        var canvas = new PixelCanvas(Size, Size);
        var frame = Shape.RoundedRect(6f, 6f, Size - 12f, Size - 12f, 38f);
        canvas.Fill(frame.Dilate(5f), SceneryInk.Line);
        canvas.Fill(frame, LinearGradient.Vertical(6f, Size - 6f, Color.FromHex(0x6E92F0), Color.FromHex(0x4A68D0), Color.FromHex(0x3850B0)));
        // Moving the copy down 4 leaves a light strip along the top; the next fill moves it up for
        // a dark strip along the bottom.
        canvas.Fill(frame.Subtract(frame.Translate(0, 4)), Color.FromHex(0xB8CCFF));
        canvas.Fill(frame.Subtract(frame.Translate(0, -4)), Color.FromHex(0x26388A));
        // The radii shrink with the inset (38 - 7 = 31, 38 - 11 = 27), so the 4-pixel band follows
        // the frame's corners evenly.
        var band = Shape.RoundedRect(13f, 13f, Size - 26f, Size - 26f, 31f).Subtract(Shape.RoundedRect(17f, 17f, Size - 34f, Size - 34f, 27f));
        canvas.Fill(band, Color.FromHex(0x8EAAF6).WithAlpha(0.55f));

        var recess = Shape.RoundedRect(28f, 28f, Size - 56f, Size - 56f, 22f);
        canvas.Fill(recess.Dilate(3.5f), SceneryInk.Line);
        canvas.Fill(recess, LinearGradient.Vertical(28f, Size - 28f, Color.FromHex(0xFFFAEC), Color.FromHex(0xF6E8CA)));
        // Dark above and light below, the reverse of the frame, makes the recess look sunken.
        canvas.Fill(recess.Subtract(recess.Translate(0, 7)), Color.FromHex(0xC9B48C).WithAlpha(0.55f));
        canvas.Fill(recess.Subtract(recess.Translate(0, -3)), Color.White.WithAlpha(0.8f));

        float[] corners = [19f, Size - 19f];
        foreach (float x in corners)
        {
            foreach (float y in corners)
            {
                Rivet(canvas, x, y);
            }
        }

        return canvas;
    }

    private static void Rivet(PixelCanvas canvas, float x, float y)
    {
        var head = Shape.Circle(x, y, 6.5f);
        canvas.Fill(head.Dilate(2f), SceneryInk.Line);
        canvas.Fill(head, new RadialGradient(new System.Numerics.Vector2(x - 2f, y - 2f), 9f, Color.FromHex(0xFFF3A8), Color.FromHex(0xF5BA2E), Color.FromHex(0xB87412)));
        canvas.Fill(Shape.Circle(x - 2f, y - 2.2f, 2f), Color.White.WithAlpha(0.9f));
    }
}
