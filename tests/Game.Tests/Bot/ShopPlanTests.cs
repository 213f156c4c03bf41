using Game.Bot;

namespace Game.Tests.Bot;

/// <summary>The bot's way of spending: a gun for an empty slot first, else the cheapest useful purchase the coins pay for.</summary>
public sealed class ShopPlanTests
{
    private static readonly int[] Level1 = [1, 1, 1, 1, 1, 1, 1];

    [Theory]
    [InlineData(296, 2, "1,2", "0,0", null, "tower 3")] // a slot for 100 before a flame gun for 200
    [InlineData(204, 3, "1,2,0", "0,0,0", null, "flame gun on tower 3")] // an empty slot: the best gun the coins pay for
    [InlineData(24, 3, "1,2,0", "0,0,0", null, null)]
    [InlineData(120, 3, "2,2,3", "0,0,0", null, null)] // the cannon would hit no harder than the machine gun's level 1 would
    [InlineData(420, 6, "3,3,3,3,3,3", "1,1,1,1,1,1", null, "flame gun level 2")]
    [InlineData(600, 4, "3,3,3,3", "0,0,0,0", "1,1,2,1,1,1,1", "tower 1 to stone")] // a rocket hits less hard than a flame gun at level 2
    [InlineData(99_999, 6, "7,7,7,7,7,7", "4,4,4,4,4,4", "1,1,1,1,1,1,3", null)]
    public void TheNextPurchase(int coins, int owned, string guns, string towers, string? gunLevels, string? expected)
    {
        var state = new ShopState(coins, owned, Slots(towers), Slots(guns), gunLevels is null ? Level1 : Numbers(gunLevels));

        var purchase = ShopPlan.Next(state);

        Assert.Equal(expected, purchase is null ? null : Describe(purchase, state));
        Assert.True(purchase is null || purchase.Price <= coins, "the plan spends more than there is");
    }

    /// <summary>The purchase as the bot's line tells it once made: the level it leads to, where it has one.</summary>
    private static string Describe(Purchase purchase, ShopState state) => purchase.Describe(purchase.Kind switch
    {
        PurchaseKind.GunLevel => state.GunLevels[purchase.Gun] + 1,
        PurchaseKind.TowerLevel => state.TowerLevels[purchase.Slot] + 1,
        _ => 0,
    });

    /// <summary>Six slots' values, the owned ones first, the rest 0.</summary>
    private static int[] Slots(string owned) => [.. Numbers(owned), .. new int[6 - Numbers(owned).Length]];

    private static int[] Numbers(string list) => [.. list.Split(',').Select(int.Parse)];
}
