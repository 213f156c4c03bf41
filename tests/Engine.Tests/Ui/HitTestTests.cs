/*
 * Checks which graphic a screen point hits when several overlap or some cannot be hit. Tests build
 * canvases with the UiScene helpers, mostly around the screen centre, then ask Raycast for the
 * topmost graphic and compare the object or its name. The order follows the tree: later siblings
 * lie over earlier ones, children over parents, and canvases with a higher sorting order over
 * lower ones. A null result means that no graphic takes the pointer there.
 */
using System.Numerics;
using Engine.Ui;
using static Engine.Tests.Ui.UiScene;

namespace Engine.Tests.Ui;

public class HitTestTests
{
    private static readonly Vector2 Centre = new(640f, 360f);

    private readonly Runtime runtime = Create();

    [Fact]
    public void LaterSiblingIsOnTopUntilItMovesFirst()
    {
        var canvas = Canvas(runtime);
        var first = Image(canvas.Object, "First", new Vector2(200f, 200f));
        var second = Image(canvas.Object, "Second", new Vector2(200f, 200f), new Vector2(50f, 0f));

        Assert.Same(second, runtime.Ui.Raycast(Centre));
        // At x 560 the point is inside First (540..740) but left of Second (590..790).
        Assert.Same(first, runtime.Ui.Raycast(Centre - new Vector2(80f, 0f))); // only the first reaches there

        // Index 0 puts Second before First, so First becomes the later sibling and comes out on
        // top.
        second.Object.SetSiblingIndex(0);

        Assert.Same(first, runtime.Ui.Raycast(Centre));
    }

    /// <summary>
    /// Parent covers x 490..790, y 210..510. The point 120 px below the centre misses Child, which
    /// ends at y 410, and the one 100 px to the right meets Later lying over Parent.
    /// </summary>
    [Fact]
    public void ChildIsOnTopOfItsParentAndOfTheParentsEarlierSiblings()
    {
        var canvas = Canvas(runtime);
        var parent = Image(canvas.Object, "Parent", new Vector2(300f, 300f));
        var child = Image(parent.Object, "Child", new Vector2(100f, 100f));
        var later = Image(canvas.Object, "Later", new Vector2(20f, 20f), new Vector2(100f, 0f));

        Assert.Same(child, runtime.Ui.Raycast(Centre));
        Assert.Same(parent, runtime.Ui.Raycast(Centre + new Vector2(0f, 120f)));
        Assert.Same(later, runtime.Ui.Raycast(Centre + new Vector2(100f, 0f)));
    }

    /// <summary>
    /// The lower canvas is always created first. The last two rows give it the higher order, so
    /// they would fail if the newer canvas simply won.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Upper")]
    [InlineData(1, 0, "Lower")]
    [InlineData(5, -5, "Lower")]
    public void HigherSortingOrderCanvasIsHitFirstWhateverItsAge(int lowerOrder, int upperOrder, string expected)
    {
        var lower = Canvas(runtime, lowerOrder, "LowerCanvas");
        var upper = Canvas(runtime, upperOrder, "UpperCanvas");
        Image(lower.Object, "Lower", new Vector2(100f, 100f));
        Image(upper.Object, "Upper", new Vector2(100f, 100f));

        Assert.Equal(expected, runtime.Ui.Raycast(Centre)?.Object.Name);
    }

    [Fact]
    public void ChangingSortingOrderAfterActivationReordersCanvases()
    {
        var lower = Canvas(runtime, 0, "LowerCanvas");
        var upper = Canvas(runtime, 1, "UpperCanvas");
        var bottom = Image(lower.Object, "Bottom", new Vector2(100f, 100f));
        Image(upper.Object, "Top", new Vector2(100f, 100f));

        // The order is changed after both canvases are in use, so a sequence sorted once at
        // activation and then kept would still return Top.
        lower.SortingOrder = 2;

        Assert.Same(bottom, runtime.Ui.Raycast(Centre));
    }

