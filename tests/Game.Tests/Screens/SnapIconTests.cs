/*
 * Builds a paged view with a chosen number of icons through SnapView, moves it by next or by drag
 * and looks at the icon sprites. The set callback changes the view while it is being built, so
 * each case is in place when the view checks its icons. Settle lets a page turn finish before the
 * icons are read.
 */
using System.Numerics;
using Engine.Ui;
using Game.Screens;

namespace Game.Tests.Screens;

/// <summary>The page icons: one per page, the shown page's lit; a mismatch is reported and the icons left alone.</summary>
public sealed class SnapIconTests
{
    private static readonly Vector2 ViewSize = new(600f, 400f);

    [Fact]
    public void TheShownPagesIconIsLitAtItsSpritesSize()
    {
        var snap = SnapView<ScrollSnapRect>.Build(5, ViewSize, icons: 5, set: v => v.startingPage = 2);
        var view = snap.View;

        Assert.True(view._showPageSelection);
        Assert.Equal(2, view._previousPageSelectionIndex);
        Assert.Same(view.selectedPage, Icon(view, 2).Sprite);
        // The icon takes the size of the sprite it shows: 8 by 8 when lit, 4 by 4 when not, as the
        // check after the turn shows.
        Assert.Equal(new Vector2(8f, 8f), Icon(view, 2).GetComponent<RectTransform>()!.SizeDelta);

        snap.Next();
        snap.Settle();

        Assert.Same(view.unselectedPage, Icon(view, 2).Sprite);
        Assert.Equal(new Vector2(4f, 4f), Icon(view, 2).GetComponent<RectTransform>()!.SizeDelta);
        Assert.Same(view.selectedPage, Icon(view, 3).Sprite);
    }

    [Fact]
    public void TheIconsFollowTheContentWhileItIsDragged()
    {
        var snap = SnapView<ScrollSnapRect>.Build(5, ViewSize, icons: 5);
        var at = SnapView<ScrollSnapRect>.Middle;

        // The press gets a frame of its own at the starting point, so the reports that follow
        // count as a drag from there.
        snap.Runtime.Pointer.Report(at, true);
        snap.Runtime.Frame(UiTap.Frame);
        // Twenty steps of 25 units move the pointer 500 to the left. It is never released, so the
        // icons must follow the content itself and not a finished page turn.
        for (int i = 1; i <= 20; i++)
        {
            snap.Runtime.Pointer.Report(at - new Vector2(i * 25f, 0f), true);
            snap.Runtime.Frame(UiTap.Frame);
        }

        Assert.Same(snap.View.selectedPage, Icon(snap.View, 1).Sprite); // 500 units along: page 1 is nearest
        Assert.Same(snap.View.unselectedPage, Icon(snap.View, 0).Sprite);
    }

    [Fact]
    public void FourIconsForFivePagesAreReportedAndNeverChange()
    {
        var snap = SnapView<ScrollSnapRect>.Build(5, ViewSize, icons: 4);

        Assert.Equal(1, snap.Warnings(ScrollSnapBase.IconCountWarning));
        Assert.False(snap.View._showPageSelection);
        snap.Next();
        snap.Settle();
        snap.Drag(new Vector2(-150f, 0f), 12);
        snap.Settle();

        // Paging works without icons: next leads to page 1 and the drag to page 2.
        Assert.Equal(2, snap.View._currentPage);
        Assert.All(snap.View.pageSelectionIcons!.Children, icon => Assert.Null(icon.GetComponent<Image>()!.Sprite));
    }

    [Fact]
    public void AnIconWithoutAnImageIsReportedByItsPlace()
    {
        // Two normal icons and the bare one make three for three pages, so the count is right and
        // the missing image is the only thing to report.
        var snap = SnapView<ScrollSnapRect>.Build(3, ViewSize, icons: 2, set: v =>
            Game.Content.Interface.UiParts.Rect(v.pageSelectionIcons!, "Bare", new Vector2(4f, 4f), Vector2.Zero));

        Assert.True(snap.View._showPageSelection);
        Assert.Equal(1, snap.Warnings("Page selection icon at position 2 is missing Image component"));
        // The empty place stays in the list, which keeps each image at the index of its page.
        Assert.Null(snap.View._pageSelectionImages[2]);
        snap.Next();
        snap.Next();
        snap.Settle();
        // Page 2 is the one without an image, so reaching it shows that lighting its icon is
        // passed over without an error.
        Assert.Equal(2, snap.View._currentPage);
        Assert.Same(snap.View.unselectedPage, Icon(snap.View, 1).Sprite);
    }

    [Fact]
    public void WithoutBothSpritesThereAreNoIconsAndNoWarning()
    {
        // Four icons for five pages would normally give the warning. A missing sprite turns the
        // icons off before the count matters.
        var snap = SnapView<ScrollSnapRect>.Build(5, ViewSize, icons: 4, set: v => v.selectedPage = null);

        Assert.False(snap.View._showPageSelection);
        Assert.Equal(0, snap.Warnings(ScrollSnapBase.IconCountWarning));
    }

    private static Image Icon(ScrollSnapBase view, int page) => view.pageSelectionIcons!.GetChild(page).GetComponent<Image>()!;
}
