using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>Snowy mountains on a clear night: stars, an aurora, a full moon, two ranges with snow caps, firs, a lit cabin and deep snow.</summary>
internal static class SnowBackground
{
    private const int W = Backdrop.Width;
    private const int G = Backdrop.GroundTop;

    private static readonly Color Outline = Color.FromHex(0x141C36);
    private static readonly Color Snow = Color.FromHex(0xEEF4FF);

    public static PixelCanvas Draw()
    {
        var canvas = Sky.Canvas(
            W,
            Backdrop.Height,
            0f,
            480f,
            new GradientStop(0f, Color.FromHex(0x090D2A)),
            new GradientStop(0.45f, Color.FromHex(0x172458)),
            new GradientStop(0.8f, Color.FromHex(0x2A4580)),
            new GradientStop(1f, Color.FromHex(0x4C6CA0)));
        Aurora(canvas);
        Stars(canvas);
        Moon(canvas, new Vector2(560f, 112f), 50f);
        Range(canvas, FarPeaks, 446f, 101, Color.FromHex(0x34508A), Color.FromHex(0x4A6AA2), Color.FromHex(0xAFC4EA), false);
        Range(canvas, NearPeaks, 500f, 113, Color.FromHex(0x24345E), Color.FromHex(0x33507E), Color.FromHex(0xDCE7FA), true);
        Slopes(canvas);
        Ground(canvas);
        return canvas;
    }

    private static readonly (float X, float Top)[] FarPeaks = [(60f, 250f), (250f, 290f), (560f, 230f), (760f, 270f), (880f, 240f), (1230f, 260f), (1400f, 300f)];

    private static readonly (float X, float Top)[] NearPeaks = [(130f, 300f), (620f, 350f), (830f, 330f), (1300f, 290f)];

    /// <summary>Two soft curtains of light waving across the upper sky.</summary>
    private static void Aurora(PixelCanvas canvas)
    {
        // Strongest over the open middle, fading out before the tower columns.
        var wave = Skyline.From(W, x => 150f + 34f * MathF.Sin(x / 150f) + 14f * MathF.Sin(x / 61f + 1.3f));
        var width = Skyline.From(W, x => 58f * Ridge.Bump(x, 720f, 380f));
        var curtain = Skyline.From(W, x => wave.At(x) - width.At(x) * 0.7f).Between(Skyline.From(W, x => wave.At(x) + width.At(x) * 0.3f)).Blur(10f);
        canvas.Fill(curtain, new NoisePaint(LinearGradient.Vertical(70f, 200f, Color.FromHex(0x9A6CFF, 20), Color.FromHex(0x5CFFC4, 120), Color.FromHex(0x40E0B0, 60)), 11f, 80f, 0.5f, 307, 2, alpha: true), BlendMode.Add);
        var upper = Skyline.From(W, x => wave.At(x) - 70f - width.At(x) * 0.35f).Between(Skyline.From(W, x => wave.At(x) - 60f)).Blur(9f);
        canvas.Fill(upper, new NoisePaint(Color.FromHex(0xB080FF, 50), 10f, 60f, 0.5f, 311, 2, alpha: true), BlendMode.Add);
    }

