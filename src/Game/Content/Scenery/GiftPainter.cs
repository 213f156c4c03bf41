using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace Game.Content.Scenery;

/// <summary>
/// A wrapped present: a spotted box under a wider lid, a ribbon crossing both and a bow on top; also the same box with
/// its lid off and light pouring out, and the lid alone, all in one frame so they lie over each other exactly.
/// </summary>
internal static class GiftPainter
{
    public const int Size = 96;

    /// <summary>The daily gift's boxes are drawn at twice the small present's size.</summary>
    public const int BoxSize = 192;

    /// <summary>Outlines are in canvas pixels at the small size, to match the coin's.</summary>
    private const float Ink = 3.5f;

    private static readonly Color Inside = Color.FromHex(0x3A1424);
    private static readonly Color LightCore = Color.FromHex(0xFFFBE6);
    private static readonly Color LightGold = Color.FromHex(0xFFD85A);

    /// <summary>The small red present with a gold ribbon.</summary>
    public static PixelCanvas Draw() => Draw(GiftWrap.Ruby, Size, GiftPart.Closed);

    public static PixelCanvas Draw(GiftWrap wrap, int size, GiftPart part)
    {
        var canvas = new PixelCanvas(size, size);
        float k = size / (float)Size;

        // Local units: the box spans -29 to 29 across, the bow tops out near -36 and the box bottom is at 38.
        var s = new Pen(size * 0.5f, 47f * k, 1.12f * k);
        var box = s.Rect(-29f, -2f, 29f, 38f, 4f);
        var lid = s.Rect(-34f, -15f, 34f, 1f, 4f);
        var leftLoop = s.Ellipse(-15f, -25f, 15f, 9f, 0.5f);
        var rightLoop = s.Ellipse(15f, -25f, 15f, 9f, -0.5f);
        var knot = s.Rect(-7f, -24f, 7f, -12f, 4f);
        var bow = leftLoop.Union(rightLoop).Union(knot);
        switch (part)
        {
            case GiftPart.Closed:
                canvas.Fill(box.Union(lid).Union(bow).Dilate(Ink * k), SceneryInk.Line);
                Box(canvas, s, box, wrap, k, lidOn: true);
                Lid(canvas, s, lid, wrap, k);
                Bow(canvas, s, leftLoop, rightLoop, knot, wrap, k);
                break;
            case GiftPart.Open:
                var back = s.Poly(-29f, -2f, 29f, -2f, 25f, -10f, -25f, -10f);
                canvas.Fill(box.Union(back).Dilate(Ink * k), SceneryInk.Line);
                canvas.Fill(back, s.Linear(0f, -10f, 0f, -2f, Inside, SceneryInk.Darken(wrap.Deep, 0.5f)));
                Box(canvas, s, box, wrap, k, lidOn: false);
                Light(canvas, s, k);
                break;
            default:
                canvas.Fill(lid.Union(bow).Dilate(Ink * k), SceneryInk.Line);
                Lid(canvas, s, lid, wrap, k);
                Bow(canvas, s, leftLoop, rightLoop, knot, wrap, k);
                break;
        }

        return canvas;
    }

