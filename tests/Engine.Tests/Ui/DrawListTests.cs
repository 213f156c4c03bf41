/*
 * Checks the flat list of draw items that BuildDrawList makes from the canvas trees: its order,
 * what is left out, faded colours, clip rects, fitting and scale. Each test builds a scene with
 * the UiScene helpers, has the shared items list filled, then reads items by index or through
 * Names. xUnit makes a new instance for each test case, so the runtime and the list start fresh.
 * Positions are given in canvas units from the anchor with y up, while expected rects are screen
 * pixels with y down.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;
using static Engine.Tests.Ui.UiScene;

namespace Engine.Tests.Ui;

public class DrawListTests
{
    private readonly Runtime runtime = Create();
    private readonly List<UiDrawItem> items = [];

    /// <summary>
    /// The canvas with order 1 is created first, so creation order alone would put Q in front.
    /// Within a canvas the walk is depth first: P, then P1 with its child P1a, and only then P2.
    /// </summary>
    [Fact]
    public void CanvasesDrawBySortingOrderAndEachTreeParentsFirst()
    {
        var upper = Canvas(runtime, 1, "Upper");
        var lower = Canvas(runtime, 0, "Lower");
        Image(upper.Object, "Q", new Vector2(10f, 10f));
        var p = Image(lower.Object, "P", new Vector2(10f, 10f));
        var p1 = Image(p.Object, "P1", new Vector2(10f, 10f));
        Rect(p1.Object, "P1a", new Vector2(10f, 10f)).Object.AddComponent(new Text { Value = "label" });
        Image(p.Object, "P2", new Vector2(10f, 10f));

        runtime.Ui.BuildDrawList(items);

        Assert.Equal(["P", "P1", "P1a", "P2", "Q"], Names());
        Assert.Equal(UiDrawKind.Text, items[2].Kind);
        Assert.Same(items[2].Graphic, items[2].Text);
        Assert.Null(items[2].Image);
    }

    /// <summary>
    /// Each object but Shown is kept out by a single cause, so a name that turns up in the list
    /// points at the check that failed. UnderInactive is active itself and is left out because of
    /// its parent.
    /// </summary>
    [Fact]
    public void NothingInvisibleIsListed()
    {
        var canvas = Canvas(runtime);
        Image(canvas.Object, "Shown", new Vector2(10f, 10f));
        Image(canvas.Object, "Inactive", new Vector2(10f, 10f)).Object.SetActive(false);
        var underInactive = Rect(canvas.Object, "Off", new Vector2(10f, 10f));
        Image(underInactive.Object, "UnderInactive", new Vector2(10f, 10f));
        underInactive.Object.SetActive(false);
        Image(canvas.Object, "Disabled", new Vector2(10f, 10f)).Enabled = false;
        Image(canvas.Object, "Transparent", new Vector2(10f, 10f)).Color = Color.Clear;
        var empty = Image(canvas.Object, "Unfilled", new Vector2(10f, 10f));
        empty.Type = ImageType.Filled;
        empty.FillAmount = 0f;
        Rect(canvas.Object, "EmptyText", new Vector2(10f, 10f)).Object.AddComponent<Text>();
        Image(canvas.Object, "ZeroSize", Vector2.Zero);

        runtime.Ui.BuildDrawList(items);

        Assert.Equal(["Shown"], Names());
    }

    /// <summary>
    /// The two group alphas and the image's own alpha are multiplied, then rounded: 255 * 0.5 * 0.5
    /// = 63.75 gives 64, where cutting off would give 63. A product of 0 drops the item, so that
    /// case expects no entry rather than a transparent one.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 200, 200)]
    [InlineData(0.5f, 1f, 200, 100)]
    [InlineData(0.5f, 0.5f, 200, 50)]
    [InlineData(0.5f, 0f, 200, 0)]
    [InlineData(0.5f, 0.5f, 255, 64)]
    public void CanvasGroupAlphasMultiplyIntoTheColour(float outerAlpha, float innerAlpha, byte imageAlpha, byte expected)
    {
        var canvas = Canvas(runtime);
        var outer = Rect(canvas.Object, "Outer", new Vector2(100f, 100f));
        outer.Object.AddComponent(new CanvasGroup { Alpha = outerAlpha });
        var inner = Rect(outer.Object, "Inner", new Vector2(100f, 100f));
        inner.Object.AddComponent(new CanvasGroup { Alpha = innerAlpha });
        Image(inner.Object, "Image", new Vector2(10f, 10f)).Color = new Color(10, 20, 30, imageAlpha);
        Image(canvas.Object, "Beside", new Vector2(10f, 10f)).Color = new Color(10, 20, 30, imageAlpha);

        runtime.Ui.BuildDrawList(items);

        var faded = items.FindAll(i => i.Graphic.Object.Name == "Image");
        if (expected == 0)
        {
            Assert.Empty(faded);
        }
        else
        {
            Assert.Equal(new Color(10, 20, 30, expected), Assert.Single(faded).Color);
        }

        // Beside hangs from the canvas, outside both groups, so its alpha must come through
        // unchanged.
        Assert.Equal(imageAlpha, items.Find(i => i.Graphic.Object.Name == "Beside").Color.A);
    }

    [Fact]
    public void MasksClipTheirSubtreeToTheOverlap()
    {
        var canvas = Canvas(runtime);
        var outer = Rect(canvas.Object, "Outer", new Vector2(200f, 200f));
        outer.Object.AddComponent<RectMask>();
        var outerImage = outer.Object.AddComponent<Image>();
        // Outer covers x 540..740, y 260..460 and Inner x 640..840, y 160..360. They share x
        // 640..740, y 260..360, which is the clip for Deep. Outside lies at x 820..840, y
        // 160..180, within Inner but beyond Outer, so nothing of it is left to draw.
        var inner = Rect(outer.Object, "Inner", new Vector2(200f, 200f), new Vector2(100f, 100f));
        inner.Object.AddComponent<RectMask>();
        Image(inner.Object, "Deep", new Vector2(50f, 50f), new Vector2(-80f, -80f));
        Image(inner.Object, "Outside", new Vector2(20f, 20f), new Vector2(90f, 90f));
        Image(canvas.Object, "Free", new Vector2(10f, 10f));
        outerImage.Color = Color.White;

        runtime.Ui.BuildDrawList(items);

        Assert.Equal(["Outer", "Deep", "Free"], Names()); // the clipped-away item is dropped
        // A mask clips the graphic on its own object too, not just the children.
        AssertRect(new UiRect(540f, 260f, 200f, 200f), items[0].Clip!.Value);
        AssertRect(new UiRect(640f, 260f, 100f, 100f), items[1].Clip!.Value);
        Assert.Null(items[2].Clip);
    }

    [Fact]
    public void ImageKeepingItsAspectIsFittedAndTextCarriesItsScale()
    {
        runtime.Screen.Resize(1920, 1080);
        var canvas = Canvas(runtime);
        var image = Image(canvas.Object, "Icon", new Vector2(100f, 100f));
        image.Sprite = new Sprite("wide", 4, 2, new Color[8]);
        image.PreserveAspect = true;
        var label = Rect(canvas.Object, "Label", new Vector2(100f, 20f));
        label.Object.LocalScale = new Vector3(2f, 2f, 1f);
        label.Object.AddComponent(new Text { Value = "3" });

        runtime.Ui.BuildDrawList(items);

        // At 1.5 px per unit the box is 150 px square. The 4:2 sprite fills its width and needs 75
        // px of height, centred on y 540, hence 502.5.
        AssertRect(new UiRect(885f, 502.5f, 150f, 75f), items[0].Rect);
        Assert.Equal(1.5f, items[0].Scale, 4);
        // The label's own scale of 2 times the window's 1.5.
        Assert.Equal(3f, items[1].Scale, 4);
    }

    [Fact]
    public void SteadyFramesBuildTheListWithoutAllocating()
    {
        var canvas = Canvas(runtime);
        var panel = Rect(canvas.Object, "Panel", new Vector2(400f, 400f));
        panel.Object.AddComponent<RectMask>();
        panel.Object.AddComponent(new CanvasGroup { Alpha = 0.5f });
        for (int i = 0; i < 20; i++)
        {
            var button = Button(panel.Object, "B" + i, new Vector2(30f, 30f), new Vector2(i * 10f, 0f));
            Rect(button.Object, "T", new Vector2(30f, 30f)).Object.AddComponent(new Text { Value = "x" });
        }

        // Steady means once the runtime has settled: the first rounds may still meet one-time costs of the runtime's
        // own (code being recompiled in the background and swapped in), so a few rounds are allowed to settle.
        long allocated = -1;
        // The starting value of -1 lets the first round run. The first round that allocates
        // nothing ends the loop; if none of the ten does, the last figure stays non-zero and the
        // assert fails.
        for (int round = 0; round < 10 && allocated != 0; round++)
        {
            // Counts this thread alone, so work on background threads does not disturb the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                runtime.Ui.BuildDrawList(items);
                runtime.Ui.Raycast(new Vector2(640f, 360f));
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        // 20 buttons and 20 labels, as the panel has no graphic of its own. After hundreds of
        // builds into one list, the count also shows that a build replaces the contents instead of
        // adding to them.
        Assert.Equal(40, items.Count);
    }

    private List<string> Names() => items.ConvertAll(i => i.Graphic.Object.Name);
}
