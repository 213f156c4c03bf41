/*
 * Drives the game by taps and drags to one named shop state per test case, renders it at 1280 by
 * 720, and checks both the state and the picture. Reach maps the name to a method that performs
 * the steps and returns a check, which runs only after the picture is taken. Most of these methods
 * go through OpenShop, which prepares saved progress before entering the shop from the menu.
 * Checks read the live controllers, the static LoadData.THIS and progress reloaded from the
 * runtime's preferences, so they cover what is shown as well as what is saved.
 */
using System.Numerics;
using Engine;
using Game.Ads;
using Game.Content.Interface;
using Game.Core;
using Game.Screens;
using Game.Shop;
using Window.Tests.Support;
using static Window.Tests.Support.BattleInput;
using static Window.Tests.Support.MenuSteps;

namespace Window.Tests.Display;

/// <summary>
/// The shop, its purchases and pop-ups, the hero selection and the coins ladder drawn in the real window; with
/// TOWERDUEL_SHOTS set the pictures are kept to be looked at.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class ShopWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// Each name is both the picture's name and the key used by Reach. A name that is not handled
    /// there falls through to the default case of Section and is checked as the guns page.
    /// </summary>
    public static TheoryData<string> Screens() =>
    [
        "shop-guns", "shop-towers", "shop-items", "gun-bought", "gun-level-3", "tower-gold", "sixth-slot",
        "popup-0", "popup-1", "popup-2", "popup-3", "popup-4", "popup-5", "popup-6",
        "heroes-dragged", "hero-1-bought", "ladder-claimed",
    ];

    [DisplayTheory]
    [MemberData(nameof(Screens))]
    public void EachShopScreenIsDrawn(string name)
    {
        // Filled in by the callback while the scene is set up and called after rendering, so a
        // state that was reached but lost again before the picture fails the test.
        Func<bool>? shown = null;
        var picture = WindowShot.Render(name, Width, Height, runtime => shown = Reach(runtime, name));

        Assert.True(shown!(), $"{name} is not what shows");
        Assert.True(picture.DistinctColours() > 400, $"{name} has too few colours to be the drawn shop");
    }

    private static Func<bool> Reach(Runtime runtime, string name) => name switch
    {
        "gun-bought" => GunBought(runtime),
        "gun-level-3" => GunLevel3(runtime),
        "tower-gold" => TowerGold(runtime),
        "sixth-slot" => SixthSlot(runtime),
        "heroes-dragged" => HeroesDragged(runtime),
        "hero-1-bought" => Hero1Bought(runtime),
        "ladder-claimed" => LadderClaimed(runtime),
        _ when name.StartsWith("popup-", StringComparison.Ordinal) => PopUp(runtime, name[^1] - '0'),
        _ => Section(runtime, name),
    };

    /// <summary>
    /// The progress is prepared in the callback given to Later, ahead of both taps, so the shop
    /// already finds the coins and slots when it opens. Without prepare the runtime's own starting
    /// progress is used.
    /// </summary>
    private static ShopController OpenShop(Runtime runtime, Action<SavedProgress>? prepare = null)
    {
        Later(runtime, r => prepare?.Invoke(new SavedProgress(r.Prefs)));
        Tap(runtime, "ButtonPlay");
        Tap(runtime, "ButtonShop", 1.2f);
        return Screen<ShopController>(runtime);
    }

    /// <summary>
    /// Towers are scene objects rather than named buttons, so a tap is a press and a release on the
    /// object itself; slots count from 0.
    /// </summary>
    private static void TapTower(Runtime runtime, int slot)
    {
        Touch(runtime, LoadData.THIS!.towerPlayers[slot]!, down: true);
        Touch(runtime, LoadData.THIS.towerPlayers[slot]!, down: false);
    }

    private static Func<bool> Section(Runtime runtime, string name)
    {
        var shop = OpenShop(runtime);
        switch (name)
        {
            case "shop-towers":
                Tap(runtime, "TabTowers");
                Tap(runtime, "TowerKind2", 0.7f);
                return () => shop.selectionProgess[1]!.ActiveSelf && shop.towerChoose == 2;
            case "shop-items":
                Tap(runtime, "TabItems");
                Tap(runtime, "Item4", 0.7f);
                return () => shop.selectionProgess[2]!.ActiveSelf && shop.itemChoose == 4;
            // No tab is tapped here, because the shop opens on its guns page.
            default:
                Tap(runtime, "Gun3", 0.7f);
                return () => shop.selectionProgess[0]!.ActiveSelf && shop.gunCliked == 3;
        }
    }

    /// <summary>A rocket bought for the tapped cannon tower, a moment after: the flash, the coins counting down.</summary>
    private static Func<bool> GunBought(Runtime runtime)
    {
        var shop = OpenShop(runtime, p => p.Coins = 650);
        // The gun is picked first, then the tower, then the purchase is made. The last wait is
        // only 0.12 so that the coin counter is still running when the picture is taken. Button 3
        // ends as gun type 4, as the types are one ahead of the buttons.
        Tap(runtime, "Gun3", 0.3f);
        TapTower(runtime, 1);
        Tap(runtime, ShopGunsSection.BuyButton, 0.12f);
        return () => LoadData.THIS!.gunTypes[1] == 4 && shop.coinCounter!.Counting;
    }

    private static Func<bool> GunLevel3(Runtime runtime)
    {
        var shop = OpenShop(runtime, p => p.Coins = 1000);
        Tap(runtime, ShopGunsSection.UpgradeButton, 0.2f);
        Tap(runtime, ShopGunsSection.UpgradeButton, 0.8f);
        // Two upgrades must end at level 3 with the price replaced by the Max text; the level is
        // read from a new SavedProgress to show that it was stored.
        return () => shop.txtUpGradeGun!.Value == ShopController.Max && new SavedProgress(runtime.Prefs).GunLevel(0) == 3;
    }

    private static Func<bool> TowerGold(Runtime runtime)
    {
        var shop = OpenShop(runtime, p =>
        {
            // Slot 0 starts with tower type 3, one step below the top, so a single upgrade reaches
            // type 4 and the Max text.
            p.Coins = 2600;
            p.SetTowerSlot(0, 3, 1);
        });
        Tap(runtime, "TabTowers", 0.2f);
        TapTower(runtime, 0);
        Tap(runtime, ShopPanel.UpgradeTowerButton, 0.8f);
        return () => LoadData.THIS!.towerTypes[0] == 4 && shop.numberCoinsUpGradeTower!.Value == ShopController.Max;
    }

    private static Func<bool> SixthSlot(Runtime runtime)
    {
        var shop = OpenShop(runtime, p =>
        {
            (p.Coins, p.NumberTower) = (3100, 5);
            // Fills the five owned slots with types 0 to 4 and third values 1 to 5, so the next
            // tower bought lands at index 5, the last slot.
            for (int s = 0; s < 5; s++)
            {
                p.SetTowerSlot(s, s % 5, 1 + (s % 7));
            }
        });
        Tap(runtime, ShopPanel.AddTowerButton, 1.2f);
        return () => LoadData.THIS!.towerPlayers[5]!.ActiveSelf && shop.numberCoinsAddMoreTower!.Value == ShopController.Max;
    }

    private static Func<bool> PopUp(Runtime runtime, int message)
    {
        // This message is raised from the menu behind the play button, so the shop is not opened
        // at all.
        if (message == PopUpController.VsFriends)
        {
            Later(runtime);
            Tap(runtime, "ButtonPlay");
            Tap(runtime, "ButtonVsFriends");
            return () => Shown(runtime, message);
        }

        // One prepared state serves the remaining messages: 10 coins make a purchase fail,
        // otherwise 9000 rule out a shortage; six towers fill the slots, otherwise three leave
        // room; and slot 0 holds a tower of type 4, which cannot be upgraded further.
        OpenShop(runtime, p =>
        {
            p.Coins = message == PopUpController.CoinsShort ? 10 : 9000;
            p.NumberTower = message == PopUpController.AllSlotsOwned ? 6 : 3;
            p.Level = 9;
            p.SetTowerSlot(0, 4, 2);
        });
        switch (message)
        {
            case PopUpController.NoSlotChosen:
                Tap(runtime, ShopGunsSection.BuyButton);
                break;
            case PopUpController.AllSlotsOwned:
                Tap(runtime, ShopPanel.AddTowerButton);
                break;
            case PopUpController.CoinsShort or PopUpController.GunNotBetter:
                // Slot 0 already has a gun set in the preparation, which leads to GunNotBetter;
                // slot 2 is left alone there, so the lack of coins is what gets reported.
                TapTower(runtime, message == PopUpController.CoinsShort ? 2 : 0);
                Tap(runtime, ShopGunsSection.BuyButton);
                break;
            case PopUpController.TowerAtTop:
                TapTower(runtime, 0);
                Tap(runtime, ShopPanel.UpgradeTowerButton);
                break;
            default:
                Tap(runtime, ShopPanel.HeroButton);
                Tap(runtime, "ButtonNext", 0.3f);
                Tap(runtime, "ButtonNext", 0.8f);
                Tap(runtime, HeroChoosePanel.ChooseButton);
                break;
        }

        return () => Shown(runtime, message);
    }

    /// <summary>
    /// The index is compared as well as the visibility, so a different message popping up does not
    /// pass.
    /// </summary>
    private static bool Shown(Runtime runtime, int message) =>
        Screen<PopUpController>(runtime) is { Object.ActiveInHierarchy: true } popUp && popUp.m_index == message;

    private static Func<bool> HeroesDragged(Runtime runtime)
    {
        OpenShop(runtime);
        Tap(runtime, ShopPanel.HeroButton);
        var panel = Screen<CanvasChooseCharacter>(runtime);
        var middle = Centre(panel.scr!.Object);
        runtime.Pointer.Report(middle, true);
        Frames(runtime, 1);
        // Moves left in six steps of 28 pixels with a frame after each, so the drag is seen as
        // movement and not as a jump. The release comes at the same 168 pixels, and the 60 frames
        // after it let the page settle.
        for (int i = 1; i <= 6; i++)
        {
            runtime.Pointer.Report(middle - new Vector2(i * 28f, 0f), true);
            Frames(runtime, 1);
        }

        runtime.Pointer.Report(middle - new Vector2(168f, 0f), false);
        Frames(runtime, 60);
        return () => panel.scr._currentPage == 1 && panel.txtTopName!.Value == ShopTexts.HeroNames[1];
    }

    private static Func<bool> Hero1Bought(Runtime runtime)
    {
        var shop = OpenShop(runtime);
        Tap(runtime, ShopPanel.HeroButton);
        Tap(runtime, "ButtonNext", 0.8f);
        Tap(runtime, HeroChoosePanel.ChooseButton, 0.8f);
        // The purchase must show in three places: hero 1 and 100 coins in the saved progress, the
        // same sum on the shop's label, and the selection panel closed.
        return () => new SavedProgress(runtime.Prefs) is { Hero: 1, Coins: 100 } && shop.yourCoins!.Value == "100"
            && !Screen<CanvasChooseCharacter>(runtime).Object.ActiveInHierarchy;
    }

    private static Func<bool> LadderClaimed(Runtime runtime)
    {
        var shop = OpenShop(runtime, p => p.SetAdsWatched(0, 5));
        Tap(runtime, ShopPanel.BuyMoreButton);
        var panel = Screen<CanvasBuyMoreController>(runtime);
        // Five watched ads complete the first rung, so its claim button is tapped directly on the
        // panel.
        TapUi(runtime, panel.buttonGetIts[0]!);
        Frames(runtime, 40);
        // Waits up to 5 for a video before the ladder is tapped open again, since the next rung's
        // button is expected to be usable and its count to start at 0/20.
        Assert.True(Until(runtime, 5f, () => AdmobAdManager.inst!.isRewardVideoLoaded_Sdk), "no video was loaded");
        Tap(runtime, ShopPanel.BuyMoreButton, 0.6f);
        return () => new SavedProgress(runtime.Prefs).MilestoneCollected(0) && panel.textNumberClickedAds[1]!.Value == "0/20"
            && panel.btnClickShowAds[1]!.Interactable && shop.yourCoins!.Value == "950";
    }
}
