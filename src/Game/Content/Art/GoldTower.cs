/*
 * Paints one gold tower floor onto a canvas the caller supplies. Draw works from back to front:
 * wall and lattice, pilasters, window, merlons, then the cornice and plinth bands, whose later
 * painting covers the ends of what meets them. Positions come from TowerLayout, and nearly every
 * surface is filled through Metal. Each part offsets the caller's seed by its own amount so that
 * neighbouring grain differs.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>A gold floor: embossed diamond panels, jewelled bands, domed merlons, an ornate arched window.</summary>
internal static class GoldTower
{
    /// <summary>
    /// Metal blends the first three tones from top to bottom; Deep stays out of that gradient and
    /// is laid on translucently for grooves and shadows.
    /// </summary>
    public static readonly Color Light = Ink.Hex(0xFFF0A0);
    public static readonly Color Base = Ink.Hex(0xF4BE3A);
    public static readonly Color Dark = Ink.Hex(0xC27E16);
    public static readonly Color Deep = Ink.Hex(0x8A4E0E);

    /// <summary>
    /// The gradient spans exactly top to bottom, so each caller passes its own part's extent to get
    /// the full light-to-dark sweep, however short the part is.
    /// </summary>
    public static Paint Metal(float top, float bottom, int seed) =>
        new NoisePaint(LinearGradient.Vertical(top, bottom, Light, Base, Dark), 30f, 2f, 0.06f, seed, 2);

    public static void Draw(PixelCanvas canvas, int seed)
    {
        var wall = TowerLayout.Wall();
        TowerParts.Part(canvas, wall, Metal(TowerLayout.CorniceBottom, TowerLayout.PlinthTop, seed));
        // The lattice overshoots the wall on every side, so it needs this clip. The clip must be
        // cleared afterwards, or the merlons and bands would be cut to the wall too.
        canvas.Clip = wall;
        Diamonds(canvas);
        canvas.Clip = null;
        Pilaster(canvas, TowerLayout.WallLeft + 10f, seed + 1);
        Pilaster(canvas, TowerLayout.WallRight - 10f, seed + 2);
        Window(canvas, seed);

        for (int i = 0; i < TowerLayout.MerlonCount; i++)
        {
            Merlon(canvas, TowerLayout.MerlonX(i), seed + 10 + i, i);
        }

        Band(canvas, TowerLayout.Cornice(4f), TowerLayout.CorniceTop, TowerLayout.CorniceBottom, seed + 20, gems: true);
        Band(canvas, TowerLayout.Plinth(4f), TowerLayout.PlinthTop, TowerLayout.Bottom, seed + 21, gems: false);
        Bits.Glint(canvas, 30f, 34f, 9f, Color.White);
        Bits.Glint(canvas, 150f, 70f, 7f, Color.White);
    }

    /// <summary>A raised lattice: light on the upper edges of each diamond, shadow on the lower.</summary>
    private static void Diamonds(PixelCanvas canvas)
    {
        const float Step = 22f;
        // Starting one step outside the wall leaves no bare strip at the left when a row is
        // shifted sideways.
        for (float x = TowerLayout.WallLeft - Step; x < TowerLayout.WallRight + Step; x += Step)
        {
            for (float y = TowerLayout.CorniceBottom - Step; y < TowerLayout.PlinthTop + Step; y += Step)
            {
                // Odd rows move right by half a step, 11 pixels. The first row lies one step above
                // CorniceBottom, giving -1, and -1 & 1 is 1, so it is shifted; the next gives 0
                // and is not.
                float cx = x + ((int)((y - TowerLayout.CorniceBottom) / Step) & 1) * Step * 0.5f;
                // 11 - 1.5 = 9.5, which leaves a 3 pixel gap between the tips of neighbouring
                // diamonds in a row.
                float half = Step * 0.5f - 1.5f;
                var top = Shape.Polygon(new Vector2(cx - half, y), new Vector2(cx, y - half), new Vector2(cx + half, y));
                var bottom = Shape.Polygon(new Vector2(cx - half, y), new Vector2(cx + half, y), new Vector2(cx, y + half));
                canvas.Fill(top, Light.WithAlpha(0.45f));
                canvas.Fill(bottom, Deep.WithAlpha(0.18f));
                canvas.Fill(Shape.Circle(cx, y, 1.6f), Deep.WithAlpha(0.5f));
            }
        }
    }

    private static void Pilaster(PixelCanvas canvas, float x, int seed)
    {
        // The column runs 2 pixels past the wall area at both ends, so no gap shows where the
        // bands meet it.
        var column = Shape.Rect(x - 6f, TowerLayout.CorniceBottom - 2f, 12f, TowerLayout.PlinthTop - TowerLayout.CorniceBottom + 4f);
        TowerParts.Part(canvas, column, new NoisePaint(LinearGradient.Horizontal(x - 6f, x + 6f, Light, Base, Dark), 2f, 30f, 0.06f, seed, 2), 2.5f);
        canvas.Fill(Shape.Rect(x - 1f, TowerLayout.CorniceBottom + 4f, 2f, TowerLayout.PlinthTop - TowerLayout.CorniceBottom - 8f), Deep.WithAlpha(0.5f));
    }

    private static void Merlon(PixelCanvas canvas, float x, int seed, int index)
    {
        float w = TowerLayout.MerlonWidth;
        float top = TowerLayout.MerlonTop;
        float bottom = TowerLayout.CorniceTop + 6f;
        var points = new List<Vector2> { new(x, bottom), new(x, top + 12f) };
        // With y pointing down, the angles from pi to two pi pass over the top, from the left side
        // to the right. The dome's peak is at top + 12 - w / 2, so it touches top only when the
        // merlon is 24 wide.
        points.AddRange(Shape.ArcPoints(x + w * 0.5f, top + 12f, w * 0.5f, MathF.PI, MathF.PI * 2f, 16));
        points.Add(new Vector2(x + w, bottom));
        var merlon = Shape.Polygon(points.ToArray(), FillRule.NonZero);
        TowerParts.Part(canvas, merlon, Metal(top, bottom, seed));
        TowerParts.Bevel(canvas, merlon, top, bottom, 3f, 0.55f, 0.3f);
        Bits.Gem(canvas, x + w * 0.5f, top + 13f, 5.5f, index % 2 == 0 ? Ink.Hex(0xE0304A) : Ink.Hex(0x2E7CE0));
    }

    private static void Band(PixelCanvas canvas, Mask band, float top, float bottom, int seed, bool gems)
    {
        TowerParts.Part(canvas, band, Metal(top, bottom, seed));
        TowerParts.Bevel(canvas, band, top, bottom, 3f, 0.6f, 0.35f);
        float mid = (top + bottom) * 0.5f;
        if (gems)
        {
            for (int i = 0; i < 7; i++)
            {
                // Seven ornaments run from Left + 17 to Left + 171.2. Even places hold gems, blue
                // at 0 and 4 and green at 2 and 6; odd places hold plain studs.
                float x = TowerLayout.Left + 17f + i * 25.7f;
                if (i % 2 == 0)
                {
                    Bits.Gem(canvas, x, mid, 5f, i % 4 == 0 ? Ink.Hex(0x2E7CE0) : Ink.Hex(0x30C070), 4);
                }
                else
                {
                    canvas.FillOutlined(Shape.Circle(x, mid, 3f), Light, Deep, 1.5f);
                }
            }
        }
        else
        {
            // A row of notches like a coin's milled edge.
            for (float x = TowerLayout.Left + 8f; x < TowerLayout.Right - 4f; x += 8f)
            {
                // Each notch stops 4 pixels short of both band edges, so the band has to be taller
                // than 8 pixels for a notch to have any height.
                canvas.Fill(Shape.RoundedRect(x - 1.5f, top + 4f, 3f, bottom - top - 8f, 1.5f), Deep.WithAlpha(0.45f));
            }
        }
    }

    private static void Window(PixelCanvas canvas, int seed)
    {
        var frame = TowerLayout.ArchedWindow(-7f);
        TowerParts.Part(canvas, frame, Metal(TowerLayout.WindowTop - 7f, TowerLayout.WindowBottom + 7f, seed + 30));
        TowerParts.Bevel(canvas, frame, TowerLayout.WindowTop - 7f, TowerLayout.WindowBottom + 7f, 2.5f, 0.6f, 0.3f);
        // The opening goes on after the larger frame, which leaves the frame visible only as a
        // rim.
        TowerParts.WindowInside(canvas, TowerLayout.ArchedWindow());
        Bits.Gem(canvas, TowerLayout.WindowX, TowerLayout.WindowTop - 4f, 6.5f, Ink.Hex(0xE0304A));
    }
}
