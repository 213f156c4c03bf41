/*
 * Checks how anchors, pivot, size and scale turn into screen pixels, and the way back from a pixel
 * to a local point. Each test creates a runtime at a given window size, hangs rects under a canvas
 * and reads ScreenRect or converts a point. Layout values are canvas units with y up; results are
 * pixels with y down from the top left. The canvas has one pixel per unit at 1280 by 720, and 1.5
 * at 1920 by 1080.
 */
using System.Numerics;
using Engine.Ui;
using static Engine.Tests.Ui.UiScene;

namespace Engine.Tests.Ui;

public class RectTransformTests
{
    /// <summary>
    /// Each axis is (anchorMax - anchorMin) * parent + size, so a size on a stretched axis is added
    /// to the parent's: 1280 - 40 = 1240. In the last row the width is (1280 - 100) * 1.5 = 1770.
    /// Its centre lies 50 units below the middle, so the top is (410 - 40) * 1.5 = 555.
    /// </summary>
    [Theory]
    // centred box, at the reference size and at 1.5 times it
    [InlineData(1280, 720, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 540f, 310f, 200f, 100f)]
    [InlineData(1920, 1080, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 810f, 465f, 300f, 150f)]
    // y of the anchored position points up
    [InlineData(1280, 720, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 100f, 200f, 100f, 540f, 210f, 200f, 100f)]
    // pinned to the top left corner
    [InlineData(1280, 720, 0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1920, 1080, 0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 100f, 50f, 15f, 30f, 150f, 75f)]
    // pinned to the bottom right corner; the 4:1 wider window scales by 2 (halfway between 4 and 1 on a log scale)
    [InlineData(1280, 720, 1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 100f, 50f, 1170f, 660f, 100f, 50f)]
    [InlineData(5120, 720, 1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 100f, 50f, 4900f, 600f, 200f, 100f)]
    // stretched over the parent with a 20 unit margin
    [InlineData(1280, 720, 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f, 20f, 20f, 1240f, 680f)]
    [InlineData(5120, 720, 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f, 40f, 40f, 5040f, 640f)]
    // stretched across only, moved down
    [InlineData(1920, 1080, 0f, 0.5f, 1f, 0.5f, 0.5f, 0.5f, 0f, -50f, -100f, 80f, 75f, 555f, 1770f, 120f)]
    public void AnchorsPivotAndSizeResolveToScreenPixels(
        int width, int height,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float x, float y, float sizeX, float sizeY,
        float expectX, float expectY, float expectWidth, float expectHeight)
    {
        var runtime = Create(width, height);
        var canvas = Canvas(runtime);
        var rect = Rect(canvas.Object, "Box", new Vector2(sizeX, sizeY), new Vector2(x, y), new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(pivotX, pivotY));

        AssertRect(new UiRect(expectX, expectY, expectWidth, expectHeight), rect.ScreenRect);
    }

    [Fact]
    public void ResizingTheWindowMovesTheRectWithoutTouchingIt()
    {
        var runtime = Create();
        var rect = Rect(Canvas(runtime).Object, "Corner", new Vector2(100f, 50f), new Vector2(10f, -20f), new Vector2(0f, 1f), pivot: new Vector2(0f, 1f));
        AssertRect(new UiRect(10f, 20f, 100f, 50f), rect.ScreenRect);

        // Only the window changes. The second read of ScreenRect must follow the new size, so a
        // rect kept from the first read would fail here.
        runtime.Screen.Resize(1920, 1080);

        AssertRect(new UiRect(15f, 30f, 150f, 75f), rect.ScreenRect);
        Assert.Equal(new Vector2(10f, -20f), rect.AnchoredPosition);
    }

    /// <summary>
    /// Halving the 200 by 100 panel about its centre gives 100 by 50 at 590, 335. The child's
    /// offset shrinks as well as its size: 40 units become 20, so its centre is at x 660 and its 10
    /// px box starts at 655. The second row is all of this times 1.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 590f, 335f, 100f, 50f, 655f, 355f, 10f)]
    [InlineData(1920, 1080, 885f, 502.5f, 150f, 75f, 982.5f, 532.5f, 15f)]
    public void ScaleShrinksTheObjectAndItsChildrenAroundItsPivot(
        int width, int height, float panelX, float panelY, float panelWidth, float panelHeight, float childX, float childY, float childSize)
    {
        var runtime = Create(width, height);
        var panel = Rect(Canvas(runtime).Object, "Panel", new Vector2(200f, 100f));
        var child = Rect(panel.Object, "Child", new Vector2(20f, 20f), new Vector2(40f, 0f));

        panel.Object.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        AssertRect(new UiRect(panelX, panelY, panelWidth, panelHeight), panel.ScreenRect);
        AssertRect(new UiRect(childX, childY, childSize, childSize), child.ScreenRect);
        Assert.Equal(new Vector2(200f, 100f), panel.Size); // the size itself is before scale
    }

    [Theory]
    [InlineData(1280, 720, 20f, 20f, 360f, 160f)]
    [InlineData(1920, 1080, 30f, 30f, 540f, 240f)]
    public void ChildStretchedInsideAScaledCornerPanelFollowsIt(int width, int height, float x, float y, float w, float h)
    {
        var runtime = Create(width, height);
        // The pivot is the top left corner, so scaling by 2 grows the panel right and down from
        // the screen corner, to 400 by 200 px in the smaller window.
        var panel = Rect(Canvas(runtime).Object, "Panel", new Vector2(200f, 100f), anchorMin: new Vector2(0f, 1f), pivot: new Vector2(0f, 1f));
        panel.Object.LocalScale = new Vector3(2f, 2f, 1f);
        // Size -20 leaves a margin of 10 units on each side, and the panel's scale doubles it to
        // 20 px. That gives 400 - 40 = 360 by 200 - 40 = 160.
        var inset = Rect(panel.Object, "Inset", new Vector2(-20f, -20f), anchorMin: Vector2.Zero, anchorMax: Vector2.One);

        AssertRect(new UiRect(x, y, w, h), inset.ScreenRect);
    }

    [Fact]
    public void ScreenPointsRoundTripThroughLocalSpace()
    {
        var runtime = Create(1920, 1080);
        var panel = Rect(Canvas(runtime).Object, "Panel", new Vector2(200f, 100f), new Vector2(100f, 50f));

        // The pivot lies at 960 + 150, 540 - 75, which is the panel's offset of 100, 50 at 1.5 px
        // per unit. The last terms step 30 px right and 15 px up from there.
        var local = panel.ScreenToLocalPoint(new Vector2(960f + 150f + 30f, 540f - 75f - 15f));

        Assert.Equal(20f, local.X, 3); // 30 px right of the pivot at 1.5 px per unit
        Assert.Equal(10f, local.Y, 3); // 15 px up
        // Converting back must return the pixel first passed in, 1140, 450.
        var back = panel.LocalToScreenPoint(local);
        Assert.Equal(1140f, back.X, 3);
        Assert.Equal(450f, back.Y, 3);
    }
}
