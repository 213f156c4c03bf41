using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace Game.Content.Scenery;

/// <summary>Puffy cartoon clouds: a flat-bottomed body of round bumps, lit from above, with a soft rim.</summary>
internal static class Cloud
{
    public static void Draw(PixelCanvas canvas, float cx, float bottom, float width, float height, int seed, Color light, Color shade, Color rim, float opacity = 1f)
    {
        // Drawn on a small layer of its own so a distant cloud can fade as a whole.
        int ox = (int)MathF.Floor(cx - width * 0.5f - 8f);
        int oy = (int)MathF.Floor(bottom - height * 1.3f - 8f);
        var layer = new PixelCanvas((int)width + 16, (int)(height * 1.3f) + 16);
        cx -= ox;
        bottom -= oy;
        var random = new ArtRandom(seed);
        float half = width * 0.5f;
        var body = Shape.Box(new Vector2(cx, bottom - height * 0.2f), half, height * 0.2f, height * 0.2f);
        int bumps = Math.Max(3, (int)(width / (height * 0.55f)));
        var tops = new Vector3[bumps];
        for (int i = 0; i < bumps; i++)
        {
            float t = (i + 0.5f) / bumps;
            float arch = MathF.Sin(t * MathF.PI);
            float r = height * (0.26f + 0.32f * arch) * random.Range(0.85f, 1.1f);
            float x = cx - half + r * 0.7f + (width - r * 1.4f) * t;
            float y = bottom - height * 0.25f - r * 0.55f * arch - height * 0.1f;
            tops[i] = new Vector3(x, y, r);
            body = body.Union(Shape.Circle(x, y, r));
        }

        layer.Fill(body.Dilate(2.5f), rim);
        layer.Fill(body, LinearGradient.Vertical(bottom - height, bottom, light, light, shade));
        foreach (var top in tops)
        {
            // Each bump catches a little light on its upper left.
            var glint = Shape.Circle(top.X - top.Z * 0.22f, top.Y - top.Z * 0.25f, top.Z * 0.62f);
            layer.Fill(glint.Intersect(body), Color.White.WithAlpha(0.35f));
        }

        layer.Fill(body.Subtract(body.Translate(0, -(int)(height * 0.12f))), SceneryInk.Alpha(shade, 0.6f));
        canvas.Draw(layer, ox, oy, BlendMode.Normal, opacity);
    }
}
