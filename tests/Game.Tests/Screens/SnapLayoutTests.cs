/*
 * Checks the page geometry that the snap views compute, using numbers worked out by hand.
 * SnapView.Build sets up one view on a 1280x720 screen and runs one frame, so the container's
 * size, the children's places and _pagePositions can be read as soon as it returns. A page's place
 * and its entry in _pagePositions are opposites: the first is where the child stands in the
 * content, the second where the content must stand to show it. The later tests use those positions
 * to check clamping, the nearest page and the starting page.
 */
using System.Numerics;
using Game.Screens;

namespace Game.Tests.Screens;

/// <summary>How the page and item views lay their pages out: whole content units, every halving toward zero.</summary>
public sealed class SnapLayoutTests
{
    /// <summary>
    /// With 600 and five pages the content is 3000 wide, so the first page's centre is at -1500 +
    /// 300 = -1200 and each next one 600 further on. The odd width 601 shows that each half is cut
    /// on its own: -901 + 300 = -601.
    /// </summary>
    [Theory]
    [InlineData(600f, 5, 3000, new[] { -1200, -600, 0, 600, 1200 })]
    [InlineData(600.9f, 5, 3000, new[] { -1200, -600, 0, 600, 1200 })] // the viewport's width is truncated first
    [InlineData(601f, 3, 1803, new[] { -601, 0, 601 })] // 1803 / 2 = 901, + 601 / 2 = 300
    [InlineData(600f, 1, 600, new[] { 0 })]
    public void APageViewPutsOnePagePerViewportAcross(float width, int pages, int content, int[] placed)
    {
        var view = SnapView<ScrollSnapRect>.Build(pages, new Vector2(width, 400f)).View;

        Assert.Equal(new Vector2(content, 0f), view._container!.SizeDelta);
        Assert.Equal(placed.Select(x => new Vector2(x, 0f)), Pages(view));
        // To bring a page at x to the middle the content moves by -x, hence the changed sign.
        Assert.Equal(placed.Select(x => new Vector2(-x, 0f)), view._pagePositions);
        // The longest drag that still counts as a flick is one page, in whole units.
        Assert.Equal((int)width, view._fastSwipeThresholdMaxLimit);
    }

    /// <summary>
    /// Item width is the whole-number quotient of viewport and visible count, and the offsets are
    /// added once to the content. With offsets 50 the first item is at -525 + 25 = -500, the same
    /// place as with none, so offsets widen the content without moving the items.
    /// </summary>
    [Theory]
    [InlineData(600f, 3, 5, 0, 1000, new[] { -500, -300, -100, 100, 300 })] // the item shown stands in the middle of the viewport
    [InlineData(600f, 3, 5, 50, 1050, new[] { -500, -300, -100, 100, 300 })]
    [InlineData(601f, 3, 5, 51, 1051, new[] { -500, -300, -100, 100, 300 })] // 601 / 3 = 200; 1051 / 2 = 525; 51 / 2 = 25
    [InlineData(600f, 0, 2, 0, 1200, new[] { -600, 0 })] // fewer than one visible counts as one
    public void AnItemViewPutsSeveralItemsAcrossWithItsOffsets(float width, int visible, int items, int offsets, int content, int[] placed)
    {
        // The fields are set before the first frame, so the layout made in that frame already uses
        // them.
        var view = SnapView<ScrollSnapRectItem>.Build(items, new Vector2(width, 300f), set: v =>
        {
            v.numberImageShowInScrollNap = visible;
            v.offsets = offsets;
        }).View;

        Assert.Equal(new Vector2(content, 0f), view._container!.SizeDelta);
        Assert.Equal(placed.Select(x => new Vector2(x, 0f)), Pages(view));
        Assert.Equal(placed.Select(x => new Vector2(-x, 0f)), view._pagePositions);
        // An item view's flick limit is one item, not one viewport: 601 / 3 gives 200.
        Assert.Equal((int)width / Math.Max(1, visible), view._fastSwipeThresholdMaxLimit);
    }

