using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>A loading spinner, 128 x 128: a ring segment fading from a bright rounded head back to nothing.</summary>
internal static class SpinnerPainter
{
    public const int Size = 128;

    public static PixelCanvas Draw()
    {
        var canvas = new PixelCanvas(Size, Size);
        const float C = Size * 0.5f;
        const float Start = -MathF.PI * 0.5f;
        const float Sweep = MathF.PI * 1.6f;
        var centre = new Vector2(C);
        var arc = Shape.Polyline(Shape.ArcPoints(C, C, 46f, Start, Start + Sweep, 96), 16f);
        canvas.Fill(arc.Dilate(4f), new ConicGradient(centre, Start - 0.1f, Fade(SceneryInk.Line, SceneryInk.Line)));
        canvas.Fill(arc, new ConicGradient(centre, Start, Fade(Color.FromHex(0x7CC8FF), Color.White)));
        canvas.Fill(Shape.Ring(C, C, 40f, 3f).Intersect(arc), new ConicGradient(centre, Start, Fade(Color.White, Color.White)), BlendMode.Normal, 0.6f);
        var head = new Vector2(MathF.Cos(Start + Sweep), MathF.Sin(Start + Sweep)) * 46f + centre;
        canvas.Fill(Shape.Circle(head.X - 2f, head.Y - 2f, 3.5f), Color.White);
        return canvas;
    }

    /// <summary>Clear at the tail, full at the head (0.8 of a turn), and clear again past the head's round cap.</summary>
    private static GradientStop[] Fade(Color tail, Color head) =>
    [
        new(0f, tail.WithAlpha(0f)),
        new(0.45f, Color.Lerp(tail, head, 0.5f).WithAlpha(0.5f)),
        new(0.8f, head),
        new(0.86f, head),
        new(0.9f, head.WithAlpha(0f)),
        new(1f, tail.WithAlpha(0f)),
    ];
}
