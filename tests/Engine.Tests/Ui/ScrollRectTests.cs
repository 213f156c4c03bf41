/*
 * Drives a horizontally scrolling view through real pointer input in a headless runtime and checks
 * where its content ends up. Build makes the scene, and the UiScene helpers report a pointer state
 * and run one frame per step, so every press or move is one frame of dragging. A DragRecorder
 * beside the view logs the notifications it receives. Pointer positions are screen pixels with y
 * growing downwards, while content positions are canvas units with y growing upwards. The
 * constructor builds the default scene for each case, and tests needing another size call Build
 * again before touching the pointer.
 */
using System.Numerics;
using Engine.Ui;
using static Engine.Tests.Ui.UiScene;

namespace Engine.Tests.Ui;

public class ScrollRectTests
{
    private static readonly Vector2 Centre = new(640f, 360f);

    private Runtime runtime = Create();
    private ScrollRect scroll = null!;
    private RectTransform content = null!;
    private DragRecorder recorder = null!;
    private Button item = null!;
    /// <summary>
    /// Counts clicks on the item. Build replaces the scene but does not reset this.
    /// </summary>
    private int itemClicks;

    public ScrollRectTests() => Build(1280, 720, contentHeight: 300f);

    /// <summary>A 400 x 300 viewport in the middle of the screen over a 1200 wide content, its left edge showing.</summary>
    private void Build(int width, int height, float contentHeight, bool vertical = false)
    {
        runtime = Create(width, height);
        var canvas = Canvas(runtime);
        var viewport = Rect(canvas.Object, "Viewport", new Vector2(400f, 300f));
        viewport.Object.AddComponent<Image>();
        viewport.Object.AddComponent<RectMask>();
        // The content's half width is 600, so at x = 400 its left edge is at -200, level with the
        // left edge of the 400 wide viewport. The x range that keeps the viewport covered is
        // therefore -400 to 400.
        content = Rect(viewport.Object, "Content", new Vector2(1200f, contentHeight), new Vector2(400f, 0f));
        scroll = viewport.Object.AddComponent(new ScrollRect { Content = content, Horizontal = true, Vertical = vertical });
        // Shares the viewport object with the view and is added after it, because a later test
        // expects the recorder to see content that has already moved.
        recorder = viewport.Object.AddComponent(new DragRecorder { Watched = content });
        // At -400 inside content that sits at 400, the item lands in the middle of the screen, so
        // a press at Centre hits it.
        item = Button(content.Object, "Item", new Vector2(100f, 100f), new Vector2(-400f, 0f));
        item.OnClick.AddListener(() => itemClicks++);
        runtime.Frame(Frame);
    }

    [Fact]
    public void DragNotificationsComeAsBeginThenDragsThenEnd()
    {
        Press(runtime, Centre);
        MoveTo(runtime, Centre + new Vector2(-4f, 0f)); // inside the threshold: still a press
        Assert.Empty(recorder.Events);

        MoveTo(runtime, Centre + new Vector2(-30f, 0f));
        MoveTo(runtime, Centre + new Vector2(-50f, 0f));
        MoveTo(runtime, Centre + new Vector2(-50f, 0f)); // holding still sends nothing
        Release(runtime, Centre + new Vector2(-50f, 0f));

        // The move that crosses the threshold sends both begin and the first drag, so two real
        // moves give four events including the end.
        Assert.Equal(["begin", "drag", "drag", "end"], recorder.Events);
        Assert.All(recorder.Pointers, p => Assert.Equal(Centre, p.Press));
        Assert.Equal(Centre + new Vector2(-30f, 0f), recorder.Pointers[1].Position);
        // The delta runs from the previous frame's position, not from the press: -30 - (-4) = -26.
        Assert.Equal(new Vector2(-26f, 0f), recorder.Pointers[1].Delta);
        Assert.Equal(new Vector2(-20f, 0f), recorder.Pointers[2].Delta);
        Assert.Equal(0, itemClicks); // the press on the item became a drag of the view
        Assert.False(item.IsPressed);
    }

    [Fact]
    public void ShortWobbleOnAnItemIsStillAClick()
    {
        Press(runtime, Centre);
        // About 7.8 pixels from the press, still short of starting a drag.
        MoveTo(runtime, Centre + new Vector2(6f, -5f));
        Release(runtime, Centre + new Vector2(6f, -5f));

        Assert.Equal(1, itemClicks);
        Assert.Empty(recorder.Events);
        Assert.Equal(new Vector2(400f, 0f), content.AnchoredPosition);
    }