    /// <summary>
    /// Ways to take Cover out of the pointer's path, with Visible as the control case that leaves
    /// it in place.
    /// </summary>
    public enum Cover
    {
        Visible,
        Inactive,
        ParentInactive,
        ImageDisabled,
        NotRaycastTarget,
        GroupLetsThrough,
        Scaled0,
    }

    [Theory]
    [InlineData(Cover.Visible, "Cover")]
    [InlineData(Cover.Inactive, "Below")]
    [InlineData(Cover.ParentInactive, "Below")]
    [InlineData(Cover.ImageDisabled, "Below")]
    [InlineData(Cover.NotRaycastTarget, "Below")]
    [InlineData(Cover.GroupLetsThrough, "Below")]
    [InlineData(Cover.Scaled0, "Below")]
    public void PointerFallsThroughWhatCannotBeHit(Cover how, string expected)
    {
        var canvas = Canvas(runtime);
        Image(canvas.Object, "Below", new Vector2(300f, 300f));
        // Has no graphic, so it never takes the hit itself. It gives the parent, group and scale
        // cases an ancestor to change while Cover stays untouched.
        var holder = Rect(canvas.Object, "Holder", new Vector2(300f, 300f));
        var cover = Image(holder.Object, "Cover", new Vector2(300f, 300f));
        switch (how)
        {
            case Cover.Inactive:
                cover.Object.SetActive(false);
                break;
            case Cover.ParentInactive:
                holder.Object.SetActive(false);
                break;
            case Cover.ImageDisabled:
                cover.Enabled = false;
                break;
            case Cover.NotRaycastTarget:
                cover.RaycastTarget = false;
                break;
            case Cover.GroupLetsThrough:
                holder.Object.AddComponent(new CanvasGroup { BlocksRaycasts = false });
                break;
            case Cover.Scaled0:
                // The scale reaches the child as well, leaving Cover with no area to hit.
                holder.Object.LocalScale = Vector3.Zero;
                break;
        }

        Assert.Equal(expected, runtime.Ui.Raycast(Centre)?.Object.Name);
    }

    [Fact]
    public void InactiveCanvasIsNotHitAndComesBackWhenActivated()
    {
        var canvas = Canvas(runtime);
        var image = Image(canvas.Object, "Image", new Vector2(100f, 100f));

        canvas.Object.SetActive(false);
        Assert.Null(runtime.Ui.Raycast(Centre));
        // The yes-or-no query must agree with Raycast for the same point.
        Assert.False(runtime.Ui.IsPointerOverUi(Centre));

        canvas.Object.SetActive(true);
        Assert.Same(image, runtime.Ui.Raycast(Centre));
    }

    [Fact]
    public void TextIsHitOnlyWhenMarkedRaycastable()
    {
        var canvas = Canvas(runtime);
        var label = Rect(canvas.Object, "Label", new Vector2(200f, 50f)).Object.AddComponent(new Text { Value = "Play" });

        // A new Text does not take the pointer by default, so a label over a button does not get
        // in the way of the click.
        Assert.Null(runtime.Ui.Raycast(Centre));

        label.RaycastTarget = true;
        Assert.Same(label, runtime.Ui.Raycast(Centre));
    }

    /// <summary>
    /// The viewport spans x 580..700 and the item x 440..840. 699 is just inside the mask; 760 is
    /// still on the item but clipped away, and with nothing else there the result is null.
    /// </summary>
    [Theory]
    [InlineData(640f, 360f, "Item")]
    [InlineData(760f, 360f, null)] // inside the item, outside the mask
    [InlineData(699f, 360f, "Item")]
    public void MaskedPartsCannotBeHit(float x, float y, string? expected)
    {
        var canvas = Canvas(runtime);
        var viewport = Rect(canvas.Object, "Viewport", new Vector2(120f, 120f));
        viewport.Object.AddComponent<RectMask>();
        Image(viewport.Object, "Item", new Vector2(400f, 100f));

        Assert.Equal(expected, runtime.Ui.Raycast(new Vector2(x, y))?.Object.Name);
    }
}
