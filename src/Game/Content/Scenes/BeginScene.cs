using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Game.Content.Interface;
using Game.Gift;
using Game.Screens;
using Game.Shop;

namespace Game.Content.Scenes;

/// <summary>
/// The menu scene: the main menu's own backdrop, the three backgrounds the other screens show (one drawn at random
/// per visit), the ground with the player's column and the shop's places for it, and the screens: main menu, play
/// menu, shop, hero selection, coins for videos, help, settings, credits, the daily gift and the pop-up, one over the
/// other in that order, with the loading cover above them all.
/// </summary>
public static class BeginScene
{
    public const string Name = Contracts.SceneNames.Begin;

    /// <summary>The screens' canvas; the loading cover's is above it.</summary>
    public const int SortingOrder = 10;

    public static void Build(Runtime runtime, GameContent content, GameStartOptions options)
    {
        runtime.AddRoot(SceneParts.Camera(runtime));
        runtime.AddRoot(SceneParts.Background(runtime, content, 0));
        var backGrounds = runtime.AddRoot(SceneParts.Backgrounds(runtime, content, shown: -1));
        for (int i = 0; i < backGrounds.ChildCount; i++)
        {
            // Over the main menu's backdrop while shown.
            backGrounds.GetChild(i).GetComponent<SpriteRenderer>()!.SortingOrder = Layout.BackgroundOrder + 1;
        }

        runtime.AddRoot(SceneParts.Ground(runtime));
        var showcase = new SceneObject(runtime, "TowerShowcase");
        var column = showcase.AddComponent<MenuTowerShowcase>();
        runtime.AddRoot(showcase);
        var (shopPlaces, shopPoints, shopFlashes) = ShopPanel.TowerPlaces(runtime, content);
        runtime.AddRoot(shopPlaces);

        var cover = UiParts.Canvas(runtime, "CanvasLoading", LoadingScreen.SortingOrder);
        var (pictures, spinner) = LoadingScreen.Build(cover, content);

        var canvas = UiParts.Canvas(runtime, "CanvasMenu", SortingOrder);
        var main = MainMenuPanel.Build(canvas, content, options);
        var play = PlayMenuPanel.Build(canvas, content);
        var shop = ShopPanel.Build(canvas, content);
        var heroes = HeroChoosePanel.Build(canvas, content);
        var buyMore = BuyMorePanel.Build(canvas, content);
        var help = HelpPanel.Build(canvas, content, pictures, spinner);
        var settings = SettingsPanel.Build(canvas, content);
        var credits = CreditsPanel.Build(canvas, content);
        var gift = GiftPanel.Build(canvas, content);
        var popUp = PopUpPanel.Build(canvas, content);

        main.canvasSetting = settings.Object;
        main.canvasHelp = help.Object;
        main.canvasPlay = play.Object;
        main.backGroundGamePlay = backGrounds;

        play.backGround = backGrounds;
        play.mainCavasMenu = main.Object;
        play.shoppingCanvas = shop.Object;
        play.backGroundLoadScene = pictures;
        play.snipper = spinner;
        play.helpPanel = help.Object;
        play.popUp = popUp;

        shop.canvasChoosePlay = play.Object;
        shop.canvasChooseCharacter = heroes.Object;
        shop.canvasShopBuyMore = buyMore.Object;
        shop.popUpAnimaton = popUp;
        shop.pointAppearTowers = shopPoints;
        shop.animsAppear = shopFlashes;
        shop.towerShowcase = column;
        column.shop = shop.Object;
        heroes.popUp = popUp;
        buyMore.shopController = shop;
        popUp.buttonBuyMoreCoin = ShopPanel.BuyMoreAnimator(shop);
        help.backGround = backGrounds;
        help.mainCanvasPlay = main.Object;
        settings.creditObject = credits.Object;
        settings.helpPanel = help.Object;
        settings.backGround = backGrounds;
        settings.mainSettingPanel = main.Object;
        credits.canvasSetting = settings.Object;
        main.Object.GetComponentInChildren<GiftButton>(includeInactive: true)!.notification = gift;
        gift.coinsDisplays = [.. CoinsDisplays(canvas)];

        canvas.AddComponent(new MainCanvasController
        {
            backGrounds = backGrounds,
            mainCanvasPlay = main.Object,
            canvasMainMenu = main.Object,
            canvasShop = shop.Object,
        });
        canvas.AddComponent(new MenuBackKey
        {
            popUp = popUp,
            credits = credits,
            settings = settings,
            help = help,
            heroes = heroes,
            buyMore = buyMore,
            dailyGift = gift,
            shop = shop,
            playMenu = play,
            snipper = spinner,
        });

        runtime.AddRoot(canvas);
        runtime.AddRoot(cover);
    }

    /// <summary>Every coin total the screens show, to be told when a gift pays.</summary>
    private static IEnumerable<ICoinsDisplay> CoinsDisplays(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is ICoinsDisplay display)
            {
                yield return display;
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            foreach (var display in CoinsDisplays(node.GetChild(i)))
            {
                yield return display;
            }
        }
    }
}
