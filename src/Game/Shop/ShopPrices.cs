namespace Game.Shop;

/// <summary>
/// The shop's balance: what guns, gun levels, tower levels and slots cost, and how the bars show a gun kind and a
/// tower kind. Gun tables go by gun kind minus one, tower tables by tower level, the slot table by slots owned.
/// </summary>
public static class ShopPrices
{
    /// <summary>Putting a gun of the kind on a slot.</summary>
    public static IReadOnlyList<int> BuyGuns { get; } = Array.AsReadOnly([25, 100, 200, 500, 1000, 1500, 2000]);

    /// <summary>The upgrade from level k to k + 1 costs k times this.</summary>
    public static IReadOnlyList<int> UpGradeGuns { get; } = Array.AsReadOnly([150, 250, 400, 1000, 2000, 3000, 4500]);

    /// <summary>The damage bar per gun level.</summary>
    public static IReadOnlyList<float> GunDameLevels1 { get; } = Array.AsReadOnly([0.07f, 0.10f, 0.12f, 0.15f, 0.20f, 0.23f, 0.33f]);

    /// <summary>The speed bar per gun level.</summary>
    public static IReadOnlyList<float> GunSpeedLevels1 { get; } = Array.AsReadOnly([0.33f, 0.23f, 0.20f, 0.15f, 0.12f, 0.10f, 0.07f]);

    /// <summary>The strength bar of each tower kind.</summary>
    public static IReadOnlyList<float> LevelSave { get; } = Array.AsReadOnly([0.2f, 0.4f, 0.6f, 0.8f, 1.0f]);

    /// <summary>Raising a slot from the tower level to the next.</summary>
    public static IReadOnlyList<float> UpgradeTower { get; } = Array.AsReadOnly([500f, 1500f, 2000f, 2500f]);

    /// <summary>The next slot when this many are owned.</summary>
    public static IReadOnlyList<int> BuyMoreTower { get; } = Array.AsReadOnly([0, 0, 100, 250, 1000, 3000]);

    /// <summary>The upgrade of a gun kind from <paramref name="level"/> to the next.</summary>
    public static int GunUpgrade(int gunIndex, int level) => level * UpGradeGuns[gunIndex];
}
