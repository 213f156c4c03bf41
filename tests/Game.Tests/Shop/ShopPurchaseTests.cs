/*
 * Drives the shop screen through a ShopRun: a test opens one with chosen progress, taps buttons
 * and towers by name or index, lets time advance, and then checks coins, saved slot codes, price
 * labels, stars, sprites, sounds and pop-ups. Order matters, because the gun or tower to act on is
 * chosen before the button that acts on it, and animated results show only after Advance. Refusals
 * are checked by comparing a Snapshot text from before the tap with one from after. One test runs
 * on file preferences and reads them back through fresh instances.
 */
using Engine.Logging;
using Engine.Prefs;
using Engine.Rendering;
using Game.Content.Interface;
using Game.Core;
using Game.Shop;

namespace Game.Tests.Shop;

/// <summary>The shop's four purchases through its buttons: what each costs, what it changes, and what refuses it.</summary>
public sealed class ShopPurchaseTests
{
    [Fact]
    public void TheThirdSlotCosts100AndItsTowerComesInAMomentLater()
    {
        // Opened without set-up, the run has 200 coins and two towers, so a price of 100 leaves
        // 100 coins and three towers.
        var run = ShopRun.Open();
        // Taken before the tap, so that only the plays added by the purchase are compared.
        int sounds = run.Menu.Played(FXSounds.THIS!.addMoreTower);

        run.Tap(ShopPanel.AddTowerButton);

        Assert.Equal((100, 3), (run.Progress.Coins, run.Progress.NumberTower));
        Assert.Equal("250", run.Shop.numberCoinsAddMoreTower!.Value);
        Assert.Equal(1, run.Menu.Played(FXSounds.THIS.buyCashDone));
        // Stops 0.1 s short of the appearance, where the tower must still be hidden; the next 0.15
        // s ends 0.05 s past it.
        run.Advance(ShopController.AppearSeconds - 0.1f);
        Assert.False(run.Tower(2).ActiveSelf);
        run.Advance(0.15f);
        Assert.True(run.Tower(2).ActiveSelf);
        Assert.Equal(run.Shop.pointAppearTowers[2]!.Position.X, run.Tower(2).Position.X, 3);
        Assert.Equal(sounds + 1, run.Menu.Played(FXSounds.THIS.addMoreTower));
        Assert.Equal("100", run.Shop.yourCoins!.Value); // counted down by now
    }

    /// <summary>
    /// Each row gives the towers owned, the coins held, the coins left and the next label. With 4
    /// owned and 1500 coins the slot costs 1000, leaving 500 and showing "3000". The rows that end
    /// at 0 prove that coins equal to the price are enough.
    /// </summary>
    [Theory]
    [InlineData(3, 250, 0, "1000")]
    [InlineData(4, 1500, 500, "3000")]
    [InlineData(5, 3000, 0, "Max")]
    public void EachSlotHasItsPrice(int owned, int coins, int left, string next)
    {
        var run = ShopRun.Open(p => (p.NumberTower, p.Coins) = (owned, coins));

        run.Tap(ShopPanel.AddTowerButton);

        Assert.Equal((left, owned + 1), (run.Progress.Coins, run.Progress.NumberTower));
        Assert.Equal(next, run.Shop.numberCoinsAddMoreTower!.Value);
        Assert.Null(run.PopUpShown);
    }

    /// <summary>Every refusal: the pop-up it shows, and nothing bought.</summary>
    [Theory]
    [InlineData("slot", 6, 99_999, PopUpController.AllSlotsOwned)]
    [InlineData("slot", 3, 249, PopUpController.CoinsShort)]
    [InlineData("gun", 2, 24, PopUpController.NoSlotChosen)]
    [InlineData("gun on 2", 3, 24, PopUpController.CoinsShort)]
    [InlineData("gun on 0", 2, 99_999, PopUpController.GunNotBetter)]
    [InlineData("tower", 2, 99_999, PopUpController.NoSlotChosen)]
    [InlineData("tower on 1", 2, 499, PopUpController.CoinsShort)]
    [InlineData("tower on 0", 2, 99_999, PopUpController.TowerAtTop)]
    [InlineData("level", 2, 149, PopUpController.CoinsShort)]
    public void ARefusedPurchaseShowsItsMessageAndChangesNothing(string purchase, int owned, int coins, int message)
    {
        // The amounts 249, 499 and 149 are each one coin below a price charged in the other tests
        // (250, 500 and 150). The "gun" row is short of coins too, yet expects NoSlotChosen, so
        // the missing choice has to be reported before the price.
        var run = ShopRun.Open(p =>
        {
            (p.NumberTower, p.Coins) = (owned, coins);
            p.SetTowerSlot(0, 4, 1); // a gold tower with a machine gun
        });
        string before = Snapshot(run);
        string[] words = purchase.Split(' ');
        // "gun on 2" splits into three words, the last being the tower's index; a single word such
        // as "gun" leaves no tower chosen. Index 2 is the third tower, which is why that row owns
        // 3.
        if (words.Length == 3)
        {
            run.TapTower(int.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture));
        }

