/*
 * Paints one winter night scene onto a single canvas, back to front: the sky gradient comes first,
 * and each later step covers what lies behind it. The call order in Draw is therefore the depth
 * order. Land edges are Skylines, usually filled twice: a slightly grown copy in the outline
 * colour, then the region itself on top, which leaves a thin dark border. Scattered details come
 * from generators with fixed seeds, so adding, removing or reordering draws changes everything
 * drawn later from the same generator.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace Game.Content.Scenery;

/// <summary>Snowy mountains on a clear night: stars, an aurora, a full moon, two ranges with snow caps, firs, a lit cabin and deep snow.</summary>
internal static class SnowBackground
{
    private const int W = Backdrop.Width;
    private const int G = Backdrop.GroundTop;

    private static readonly Color Outline = Color.FromHex(0x141C36);
    private static readonly Color Snow = Color.FromHex(0xEEF4FF);

    /// <summary>
    /// Top is a canvas row and rows count downward, so the smallest value, 230 at x 560, is the
    /// highest peak.
    /// </summary>
    private static readonly (float X, float Top)[] FarPeaks = [(60f, 250f), (250f, 290f), (560f, 230f), (760f, 270f), (880f, 240f), (1230f, 260f), (1400f, 300f)];

    private static readonly (float X, float Top)[] NearPeaks = [(130f, 300f), (620f, 350f), (830f, 330f), (1300f, 290f)];

    public static PixelCanvas Draw()
    {
        // The gradient spans rows 0 to 480 rather than the whole canvas: the stop at 0.45 falls on
        // row 216, and rows below 480 keep the last colour.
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
        // Painted after the stars so the opaque disc hides those behind it. It ends at row 162,
        // clear of the far peak at row 230, while its glow reaches row 362 and is covered by the
        // ranges drawn next.
        Moon(canvas, new Vector2(560f, 112f), 50f);
        MountainRange.Draw(canvas, FarPeaks, 446f, 101, Color.FromHex(0x34508A), Color.FromHex(0x4A6AA2), Color.FromHex(0xAFC4EA), null);
        MountainRange.Draw(canvas, NearPeaks, 500f, 113, Color.FromHex(0x24345E), Color.FromHex(0x33507E), Color.FromHex(0xDCE7FA), Outline);
        Slopes(canvas);
        Ground(canvas);
        return canvas;
    }

    /// <summary>Two soft curtains of light waving across the upper sky.</summary>
    private static void Aurora(PixelCanvas canvas)
    {
        // Strongest over the open middle, fading out before the tower columns.
        var wave = Skyline.From(W, x => 150f + 34f * MathF.Sin(x / 150f) + 14f * MathF.Sin(x / 61f + 1.3f));
        var width = Skyline.From(W, x => 58f * Ridge.Bump(x, 720f, 380f));
        // The curtain hangs unevenly about the wave: at a width of 58 it runs 40.6 rows above and
        // 17.4 below. Where the width is zero the two edges meet and Between gives no coverage.
        var curtain = Skyline.From(W, x => wave.At(x) - width.At(x) * 0.7f).Between(Skyline.From(W, x => wave.At(x) + width.At(x) * 0.3f)).Blur(10f);
        canvas.Fill(curtain, new NoisePaint(LinearGradient.Vertical(70f, 200f, Color.FromHex(0x9A6CFF, 20), Color.FromHex(0x5CFFC4, 120), Color.FromHex(0x40E0B0, 60)), 11f, 80f, 0.5f, 307, 2, alpha: true), BlendMode.Add);
        var upper = Skyline.From(W, x => wave.At(x) - 70f - width.At(x) * 0.35f).Between(Skyline.From(W, x => wave.At(x) - 60f)).Blur(9f);
        canvas.Fill(upper, new NoisePaint(Color.FromHex(0xB080FF, 50), 10f, 60f, 0.5f, 311, 2, alpha: true), BlendMode.Add);
    }

    /// <summary>
    /// Height dims the stars: the factor is 1 at row 0 but about 0.23 at row 430, so they thin out
    /// towards the horizon.
    /// </summary>
    private static void Stars(PixelCanvas canvas)
    {
        var random = new ArtRandom(41);
        for (int i = 0; i < 260; i++)
        {
            float x = random.Range(0f, W);
            float y = random.Range(0f, 430f);
            float r = random.Range(0.7f, 1.9f);
            float alpha = random.Range(0.45f, 1f) * (1f - y / 560f);
            // The extra number is drawn only in calm columns, because && stops early elsewhere;
            // changing what counts as calm therefore moves all the stars after it.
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
            // The halo fades to zero alpha exactly at the circle's rim, so no edge shows around
            // the star.
            canvas.Fill(Shape.Circle(x, y, size), new RadialGradient(new Vector2(x, y), size, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0f)));
            canvas.Fill(Shape.Star(x, y, size, size * 0.18f, 4), Color.White);
        }
    }

    private static void Moon(PixelCanvas canvas, Vector2 centre, float radius)
    {
        Sky.Glow(canvas, centre, radius * 5f, Color.FromHex(0xBFD4FF), 0.5f, 0.16f, 0.3f);
        canvas.Fill(Shape.Circle(centre.X, centre.Y, radius + 2.5f), Color.FromHex(0xC9C6AE));
        var disc = Shape.Circle(centre.X, centre.Y, radius);
        // The gradient's centre sits up and to the left, which puts the highlight there. At radius
        // 50 the farthest point of the disc is about 75 from it, inside the gradient's reach of
        // 80.
        canvas.Fill(disc, new RadialGradient(centre - new Vector2(radius * 0.35f), radius * 1.6f, Color.FromHex(0xFFFDF0), Color.FromHex(0xF2EDD2), Color.FromHex(0xD8D2B4)));
        (float X, float Y, float R)[] craters = [(-0.35f, -0.2f, 0.2f), (0.25f, 0.3f, 0.26f), (0.3f, -0.4f, 0.12f), (-0.2f, 0.45f, 0.1f), (0.5f, 0.0f, 0.09f)];
        // Crater positions and sizes are fractions of the moon's radius; the outermost edge lies
        // at about 0.65, so none crosses the rim.
        foreach (var (x, y, r) in craters)
        {
            var c = centre + new Vector2(x, y) * radius;
            canvas.Fill(Shape.Circle(c.X, c.Y, r * radius), Color.FromHex(0xD6CFAE));
            canvas.Fill(Shape.Circle(c.X + 1.5f, c.Y + 1.5f, r * radius * 0.8f), Color.FromHex(0xC6BE9C));
        }

        // Cutting a larger circle, shifted up and left, out of the disc leaves a shaded crescent
        // at the lower right, about 13.5 pixels thick at radius 50.
        canvas.Fill(disc.Subtract(Shape.Circle(centre.X - radius * 0.25f, centre.Y - radius * 0.2f, radius * 1.05f)), Color.FromHex(0x8C93B0).WithAlpha(0.35f));
    }

    private static void Slopes(PixelCanvas canvas)
    {
        var hills = Ridge.Noise(W, 536f, 6f, 80f, 127, 2, x =>
            -30f * Ridge.Bump(x, 110f, 240f) - 18f * Ridge.Bump(x, 720f, 300f) - 34f * Ridge.Bump(x, 1340f, 240f));
        var needles = Color.FromHex(0x1E4A52);
        float[] backTrees = [30f, 90f, 150f, 200f, 540f, 600f, 850f, 910f, 1230f, 1290f, 1350f, 1410f];
        var random = new ArtRandom(43);
        foreach (float x in backTrees)
        {
            // Placed 8 rows below the hill's edge and painted before the hill, whose fill then
            // hides whatever reaches under that edge.
            Pine.Draw(canvas, x, hills.At(x) + 8f, random.Range(70f, 100f), SceneryInk.Darken(needles, 0.15f), Color.FromHex(0xC8D8F2), Outline);
        }

        // The hills run 6 rows past G so that the ground, painted later, covers their straight
        // lower cut.
        canvas.Fill(hills.Grow(2.5f).Below(G + 6), Outline);
        canvas.Fill(hills.Below(G + 6), LinearGradient.Vertical(490f, G, Color.FromHex(0xD4E0F6), Color.FromHex(0xA6B8DE)));
        canvas.Fill(hills.Between(hills.Offset(4f)), Color.White);
        Cabin.Draw(canvas, 720f, hills.At(720f) + 10f, Outline);
        float[] frontTrees = [60f, 250f, 590f, 640f, 800f, 1200f, 1380f];
        foreach (float x in frontTrees)
        {
            Pine.Draw(canvas, x, G + 4f, random.Range(60f, 84f), needles, Snow, Outline);
        }
    }

    private static void Ground(PixelCanvas canvas)
    {
        float bottom = Backdrop.Height;
        var noise = new ValueNoise(171);
        // The sine term makes humps 90 pixels wide: before noise the edge is at G - 6 for x 45 and
        // G - 3 for x 90.
        var snow = Skyline.From(W, x => G - 3f - 3f * MathF.Abs(MathF.Sin(x * MathF.PI / 90f)) + (noise.Fractal(x * 0.02f, 2f, 2) - 0.5f) * 4f);
        canvas.Fill(snow.Grow(3f).Below(bottom), Outline);
        canvas.Fill(snow.Below(bottom), LinearGradient.Vertical(G, bottom, Color.FromHex(0xF6FAFF), Color.FromHex(0xD8E4F8), Color.FromHex(0xAEC0E4)));
        var random = new ArtRandom(47);
        for (int i = 0; i < 30; i++)
        {
            // Wind-swept drifts: a blue shadow under a bright lip.
            float x = random.Range(0f, W);
            float y = random.Range(G + 18f, bottom - 6f);
            float length = random.Range(40f, 90f);
            // A shallow arc around straight up, from a centre far below: for length 60 its crest
            // is 3 rows above y and it spans about 54 pixels.
            var drift = Shape.ArcPoints(x, y + length * 2f, length * 2.05f, -MathF.PI * 0.5f - 0.22f, -MathF.PI * 0.5f + 0.22f, 10);
            canvas.Fill(Shape.Polyline(drift, 2.6f), Color.FromHex(0x8EA4D0).WithAlpha(0.55f));
            canvas.Fill(Shape.Polyline(drift, 2f).Translate(0, -2), Color.White);
        }

        // Comes after the drifts so the bright edge stays unbroken where one touches it.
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