    private static void Stars(PixelCanvas canvas)
    {
        var random = new SceneryRandom(41);
        for (int i = 0; i < 260; i++)
        {
            float x = random.Range(0f, W);
            float y = random.Range(0f, 430f);
            float r = random.Range(0.7f, 1.9f);
            float alpha = random.Range(0.45f, 1f) * (1f - y / 560f);
            if (Backdrop.IsCalm(x) && random.Next() < 0.6f)
            {
                continue;
            }

            Color tint = (i % 4) switch { 0 => Color.FromHex(0xFFF2C8), 1 => Color.FromHex(0xC8DCFF), _ => Color.White };
            canvas.Fill(Shape.Circle(x, y, r), tint.WithAlpha(alpha));
        }

        (float X, float Y, float Size)[] bright = [(120f, 60f, 9f), (260f, 210f, 7f), (700f, 40f, 8f), (840f, 190f, 10f), (1200f, 70f, 9f), (1330f, 230f, 7f), (930f, 300f, 6f)];
        foreach (var (x, y, size) in bright)
        {
            canvas.Fill(Shape.Circle(x, y, size), new RadialGradient(new Vector2(x, y), size, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0f)));
            canvas.Fill(Shape.Star(x, y, size, size * 0.18f, 4), Color.White);
        }
    }

    private static void Moon(PixelCanvas canvas, Vector2 centre, float radius)
    {
        Sky.Glow(canvas, centre, radius * 5f, Color.FromHex(0xBFD4FF), 0.5f, 0.16f, 0.3f);
        canvas.Fill(Shape.Circle(centre.X, centre.Y, radius + 2.5f), Color.FromHex(0xC9C6AE));
        var disc = Shape.Circle(centre.X, centre.Y, radius);
        canvas.Fill(disc, new RadialGradient(centre - new Vector2(radius * 0.35f), radius * 1.6f, Color.FromHex(0xFFFDF0), Color.FromHex(0xF2EDD2), Color.FromHex(0xD8D2B4)));
        (float X, float Y, float R)[] craters = [(-0.35f, -0.2f, 0.2f), (0.25f, 0.3f, 0.26f), (0.3f, -0.4f, 0.12f), (-0.2f, 0.45f, 0.1f), (0.5f, 0.0f, 0.09f)];
        foreach (var (x, y, r) in craters)
        {
            var c = centre + new Vector2(x, y) * radius;
            canvas.Fill(Shape.Circle(c.X, c.Y, r * radius), Color.FromHex(0xD6CFAE));
            canvas.Fill(Shape.Circle(c.X + 1.5f, c.Y + 1.5f, r * radius * 0.8f), Color.FromHex(0xC6BE9C));
        }

        canvas.Fill(disc.Subtract(Shape.Circle(centre.X - radius * 0.25f, centre.Y - radius * 0.2f, radius * 1.05f)), Color.FromHex(0x8C93B0).WithAlpha(0.35f));
    }

    /// <summary>A range of jagged peaks with snow caps, the faces away from the moon in shadow.</summary>
    private static void Range(PixelCanvas canvas, (float X, float Top)[] peaks, float baseRow, int seed, Color shadow, Color lit, Color snow, bool outlined)
    {
        var noise = new ValueNoise(seed);
        var range = Skyline.From(W, x =>
        {
            float row = baseRow;
            foreach (var (px, top) in peaks)
            {
                row = MathF.Min(row, top + MathF.Abs(x - px) * 0.85f);
            }

            return row + (noise.Fractal(x / 22f, 0.5f, 3) - 0.5f) * 16f;
        });
        var body = range.Below(G);
        if (outlined)
        {
            canvas.Fill(range.Grow(2.5f).Below(G), Outline);
        }

        canvas.Fill(body, LinearGradient.Vertical(200f, baseRow + 40f, lit, SceneryInk.Darken(lit, 0.15f)));
        var faces = new Mask[peaks.Length];
        for (int i = 0; i < peaks.Length; i++)
        {
            float valley = i + 1 < peaks.Length ? Valley(range, peaks[i].X, peaks[i + 1].X) : W + 40f;
            faces[i] = Face(peaks[i].X, peaks[i].Top, valley, noise, i);
        }

        canvas.Clip = body;
        foreach (var face in faces)
        {
            canvas.Fill(face, shadow);
        }

        var capLine = Skyline.From(W, x =>
        {
            float line = 0f;
            foreach (var (px, top) in peaks)
            {
                float depth = (baseRow - top) * 0.42f * (1f - MathF.Abs(x - px) / ((baseRow - top) * 1.1f));
                line = MathF.Max(line, top + depth);
            }

            return line + (noise.Fractal(x / 5f, 9f, 1) - 0.5f) * 14f + MathF.Sin(x * 0.21f) * 5f;
        });
        var caps = range.Between(capLine);
        canvas.Clip = null;
        canvas.Fill(caps, snow);
        canvas.Clip = caps;
        foreach (var face in faces)
        {
            canvas.Fill(face, SceneryInk.Darken(snow, 0.22f));
        }

        canvas.Clip = null;
        canvas.Fill(range.Between(range.Offset(3f)), SceneryInk.Lighten(snow, 0.4f).WithAlpha(0.8f));
    }

    /// <summary>The highest row (the lowest point of the skyline) between two peaks.</summary>
    private static float Valley(Skyline range, float from, float to)
    {
        float best = from;
        for (float x = from; x < to; x += 2f)
        {
            if (range.At(x) > range.At(best))
            {
                best = x;
            }
        }

        return best;
    }

    /// <summary>The shadowed face of a peak: right of a rough ridge line running down from the top, up to the next valley.</summary>
    private static Mask Face(float peak, float top, float valley, ValueNoise noise, int index)
    {
        int x0 = (int)peak - 10;
        int y0 = (int)top - 20;
        var mask = new Mask(x0, y0, Math.Max(1, (int)valley + 20 - x0), G - y0);
        for (int y = 0; y < mask.Height; y++)
        {
            float row = y0 + y + 0.5f;
            float depth = row - top;
            float ridge = peak + depth * 0.22f + (noise.Fractal(row / 18f, index * 5.7f, 2) - 0.5f) * 18f;
            float end = valley - depth * 0.35f;
            for (int x = 0; x < mask.Width; x++)
            {
                float px = x0 + x + 0.5f;
                mask.Values[y * mask.Width + x] = Math.Clamp(px - ridge + 0.5f, 0f, 1f) * Math.Clamp(end - px + 0.5f, 0f, 1f);
            }
        }

        return mask;
    }

    private static void Slopes(PixelCanvas canvas)
    {
        var hills = Ridge.Noise(W, 536f, 6f, 80f, 127, 2, x =>
            -30f * Ridge.Bump(x, 110f, 240f) - 18f * Ridge.Bump(x, 720f, 300f) - 34f * Ridge.Bump(x, 1340f, 240f));
        var needles = Color.FromHex(0x1E4A52);
        float[] backTrees = [30f, 90f, 150f, 200f, 540f, 600f, 850f, 910f, 1230f, 1290f, 1350f, 1410f];
        var random = new SceneryRandom(43);
        foreach (float x in backTrees)
        {
            Pine.Draw(canvas, x, hills.At(x) + 8f, random.Range(70f, 100f), SceneryInk.Darken(needles, 0.15f), Color.FromHex(0xC8D8F2), Outline);
        }

        canvas.Fill(hills.Grow(2.5f).Below(G + 6), Outline);
        canvas.Fill(hills.Below(G + 6), LinearGradient.Vertical(490f, G, Color.FromHex(0xD4E0F6), Color.FromHex(0xA6B8DE)));
        canvas.Fill(hills.Between(hills.Offset(4f)), Color.White);
        Cabin(canvas, 720f, hills.At(720f) + 10f);
        float[] frontTrees = [60f, 250f, 590f, 640f, 800f, 1200f, 1380f];
        foreach (float x in frontTrees)
        {
            Pine.Draw(canvas, x, G + 4f, random.Range(60f, 84f), needles, Snow, Outline);
        }
    }

    /// <summary>A little log cabin with a warm window and smoke from the chimney.</summary>
    private static void Cabin(PixelCanvas canvas, float x, float ground)
    {
        var glow = new Vector2(x - 12f, ground - 24f);
        Sky.Glow(canvas, glow, 80f, Color.FromHex(0xFFC060), 0.35f, 0.12f, 0.3f);
        for (int i = 0; i < 4; i++)
        {
            float r = 6f + i * 3f;
            canvas.Fill(Shape.Circle(x + 26f + i * 6f + MathF.Sin(i * 1.7f) * 4f, ground - 78f - i * 16f, r), Color.FromHex(0xC0CCE4).WithAlpha(0.5f - i * 0.1f));
        }

        var walls = Shape.Rect(x - 40f, ground - 44f, 80f, 44f);
        var roof = Shape.Polygon(new Vector2(x - 52f, ground - 40f), new Vector2(x, ground - 78f), new Vector2(x + 52f, ground - 40f));
        var chimney = Shape.Rect(x + 20f, ground - 76f, 12f, 24f);
        canvas.Fill(walls.Union(roof).Union(chimney).Dilate(2.5f), Outline);
        canvas.Fill(chimney, Color.FromHex(0x6A5A6A));
        canvas.Fill(walls, Color.FromHex(0x7A4A34));
        for (int i = 0; i < 5; i++)
        {
            canvas.Fill(Shape.Rect(x - 40f, ground - 42f + i * 9f, 80f, 1.6f), Color.FromHex(0x4A2A22));
        }

        canvas.Fill(roof, LinearGradient.Vertical(ground - 78f, ground - 40f, Color.FromHex(0xF4F8FF), Color.FromHex(0xC4D2EE)));
        canvas.Fill(roof.Subtract(roof.Translate(0, -4)), Color.FromHex(0x8A9AC0));
        var window = Shape.RoundedRect(x - 24f, ground - 34f, 22f, 18f, 2f);
        canvas.Fill(window.Dilate(2f), Outline);
        canvas.Fill(window, new RadialGradient(glow, 18f, Color.FromHex(0xFFF2B0), Color.FromHex(0xFFB040)));
        canvas.Fill(Shape.Rect(x - 14f, ground - 34f, 2f, 18f).Union(Shape.Rect(x - 24f, ground - 26f, 22f, 2f)), Outline);
        canvas.Fill(Shape.RoundedRect(x + 6f, ground - 30f, 18f, 30f, 2f), Color.FromHex(0x4A2A22));
    }

    private static void Ground(PixelCanvas canvas)
    {
        float bottom = Backdrop.Height;
        var noise = new ValueNoise(171);
        var snow = Skyline.From(W, x => G - 3f - 3f * MathF.Abs(MathF.Sin(x * MathF.PI / 90f)) + (noise.Fractal(x * 0.02f, 2f, 2) - 0.5f) * 4f);
        canvas.Fill(snow.Grow(3f).Below(bottom), Outline);
        canvas.Fill(snow.Below(bottom), LinearGradient.Vertical(G, bottom, Color.FromHex(0xF6FAFF), Color.FromHex(0xD8E4F8), Color.FromHex(0xAEC0E4)));
        var random = new SceneryRandom(47);
        for (int i = 0; i < 30; i++)
        {
            // Wind-swept drifts: a blue shadow under a bright lip.
            float x = random.Range(0f, W);
            float y = random.Range(G + 18f, bottom - 6f);
            float length = random.Range(40f, 90f);
            var drift = Shape.ArcPoints(x, y + length * 2f, length * 2.05f, -MathF.PI * 0.5f - 0.22f, -MathF.PI * 0.5f + 0.22f, 10);
            canvas.Fill(Shape.Polyline(drift, 2.6f), Color.FromHex(0x8EA4D0).WithAlpha(0.55f));
            canvas.Fill(Shape.Polyline(drift, 2f).Translate(0, -2), Color.White);
        }

        canvas.Fill(snow.Between(snow.Offset(4f)), Color.White);
        for (int i = 0; i < 40; i++)
        {
            float x = random.Range(0f, W);
            float y = random.Range(G + 6f, bottom - 4f);
            float s = random.Range(2f, 4.5f);
            canvas.Fill(Shape.Star(x, y, s, s * 0.25f, 4), Color.White.WithAlpha(0.9f));
        }
    }
}
