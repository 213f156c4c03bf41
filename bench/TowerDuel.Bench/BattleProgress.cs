using Engine;
using Game.Core;
using Game.Towers;

namespace TowerDuel.Bench;

/// <summary>
/// Saved progress for a benchmark: the player's six towers ("floor/gun" each), the level reached, and, for battles meant
/// to run on and on, tower health so high that nothing can fall. An enemy column may be given in place of the level file.
/// </summary>
internal sealed record BattleProgress(string Name, string[] PlayerTowers, int Level, bool Unbreakable, string? EnemyLevel = null, int GunLevel = 0)
{
    /// <summary>Six towers of any floor still sum within an int, for either side's total.</summary>
    private const int UnbreakableHealth = int.MaxValue / LoadData.Slots;

    /// <summary>Machine gun, cannon, flame gun, rocket, tesla and plasma on every floor from wood to gold; level 30 brings the laser.</summary>
    public static BattleProgress Mixed { get; } = new("mixed", ["4/1", "3/2", "2/3", "1/4", "0/6", "2/7"], 30, Unbreakable: true);

    /// <summary>Rockets on every tower of both sides: the most smoke and the most homing work a battle can have.</summary>
    public static BattleProgress Rockets { get; } = new(
        "rockets",
        ["4/4", "3/4", "2/4", "1/4", "0/4", "2/4"],
        30,
        Unbreakable: true,
        "Number 6\nHero 3\nTower1 3/4\nTower2 3/4\nTower3 2/4\nTower4 2/4\nTower5 1/4\nTower6 2/4\nGunDame 3/3/3/3/3/3/3\n");

    /// <summary>
    /// The progress of a player well on: six mixed towers at <paramref name="level"/> with every gun at level 3, as the
    /// enemies there have theirs, and the health the game gives them.
    /// </summary>
    public static BattleProgress Veteran(int level) =>
        new("level " + level, ["4/1", "3/2", "2/3", "1/4", "0/6", "2/7"], level, Unbreakable: false, GunLevel: 3);

    /// <summary>Writes the progress over the first-launch values; call after the game is installed and before start-up.</summary>
    public void Write(Runtime runtime)
    {
        InitGame.ResetPlayerPref(runtime);
        var prefs = runtime.Prefs;
        prefs.SetInt(PrefKeys.NumberTower, PlayerTowers.Length);
        for (int i = 0; i < PlayerTowers.Length; i++)
        {
            prefs.SetString(PrefKeys.Indexed(PrefKeys.TowerCharacter, i), PlayerTowers[i]);
        }

        if (Unbreakable)
        {
            for (int level = 0; level <= TowerSlotCode.MaxTowerLevel; level++)
            {
                prefs.SetInt(PrefKeys.Indexed(PrefKeys.TowerHealth, level), UnbreakableHealth);
            }
        }

        if (GunLevel > 0)
        {
            for (int kind = 0; kind < FirstLaunch.GunKinds; kind++)
            {
                prefs.SetInt(PrefKeys.Indexed(PrefKeys.GunLevel, kind), GunLevel);
            }
        }

        prefs.SetInt(PrefKeys.CurrentLevel, Level);
        prefs.Save();
        if (EnemyLevel is not null)
        {
            runtime.Resources.AddText("Levels/" + Level, EnemyLevel);
        }
    }
}
