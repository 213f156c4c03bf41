using System.Globalization;
using Engine.Logging;
using Engine.Prefs;

namespace Game.Core;

/// <summary>
/// The range of every saved integer. A store whose checksum is right can still hold a value the game cannot live with
/// (a million tower slots, a level below 1, endless tower health); such values are brought into range as the store is
/// first read, each with one line, before any screen or battle reads them.
/// </summary>
public static class ProgressRanges
{
    /// <summary>Far above any tower's health, low enough that a column's total never overflows and a battle still ends.</summary>
    public const int MaxTowerHealth = 100_000;

    public const int MaxGunLevel = 3;

    public static IReadOnlyList<SavedRange> All { get; } = Array.AsReadOnly(Build());

    /// <summary>Fits every stored value into its range; a missing key is left missing. Returns how many were changed.</summary>
    public static int Repair(IPreferences prefs, ILog log)
    {
        int repaired = 0;
        foreach (var range in All)
        {
            if (!prefs.HasKey(range.Key))
            {
                continue;
            }

            int value = prefs.GetInt(range.Key);
            int fitted = range.Fit(value);
            if (fitted != value)
            {
                prefs.SetInt(range.Key, fitted);
                log.Info(string.Create(CultureInfo.InvariantCulture,
                    $"warning: saved \"{range.Key}\" was {value}, outside {range.Min} to {range.Max}; it is now {fitted}"));
                repaired++;
            }
        }

        return repaired;
    }

    private static SavedRange[] Build()
    {
        var all = new List<SavedRange>
        {
            new(PrefKeys.YourCoins, 0, int.MaxValue),
            new(PrefKeys.YourStar, 0, int.MaxValue),
            new(PrefKeys.CurrentLevel, FirstLaunch.CurrentLevel, int.MaxValue),
            new(PrefKeys.NumberTower, FirstLaunch.NumberTower, LoadData.Slots),
            new(PrefKeys.Hero, 0, FirstLaunch.PaysCharacters.Count - 1),
            new(PrefKeys.FirstGame, 0, 2),
            new(PrefKeys.ShowRate, 0, int.MaxValue),
            new(PrefKeys.Rated, 0, 1),
            new(PrefKeys.Sound, 0, 1),
            new(PrefKeys.Gift, 0, 1),
            new(PrefKeys.NotificationCharacter, 0, 1),
            new(PrefKeys.LoginFacebook, 0, 1),
        };
        Family(all, PrefKeys.TowerHealth, FirstLaunch.TowerHealths.Count, 1, MaxTowerHealth);
        Family(all, PrefKeys.GunLevel, FirstLaunch.GunKinds, FirstLaunch.GunLevel, MaxGunLevel);
        Family(all, PrefKeys.PaysCharacter, FirstLaunch.PaysCharacters.Count, 0, int.MaxValue);
        Family(all, PrefKeys.AdsClicked, FirstLaunch.AdMilestones, 0, int.MaxValue);
        Family(all, PrefKeys.GetCoinClickedAds, FirstLaunch.AdMilestones, 0, 1);
        return [.. all];
    }

    private static void Family(List<SavedRange> all, string family, int count, int min, int max)
    {
        for (int i = 0; i < count; i++)
        {
            all.Add(new SavedRange(PrefKeys.Indexed(family, i), min, max));
        }
    }
}
