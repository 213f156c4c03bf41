/*
 * Lays out the face and gloss shapes of one button, hands them to Bevel.Draw for the shading, then
 * adds two highlights on top.
 */
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>Wide rounded push buttons, 256 x 96, bevelled; their ends stay round when the middle is stretched.</summary>
internal static class ButtonPainter
{
    public const int Width = 256;
    public const int Height = 96;

    public static PixelCanvas Draw(ButtonPalette palette)
    {
        var canvas = new PixelCanvas(Width, Height);
        const float Rim = 4f;
        const int Lip = 9;
        // Rim and lip are taken off so nothing is clipped: the face ends at row 83, the lip at 92,
        // the outline at 96.
        var face = Shape.RoundedRect(Rim, Rim, Width - 2f * Rim, Height - 2f * Rim - Lip, 30f);
        var gloss = Shape.RoundedRect(22f, 11f, Width - 44f, 26f, 13f);
        Bevel.Draw(canvas, face, gloss, Lip, Rim, Height - Rim - Lip, palette, Rim);
        canvas.Fill(Shape.Circle(26f, 24f, 5f), Color.White.WithAlpha(0.9f));
        canvas.Fill(Shape.RoundedRect(36f, 19.5f, 14f, 9f, 4.5f), Color.White.WithAlpha(0.75f));
        return canvas;
    }
}
