/*
 * Seeds the preference store when the launched flag reads 0, then runs the range repair whichever
 * way that check went. ResetPlayerPref does the writing and DeleteAll reuses it after clearing the
 * store. The work sits in OnCreated, while LoadData reads the tower count and slots in its
 * OnStart.
 */
using Engine;
using Engine.Scenes;
using Engine.Time;

namespace Game.Core;

/// <summary>Writes the first-launch progress once, before anything else reads the store.</summary>
public sealed class InitGame : Component
{
    public static InitGame? Instance;

    protected override void OnCreated()
    {
        Instance = this;
        if (Runtime.Prefs.GetInt(PrefKeys.Lauched) == 0)
        {
            ResetPlayerPref(Runtime);
        }

        // Runs after the seeding, so fresh values and kept progress both pass through the repair.
        ProgressRanges.Repair(Runtime.Prefs, Runtime.Log);
    }

    /// <summary>Writes every first-launch value, in the fixed order, then saves.</summary>
    public static void ResetPlayerPref(Runtime runtime)
    {
        var prefs = runtime.Prefs;
        prefs.SetString(PrefKeys.OpenLastDay, DateTimeText.Format(runtime.LocalTime.Now));
        prefs.SetInt(PrefKeys.Gift, 1);
        prefs.SetInt(PrefKeys.NotificationCharacter, 0);
        prefs.SetInt(PrefKeys.LoginFacebook, 0);
        prefs.SetInt(PrefKeys.ShowRate, 0);
        prefs.SetString(PrefKeys.AccessToken, "");
        prefs.SetInt(PrefKeys.FirstGame, 0);
        prefs.SetInt(PrefKeys.YourStar, 0);
        for (int i = 0; i < FirstLaunch.TowerCharacters.Count; i++)
        {
            // LoadDataTower reads these same indexed keys back, one per slot.
            prefs.SetString(PrefKeys.Indexed(PrefKeys.TowerCharacter, i), FirstLaunch.TowerCharacters[i]);
        }

        prefs.SetInt(PrefKeys.NumberTower, FirstLaunch.NumberTower);
        prefs.SetInt(PrefKeys.YourCoins, FirstLaunch.YourCoins);
        prefs.SetInt(PrefKeys.CurrentLevel, FirstLaunch.CurrentLevel);
        prefs.SetInt(PrefKeys.Sound, 1);
        prefs.SetInt(PrefKeys.Hero, 0);
        // OnCreated tests this flag; once it is 1, later launches skip the seeding and keep the
        // player's progress.
        prefs.SetInt(PrefKeys.Lauched, 1);
        SetFamily(prefs, PrefKeys.TowerHealth, FirstLaunch.TowerHealths);
        for (int i = 0; i < FirstLaunch.GunKinds; i++)
        {
            // Indices run from 0 to 6, so gun kind 7 has its level under index 6.
            prefs.SetInt(PrefKeys.Indexed(PrefKeys.GunLevel, i), FirstLaunch.GunLevel);
        }

        SetFamily(prefs, PrefKeys.PaysCharacter, FirstLaunch.PaysCharacters);
        for (int i = 0; i < FirstLaunch.AdMilestones; i++)
        {
            prefs.SetInt(PrefKeys.Indexed(PrefKeys.GetCoinClickedAds, i), 0);
        }

        for (int i = 0; i < FirstLaunch.AdMilestones; i++)
        {
            prefs.SetInt(PrefKeys.Indexed(PrefKeys.AdsClicked, i), 0);
        }

        prefs.Save();
    }

    /// <summary>Maintenance: clears the whole store and writes the first-launch values again.</summary>
    public static void DeleteAll(Runtime runtime)
    {
        // Clearing also drops the launched flag, which the reset below sets to 1 again before it
        // saves.
        runtime.Prefs.DeleteAll();
        ResetPlayerPref(runtime);
    }

    /// <summary>
    /// Writes one key per list entry, the position being the index: TowerHealths puts 150 under 0
    /// and 750 under 4.
    /// </summary>
    private static void SetFamily(Engine.Prefs.IPreferences prefs, string family, IReadOnlyList<int> values)
    {
        for (int i = 0; i < values.Count; i++)
        {
            prefs.SetInt(PrefKeys.Indexed(family, i), values[i]);
        }
    }
}
