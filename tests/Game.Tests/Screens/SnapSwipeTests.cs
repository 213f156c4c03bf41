using System.Numerics;
using Engine.Input;
using Game.Screens;

namespace Game.Tests.Screens;

/// <summary>What a release does to a page view: a quick flick moves one page, anything else settles on the nearest.</summary>
public sealed class SnapSwipeTests
{
    private static readonly Vector2 ViewSize = new(600f, 400f);

    [Theory]
    [InlineData(-150f, 12, 1)] // 0.2 s from the first drag notice to the release: a flick, one page on
    [InlineData(-150f, 24, 0)] // 0.4 s: a slow pull, back to the nearest page
    [InlineData(150f, 12, 0)] // a flick back from the first page stays there
    [InlineData(-90f, 6, 0)] // not past the flick distance
    [InlineData(-1000f, 12, 2)] // quick but longer than a page: the nearest page, two on
    [InlineData(-400f, 24, 1)] // slow, nearer the next page
    public void AReleaseMovesOnePageOnlyForAQuickShortFlick(float dx, int frames, int page)
    {
        var snap = SnapView<ScrollSnapRect>.Build(5, ViewSize);

        snap.Drag(new Vector2(dx, 0f), frames);
        snap.Settle();

        Assert.Equal(page, snap.View._currentPage);
        Assert.Equal(snap.View._pagePositions[page], snap.Content);
        Assert.False(snap.View._lerp);
        Assert.Equal(Vector2.Zero, snap.Scroll.Velocity);
    }

    [Fact]
    public void AFlickToTheRightFromALaterPageMovesOneBack()
    {
        var snap = SnapView<ScrollSnapRect>.Build(5, ViewSize, set: v => v.startingPage = 3);

        snap.Drag(new Vector2(150f, 0f), 12);
        snap.Settle();

        Assert.Equal(2, snap.View._currentPage);
    }

    [Fact]
    public void TheFlickIsTimedInRealTimeSoAPausedGameStillFlicks()
    {
        var snap = SnapView<ScrollSnapRect>.Build(5, ViewSize);
        snap.Runtime.Time.TimeScale = 0.1f;

        snap.Drag(new Vector2(-150f, 0f), 12);

        Assert.Equal(1, snap.View._currentPage);
    }

    [Fact]
    public void AVerticalViewFlicksUpToTheNextPage()
    {
        var snap = SnapView<ScrollSnapRect>.Build(3, ViewSize, horizontal: false, vertical: true);

        snap.Drag(new Vector2(0f, -150f), 12); // the finger goes up the screen
        snap.Settle();

        Assert.Equal(1, snap.View._currentPage);
    }

    [Fact]
    public void ANewDragStopsASnapAtOnce()
    {
        var snap = SnapView<ScrollSnapRect>.Build(5, ViewSize);
        snap.Next();
        Assert.True(snap.View._lerp);

        snap.Runtime.Pointer.Report(SnapView<ScrollSnapRect>.Middle, true);
        snap.Runtime.Frame(UiTap.Frame);
        snap.Runtime.Pointer.Report(SnapView<ScrollSnapRect>.Middle + new Vector2(-30f, 0f), true);
        snap.Runtime.Frame(UiTap.Frame);

        Assert.False(snap.View._lerp);
    }

    [Fact]
    public void TheButtonsMoveOnePageAndStopAtTheEnds()
    {
        var snap = SnapView<ScrollSnapRectItem>.Build(3, ViewSize);

        snap.Previous();
        Assert.Equal(0, snap.View._currentPage);
        snap.Next();
        snap.Next();
        snap.Next();
        snap.Settle();

        Assert.Equal(2, snap.View._currentPage);
        Assert.Equal(snap.View._pagePositions[2], snap.Content);
    }

    [Theory]
    [InlineData(Key.PageOn, 2)]
    [InlineData(Key.PageBack, 0)]
    public void TheArrowKeysPageTheViewUnderThePointer(Key key, int page)
    {
        var snap = SnapView<ScrollSnapRect>.Build(5, ViewSize, set: v => v.startingPage = 1);
        snap.Runtime.Pointer.Report(SnapView<ScrollSnapRect>.Middle, false);

        snap.Runtime.Keys.Press(key);
        snap.Runtime.Frame(UiTap.Frame);

        Assert.Equal(page, snap.View._currentPage);
    }

    [Fact]
    public void EachWheelNotchPagesOnceAndOnlyOverTheView()
    {
        var snap = SnapView<ScrollSnapRect>.Build(5, ViewSize);
        snap.Runtime.Pointer.Report(new Vector2(40f, 40f), false); // beside the view
        snap.Runtime.Paging.Turn(-1f);
        snap.Runtime.Frame(UiTap.Frame);
        Assert.Equal(0, snap.View._currentPage);

        snap.Runtime.Pointer.Report(SnapView<ScrollSnapRect>.Middle, false);
        snap.Runtime.Paging.Turn(-1f);
        snap.Runtime.Paging.Turn(-1f); // two notches within one frame
        snap.Runtime.Frame(UiTap.Frame);
        snap.Runtime.Frame(UiTap.Frame);
        snap.Runtime.Frame(UiTap.Frame);

        Assert.Equal(2, snap.View._currentPage);
    }
}
