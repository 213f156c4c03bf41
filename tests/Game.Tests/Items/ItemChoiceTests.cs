/*
 * Checks the link from tray button to chosen item, and the marks a choice leaves on the tray and
 * on the towers. Some tests wait for the gauge and press the button as a player would; others call
 * ItemClickedPower directly, which needs no full gauge. The middle button depends on the hero
 * saved in the preferences, so tests set that value before the battle or just before the click.
 */
using Engine.Rendering;
using Game.Core;
using Game.Towers;

namespace Game.Tests.Items;

/// <summary>Choosing an item on the tray: what each button gives, and how the tray shows the choice.</summary>
public sealed class ItemChoiceTests
{
    /// <summary>
    /// Heroes 0 and 1 share ICE. The last two rows use heroes whose own items differ, to show that
    /// the outer buttons keep to HEALING and SHIELD.
    /// </summary>
    [Theory]
    [InlineData(0, 1, TypeItem.ICE)]
    [InlineData(1, 1, TypeItem.ICE)]
    [InlineData(2, 1, TypeItem.RAINOFFIRE)]
    [InlineData(3, 1, TypeItem.TORNADO)]
    [InlineData(4, 1, TypeItem.POISON)]
    [InlineData(5, 1, TypeItem.THUNDERSTORM)]
    [InlineData(5, 0, TypeItem.HEALING)]
    [InlineData(2, 2, TypeItem.SHIELD)]
    public void EachButtonChoosesItsItemAndTheMiddleOneTheHerosOwn(int hero, int button, TypeItem expected)
    {
        var run = BattleRun.Start(r => r.Prefs.SetInt(PrefKeys.Hero, hero));
        Tray.WaitUntilFull(run);
        // Lets the tray finish its entrance before the press.
        run.Advance(0.4f);

        Tray.Press(run, button);

        Assert.Equal(expected, run.Level.itemUsing);
        Assert.True(run.Level.useItemPower);
    }

    [Theory]
    [InlineData(3, 1)] // a button that does not exist
    [InlineData(-1, 1)]
    [InlineData(1, 9)] // a saved hero that does not exist
    public void AnUnknownButtonOrHeroKeepsTheItemChosenBefore(int button, int hero)
    {
        var run = BattleRun.Start();
        // Choosing the shield first gives the refused click something to leave in place.
        run.Level.ItemClickedPower(2);
        // The hero is changed while the battle runs: the saved value is read at the click, or the
        // last case would choose ICE for the hero the battle began with.
        run.Runtime.Prefs.SetInt(PrefKeys.Hero, hero);

        run.Level.ItemClickedPower(button);

        Assert.Equal(TypeItem.SHIELD, run.Level.itemUsing);
        Assert.True(run.Level.useItemPower);
    }

    [Fact]
    public void TheChosenButtonIsLitAndTheOthersDimmed()
    {
        var run = BattleRun.Start();
        var dim = new Color(128, 128, 128);

        run.Level.ItemClickedPower(2);
        run.Level.ItemClickedPower(1); // a later press simply chooses again

        // Both lists are in button order, so one lit entry in the middle also proves that the
        // earlier choice of button 2 was cleared.
        Assert.Equal([false, true, false], run.Level.bgChooseItems.Select(h => h.ActiveSelf));
        Assert.Equal([dim, Color.White, dim], run.Level.itemFollowCharacters.Select(i => i.Color));

        run.Level.ResetDefaultItemShow();
        Assert.All(run.Level.bgChooseItems, h => Assert.False(h.ActiveSelf));
        Assert.All(run.Level.itemFollowCharacters, i => Assert.Equal(Color.White, i.Color));
    }

    /// <summary>
    /// Taps put two towers in the firing selection; choosing an item must empty the list and also
    /// clear each tower's own mark and light, which are held separately.
    /// </summary>
    [Fact]
    public void ChoosingAnItemLetsGoOfTheTowersChosenToFire()
    {
        var run = Arena.Start();
        Touch.Tap(run, run.Data.towerPlayers[0]!);
        Touch.Tap(run, run.Data.towerPlayers[1]!);
        var first = run.Data.towerPlayers[0]!.GetComponent<TowerPlayerController>()!;

        run.Level.ItemClickedPower(0);

        Assert.Empty(run.Data.listTowerPlayerChoosed);
        Assert.False(first.isClickedTower);
        Assert.False(first.lightChoose!.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheMiddleButtonShowsTheHerosItemOnceTheGaugeIsFull(int hero)
    {
        var run = BattleRun.Start(r => r.Prefs.SetInt(PrefKeys.Hero, hero));
        Tray.WaitUntilFull(run);

        Assert.Same(run.Level.spriteFollowCharacter[hero], run.Level.itemFollowCharacters[1].Sprite);
        // Guards against the middle button merely sharing the healing button's picture.
        Assert.NotSame(run.Level.itemFollowCharacters[0].Sprite, run.Level.itemFollowCharacters[1].Sprite);
    }
}
