using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace Game.Content.Scenery;

/// <summary>The treasure advert: an open chest spilling light over a heap of coins, on a deep violet night.</summary>
internal static class TreasurePoster
{
    private const int W = AdPosterPainter.Width;
    private const int H = AdPosterPainter.Height;
    private const float X = W * 0.5f;

    private static readonly Color Wood = Color.FromHex(0x9A5226);
    private static readonly Color WoodDeep = Color.FromHex(0x5E2C14);
    private static readonly Color GoldLight = Color.FromHex(0xFFF2A0);
    private static readonly Color Gold = Color.FromHex(0xFFC83A);
    private static readonly Color GoldDeep = Color.FromHex(0xC47A14);

    public static PixelCanvas Draw()
    {
        var canvas = new PixelCanvas(W, H);
        canvas.FillAll(new RadialGradient(new Vector2(X, 150f), 440f, 330f, new GradientStop(0f, Color.FromHex(0x6E40C4)), new GradientStop(0.45f, Color.FromHex(0x3A2284)), new GradientStop(1f, Color.FromHex(0x120A34))));
        var glow = new Vector2(X, 128f);
        SunShinePainter.Draw(canvas, glow, 1.3f, 0.5f);
        Motes(canvas);
        Chest(canvas);
        Heap(canvas);
        Sparkles(canvas);
        return canvas;
    }

    /// <summary>Faint specks of light drifting in the dark round the edges.</summary>
    private static void Motes(PixelCanvas canvas)
    {
        var random = new ArtRandom(91);
        for (int i = 0; i < 40; i++)
        {
            float x = random.Range(4f, W - 4f);
            float y = random.Range(4f, 250f);
            canvas.Fill(Shape.Circle(x, y, random.Range(0.8f, 2f)), Color.FromHex(0xE8D8FF).WithAlpha(random.Range(0.25f, 0.6f)));
        }
    }

    private static void Chest(PixelCanvas canvas)
    {
        // The lid stands open behind the body, showing its dark lining framed in gold.
        var lid = Shape.RoundedRect(X - 96f, 46f, 192f, 92f, 30f).Intersect(Shape.Rect(0f, 0f, W, 132f));
        var body = Shape.RoundedRect(X - 104f, 128f, 208f, 110f, 8f);
        canvas.Fill(lid.Union(body).Dilate(4f), SceneryInk.Line);
        canvas.Fill(lid, LinearGradient.Vertical(46f, 132f, Color.FromHex(0xC0702E), WoodDeep));
        var lining = Shape.RoundedRect(X - 80f, 60f, 160f, 80f, 20f).Intersect(Shape.Rect(0f, 0f, W, 132f));
        canvas.Fill(lining.Dilate(2.5f), SceneryInk.Line);
        canvas.Fill(lining, LinearGradient.Vertical(60f, 132f, Color.FromHex(0x8A2450), Color.FromHex(0x4A0E30)));
        canvas.Fill(lid.Subtract(lid.Translate(0, 3)), Color.White.WithAlpha(0.35f));
        Strap(canvas, lid.Subtract(lining.Dilate(2.5f)), 46f, 132f);

        // The hoard inside, heaped over the rim and lighting the lining.
        var hoard = Shape.Ellipse(X, 132f, 96f, 18f);
        canvas.Fill(hoard.Dilate(2.5f), SceneryInk.Line);
        canvas.Fill(hoard, LinearGradient.Vertical(114f, 150f, GoldLight, Gold, GoldDeep));
        Sky.Glow(canvas, new Vector2(X, 120f), 150f, Color.FromHex(0xFFE6A0), 0.85f, 0.35f, 0.3f);

        canvas.Fill(body, new NoisePaint(LinearGradient.Vertical(128f, 238f, Wood, WoodDeep), 40f, 3f, 0.12f, 92, 2));
        canvas.Clip = body;
        for (int i = 1; i < 4; i++)
        {
            float y = 128f + i * 27f;
            canvas.Fill(Shape.Rect(X - 104f, y, 208f, 2.5f), SceneryInk.Line.WithAlpha(0.6f));
            canvas.Fill(Shape.Rect(X - 104f, y + 2.5f, 208f, 1.5f), Color.FromHex(0xD08A4A).WithAlpha(0.5f));
        }

        canvas.Fill(Shape.Rect(X - 104f, 128f, 208f, 12f), Color.FromHex(0x2A1008).WithAlpha(0.45f));
        canvas.Clip = null;
        foreach (float x in (ReadOnlySpan<float>)[X - 104f, X + 74f])
        {
            Strap(canvas, Shape.RoundedRect(x, 128f, 30f, 110f, 4f), 128f, 238f);
        }

        Strap(canvas, Shape.RoundedRect(X - 104f, 128f, 208f, 14f, 4f), 128f, 142f);
        Lock(canvas, X, 152f);
    }

