/*
 * Builds the title picture by stacking fills of the same letter shapes on one canvas, widest
 * first. Draw lays out both words as masks and paints one joint backing under them, a shadow and
 * then three shrinking rims. Letters then colours each word separately, so the two can differ in
 * palette and still share a border. Later fills cover earlier ones, so the order of the calls
 * matters.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>The game's name in big outlined lettering: "TOWER" in gold over a larger red "DUEL", with a shadow and glints.</summary>
internal static class TitlePainter
{
    public const int Width = 760;
    public const int Height = 380;

    public static PixelCanvas Draw()
    {
        var canvas = new PixelCanvas(Width, Height);
        const float TopHeight = 120f;
        const float BottomHeight = 150f;
        var top = BlockLetters.Word("TOWER", (Width - BlockLetters.Measure("TOWER", TopHeight)) * 0.5f, 34f, TopHeight);
        var bottom = BlockLetters.Word("DUEL", (Width - BlockLetters.Measure("DUEL", BottomHeight)) * 0.5f, 182f, BottomHeight);
        var all = top.Union(bottom);

        canvas.Fill(all.Dilate(16f).Translate(0, 12).Blur(6f), Ink.Hex(0x000000, 0.45f));
        // Outline widths of 16, 10 and 5 leave visible bands of 6, 5 and 5 pixels, because each
        // fill hides all but the edge of the one before.
        canvas.Fill(all.Dilate(16f), Ink.Hex(0x1E1430));
        canvas.Fill(all.Dilate(10f), LinearGradient.Vertical(20f, Height - 20f, Ink.Hex(0xFFF8E0), Ink.Hex(0xF0D8A8)));
        canvas.Fill(all.Dilate(5f), Ink.Hex(0x3A1E20));
        Letters(canvas, top, 34f, 34f + TopHeight, Ink.Hex(0xFFF6A8), Ink.Hex(0xFFC838), Ink.Hex(0xF0801A));
        Letters(canvas, bottom, 182f, 182f + BottomHeight, Ink.Hex(0xFFB090), Ink.Hex(0xF0483A), Ink.Hex(0xA01E28));
        Bits.Glint(canvas, 118f, 44f, 20f, Color.White);
        Bits.Glint(canvas, 640f, 206f, 16f, Color.White);
        Bits.Glint(canvas, 560f, 60f, 11f, Color.White);
        return canvas;
    }

    private static void Letters(PixelCanvas canvas, Mask letters, float top, float bottom, Color light, Color face, Color dark)
    {
        canvas.Fill(letters, new LinearGradient(new Vector2(0f, top), new Vector2(0f, bottom), new GradientStop(0f, light), new GradientStop(0.5f, face), new GradientStop(1f, dark)));
        // Cutting away a copy moved 7 pixels up leaves the lower edges of the strokes, shaded
        // here. The next fill does the reverse for upper edges and drops everything below the
        // word's middle, y 94 for the top word.
        canvas.Fill(letters.Subtract(letters.Translate(0, -7)), Ink.Darken(dark, 0.3f).WithAlpha(0.6f));
        canvas.Fill(letters.Subtract(letters.Translate(0, 7)).Subtract(Shape.Rect(0f, (top + bottom) * 0.5f, Width, Height)), Color.White.WithAlpha(0.7f));
    }
}