    private static void Box(PixelCanvas canvas, Pen s, Mask box, GiftWrap wrap, float k, bool lidOn)
    {
        canvas.Fill(box, s.Linear(0f, -2f, 0f, 38f, wrap.Face, wrap.Deep));
        canvas.Clip = box;

        // Paper spots, in a loose diagonal grid so the box reads as wrapping rather than paint.
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 5; col++)
            {
                canvas.Fill(s.Circle(-32f + col * 16f + (row & 1) * 8f, 7f + row * 12f, 2.6f), wrap.Light.WithAlpha(0.75f));
            }
        }

        // The side away from the light, then the lid's shadow along the top, or with the lid off the rim lit from inside.
        canvas.Fill(s.Rect(16f, -2f, 30f, 38f), wrap.Deep.WithAlpha(0.35f));
        canvas.Fill(s.Rect(-29f, -2f, 29f, 3f), lidOn ? SceneryInk.Darken(wrap.Deep, 0.4f).WithAlpha(0.6f) : LightGold.WithAlpha(0.45f));
        canvas.Clip = null;

        // The ribbon crosses on the front: the upright band over the one going round.
        var across = s.Rect(-29f, 14f, 29f, 24f);
        var upright = s.Rect(-6f, -2f, 6f, 38f);
        RibbonBand(canvas, across.Intersect(box), s.Linear(0f, 14f, 0f, 24f, wrap.RibbonLight, wrap.Ribbon, wrap.RibbonDeep), box, k);
        RibbonBand(canvas, upright, s.Linear(-6f, 0f, 6f, 0f, wrap.RibbonLight, wrap.Ribbon, wrap.RibbonDeep), box, k);
        canvas.Fill(s.Rect(-6f, -2f, 6f, 3f), wrap.RibbonDeep.WithAlpha(0.6f));
        canvas.Fill(box.Subtract(box.Translate(0, Px(2f, k))), Color.White.WithAlpha(0.3f));
    }

    private static void Lid(PixelCanvas canvas, Pen s, Mask lid, GiftWrap wrap, float k)
    {
        canvas.Fill(lid, s.Linear(0f, -15f, 0f, 1f, wrap.Light, wrap.Face, wrap.Deep));
        RibbonBand(canvas, s.Rect(-6.5f, -15f, 6.5f, 1f).Intersect(lid), s.Linear(-6.5f, 0f, 6.5f, 0f, wrap.RibbonLight, wrap.Ribbon, wrap.RibbonDeep), lid, k);
        canvas.Fill(lid.Subtract(lid.Translate(0, Px(3f, k))), Color.White.WithAlpha(0.55f));
        canvas.Fill(lid.Subtract(lid.Translate(0, -Px(3f, k))), wrap.Deep.WithAlpha(0.7f));
    }

    private static void Bow(PixelCanvas canvas, Pen s, Mask leftLoop, Mask rightLoop, Mask knot, GiftWrap wrap, float k)
    {
        Loop(canvas, s, leftLoop, -17f, 0.5f, wrap, k);
        Loop(canvas, s, rightLoop, 17f, -0.5f, wrap, k);
        canvas.Fill(knot.Dilate(2.5f * k), SceneryInk.Line);
        canvas.Fill(knot, s.Linear(0f, -24f, 0f, -12f, wrap.RibbonLight, wrap.Ribbon, wrap.RibbonDeep));
        canvas.Fill(s.Ellipse(-2f, -20.5f, 3f, 1.6f), Color.White.WithAlpha(0.8f));
        var glint = s.P(-24f, -10f);
        CoinPainter.Glint(canvas, glint.X, glint.Y, 9f * k);
    }

    /// <summary>A band of ribbon with a thin dark edge, kept within the piece it is tied round.</summary>
    private static void RibbonBand(PixelCanvas canvas, Mask band, Paint paint, Mask within, float k)
    {
        canvas.Fill(band.Dilate(1.5f * k).Intersect(within), SceneryInk.Line.WithAlpha(0.7f));
        canvas.Fill(band, paint);
    }

    private static void Loop(PixelCanvas canvas, Pen s, Mask loop, float x, float tilt, GiftWrap wrap, float k)
    {
        canvas.Fill(loop, s.Radial(x, -30f, 16f, wrap.RibbonLight, wrap.Ribbon, wrap.RibbonDeep));

        // Looking into the loop: a darker fold towards its outer end.
        canvas.Fill(s.Ellipse(x, -23f, 6f, 3.5f, tilt).Intersect(loop), wrap.RibbonDeep);
        canvas.Fill(loop.Subtract(loop.Translate(0, Px(2f, k))), Color.White.WithAlpha(0.5f));
    }

    /// <summary>Light welling up out of the open box: a glow over its mouth and three soft beams fanning upwards.</summary>
    private static void Light(PixelCanvas canvas, Pen s, float k)
    {
        var beams = s.Poly(-24f, -4f, -40f, -44f, -22f, -46f, -12f, -6f)
            .Union(s.Poly(-8f, -6f, -10f, -46f, 10f, -46f, 8f, -6f))
            .Union(s.Poly(12f, -6f, 22f, -46f, 40f, -44f, 24f, -4f))
            .Blur(2.5f * k);
        canvas.Fill(beams, s.Linear(0f, -4f, 0f, -46f, LightCore.WithAlpha(0.9f), LightGold.WithAlpha(0.45f), LightGold.WithAlpha(0f)), BlendMode.Add);
        canvas.Fill(s.Ellipse(0f, -6f, 30f, 9f).Blur(3f * k), s.Radial(0f, -6f, 30f, LightCore, LightGold.WithAlpha(0.6f), LightGold.WithAlpha(0f)), BlendMode.Add);
    }

    private static int Px(float pixels, float k) => Math.Max(1, (int)MathF.Round(pixels * k));
}
