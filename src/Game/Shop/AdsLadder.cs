namespace Game.Shop;

/// <summary>The six tiers of coins for watched videos: how many videos each asks for and what its claim pays.</summary>
public static class AdsLadder
{
    public static IReadOnlyList<int> Videos { get; } = Array.AsReadOnly([5, 20, 40, 70, 100, 150]);

    public static IReadOnlyList<int> Coins { get; } = Array.AsReadOnly([750, 1500, 4000, 10000, 25000, 35000]);

    public static int Tiers => Videos.Count;
}
