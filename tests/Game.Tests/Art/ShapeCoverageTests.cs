/*
 * Checks that rasterised shapes cover the area that geometry gives them, with solid insides, empty
 * outsides and partly covered edge pixels. Most tests add up a mask's coverage and compare it with
 * a formula, using positions off the pixel grid so that edges cut through pixels. Area cannot tell
 * where coverage lies, so a few tests also read single pixels, such as the middle of a hole or a
 * notch.
 */
using System.Numerics;
using Engine.Rendering.Raster;

namespace Game.Tests.Art;

public sealed class ShapeCoverageTests
{
    private static void AssertArea(double expected, Mask mask, double tolerance)
    {
        double area = mask.Area();
        Assert.True(Math.Abs(area - expected) <= expected * tolerance, $"area {area:F2}, expected {expected:F2}");
    }

    /// <summary>
    /// Edge pixels make up a larger part of a small circle, so the tolerance is widest at radius 3
    /// and tightens as the radius grows.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.03)]
    [InlineData(10.5f, 0.005)]
    [InlineData(40.25f, 0.002)]
    public void CircleCoversPiRSquared(float radius, double tolerance) =>
        AssertArea(Math.PI * radius * radius, Shape.Circle(50.3f, 47.8f, radius), tolerance);

    [Fact]
    public void CircleEdgeIsAntiAliasedAndItsCentreSolid()
    {
        var circle = Shape.Circle(20f, 20f, 12.3f);
        // The circle's edge is about 77 pixels long, so a count of 40 to 160 means a soft band
        // roughly one pixel wide: neither a hard edge nor a blur.
        int partial = circle.Values.Count(v => v > 0.02f && v < 0.98f);

        Assert.Equal(1f, circle.At(20, 20));
        Assert.Equal(0f, circle.At(20, 5));
        Assert.InRange(partial, 40, 160);
    }

    /// <summary>
    /// The last rectangle is 0.4 wide and lies within a single pixel column, from 3.3 to 3.7, so
    /// both of its long edges cut the same pixels. Its area is 5.04.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 2.25f, 3.5f)]
    [InlineData(10f, 10f, 1f, 1f)]
    [InlineData(3.3f, 7.9f, 0.4f, 12.6f)]
    public void RectangleCoverageIsExact(float x, float y, float width, float height) =>
        Assert.Equal(width * height, Shape.Rect(x, y, width, height).Area(), 3);

    [Fact]
    public void EllipseRingAndLineCoverTheirAreas()
    {
        AssertArea(Math.PI * 30 * 12, Shape.Ellipse(50f, 50f, 30f, 12f, 0.6f), 0.01);
        // A ring of radius 20 and width 5 is centred on its radius, so it runs from 17.5 to 22.5.
        AssertArea(Math.PI * (22.5 * 22.5 - 17.5 * 17.5), Shape.Ring(40f, 40f, 20f, 5f), 0.01);
        float length = new Vector2(60f, 25f).Length();
        // The line is 65 long with round ends: 65 * 6 for the body plus two half discs of radius 3
        // gives about 418.3.
        AssertArea(length * 6 + Math.PI * 9, Shape.Line(new Vector2(10f, 10f), new Vector2(70f, 35f), 6f), 0.02);
    }

    [Fact]
    public void TurningABoxKeepsItsArea()
    {
        // The unturned box serves as the reference, so the area cut off by its rounded corners
        // need not be worked out.
        float flat = Shape.Box(new Vector2(40f, 40f), 20f, 8f, 3f).Area();

        Assert.Equal(flat, Shape.Box(new Vector2(40f, 40f), 20f, 8f, 3f, 0.7f).Area(), flat * 0.01f);
    }

    /// <summary>
    /// Both squares wind the same way, so the inner one has a winding of 2: non-zero keeps it
    /// filled at 1600, while even-odd cuts it out and leaves 1200. The bow tie crosses itself at
    /// (20, 20) and forms two triangles of 400 each.
    /// </summary>
    public static TheoryData<string, Vector2[][], FillRule, double> Polygons => new()
    {
        { "triangle", [[new(0f, 0f), new(40f, 0f), new(0f, 30f)]], FillRule.NonZero, 600 },
        { "concave L", [[new(0f, 0f), new(30f, 0f), new(30f, 10f), new(10f, 10f), new(10f, 30f), new(0f, 30f)]], FillRule.NonZero, 500 },
        { "square with hole, even-odd", [Square(0f, 40f), Square(10f, 20f)], FillRule.EvenOdd, 1600 - 400 },
        { "square with same-way inner square, non-zero", [Square(0f, 40f), Square(10f, 20f)], FillRule.NonZero, 1600 },
        { "bow tie, even-odd", [[new(0f, 0f), new(40f, 40f), new(40f, 0f), new(0f, 40f)]], FillRule.EvenOdd, 800 },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void PolygonsCoverTheirAreas(string name, Vector2[][] contours, FillRule rule, double expected)
    {
        // Moving the points by fractions puts straight edges inside pixels and leaves the area
        // unchanged.
        var shifted = contours.Select(c => c.Select(p => p + new Vector2(5.25f, 3.5f)).ToArray()).ToArray();

        var mask = Shape.Polygon(shifted, rule);

        Assert.True(Math.Abs(mask.Area() - expected) < expected * 0.01, $"{name}: area {mask.Area():F1}, expected {expected}");
    }

    [Fact]
    public void ConcaveNotchAndHoleStayEmpty()
    {
        var l = Shape.Polygon(new Vector2(0f, 0f), new Vector2(30f, 0f), new Vector2(30f, 10f), new Vector2(10f, 10f), new Vector2(10f, 30f), new Vector2(0f, 30f));
        var ring = Shape.Polygon([Square(0f, 40f), Square(10f, 20f)], FillRule.EvenOdd);

        // The arms of the L are 10 wide, so (20, 20) lies in the notch and (5, 20) in the upright
        // arm. The ring's hole runs from 10 to 30.
        Assert.Equal(0f, l.At(20, 20));
        Assert.Equal(1f, l.At(5, 20));
        Assert.Equal(0f, ring.At(20, 20));
        Assert.Equal(1f, ring.At(5, 5));
    }

    [Fact]
    public void SlantedPolygonEdgeIsAntiAliased()
    {
        var triangle = Shape.Polygon(new Vector2(0f, 0f), new Vector2(50f, 0f), new Vector2(0f, 37f));

        // The two straight sides lie on pixel borders, so partial coverage can come from the
        // slanted side alone.
        Assert.Contains(triangle.Values, v => v > 0.2f && v < 0.8f);
    }

    /// <summary>
    /// The corners always run in the same direction, which the non-zero case with an inner square
    /// depends on.
    /// </summary>
    private static Vector2[] Square(float at, float size) =>
        [new(at, at), new(at + size, at), new(at + size, at + size), new(at, at + size)];
}
