using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>
/// Full-bleed posters, 640 x 360, for the game's pretend adverts between rounds. They carry no lettering: the
/// interface writes over them, mostly along the bottom, so the lowest fifth of each is kept dark and plain.
/// </summary>
internal static class AdPosterPainter
{
    public const int Count = 2;
    public const int Width = 640;
    public const int Height = 360;

    /// <summary>The first row of the calm band the caption goes on.</summary>
    public const int CaptionTop = Height - Height / 5;

    public static PixelCanvas Draw(int index)
    {
        var canvas = index switch
        {
            0 => GoldTowerPoster.Draw(),
            1 => TreasurePoster.Draw(),
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"posters are 0 to {Count - 1}"),
        };
        CalmCaptionBand(canvas);
        return canvas;
    }

    /// <summary>A sprite drawn into a poster at a scale, its top left at the given point.</summary>
    public static void Place(PixelCanvas canvas, PixelCanvas art, float x, float y, float scale, float turn = 0f, float opacity = 1f)
    {
        var centre = new Vector2(art.Width, art.Height) * 0.5f;
        var transform = Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(new Vector2(x, y) + centre * scale);
        canvas.Draw(art, transform, BlendMode.Normal, opacity);
    }

    /// <summary>The same art at half size, each pixel the mean of four, so small copies keep their detail without shimmer.</summary>
    public static PixelCanvas Half(PixelCanvas art)
    {
        var half = new PixelCanvas((art.Width + 1) / 2, (art.Height + 1) / 2);
        half.Draw(art, Matrix3x2.CreateScale(0.5f));
        return half;
    }

    /// <summary>A four-pointed twinkle with a soft halo, added as light.</summary>
    public static void Sparkle(PixelCanvas canvas, float x, float y, float size, Color tint)
    {
        canvas.Fill(Shape.Circle(x, y, size * 0.8f), new RadialGradient(new Vector2(x, y), size * 0.8f, tint.WithAlpha(0.55f), tint.WithAlpha(0f)), BlendMode.Add);
        canvas.Fill(Shape.Star(x, y, size, size * 0.16f, 4), Color.White);
        canvas.Fill(Shape.Circle(x, y, size * 0.16f), Color.White);
    }

    private static void CalmCaptionBand(PixelCanvas canvas)
    {
        // Starts a little above the band so there is no hard line where the caption begins.
        var band = Shape.Rect(0f, CaptionTop - 36f, Width, Height - CaptionTop + 36f);
        canvas.Fill(
            band,
            new LinearGradient(
                new Vector2(0f, CaptionTop - 36f),
                new Vector2(0f, Height),
                new GradientStop(0f, Color.FromHex(0x0E0620).WithAlpha(0f)),
                new GradientStop(0.45f, Color.FromHex(0x0E0620).WithAlpha(0.55f)),
                new GradientStop(1f, Color.FromHex(0x0E0620).WithAlpha(0.8f))));
    }
}
