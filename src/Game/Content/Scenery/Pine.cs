/*
 * Paints one fir standing at a given ground row, with every measure scaled from its height. The
 * first loop builds the tier shapes and joins them with the trunk, so that a single outline can be
 * laid under the whole tree. The second loop colours the tiers from top to bottom, each lower tier
 * and its snow covering the hem of the one above.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>A snowy fir: three stacked tiers on a short trunk, each tier capped with snow.</summary>
internal static class Pine
{
    public static void Draw(PixelCanvas canvas, float x, float ground, float height, Color needles, Color snow, Color outline)
    {
        float w = height * 0.34f;
        // The trunk goes 3 pixels below the ground row.
        var trunk = Shape.Rect(x - w * 0.14f, ground - height * 0.2f, w * 0.28f, height * 0.2f + 3f);
        var tree = trunk;
        var tiers = new Mask[3];
        for (int i = 0; i < 3; i++)
        {
            // For height 100 the tiers start 100, 76 and 52 above the ground and end 64, 34 and 4
            // above it, so neighbours overlap by 12 and 18.
            float top = ground - height + i * height * 0.24f;
            float bottom = top + height * (0.36f + i * 0.06f);
            float half = w * (0.55f + i * 0.22f);
            tiers[i] = Shape.Polygon(new Vector2(x, top), new Vector2(x + half, bottom), new Vector2(x + half * 0.5f, bottom - 2f), new Vector2(x, bottom + 1f), new Vector2(x - half * 0.5f, bottom - 2f), new Vector2(x - half, bottom));
            tree = tree.Union(tiers[i]);
        }

        canvas.Fill(tree.Dilate(2f), outline);
        canvas.Fill(trunk, Color.FromHex(0x4A3030));
        for (int i = 0; i < 3; i++)
        {
            // These two formulas must match the first loop, or the snow slips off its tier.
            float top = ground - height + i * height * 0.24f;
            float bottom = top + height * (0.36f + i * 0.06f);
            canvas.Fill(tiers[i], LinearGradient.Horizontal(x - w, x + w, SceneryInk.Lighten(needles, 0.18f), needles, SceneryInk.Darken(needles, 0.35f)));
            if (i < 2)
            {
                canvas.Fill(tiers[i].Subtract(tiers[i].Translate(0, 3)).Translate(0, 1), SceneryInk.Darken(needles, 0.4f));
            }

            float capBottom = top + (bottom - top) * 0.42f;
            var cap = Shape.Polygon(
                new Vector2(x, top - 1f),
                new Vector2(x + w * (0.28f + i * 0.1f), capBottom),
                new Vector2(x + w * 0.1f, capBottom - 3f),
                new Vector2(x - w * 0.05f, capBottom + 2f),
                new Vector2(x - w * (0.28f + i * 0.1f), capBottom - 1f));
            // The cap is drawn wider than the tier and cut to it: for height 100 the top cap
            // reaches 9.5 to each side where the tier is only about 7.9 wide.
            canvas.Fill(cap.Intersect(tiers[i].Dilate(1f)), snow);
        }
    }
}
