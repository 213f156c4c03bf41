using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace Game.Content.Scenery;

/// <summary>A wrapped present, 96 x 96: a spotted box under a wider lid, a golden ribbon crossing both and a bow on top.</summary>
internal static class GiftPainter
{
    public const int Size = 96;

    /// <summary>Outlines are in canvas pixels whatever the pen's scale, to match the coin's.</summary>
    private const float Ink = 3.5f;

    private static readonly Color Wrap = Color.FromHex(0xF2455E);
    private static readonly Color WrapLight = Color.FromHex(0xFF8A96);
    private static readonly Color WrapDeep = Color.FromHex(0xB01E40);
    private static readonly Color RibbonLight = Color.FromHex(0xFFF4A0);
    private static readonly Color Ribbon = Color.FromHex(0xFFCB34);
    private static readonly Color RibbonDeep = Color.FromHex(0xD88A12);

    public static PixelCanvas Draw()
    {
        var canvas = new PixelCanvas(Size, Size);

        // Local units: the box spans -29 to 29 across, the bow tops out near -36 and the box bottom is at 38.
        var s = new Pen(Size * 0.5f, 47f, 1.12f);
        var box = s.Rect(-29f, -2f, 29f, 38f, 4f);
        var lid = s.Rect(-34f, -15f, 34f, 1f, 4f);
        var leftLoop = s.Ellipse(-15f, -25f, 15f, 9f, 0.5f);
        var rightLoop = s.Ellipse(15f, -25f, 15f, 9f, -0.5f);
        var knot = s.Rect(-7f, -24f, 7f, -12f, 4f);
        canvas.Fill(box.Union(lid).Union(leftLoop).Union(rightLoop).Union(knot).Dilate(Ink), SceneryInk.Line);

        Box(canvas, s, box);
        Lid(canvas, s, lid);
        Loop(canvas, s, leftLoop, -17f, 0.5f);
        Loop(canvas, s, rightLoop, 17f, -0.5f);
        canvas.Fill(knot.Dilate(2.5f), SceneryInk.Line);
        canvas.Fill(knot, s.Linear(0f, -24f, 0f, -12f, RibbonLight, Ribbon, RibbonDeep));
        canvas.Fill(s.Ellipse(-2f, -20.5f, 3f, 1.6f), Color.White.WithAlpha(0.8f));
        var glint = s.P(-24f, -10f);
        CoinPainter.Glint(canvas, glint.X, glint.Y, 9f);
        return canvas;
    }

    private static void Box(PixelCanvas canvas, Pen s, Mask box)
    {
        canvas.Fill(box, s.Linear(0f, -2f, 0f, 38f, Wrap, WrapDeep));
        canvas.Clip = box;

        // Paper spots, in a loose diagonal grid so the box reads as wrapping rather than paint.
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 5; col++)
            {
                canvas.Fill(s.Circle(-32f + col * 16f + (row & 1) * 8f, 7f + row * 12f, 2.6f), WrapLight.WithAlpha(0.75f));
            }
        }

        // The side away from the light, then the lid's shadow along the top.
        canvas.Fill(s.Rect(16f, -2f, 30f, 38f), WrapDeep.WithAlpha(0.35f));
        canvas.Fill(s.Rect(-29f, -2f, 29f, 3f), SceneryInk.Darken(WrapDeep, 0.4f).WithAlpha(0.6f));
        canvas.Clip = null;

        // The ribbon crosses on the front: the upright band over the one going round.
        var across = s.Rect(-29f, 14f, 29f, 24f);
        var upright = s.Rect(-6f, -2f, 6f, 38f);
        RibbonBand(canvas, across.Intersect(box), s.Linear(0f, 14f, 0f, 24f, RibbonLight, Ribbon, RibbonDeep), box);
        RibbonBand(canvas, upright, s.Linear(-6f, 0f, 6f, 0f, RibbonLight, Ribbon, RibbonDeep), box);
        canvas.Fill(s.Rect(-6f, -2f, 6f, 3f), RibbonDeep.WithAlpha(0.6f));
        canvas.Fill(box.Subtract(box.Translate(0, 2)), Color.White.WithAlpha(0.3f));
    }

    private static void Lid(PixelCanvas canvas, Pen s, Mask lid)
    {
        canvas.Fill(lid, s.Linear(0f, -15f, 0f, 1f, WrapLight, Wrap, WrapDeep));
        RibbonBand(canvas, s.Rect(-6.5f, -15f, 6.5f, 1f).Intersect(lid), s.Linear(-6.5f, 0f, 6.5f, 0f, RibbonLight, Ribbon, RibbonDeep), lid);
        canvas.Fill(lid.Subtract(lid.Translate(0, 3)), Color.White.WithAlpha(0.55f));
        canvas.Fill(lid.Subtract(lid.Translate(0, -3)), WrapDeep.WithAlpha(0.7f));
    }

    /// <summary>A band of ribbon with a thin dark edge, kept within the piece it is tied round.</summary>
    private static void RibbonBand(PixelCanvas canvas, Mask band, Paint paint, Mask within)
    {
        canvas.Fill(band.Dilate(1.5f).Intersect(within), SceneryInk.Line.WithAlpha(0.7f));
        canvas.Fill(band, paint);
    }

    private static void Loop(PixelCanvas canvas, Pen s, Mask loop, float x, float tilt)
    {
        canvas.Fill(loop, s.Radial(x, -30f, 16f, RibbonLight, Ribbon, RibbonDeep));

        // Looking into the loop: a darker fold towards its outer end.
        canvas.Fill(s.Ellipse(x, -23f, 6f, 3.5f, tilt).Intersect(loop), RibbonDeep);
        canvas.Fill(loop.Subtract(loop.Translate(0, 2)), Color.White.WithAlpha(0.5f));
    }
}
