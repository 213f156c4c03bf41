using System.Numerics;
using Engine.Scenes;
using Game.Content.Animations;
using Game.Content.Scenery;
using Game.Shop;

namespace Game.Content.Interface;

/// <summary>The shop's screen: its title, the coins, a cart, and the way back to the play menu.</summary>
public static class ShopPanel
{
    private static readonly Vector2 BoxSize = new(640f, 420f);

    public static ShopScreen Build(SceneObject parent, GameContent content)
    {
        var art = content.Art.Scenery;
        var panel = MenuParts.Cover(parent, "CanvasShop", dim: false);
        var shop = panel.AddComponent<ShopScreen>();
        MenuClips.Entrance(panel);

        var box = MenuParts.Box(panel, art, "Shop", BoxSize);
        var cart = UiParts.Image(box, "Cart", art.IconButton(Icon.Shop), new Vector2(150f, 150f), new Vector2(0f, 30f));
        cart.Object.AddComponent(new Engine.Animation.ClipPlayer { PlayOnActivate = "Bob" })
            .Add(MenuClips.Bob("Bob", cart.Object.LocalPosition, 10f, 1.6f));
        MenuParts.Line(box, "Note", "New guns, towers and heroes are on their way", 28f, new Vector2(560f, 40f), new Vector2(0f, -96f));
        MenuParts.CornerBadges(panel, art).Object.SetActive(false);
        MenuParts.CloseButton(box, art, BoxSize, shop.BackClicked, Icon.Back);
        panel.SetActive(false);
        return shop;
    }
}
