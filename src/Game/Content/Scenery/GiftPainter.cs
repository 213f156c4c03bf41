using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>A wrapped present, 96 x 96: a spotted box under a wider lid, a golden ribbon round both and a bow on top.</summary>
internal static class GiftPainter
{
    public const int Size = 96;

    private const float C = Size * 0.5f;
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
        var box = Shape.RoundedRect(19f, 46f, 58f, 40f, 4f);
        var lid = Shape.RoundedRect(14f, 33f, 68f, 16f, 4f);
        var (leftLoop, rightLoop, knot) = Bow();
        var bow = leftLoop.Union(rightLoop).Union(knot);
        canvas.Fill(box.Union(lid).Union(bow).Dilate(Ink), SceneryInk.Line);

        Box(canvas, box);
        Lid(canvas, lid);
        Loop(canvas, leftLoop, new Vector2(31f, 20f));
        Loop(canvas, rightLoop, new Vector2(65f, 20f));
        canvas.Fill(knot.Dilate(2.5f), SceneryInk.Line);
        canvas.Fill(knot, LinearGradient.Vertical(24f, 36f, RibbonLight, Ribbon, RibbonDeep));
        canvas.Fill(Shape.Ellipse(C - 2f, 27.5f, 3f, 1.6f), Color.White.WithAlpha(0.8f));
        CoinPainter.Glint(canvas, 24f, 37f, 8f);
        return canvas;
    }

    private static void Box(PixelCanvas canvas, Mask box)
    {
        canvas.Fill(box, LinearGradient.Vertical(46f, 86f, Wrap, WrapDeep));
        canvas.Clip = box;

        // Paper spots, in a loose diagonal grid so the box reads as wrapping rather than paint.
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 5; col++)
            {
                float x = 16f + col * 16f + (row & 1) * 8f;
                float y = 55f + row * 12f;
                canvas.Fill(Shape.Circle(x, y, 2.6f), WrapLight.WithAlpha(0.75f));
            }
        }

        // The side away from the light, then the lid's shadow along the top.
        canvas.Fill(Shape.Rect(64f, 46f, 14f, 40f), WrapDeep.WithAlpha(0.35f));
        canvas.Fill(Shape.Rect(19f, 46f, 58f, 5f), SceneryInk.Darken(WrapDeep, 0.4f).WithAlpha(0.6f));
        canvas.Clip = null;

        var band = Shape.Rect(C - 6f, 46f, 12f, 40f);
        canvas.Fill(band.Dilate(1.5f).Intersect(box), SceneryInk.Line.WithAlpha(0.7f));
        canvas.Fill(band, LinearGradient.Horizontal(C - 6f, C + 6f, RibbonLight, Ribbon, RibbonDeep));
        canvas.Fill(Shape.Rect(C - 6f, 46f, 12f, 5f), RibbonDeep.WithAlpha(0.6f));
        canvas.Fill(box.Subtract(box.Translate(0, 2)), Color.White.WithAlpha(0.3f));
    }

    private static void Lid(PixelCanvas canvas, Mask lid)
    {
        canvas.Fill(lid, LinearGradient.Vertical(33f, 49f, WrapLight, Wrap, WrapDeep));
        var band = Shape.Rect(C - 6.5f, 33f, 13f, 16f).Intersect(lid);
        canvas.Fill(band.Dilate(1.5f).Intersect(lid), SceneryInk.Line.WithAlpha(0.7f));
        canvas.Fill(band, LinearGradient.Horizontal(C - 6.5f, C + 6.5f, RibbonLight, Ribbon, RibbonDeep));
        canvas.Fill(lid.Subtract(lid.Translate(0, 3)), Color.White.WithAlpha(0.55f));
        canvas.Fill(lid.Subtract(lid.Translate(0, -3)), WrapDeep.WithAlpha(0.7f));
    }

    /// <summary>The two loops lean out and up from the knot, which sits on the lid's middle.</summary>
    private static (Mask Left, Mask Right, Mask Knot) Bow()
    {
        var left = Shape.Ellipse(33f, 23f, 15f, 9f, 0.5f);
        var right = Shape.Ellipse(63f, 23f, 15f, 9f, -0.5f);
        var knot = Shape.RoundedRect(C - 7f, 24f, 14f, 12f, 4f);
        return (left, right, knot);
    }

    private static void Loop(PixelCanvas canvas, Mask loop, Vector2 hollow)
    {
        canvas.Fill(loop, new RadialGradient(hollow - new Vector2(0f, 5f), 16f, RibbonLight, Ribbon, RibbonDeep));

        // Looking into the loop: a darker fold towards its outer end.
        canvas.Fill(Shape.Ellipse(hollow.X, hollow.Y + 2f, 6f, 3.5f, hollow.X < C ? 0.5f : -0.5f).Intersect(loop), RibbonDeep);
        canvas.Fill(loop.Subtract(loop.Translate(0, 2)), Color.White.WithAlpha(0.5f));
    }
}
