/*
 * Paints the title picture on a fresh canvas and returns it, keeping nothing between calls. Draw
 * sets down the two side towers, then has Word build two masks for each word, one plain and one
 * grown for the rim. Letters paints each pair in layers from back to front. Later fills cover
 * earlier ones, so the order of calls is the order of depth.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace Game.Content.Scenery;

/// <summary>
/// "TOWER DUEL" in bold block letters: a gold arched TOWER over a red DUEL, each letter extruded, outlined and lit,
/// between two little towers flying the two sides' colours.
/// </summary>
internal static class TitlePainter
{
    public const int Width = 900;
    public const int Height = 300;

    public static PixelCanvas Draw()
    {
        var canvas = new PixelCanvas(Width, Height);
        TitleTower.Draw(canvas, new Pen(20f, 36f, 1.22f), Color.FromHex(0x3A8EEA), false);
        // The 122 is the tower's 100-unit frame at scale 1.22, which leaves the same 20 pixel
        // margin as on the left.
        TitleTower.Draw(canvas, new Pen(Width - 20f - 122f, 36f, 1.22f), Color.FromHex(0xE8412E), true);

        const float Rim = 8f;
        var tower = Word("TOWER", Width * 0.5f, 84f, 1.2f, 16f, 0f);
        // Dividing by the word's scale turns the rim into glyph units, 8 / 1.2 or about 6.67 here,
        // so both words ask for the same 8 pixels.
        var towerRim = Word("TOWER", Width * 0.5f, 84f, 1.2f, 16f, Rim / 1.2f);
        Letters(canvas, tower, towerRim, 24f, 144f, Color.FromHex(0xFFF7B0), Color.FromHex(0xFFD23A), Color.FromHex(0xFF951C), Color.FromHex(0xB4500E));
        var duel = Word("DUEL", Width * 0.5f, 212f, 1.12f, -6f, 0f);
        var duelRim = Word("DUEL", Width * 0.5f, 212f, 1.12f, -6f, Rim / 1.12f);
        Letters(canvas, duel, duelRim, 156f, 268f, Color.FromHex(0xFFB39A), Color.FromHex(0xF24A33), Color.FromHex(0xB3182A), Color.FromHex(0x6A0E1E));
        canvas.DropShadow(SceneryInk.Line.WithAlpha(0.35f), 0, 6, 6f);
        CoinPainter.Glint(canvas, 194f, 44f, 14f);
        CoinPainter.Glint(canvas, 676f, 48f, 11f);
        CoinPainter.Glint(canvas, 292f, 176f, 10f);
        return canvas;
    }

    /// <summary>A word's letters laid along a gentle arc (positive bend lowers the ends).</summary>
    private static Mask Word(string word, float centreX, float middleRow, float scale, float bend, float grow)
    {
        float half = BlockGlyphs.Measure(word) * scale * 0.5f;
        float x = centreX - half;
        var shape = Mask.Empty;
        foreach (char letter in word)
        {
            float advance = BlockGlyphs.Advance(letter);
            float mid = x + advance * scale * 0.5f;
            // Runs from -1 at the word's left end to 1 at its right, so the row shift bend * t * t
            // is nil in the middle and nears the full bend at the ends.
            float t = (mid - centreX) / half;
            // The slope of that arc at the letter's middle, which tilts each letter along the
            // curve.
            float angle = MathF.Atan(2f * bend * t / half);
            var frame = new Pen(mid, middleRow + bend * t * t, scale, angle).Translate(-advance * 0.5f, -BlockGlyphs.Height * 0.5f);
            shape = shape.Union(BlockGlyphs.Glyph(letter, frame, grow));
            x += (advance + BlockGlyphs.Spacing) * scale;
        }

        return shape;
    }

    private static void Letters(PixelCanvas canvas, Mask shape, Mask rim, float top, float bottom, Color light, Color face, Color deep, Color side)
    {
        const int Depth = 10;
        canvas.Fill(Extrusion.Down(rim, Depth), SceneryInk.Line);
        canvas.Fill(Extrusion.Down(shape, Depth), LinearGradient.Vertical(top + 20f, bottom + Depth, side, SceneryInk.Darken(side, 0.35f)));
        canvas.Fill(shape, new LinearGradient(new Vector2(0f, top), new Vector2(0f, bottom), new GradientStop(0f, light), new GradientStop(0.45f, face), new GradientStop(1f, deep)));
        // A faint sheen that stops 42 percent of the way down: for rows 24 to 144 it ends near row
        // 74.
        canvas.Fill(shape.Intersect(Shape.Rect(0f, top - 20f, Width, (bottom - top) * 0.42f + 20f)), Color.White.WithAlpha(0.2f));
        // Taking away a copy moved 5 rows down leaves just the upper edges to light; the next fill
        // moves the copy up to shade the lower ones.
        canvas.Fill(shape.Subtract(shape.Translate(0, 5)), Color.White.WithAlpha(0.85f));
        canvas.Fill(shape.Subtract(shape.Translate(0, -4)), SceneryInk.Darken(deep, 0.4f).WithAlpha(0.45f));
    }
}
