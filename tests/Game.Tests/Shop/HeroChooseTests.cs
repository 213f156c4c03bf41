/*
 * Drives the hero selection from the shop's hero button to the choice and its effects on the save,
 * the shop and the next battle. Open brings the panel up and Page taps forward to a hero; the
 * choose button then acts on the hero the carousel stands on. A choice that succeeds pays, stores
 * the hero and closes the panel, while a refused one shows a message and changes nothing. Short
 * advances between taps let panels and the carousel come to rest.
 */
using System.Numerics;
using Game.Content.Interface;
using Game.Core;
using Game.Shop;

namespace Game.Tests.Shop;

/// <summary>The hero selection over the shop: paging the carousel, buying and choosing, the level gate, back.</summary>
public sealed class HeroChooseTests
{
    /// <summary>Heroes 0 to 3 on a new game's prices: chosen (with the coins left) or refused with the message.</summary>
    [Theory]
    [InlineData(0, 1, 200, null, 0, 200)]
    [InlineData(1, 1, 200, null, 1, 100)]
    [InlineData(1, 1, 99, PopUpController.CoinsShort, 0, 99)]
    [InlineData(2, 9, 99_999, PopUpController.HeroFromLevel10, 0, 99_999)]
    [InlineData(2, 10, 200, null, 2, 200)]
    [InlineData(3, 30, 7999, PopUpController.CoinsShort, 0, 7999)]
    [InlineData(3, 30, 8000, null, 3, 0)]
    public void ChoosingAHero(int hero, int level, int coins, int? message, int chosen, int left)
    {
        // Level and coins are the two things a choice is judged by. Hero 1 costs 100, so 200 coins
        // leave 100 and 99 are refused; hero 2 costs nothing but needs level 10, so 99,999 coins
        // don't help at level 9.
        var run = ShopRun.Open(p => (p.Level, p.Coins) = (level, coins));
        var panel = Open(run);
        Page(run, hero);
        Assert.Equal((ShopTexts.HeroNames[hero], ShopTexts.HeroCallings[hero]), (panel.txtTopName!.Value, panel.txtBottomName!.Value));
        Assert.Equal(FirstLaunch.PaysCharacters[hero].ToString(System.Globalization.CultureInfo.InvariantCulture), panel.txtCoinsBuy!.Value);

        run.Tap(HeroChoosePanel.ChooseButton);
        run.Advance(0.5f);

        Assert.Equal(message, run.PopUpShown);
        Assert.Equal((chosen, left), (run.Progress.Hero, run.Progress.Coins));
        // Only a refusal leaves the panel open, with the message over it.
        Assert.Equal(message is not null, run.Menu.Shows<CanvasChooseCharacter>());
        // Buying sets the hero's saved price to 0, which is how ownership is remembered; a refusal
        // leaves the first price in place.
        Assert.Equal(message is null ? 0 : FirstLaunch.PaysCharacters[hero], run.Progress.HeroPrice(hero));
        // After a refusal the shop still shows the hero chosen before, here hero 0.
        Assert.Same(run.Data.characterSprites[chosen], run.Shop.imgCharacter!.Sprite);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Shop.yourCoins!.Value);
        // The hero's own sound belongs to a successful choice, so a refusal must not play it.
        Assert.Equal(message is null ? 1 : 0, run.Menu.Played(FXSounds.THIS!.characterSelecteds[hero]));
    }

    [Fact]
    public void ABoughtHeroIsFreeWhenThePanelOpensAgainOnWhereItWasLeft()
    {
        var run = ShopRun.Open();
        var panel = Open(run);
        Page(run, 1);
        run.Tap(HeroChoosePanel.ChooseButton);
        run.Advance(0.5f);

        // The second opening does no paging: the carousel must still stand on hero 1.
        Open(run);

        Assert.Equal(1, panel.scr!._currentPage);
        Assert.Equal("0", panel.txtCoinsBuy!.Value);
        run.Tap(HeroChoosePanel.ChooseButton);
        run.Advance(0.5f);
        // Choosing again costs nothing: 200 - 100 after the first time, and still 100 now.
        Assert.Equal((1, 100), (run.Progress.Hero, run.Progress.Coins));
    }

    [Fact]
    public void ADragPagesTheCarouselAndTheMiddleHeroIsTheLargest()
    {
        var run = ShopRun.Open();
        var panel = Open(run);
        var view = panel.scr!;
        var middle = UiTap.Centre(view.Object);

        // Six frames is about a tenth of a second, so this counts as a flick and moves exactly one
        // page, whatever page is nearest.
        UiTap.Drag(run.Runtime, middle, middle - new Vector2(160f, 0f), 6); // a quick flick to the left
        run.Advance(1f);

        Assert.Equal(1, view._currentPage);
        Assert.Equal(ShopTexts.HeroNames[1], panel.txtTopName!.Value);
        var items = view._container!.Object.Children;
        // Items 0 and 2 are the neighbours on either side of the hero now in the middle.
        Assert.True(items[1].LocalScale.X > items[0].LocalScale.X && items[1].LocalScale.X > items[2].LocalScale.X, "the middle hero is not the largest");
        // One page turned, one scroll sound.
        Assert.Equal(1, run.Menu.Played(FXSounds.THIS!.scrollClicked));
    }

    [Fact]
    public void AChoiceAfterBackCountsForNothingButARefusalStillShows()
    {
        var run = ShopRun.Open(p => p.Coins = 50);
        var panel = Open(run);
        Page(run, 1);

        // The methods are called directly, as if the choose button were pressed while the panel is
        // already leaving.
        panel.BackClicked();
        panel.ClickChooseCharacter(); // hero 1 for 100 coins: refused
        Assert.Equal(PopUpController.CoinsShort, run.PopUpShown);
        run.ClosePopUp();
        // With 500 coins hero 1 could be paid for, so only the earlier step back can stop this
        // second choice.
        run.Runtime.Prefs.SetInt(PrefKeys.YourCoins, 500);
        panel.ClickChooseCharacter();
        run.Advance(0.5f);

        Assert.Equal((0, 500), (run.Progress.Hero, run.Progress.Coins));
        Assert.False(run.Menu.Shows<CanvasChooseCharacter>());
    }

    [Fact]
    public void TheChosenHeroStandsOnThePlayersColumnInTheNextBattle()
    {
        // Exactly the price of hero 3, the last one bought in these tests.
        var run = ShopRun.Open(p => p.Coins = 8000);
        Open(run);
        Page(run, 3);
        run.Tap(HeroChoosePanel.ChooseButton);
        run.Advance(0.5f);
        run.Tap("ButtonBack");
        run.Advance(0.8f);

        run.Tap("ButtonStart");
        run.Advance(3f);

        Assert.Equal(GameApp.BattleScene, run.Runtime.Scenes.ActiveScene);
        var heroes = run.Data.playerCharacter!;
        Assert.True(heroes.ActiveSelf);
        // The column holds one child for each of the six heroes, and just the chosen one may be
        // active.
        Assert.Equal([false, false, false, true, false, false], Enumerable.Range(0, 6).Select(h => heroes.GetChild(h).ActiveSelf));
    }

    private static CanvasChooseCharacter Open(ShopRun run)
    {
        run.Tap(ShopPanel.HeroButton);
        run.Advance(0.5f);
        Assert.True(run.Menu.Shows<CanvasChooseCharacter>());
        return run.Menu.Screen<CanvasChooseCharacter>();
    }

    /// <summary>
    /// Only pages forward: when the carousel already stands on the hero or past it, nothing is
    /// tapped. The loop relies on each tap changing _currentPage at once, before the motion ends.
    /// </summary>
    private static void Page(ShopRun run, int hero)
    {
        var view = run.Menu.Screen<CanvasChooseCharacter>().scr!;
        while (view._currentPage < hero)
        {
            run.Tap("ButtonNext");
        }

        // Lets the last snap finish, so that the texts and the choose button are used with the
        // carousel at rest.
        run.Advance(0.8f);
    }
}
