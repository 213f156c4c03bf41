using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>Soft lights laid behind interface pieces: the ring round the chosen item button and the burst round a full power gauge.</summary>
internal static class GlowPainter
{
    public const int HighlightSize = 168;
    public const int BurstSize = 200;

    /// <summary>Where the ring is brightest, just outside the item button's outline.</summary>
    public const float HighlightRadius = 66f;

    private static readonly Color Gold = Color.FromHex(0xFFC83A);

    /// <summary>A golden ring with a halo fading both ways and a clear middle for the button to sit in.</summary>
    public static PixelCanvas Highlight()
    {
        var canvas = new PixelCanvas(HighlightSize, HighlightSize);
        const float C = HighlightSize * 0.5f;
        const float R = HighlightRadius;
        var centre = new Vector2(C);
        float edge = C - 1f;
        canvas.Fill(
            Shape.Circle(C, C, edge),
            new RadialGradient(
                centre,
                edge,
                new GradientStop(0f, Gold.WithAlpha(0f)),
                new GradientStop((R - 18f) / edge, Gold.WithAlpha(0f)),
                new GradientStop((R - 5f) / edge, Gold.WithAlpha(0.55f)),
                new GradientStop(R / edge, Color.FromHex(0xFFE680)),
                new GradientStop((R + 5f) / edge, Gold.WithAlpha(0.6f)),
                new GradientStop((R + 11f) / edge, Color.FromHex(0xFFA81E).WithAlpha(0.22f)),
                new GradientStop(1f, Color.FromHex(0xFF9A10).WithAlpha(0f))));
        canvas.Fill(Shape.Ring(C, C, R, 4.5f), new ConicGradient(centre, -MathF.PI * 0.75f, Color.FromHex(0xFFF2B8), Color.FromHex(0xFFD44A), Color.FromHex(0xFFB026), Color.FromHex(0xFFD44A), Color.FromHex(0xFFF2B8)));
        canvas.Fill(Shape.Ring(C, C, R, 1.6f), Color.White.WithAlpha(0.4f));

        // A few glints round the ring so it reads as lit rather than painted.
        foreach (float angle in (ReadOnlySpan<float>)[-2.3f, -0.6f, 0.9f, 2.5f])
        {
            var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * R;
            CoinPainter.Glint(canvas, at.X, at.Y, 8f);
        }

        return canvas;
    }

    /// <summary>Warm rays round a softly lit middle; the gauge covers the middle out to 79 pixels, so the rays reach well past it.</summary>
    public static PixelCanvas PowerReady()
    {
        var canvas = new PixelCanvas(BurstSize, BurstSize);
        const float C = BurstSize * 0.5f;
        var centre = new Vector2(C);
        canvas.Fill(
            Shape.Circle(C, C, C),
            new RadialGradient(
                centre,
                C,
                new GradientStop(0f, Color.FromHex(0xFFF2B0).WithAlpha(0.2f)),
                new GradientStop(0.66f, Color.FromHex(0xFFD050).WithAlpha(0.7f)),
                new GradientStop(0.82f, Color.FromHex(0xFFA42A).WithAlpha(0.4f)),
                new GradientStop(1f, Color.FromHex(0xFF8A18).WithAlpha(0f))));

        // The rays are clear towards the middle; only the part past the gauge needs to carry them.
        var rays = new RadialGradient(
            centre,
            C,
            new GradientStop(0.55f, Color.FromHex(0xFFF8D0).WithAlpha(0f)),
            new GradientStop(0.74f, Color.FromHex(0xFFF4C0)),
            new GradientStop(0.86f, Color.FromHex(0xFFC43A)),
            new GradientStop(1f, Color.FromHex(0xFF7A10).WithAlpha(0f)));
        const int Count = 14;
        var longRays = Shape.Star(C, C, C - 1f, 70f, Count).Blur(1.2f);
        var shortRays = Shape.Star(C, C, C - 12f, 70f, Count, MathF.PI / Count).Blur(1.2f);
        canvas.Fill(shortRays, rays, BlendMode.Normal, 0.7f);
        canvas.Fill(longRays, rays);
        return canvas;
    }
}
