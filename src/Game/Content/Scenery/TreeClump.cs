/*
 * Draws one tree in a single call, with every part but the outline measured in multiples of size.
 * The stem and canopy masks are joined for the outline, then painted stem first so that the leaves
 * hide its top.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>A round leafy tree: a short trunk under a canopy of three puffs, outlined and lit from the upper left.</summary>
internal static class TreeClump
{
    public static void Draw(PixelCanvas canvas, float x, float ground, float size, Color leaf, Color outline, Color trunk)
    {
        // The stem reaches from 0.9 of size above the ground to 0.05 below it, so its foot is sunk
        // in: at size 100, 90 up and 5 down.
        var stem = Shape.RoundedRect(x - size * 0.12f, ground - size * 0.9f, size * 0.24f, size * 0.95f, size * 0.06f);
        float cy = ground - size * 1.25f;
        var canopy = Shape.Circle(x, cy - size * 0.3f, size * 0.55f)
            .Union(Shape.Circle(x - size * 0.42f, cy + size * 0.08f, size * 0.45f))
            .Union(Shape.Circle(x + size * 0.44f, cy + size * 0.1f, size * 0.42f));
        canvas.Fill(stem.Union(canopy).Dilate(2f), outline);
        canvas.Fill(stem, LinearGradient.Horizontal(x - size * 0.12f, x + size * 0.12f, SceneryInk.Lighten(trunk, 0.2f), SceneryInk.Darken(trunk, 0.3f)));
        canvas.Fill(canopy, new RadialGradient(new Vector2(x - size * 0.3f, cy - size * 0.5f), size * 1.3f, SceneryInk.Lighten(leaf, 0.3f), leaf, SceneryInk.Darken(leaf, 0.35f)));
        // The intersection keeps the highlight from spilling outside the leaves.
        canvas.Fill(Shape.Circle(x - size * 0.18f, cy - size * 0.5f, size * 0.2f).Intersect(canopy), Color.White.WithAlpha(0.22f));
    }
}
