/*
 * Checks the pure geometry behind images and text: partial fills, fitting a sprite by its aspect
 * and placing text in a box. Each theory passes plain numbers to one static method and compares
 * the result, with no runtime or scene involved. Rects have y growing downwards, and so does v in
 * the texture coordinates.
 */
using System.Numerics;
using Engine.Ui;
using static Engine.Tests.Ui.UiScene;

namespace Engine.Tests.Ui;

public class ImageFillTests
{
    private static readonly UiRect Bar = new(100f, 50f, 200f, 40f);

    /// <summary>
    /// The bar spans x 100..300, y 50..90. A quarter from the right keeps the last 50 px, x
    /// 250..300, and u 0.75..1, so the picture is cut off rather than squeezed.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 100f, 50f, 50f, 40f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 250f, 50f, 50f, 40f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, 100f, 70f, 200f, 20f, 0f, 0.5f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.5f, 100f, 50f, 200f, 20f, 0f, 0f, 1f, 0.5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Left, 0.5f, 100f, 70f, 200f, 20f, 0f, 0.5f, 1f, 1f)] // reads as bottom
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 1.5f, 100f, 50f, 200f, 40f, 0f, 0f, 1f, 1f)] // clamped
    public void LinearFillShowsThePartNearestItsOrigin(
        FillMethod method, FillOrigin origin, float amount,
        float x, float y, float w, float h, float u0, float v0, float u1, float v1)
    {
        var visible = ImageFill.Linear(Bar, method, origin, amount, out var uvMin, out var uvMax);

        AssertRect(new UiRect(x, y, w, h), visible);
        Assert.Equal(new Vector2(u0, v0), uvMin);
        Assert.Equal(new Vector2(u1, v1), uvMax);
    }

    /// <summary>
    /// Start angles run clockwise on screen from the right side: right 0, bottom 90, left 180, top
    /// 270. The sweep is the amount times 360, negative when counter-clockwise.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Bottom, true, 0.25f, 90f, 90f)]
    [InlineData(FillOrigin.Top, true, 0.5f, 270f, 180f)]
    [InlineData(FillOrigin.Left, false, 1f, 180f, -360f)]
    [InlineData(FillOrigin.Right, false, 0f, 0f, 0f)]
    public void RadialFillStartsAtTheOriginSide(FillOrigin origin, bool clockwise, float amount, float start, float sweep)
    {
        ImageFill.Radial(origin, clockwise, amount, out float startDegrees, out float sweepDegrees);

        Assert.Equal(start, startDegrees);
        Assert.Equal(sweep, sweepDegrees, 4);
    }

    /// <summary>
    /// A 200 by 100 sprite shrinks to 100 by 50, leaving 50 px of height to share out. The pivot's
    /// y points up, so y is (1 - pivotY) * 50: 25, 0 and 50. In the last row the spare 50 px is
    /// width, and pivotX 1 pushes the sprite to the right edge.
    /// </summary>
    [Theory]
    [InlineData(200f, 100f, 0.5f, 0.5f, 0f, 25f, 100f, 50f)]
    [InlineData(200f, 100f, 0f, 1f, 0f, 0f, 100f, 50f)] // pivot at the top keeps it at the top
    [InlineData(200f, 100f, 0f, 0f, 0f, 50f, 100f, 50f)]
    [InlineData(50f, 100f, 1f, 0f, 50f, 0f, 50f, 100f)]
    public void FittingKeepsTheSpriteAspectInsideTheRect(float spriteW, float spriteH, float pivotX, float pivotY, float x, float y, float w, float h)
    {
        var fitted = ImageFill.Fit(new UiRect(0f, 0f, 100f, 100f), spriteW, spriteH, new Vector2(pivotX, pivotY));

        AssertRect(new UiRect(x, y, w, h), fitted);
    }

    /// <summary>
    /// The 40 by 10 text leaves 60 by 40 spare in the box. The alignment takes none, half or all of
    /// it on each axis, so the centre gives 30, 20.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.MiddleCenter, 30f, 20f)]
    [InlineData(TextAlignment.BottomRight, 60f, 40f)]
    [InlineData(TextAlignment.MiddleLeft, 0f, 20f)]
    [InlineData(TextAlignment.TopRight, 60f, 0f)]
    public void TextIsPlacedInItsBoxByTheAlignment(TextAlignment alignment, float x, float y)
    {
        var corner = Text.Place(new UiRect(0f, 0f, 100f, 50f), new Vector2(40f, 10f), alignment);

        Assert.Equal(new Vector2(x, y), corner);
    }
}
