/*
 * Covers what a snapping view does when it is switched off and on, and how ScaleImage sizes items
 * by their distance from the middle. The views are built by SnapView with a set callback that
 * fixes the starting page and adds the scaling before the first checks. Distances follow from the
 * layout: three items share a width of 600, so neighbours stand 200 units apart.
 */
using System.Numerics;
using Game.Screens;

namespace Game.Tests.Screens;

/// <summary>The item view lays itself out again on each activation, except as the hero carousel.</summary>
public sealed class SnapItemTests
{
    /// <summary>
    /// Both views are left on item 3. The plain one returns to its starting item 1, while the one
    /// named CharacterChoose stays on 3, and next then leads to 2 or 4.
    /// </summary>
    [Theory]
    [InlineData("Items", 1, 2)] // back on its starting page; one press of next moves one item
    [InlineData(ScrollSnapRectItem.CharacterChoose, 3, 4)] // keeps the hero it was left on
    public void ReactivatingAnItemView(string name, int shown, int afterNext)
    {
        var snap = SnapView<ScrollSnapRectItem>.Build(5, new Vector2(600f, 300f), name: name, set: v =>
        {
            v.numberImageShowInScrollNap = 3;
            v.startingPage = 1;
        });
        snap.Next();
        snap.Next();
        snap.Settle();
        Assert.Equal(3, snap.View._currentPage);

        snap.View.Object.SetActive(false);
        snap.View.Object.SetActive(true);
        // The item view gets one frame after its return before its page and position are read.
        snap.Runtime.Frame(UiTap.Frame);

        Assert.Equal(shown, snap.View._currentPage);
        Assert.Equal(snap.View._pagePositions[shown], snap.Content);
        // One press must move exactly one item from where the view now stands, so no old target
        // may be left from before it was hidden.
        snap.Next();
        snap.Settle();
        Assert.Equal(afterNext, snap.View._currentPage);
    }

    [Fact]
    public void AReactivatedPageViewIsBackOnItsStartingPage()
    {
        var snap = SnapView<ScrollSnapRect>.Build(4, new Vector2(600f, 300f));
        snap.Next();
        snap.Settle();

        snap.View.Object.SetActive(false);
        snap.View.Object.SetActive(true);

        // The page view is read without running a frame, so it has to be back on page 0 as part of
        // its activation.
        Assert.Equal(0, snap.View._currentPage);
        snap.Next();
        snap.Settle();
        Assert.Equal(1, snap.View._currentPage);
    }

    [Fact]
    public void ItemsShrinkTheFurtherTheyStandFromTheMiddleOfTheScreen()
    {
        var snap = SnapView<ScrollSnapRectItem>.Build(5, new Vector2(600f, 300f), set: v =>
        {
            v.numberImageShowInScrollNap = 3;
            foreach (var item in v.GetComponent<Engine.Ui.ScrollRect>()!.Content!.Object.Children)
            {
                // The scale is zoomCenter less zoomOut for each unit from the middle: 1 - 0.001 *
                // 200 = 0.8.
                item.AddComponent(new ScaleImage { contain = v.GetComponent<Engine.Ui.ScrollRect>()!.Content, zoomCenter = 1f, zoomOut = 0.001f });
            }
        });
        var items = snap.View._container!.Object.Children;
        snap.Runtime.Frame(UiTap.Frame);

        Assert.Equal(1f, items[0].LocalScale.X, 3); // shown in the middle
        Assert.Equal(0.8f, items[1].LocalScale.X, 3); // 200 units aside
        // The depth scale is set to 0 even for the item in the middle, so only X and Y carry the
        // zoom.
        Assert.Equal(0f, items[0].LocalScale.Z);

        snap.Next();
        snap.Settle();

        Assert.Equal(0.8f, items[0].LocalScale.X, 3);
        Assert.Equal(1f, items[1].LocalScale.X, 3);
        // With item 1 now in the middle, item 3 is two places or 400 units away: 1 - 0.4 = 0.6.
        Assert.Equal(0.6f, items[3].LocalScale.X, 3);
    }

    [Fact]
    public void AScaledItemIsLeftAloneWhileTheContentStandsStill()
    {
        var snap = SnapView<ScrollSnapRectItem>.Build(3, new Vector2(600f, 300f), set: v =>
        {
            var content = v.GetComponent<Engine.Ui.ScrollRect>()!.Content;
            v.GetComponent<Engine.Ui.ScrollRect>()!.Content!.Object.GetChild(1).AddComponent(new ScaleImage { contain = content, zoomCenter = 1f, zoomOut = 0.001f });
        });
        var item = snap.View._container!.Object.GetChild(1);
        // One frame lets the item take its first scale, so that the value set next is not
        // overwritten by it.
        snap.Runtime.Frame(UiTap.Frame);

        // The scale of 3 is a mark the zoom would not give here. It survives a frame in which the
        // content stands still.
        item.LocalScale = new System.Numerics.Vector3(3f, 3f, 3f);
        snap.Runtime.Frame(UiTap.Frame);
        Assert.Equal(3f, item.LocalScale.X);

        // A single unit of movement is enough for the scale to be worked out again and replace the
        // mark.
        snap.View._container.AnchoredPosition += new Vector2(1f, 0f);
        snap.Runtime.Frame(UiTap.Frame);
        Assert.NotEqual(3f, item.LocalScale.X);
    }
}
