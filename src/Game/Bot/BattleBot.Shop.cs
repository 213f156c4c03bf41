using System.Numerics;
using Engine.Scenes;
using Game.Content.Interface;
using Game.Core;
using Game.Shop;

namespace Game.Bot;

/// <summary>
/// The bot in the shop, tapping as a person would: the guns tab and a gun's card, one of its towers, then the button
/// of the purchase that <see cref="ShopPlan"/> chose; one purchase after the other until the plan has none, then
/// back. A purchase refused, or one that does not show within a few taps, ends the visit.
/// </summary>
public sealed partial class BattleBot
{
    /// <summary>Taps one purchase may take before the bot gives it up.</summary>
    private const int TapsPerPurchase = 8;

    private Purchase? buying;
    private int buyingFrom;
    private int buyingTaps;
    private bool shopDone;
    private readonly List<string> bought = [];

    /// <summary>Whether the bot spends its coins; without, it only passes through the shop when the end screen leaves no other way.</summary>
    public bool Shops { get; init; } = true;

    /// <summary>Coins the bot has spent in the shop over the run.</summary>
    public int CoinsSpent { get; private set; }

    /// <summary>What the bot bought since it was last asked, as its line tells it; empty when nothing.</summary>
    public string TakeBought()
    {
        string told = string.Join(", ", bought);
        bought.Clear();
        return told;
    }

    /// <summary>Whether a visit to the shop would buy anything now.</summary>
    private bool WouldShop() =>
        Shops && Component.Living(LoadData.THIS) && ShopPlan.Next(ShopState.Read(new SavedProgress(runtime.Prefs), LoadData.THIS!)) is not null;

    private Vector2? Shop(ShopController shop)
    {
        if (shop.isHaveClicked || LoadData.THIS is not { } data)
        {
            return null; // on its way out
        }

        var progress = new SavedProgress(runtime.Prefs);
        if (!Standing(data, progress.NumberTower))
        {
            return null; // the towers are still coming in
        }

        if (buying is { } purchase && Reached(purchase, progress, data) is { } level)
        {
            CoinsSpent = Core.Saturating.Add(CoinsSpent, purchase.Price);
            bought.Add(purchase.Describe(level) + " (" + purchase.Price.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
            buying = null;
        }
        else if (buying is not null && ++buyingTaps > TapsPerPurchase)
        {
            buying = null;
            shopDone = true;
        }

        if (buying is null && !shopDone && Shops)
        {
            buying = ShopPlan.Next(ShopState.Read(progress, data));
            buyingFrom = From(buying, progress, data);
            buyingTaps = 0;
            shopDone = buying is null;
        }

        return buying is null ? ButtonOf(shop, "ButtonBack") : Step(shop, data, buying);
    }

    /// <summary>A refusal on the pop-up ends the visit; the pop-up is closed as any other.</summary>
    private void ShopRefused()
    {
        if (buying is not null)
        {
            buying = null;
            shopDone = true;
        }
    }

    /// <summary>Gone from the shop: the next visit plans afresh.</summary>
    private void LeftShop()
    {
        buying = null;
        shopDone = false;
    }

    private Vector2? Step(ShopController shop, LoadData data, Purchase purchase)
    {
        bool guns = purchase.Kind is PurchaseKind.Gun or PurchaseKind.GunLevel;
        if (guns && shop.selectionProgess.ElementAtOrDefault(0) is { ActiveSelf: false })
        {
            return ButtonOf(shop, ShopPanel.TabButtons[0]);
        }

        if (guns && shop.gunCliked != purchase.Gun)
        {
            return ButtonOf(shop, ShopGunsSection.CardPrefix + purchase.Gun.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        bool onSlot = purchase.Kind is PurchaseKind.Gun or PurchaseKind.TowerLevel;
        if (onSlot && (data.numberTowerChooseInStore != purchase.Slot || shop.towerOldClicked != purchase.Slot))
        {
            return data.towerPlayers[purchase.Slot] is { ActiveInHierarchy: true } tower ? World(tower) : null;
        }

        return ButtonOf(shop, purchase.Kind switch
        {
            PurchaseKind.Gun => ShopGunsSection.BuyButton,
            PurchaseKind.GunLevel => ShopGunsSection.UpgradeButton,
            PurchaseKind.TowerLevel => ShopPanel.UpgradeTowerButton,
            _ => ShopPanel.AddTowerButton,
        });
    }

    /// <summary>What the purchase changes, before it: the slot's gun or tower level, the gun kind's level, the slots owned.</summary>
    private static int From(Purchase? purchase, SavedProgress progress, LoadData data) => purchase?.Kind switch
    {
        PurchaseKind.Gun => data.gunTypes[purchase.Slot],
        PurchaseKind.GunLevel => progress.GunLevel(purchase.Gun),
        PurchaseKind.TowerLevel => data.towerTypes[purchase.Slot],
        PurchaseKind.Slot => progress.NumberTower,
        _ => 0,
    };

    /// <summary>The new level once the purchase shows in the game; null while it does not.</summary>
    private int? Reached(Purchase purchase, SavedProgress progress, LoadData data)
    {
        int now = From(purchase, progress, data);
        return now != buyingFrom ? now : null;
    }

    private static bool Standing(LoadData data, int owned)
    {
        for (int i = 0; i < Math.Min(owned, LoadData.Slots); i++)
        {
            if (data.towerPlayers[i] is not { ActiveInHierarchy: true })
            {
                return false;
            }
        }

        return true;
    }

    private static Vector2? ButtonOf(ShopController shop, string name) =>
        Descendant(shop.Object, name) is { } button && Usable(button) ? Centre(button) : null;
}
