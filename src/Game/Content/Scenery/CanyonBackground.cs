/*
 * Paints the canyon backdrop on a single canvas, from the farthest thing to the nearest. Draw
 * makes the sky, then hands the canvas to one method per layer, and each layer paints over the
 * foot of the one before, so the order of those calls decides what hides what. Rows count
 * downwards: a smaller y is higher, and a hill rises by lowering its row. Far mesas and buttes
 * share the Plateaus profile, while the dunes and sand have noise profiles of their own. The noise
 * and random seeds are constants written beside their use, so a layer can be reshaped without
 * disturbing another.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace Game.Content.Scenery;

/// <summary>A desert canyon at sunset: banded sun low between far mesas, glowing streaks of cloud, striped buttes, cacti and sand.</summary>
internal static class CanyonBackground
{
    private const int W = Backdrop.Width;
    private const int G = Backdrop.GroundTop;

    private static readonly Color Outline = Color.FromHex(0x4A1C22);

    public static PixelCanvas Draw()
    {
        var canvas = Sky.Canvas(
            W,
            Backdrop.Height,
            0f,
            470f,
            new GradientStop(0f, Color.FromHex(0x2B1B52)),
            new GradientStop(0.3f, Color.FromHex(0x6A2D70)),
            new GradientStop(0.55f, Color.FromHex(0xC2466C)),
            new GradientStop(0.78f, Color.FromHex(0xF07C46)),
            new GradientStop(1f, Color.FromHex(0xFFD27E)));
        Sun(canvas, new Vector2(720f, 384f), 118f);
        Birds(canvas);
        Streaks(canvas);
        FarMesas(canvas);
        Buttes(canvas);
        NearRocks(canvas);
        Ground(canvas);
        return canvas;
    }

    private static void Sun(PixelCanvas canvas, Vector2 sun, float radius)
    {
        Sky.Glow(canvas, sun, 460f, Color.FromHex(0xFFB866), 0.75f, 0.3f, 0.3f);
        var disc = Shape.Circle(sun.X, sun.Y, radius);
        // Slits start 6 below the centre, leaving the upper half of the disc whole.
        float cut = sun.Y + 6f;
        for (int i = 0; i < 6; i++)
        {
            // Slits widen towards the horizon, as on a heat-hazed setting sun.
            float h = 3f + i * 2.4f;
            // Four pixels wider than the disc on either side, so that a slit cuts right through
            // its soft edge.
            disc = disc.Subtract(Shape.Rect(sun.X - radius - 4f, cut, radius * 2f + 8f, h));
            // Slits grow by 2.4 while the gaps between them shrink by 1.5. The offsets from the
            // centre run 6, 24, 42.9, 62.7, 83.4 and 105; the last slit is 15 high and ends at
            // 120, beyond the radius of 118, so it removes the bottom of the sun altogether.
            cut += h + 15f - i * 1.5f;
        }

        canvas.Fill(disc, LinearGradient.Vertical(sun.Y - radius, sun.Y + radius, Color.FromHex(0xFFF6B8), Color.FromHex(0xFFC04A), Color.FromHex(0xFF6A3A)));
        // The highlight uses the slit disc too; a full circle here would tint the sky showing
        // through the gaps.
        canvas.Fill(disc, new RadialGradient(sun - new Vector2(radius * 0.3f), radius * 0.9f, Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0f)));
    }

    private static void Birds(PixelCanvas canvas)
    {
        var random = new ArtRandom(31);
        for (int i = 0; i < 6; i++)
        {
            // Every bird takes x, y and size from one sequence in this order, so an extra draw or
            // a swap moves all the birds that follow.
            float x = 570f + random.Range(0f, 290f);
            float y = 170f + random.Range(0f, 90f);
            float s = random.Range(6f, 10f);
            // Five points make the wings: tips half a size above the body, bends slightly higher
            // at 0.6, and the body lowest in the middle.
            canvas.Fill(Shape.Polyline([new Vector2(x - s, y - s * 0.5f), new Vector2(x - s * 0.35f, y - s * 0.6f), new Vector2(x, y), new Vector2(x + s * 0.35f, y - s * 0.6f), new Vector2(x + s, y - s * 0.5f)], 2.2f), Color.FromHex(0x3A1840));
        }
    }

    /// <summary>Long thin clouds lit from below by the low sun.</summary>
    private static void Streaks(PixelCanvas canvas)
    {
        (float X, float Y, float Length, float Thickness)[] streaks =
        [
            (190f, 124f, 300f, 18f), (640f, 70f, 360f, 16f), (830f, 112f, 240f, 12f), (1230f, 140f, 320f, 18f),
            (560f, 300f, 240f, 12f), (930f, 326f, 290f, 14f), (90f, 300f, 200f, 11f), (1360f, 290f, 220f, 12f),
        ];
        var random = new ArtRandom(37);
        foreach (var (x, y, length, thickness) in streaks)
        {
            var cloud = Mask.Empty;
            float left = x - length * 0.5f;
            for (int i = 0; i < 3; i++)
            {
                // The middle bar has a fixed 0.9 of the streak's length and takes no random number
                // for it; the outer two vary.
                float l = length * (0.5f + 0.25f * (i == 1 ? 1.6f : random.Next()));
                // Keeping the centre at least half a bar from both ends holds the bar inside the
                // streak. For a length of 300 the middle bar is 270 long, so its centre can only
                // wander from 135 to 165 past the left end.
                float cx = left + random.Range(l * 0.5f, length - l * 0.5f);
                float cy = y + (i - 1) * thickness * 0.42f;
                float t = thickness * (i == 1 ? 0.5f : 0.34f);
                cloud = cloud.Union(Shape.Box(new Vector2(cx, cy), l * 0.5f, t, t));
            }

            // Height picks the colours: a streak at row 70 gets about 0.19 and stays purple, one
            // at 326 gets about 0.91 and turns orange like the sky near the sun.
            float lit = Math.Clamp(y / 360f, 0f, 1f);
            var top = Color.Lerp(Color.FromHex(0x7C3477), Color.FromHex(0xD0587A), lit);
            var bottom = Color.Lerp(Color.FromHex(0xE47A8C), Color.FromHex(0xFFB070), lit);
            canvas.Fill(cloud, LinearGradient.Vertical(y - thickness, y + thickness * 0.8f, top, bottom));
            // Taking away a copy moved up 3 pixels leaves only the underside, which is where the
            // low sun strikes.
            canvas.Fill(cloud.Subtract(cloud.Translate(0, -3)), Color.FromHex(0xFFD59A).WithAlpha(0.9f));
        }
    }

    private static void FarMesas(PixelCanvas canvas)
    {
        // Each entry is left edge, right edge and top row. The first starts at -40 so that its
        // left wall falls outside the picture.
        var far = Plateaus([(-40f, 150f, 392f), (380f, 540f, 408f), (900f, 1010f, 396f), (1180f, 1300f, 412f), (1360f, 1480f, 386f)], 470f, 16f, 83);
        canvas.Fill(far.Below(G), LinearGradient.Vertical(380f, 480f, Color.FromHex(0x9C4670), Color.FromHex(0xC9636E)));
        canvas.Fill(far.Between(far.Offset(3f)), Color.FromHex(0xFFA27A).WithAlpha(0.7f));
    }

    /// <summary>Banded sandstone buttes: tall at the edges, low in the middle, their faces in shadow against the sun.</summary>
    private static void Buttes(PixelCanvas canvas)
    {
        var rock = Plateaus([(-60f, 190f, 250f), (560f, 660f, 430f), (760f, 880f, 446f), (1250f, 1500f, 232f)], 505f, 22f, 97);
        var body = rock.Below(G);
        // The grown silhouette goes down first; the body then covers all but a 2.5 pixel rim of
        // it, which remains as the outline.
        canvas.Fill(rock.Grow(2.5f).Below(G), Outline);
        Color[] bands = [Color.FromHex(0xC45632), Color.FromHex(0xA63E2C), Color.FromHex(0xD46A3C), Color.FromHex(0x9A3A2E), Color.FromHex(0xCC5E36)];
        canvas.Fill(body, new Strata(W, 220f, G, bands, Color.FromHex(0x6A2426), Color.FromHex(0x3C1840), 211));
        canvas.Fill(rock.Between(rock.Offset(4f)), Color.FromHex(0xFFB46E));

        // Cliff edges turned towards the sun catch its light.
        canvas.Fill(rock.Shift(5f).Between(rock), Color.FromHex(0xFF9C5C).WithAlpha(0.8f));
        canvas.Fill(rock.Shift(-5f).Between(rock), Color.FromHex(0xFF9C5C).WithAlpha(0.8f));
    }

    private static void NearRocks(PixelCanvas canvas)
    {
        // The bumps are subtracted because a smaller row is higher, so they lift the dunes around
        // x 120, 720 and 1330.
        var dunes = Ridge.Noise(W, 548f, 6f, 60f, 131, 2, x =>
            -18f * Ridge.Bump(x, 120f, 200f) - 14f * Ridge.Bump(x, 720f, 240f) - 20f * Ridge.Bump(x, 1330f, 200f));
        // Dunes run 6 rows past the ground line so that no gap opens where the wavering sand,
        // painted later, dips.
        canvas.Fill(dunes.Grow(2.5f).Below(G + 6), Outline);
        canvas.Fill(dunes.Below(G + 6), new NoisePaint(LinearGradient.Vertical(520f, G, Color.FromHex(0xE59552), Color.FromHex(0xC86E3A)), 14f, 4f, 0.08f, 137));
        canvas.Fill(dunes.Between(dunes.Offset(4f)), Color.FromHex(0xFFC98A));

        // Cacti and boulders stand 2 rows below the ground line, and the sand painted afterwards
        // covers their feet.
        Cactus.Draw(canvas, 70f, G + 2f, 92f, true, true, Outline);
        Cactus.Draw(canvas, 236f, G + 2f, 58f, false, true, Outline);
        Cactus.Draw(canvas, 612f, G + 2f, 72f, true, false, Outline);
        Cactus.Draw(canvas, 866f, G + 2f, 100f, true, true, Outline);
        Cactus.Draw(canvas, 1240f, G + 2f, 64f, true, false, Outline);
        Cactus.Draw(canvas, 1390f, G + 2f, 84f, false, true, Outline);
        Boulder(canvas, 520f, G + 2f, 26f);
        Boulder(canvas, 700f, G + 2f, 18f);
        Boulder(canvas, 1190f, G + 2f, 22f);
        Boulder(canvas, 160f, G + 2f, 16f);
    }

    private static void Boulder(PixelCanvas canvas, float x, float ground, float size)
    {
        var rock = Shape.Polygon(
            new Vector2(x - size * 1.2f, ground), new Vector2(x - size, ground - size * 0.8f), new Vector2(x - size * 0.3f, ground - size * 1.15f),
            new Vector2(x + size * 0.6f, ground - size), new Vector2(x + size * 1.2f, ground - size * 0.4f), new Vector2(x + size * 1.3f, ground));
        canvas.Fill(rock.Dilate(2.5f), Outline);
        canvas.Fill(rock, LinearGradient.Horizontal(x - size, x + size, Color.FromHex(0xD77A4A), Color.FromHex(0xA44A32)));
        // The lit facet's upper corners sit slightly inside the rock's own, at 0.78 against 0.8 of
        // the size, so a thin edge of the darker face still frames it.
        canvas.Fill(Shape.Polygon(new Vector2(x - size, ground - size * 0.78f), new Vector2(x - size * 0.3f, ground - size * 1.1f), new Vector2(x + size * 0.1f, ground - size * 0.6f), new Vector2(x - size * 0.6f, ground - size * 0.4f)), Color.FromHex(0xF0A070));
    }

    private static void Ground(PixelCanvas canvas)
    {
        float bottom = Backdrop.Height;
        var noise = new ValueNoise(151);
        // Subtracting 0.5 lets the noise push the crest both up and down around two rows above the
        // ground line.
        var sand = Skyline.From(W, x => G - 2f + (noise.Fractal(x * 0.0075f, 1f, 2) - 0.5f) * 6f);
        canvas.Fill(sand.Grow(3f).Below(bottom), Outline);
        canvas.Fill(sand.Below(bottom), new NoisePaint(LinearGradient.Vertical(G, bottom, Color.FromHex(0xF2B262), Color.FromHex(0xD98E48), Color.FromHex(0xB86E38)), 5f, 0.07f, 157));
        canvas.Fill(sand.Between(sand.Offset(5f)), Color.FromHex(0xFFDE9E));

        var random = new ArtRandom(19);
        for (int i = 0; i < 46; i++)
        {
            float x = random.Range(0f, W);
            float y = random.Range(G + 16f, bottom - 8f);
            float length = random.Range(24f, 56f);
            // A shallow arc from a circle centred below the ripple. With length 40 the centre is
            // 56 below y and the radius 60, so the crest is 4 above y and the arc about 35 wide.
            var ripple = Shape.ArcPoints(x, y + length * 1.4f, length * 1.5f, -MathF.PI * 0.5f - 0.3f, -MathF.PI * 0.5f + 0.3f, 8);
            canvas.Fill(Shape.Polyline(ripple, 2.2f), Color.FromHex(0xA85E2E).WithAlpha(0.4f));
            canvas.Fill(Shape.Polyline(ripple, 1.6f).Translate(0, -2), Color.FromHex(0xFFE2A8).WithAlpha(0.5f));
        }

        // Stones go on drawing from the ripples' sequence, so changing the ripple count rearranges
        // them as well.
        for (int i = 0; i < 20; i++)
        {
            float x = random.Range(0f, W);
            float y = random.Range(G + 20f, bottom - 6f);
            float r = random.Range(3.5f, 8f);
            Scatter.Stone(canvas, x, y, r, r * 0.7f, random.Range(-0.5f, 0.5f), Color.FromHex(0xC8734A), Outline);
        }
    }

    /// <summary>Flat-topped hills with steep sides over a base row, with a little roughness.</summary>
    private static Skyline Plateaus((float Left, float Right, float Top)[] plateaus, float baseRow, float slope, int seed)
    {
        var noise = new ValueNoise(seed);
        return Skyline.From(W, x =>
        {
            float row = baseRow + (noise.Fractal(x / 50f, 0.5f, 2) - 0.5f) * 8f;
            foreach (var (left, right, top) in plateaus)
            {
                float outside = MathF.Max(left - x, x - right);
                // Flat between the edges, then falling with the square of the distance; a larger
                // slope gives gentler walls, and it must not be zero. With slope 22, 40 pixels out
                // is about 73 rows below the top.
                float rise = outside <= 0f ? top : top + outside * outside / slope;
                // The smallest row is the highest ground, so overlapping plateaus merge whatever
                // their order, and walls stop where they meet the base.
                row = MathF.Min(row, rise + (noise.Fractal(x / 16f, 3.1f, 2) - 0.5f) * 6f);
            }

            return row;
        });
    }
}
