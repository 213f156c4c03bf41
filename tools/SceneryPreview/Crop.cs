/*
 * Cuts a rectangle out of a sprite, enlarges it by a whole factor over plain grey and writes it as
 * a PNG.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace SceneryPreview;

/// <summary>A magnified piece of a sprite, for checking outlines and small details.</summary>
internal static class Crop
{
    public static void Save(Sprite sprite, int x, int y, int width, int height, int scale, string path)
    {
        var source = PixelCanvas.FromSprite(sprite);
        var zoomed = new PixelCanvas(width * scale, height * scale);
        zoomed.Clear(Color.FromHex(0x808890));
        // The shift comes first, so at scale 4 source pixel (x + 2, y) lands at (8, 0).
        zoomed.Draw(source, Matrix3x2.CreateTranslation(-x, -y) * Matrix3x2.CreateScale(scale));
        using var file = File.Create(path);
        zoomed.WritePng(file);
    }
}
