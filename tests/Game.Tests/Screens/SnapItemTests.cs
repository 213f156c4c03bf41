using System.Numerics;
using Game.Screens;

namespace Game.Tests.Screens;

/// <summary>The item view lays itself out again on each activation, except as the hero carousel.</summary>
public sealed class SnapItemTests
{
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
        snap.Runtime.Frame(UiTap.Frame);

        Assert.Equal(shown, snap.View._currentPage);
        Assert.Equal(snap.View._pagePositions[shown], snap.Content);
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

        Assert.Equal(0, snap.View._currentPage);
        snap.Next();
        snap.Settle();
        Assert.Equal(1, snap.View._currentPage);
    }
}
