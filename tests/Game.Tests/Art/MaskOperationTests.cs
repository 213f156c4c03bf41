/*
 * Checks the operations on coverage masks, such as growing, shrinking, blurring and combining,
 * mostly by comparing total area with geometry worked out by hand. Grow and shrink are tried on
 * masks made from a shape and on masks read from a canvas's alpha, and the latter get a wider
 * tolerance. Single pixels are sampled where the area alone would not show that coverage lies in
 * the right place.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Tests.Art;

public sealed class MaskOperationTests
{
    /// <summary>
    /// The tolerance is a fraction of the expected area: 0.01 on 1000 accepts 990 to 1010.
    /// </summary>
    private static void AssertArea(double expected, Mask mask, double tolerance)
    {
        double area = mask.Area();
        Assert.True(Math.Abs(area - expected) <= expected * tolerance, $"area {area:F1}, expected {expected:F1}");
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(7.5f)]
    public void GrowingACircleMatchesTheBiggerCircle(float by) =>
        AssertArea(Math.PI * (20 + by) * (20 + by), Shape.Circle(40f, 40f, 20f).Dilate(by), 0.01);

    [Theory]
    [InlineData(3f)]
    [InlineData(6f)]
    public void GrowingFromPixelsAloneComesClose(float by)
    {
        // A canvas's alpha has no shape behind it, so this takes the distance-transform path.
        var canvas = new PixelCanvas(100, 100);
        canvas.Fill(Shape.Circle(50f, 50f, 20f), Color.White);

        AssertArea(Math.PI * (20 + by) * (20 + by), canvas.AlphaMask().Dilate(by), 0.03);
    }

    [Fact]
    public void GrowingAPolygonRoundsItsCorners()
    {
        // Grown by 5, it should cover 1600 + 800 + 78.5 = 2478.5 pixels: the square, a strip along
        // each side and four quarter discs at the corners.
        var square = Shape.Polygon(new Vector2(10f, 10f), new Vector2(50f, 10f), new Vector2(50f, 50f), new Vector2(10f, 50f));

        // Minkowski sum of a 40x40 square and a disc of radius 5.
        AssertArea(1600 + 4 * 40 * 5 + Math.PI * 25, square.Dilate(5f), 0.01);
    }

    [Fact]
    public void ShrinkingWorksFromShapeAndFromPixels()
    {
        var canvas = new PixelCanvas(100, 100);
        canvas.Fill(Shape.Circle(50f, 50f, 30f), Color.White);

        // Shrinking a radius of 30 by 6 leaves 24, the same expected area for both masks.
        AssertArea(Math.PI * 24 * 24, Shape.Circle(50f, 50f, 30f).Erode(6f), 0.01);
        AssertArea(Math.PI * 24 * 24, canvas.AlphaMask().Erode(6f), 0.04);
    }

    [Fact]
    public void OutlineAndBorderAreBandsOutsideAndInside()
    {
        var circle = Shape.Circle(50f, 50f, 20f);

        var outside = circle.Outline(4f);
        var inside = circle.Border(4f);

        // The outer band runs from radius 20 to 24, about 553 pixels, and the inner one from 16 to
        // 20, about 452.
        AssertArea(Math.PI * (24 * 24 - 20 * 20), outside, 0.02);
        AssertArea(Math.PI * (20 * 20 - 16 * 16), inside, 0.02);
        Assert.Equal(0f, outside.At(50, 50));
        Assert.Equal(0f, inside.At(50, 50));
        // This pixel is about 22 above the centre, within the outer band. The next is about 18
        // above it, within the inner band.
        Assert.True(outside.At(50, 28) > 0.9f);
        Assert.True(inside.At(50, 32) > 0.9f);
    }

    [Fact]
    public void BlurSpreadsCoverageWithoutLosingAny()
    {
        var square = Shape.Rect(20f, 20f, 10f, 10f);

        var soft = square.Blur(4f);

        Assert.Equal(square.Area(), soft.Area(), 1);
        // The first point is two pixels left of the square, so blur must have reached it. The
        // second is the middle, which must have given some coverage away.
        Assert.True(soft.At(18, 25) > 0f && soft.At(25, 25) < 1f);
    }

    [Fact]
    public void UnionIntersectAndSubtractCombineCoverage()
    {
        var a = Shape.Rect(0f, 0f, 20f, 10f);
        var b = Shape.Rect(10f, 0f, 20f, 10f);

        // Each rectangle covers 200 and they share 100, so the union is 200 + 200 - 100 = 300.
        Assert.Equal(300f, a.Union(b).Area(), 2);
        Assert.Equal(300f, Mask.UnionAll([a, b]).Area(), 2);
        Assert.Equal(100f, a.Intersect(b).Area(), 2);
        Assert.Equal(100f, a.Subtract(b).Area(), 2);
        // The point (15, 5) lies in the shared part, which subtraction has to empty.
        Assert.Equal(0f, a.Subtract(b).At(15, 5));
    }

    [Fact]
    public void GrowingAUnionGrowsEveryPart()
    {
        // The centres are 60 apart, so the discs stay separate at radius 12 and their areas simply
        // add up.
        var two = Mask.UnionAll([Shape.Circle(20f, 20f, 8f), Shape.Circle(80f, 20f, 8f)]);

        AssertArea(2 * Math.PI * 12 * 12, two.Dilate(4f), 0.01);
    }

    [Fact]
    public void TranslatingMovesCoverageByWholePixels()
    {
        var dot = Shape.Rect(5f, 5f, 1f, 1f);

        var moved = dot.Translate(3, -2);

        // The dot covers just the pixel (5, 5), and a negative second step moves it to a lower row
        // number, giving (8, 3).
        Assert.Equal(1f, moved.At(8, 3));
        Assert.Equal(0f, moved.At(5, 5));
    }
}