    [Theory]
    [InlineData(1280, 720, -100f, 300f)]
    [InlineData(1920, 1080, -150f, 300f)] // 1.5 pixels per unit
    [InlineData(1280, 720, 300f, 400f)] // the left edge cannot come into view
    [InlineData(1280, 720, -2000f, -400f)] // nor the right edge
    public void ContentFollowsTheFingerAndStaysOverTheViewport(int width, int height, float dragPixels, float expectedX)
    {
        // Replaces the constructor's scene, since the screen size decides how many pixels make one
        // unit. At 1920 x 1080, -150 pixels is -100 units, so 400 becomes 300.
        Build(width, height, contentHeight: 300f);
        var start = new Vector2(width / 2f, height / 2f);
        Press(runtime, start);
        MoveTo(runtime, start + new Vector2(dragPixels / 2f, 0f));
        MoveTo(runtime, start + new Vector2(dragPixels, 0f));

        Assert.Equal(expectedX, content.AnchoredPosition.X, 3);
        Assert.Equal(expectedX, recorder.ContentSeen[^1].X, 3); // the view moved the content before other handlers heard
        Assert.True(scroll.IsDragging);
        // Normalized x is 0 at content x = 400 and 1 at -400, so 300 gives 100 / 800 = 0.125.
        Assert.Equal((400f - expectedX) / 800f, scroll.NormalizedPosition.X, 3);
    }

    [Fact]
    public void AnUnclampedContentGoesWhereTheFingerTakesIt()
    {
        scroll.Clamped = false;
        Press(runtime, Centre);
        MoveTo(runtime, Centre + new Vector2(150f, 0f));
        MoveTo(runtime, Centre + new Vector2(300f, 0f));
        // One more frame with the pointer still held, to show that nothing pulls the content back.
        runtime.Frame(Frame);

        Assert.Equal(700f, content.AnchoredPosition.X, 3); // its left edge well inside the viewport
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 60f)]
    public void ContentMovesOnlyAlongEnabledDirections(bool vertical, float expectedY)
    {
        // A 900 tall content leaves 300 units of travel each way, so a still y in the first case
        // is due to the disabled direction and not to a lack of room.
        Build(1280, 720, contentHeight: 900f, vertical);

        Press(runtime, Centre);
        MoveTo(runtime, Centre + new Vector2(-100f, -60f)); // left and up on the screen

        Assert.Equal(300f, content.AnchoredPosition.X, 3);
        // The pointer's -60 in y becomes +60, because the content's y axis points up.
        Assert.Equal(expectedY, content.AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FlickGlidesOnAndSlowsToAStopWithInertia(bool inertia)
    {
        scroll.Inertia = inertia;
        Press(runtime, Centre);
        // Six moves of 12 pixels at one unit per pixel bring the content from 400 to 328 by the
        // time of the release.
        for (int i = 1; i <= 6; i++)
        {
            MoveTo(runtime, Centre + new Vector2(-12f * i, 0f));
        }

        Release(runtime, Centre + new Vector2(-72f, 0f));
        float released = content.AnchoredPosition.X;
        Wait(runtime, 0.1f);
        float soon = content.AnchoredPosition.X;
        Wait(runtime, 5f);
        float settled = content.AnchoredPosition.X;
        Wait(runtime, 0.5f);

        if (inertia)
        {
            Assert.True(released < 328f, $"the release frame already glides ({released})");
            Assert.True(soon < released, $"still moving left after the release ({released} -> {soon})");
            Assert.True(settled < soon - 50f, $"it glides a good way ({soon} -> {settled})");
            Assert.True(settled > -400f, "a gentle flick stops before the end");
        }
        else
        {
            Assert.Equal(328f, released, 3);
            Assert.Equal(released, settled, 3);
        }

        // Velocity must reach exactly zero, not merely become small, and the last half second must
        // leave the content where it settled.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.Equal(settled, content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void GlidingIntoTheEndStopsThere()
    {
        // Set without any drag, so only the glide moves the content. It has 800 units to go, and
        // the speed must be dropped at the end instead of pressing on against it.
        scroll.Velocity = new Vector2(-5000f, 0f);

        Wait(runtime, 1f);

        Assert.Equal(-400f, content.AnchoredPosition.X, 3);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.Equal(1f, scroll.NormalizedPosition.X, 3);
    }

    [Theory]
    [InlineData(0f, 400f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, -400f)]
    [InlineData(2f, -400f)]
    public void NormalizedPositionPlacesTheContent(float normalized, float expectedX)
    {
        // Content x is 400 - 800 * normalized, so 0.5 gives 0. The value 2 is held to 1, in the
        // position and when read back.
        scroll.NormalizedPosition = new Vector2(normalized, 0.5f);

        Assert.Equal(expectedX, content.AnchoredPosition.X, 3);
        Assert.Equal(Math.Clamp(normalized, 0f, 1f), scroll.NormalizedPosition.X, 3);
        Assert.Equal(0f, content.AnchoredPosition.Y); // the content is no taller than the viewport
    }

    [Fact]
    public void VerticalNormalizedPositionOneShowsTheTop()
    {
        Build(1280, 720, contentHeight: 900f, vertical: true);

        scroll.VerticalNormalizedPosition = 1f;

        Assert.Equal(-300f, content.AnchoredPosition.Y, 3); // content top (+450) level with the viewport top (+150)
        // Compares screen rectangles as well, so the result does not rest on the anchored
        // coordinates alone.
        Assert.Equal(content.ScreenRect.Top, scroll.GetComponent<RectTransform>()!.ScreenRect.Top, 3);
    }
}
