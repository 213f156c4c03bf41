/*
 * Covers what the shop reads from the save and from the shared LoadData when it opens, and how its
 * texts, bars and markers follow taps afterwards. Most tests start from ShopRun.Open with the shop
 * already up; those that care about the way in use MenuRun and walk through the menus, stopping
 * part-way. The tower column and the chosen slot live in LoadData and outlast a single screen, so
 * the shop has to place and reset them itself. Where a marker depends on state changed after
 * opening, the tests leave the shop and enter it again.
 */
using Game.Content.Interface;
using Game.Core;
using Game.Shop;

namespace Game.Tests.Shop;

/// <summary>What the shop shows as it opens and while it is open: the prices, the column, the chosen slot's price, the badge and markers.</summary>
public sealed class ShopOpeningTests
{
    /// <summary>
    /// On a new game no slot is chosen, which is stored as -1, and the tower price therefore reads
    /// "0" until a tower is tapped.
    /// </summary>
    [Fact]
    public void ANewGamesShopShowsItsFirstPrices()
    {
        var run = ShopRun.Open();
        var shop = run.Shop;

        Assert.Equal("200", shop.yourCoins!.Value);
        Assert.Equal("100", shop.numberCoinsAddMoreTower!.Value);
        Assert.Equal("150", shop.txtUpGradeGun!.Value);
        Assert.Equal("25", shop.txtBuyGun!.Value);
        Assert.Equal("0", shop.numberCoinsUpGradeTower!.Value);
        Assert.Equal(ShopTexts.GunNames[0], shop.txtGunName!.Value);
        Assert.Equal([true, false, false], shop.starGun.Select(s => s!.ActiveSelf));
        Assert.Equal([true, false, false], shop.selectionProgess.Select(s => s!.ActiveSelf));
        Assert.Equal(-1, run.Data.numberTowerChooseInStore);
    }

    /// <summary>
    /// The price belongs to the level the tower has now: level 0 costs 500 to raise, level 3 costs
    /// 2500, and level 4 has nothing above it.
    /// </summary>
    [Theory]
    [InlineData(0, "500")]
    [InlineData(3, "2500")]
    [InlineData(4, "Max")]
    public void TheTowerPriceFollowsTheTappedSlot(int secondTowerLevel, string shown)
    {
        var run = ShopRun.Open(p => p.SetTowerSlot(1, secondTowerLevel, 2));

        // Slot 0 is tapped first so that the second tap has a price and a marker to take over;
        // just one marker may be lit.
        run.TapTower(0);
        Assert.Equal("500", run.Shop.numberCoinsUpGradeTower!.Value);
        run.TapTower(1);

        Assert.Equal(shown, run.Shop.numberCoinsUpGradeTower!.Value);
        Assert.Equal(1, run.Data.numberTowerChooseInStore);
        Assert.False(run.Tower(0).GetChild(Contracts.ChildIndex.TowerMarker).ActiveSelf);
        Assert.True(run.Tower(1).GetChild(Contracts.ChildIndex.TowerMarker).ActiveSelf);
    }

    [Fact]
    public void TheOwnedTowersStandAtTheShopsPlacesOnlyAfterTheFlash()
    {
        // Goes through the menu by hand, because ShopRun.Open would return with the towers already
        // standing.
        var menu = MenuRun.Later(r => r.Prefs.SetInt(PrefKeys.NumberTower, 3));
        menu.Tap("ButtonPlay");
        menu.Advance(0.3f);
        menu.Tap("ButtonShop");
        menu.Advance(0.3f); // the play menu's way out
        var shop = menu.Screen<ShopController>();
        Assert.True(shop.Object.ActiveInHierarchy);
        var towers = LoadData.THIS!.towerPlayers;
        // While the shop appears the whole column is hidden, so no tower is seen jumping from the
        // menu's place to the shop's.
        Assert.All(towers, t => Assert.False(t!.ActiveSelf));

        menu.Advance(ShopController.AppearSeconds);

        for (int i = 0; i < LoadData.Slots; i++)
        {
            // Three towers owned means slots 0 to 2 come back and the rest stay hidden.
            Assert.Equal(i < 3, towers[i]!.ActiveSelf);
        }

        Assert.Equal(shop.pointAppearTowers[2]!.Position.X, towers[2]!.Position.X, 3);
        Assert.Equal(ShopPanel.ColumnBase.X, towers[0]!.Position.X, 3);
    }

