/*
 * Paints one floor of a plated tower in the colours of a MetalStyle, with positions taken from
 * TowerLayout. Draw lays a dark wall, covers it with plates, then adds the porthole, the blocks on
 * top and two girders. The girders come last because they hide the feet of the blocks and the
 * outer edges of the plates. The seed is passed on with a different offset per piece kind, so the
 * brushed grain varies over the floor. The helpers share the canvas clip, and those that set it
 * put it back before they return.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>A plated floor: riveted panels with a sheen, girder bands, a porthole, chamfered blocks on top.</summary>
internal static class MetalTower
{
    /// <summary>
    /// Runs a vertical gradient from 28% lighter through the plain face to 22% darker, with seeded
    /// noise over it. Pass the top and bottom of the shape being filled, in canvas units, so that
    /// it gets the whole range of shading.
    /// </summary>
    public static Paint Brushed(Color face, int seed, float top, float bottom) =>
        new NoisePaint(LinearGradient.Vertical(top, bottom, Ink.Lighten(face, 0.28f), face, Ink.Darken(face, 0.22f)), 40f, 1.6f, 0.07f, seed, 2);

    public static void Draw(PixelCanvas canvas, int seed, MetalStyle style)
    {
        var wall = TowerLayout.Wall();
        // The darkened wall is what shows through the gaps between the plates.
        TowerParts.Part(canvas, wall, Ink.Darken(style.Plate, 0.5f));
        canvas.Clip = wall;
        Plates(canvas, seed, style);
        canvas.Clip = null;

        // The clip is null again by now, which matters because Porthole and Girder end by setting
        // it to null rather than restoring it.
        Porthole(canvas, style);
        for (int i = 0; i < TowerLayout.MerlonCount; i++)
        {
            Block(canvas, TowerLayout.MerlonX(i), seed + 10 + i, style);
        }

        Girder(canvas, TowerLayout.Cornice(2f), TowerLayout.CorniceTop, TowerLayout.CorniceBottom, seed + 20, style, stripes: false);
        // Only the foot of the floor can be striped: MetalStyle.Steel asks for it, while SemiGold
        // gets the riveted band at both ends.
        Girder(canvas, TowerLayout.Plinth(2f), TowerLayout.PlinthTop, TowerLayout.Bottom, seed + 21, style, style.Stripes);
    }

    private static void Plates(PixelCanvas canvas, int seed, MetalStyle style)
    {
        // Three columns by two rows. The outer rows reach 2 units past the cornice and plinth
        // edges; after the 1.5 inset below, half a unit still tucks behind each girder.
        float[] xs = [TowerLayout.WallLeft, 72f, 128f, TowerLayout.WallRight];
        float[] ys = [TowerLayout.CorniceBottom - 2f, 92f, TowerLayout.PlinthTop + 2f];
        for (int c = 0; c < 3; c++)
        {
            for (int r = 0; r < 2; r++)
            {
                // An inset of 1.5 on every side leaves a 3-unit dark seam between neighbours. The
                // middle column, 72 to 128, gives plates from 73.5 to 126.5.
                float x0 = xs[c] + 1.5f, x1 = xs[c + 1] - 1.5f;
                float y0 = ys[r] + 1.5f, y1 = ys[r + 1] - 1.5f;
                var plate = Shape.RoundedRect(x0, y0, x1 - x0, y1 - y0, 3f);
                // Plates alternate like a chessboard, the odd ones 6% darker, so neighbours stay
                // distinct.
                var face = (c + r) % 2 == 0 ? style.Plate : Ink.Darken(style.Plate, 0.06f);
                canvas.Fill(plate, Brushed(face, seed + c * 5 + r, y0, y1));

                // A diagonal sheen across each plate.
                var previous = canvas.Clip;
                // The sheen is confined to the plate and to the wall clip already in force. Its
                // foot leans 20 units left and can pass the plate's side. The wall clip is then
                // restored for the bevel and rivets.
                canvas.Clip = plate.Intersect(previous ?? plate);
                float mid = (x0 + x1) * 0.5f;
                canvas.Fill(Shape.Polygon(new Vector2(mid - 10f, y0), new Vector2(mid + 4f, y0), new Vector2(mid - 16f, y1), new Vector2(mid - 30f, y1)), Color.White.WithAlpha(0.16f));
                canvas.Fill(Shape.Polygon(new Vector2(mid + 8f, y0), new Vector2(mid + 12f, y0), new Vector2(mid - 8f, y1), new Vector2(mid - 12f, y1)), Color.White.WithAlpha(0.12f));
                canvas.Clip = previous;
                TowerParts.Bevel(canvas, plate, y0, y1, 2f, 0.4f, 0.35f);
                // Four rivets per row: the step is a third of the width less 12, and the bound has
                // one unit to spare for rounding. A 53-wide plate from 73.5 puts them at 79.5,
                // 93.2, 106.8 and 120.5. The plate must be wider than 12, since a step of zero
                // would never end the loop.
                for (float x = x0 + 6f; x <= x1 - 5f; x += (x1 - x0 - 12f) / 3f)
                {
                    TowerParts.Rivet(canvas, x, y0 + 5f, 2.2f, style.Rivet);
                    TowerParts.Rivet(canvas, x, y1 - 5f, 2.2f, style.Rivet);
                }
            }
        }
    }

    private static void Block(PixelCanvas canvas, float x, int seed, MetalStyle style)
    {
        float w = TowerLayout.MerlonWidth;
        float top = TowerLayout.MerlonTop;
        // The foot goes 6 units below the cornice top, where the cornice girder drawn later covers
        // it.
        float bottom = TowerLayout.CorniceTop + 6f;
        const float Chamfer = 6f;
        var block = Shape.Polygon(
            new Vector2(x, bottom),
            new Vector2(x, top + Chamfer),
            new Vector2(x + Chamfer, top),
            new Vector2(x + w - Chamfer, top),
            new Vector2(x + w, top + Chamfer),
            new Vector2(x + w, bottom));
        TowerParts.Part(canvas, block, Brushed(style.Plate, seed, top, bottom));
        TowerParts.Bevel(canvas, block, top, bottom, 3f);
        canvas.FillOutlined(Shape.Rect(x + 3f, top + 9f, w - 6f, 4f), style.Trim, Ink.Line, 1.5f);
        TowerParts.Rivet(canvas, x + 7f, top + 17f, 2f, style.Rivet);
        TowerParts.Rivet(canvas, x + w - 7f, top + 17f, 2f, style.Rivet);
    }

    private static void Girder(PixelCanvas canvas, Mask band, float top, float bottom, int seed, MetalStyle style, bool stripes)
    {
        TowerParts.Part(canvas, band, Brushed(style.Trim, seed, top, bottom));
        canvas.Clip = band;
        if (stripes)
        {
            // Yellow and black warning stripes along the foot of the floor.
            canvas.Fill(Shape.Rect(TowerLayout.Left, top + 4f, TowerLayout.Right - TowerLayout.Left, bottom - top - 8f), Ink.Hex(0xF2C230));
            // Each dark stripe is 9 wide in a period of 18, so dark and yellow are equal. Starting
            // 20 left of the edge lets the slanted stripes fill the corner, and the clip cuts off
            // the excess.
            for (float x = TowerLayout.Left - 20f; x < TowerLayout.Right; x += 18f)
            {
                canvas.Fill(Shape.Polygon(new Vector2(x, bottom - 4f), new Vector2(x + 9f, bottom - 4f), new Vector2(x + 17f, top + 4f), new Vector2(x + 8f, top + 4f)), Ink.Hex(0x2A2428));
            }

            // These ink lines straddle the edges of the yellow field at top + 4 and bottom - 4,
            // covering the stripe ends.
            canvas.Fill(Shape.Rect(TowerLayout.Left, top + 3f, TowerLayout.Right - TowerLayout.Left, 2f), Ink.Line);
            canvas.Fill(Shape.Rect(TowerLayout.Left, bottom - 5f, TowerLayout.Right - TowerLayout.Left, 2f), Ink.Line);
        }
        else
        {
            canvas.Fill(Shape.Rect(TowerLayout.Left, top + 4f, TowerLayout.Right - TowerLayout.Left, 1.5f), Ink.Line.WithAlpha(0.5f));
            canvas.Fill(Shape.Rect(TowerLayout.Left, bottom - 5.5f, TowerLayout.Right - TowerLayout.Left, 1.5f), Ink.Line.WithAlpha(0.5f));
            for (float x = TowerLayout.Left + 10f; x < TowerLayout.Right - 5f; x += 19.6f)
            {
                TowerParts.Rivet(canvas, x, (top + bottom) * 0.5f, 2.3f, style.Rivet);
            }
        }

        canvas.Clip = null;
        TowerParts.Bevel(canvas, band, top, bottom, 2.5f, 0.5f, 0.35f);
    }

    private static void Porthole(PixelCanvas canvas, MetalStyle style)
    {
        float cx = TowerLayout.WindowX;
        float cy = (TowerLayout.WindowTop + TowerLayout.WindowBottom) * 0.5f;
        const float R = 23f;
        TowerParts.Part(canvas, Shape.Circle(cx, cy, R + 7f), new LinearGradient(new Vector2(cx - R, cy - R), new Vector2(cx + R, cy + R), Ink.Lighten(style.Trim, 0.5f), style.Trim, Ink.Darken(style.Trim, 0.4f)));
        var glass = Shape.Circle(cx, cy, R);
        // The centre is moved 10 units up and left, so the farthest glass is 33 away, within the
        // gradient's radius of 34.5.
        canvas.Fill(glass, new RadialGradient(new Vector2(cx - 6f, cy - 8f), R * 1.5f, Ink.Lighten(style.Glass, 0.3f), style.Glass, Ink.Darken(style.Glass, 0.6f)));
        canvas.Clip = glass;
        canvas.Fill(Shape.Polygon(new Vector2(cx - 20f, cy + 2f), new Vector2(cx + 2f, cy - 22f), new Vector2(cx + 10f, cy - 18f), new Vector2(cx - 14f, cy + 10f)), Color.White.WithAlpha(0.28f));
        canvas.Fill(Shape.Ellipse(cx - 9f, cy - 10f, 5f, 3f, -0.8f), Color.White.WithAlpha(0.75f));
        // The clip must go before the rivets, which sit at radius 26.5, outside the glass of
        // radius 23.
        canvas.Clip = null;
        canvas.Fill(Shape.Ring(cx, cy, R, 3f), Ink.Line);
        for (int i = 0; i < 8; i++)
        {
            // The half step of 22.5 degrees keeps rivets off the exact top, bottom and sides.
            float angle = i * MathF.PI / 4f + MathF.PI / 8f;
            TowerParts.Rivet(canvas, cx + MathF.Cos(angle) * (R + 3.5f), cy + MathF.Sin(angle) * (R + 3.5f), 1.8f, style.Rivet);
        }
    }
}
