using System.Numerics;
using Engine.Scenes;
using Game.Content.Interface;
using Game.Shop;

namespace Game.Bot;

/// <summary>
/// The bot in the menu scene: the screen on top decides the tap. From the main menu to the play menu and its play
/// button; through the tutorial by its next button; in the shop its purchases, then back; the pop-up and the panels
/// over the shop closed; the daily gift's first present taken. Nothing while a battle loads.
/// </summary>
public sealed partial class BattleBot
{
    /// <summary>The screens, topmost first, with the button the bot presses on each.</summary>
    private static readonly (string Screen, string Button)[] MenuWays =
    [
        ("PopUp", "ButtonOk"),
        (Content.Interface.GiftPanel.PanelName, "ButtonGetGift0"),
        (HeroChoosePanel.Name, "ButtonBack"),
        (BuyMorePanel.Name, "ButtonBack"),
        ("CanvasCredit", "ButtonBack"),
        ("CanvasSetting", "ButtonBack"),
        ("CanvasHelp", "ButtonNext"),
        (ShopPanel.Name, "ButtonBack"),
        ("CanvasChoosePlay", "ButtonStart"),
        ("CanvasMainPlay", "ButtonPlay"),
    ];

    private Vector2? Menu()
    {
        if (runtime.World.Find("Snipper") is { ActiveInHierarchy: true } || runtime.World.Find("CanvasMenu") is not { } canvas)
        {
            return null;
        }

        if (canvas.FindChild(ShopPanel.Name)?.GetComponent<ShopController>() is not { } shop || !shop.Object.ActiveInHierarchy)
        {
            LeftShop();
        }

        foreach (var (screen, button) in MenuWays)
        {
            if (canvas.FindChild(screen) is not { ActiveInHierarchy: true } shown)
            {
                continue;
            }

            if (screen == "PopUp")
            {
                ShopRefused();
            }
            else if (screen == ShopPanel.Name && shown.GetComponent<ShopController>() is { } open)
            {
                return Shop(open);
            }

            return Descendant(shown, button) is { } way && Usable(way) ? Centre(way) : null;
        }

        return null;
    }

    private static SceneObject? Descendant(SceneObject root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.Name == name)
            {
                return child;
            }

            if (Descendant(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
