/*
 * Builds the treasure advert on a new canvas, working from the backdrop forward: night sky and
 * shine, motes, chest, coin heap, then sparkles. Each step paints straight over the last, so
 * moving a call changes what hides what. Strap, Lock and FlatCoin are shared brushes that lay a
 * dark outline first and the gold over it. Each part that scatters things makes its own ArtRandom
 * from a constant, so the draws of one part do not disturb another's.
 */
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
        // The order of draws is part of the picture: each speck takes x, y, radius and then
        // opacity from the same sequence.
        var random = new ArtRandom(91);
        for (int i = 0; i < 40; i++)
        {
            float x = random.Range(4f, W - 4f);
            float y = random.Range(4f, 250f);
            canvas.Fill(Shape.Circle(x, y, random.Range(0.8f, 2f)), Color.FromHex(0xE8D8FF).WithAlpha(random.Range(0.25f, 0.6f)));
        }
    }

    /// <summary>
    /// Works from back to front: lid, lining, hoard, then the body, whose top at row 128 hides the
    /// hoard's lowest rows, and last the straps and lock.
    /// </summary>
    private static void Chest(PixelCanvas canvas)
    {
        Sky.Glow(canvas, new Vector2(X, 126f), 240f, Color.FromHex(0xFFE6A0), 0.55f, 0.22f, 0.3f);

        // The lid stands open behind the body, showing its dark lining inside a gold-edged wooden frame.
        var cut = Shape.Rect(0f, 0f, W, 132f);
        // The cut ends the lid at row 132, four rows below the body's top, so the two overlap and
        // no gap shows at the hinge.
        var lid = Shape.RoundedRect(X - 96f, 40f, 192f, 100f, 30f).Intersect(cut);
        var body = Shape.RoundedRect(X - 104f, 128f, 208f, 110f, 8f);
        // Lid and body are joined before they are outlined, so no ink line is made along their
        // shared edge.
        canvas.Fill(lid.Union(body).Dilate(4f), SceneryInk.Line);
        canvas.Fill(lid, new NoisePaint(LinearGradient.Vertical(40f, 132f, Color.FromHex(0xB8662A), WoodDeep), 3f, 40f, 0.12f, 94, 2));
        Strap(canvas, lid.Border(7f), 40f, 132f);
        var lining = Shape.RoundedRect(X - 76f, 58f, 152f, 90f, 20f).Intersect(cut);
        canvas.Fill(lining.Dilate(2.5f), SceneryInk.Line);
        canvas.Fill(lining, LinearGradient.Vertical(58f, 132f, Color.FromHex(0x6A1A48), Color.FromHex(0x9A2A58)));

        // The hoard lights the lining from below.
        canvas.Clip = lining;
        // The circle reaches 100 either side of the middle but the lining only 76, so without the
        // clip the light would spill onto the wooden frame.
        canvas.Fill(Shape.Circle(X, 132f, 100f), new RadialGradient(new Vector2(X, 132f), 100f, Color.FromHex(0xFFD070).WithAlpha(0.75f), Color.FromHex(0xFF8A50).WithAlpha(0f)));
        canvas.Clip = null;

        // The hoard inside, heaped up over the rim.
        var hoard = Shape.Ellipse(X, 130f, 94f, 12f);
        var random = new ArtRandom(95);
        for (float x = X - 80f; x <= X + 80f; x += 16f)
        {
            // Heaps the hoard towards the middle: rise is 1 at the centre and 0.2 at 80 pixels
            // out, putting the lumps' centres at rows 118 and 126.
            float rise = 1f - MathF.Abs(x - X) / 100f;
            hoard = hoard.Union(Shape.Circle(x + random.Range(-3f, 3f), 128f - rise * 10f, random.Range(10f, 13f)));
        }

        // Trims the round lumps to a flat foot at row 132, as the lid and lining are trimmed.
        hoard = hoard.Intersect(cut);
        canvas.Fill(hoard.Dilate(2.5f), SceneryInk.Line);
        canvas.Fill(hoard, LinearGradient.Vertical(104f, 132f, GoldLight, Gold, GoldDeep));
        for (float x = X - 66f; x <= X + 66f; x += 22f)
        {
            // These loose coins are not trimmed by the cut; whatever hangs below row 128 is
            // covered when the body is painted next.
            float rise = 1f - MathF.Abs(x - X) / 100f;
            FlatCoin(canvas, x + random.Range(-4f, 4f), 124f - rise * 8f, random.Range(10f, 12f), random.Range(-0.3f, 0.3f));
        }

        canvas.Fill(body, new NoisePaint(LinearGradient.Vertical(128f, 238f, Wood, WoodDeep), 40f, 3f, 0.12f, 92, 2));
        canvas.Clip = body;
        for (int i = 1; i < 4; i++)
        {
            // Three plank seams at rows 155, 182 and 209, each a dark line with a thin light one
            // directly beneath, so the plank below seems to catch the light.
            float y = 128f + i * 27f;
            canvas.Fill(Shape.Rect(X - 104f, y, 208f, 2.5f), SceneryInk.Line.WithAlpha(0.6f));
            canvas.Fill(Shape.Rect(X - 104f, y + 2.5f, 208f, 1.5f), Color.FromHex(0xD08A4A).WithAlpha(0.5f));
        }

        // Shade under the front rim: the strap painted later covers rows 128 to 142, leaving the
        // band visible from there to row 150.
        canvas.Fill(Shape.Rect(X - 104f, 140f, 208f, 10f), Color.FromHex(0x2A1008).WithAlpha(0.45f));
        canvas.Clip = null;
        // With straps 30 wide, these left edges bring the outer sides flush with the body, 104
        // either side of the middle.
        foreach (float x in (ReadOnlySpan<float>)[X - 104f, X + 74f])
        {
            Strap(canvas, Shape.RoundedRect(x, 128f, 30f, 110f, 4f), 128f, 238f);
        }

        Strap(canvas, Shape.RoundedRect(X - 104f, 128f, 208f, 14f, 4f), 128f, 142f);
        Lock(canvas, X, 156f);
    }

    /// <summary>
    /// The caller passes the rows the strap spans, because the gradient needs them and they are not
    /// read from the mask.
    /// </summary>
    private static void Strap(PixelCanvas canvas, Mask strap, float top, float bottom)
    {
        canvas.Fill(strap.Dilate(2f), SceneryInk.Line);
        canvas.Fill(strap, LinearGradient.Vertical(top, bottom, GoldLight, Gold, GoldDeep));
        canvas.Fill(strap.Subtract(strap.Translate(0, 2)), Color.White.WithAlpha(0.6f));
    }

    /// <summary>
    /// The y given is not the plate's middle: the plate runs from y - 14 to y + 24, so 156 starts
    /// it at row 142, just where the front strap ends.
    /// </summary>
    private static void Lock(PixelCanvas canvas, float x, float y)
    {
        var plate = Shape.RoundedRect(x - 18f, y - 14f, 36f, 38f, 8f);
        canvas.Fill(plate.Dilate(3f), SceneryInk.Line);
        canvas.Fill(plate, LinearGradient.Vertical(y - 14f, y + 24f, GoldLight, Gold, GoldDeep));
        // A round hole joined to a slot that widens from 6 to 9 pixels on its way down.
        var hole = Shape.Circle(x, y + 2f, 5f).Union(Shape.Polygon(new Vector2(x - 3f, y + 4f), new Vector2(x + 3f, y + 4f), new Vector2(x + 4.5f, y + 15f), new Vector2(x - 4.5f, y + 15f)));
        canvas.Fill(hole, SceneryInk.Line);
        canvas.Fill(plate.Subtract(plate.Translate(0, 2)), Color.White.WithAlpha(0.7f));
    }

    /// <summary>A mound of flat coins in front of the chest, back rows first so the near ones lie over them.</summary>
    private static void Heap(PixelCanvas canvas)
    {
        canvas.Fill(Shape.Rect(0f, 292f, W, H - 292f), LinearGradient.Vertical(292f, H, Color.FromHex(0x2C1A5C), Color.FromHex(0x140A30)));
        canvas.Fill(Shape.Rect(0f, 292f, W, 2f), Color.FromHex(0x7A5AC0).WithAlpha(0.5f));
        // Smaller rows are higher, so a bump of 0 gives row 326 and a bump of 1 gives row 214. The
        // power of 0.4 fattens the slopes: a bump of 0.5 becomes about 0.76 and lifts the edge to
        // about row 241 instead of 270.
        var top = Skyline.From(W, x => 326f - 112f * MathF.Pow(Ridge.Bump(x, X, 290f), 0.4f));
        var mound = top.Below(H);
        canvas.Fill(top.Grow(3f).Below(H), SceneryInk.Line);
        canvas.Fill(mound, LinearGradient.Vertical(214f, 320f, Gold, GoldDeep, Color.FromHex(0x6A380C)));

        // The coins stop short of the caption band, leaving the foot of the heap plain.
        var random = new ArtRandom(93);
        for (float y = 222f; y < AdPosterPainter.CaptionTop - 4f; y += 8f)
        {
            // Each row starts at a random offset and takes random steps, so the coins form no
            // columns. A coin that fails the test below draws no numbers of its own, so changing
            // that test or the mound's shape rearranges all the coins after it.
            for (float x = 40f + random.Range(0f, 20f); x < W - 40f; x += random.Range(22f, 30f))
            {
                // Only a little inside the mound's edge, so no coin hangs off into the air.
                if (top.At(x) < y - 4f)
                {
                    FlatCoin(canvas, x, y + random.Range(-3f, 3f), random.Range(12f, 15f), random.Range(-0.25f, 0.25f));
                }
            }
        }

        // A few stand on edge, showing their stamped faces.
        var coin = AdPosterPainter.Half(CoinPainter.Draw());
        AdPosterPainter.Place(canvas, coin, 150f, 226f, 1f, -0.35f);
        AdPosterPainter.Place(canvas, coin, 424f, 206f, 1.1f, 0.3f);
        AdPosterPainter.Place(canvas, coin, 292f, 232f, 0.9f, 0.1f);
        AdPosterPainter.Place(canvas, coin, 486f, 256f, 0.8f, -0.2f);
        AdPosterPainter.Place(canvas, coin, 96f, 248f, 0.8f, 0.25f);
        Bits.Gem(canvas, 232f, 246f, 10f, Color.FromHex(0xE0304A));
        Bits.Gem(canvas, 380f, 258f, 9f, Color.FromHex(0x2E9CE8));
        Bits.Gem(canvas, 540f, 262f, 8f, Color.FromHex(0x3ED070));
    }

    private static void FlatCoin(PixelCanvas canvas, float x, float y, float radius, float tilt)
    {
        // The rim is the face's own ellipse moved 3 rows down; the face, painted later, covers all
        // but a crescent that reads as thickness. The 0.42 flattens the circle as if seen from a
        // low angle: radius 12 gives a half-height of about 5.
        var edge = Shape.Ellipse(x, y + 3f, radius, radius * 0.42f, tilt);
        var face = Shape.Ellipse(x, y, radius, radius * 0.42f, tilt);
        canvas.Fill(face.Union(edge).Dilate(1.8f), SceneryInk.Line);
        canvas.Fill(edge, GoldDeep);
        canvas.Fill(face, LinearGradient.Vertical(y - radius * 0.42f, y + radius * 0.42f, GoldLight, Gold));
        canvas.Fill(Shape.Ellipse(x, y, radius * 0.6f, radius * 0.24f, tilt), Color.FromHex(0xE8A020).WithAlpha(0.6f));
    }

    /// <summary>
    /// Called last, so the sparkles lie over the chest and heap.
    /// </summary>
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
