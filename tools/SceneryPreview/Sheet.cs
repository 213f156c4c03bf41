/*
 * Works in two passes, because the canvas height is known only after the last row is placed: the
 * first records a position for each sprite, the second paints the checkerboard and then the
 * sprites over it.
 */
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace SceneryPreview;

/// <summary>Sprites laid out left to right in rows on a checkerboard, so transparent edges show.</summary>
internal static class Sheet
{
    private const int Gap = 16;

    public static void Save(IReadOnlyList<Sprite> sprites, int width, string path)
    {
        var places = new List<(Sprite Sprite, int X, int Y)>();
        int x = Gap, y = Gap, rowHeight = 0;
        foreach (var sprite in sprites)
        {
            // At width 1200, 300-pixel sprites sit at x 16, 332 and 648; a fourth at 964 would
            // need 1280, so it wraps. Testing x > Gap keeps an overwide sprite from leaving an
            // empty row before it.
            if (x + sprite.Width + Gap > width && x > Gap)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }

            places.Add((sprite, x, y));
            x += sprite.Width + Gap;
            rowHeight = Math.Max(rowHeight, sprite.Height);
        }

        var canvas = new PixelCanvas(width, y + rowHeight + Gap);
        canvas.Clear(Color.FromHex(0x6E7E8C));
        for (int cy = 0; cy < canvas.Height; cy += 16)
        {
            // Odd rows start 16 pixels in, which staggers the squares.
            for (int cx = (cy / 16 & 1) * 16; cx < width; cx += 32)
            {
                canvas.Fill(Shape.Rect(cx, cy, 16, 16), Color.FromHex(0x82929E));
            }
        }

        foreach (var (sprite, px, py) in places)
        {
            canvas.Draw(PixelCanvas.FromSprite(sprite), px, py);
        }

        using var file = File.Create(path);
        canvas.WritePng(file);
    }
}