    [Fact]
    public void BackFromABattleToTheShopTheColumnStandsAtTheShopsPlaces()
    {
        var menu = MenuRun.Later();
        // Set before the scene loads: with a game just played and the main menu not asked for, the
        // menu scene opens on the shop.
        LoadData.THIS!.playingGame = 1;
        LoadData.THIS.isMainMenu = false;

        menu.Runtime.Scenes.LoadScene(GameApp.MenuScene);
        menu.Advance(0.3f);
        var towers = LoadData.THIS.towerPlayers;
        Assert.True(menu.Shows<ShopController>());
        Assert.False(towers[0]!.ActiveSelf); // not at the menu's column meanwhile
        menu.Advance(ShopController.AppearSeconds);

        // The column is shown once the flash has passed, and by then stands at the shop's x
        // instead of the menu's.
        Assert.True(towers[0]!.ActiveSelf && towers[1]!.ActiveSelf);
        Assert.Equal(ShopPanel.ColumnBase.X, towers[1]!.Position.X, 3);
    }

    [Fact]
    public void ATowerTappedOnTheMainMenuIsNotTheShopsChoice()
    {
        var menu = MenuRun.Later();
        // The tap on the main menu does choose slot 1, as the next check confirms, so there is a
        // choice for the shop to drop.
        Touch.Tap(menu.Runtime, LoadData.THIS!.towerPlayers[1]!.Position);
        Assert.Equal(1, LoadData.THIS.numberTowerChooseInStore);
        menu.Tap("ButtonPlay");
        menu.Advance(0.3f);
        menu.Tap("ButtonShop");
        menu.Advance(ShopRun.OpenSeconds);

        // Entering the shop clears the slot, its price and its marker together; a leftover choice
        // would let a purchase land on a tower the player never picked here.
        Assert.Equal(-1, LoadData.THIS.numberTowerChooseInStore);
        Assert.Equal("0", menu.Screen<ShopController>().numberCoinsUpGradeTower!.Value);
        Assert.False(LoadData.THIS.towerPlayers[1]!.GetChild(Contracts.ChildIndex.TowerMarker).ActiveSelf);
    }

