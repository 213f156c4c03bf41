/*
 * Builds the hidden panel where coins are earned by watching videos, and returns its controller.
 * Build makes the cover, the animations and the box, then calls Tier once for each step of
 * AdsLadder. Tier draws a card and stores its watch button, claim button and counter in the
 * controller's arrays at the tier's index. The same index goes into the button callbacks, so
 * cards, arrays and ladder must stay in the same order.
 */
using System.Globalization;
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Content.Animations;
using Game.Content.Scenery;
using Game.Contracts;
using Game.Shop;

namespace Game.Content.Interface;

/// <summary>
/// The coins-for-adverts panel over the shop: the ladder's six tiers in two rows, each with its coins, the videos it
/// asks for and how many are watched, a watch button (greyed until a video is ready) and a claim button that
/// appears once the videos are watched. It leaves with "CanvasBuyHide".
/// </summary>
public static class BuyMorePanel
{
    public const string Name = "CanvasShopBuyMore";
    public const string WatchButton = "ButtonWatch";
    public const string ClaimButton = "ButtonGetIt";
    public const string TierPrefix = "Tier";

    private static readonly Vector2 BoxSize = new(1000f, 620f);
    private static readonly Vector2 TierSize = new(300f, 230f);

    public static CanvasBuyMoreController Build(SceneObject parent, GameContent content)
    {
        var art = content.Art.Scenery;
        var panel = MenuParts.Cover(parent, Name);
        var screen = panel.AddComponent<CanvasBuyMoreController>();
        var animator = MenuClips.Entrance(panel);
        // The callback looks the controller up on the object it is handed, and SetFalseObject
        // finishes the exit.
        MenuClips.Exit(animator, PanelStates.CanvasBuyHide, o => o.GetComponent<CanvasBuyMoreController>()!.SetFalseObject());

        var box = MenuParts.Box(panel, art, "Coins for videos", BoxSize);
        ShopParts.CoinTotal(box, art, BoxSize);
        var store = UiParts.Rect(box, "AdsStore", BoxSize - new Vector2(40f, 120f), new Vector2(0f, -36f)).Object;
        screen.adsStore = store;
        int tiers = AdsLadder.Tiers;
        // The arrays must exist before the loop, because Tier writes straight into them.
        screen.btnClickShowAds = new Button?[tiers];
        screen.buttonGetIts = new SceneObject?[tiers];
        screen.textNumberClickedAds = new Text?[tiers];
        for (int k = 0; k < tiers; k++)
        {
            // Three columns 316 apart and two rows: k = 4 gives x = 0, y = -122. The grid holds
            // six cards, as a seventh would land on the fourth.
            var at = new Vector2(((k % 3) - 1) * 316f, k < 3 ? 122f : -122f);
            Tier(store, art, screen, k, at);
        }

        MenuParts.CloseButton(box, art, BoxSize, screen.BackClicked, Icon.Back);
        panel.SetActive(false);
        return screen;
    }

    private static void Tier(SceneObject store, SceneryArt art, CanvasBuyMoreController screen, int k, Vector2 at)
    {
        var card = UiParts.Panel(store, art, TierPrefix + k, TierSize, at);
        card.SliceScale = 0.5f;
        card.RaycastTarget = false;
        var tier = card.Object;
        UiParts.Image(tier, "Coin", art.Coin, new Vector2(60f, 60f), new Vector2(-76f, 62f));
        var coins = UiParts.Title(tier, "Coins", AdsLadder.Coins[k].ToString(CultureInfo.InvariantCulture), 44f, new Vector2(170f, 56f), new Vector2(52f, 62f), UiParts.TitleGold);
        coins.Alignment = TextAlignment.MiddleLeft;
        MenuParts.Line(tier, "Asks", "Watch " + AdsLadder.Videos[k].ToString(CultureInfo.InvariantCulture) + " videos", 24f, new Vector2(260f, 34f), new Vector2(0f, 12f));
        // Starts at zero watched; CountText belongs to the controller, so the wording has one
        // home.
        screen.textNumberClickedAds[k] = ShopParts.Heading(tier, "Count", CanvasBuyMoreController.CountText(0, k), 34f, new Vector2(120f, 50f), new Vector2(-66f, -60f));

        int tierIndex = k;
        var watch = UiParts.IconButton(tier, art, WatchButton, Icon.Video, 84f, new Vector2(70f, -60f), () => screen.ShowAdsGetCoins(tierIndex));
        // Disabled from the start, so a click can't ask for a video before the controller enables
        // the button.
        watch.Interactable = false;
        screen.btnClickShowAds[k] = watch;
        // It takes nearly the same place as the watch button, so it starts hidden and only one of
        // the two should show.
        var claim = UiParts.TextButton(tier, art, ClaimButton, ButtonColor.Green, "GET", new Vector2(150f, 72f), new Vector2(60f, -60f), () => screen.ButtonGetItClicked(tierIndex), 34f);
        claim.Object.SetActive(false);
        screen.buttonGetIts[k] = claim.Object;
    }
}
