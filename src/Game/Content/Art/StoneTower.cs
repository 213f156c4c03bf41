/*
 * Paints one stone floor from the masks and measures in TowerLayout, using TowerParts for outlined
 * parts and bevels. Draw lays down the wall and its bricks, then the window, corbels and merlons,
 * and finally the cornice and plinth bands, so later parts cover the joins of earlier ones. The
 * seed varies the bricks, merlons and bands, while the corbels and window use fixed noise seeds
 * and keep their grain on every floor.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>A grey stone floor: staggered bricks, a block cornice on small corbels, an arched window.</summary>
internal static class StoneTower
{
    /// <summary>
    /// Fills the wall before the bricks go on, so it shows through as the joints between them.
    /// </summary>
    private static readonly Color Mortar = Ink.Hex(0x5E5A62);
    private static readonly Color Block = Ink.Hex(0xA7A9B2);
    private static readonly Color BlockLight = Ink.Hex(0xC8CAD2);
    private static readonly Color BlockDark = Ink.Hex(0x7C7E8A);

    public static void Draw(PixelCanvas canvas, int seed)
    {
        var random = new ArtRandom(seed);
        var wall = TowerLayout.Wall();
        TowerParts.Part(canvas, wall, Mortar);
        // The clip is needed because odd rows start half a brick left of the wall and the last
        // brick in a row can run past its right edge.
        canvas.Clip = wall;
        Bricks(canvas, random, TowerLayout.CorniceBottom, TowerLayout.PlinthTop, 6, 34f, seed);
        canvas.Clip = null;

        Window(canvas);
        Corbels(canvas);
        // The index is part of the seed, so each merlon gets its own grain. They come before the
        // cornice, which lies on top where the two overlap.
        for (int i = 0; i < TowerLayout.MerlonCount; i++)
        {
            var merlon = TowerLayout.Merlon(i);
            TowerParts.Part(canvas, merlon, StoneFill(seed + 40 + i, TowerLayout.MerlonTop, TowerLayout.CorniceTop));
            TowerParts.Bevel(canvas, merlon, TowerLayout.MerlonTop, TowerLayout.CorniceTop + 6f, 3f);
        }

        Band(canvas, TowerLayout.Cornice(), TowerLayout.CorniceTop, TowerLayout.CorniceBottom, 4, seed + 60);
        Band(canvas, TowerLayout.Plinth(), TowerLayout.PlinthTop, TowerLayout.Bottom, 5, seed + 70);
    }

    /// <summary>
    /// Light at the top, dark at the bottom, with noise over it. Top and bottom should match the
    /// part being filled, or it shows only a slice of the shading.
    /// </summary>
    public static Paint StoneFill(int seed, float top, float bottom) =>
        new NoisePaint(LinearGradient.Vertical(top, bottom, BlockLight, Block, BlockDark), 5f, 0.12f, seed);

    /// <summary>Rows of bricks, every other row shifted by half a brick, each a little lighter or darker.</summary>
    public static void Bricks(PixelCanvas canvas, ArtRandom random, float top, float bottom, int rows, float brickWidth, int seed)
    {
        // The rows divide the height evenly, so changing their number changes the brick height and
        // not the area covered.
        float rowHeight = (bottom - top) / rows;
        for (int r = 0; r < rows; r++)
        {
            float y = top + r * rowHeight;
            float offset = (r & 1) == 0 ? 0f : -brickWidth * 0.5f;
            for (float x = TowerLayout.WallLeft + offset; x < TowerLayout.WallRight; x += brickWidth)
            {
                // A positive tint lightens and a negative one darkens, by up to 12 percent. This
                // draw and the chance below happen for each brick, and a chip takes four more, so
                // one chip changes all later bricks.
                float tint = random.Range(-0.12f, 0.12f);
                var face = tint >= 0f ? Ink.Lighten(Block, tint) : Ink.Darken(Block, -tint);
                // An inset of 1.5 on every side leaves 3 pixels of mortar between neighbours.
                var brick = Shape.RoundedRect(x + 1.5f, y + 1.5f, brickWidth - 3f, rowHeight - 3f, 3f);
                // Position and row go into the noise seed so that the grain doesn't repeat: two
                // neighbours 34 pixels apart differ by 238.
                canvas.Fill(brick, new NoisePaint(LinearGradient.Vertical(y, y + rowHeight, Ink.Lighten(face, 0.18f), face, Ink.Darken(face, 0.18f)), 4f, 0.14f, seed + (int)x * 7 + r));
                TowerParts.Bevel(canvas, brick, y + 1.5f, y + rowHeight - 1.5f, 2f, 0.35f, 0.25f);
                // The margins keep the chip's centre off the brick's edges. They need bricks wider
                // than 16 and rows taller than 10, or the ranges turn round.
                if (random.Chance(0.18f))
                {
                    // A small pit or chip in the face keeps the wall from looking printed.
                    float px = x + random.Range(8f, brickWidth - 8f);
                    float py = y + random.Range(5f, rowHeight - 5f);
                    canvas.Fill(Shape.Ellipse(px, py, random.Range(1.5f, 3f), random.Range(1f, 2f)), Ink.Darken(face, 0.35f));
                }
            }
        }
    }

    /// <summary>
    /// A band cut by upright joints. Four blocks need three joints, so the loop starts at 1 and
    /// leaves the outer ends alone.
    /// </summary>
    private static void Band(PixelCanvas canvas, Mask band, float top, float bottom, int blocks, int seed)
    {
        TowerParts.Part(canvas, band, StoneFill(seed, top, bottom));
        float step = (TowerLayout.Right - TowerLayout.Left) / blocks;
        canvas.Clip = band;
        for (int i = 1; i < blocks; i++)
        {
            // The seed moves the joints by -4, 0 or 4 pixels when it isn't negative. For a floor
            // seed of 0 the cornice gets 60 % 3 = 0, so -4, and the plinth 70 % 3 = 1, so 0; their
            // joints therefore don't repeat the same shift.
            float x = TowerLayout.Left + i * step + (seed % 3 - 1) * 4f;
            canvas.Fill(Shape.Line(new Vector2(x, top), new Vector2(x, bottom), 2.5f), Ink.Line.WithAlpha(0.8f));
            canvas.Fill(Shape.Rect(x + 1.5f, top + 2f, 2f, bottom - top - 4f), Color.White.WithAlpha(0.25f));
        }

        canvas.Clip = null;
        TowerParts.Bevel(canvas, band, top, bottom, 3f);
    }

    private static void Corbels(PixelCanvas canvas)
    {
        for (int i = 0; i < 6; i++)
        {
            float x = TowerLayout.WallLeft + 14f + i * 28.8f;
            // Each corbel reaches 4 pixels above the cornice's lower edge and 8 below it. The
            // cornice is painted later over the upper part, so the corbel seems to carry it.
            var corbel = Shape.RoundedRect(x - 7f, TowerLayout.CorniceBottom - 4f, 14f, 12f, 5f);
            TowerParts.Part(canvas, corbel, StoneFill(300 + i, TowerLayout.CorniceBottom, TowerLayout.CorniceBottom + 8f), 2.5f);
        }
    }

    private static void Window(PixelCanvas canvas)
    {
        var frame = TowerLayout.ArchedWindow(-6f);
        TowerParts.Part(canvas, frame, StoneFill(500, TowerLayout.WindowTop - 6f, TowerLayout.WindowBottom + 6f));

        // Wedge stones round the arch.
        float springY = TowerLayout.WindowTop + TowerLayout.WindowHalfWidth;
        // Seven joints, 30 degrees apart, fan from the left end of the arch over its top to the
        // right end. Their centre lies one half width below the window's top, where the curve
        // meets the straight sides.
        for (int i = 0; i <= 6; i++)
        {
            float angle = MathF.PI + i * MathF.PI / 6f;
            var inner = new Vector2(TowerLayout.WindowX + MathF.Cos(angle) * TowerLayout.WindowHalfWidth, springY + MathF.Sin(angle) * TowerLayout.WindowHalfWidth);
            var outer = new Vector2(TowerLayout.WindowX + MathF.Cos(angle) * (TowerLayout.WindowHalfWidth + 6f), springY + MathF.Sin(angle) * (TowerLayout.WindowHalfWidth + 6f));
            canvas.Fill(Shape.Line(inner, outer, 2f), Ink.Line.WithAlpha(0.8f));
        }

        canvas.Fill(Shape.Line(new Vector2(TowerLayout.WindowX - 25f, TowerLayout.WindowBottom + 1f), new Vector2(TowerLayout.WindowX + 25f, TowerLayout.WindowBottom + 1f), 2f), Ink.Line.WithAlpha(0.8f));
        // The opening is painted after the frame and its joints, so it covers whatever reaches
        // inward.
        TowerParts.WindowInside(canvas, TowerLayout.ArchedWindow());

        // The sill.
        var sill = Shape.RoundedRect(TowerLayout.WindowX - 27f, TowerLayout.WindowBottom + 2f, 54f, 8f, 2f);
        // The sill comes last so that it overlaps the lower edge of the frame.
        TowerParts.Part(canvas, sill, StoneFill(510, TowerLayout.WindowBottom, TowerLayout.WindowBottom + 10f), 2.5f);
        TowerParts.Bevel(canvas, sill, TowerLayout.WindowBottom + 2f, TowerLayout.WindowBottom + 10f, 2f);
    }
}
