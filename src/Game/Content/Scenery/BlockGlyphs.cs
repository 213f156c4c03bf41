using Engine.Rendering.Raster;
using Game.Content.Art;

namespace Game.Content.Scenery;

/// <summary>
/// Chunky block capitals for the title lettering, each built from boxes and polygons in a frame 100 units tall
/// (x right, y down, origin at the top left of the letter). Only the letters the title needs.
/// </summary>
internal static class BlockGlyphs
{
    public const float Height = 100f;
    public const float Spacing = 8f;

    public static float Advance(char letter) => letter switch
    {
        'T' => 84f,
        'O' or 'D' or 'U' => 88f,
        'W' => 116f,
        'E' or 'L' => 74f,
        'R' => 86f,
        ' ' => 36f,
        _ => throw new ArgumentOutOfRangeException(nameof(letter), letter, "no block glyph for this letter"),
    };

    /// <summary>The width of a word in glyph units.</summary>
    public static float Measure(string word)
    {
        float width = 0f;
        for (int i = 0; i < word.Length; i++)
        {
            width += Advance(word[i]) + (i > 0 ? Spacing : 0f);
        }

        return width;
    }

    /// <summary>
    /// The letter's shape placed through a sketch frame, grown outward by <paramref name="grow"/> glyph units
    /// (holes shrink to match), so an outline is drawn from exact geometry rather than from pixels.
    /// </summary>
    public static Mask Glyph(char letter, Pen s, float grow = 0f)
    {
        var g = new Grower(s, grow);
        return letter switch
        {
            'T' => g.Solid(0f, 0f, 84f, 28f, 4f).Union(g.Solid(28f, 20f, 56f, 100f, 4f)),
            'O' => g.Solid(0f, 0f, 88f, 100f, 38f).Subtract(g.Hole(28f, 27f, 60f, 73f, 12f)),
            'W' => g.Poly(0f, 0f, 28f, 0f, 37f, 54f, 47f, 16f, 69f, 16f, 79f, 54f, 88f, 0f, 116f, 0f, 96f, 100f, 69f, 100f, 58f, 60f, 47f, 100f, 20f, 100f),
            'E' => g.Poly(0f, 0f, 74f, 0f, 74f, 26f, 28f, 26f, 28f, 38f, 64f, 38f, 64f, 62f, 28f, 62f, 28f, 74f, 74f, 74f, 74f, 100f, 0f, 100f),
            'R' => g.Solid(0f, 0f, 28f, 100f, 3f)
                .Union(g.Solid(0f, 0f, 80f, 64f, 30f).Subtract(g.Hole(28f, 24f, 50f, 40f, 8f)))
                .Union(g.Poly(32f, 52f, 62f, 52f, 88f, 100f, 56f, 100f)),
            'D' => g.Solid(0f, 0f, 88f, 100f, 40f).Union(g.Solid(0f, 0f, 44f, 100f, 3f)).Subtract(g.Hole(28f, 26f, 60f, 74f, 14f)),
            'U' => g.Solid(0f, 0f, 88f, 100f, 40f).Union(g.Solid(0f, 0f, 88f, 50f, 3f)).Subtract(g.Hole(28f, -10f - grow, 60f, 74f, 14f)),
            'L' => g.Poly(0f, 0f, 28f, 0f, 28f, 74f, 74f, 74f, 74f, 100f, 0f, 100f),
            ' ' => Mask.Empty,
            _ => throw new ArgumentOutOfRangeException(nameof(letter), letter, "no block glyph for this letter"),
        };
    }

    /// <summary>Glyph parts grown by a margin: solids outward, holes inward.</summary>
    private readonly struct Grower(Pen s, float grow)
    {
        public Mask Solid(float left, float top, float right, float bottom, float radius) =>
            s.Rect(left - grow, top - grow, right + grow, bottom + grow, radius + grow);

        public Mask Hole(float left, float top, float right, float bottom, float radius) =>
            s.Rect(left + grow, top + grow, right - grow, bottom - grow, MathF.Max(0f, radius - grow));

        public Mask Poly(params float[] xy) => grow > 0f ? s.Poly(xy).Dilate(s.S(grow)) : s.Poly(xy);
    }
}