        // "level" has no arm of its own and reaches the gun upgrade through the default, as would
        // a misspelt word in a new row.
        run.Tap(words[0] switch
        {
            "slot" => ShopPanel.AddTowerButton,
            "gun" => ShopGunsSection.BuyButton,
            "tower" => ShopPanel.UpgradeTowerButton,
            _ => ShopGunsSection.UpgradeButton,
        });

        Assert.Equal(message, run.PopUpShown);
        Assert.Equal(run.PopUp.infomations[message], run.PopUp.info!.Value);
        Assert.Equal(before, Snapshot(run));
        Assert.Equal(0, run.Menu.Played(FXSounds.THIS!.buyCashDone));
    }

    [Fact]
    public void ARocketOnACannonCosts500AndShowsOnTheTowerAtOnce()
    {
        // The rocket is gun 3 and costs 500, so 600 coins leave 100.
        var run = ShopRun.Open(p => p.Coins = 600);
        run.ChooseGun(3);
        Assert.Equal("500", run.Shop.txtBuyGun!.Value);

        run.TapTower(1);
        run.Tap(ShopGunsSection.BuyButton);

        Assert.Equal(100, run.Progress.Coins);
        // The slot code is the tower level, a slash, then the gun's index plus one: level 0 with
        // gun 3 gives "0/4". The same number is the gun's type in memory and the index of its
        // child object on the tower, so child 4 replaces child 2, the cannon.
        Assert.Equal("0/4", run.Runtime.Prefs.GetString("TowerCharacter1"));
        Assert.Equal(4, run.Data.gunTypes[1]);
        Assert.True(run.Tower(1).GetChild(4).ActiveSelf);
        Assert.False(run.Tower(1).GetChild(2).ActiveSelf);
        Assert.Equal(1, run.Menu.Played(FXSounds.THIS!.buyCashDone));
        // Both the gun's growth and the coin counter are animated, so their final values are read
        // only after this wait.
        run.Advance(0.5f);
        Assert.Equal(Vector3One, run.Tower(1).GetChild(4).LocalScale); // grown to its size
        Assert.Equal("100", run.Shop.yourCoins!.Value);
    }

    [Fact]
    public void ACannonCannotReplaceARocketWhateverTheCoins()
    {
        var run = ShopRun.Open(p =>
        {
            // Far more than the cannon could need, so the refusal can only come from the gun
            // already there: type 4, the rocket, against gun 1, the cannon.
            p.Coins = 5000;
            p.SetTowerSlot(1, 2, 4);
        });
        run.ChooseGun(1);
        run.TapTower(1);

        run.Tap(ShopGunsSection.BuyButton);

        Assert.Equal(PopUpController.GunNotBetter, run.PopUpShown);
        Assert.Equal((5000, "2/4"), (run.Progress.Coins, run.Runtime.Prefs.GetString("TowerCharacter1")));
    }

    /// <summary>
    /// Gun 0 has a base of 150, so leaving level 1 costs 150 and leaving level 2 costs 300; for gun
    /// 6 the base is 4500. Level 3 is the last, hence "Max" after an upgrade from 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 150, "300")]
    [InlineData(0, 2, 300, "Max")]
    [InlineData(6, 1, 4500, "9000")]
    [InlineData(6, 2, 9000, "Max")]
    public void AGunLevelCostsTheLevelTimesItsBase(int gun, int level, int price, string next)
    {
        var run = ShopRun.Open(p =>
        {
            p.Coins = 10_000;
            p.SetGunLevel(gun, level);
        });
        run.ChooseGun(gun);

        run.Tap(ShopGunsSection.UpgradeButton);

        Assert.Equal(10_000 - price, run.Progress.Coins);
        Assert.Equal(level + 1, run.Progress.GunLevel(gun));
        Assert.Equal(next, run.Shop.txtUpGradeGun!.Value);
        Assert.Equal(level + 1, run.Shop.starGun.Count(s => s!.ActiveSelf));
    }

    [Fact]
    public void AGunAtLevel3ShowsThreeStarsAndMaxAndTakesNoUpgrade()
    {
        var run = ShopRun.Open(p => p.SetGunLevel(2, 3));
        run.ChooseGun(2);
        Assert.Equal(3, run.Shop.starGun.Count(s => s!.ActiveSelf));
        Assert.Equal("Max", run.Shop.txtUpGradeGun!.Value);
        // The count must stay the same across the tap: at the top level the button makes no pop-up
        // sound, shows no message and takes no coins.
        int clicks = run.Menu.Played(FXSounds.THIS!.showPopup);

        run.Tap(ShopGunsSection.UpgradeButton);

        Assert.Equal((200, 3), (run.Progress.Coins, run.Progress.GunLevel(2)));
        Assert.Null(run.PopUpShown);
        Assert.Equal(clicks, run.Menu.Played(FXSounds.THIS.showPopup));
    }

    /// <summary>
    /// The price depends on the current level, from 0 to 3, and level 4 is the top. From level 2
    /// the upgrade takes 2000 of the 3000 coins, saves "3/2" and shows "2500".
    /// </summary>
    [Theory]
    [InlineData(0, 500, "1500")]
    [InlineData(1, 1500, "2000")]
    [InlineData(2, 2000, "2500")]
    [InlineData(3, 2500, "Max")]
    public void ATowerLevelHasItsPriceAndShowsOnTheTower(int level, int price, string next)
    {
        var run = ShopRun.Open(p =>
        {
            p.Coins = 3000;
            p.SetTowerSlot(1, level, 2);
        });
        run.TapTower(1);

        run.Tap(ShopPanel.UpgradeTowerButton);

        Assert.Equal(3000 - price, run.Progress.Coins);
        Assert.Equal(TowerSlotCode.Encode(level + 1, 2), run.Runtime.Prefs.GetString("TowerCharacter1"));
        Assert.Equal(next, run.Shop.numberCoinsUpGradeTower!.Value);
        // Compared by reference: the tower and its marker must each use the very sprite stored at
        // the new level's index.
        Assert.Same(run.Data.towerSpriteNomals[level + 1], run.Tower(1).GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Same(run.Data.flashTowerChoose[level + 1], run.Tower(1).GetChild(Contracts.ChildIndex.TowerMarker).GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void AStoreReadAgainAfterEachPurchaseHoldsWhatWasBought()
    {
        using var folder = new TempFolder();
        var log = new MemoryLog();
        var run = ShopRun.Open(p => p.Coins = 5000, new FilePreferences(folder.Path, log));
        // A new instance for every read, so a value has to have reached the folder and not just
        // the store the run is holding.
        IPreferences Reread() => new FilePreferences(folder.Path, log);

        run.Tap(ShopPanel.AddTowerButton);
        Assert.Equal((3, 4900), (Reread().GetInt(PrefKeys.NumberTower), Reread().GetInt(PrefKeys.YourCoins)));

        // The bought tower appears with a delay, so time passes before it is tapped.
        run.Advance(1f);
        run.ChooseGun(4);
        run.TapTower(2);
        run.Tap(ShopGunsSection.BuyButton);
        Assert.Equal(("0/5", 3900), (Reread().GetString("TowerCharacter2"), Reread().GetInt(PrefKeys.YourCoins)));

        // No further tap on a tower or gun is needed, since the choice outlives a purchase. Coins
        // go 4900, 3900, 1900, 1400: 1000 for the gun, 2000 for its level and 500 for the tower.
        // The level is saved under the gun's index, 4, while the slot code holds 5.
        run.Tap(ShopGunsSection.UpgradeButton);
        Assert.Equal((2, 1900), (Reread().GetInt("GunLevel4"), Reread().GetInt(PrefKeys.YourCoins)));

        run.Tap(ShopPanel.UpgradeTowerButton);
        Assert.Equal(("1/5", 1400), (Reread().GetString("TowerCharacter2"), Reread().GetInt(PrefKeys.YourCoins)));
    }

    [Fact]
    public void BackPressedTwiceLeavesOnce()
    {
        var run = ShopRun.Open();
        int outs = run.Menu.Played(FXSounds.THIS!.canvasMenuOut);

        // The second press comes while the shop is already leaving and must not start the exit
        // again; the single extra sound checked below shows that.
        run.Tap("ButtonBack");
        run.Tap("ButtonBack");
        run.Advance(0.1f);
        Assert.True(run.Tower(0).ActiveSelf);
        run.Advance(0.2f);
        Assert.False(run.Tower(0).ActiveSelf); // gone 0.2 s after the press, then "ShopHide"
        run.Advance(0.4f);

        Assert.Equal(outs + 1, run.Menu.Played(FXSounds.THIS.canvasMenuOut));
        Assert.False(run.Menu.Shows<ShopController>());
        Assert.True(run.Menu.Shows<Game.Screens.CanvasChoosePlay>());
        Assert.True(run.Tower(0).ActiveSelf); // back in the menu's column
        Assert.Equal(StartupSceneColumnX, run.Tower(0).Position.X, 3);
    }

    private static readonly System.Numerics.Vector3 Vector3One = System.Numerics.Vector3.One;

    private static float StartupSceneColumnX => Content.Scenes.StartupScene.ColumnBase.X;

    /// <summary>Everything a purchase could change.</summary>
    private static string Snapshot(ShopRun run)
    {
        // Semicolons part four groups: coins, tower count and seven gun levels; the six saved slot
        // codes; then the gun and tower types in memory. A refusal that altered only the saved or
        // only the live state would still change the text.
        var p = run.Progress;
        return string.Join(',', new[] { p.Coins, p.NumberTower }.Concat(Enumerable.Range(0, 7).Select(p.GunLevel)))
            + ";" + string.Join(',', Enumerable.Range(0, 6).Select(s => run.Runtime.Prefs.GetString(PrefKeys.Indexed(PrefKeys.TowerCharacter, s))))
            + ";" + string.Join(',', run.Data.gunTypes) + ";" + string.Join(',', run.Data.towerTypes);
    }
}