    private static void Strap(PixelCanvas canvas, Mask strap, float top, float bottom)
    {
        canvas.Fill(strap.Dilate(2f), SceneryInk.Line);
        canvas.Fill(strap, LinearGradient.Vertical(top, bottom, GoldLight, Gold, GoldDeep));
        canvas.Fill(strap.Subtract(strap.Translate(0, 2)), Color.White.WithAlpha(0.6f));
    }

    private static void Lock(PixelCanvas canvas, float x, float y)
    {
        var plate = Shape.RoundedRect(x - 18f, y - 14f, 36f, 38f, 8f);
        canvas.Fill(plate.Dilate(3f), SceneryInk.Line);
        canvas.Fill(plate, LinearGradient.Vertical(y - 14f, y + 24f, GoldLight, Gold, GoldDeep));
        var hole = Shape.Circle(x, y + 2f, 5f).Union(Shape.Polygon(new Vector2(x - 3f, y + 4f), new Vector2(x + 3f, y + 4f), new Vector2(x + 4.5f, y + 15f), new Vector2(x - 4.5f, y + 15f)));
        canvas.Fill(hole, SceneryInk.Line);
        canvas.Fill(plate.Subtract(plate.Translate(0, 2)), Color.White.WithAlpha(0.7f));
    }

    /// <summary>A mound of flat coins in front of the chest, back rows first so the near ones lie over them.</summary>
    private static void Heap(PixelCanvas canvas)
    {
        var mound = Shape.Ellipse(X, 300f, 250f, 86f).Intersect(Shape.Rect(0f, 0f, W, 296f));
        canvas.Fill(mound.Dilate(3f), SceneryInk.Line);
        canvas.Fill(mound, LinearGradient.Vertical(214f, 296f, Gold, GoldDeep, Color.FromHex(0x7A420E)));

        var random = new ArtRandom(93);
        for (float y = 220f; y < 300f; y += 9f)
        {
            // Only where the mound is, a little inside its edge.
            float t = (y - 300f) / 86f;
            float half = 250f * MathF.Sqrt(MathF.Max(0f, 1f - t * t)) - 18f;
            for (float x = X - half + random.Range(0f, 20f); x < X + half; x += random.Range(24f, 32f))
            {
                FlatCoin(canvas, x, y + random.Range(-3f, 3f), random.Range(12f, 15f), random.Range(-0.25f, 0.25f));
            }
        }

        // A few stand on edge, showing their stamped faces.
        var coin = AdPosterPainter.Half(CoinPainter.Draw());
        AdPosterPainter.Place(canvas, coin, 168f, 210f, 1f, -0.35f);
        AdPosterPainter.Place(canvas, coin, 420f, 214f, 1.1f, 0.3f);
        AdPosterPainter.Place(canvas, coin, 300f, 236f, 0.9f, 0.1f);
        AdPosterPainter.Place(canvas, coin, 478f, 262f, 0.8f, -0.2f);
        AdPosterPainter.Place(canvas, coin, 110f, 268f, 0.8f, 0.25f);
        Bits.Gem(canvas, 236f, 250f, 10f, Color.FromHex(0xE0304A));
        Bits.Gem(canvas, 392f, 262f, 9f, Color.FromHex(0x2E9CE8));
        Bits.Gem(canvas, 528f, 244f, 8f, Color.FromHex(0x3ED070));
    }

    private static void FlatCoin(PixelCanvas canvas, float x, float y, float radius, float tilt)
    {
        var edge = Shape.Ellipse(x, y + 3f, radius, radius * 0.42f, tilt);
        var face = Shape.Ellipse(x, y, radius, radius * 0.42f, tilt);
        canvas.Fill(face.Union(edge).Dilate(1.8f), SceneryInk.Line);
        canvas.Fill(edge, GoldDeep);
        canvas.Fill(face, LinearGradient.Vertical(y - radius * 0.42f, y + radius * 0.42f, GoldLight, Gold));
        canvas.Fill(Shape.Ellipse(x, y, radius * 0.6f, radius * 0.24f, tilt), Color.FromHex(0xE8A020).WithAlpha(0.6f));
    }

    private static void Sparkles(PixelCanvas canvas)
    {
        (float X, float Y, float Size)[] sparkles =
        [
            (214f, 92f, 14f), (430f, 76f, 12f), (262f, 200f, 10f), (360f, 112f, 9f), (508f, 196f, 11f),
            (130f, 182f, 8f), (560f, 120f, 8f), (84f, 60f, 7f), (320f, 30f, 9f),
        ];
        foreach (var (x, y, size) in sparkles)
        {
            AdPosterPainter.Sparkle(canvas, x, y, size, Color.FromHex(0xFFE8A0));
        }
    }
}
