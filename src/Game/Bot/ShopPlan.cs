using Game.Core;
using Game.Shop;

namespace Game.Bot;

/// <summary>
/// The bot's way of spending, one purchase at a time while the coins pay for one. First a gun for an owned slot that
/// has none, the best kind the coins pay for. Otherwise the cheapest of: the next slot; a better gun on the slot with
/// the weakest gun (the best kind the coins pay for, if it hits harder than the slot's gun does at its level, by the
/// shop's damage bar); the next level of the gun kind most of its slots carry; the next tower level for its weakest
/// tower. Ties go in that order.
/// </summary>
public static class ShopPlan
{
    public static Purchase? Next(ShopState state)
    {
        for (int slot = 0; slot < state.Owned; slot++)
        {
            if (state.Guns[slot] == 0 && BestGun(state.Coins, 0) is { } gun)
            {
                return Purchase.ForGun(slot, gun, ShopPrices.BuyGuns[gun]);
            }
        }

        var choices = new List<Purchase>();
        if (state.Owned < LoadData.Slots)
        {
            choices.Add(Purchase.ForSlot(state.Owned, ShopPrices.BuyMoreTower[state.Owned]));
        }

        if (WeakestGun(state) is { } weak && BestGun(state.Coins, state.Guns[weak]) is { } better
            && Damage(state, better + 1) > Damage(state, state.Guns[weak]))
        {
            choices.Add(Purchase.ForGun(weak, better, ShopPrices.BuyGuns[better]));
        }

        if (MostCarried(state) is { } kind && state.GunLevels[kind] < ProgressRanges.MaxGunLevel)
        {
            choices.Add(Purchase.ForGunLevel(kind, ShopPrices.GunUpgrade(kind, state.GunLevels[kind])));
        }

        if (Weakest(state.TowerLevels, state.Owned) is { } low && state.TowerLevels[low] < TowerSlotCode.MaxTowerLevel)
        {
            choices.Add(Purchase.ForTowerLevel(low, (int)ShopPrices.UpgradeTower[state.TowerLevels[low]]));
        }

        return choices.Where(c => c.Price <= state.Coins).MinBy(c => c.Price);
    }

    /// <summary>The dearest gun kind index the coins pay for that is better than gun type <paramref name="above"/>.</summary>
    private static int? BestGun(int coins, int above)
    {
        for (int gun = ShopPrices.BuyGuns.Count - 1; gun >= above; gun--)
        {
            if (ShopPrices.BuyGuns[gun] <= coins)
            {
                return gun;
            }
        }

        return null;
    }

    /// <summary>The first owned slot with the lowest value.</summary>
    private static int? Weakest(IReadOnlyList<int> values, int owned)
    {
        int? weakest = null;
        for (int slot = 0; slot < owned; slot++)
        {
            if (weakest is null || values[slot] < values[weakest.Value])
            {
                weakest = slot;
            }
        }

        return weakest;
    }

    /// <summary>How hard a gun of the type hits at its kind's level, as the shop's damage bar shows it; 0 for no gun.</summary>
    private static float Damage(ShopState state, int gunType) =>
        gunType > 0 ? ShopPrices.GunDameLevels1[gunType - 1] * state.GunLevels[gunType - 1] : 0f;

    /// <summary>The first owned slot whose gun hits least hard.</summary>
    private static int? WeakestGun(ShopState state)
    {
        int? weakest = null;
        for (int slot = 0; slot < state.Owned; slot++)
        {
            if (weakest is null || Damage(state, state.Guns[slot]) < Damage(state, state.Guns[weakest.Value]))
            {
                weakest = slot;
            }
        }

        return weakest;
    }

    /// <summary>The gun kind index most owned slots carry; of equals, the stronger kind.</summary>
    private static int? MostCarried(ShopState state)
    {
        var carried = Enumerable.Range(0, state.Owned).Select(s => state.Guns[s]).Where(g => g > 0).ToList();
        return carried.Count == 0 ? null : carried.GroupBy(g => g).OrderByDescending(g => g.Count()).ThenByDescending(g => g.Key).First().Key - 1;
    }
}
