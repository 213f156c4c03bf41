using Game.Core;

namespace Game.Bot;

/// <summary>What the bot weighs in the shop: its coins, its owned slots with their tower levels and guns, the gun kinds' levels.</summary>
public sealed record ShopState(int Coins, int Owned, IReadOnlyList<int> TowerLevels, IReadOnlyList<int> Guns, IReadOnlyList<int> GunLevels)
{
    /// <summary>The saved coins and gun levels, and the registry's slots.</summary>
    public static ShopState Read(SavedProgress progress, LoadData data) => new(
        progress.Coins,
        Math.Clamp(progress.NumberTower, 0, LoadData.Slots),
        [.. data.towerTypes],
        [.. data.gunTypes],
        [.. Enumerable.Range(0, FirstLaunch.GunKinds).Select(progress.GunLevel)]);
}