    [Fact]
    public void AVerticalViewStacksItsPagesDownwards()
    {
        var view = SnapView<ScrollSnapRect>.Build(3, new Vector2(600f, 401f), horizontal: false, vertical: true).View;

        Assert.False(view._horizontal);
        Assert.Equal(new Vector2(0f, 1203f), view._container!.SizeDelta);
        // 1203 / 2 = 601, 401 / 2 = 200: 401, 0, -401.
        Assert.Equal([new Vector2(0f, 401f), new Vector2(0f, 0f), new Vector2(0f, -401f)], Pages(view));
        Assert.Equal([new Vector2(0f, -401f), new Vector2(0f, 0f), new Vector2(0f, 401f)], view._pagePositions);
    }

    /// <summary>
    /// With both directions or neither, the view falls back to horizontal and logs the warning once
    /// for each layout.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void BothOrNeitherDirectionIsReportedOnEachLayoutAndPagesAcross(bool horizontal, bool vertical)
    {
        var snap = SnapView<ScrollSnapRect>.Build(3, new Vector2(600f, 400f), horizontal, vertical);

        Assert.Equal(1, snap.Warnings(ScrollSnapBase.DirectionWarning));
        Assert.True(snap.View._horizontal);
        Assert.Equal(new Vector2(1800f, 0f), snap.View._container!.SizeDelta);

        // Switching the object off and on makes the view lay itself out again, which is why the
        // count goes from one to two.
        snap.View.Object.SetActive(false);
        snap.View.Object.SetActive(true);

        Assert.Equal(2, snap.Warnings(ScrollSnapBase.DirectionWarning));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OneDirectionIsNotReported(bool horizontal, bool vertical)
    {
        var snap = SnapView<ScrollSnapRect>.Build(3, new Vector2(600f, 400f), horizontal, vertical);

        Assert.Equal(0, snap.Warnings(ScrollSnapBase.DirectionWarning));
        Assert.Equal(horizontal, snap.View._horizontal);
    }

    /// <summary>
    /// With five pages the valid indices are 0 to 4, so -3 becomes 0 and 9 becomes 4. Both ways of
    /// changing page must clamp alike.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 4)]
    public void PageIndicesAreClamped(int asked, int shown)
    {
        var view = SnapView<ScrollSnapRect>.Build(5, new Vector2(600f, 400f)).View;

        view.SetPage(asked);
        Assert.Equal(shown, view._currentPage);
        Assert.Equal(view._pagePositions[shown], view._container!.AnchoredPosition);

        // Back to page 0 first, so that the checks below can't pass on what SetPage left behind.
        view.SetPage(0);
        view.LerpToPage(asked);
        Assert.Equal(shown, view._currentPage);
        // LerpToPage changes _currentPage at once but only sets the target; the content itself
        // gets there over later frames.
        Assert.Equal(view._pagePositions[shown], view._lerpTo);
    }

    [Fact]
    public void TheNearestPageIsTheFirstOfEqualDistances()
    {
        var view = SnapView<ScrollSnapRect>.Build(5, new Vector2(600f, 400f)).View;

        // The positions are 1200, 600, 0, -600 and -1200, so 300 is equally far from pages 1 and 2
        // and the lower index wins.
        view._container!.AnchoredPosition = new Vector2(300f, 0f); // halfway between pages 1 and 2
        Assert.Equal(1, view.GetNearestPage());
        // Far beyond the last position, -1200, the answer is still a real page.
        view._container.AnchoredPosition = new Vector2(-5000f, 0f);
        Assert.Equal(4, view.GetNearestPage());
    }

    [Fact]
    public void StartingPageIsShownWithoutMotion()
    {
        var view = SnapView<ScrollSnapRect>.Build(5, new Vector2(600f, 400f), set: v => v.startingPage = 3).View;

        Assert.Equal(3, view._currentPage);
        Assert.False(view._lerp);
        // Page 3 of five stands at 600, so the content is at -600 after the very first frame.
        Assert.Equal(new Vector2(-600f, 0f), view._container!.AnchoredPosition);
    }

    /// <summary>
    /// Follows the order of the children, so the lists compared with it must be in page order too.
    /// </summary>
    private static IEnumerable<Vector2> Pages(ScrollSnapBase view) =>
        view._container!.Object.Children.Select(p => p.GetComponent<Engine.Ui.RectTransform>()!.AnchoredPosition);
}
