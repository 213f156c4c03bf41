namespace Game.Bot;

/// <summary>What the bot can buy in the shop.</summary>
public enum PurchaseKind
{
    Gun,
    GunLevel,
    TowerLevel,
    Slot,
}
