/*
 * Merges the trunk and any arms into one mask, then outlines and shades that mask as a whole, so
 * the joints show no seams. Ribs, a highlight and a pink dot go on last.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>A tall cactus with up to two bent arms, ribbed and outlined.</summary>
internal static class Cactus
{
    public static void Draw(PixelCanvas canvas, float x, float ground, float height, bool leftArm, bool rightArm, Color outline)
    {
        float w = height * 0.17f;
        // The extra 4 pixels sink the rounded foot below the ground row.
        var body = Shape.RoundedRect(x - w * 0.5f, ground - height, w, height + 4f, w * 0.5f);
        if (leftArm)
        {
            float ay = ground - height * 0.45f;
            // Each arm is a crosspiece overlapping the trunk plus an upright. At height 100, w is
            // 17 and this arm leaves 45 above ground and tops out at 73.
            body = body.Union(Shape.RoundedRect(x - w * 1.6f, ay, w * 1.3f, w * 0.75f, w * 0.37f))
                .Union(Shape.RoundedRect(x - w * 1.6f, ay - height * 0.28f, w * 0.75f, height * 0.28f + w * 0.75f, w * 0.37f));
        }

        if (rightArm)
        {
            float ay = ground - height * 0.6f;
            body = body.Union(Shape.RoundedRect(x + w * 0.3f, ay, w * 1.3f, w * 0.75f, w * 0.37f))
                .Union(Shape.RoundedRect(x + w * 0.85f, ay - height * 0.22f, w * 0.75f, height * 0.22f + w * 0.75f, w * 0.37f));
        }

        canvas.Fill(body.Dilate(2.5f), outline);
        // The gradient spans 1.6 w each side, exactly the reach of the arms.
        canvas.Fill(body, LinearGradient.Horizontal(x - w * 1.6f, x + w * 1.6f, Color.FromHex(0x7CC35A), Color.FromHex(0x4E9A44), Color.FromHex(0x2F6A34)));
        for (int i = -1; i <= 1; i += 2)
        {
            var rib = Shape.Line(new Vector2(x + i * w * 0.18f, ground - height + w * 0.5f), new Vector2(x + i * w * 0.18f, ground), 1.6f);
            // Clipping to the body keeps the ribs inside the silhouette.
            canvas.Fill(rib.Intersect(body), Color.FromHex(0x2E6030).WithAlpha(0.6f));
        }

        canvas.Fill(Shape.RoundedRect(x - w * 0.32f, ground - height + w * 0.3f, w * 0.16f, height * 0.5f, w * 0.08f), Color.White.WithAlpha(0.3f));
        canvas.Fill(Shape.Circle(x + w * 0.05f, ground - height + w * 0.1f, w * 0.22f), Color.FromHex(0xFF7FA8));
    }
}
