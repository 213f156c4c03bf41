using System.Numerics;
using Engine;
using Engine.Scenes;
using Game;
using Game.Content.Interface;
using Game.Core;
using Game.Screens;
using Game.Shop;
using Window.Tests.Support;

namespace Window.Tests.Input;

/// <summary>
/// The shop with the mouse alone, as real X events: a tower clicked and a rocket bought for it, a slot bought, the
/// hero carousel dragged and the hero in the middle bought, the coins panel opened and closed, and back to the play menu.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class ShopWalkWindowTests
{
    private const double GiveUpSeconds = 90d;

    [XInputFact]
    public void APlayerBuysARocketASlotAndAHeroWithTheMouse()
    {
        var (host, runtime) = WindowWalk.Open(7);
        using var window = host;
        GameApp.Install(runtime, new GameStartOptions());
        InitGame.ResetPlayerPref(runtime);
        var progress = new SavedProgress(runtime.Prefs) { FirstGame = 2, Coins = 800, GiftWaiting = false }; // no gift panel over the menu
        runtime.Scenes.LoadNow(GameApp.StartupScene);

        var walk = new StepList();
        var mouse = new MouseSteps(walk, runtime);
        walk.Then("the main menu", () => Shows<MainCanvasPlay>(runtime) && mouse.Settled());
        mouse.Click("ButtonPlay", () => Shows<CanvasChoosePlay>(runtime));
        mouse.Click("ButtonShop", () => Shows<ShopController>(runtime) && LoadData.THIS!.towerPlayers[1]!.ActiveSelf);
        mouse.ClickWorld(() => LoadData.THIS!.towerPlayers[1]!, "the second tower", () => LoadData.THIS!.numberTowerChooseInStore == 1);
        mouse.Click("Gun3", () => Screen<ShopController>(runtime).gunCliked == 3);
        mouse.Click(ShopGunsSection.BuyButton, () => runtime.Prefs.GetString("TowerCharacter1") == "0/4");
        mouse.Click(ShopPanel.AddTowerButton, () => progress.NumberTower == 3 && LoadData.THIS!.towerPlayers[2]!.ActiveSelf);
        mouse.Click(ShopPanel.HeroButton, () => Shows<CanvasChooseCharacter>(runtime));
        mouse.Drag(() => Screen<CanvasChooseCharacter>(runtime).scr!.Object, new Vector2(-170f, 0f), 6);
        walk.Then("hero 1 in the middle", () => Screen<CanvasChooseCharacter>(runtime).scr is { _currentPage: 1, _lerp: false } && mouse.Settled());
        mouse.Click(HeroChoosePanel.ChooseButton, () => progress.Hero == 1 && !Shows<CanvasChooseCharacter>(runtime));
        mouse.Click(ShopPanel.BuyMoreButton, () => Shows<CanvasBuyMoreController>(runtime));
        mouse.Click("ButtonBack", () => !Shows<CanvasBuyMoreController>(runtime));
        mouse.Click("ButtonBack", () => Shows<CanvasChoosePlay>(runtime) && !Shows<ShopController>(runtime));
        WindowWalk.Run(host, runtime, walk, GiveUpSeconds);
        Assert.Equal((100, 3, 1), (progress.Coins, progress.NumberTower, progress.Hero));
        Assert.Equal(0, progress.HeroPrice(1));
    }

    /// <summary>The screen is in the scene and shows; false before the menu scene is there.</summary>
    private static bool Shows<T>(Runtime runtime)
        where T : Engine.Scenes.Component => WindowWalk.Shows<T>(runtime);

    private static T Screen<T>(Runtime runtime)
        where T : Component => MenuSteps.Screen<T>(runtime);
}
