using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>
/// Golden sun rays round a bright middle, 512 x 512, turned slowly behind a winning panel. Everything fades out
/// inside the inscribed circle, so no edge or corner shows at any turn.
/// </summary>
internal static class SunShinePainter
{
    public const int Size = 512;

    /// <summary>Broad and narrow rays alternate, this many of each.</summary>
    public const int Pairs = 8;

    private const float C = Size * 0.5f;

    public static PixelCanvas Draw()
    {
        var canvas = new PixelCanvas(Size, Size);
        Draw(canvas, new Vector2(C), 1f, 1f);
        return canvas;
    }

    /// <summary>The burst at any centre and scale, for art that wants the same light behind something of its own.</summary>
    public static void Draw(PixelCanvas canvas, Vector2 centre, float scale, float opacity)
    {
        float reach = (C - 2f) * scale;
        canvas.Fill(
            Shape.Circle(centre.X, centre.Y, reach),
            new RadialGradient(
                centre,
                reach,
                new GradientStop(0f, Color.FromHex(0xFFD86A).WithAlpha(0.3f)),
                new GradientStop(0.5f, Color.FromHex(0xFFB83A).WithAlpha(0.12f)),
                new GradientStop(1f, Color.FromHex(0xFF9A20).WithAlpha(0f))),
            BlendMode.Normal,
            opacity);

        // The rays start clear of the middle, where the glow takes over, and are gone before the rim.
        var light = new RadialGradient(
            centre,
            reach,
            new GradientStop(0f, Color.FromHex(0xFFF6C8).WithAlpha(0.9f)),
            new GradientStop(0.3f, Color.FromHex(0xFFE07A).WithAlpha(0.85f)),
            new GradientStop(0.6f, Color.FromHex(0xFFB830).WithAlpha(0.55f)),
            new GradientStop(0.8f, Color.FromHex(0xFF9C1E).WithAlpha(0.2f)),
            new GradientStop(0.95f, Color.FromHex(0xFF8A18).WithAlpha(0.02f)),
            new GradientStop(1f, Color.FromHex(0xFF8A18).WithAlpha(0f)));
        var core = new RadialGradient(
            centre,
            reach,
            new GradientStop(0f, Color.White.WithAlpha(0.9f)),
            new GradientStop(0.45f, Color.FromHex(0xFFF4C0).WithAlpha(0.55f)),
            new GradientStop(0.8f, Color.FromHex(0xFFE080).WithAlpha(0f)));
        float step = MathF.PI / Pairs;
        for (int i = 0; i < Pairs * 2; i++)
        {
            bool broad = (i & 1) == 0;
            float angle = i * step;
            float half = broad ? 0.17f : 0.055f;
            var ray = Wedge(centre, reach, angle, half).Blur(1.5f * scale);
            canvas.Fill(ray, light, BlendMode.Normal, opacity * (broad ? 1f : 0.8f));
            if (broad)
            {
                canvas.Fill(Wedge(centre, reach, angle, half * 0.35f).Blur(2f * scale), core, BlendMode.Normal, opacity);
            }
        }

        canvas.Fill(
            Shape.Circle(centre.X, centre.Y, reach * 0.42f),
            new RadialGradient(
                centre,
                reach * 0.42f,
                new GradientStop(0f, Color.White),
                new GradientStop(0.25f, Color.FromHex(0xFFF8D8).WithAlpha(0.95f)),
                new GradientStop(0.55f, Color.FromHex(0xFFE48A).WithAlpha(0.5f)),
                new GradientStop(1f, Color.FromHex(0xFFC850).WithAlpha(0f))),
            BlendMode.Normal,
            opacity);
    }

    /// <summary>A thin slice of a disc: the tip at the centre, widening to the rim.</summary>
    private static Mask Wedge(Vector2 centre, float reach, float angle, float half)
    {
        var left = new Vector2(MathF.Cos(angle - half), MathF.Sin(angle - half));
        var right = new Vector2(MathF.Cos(angle + half), MathF.Sin(angle + half));
        var mid = new Vector2(MathF.Cos(angle), MathF.Sin(angle));

        // The far end bulges along the rim so the ray fades on an arc, not a straight cut.
        return Shape.Polygon(centre, centre + left * reach, centre + mid * reach * 1.02f, centre + right * reach);
    }
}
