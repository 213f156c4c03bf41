/*
 * Paints a timber tower floor onto a canvas from the shared TowerLayout measures, working from
 * back to front. Draw is the way in: it lays the dark wall, then planks and battens clipped to it,
 * then the window, the stakes and last the two beams. Each piece gets its wood from Grain, with a
 * seed offset from the floor's own. The canvas's Clip is the state to watch, since Draw and Stake
 * both set it and put it back to null.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>A timber floor: vertical planks with battens, log beams with end grain, pointed stakes on top.</summary>
internal static class WoodTower
{
    /// <summary>
    /// Fills the whole wall first, so it shows as the dark seam wherever the planks leave a space.
    /// </summary>
    private static readonly Color Gap = Ink.Hex(0x4A2A18);
    private static readonly Color Plank = Ink.Hex(0xBE8549);
    private static readonly Color Log = Ink.Hex(0xA46A38);

    /// <summary>
    /// Wood is a gradient, 16% lighter at the top and 16% darker at the bottom, under noise with
    /// two unequal scales. Swapping the scales turns the grain from upright to lying; the gradient
    /// still runs top to bottom, so lying logs are also lit from above.
    /// </summary>
    public static Paint Grain(Color face, int seed, float top, float bottom, bool vertical = true) =>
        new NoisePaint(
            LinearGradient.Vertical(top, bottom, Ink.Lighten(face, 0.16f), face, Ink.Darken(face, 0.16f)),
            vertical ? 2.5f : 34f,
            vertical ? 34f : 2.5f,
            0.22f,
            seed,
            4);

    public static void Draw(PixelCanvas canvas, int seed)
    {
        // Only Planks draws from this generator; the other pieces vary through their seed alone.
        var random = new ArtRandom(seed);
        var wall = TowerLayout.Wall();
        TowerParts.Part(canvas, wall, Gap);
        canvas.Clip = wall;
        Planks(canvas, random, seed);
        Batten(canvas, 58f, seed + 5);
        Batten(canvas, 126f, seed + 6);
        // The stakes rise above the wall and the beams are laid out by their own bounds, so a clip
        // left on would cut them.
        canvas.Clip = null;

        Window(canvas, seed);
        for (int i = 0; i < TowerLayout.MerlonCount; i++)
        {
            Stake(canvas, TowerLayout.MerlonX(i), seed + 20 + i);
        }

        // The beams come last because they hide joints: the stakes' feet reach 6 units below
        // CorniceTop, and the planks run 2 units under each beam.
        Beam(canvas, TowerLayout.CorniceTop, TowerLayout.CorniceBottom, seed + 30);
        Beam(canvas, TowerLayout.PlinthTop, TowerLayout.Bottom, seed + 31);
    }

    private static void Planks(PixelCanvas canvas, ArtRandom random, int seed)
    {
        const int Count = 8;
        // Batten divides the wall by 8 as well to centre its nails, so a new Count must be changed
        // there too.
        float width = (TowerLayout.WallRight - TowerLayout.WallLeft) / Count;
        for (int i = 0; i < Count; i++)
        {
            float x = TowerLayout.WallLeft + i * width;
            // One draw sets both direction and strength: 0.06 lightens the plank by 6%, -0.06
            // darkens it by 6%.
            float tint = random.Range(-0.1f, 0.1f);
            var face = tint >= 0f ? Ink.Lighten(Plank, tint) : Ink.Darken(Plank, -tint);
            // One unit is left free on each side, so neighbouring planks show a 2 unit seam of Gap
            // between them.
            var plank = Shape.Rect(x + 1f, TowerLayout.CorniceBottom - 2f, width - 2f, TowerLayout.PlinthTop - TowerLayout.CorniceBottom + 4f);
            canvas.Fill(plank, Grain(face, seed + i * 13, TowerLayout.CorniceBottom, TowerLayout.PlinthTop));
            // A light strip on the left edge and a dark one on the right make each board look
            // raised.
            canvas.Fill(Shape.Rect(x + 1f, TowerLayout.CorniceBottom, 2f, TowerLayout.PlinthTop - TowerLayout.CorniceBottom), Color.White.WithAlpha(0.22f));
            canvas.Fill(Shape.Rect(x + width - 3.5f, TowerLayout.CorniceBottom, 2.5f, TowerLayout.PlinthTop - TowerLayout.CorniceBottom), Ink.Line.WithAlpha(0.2f));
            // A knot takes three more random values, so planks use up the generator unevenly. An
            // extra draw anywhere in this loop changes the look of the planks after it.
            if (random.Chance(0.45f))
            {
                float ky = random.Range(70f, 118f);
                float kx = x + width * 0.5f + random.Range(-3f, 3f);
                canvas.Fill(Shape.Ellipse(kx, ky, 3.5f, 5f), Ink.Darken(face, 0.3f));
                canvas.Fill(Shape.Ring(kx, ky, 5.5f, 1.2f), Ink.Darken(face, 0.2f).WithAlpha(0.7f));
            }
        }
    }

    private static void Batten(PixelCanvas canvas, float y, int seed)
    {
        // The strip is 10 units high, centred on y, and reaches 2 units past the wall on each
        // side.
        var batten = Shape.Rect(TowerLayout.WallLeft - 2f, y - 5f, TowerLayout.WallRight - TowerLayout.WallLeft + 4f, 10f);
        TowerParts.Part(canvas, batten, Grain(Ink.Darken(Plank, 0.12f), seed, y - 5f, y + 5f, vertical: false), 2.5f);
        TowerParts.Bevel(canvas, batten, y - 5f, y + 5f, 2f);
        float plank = (TowerLayout.WallRight - TowerLayout.WallLeft) / 8f;
        for (int i = 0; i < 8; i++)
        {
            // The half step puts the nail in the middle of its plank: nail 0 sits half a plank
            // from WallLeft, nail 7 half a plank from the right edge.
            float x = TowerLayout.WallLeft + plank * (i + 0.5f);
            canvas.Fill(Shape.Circle(x, y, 2f), Ink.Hex(0x3A3036));
            canvas.Fill(Shape.Circle(x - 0.6f, y - 0.6f, 0.9f), Ink.Hex(0xB0A8B0));
        }
    }

    private static void Stake(PixelCanvas canvas, float x, int seed)
    {
        float w = TowerLayout.MerlonWidth;
        // Five points, clockwise from the bottom left: straight sides up to shoulders at MerlonTop
        // + 10, then a tip 1 unit above MerlonTop.
        var stake = Shape.Polygon(
            new Vector2(x, TowerLayout.CorniceTop + 6f),
            new Vector2(x, TowerLayout.MerlonTop + 10f),
            new Vector2(x + w * 0.5f, TowerLayout.MerlonTop - 1f),
            new Vector2(x + w, TowerLayout.MerlonTop + 10f),
            new Vector2(x + w, TowerLayout.CorniceTop + 6f));
        TowerParts.Part(canvas, stake, Grain(Plank, seed, TowerLayout.MerlonTop, TowerLayout.CorniceTop));
        canvas.Clip = stake;
        // Only the left half is lightened, which with the dark line down the middle reads as a
        // ridge lit from the left.
        canvas.Fill(Shape.Polygon(new Vector2(x, TowerLayout.MerlonTop + 10f), new Vector2(x + w * 0.5f, TowerLayout.MerlonTop - 1f), new Vector2(x + w * 0.5f, TowerLayout.CorniceTop + 6f), new Vector2(x, TowerLayout.CorniceTop + 6f)), Color.White.WithAlpha(0.14f));
        canvas.Fill(Shape.Line(new Vector2(x + w * 0.5f, TowerLayout.MerlonTop + 2f), new Vector2(x + w * 0.5f, TowerLayout.CorniceTop + 6f), 2f), Ink.Line.WithAlpha(0.45f));
        // This clears the clip instead of restoring an earlier one, so a caller that needs its own
        // clip must set it again after Stake.
        canvas.Clip = null;
    }

    /// <summary>A round log lying across, with cut rings showing at both ends.</summary>
    private static void Beam(PixelCanvas canvas, float top, float bottom, int seed)
    {
        float h = bottom - top;
        // A corner radius of half the height makes each end a half circle, which the cut faces
        // below fit into.
        var log = Shape.RoundedRect(TowerLayout.Left, top, TowerLayout.Right - TowerLayout.Left, h, h * 0.5f);
        TowerParts.Part(canvas, log, Grain(Log, seed, top, bottom, vertical: false));
        TowerParts.Bevel(canvas, log, top, bottom, 3f, 0.35f, 0.35f);
        float cy = top + h * 0.5f;
        foreach (float cx in new[] { TowerLayout.Left + h * 0.5f, TowerLayout.Right - h * 0.5f })
        {
            // With a beam 20 high, the centre lies 10 in from the end, the disc has radius 9, the
            // rings 5.6 and 2.8, and the ink rim 9 again.
            var end = Shape.Circle(cx, cy, h * 0.5f - 1f);
            canvas.Fill(end, new RadialGradient(new Vector2(cx, cy), h * 0.5f, Ink.Hex(0xF0C68A), Ink.Hex(0xD9A461), Ink.Hex(0xA06A36)));
            canvas.Fill(Shape.Ring(cx, cy, h * 0.28f, 1.2f), Ink.Hex(0x8A5630, 0.8f));
            canvas.Fill(Shape.Ring(cx, cy, h * 0.14f, 1.2f), Ink.Hex(0x8A5630, 0.8f));
            canvas.Fill(Shape.Ring(cx, cy, h * 0.5f - 1f, 2.5f), Ink.Line);
        }
    }

    private static void Window(PixelCanvas canvas, int seed)
    {
        // Half of W, so the opening is centred on WindowX; changing W means changing this 20 as
        // well.
        float left = TowerLayout.WindowX - 20f;
        float top = TowerLayout.WindowTop + 4f;
        const float W = 40f;
        // Measured from the lowered top, so the opening still ends at WindowBottom while the frame
        // goes 6 units further on each side.
        float h = TowerLayout.WindowBottom - top;
        var frame = Shape.RoundedRect(left - 6f, top - 6f, W + 12f, h + 12f, 3f);
        TowerParts.Part(canvas, frame, Grain(Ink.Darken(Plank, 0.15f), seed + 50, top, top + h));
        var opening = Shape.RoundedRect(left, top, W, h, 2f);
        TowerParts.WindowInside(canvas, opening);

        // A cross of muntins and a little drip ledge on top.
        canvas.FillOutlined(Shape.Rect(TowerLayout.WindowX - 2f, top, 4f, h), Grain(Plank, seed + 51, top, top + h), Ink.Line, 1.5f);
        // The crossbar sits at 45% of the height, a little above the middle, and the 2 taken off
        // centres its 4 unit thickness there.
        canvas.FillOutlined(Shape.Rect(left, top + h * 0.45f - 2f, W, 4f), Grain(Plank, seed + 52, top, top + h, vertical: false), Ink.Line, 1.5f);
        // The ledge spans top - 11 to top - 3, so it overlaps the frame's upper edge by 3 units
        // and must be drawn after it.
        var ledge = Shape.RoundedRect(left - 10f, top - 11f, W + 20f, 8f, 2f);
        TowerParts.Part(canvas, ledge, Grain(Log, seed + 53, top - 11f, top - 3f, vertical: false), 2.5f);
        TowerParts.Bevel(canvas, ledge, top - 11f, top - 3f, 2f);
    }
}
