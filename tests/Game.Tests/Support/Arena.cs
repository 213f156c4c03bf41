using System.Globalization;
using System.Text;
using Engine;
using Game.Core;

namespace Game.Tests.Support;

/// <summary>
/// A first-launch battle against an enemy column we choose, run until both columns stand. The default enemy is
/// one wood tower without a gun, so nothing fires unless a test makes it.
/// </summary>
internal static class Arena
{
    public const string Unarmed = "0/0";

    public const string BaseGunLevels = "1/1/1/1/1/1/1";

    /// <summary>Long enough for both columns to have come in (they appear half a second after the start).</summary>
    public const float Settle = 0.6f;

    public static BattleRun Start(params string[] enemyTowers) => Start(null, BaseGunLevels, enemyTowers);

    public static BattleRun Start(Action<Runtime>? prepare, string gunLevels, params string[] enemyTowers)
    {
        var run = BattleRun.Start(r =>
        {
            SetEnemy(r, gunLevels, enemyTowers);
            prepare?.Invoke(r);
        });
        run.Advance(Settle);
        return run;
    }

    /// <summary>A battle whose enemy guns have the levels <paramref name="gunLevels"/> ("a/b/c/d/e/f/g").</summary>
    public static BattleRun WithGunLevels(string gunLevels, params string[] enemyTowers) => Start(null, gunLevels, enemyTowers);

    /// <summary>A battle whose towers of every level, on both sides, have <paramref name="health"/>.</summary>
    public static BattleRun WithHealth(int health, params string[] enemyTowers) =>
        Start(r => SetTowerHealth(r, health), BaseGunLevels, enemyTowers);

    /// <summary>Makes the first level's enemy the given column ("level/gun" per tower, bottom first).</summary>
    public static void SetEnemy(Runtime runtime, string gunLevels, params string[] enemyTowers) => SetEnemy(runtime, 0, gunLevels, enemyTowers);

    /// <summary>The same, led by the enemy hero <paramref name="hero"/>.</summary>
    public static void SetEnemy(Runtime runtime, int hero, string gunLevels, params string[] enemyTowers)
    {
        string[] column = enemyTowers.Length == 0 ? [Unarmed] : enemyTowers;
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"Number {column.Length}\nHero {hero}\n");
        for (int i = 0; i < column.Length; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"Tower{i + 1} {column[i]}\n");
        }

        text.Append(CultureInfo.InvariantCulture, $"GunDame {gunLevels}\n");
        runtime.Resources.AddText("Levels/1", text.ToString());
    }

    public static void SetTowerHealth(Runtime runtime, int health)
    {
        for (int level = 0; level <= TowerSlotCode.MaxTowerLevel; level++)
        {
            runtime.Prefs.SetInt(PrefKeys.Indexed(PrefKeys.TowerHealth, level), health);
        }
    }

    /// <summary>Gives the player's slots these towers ("level/gun"), and owns that many.</summary>
    public static void SetPlayerColumn(Runtime runtime, params string[] towers)
    {
        for (int i = 0; i < towers.Length; i++)
        {
            runtime.Prefs.SetString(PrefKeys.Indexed(PrefKeys.TowerCharacter, i), towers[i]);
        }

        runtime.Prefs.SetInt(PrefKeys.NumberTower, towers.Length);
    }

    /// <summary>Gun levels "a/b/c/d/e/f/g" with <paramref name="level"/> for one kind and 1 for the rest.</summary>
    public static string GunLevelsWith(int kind, int level) =>
        string.Join('/', Enumerable.Range(1, TowerSlotCode.MaxGunKind).Select(k => k == kind ? level : 1));
}
