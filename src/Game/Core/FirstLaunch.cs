/*
 * Holds the constants and lists that InitGame.ResetPlayerPref writes to the preferences, a list
 * position becoming the key's index.
 */
namespace Game.Core;

/// <summary>The values a first launch writes.</summary>
public static class FirstLaunch
{
    /// <summary>
    /// LoadData falls back to the entry at a slot's position, so it needs one for each of its six
    /// slots.
    /// </summary>
    public static IReadOnlyList<string> TowerCharacters { get; } = ["0/1", "0/2", "0/0", "0/0", "0/0", "0/0"];
    public static IReadOnlyList<int> TowerHealths { get; } = [150, 300, 450, 600, 750];
    public static IReadOnlyList<int> PaysCharacters { get; } = [0, 100, 0, 8000, 5000, 9000];

    public const int GunLevel = 1;
    public const int YourCoins = 200;
    public const int NumberTower = 2;
    public const int CurrentLevel = 1;
    public const int GunKinds = 7;
    public const int AdMilestones = 6;
}
