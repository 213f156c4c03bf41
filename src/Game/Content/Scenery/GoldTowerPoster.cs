/*
 * Paints the advert onto one canvas strictly from back to front: sky, stars, sun, clouds, hills,
 * tower, sparkles. Draw creates the canvas and hands it to each helper, and a later step covers
 * what an earlier one left, so the order of calls is part of the picture. The sun, the crown of
 * the near hill and the tower line up because they share TowerX and HillTop.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace Game.Content.Scenery;

/// <summary>The gold-towers advert: a column of gold floors on a hill against a setting sun, with sparkles round it.</summary>
internal static class GoldTowerPoster
{
    /// <summary>
    /// The size comes from AdPosterPainter, but most positions below are plain pixel numbers, so a
    /// change of size there would not move the clouds, tower or sparkles.
    /// </summary>
    private const int W = AdPosterPainter.Width;
    private const int H = AdPosterPainter.Height;
    private const float TowerX = 440f;
    private const float HillTop = 262f;
    private const int Floors = 3;

    public static PixelCanvas Draw()
    {
        var canvas = Sky.Canvas(
            W,
            H,
            0f,
            270f,
            new GradientStop(0f, Color.FromHex(0x24185A)),
            new GradientStop(0.32f, Color.FromHex(0x5C2C82)),
            new GradientStop(0.58f, Color.FromHex(0xC2487A)),
            new GradientStop(0.8f, Color.FromHex(0xF7884A)),
            new GradientStop(1f, Color.FromHex(0xFFD886)));
        Stars(canvas);
        var sun = new Vector2(TowerX, 214f);
        Sky.Glow(canvas, sun, 330f, Color.FromHex(0xFFC870), 0.8f, 0.35f, 0.3f);
        SunShinePainter.Draw(canvas, sun, 1.25f, 0.45f);
        canvas.Fill(Shape.Circle(sun.X, sun.Y, 64f), LinearGradient.Vertical(sun.Y - 64f, sun.Y + 64f, Color.FromHex(0xFFF8C8), Color.FromHex(0xFFD060), Color.FromHex(0xFF8A3A)));
        Cloud.Draw(canvas, 110f, 112f, 150f, 34f, 11, Color.FromHex(0xFFB8A0), Color.FromHex(0xB85A82), Color.FromHex(0x7A3470), 0.9f);
        Cloud.Draw(canvas, 250f, 66f, 110f, 26f, 12, Color.FromHex(0xF6A0A8), Color.FromHex(0x9A4A86), Color.FromHex(0x6A2C6C), 0.75f);
        Cloud.Draw(canvas, 590f, 96f, 120f, 28f, 13, Color.FromHex(0xFFB8A0), Color.FromHex(0xB85A82), Color.FromHex(0x7A3470), 0.85f);
        Hills(canvas);
        Tower(canvas);
        Sparkles(canvas);
        return canvas;
    }

    private static void Stars(PixelCanvas canvas)
    {
        // The random numbers are drawn in a set order for each star: x, y, radius, then opacity.
        // Adding or reordering a draw changes all later stars. Opacity falls with depth by 1 - y /
        // 140, about 0.96 at y = 6 and 0.14 at y = 120, and stays above zero because y stops short
        // of 140.
        var random = new ArtRandom(71);
        for (int i = 0; i < 26; i++)
        {
            float x = random.Range(6f, W - 6f);
            float y = random.Range(6f, 120f);
            canvas.Fill(Shape.Circle(x, y, random.Range(0.8f, 1.8f)), Color.White.WithAlpha(random.Range(0.35f, 0.8f) * (1f - y / 140f)));
        }
    }

    private static void Hills(PixelCanvas canvas)
    {
        var far = Ridge.Noise(W, 262f, 14f, 90f, 5, 3, x => -26f * Ridge.Bump(x, 120f, 200f));
        canvas.Fill(far.Below(H), LinearGradient.Vertical(230f, 300f, Color.FromHex(0x8A3E7A), Color.FromHex(0x4A2060)));
        canvas.Fill(far.Between(far.Offset(3f)), Color.FromHex(0xFFA070).WithAlpha(0.55f));

        // The near hill rises under the tower so it stands on a crown of grass.
        var near = Skyline.From(W, x => 306f - (306f - HillTop) * Ridge.Bump(x, TowerX, 260f) - 8f * Ridge.Bump(x, 40f, 120f));
        // The grown ink shape goes down first and the green covers all but its rim; swapped, the
        // hill would turn dark. Where the bump under the tower reaches 1, the ridge is at 306 - 44
        // = 262, which is HillTop.
        canvas.Fill(near.Grow(3f).Below(H), SceneryInk.Line);
        canvas.Fill(near.Below(H), LinearGradient.Vertical(HillTop, H, Color.FromHex(0x4E8A3A), Color.FromHex(0x22462A), Color.FromHex(0x142416)));
        canvas.Fill(near.Between(near.Offset(5f)), Color.FromHex(0xFFC070).WithAlpha(0.6f));
        var random = new ArtRandom(73);
        for (int i = 0; i < 14; i++)
        {
            float x = random.Range(10f, W - 10f);
            // Tufts within 60 of the tower's middle are dropped so none grows over its foot, which
            // makes 14 an upper limit. A dropped tuft draws no height or size, so changing the 60
            // also shifts the tufts after it.
            if (MathF.Abs(x - TowerX) > 60f)
            {
                Scatter.Tuft(canvas, x, near.At(x) + random.Range(6f, 14f), random.Range(8f, 12f), Color.FromHex(0x6AA648), SceneryInk.Line);
            }
        }
    }

    private static void Tower(PixelCanvas canvas)
    {
        // The sprite is halved, so the TowerLayout measures below are multiplied by 0.5 to match
        // it.
        var floor = AdPosterPainter.Half(PixelCanvas.FromSprite(ArtLibrary.Shared.TowerSprite(ArtLibrary.MaterialCount - 1, TowerStage.Whole)));

        // Each floor's base rests on the merlons of the one below, as the towers stack in battle.
        float step = (TowerLayout.Bottom - TowerLayout.MerlonTop) * 0.5f;
        float left = TowerX - floor.Width * 0.5f;
        // The base sits 8 below the hill's crown, at 270, so the tower sinks into the grass
        // instead of balancing on its edge.
        float bottom = HillTop + 8f;
        Sky.Glow(canvas, new Vector2(TowerX, bottom - step * 1.5f), 190f, Color.FromHex(0xFFE08A), 0.55f, 0.3f, 0.35f);
        canvas.Fill(Shape.Ellipse(TowerX, bottom - 2f, 60f, 8f), SceneryInk.Line.WithAlpha(0.45f));
        // Floors go from the lowest up, each one step higher and painted over the merlons it rests
        // on.
        for (int i = 0; i < Floors; i++)
        {
            AdPosterPainter.Place(canvas, floor, left, bottom - TowerLayout.Bottom * 0.5f - i * step, 1f);
        }

        // A pennant on the top floor, the only cool colour near the gold.
        float top = bottom - TowerLayout.Bottom * 0.5f - (Floors - 1) * step + TowerLayout.MerlonTop * 0.5f;
        // Here top is the merlon line of the highest floor, so the pole reaches 2 into the stone
        // and leaves no gap.
        var pole = Shape.Line(new Vector2(TowerX, top - 36f), new Vector2(TowerX, top + 2f), 3f);
        var flag = Shape.Polygon(new Vector2(TowerX + 1f, top - 36f), new Vector2(TowerX + 30f, top - 29f), new Vector2(TowerX + 1f, top - 21f));
        canvas.Fill(pole.Union(flag).Dilate(2f), SceneryInk.Line);
        canvas.Fill(pole, Color.FromHex(0xFFE070));
        canvas.Fill(flag, LinearGradient.Vertical(top - 36f, top - 21f, Color.FromHex(0x7AD0FF), Color.FromHex(0x2A78D8)));
        canvas.Fill(Shape.Circle(TowerX, top - 38f, 3.5f), Color.FromHex(0xFFE070));
    }

    /// <summary>
    /// These are fixed spots chosen round the tower; they do not follow TowerX or HillTop.
    /// </summary>
    private static void Sparkles(PixelCanvas canvas)
    {
        (float X, float Y, float Size)[] sparkles =
        [
            (372f, 70f, 13f), (520f, 112f, 16f), (498f, 196f, 9f), (378f, 168f, 10f), (556f, 40f, 8f),
            (330f, 116f, 7f), (470f, 18f, 9f), (600f, 170f, 7f),
        ];
        foreach (var (x, y, size) in sparkles)
        {
            AdPosterPainter.Sparkle(canvas, x, y, size, Color.FromHex(0xFFE28A));
        }
    }
}
