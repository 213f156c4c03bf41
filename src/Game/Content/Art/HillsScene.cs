/*
 * Paints a daytime hill landscape from back to front: sky, sun and clouds, then peaks, two wooded
 * ridges and the ground strip. Ridge profiles are kept after they are drawn so that trees can be
 * planted on them at the right height. One random source, created in Draw and handed to the
 * helpers, scatters the details, so adding or removing a draw from it shifts whatever is scattered
 * afterwards.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Green hills on a sunny day: blue sky, clouds, far blue peaks, rolling hills with trees, a grassy ground strip.</summary>
internal static class HillsScene
{
    public static void Draw(PixelCanvas canvas)
    {
        // The fixed seed is meant to give the same scenery on each run.
        var random = new ArtRandom(11);
        canvas.FillAll(Backdrop.Vertical(0f, Backdrop.GroundTop, Ink.Hex(0x3A98E8), Ink.Hex(0x7CC4F4), Ink.Hex(0xD4F0FF)));
        Scenery.Sun(canvas, 1080f, 120f, 48f, Ink.Hex(0xFFF4B0), Ink.Hex(0xFFD040));
        foreach (var (x, y, w) in new[] { (160f, 110f, 220f), (520f, 70f, 170f), (820f, 160f, 250f), (1240f, 250f, 180f), (380f, 230f, 130f) })
        {
            Backdrop.Cloud(canvas, random, x, y, w, Color.White, Ink.Hex(0xB8D8F0));
        }

        // Far blue peaks with snow.
        var peaks = Backdrop.Peaks(440f, 90f, 190f, 220f, 12);
        var far = Backdrop.Layer(canvas, peaks, Backdrop.Height, Backdrop.Vertical(250f, 460f, Ink.Hex(0xA8C8E8), Ink.Hex(0x8AB0D8)), Ink.Hex(0xD8E8F8));
        Backdrop.SnowCaps(canvas, peaks, 34f, Backdrop.Vertical(250f, 400f, Ink.Hex(0xFFFFFF), Ink.Hex(0xDCEAF8)), Ink.Hex(0xB8CCE8, 0.8f));

        var back = Backdrop.Rolling(500f, 90f, 260f, 13);
        Backdrop.Layer(canvas, back, Backdrop.Height, Backdrop.Vertical(420f, 560f, Ink.Hex(0x9AD080), Ink.Hex(0x78B868)), Ink.Hex(0xC0E8A0));
        for (float x = 40f; x < Backdrop.Width; x += random.Range(70f, 150f))
        {
            // At gives the ridge's height at this x, and the extra 6 units plant the trunk
            // slightly below the crest so that it doesn't float on a slope.
            Scenery.RoundTree(canvas, random, x, Backdrop.At(back, x) + 6f, random.Range(20f, 28f), Ink.Hex(0x5AA058));
        }

        var mid = Backdrop.Rolling(560f, 70f, 200f, 14);
        Backdrop.Layer(canvas, mid, Backdrop.Height, new NoisePaint(Backdrop.Vertical(480f, 600f, Ink.Hex(0x7CC850), Ink.Hex(0x5AAE3C)), 30f, 0.06f, 15), Ink.Hex(0xA8E070));
        // The nearer ridge has wider gaps and larger trees than the one behind, which gives the
        // depth.
        for (float x = 90f; x < Backdrop.Width; x += random.Range(160f, 320f))
        {
            Scenery.RoundTree(canvas, random, x, Backdrop.At(mid, x) + 8f, random.Range(34f, 46f), Ink.Hex(0x48A040));
        }

        Ground(canvas, random);
    }

    private static void Ground(PixelCanvas canvas, ArtRandom random)
    {
        float top = Backdrop.GroundTop;
        var dirt = Shape.Rect(0f, top + 16f, Backdrop.Width, Backdrop.Height - top);
        canvas.Fill(dirt, new NoisePaint(Backdrop.Vertical(top, Backdrop.Height, Ink.Hex(0x9A6A3C), Ink.Hex(0x6A4424)), 10f, 0.12f, 17));
        for (int i = 0; i < 40; i++)
        {
            float x = random.Range(0f, Backdrop.Width);
            // Stones start 36 below the top, out of reach of the grass lip, which hangs down 27 at
            // most.
            float y = random.Range(top + 36f, Backdrop.Height - 8f);
            canvas.FillOutlined(Shape.Ellipse(x, y, random.Range(4f, 9f), random.Range(3f, 5f)), Ink.Hex(0xA88A70), Ink.Hex(0x4A3020), 1.5f);
        }

        // Grass lip: a wavy band hanging over the dirt.
        var lip = new List<Vector2> { new(-8f, top) };
        for (float x = -8f; x <= Backdrop.Width + 8f; x += 12f)
        {
            // The edge hangs 18 below the top, plus or minus 4 from the sine, plus 5 on odd steps
            // for a ragged look. The cast truncates towards zero, so x -8 and 4 both count as step
            // 0, and 16 is step 1.
            lip.Add(new Vector2(x, top + 18f + MathF.Sin(x * 0.11f) * 4f + (((int)(x / 12f) & 1) * 5f)));
        }

        // Closes the outline at the top right; both ends lie 8 units off the canvas, which keeps
        // the side edges out of view.
        lip.Add(new Vector2(Backdrop.Width + 8f, top));
        var grass = Shape.Polygon(lip.ToArray(), FillRule.NonZero).Union(Shape.Rect(-8f, top - 4f, Backdrop.Width + 16f, 8f));
        // The grown copy in dark green goes first and shows as an outline 2.5 units wide once the
        // grass covers it.
        canvas.Fill(grass.Dilate(2.5f), Ink.Hex(0x2A5A1A));
        canvas.Fill(grass, Backdrop.Vertical(top - 4f, top + 26f, Ink.Hex(0x8ADC50), Ink.Hex(0x5AB83A), Ink.Hex(0x409A2A)));
        canvas.Fill(Shape.Rect(0f, top - 4f, Backdrop.Width, 3f), Ink.Hex(0xC0F080));
        for (float x = 6f; x < Backdrop.Width; x += random.Range(18f, 40f))
        {
            Scenery.Tuft(canvas, x, top + 1f, random.Range(5f, 8f), Ink.Hex(0x5AB83A));
        }

        for (int i = 0; i < 26; i++)
        {
            float x = random.Range(10f, Backdrop.Width - 10f);
            // Colours rotate by index rather than by chance: of 26 flowers, 9 are yellow, 9 white
            // and 8 pink.
            var colour = i % 3 == 0 ? Ink.Hex(0xFFF070) : i % 3 == 1 ? Ink.Hex(0xFFFFFF) : Ink.Hex(0xFF8AB0);
            var flower = Shape.Star(x, top - 2f, 4.5f, 2.5f, 5);
            canvas.FillOutlined(flower, colour, Ink.Hex(0x2A5A1A), 1.2f);
            canvas.Fill(Shape.Circle(x, top - 2f, 1.5f), Ink.Hex(0xF0A020));
        }
    }
}
