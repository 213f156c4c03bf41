/*
 * Turns text into a single mask. Glyph gives each letter as centre lines with a width; Word scales
 * those points, thickens them into masks and unites them, while Measure adds up the same advances
 * without drawing. Both must keep the same advance formula, or text placed by its measured width
 * will be off. An unlisted character, a space included, has no strokes and a width of 0.4, so it
 * only leaves a gap.
 */
using System.Numerics;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>
/// Our own bold rounded lettering: each letter a few thick strokes on a box one unit tall (y down).
/// Covers the letters the game's titles use.
/// </summary>
internal static class BlockLetters
{
    public const float Stroke = 0.3f;

    /// <summary>The strokes of a letter and its width in letter heights.</summary>
    public static (Vector2[][] Strokes, float Width) Glyph(char letter) => char.ToUpperInvariant(letter) switch
    {
        'T' => ([[new(0f, 0f), new(0.72f, 0f)], [new(0.36f, 0f), new(0.36f, 1f)]], 0.72f),
        'O' => ([Oval(0.36f, 0.5f, 0.36f, 0.5f)], 0.72f),
        'W' => ([[new(0f, 0f), new(0.2f, 1f), new(0.44f, 0.38f), new(0.68f, 1f), new(0.88f, 0f)]], 0.88f),
        'E' => ([[new(0.6f, 0f), new(0f, 0f), new(0f, 1f), new(0.6f, 1f)], [new(0f, 0.5f), new(0.48f, 0.5f)]], 0.6f),
        'R' => ([Join([new(0f, 1f), new(0f, 0f), new(0.36f, 0f)], Shape.ArcPoints(0.36f, 0.26f, 0.26f, -MathF.PI / 2f, MathF.PI / 2f, 10), [new(0f, 0.52f)]), [new(0.3f, 0.52f), new(0.66f, 1f)]], 0.66f),
        'D' => ([Join([new(0f, 0f), new(0f, 1f), new(0.22f, 1f)], Shape.ArcPoints(0.22f, 0.5f, 0.5f, MathF.PI / 2f, -MathF.PI / 2f, 16), [new(0f, 0f)])], 0.72f),
        'U' => ([Join([new(0f, 0f)], Shape.ArcPoints(0.35f, 0.64f, 0.35f, MathF.PI, 0f, 14), [new(0.7f, 0f)])], 0.7f),
        'L' => ([[new(0f, 0f), new(0f, 1f), new(0.58f, 1f)]], 0.58f),
        'V' => ([[new(0f, 0f), new(0.36f, 1f), new(0.72f, 0f)]], 0.72f),
        'I' => ([[new(0f, 0f), new(0f, 1f)]], 0f),
        'C' => ([Shape.ArcPoints(0.4f, 0.5f, 0.5f, -0.9f, -MathF.PI * 2f + 0.9f, 20)], 0.7f),
        'Y' => ([[new(0f, 0f), new(0.36f, 0.5f), new(0.72f, 0f)], [new(0.36f, 0.5f), new(0.36f, 1f)]], 0.72f),
        _ => ([], 0.4f),
    };

    /// <summary>The union of a word's strokes, letters scaled to a height, starting at a point (top left).</summary>
    public static Mask Word(string text, float x, float y, float height, float spacing = 0.2f)
    {
        var parts = new List<Mask>();
        // Starts half a stroke in, so the ink of a first letter at X 0 has its left edge at x.
        float pen = x + Stroke * height * 0.5f;
        foreach (char c in text)
        {
            var (lines, width) = Glyph(c);
            foreach (var stroke in lines)
            {
                var points = new Vector2[stroke.Length];
                for (int i = 0; i < stroke.Length; i++)
                {
                    // Y is squeezed to keep the thick stroke inside the height: at height 100 the
                    // centre lines run from 15 to 85 below y, and the half stroke of 15 fills out
                    // 0 to 100. X is scaled by the full height.
                    points[i] = new Vector2(pen + stroke[i].X * height, y + Stroke * height * 0.5f + stroke[i].Y * (height - Stroke * height));
                }

                parts.Add(Shape.Polyline(points, Stroke * height));
            }

            pen += (width + Stroke + spacing) * height;
        }

        return Mask.UnionAll(parts);
    }

    /// <summary>How wide a word is at a height.</summary>
    public static float Measure(string text, float height, float spacing = 0.2f)
    {
        float total = 0f;
        foreach (char c in text)
        {
            total += (Glyph(c).Width + Stroke + spacing) * height;
        }

        // The last letter has no gap after it: TO at height 100 is 122 + 122 - 20 = 224.
        return total - spacing * height;
    }

    private static Vector2[] Oval(float cx, float cy, float rx, float ry)
    {
        var points = Shape.ArcPoints(0f, 0f, 1f, 0f, MathF.PI * 2f, 28);
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(cx + points[i].X * rx, cy + points[i].Y * ry);
        }

        return points;
    }

    /// <summary>
    /// Puts the points end to end in the order given, so lines and arcs become one unbroken stroke;
    /// repeated points where parts meet are kept.
    /// </summary>
    private static Vector2[] Join(params Vector2[][] parts)
    {
        var all = new List<Vector2>();
        foreach (var part in parts)
        {
            all.AddRange(part);
        }

        return all.ToArray();
    }
}
