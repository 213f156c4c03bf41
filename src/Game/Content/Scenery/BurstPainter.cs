using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>A present bursting open: a flare of light with long and short rays, and the little sparkles flung from it.</summary>
internal static class BurstPainter
{
    public const int FlareSize = 256;
    public const int SparkleSize = 48;

    private static readonly Color Core = Color.FromHex(0xFFFDF0);
    private static readonly Color Warm = Color.FromHex(0xFFE27A);
    private static readonly Color Gold = Color.FromHex(0xFFB830);
    private static readonly Color Amber = Color.FromHex(0xFF8A1A);

    /// <summary>A white-hot middle in a golden halo, sixteen rays of two lengths reaching to the edge, all fading out.</summary>
    public static PixelCanvas Flare()
    {
        var canvas = new PixelCanvas(FlareSize, FlareSize);
        const float C = FlareSize * 0.5f;
        var centre = new Vector2(C);
        canvas.Fill(
            Shape.Circle(C, C, C - 1f),
            new RadialGradient(
                centre,
                C - 1f,
                new GradientStop(0f, Core.WithAlpha(0.95f)),
                new GradientStop(0.25f, Warm.WithAlpha(0.7f)),
                new GradientStop(0.6f, Gold.WithAlpha(0.25f)),
                new GradientStop(1f, Amber.WithAlpha(0f))));

        var rays = new RadialGradient(
            centre,
            C - 1f,
            new GradientStop(0f, Core),
            new GradientStop(0.4f, Warm),
            new GradientStop(0.75f, Gold.WithAlpha(0.6f)),
            new GradientStop(1f, Amber.WithAlpha(0f)));
        const int Count = 8;
        canvas.Fill(Shape.Star(C, C, C * 0.7f, C * 0.1f, Count, MathF.PI / Count).Blur(1.5f), rays, BlendMode.Add, 0.8f);
        canvas.Fill(Shape.Star(C, C, C - 2f, C * 0.12f, Count).Blur(1.5f), rays, BlendMode.Add);
        canvas.Fill(Shape.Circle(C, C, C * 0.16f).Blur(4f), Color.White);
        return canvas;
    }

    /// <summary>A four-pointed twinkle with a soft halo, white so a tint gives it its colour.</summary>
    public static PixelCanvas Sparkle()
    {
        var canvas = new PixelCanvas(SparkleSize, SparkleSize);
        const float C = SparkleSize * 0.5f;
        canvas.Fill(Shape.Circle(C, C, C * 0.55f), new RadialGradient(new Vector2(C), C * 0.55f, Color.White.WithAlpha(0.75f), Color.White.WithAlpha(0f)));
        canvas.Fill(Shape.Star(C, C, C - 1f, C * 0.16f, 4).Blur(0.8f), Color.White);
        canvas.Fill(Shape.Star(C, C, C * 0.5f, C * 0.12f, 4, MathF.PI / 4f).Blur(0.6f), Color.White.WithAlpha(0.8f));
        return canvas;
    }
}
