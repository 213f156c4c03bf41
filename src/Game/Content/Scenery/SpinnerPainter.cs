using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>A loading spinner, 128 x 128: a ring segment that swells and brightens from a faint tail to a round head.</summary>
internal static class SpinnerPainter
{
    public const int Size = 128;
    private const float C = Size * 0.5f;
    private const float Radius = 44f;
    private const float Start = -MathF.PI * 0.5f;
    private const float Sweep = MathF.PI * 1.6f;

    public static PixelCanvas Draw()
    {
        var canvas = new PixelCanvas(Size, Size);
        var centre = new Vector2(C);
        var comet = Mask.Empty;
        const int Steps = 72;
        for (int i = 0; i <= Steps; i++)
        {
            float t = i / (float)Steps;
            float angle = Start + Sweep * t;
            comet = comet.Union(Shape.Circle(C + MathF.Cos(angle) * Radius, C + MathF.Sin(angle) * Radius, 2.5f + 6.5f * MathF.Sqrt(t)));
        }

        canvas.Fill(comet.Dilate(4f), new ConicGradient(centre, Start - 0.12f, Fade(SceneryInk.Line, SceneryInk.Line)));
        canvas.Fill(comet, new ConicGradient(centre, Start, Fade(Color.FromHex(0x3FA8FF), Color.White)));
        var head = new Vector2(MathF.Cos(Start + Sweep), MathF.Sin(Start + Sweep)) * Radius + centre;
        canvas.Fill(Shape.Circle(head.X - 2.5f, head.Y - 2.5f, 3.2f), Color.White);
        canvas.Fill(Shape.Ring(C, C, Radius - 3f, 2f).Intersect(comet), new ConicGradient(centre, Start, Fade(Color.White, Color.White)), BlendMode.Normal, 0.5f);
        return canvas;
    }

    /// <summary>Clear at the tail, full at the head (0.8 of a turn), and clear again past the head's round cap.</summary>
    private static GradientStop[] Fade(Color tail, Color head) =>
    [
        new(0f, tail.WithAlpha(0f)),
        new(0.3f, tail.WithAlpha(0.45f)),
        new(0.62f, Color.Lerp(tail, head, 0.4f)),
        new(0.8f, head),
        new(0.86f, head),
        new(0.9f, head.WithAlpha(0f)),
        new(1f, tail.WithAlpha(0f)),
    ];
}