    /// <summary>
    /// The badge needs both level 10 or more and heroes not yet looked at.
    /// </summary>
    [Theory]
    [InlineData(9, false, false)]
    [InlineData(10, false, true)]
    [InlineData(25, true, false)]
    public void TheNewHeroBadgeShowsFromLevel10UntilTheHeroesAreLookedAt(int level, bool seen, bool badge)
    {
        var run = ShopRun.Open(p =>
        {
            p.Level = level;
            p.HeroBadgeSeen = seen;
        });
        Assert.Equal(badge, run.Shop.objNotificationCharacterNew!.ActiveSelf);

        run.Tap(ShopPanel.HeroButton);
        run.Advance(0.5f);

        Assert.False(run.Shop.objNotificationCharacterNew.ActiveSelf);
        // Looking at the heroes is recorded only if the badge was showing. At level 9 the flag
        // stays false, so the badge can still appear when level 10 is reached.
        Assert.Equal(badge || seen, run.Progress.HeroBadgeSeen);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void TheCoinsMarkersSayWhetherAVideoCanBeWatched(bool videoReady, bool alreadyAsked, bool shown)
    {
        var run = ShopRun.Open();
        // Leaves and enters again, because the markers are settled as the shop opens and the two
        // flags can be set only once it exists.
        run.Tap("ButtonBack");
        run.Advance(0.7f);
        Game.Ads.AdmobAdManager.inst!.isRewardVideoLoaded_Sdk = videoReady;
        run.Shop.onlyClickAdsOne = alreadyAsked;

        run.Tap("ButtonShop");
        run.Advance(0.5f);

        // Both markers need a loaded video and no video yet asked for on this visit.
        Assert.Equal(shown, run.Shop.showCanGetCoinsAds!.ActiveSelf);
        Assert.Equal(shown, run.Shop.showCanGetCoinsAds2!.ActiveSelf);
    }

    /// <summary>
    /// The first milestone is at 20 adverts. With it collected, 20 shows nothing more but 45 has
    /// passed the next one; with the first five collected, the following one is reached at 200 and
    /// not at 199.
    /// </summary>
    [Theory]
    [InlineData(19, -1, false)]
    [InlineData(20, -1, true)]
    [InlineData(20, 0, false)]
    [InlineData(45, 0, true)]
    [InlineData(200, 4, true)]
    [InlineData(199, 4, false)]
    public void AnAdvertCountOverAMilestoneNotCollectedShowsTheFirstMarker(int adsClicked, int collectedUpTo, bool shown)
    {
        var run = ShopRun.Open(p =>
        {
            for (int k = 0; k <= collectedUpTo; k++)
            {
                p.SetMilestoneCollected(k);
            }
        });
        run.Tap("ButtonBack");
        run.Advance(0.7f);
        // With no video ready, the first marker can only be lit by the advert count, and the
        // second must stay dark.
        Game.Ads.AdmobAdManager.inst!.isRewardVideoLoaded_Sdk = false;
        run.Runtime.Prefs.SetInt(PrefKeys.AdsClicked, adsClicked);

        run.Tap("ButtonShop");
        run.Advance(0.5f);

        Assert.Equal(shown, run.Shop.showCanGetCoinsAds!.ActiveSelf);
        Assert.False(run.Shop.showCanGetCoinsAds2!.ActiveSelf);
    }

    /// <summary>
    /// A bar's end value is the gun's table entry times its level: gun 0 at level 3 fills 3 x 0.07
    /// = 0.21 for damage and 3 x 0.33 = 0.99 for speed.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0.21f, 0.99f)]
    [InlineData(6, 3, 0.99f, 0.21f)]
    [InlineData(3, 1, 0.15f, 0.15f)]
    public void AGunsBarsGrowToTheLevelTimesItsTableInHalfASecond(int gun, int level, float damage, float speed)
    {
        var run = ShopRun.Open(p => p.SetGunLevel(gun, level));
        var shop = run.Shop;

        run.ChooseGun(gun);
        run.Advance(0.25f);
        // About half-way through the growth. The range is wide, for 0.21 from 0.063 to 0.168, so
        // it proves motion without fixing its exact curve.
        Assert.InRange(shop.slideGunDame!.FillAmount, damage * 0.3f, damage * 0.8f);

        // 0.65 s in all, past the half second the bars take.
        run.Advance(0.4f);
        Assert.Equal(damage, shop.slideGunDame.FillAmount, 4);
        Assert.Equal(speed, shop.slideGunSpeed!.FillAmount, 4);
        // One star is lit for each level of the gun.
        Assert.Equal(level, shop.starGun.Count(s => s!.ActiveSelf));
    }

    [Fact]
    public void TheTabsShowOneSectionAtATime()
    {
        var run = ShopRun.Open();
        var shop = run.Shop;

        run.Tap(ShopPanel.TabButtons[1]);
        Assert.Equal([false, true, false], shop.selectionProgess.Select(s => s!.ActiveSelf));
        // A section opens on its first card, before any card is tapped.
        Assert.Equal(ShopTexts.TowerNames[0], shop.towerName!.Value);
        run.Tap(ShopTowersSection.CardPrefix + "4");
        Assert.Equal(ShopTexts.TowerNames[4], shop.towerName.Value);

        run.Tap(ShopPanel.TabButtons[2]);
        run.Tap(ShopItemsSection.CardPrefix + "3");
        // Tapping a card inside a section must not change which tab is selected.
        Assert.Equal([false, false, true], shop.selectionProgess.Select(s => s!.ActiveSelf));
        Assert.Equal((ShopTexts.ItemNames[3], ShopTexts.ItemInformations[3]), (shop.itemName!.Value, shop.txtInformations!.Value));
        // The chosen tab is drawn in plain white and the first tab, now left, in some other tint.
        Assert.Equal(Engine.Rendering.Color.White, shop.imgButtonSeclects[2]!.Color);
        Assert.NotEqual(Engine.Rendering.Color.White, shop.imgButtonSeclects[0]!.Color);
    }
}
