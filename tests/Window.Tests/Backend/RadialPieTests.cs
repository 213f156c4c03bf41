/*
 * Checks the triangle fan that RadialPie builds for a partly filled rectangle. Each test has the
 * fan written into a stack buffer of MaxPoints and looks only at the first count points, as the
 * rest of the buffer is not part of the shape. FanArea turns those points into an area to compare
 * with the expected share of the 80 by 40 box, so half a turn must give 1600.
 */
using System.Numerics;
using Engine.Raylib;
using Engine.Ui;

namespace Window.Tests.Backend;

public sealed class RadialPieTests
{
    private static readonly UiRect Box = new(100f, 50f, 80f, 40f);

    [Theory]
    [InlineData(270f, 360f, 1f)]
    [InlineData(270f, -360f, 1f)]
    [InlineData(0f, 180f, 0.5f)]
    [InlineData(90f, -180f, 0.5f)]
    [InlineData(0f, 0f, 0f)]
    public void ThePieCoversItsShareOfTheRect(float start, float sweep, float share)
    {
        Span<Vector2> fan = stackalloc Vector2[RadialPie.MaxPoints];
        int count = RadialPie.Build(Box, start, sweep, fan);

        Assert.Equal(share * Box.Width * Box.Height, FanArea(fan[..count]), 0.01f);
        foreach (var point in fan[..count])
        {
            Assert.InRange(point.X, Box.Left, Box.Right);
            Assert.InRange(point.Y, Box.Top, Box.Bottom);
        }
    }

    [Theory]
    [InlineData(true, 1f, -1f)]
    [InlineData(false, -1f, -1f)]
    public void AQuarterFromTheTopIsTheQuadrantItTurnsInto(bool clockwise, float side, float up)
    {
        ImageFill.Radial(FillOrigin.Top, clockwise, 0.25f, out float start, out float sweep);
        Span<Vector2> fan = stackalloc Vector2[RadialPie.MaxPoints];
        int count = RadialPie.Build(Box, start, sweep, fan);

        // y grows downwards on the screen: "up" is towards the top.
        Assert.Equal(Box.Width * Box.Height / 4f, FanArea(fan[..count]), 0.01f);
        var centre = Box.Center;
        foreach (var point in fan[..count])
        {
            // Multiplying by the expected sign lets one comparison serve both directions; the
            // small tolerance admits points lying on the centre line.
            Assert.True((point.X - centre.X) * side >= -0.001f, $"{point} is on the wrong side");
            Assert.True((point.Y - centre.Y) * up >= -0.001f, $"{point} is below the centre");
        }
    }

    /// <summary>
    /// Sums the triangles between the first point and each following pair. The absolute value makes
    /// the winding irrelevant, so clockwise and anticlockwise sweeps measure alike, and fewer than
    /// three points give zero.
    /// </summary>
    private static float FanArea(ReadOnlySpan<Vector2> fan)
    {
        float area = 0f;
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2f;
        }

        return area;
    }
}
