using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Scenes;
using Engine.Ui;
using Game.Content.Animations;
using Game.Content.Scenery;
using Game.Content.Scenes;
using Game.Content.Templates;
using Game.Contracts;
using Game.Core;
using Game.Shop;

namespace Game.Content.Interface;

/// <summary>
/// The shop's screen: the coins in the corner, and a box with the three tabs, the hero's portrait that opens the
/// hero selection, the coins button, back, the sections, and under them the buttons that raise the tapped tower
/// and buy another slot. The player's column stands at the shop's own places on its left, where it can be tapped:
/// the screen itself lets every touch outside its box through to the towers.
/// </summary>
public static class ShopPanel
{
    public const string Name = "CanvasShop";
    public const string UpgradeTowerButton = "ButtonUpgradeTower";
    public const string AddTowerButton = "ButtonAddTower";
    public const string HeroButton = "ButtonHero";
    public const string BuyMoreButton = "ButtonBuyMore";
    public static IReadOnlyList<string> TabButtons { get; } = Array.AsReadOnly(["TabGuns", "TabTowers", "TabItems"]);

    /// <summary>The shop's column stands here, a little left of the menu's, clear of the box.</summary>
    public static readonly Vector3 ColumnBase = StartupScene.ColumnBase with { X = -9.4f };

    private static readonly Vector2 BoxSize = new(930f, 660f);
    private static readonly Vector2 BoxAt = new(160f, -18f);
    private static readonly Vector2 SectionSize = new(900f, 430f);
    private static readonly Vector2 SectionAt = new(0f, 20f);

    public static ShopController Build(SceneObject parent, GameContent content)
    {
        var art = content.Art.Scenery;
        var panel = UiParts.Stretch(parent, Name).Object;
        var shop = panel.AddComponent<ShopController>();
        var animator = MenuClips.Entrance(panel);
        MenuClips.Exit(animator, PanelStates.ShopHide, o => o.GetComponent<ShopController>()!.EndAnimaHideShop());

        (shop.yourCoins, shop.coinCounter, shop.showCanGetCoinsAds2) = CoinBadge(panel, art);
        var box = UiParts.Panel(panel, art, "Panel", BoxSize, BoxAt).Object;
        Tabs(box, art, shop);
        Header(box, content, shop);
        MenuParts.CloseButton(box, art, BoxSize, shop.BackClick, Icon.Back);

        shop.selectionProgess =
        [
            ShopGunsSection.Build(box, content, shop, SectionSize, SectionAt),
            ShopTowersSection.Build(box, content, shop, SectionSize, SectionAt),
            ShopItemsSection.Build(box, content, shop, SectionSize, SectionAt),
        ];
        shop.numberCoinsUpGradeTower = ShopParts.PriceButton(box, art, UpgradeTowerButton, ButtonColor.Yellow, "RAISE TOWER", new Vector2(250f, 96f), new Vector2(-150f, -266f), shop.UpGradeTowerClicked);
        shop.numberCoinsAddMoreTower = ShopParts.PriceButton(box, art, AddTowerButton, ButtonColor.Green, "NEW TOWER", new Vector2(250f, 96f), new Vector2(150f, -266f), shop.AddMoreTowerPlayer);
        panel.SetActive(false);
        return shop;
    }

    /// <summary>The six places of the shop's column, each with the flash its tower comes in with.</summary>
    public static (SceneObject Root, SceneObject[] Points, Animator[] Flashes) TowerPlaces(Runtime runtime, GameContent content)
    {
        var root = new SceneObject(runtime, "ShopTowerPoints");
        var points = new SceneObject[LoadData.Slots];
        var flashes = new Animator[LoadData.Slots];
        for (int i = 0; i < LoadData.Slots; i++)
        {
            points[i] = SceneParts.Child(root, "Point" + i);
            points[i].LocalPosition = ColumnBase + new Vector3(0f, i * TowerTemplates.Height, 0f);
            flashes[i] = AppearEffects.Build(runtime, content, points[i]);
        }

        return (root, points, flashes);
    }

    private static (Text Label, CoinCountDown Counter, SceneObject Marker) CoinBadge(SceneObject panel, SceneryArt art)
    {
        var (coins, total) = MenuParts.CoinBadge(panel, art);
        var counter = coins.AddComponent(new CoinCountDown { label = total });
        var marker = UiParts.Image(coins, "FreeCoins", art.Gift, new Vector2(58f, 58f), new Vector2(150f, -4f)).Object;
        ShopClips.Beating(marker);
        marker.SetActive(false);
        return (total, counter, marker);
    }

    private static void Tabs(SceneObject box, SceneryArt art, ShopController shop)
    {
        string[] labels = ["GUNS", "TOWERS", "ITEMS"];
        ButtonColor[] colors = [ButtonColor.Red, ButtonColor.Blue, ButtonColor.Green];
        shop.imgButtonSeclects = new Image?[labels.Length];
        for (int t = 0; t < labels.Length; t++)
        {
            int tab = t;
            var button = UiParts.TextButton(box, art, TabButtons[t], colors[t], labels[t], new Vector2(180f, 72f), new Vector2(-340f + (t * 190f), (BoxSize.Y / 2f) - 58f), () => shop.SelectSectionProgess(tab), 32f);
            shop.imgButtonSeclects[t] = button.Object.GetComponent<Image>();
        }
    }

    /// <summary>The hero's portrait with its badge, and the coins button with its marker.</summary>
    private static void Header(SceneObject box, GameContent content, ShopController shop)
    {
        var art = content.Art.Scenery;
        float y = (BoxSize.Y / 2f) - 58f;
        var frame = UiParts.Panel(box, art, HeroButton, new Vector2(92f, 92f), new Vector2(170f, y));
        frame.SliceScale = 0.35f;
        frame.Object.AddComponent<Button>().OnClick.AddListener(shop.ClickedChooseCharacter);
        shop.imgCharacter = UiParts.Image(frame.Object, "Portrait", content.Art.Portraits()[0], new Vector2(76f, 76f), Vector2.Zero);
        var badge = UiParts.Image(frame.Object, "New", art.Button(ButtonColor.Red), new Vector2(70f, 32f), new Vector2(36f, 40f)).Object;
        UiParts.Text(badge, "Label", "NEW", 22f, new Vector2(64f, 28f), new Vector2(0f, 2f));
        ShopClips.Beating(badge);
        badge.SetActive(false);
        shop.objNotificationCharacterNew = badge;

        var buyMore = UiParts.TextButton(box, art, BuyMoreButton, ButtonColor.Yellow, "FREE", new Vector2(150f, 72f), new Vector2(300f, y), shop.BtnBuyMoreCLicked, 30f);
        buyMore.Object.FindChild("Label")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(22f, 4f);
        UiParts.Image(buyMore.Object, "Coin", art.Coin, new Vector2(44f, 44f), new Vector2(-44f, 2f));
        ShopClips.BuyMore(buyMore.Object);
        var marker = UiParts.Image(buyMore.Object, "FreeCoins", art.Gift, new Vector2(50f, 50f), new Vector2(70f, 30f)).Object;
        ShopClips.Beating(marker);
        marker.SetActive(false);
        shop.showCanGetCoinsAds = marker;
    }

    /// <summary>The coins button's animator, which the pop-up sets going when coins ran short.</summary>
    public static Animator? BuyMoreAnimator(ShopController shop) => Find(shop.Object, BuyMoreButton)?.GetComponent<Animator>();

    private static SceneObject? Find(SceneObject root, string name)
    {
        if (root.Name == name)
        {
            return root;
        }

        foreach (var child in root.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
