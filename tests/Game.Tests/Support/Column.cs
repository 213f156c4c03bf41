using Engine.Physics;
using Engine.Scenes;
using Game.Core;
using Game.Heroes;
using Game.Towers;

namespace Game.Tests.Support;

/// <summary>Knocking a column down in a test, and finding its hero.</summary>
internal static class Column
{
    /// <summary>Every standing tower of the side takes more damage than any tower has.</summary>
    public static void Destroy(BattleRun run, bool enemy)
    {
        foreach (var tower in Towers(run, enemy))
        {
            if (!tower.isDead)
            {
                tower.TakeDame(100_000);
            }
        }
    }

    public static List<TowerController> Towers(BattleRun run, bool enemy) =>
        enemy ? [.. run.Level.listTowerEnemyControllers] : [.. run.Level.listTowerPlayerControllers];

    /// <summary>The side's bottom tower.</summary>
    public static TowerController Bottom(BattleRun run, bool enemy) =>
        (enemy ? run.Data.towerEnemys[0] : run.Data.towerPlayers[0])!.GetComponent<TowerController>()!;

    public static CharacterController Hero(BattleRun run, bool enemy)
    {
        var container = enemy ? run.Data.enemysCharacter! : run.Data.playerCharacter!;
        int hero = enemy ? run.Level.numberHeroChoose : run.Runtime.Prefs.GetInt(PrefKeys.Hero);
        return container.GetChild(hero).GetComponent<CharacterController>()!;
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/> of game time; false if it never did.</summary>
    public static bool StepUntil(BattleRun run, Func<bool> done, float seconds = 5f)
    {
        for (int i = 0; i < seconds / BattleRun.Frame; i++)
        {
            if (done())
            {
                return true;
            }

            run.Step();
        }

        return done();
    }

    /// <summary>Holds a hero where it stands: its body leaves the simulation.</summary>
    public static void Hold(CharacterController hero) => hero.GetComponent<Rigidbody2D>()!.Simulated = false;

    public static bool Shown(SceneObject? panel) => panel is { ActiveSelf: true };
}
