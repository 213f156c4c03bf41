using Game.Content.Animations;
using Game.Core;
using Game.Tests.Battle;
using Game.Tests.Items;
using Game.Tests.Towers;
using Game.Towers;

namespace Game.Tests.Weapons;

/// <summary>
/// A battle in which one column's bottom tower carries a gun and fires at the other's for as long as a test likes,
/// the way a player (by touch) or the enemy (on its own) sets it going. The towers are too strong to fall, the target
/// has no gun, and the enemy uses no items, so nothing but the gun's own cadence decides when it fires.
/// </summary>
internal sealed class Firing
{
    private const int Unbreakable = Game.Core.ProgressRanges.MaxTowerHealth;

    private Firing(BattleRun run, bool enemyGun, int kind)
    {
        Run = run;
        EnemyGun = enemyGun;
        Kind = kind;
    }

    public BattleRun Run { get; }

    public bool EnemyGun { get; }

    public int Kind { get; }

    /// <summary>The side's cycle for the kind, as the gun animations are built with it.</summary>
    public float Cycle => (EnemyGun ? GunAnimations.EnemyCycles : GunAnimations.PlayerCycles)[Kind];

    /// <summary>The towers fired at: the enemy's one, or the player's two (a column is never shorter), either of which the enemy may choose.</summary>
    public IReadOnlyList<TowerController> Targets => EnemyGun ? Run.Level.listTowerPlayerControllers : Run.Level.listTowerEnemyControllers;

    public static Firing Start(bool enemyGun, int kind, int seed = 3)
    {
        string armed = TowerSlotCode.Encode(0, kind);
        var run = BattleRun.Start(r =>
        {
            Arena.SetEnemy(r, Arena.BaseGunLevels, enemyGun ? armed : Arena.Unarmed);
            Arena.SetPlayerColumn(r, enemyGun ? [Arena.Unarmed, Arena.Unarmed] : [armed, Arena.Unarmed]);
            Arena.SetTowerHealth(r, Unbreakable);
        }, seed);
        Tray.SilenceEnemyItems(run); // the enemy's shield would turn the player's shots aside
        return new Firing(run, enemyGun, kind);
    }

    /// <summary>The player taps his tower, then the enemy's; the enemy's gun is firing already.</summary>
    public void OpenFire()
    {
        if (!EnemyGun)
        {
            Touch.Tap(Run, Run.Data.towerPlayers[0]!);
            Touch.Tap(Run, Run.Data.towerEnemys[0]!);
        }
    }

    /// <summary>Holds the gun, as ice does, so that what it fired before can land while nothing more goes out.</summary>
    public void Hold()
    {
        if (EnemyGun)
        {
            Run.Level.listTowerEnemyControllers[0].isCanShot = false;
        }
        else
        {
            Run.Level.listTowerPlayerControllers[0].isAttackByIce = true;
        }
    }
}
