using System.Globalization;
using Game.Content.Interface;

namespace Game.Bot;

/// <summary>One purchase the bot means to make: its kind, the slot or gun kind index it is for, and its price.</summary>
public sealed record Purchase(PurchaseKind Kind, int Slot, int Gun, int Price)
{
    public static Purchase ForGun(int slot, int gunIndex, int price) => new(PurchaseKind.Gun, slot, gunIndex, price);

    public static Purchase ForGunLevel(int gunIndex, int price) => new(PurchaseKind.GunLevel, -1, gunIndex, price);

    public static Purchase ForTowerLevel(int slot, int price) => new(PurchaseKind.TowerLevel, slot, -1, price);

    public static Purchase ForSlot(int slot, int price) => new(PurchaseKind.Slot, slot, -1, price);

    /// <summary>
    /// As the bot's line tells it, the towers counted from the bottom from 1: "rocket launcher on tower 2",
    /// "tower 3" (a slot bought), "cannon level 2", "tower 1 to stone".
    /// </summary>
    public string Describe(int level = 0) => Kind switch
    {
        PurchaseKind.Gun => GunName(Gun) + " on tower " + Number(Slot + 1),
        PurchaseKind.GunLevel => GunName(Gun) + " level " + Number(level),
        PurchaseKind.TowerLevel => "tower " + Number(Slot + 1) + " to " + ShopTexts.TowerNames[Math.Clamp(level, 0, ShopTexts.TowerNames.Count - 1)].Split(' ')[0].ToLowerInvariant(),
        _ => "tower " + Number(Slot + 1),
    };

    private static string GunName(int gunIndex) => ShopTexts.GunNames[gunIndex].ToLowerInvariant();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
