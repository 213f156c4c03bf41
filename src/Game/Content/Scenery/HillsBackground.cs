/*
 * Paints a wide landscape from the far sky to the near earth, each layer hiding the foot of the
 * one behind it. Draw makes the sky canvas and passes it through the sun, clouds, three hill
 * layers and the ground, in that order. Each hill layer builds a skyline, fills below it, then
 * asks the same skyline for its height to stand castle, trees or flowers on it. Heights are
 * measured from G, the line where hills and ground meet, and y grows downwards, so negative
 * offsets raise things.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace Game.Content.Scenery;

/// <summary>Green rolling hills on a bright day: blue sky, sun, puffy clouds, three layers of hills and a grassy earth strip.</summary>
internal static class HillsBackground
{
    private const int W = Backdrop.Width;
    private const int G = Backdrop.GroundTop;

    /// <summary>
    /// Shared by the bushes and the grass edge, so the two nearest layers carry the same line
    /// colour.
    /// </summary>
    private static readonly Color Outline = Color.FromHex(0x2D5A1E);

    public static PixelCanvas Draw()
    {
        var canvas = Sky.Canvas(
            W,
            Backdrop.Height,
            0f,
            G,
            new GradientStop(0f, Color.FromHex(0x2C78D4)),
            new GradientStop(0.45f, Color.FromHex(0x62AEEE)),
            new GradientStop(0.75f, Color.FromHex(0xA8DDF8)),
            new GradientStop(1f, Color.FromHex(0xE4F7F2)));
        Sun(canvas, new Vector2(880f, 112f));
        Clouds(canvas);
        FarHills(canvas);
        MidHills(canvas);
        NearHills(canvas);
        Ground(canvas);
        return canvas;
    }

    private static void Sun(PixelCanvas canvas, Vector2 sun)
    {
        Sky.Glow(canvas, sun, 320f, Color.FromHex(0xFFF4BC), 0.9f, 0.4f, 0.22f);
        Sky.Rays(canvas, sun, 420f, Color.White, 0.22f, 14, 0.4f);
        // The disc of 54 shows as a rim 4 wide round the paler disc of 50 painted over it. The
        // gradient's middle is moved 14 up and left to make the sun look round.
        canvas.Fill(Shape.Circle(sun.X, sun.Y, 54f), Color.FromHex(0xFFC83A));
        canvas.Fill(Shape.Circle(sun.X, sun.Y, 50f), new RadialGradient(sun - new Vector2(14f, 14f), 70f, Color.FromHex(0xFFFDEB), Color.FromHex(0xFFEC80), Color.FromHex(0xFFD23F)));
    }

    private static void Clouds(PixelCanvas canvas)
    {
        var light = Color.White;
        var shade = Color.FromHex(0xCFE6F7);
        var rim = Color.FromHex(0x8DBFE4);
        Cloud.Draw(canvas, 180f, 180f, 250f, 92f, 3, light, shade, rim);
        Cloud.Draw(canvas, 650f, 120f, 300f, 104f, 7, light, shade, rim);
        Cloud.Draw(canvas, 1280f, 150f, 230f, 84f, 11, light, shade, rim);
        Cloud.Draw(canvas, 560f, 290f, 170f, 60f, 17, light, shade, rim, 0.8f);
        Cloud.Draw(canvas, 60f, 330f, 150f, 52f, 23, light, shade, rim, 0.7f);
        Cloud.Draw(canvas, 1400f, 340f, 160f, 54f, 29, light, shade, rim, 0.7f);
    }

    private static void FarHills(PixelCanvas canvas)
    {
        // The bump raises the ridge by up to 38 about x = 720, the same x the castle is given
        // below; move both together.
        var hills = Ridge.Noise(W, 420f, 34f, 170f, 41, 3, x => -38f * Ridge.Bump(x, 720f, 260f));
        canvas.Fill(hills.Below(G), LinearGradient.Vertical(360f, 480f, Color.FromHex(0x9ACFC0), Color.FromHex(0xB9E2CF)));
        // The castle's foot is set 6 below the ridge so that uneven ground leaves no gap under its
        // wide walls.
        Castle(canvas, 720f, hills.At(720f) + 6f);
    }

    /// <summary>A far-off castle on the middle hill, pale with distance.</summary>
    private static void Castle(PixelCanvas canvas, float x, float ground)
    {
        var wall = Color.FromHex(0x86BBB0);
        // All walls and roofs join into one mask before the fill, so they read as a single flat
        // silhouette. Heights count up from ground: side towers 64, their roofs 86, the middle
        // roof 92, where the flagpole starts.
        var keep = Shape.Rect(x - 26f, ground - 58f, 52f, 58f)
            .Union(Shape.Rect(x - 48f, ground - 36f, 96f, 36f))
            .Union(Shape.Rect(x - 58f, ground - 64f, 20f, 64f))
            .Union(Shape.Rect(x + 38f, ground - 64f, 20f, 64f))
            .Union(Shape.Polygon(new Vector2(x - 62f, ground - 64f), new Vector2(x - 48f, ground - 86f), new Vector2(x - 34f, ground - 64f)))
            .Union(Shape.Polygon(new Vector2(x + 34f, ground - 64f), new Vector2(x + 48f, ground - 86f), new Vector2(x + 62f, ground - 64f)))
            .Union(Shape.Polygon(new Vector2(x - 30f, ground - 58f), new Vector2(x, ground - 92f), new Vector2(x + 30f, ground - 58f)));
        for (int i = 0; i < 4; i++)
        {
            // Teeth are 8 wide at 14 apart, from x - 26 to x + 24, and reach 2 into the keep's
            // wall so that they join it.
            keep = keep.Union(Shape.Rect(x - 26f + i * 14f, ground - 64f, 8f, 8f));
        }

        canvas.Fill(keep, wall);
        canvas.Fill(Shape.Line(new Vector2(x, ground - 92f), new Vector2(x, ground - 110f), 2f), wall);
        canvas.Fill(Shape.Polygon(new Vector2(x + 1f, ground - 110f), new Vector2(x + 16f, ground - 105f), new Vector2(x + 1f, ground - 100f)), Color.FromHex(0xE2837A));
        var shade = Color.FromHex(0x6FA69C);
        canvas.Fill(Shape.RoundedRect(x - 7f, ground - 22f, 14f, 22f, 6f), shade);
        canvas.Fill(Shape.RoundedRect(x - 52f, ground - 50f, 6f, 10f, 3f).Union(Shape.RoundedRect(x + 46f, ground - 50f, 6f, 10f, 3f)), shade);
        canvas.Fill(Shape.Rect(x + 4f, ground - 58f, 22f, 58f).Union(Shape.Rect(x + 48f, ground - 64f, 10f, 64f)), shade.WithAlpha(0.35f));
    }

    private static void MidHills(PixelCanvas canvas)
    {
        // Four bumps make four separate hills, up to 40 to 66 high, over a gently uneven base
        // line.
        var hills = Ridge.Noise(W, 488f, 10f, 90f, 57, 2, x =>
            -62f * Ridge.Bump(x, 130f, 260f) - 40f * Ridge.Bump(x, 560f, 230f) - 54f * Ridge.Bump(x, 900f, 240f) - 66f * Ridge.Bump(x, 1330f, 280f));
        canvas.Fill(hills.Grow(2.5f).Below(G), Color.FromHex(0x3F7F38));
        canvas.Fill(hills.Below(G), LinearGradient.Vertical(420f, 540f, Color.FromHex(0x6CBB52), Color.FromHex(0x4E9A40)));
        canvas.Fill(hills.Between(hills.Offset(6f)), Color.FromHex(0x92D870).WithAlpha(0.8f));

        // The trees stand in groups near the bumps above: 70 to 168 by the hill at 130, 560 and
        // 600 by 560, 850 to 935 by 900, and 1240 to 1395 by 1330. If a bump moves, its group
        // should move too.
        float[] trees = [70f, 118f, 168f, 560f, 600f, 850f, 890f, 935f, 1240f, 1290f, 1345f, 1395f];
        var random = new ArtRandom(5);
        foreach (float x in trees)
        {
            TreeClump.Draw(canvas, x, hills.At(x) + 6f, random.Range(20f, 28f), Color.FromHex(0x3E9640), Color.FromHex(0x28552A), Color.FromHex(0x7A4E2C));
        }
    }

    private static void NearHills(PixelCanvas canvas)
    {
        var hills = Ridge.Noise(W, 540f, 6f, 80f, 73, 2, x =>
            -34f * Ridge.Bump(x, 260f, 300f) - 22f * Ridge.Bump(x, 720f, 260f) - 30f * Ridge.Bump(x, 1180f, 300f));
        // The fill goes down to G + 6, exactly where the earth rectangle in Ground begins, so no
        // sky shows between them; the grass edge later covers the joint.
        canvas.Fill(hills.Grow(2.5f).Below(G + 6), Color.FromHex(0x3B7A2E));
        canvas.Fill(hills.Below(G + 6), LinearGradient.Vertical(490f, G, Color.FromHex(0x86D455), Color.FromHex(0x62B53F)));
        canvas.Fill(hills.Between(hills.Offset(5f)), Color.FromHex(0xB4EC84));

        var random = new ArtRandom(9);
        for (int i = 0; i < 70; i++)
        {
            float x = random.Range(10f, W - 10f);
            float top = hills.At(x);
            float y = random.Range(top + 10f, G - 4f);
            // Flowers stay out of the calm areas that Backdrop reports. The second test matters
            // only where the hill is so low that top + 10 passes G - 4, which turns the range
            // round and could put a flower too near the crest. A skipped flower is not replaced,
            // so 70 is an upper limit.
            if (Backdrop.IsCalm(x, 10f) || y <= top + 8f)
            {
                continue;
            }

            // The colour follows i and not the number planted, so a skipped flower leaves a gap in
            // the cycle of three.
            Color petal = (i % 3) switch { 0 => Color.White, 1 => Color.FromHex(0xFF9BC8), _ => Color.FromHex(0xFFE45C) };
            Scatter.Flower(canvas, x, y, random.Range(3.2f, 4.6f), petal, Color.FromHex(0x3B7A2E));
        }

        float[] bushes = [40f, 560f, 640f, 800f, 880f, 1300f, 1380f];
        foreach (float x in bushes)
        {
            // Sizes come from the same random sequence as the flowers, so a change to the flowers
            // also changes the bushes.
            Bush(canvas, x, G + 2f, random.Range(20f, 28f));
        }
    }

    private static void Bush(PixelCanvas canvas, float x, float ground, float size)
    {
        // Each measure is a multiple of size, so a bush keeps its form as it grows. With size 20
        // the top of the middle circle is 15 + 16 = 31 above the ground; the circles dip slightly
        // below it, where the grass edge painted later hides them.
        var body = Shape.Circle(x - size * 0.7f, ground - size * 0.45f, size * 0.6f)
            .Union(Shape.Circle(x, ground - size * 0.75f, size * 0.8f))
            .Union(Shape.Circle(x + size * 0.75f, ground - size * 0.4f, size * 0.55f))
            .Union(Shape.Rect(x - size * 1.2f, ground - size * 0.45f, size * 2.3f, size * 0.45f));
        canvas.FillOutlined(body, new RadialGradient(new Vector2(x - size * 0.3f, ground - size * 1.2f), size * 2f, Color.FromHex(0x8ADB5A), Color.FromHex(0x52A83A), Color.FromHex(0x3C8A2E)), Outline, 2.5f);
        // The highlight is cut to the body so that it cannot spill past the outline.
        canvas.Fill(Shape.Circle(x - size * 0.2f, ground - size * 1.05f, size * 0.3f).Intersect(body), Color.White.WithAlpha(0.25f));
    }

    private static void Ground(PixelCanvas canvas)
    {
        float bottom = Backdrop.Height;
        canvas.Fill(Shape.Rect(0f, G + 6f, W, bottom - G - 6f), new NoisePaint(LinearGradient.Vertical(G, bottom, Color.FromHex(0x9C6636), Color.FromHex(0x6A3F1F)), 9f, 0.12f, 101));
        var noise = new ValueNoise(131);
        for (int band = 0; band < 2; band++)
        {
            float row = G + 38f + band * 22f;
            // The lambda captures this copy and not the loop variable, which changes from pass to
            // pass, so each seam keeps its own noise row whenever the lambda runs.
            int layer = band;
            var seam = Skyline.From(W, x => row + (noise.Fractal(x * 0.011f, layer * 3f, 2) - 0.5f) * 14f);
            canvas.Fill(seam.Between(seam.Offset(3f)), Color.FromHex(0x4A2A14).WithAlpha(0.35f));
        }

        var random = new ArtRandom(13);
        for (int i = 0; i < 34; i++)
        {
            float x = random.Range(0f, W);
            // The highest stone centre is G + 28 and half its height is at most 8, so a level
            // stone tops out near G + 20; the grass fringe comes later and lies over any that
            // reach it.
            float y = random.Range(G + 28f, bottom - 6f);
            float r = random.Range(4f, 10f);
            Scatter.Stone(canvas, x, y, r, r * random.Range(0.6f, 0.8f), random.Range(-0.4f, 0.4f), Color.FromHex(0xB7A489), Color.FromHex(0x3E2614));
        }

        var top = Skyline.From(W, x => G - 3f + (noise.Fractal(x * 0.02f, 7f, 2) - 0.5f) * 4f);
        // The absolute sine hangs the grass in scallops 34 wide: before noise, the edge is at G +
        // 16 for x = 0, G + 22 for x = 17 and G + 16 again for x = 34.
        var under = Skyline.From(W, x => G + 16f + 6f * MathF.Abs(MathF.Sin(x * MathF.PI / 34f)) + (noise.Fractal(x * 0.3f, 3f, 1) - 0.5f) * 3f);
        // The dark band reaches 3 past the grass above and below and must come first, so only its
        // two edges stay visible.
        canvas.Fill(top.Grow(3f).Between(under.Sink(3f)), Outline);
        canvas.Fill(top.Between(under), LinearGradient.Vertical(G - 6f, G + 22f, Color.FromHex(0xA8EB62), Color.FromHex(0x72C443), Color.FromHex(0x4E9E30)));
        canvas.Fill(top.Between(top.Offset(4f)), Color.FromHex(0xD4FA9A));
        // The step is at least 18, so the loop ends, and its random size keeps the tufts from
        // standing in an even row.
        for (float x = 6f; x < W; x += random.Range(18f, 34f))
        {
            Scatter.Tuft(canvas, x, top.At(x) + 3f, random.Range(9f, 14f), Color.FromHex(0x7ACB46), Outline);
        }
    }
}
