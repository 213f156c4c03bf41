using Engine.Routines;
using Engine.Scenes;
using Game.Weapons;

namespace Game.Tests.Support;

/// <summary>Works a tower's gun by hand: the shot and sweep operations its animation would call.</summary>
internal static class Trigger
{
    /// <summary>A sweep closes only part of the way to its aim; this many in a row leave no visible difference.</summary>
    private const int SweepsToSettle = 40;

    /// <summary>The gun object of the kind on a tower (slot k holds the gun of kind k).</summary>
    public static SceneObject GunOn(SceneObject tower, int kind) => tower.GetChild(kind).GetChild(0);

    public static SceneObject GunOn(BattleRun run, bool enemyTower, int kind) =>
        GunOn((enemyTower ? run.Data.towerEnemys[0] : run.Data.towerPlayers[0])!, kind);

    /// <summary>Calls the kind's shot operation, on either side.</summary>
    public static void Pull(SceneObject gun)
    {
        switch (gun.GetComponent<Gun>())
        {
            case MachineGunController g: g.ShootMachineGun(); break;
            case CanonGunController g: g.ShootCanonGun(); break;
            case FlameGunController g: g.ShootFlameGun(); break;
            case RocketGunController g: g.ShootRocketGun(); break;
            case LaserGunController g: g.ShootLaserGun(); break;
            case TeslaGunController g: g.ShootTeslaGun(); break;
            case PlasmaGunController g: g.ShootPlasmaGun(); break;
            case MachineController g: g.ShootMachineGun(); break;
            case CanonController g: g.ShootCanonGun(); break;
            case FlameController g: g.ShootFlameGun(); break;
            case RocketController g: g.ShootRocketGun(); break;
            case LaserController g: g.ShootLaserGun(); break;
            case TeslaController g: g.ShootTeslaGun(); break;
            case PlasmaController g: g.ShootPlasmaGun(); break;
            default: throw new InvalidOperationException($"\"{gun.Name}\" has no gun");
        }
    }

    /// <summary>One sweep's aim, taken now, without turning (the tesla guns do not sweep).</summary>
    public static void Aim(SceneObject gun) => Drive(StepsOf(gun), 1);

    /// <summary>
    /// Sweeps over and over with no frame between, so neither column moves, until the gun points where the sweep aims.
    /// The steps take the last frame's time as their own.
    /// </summary>
    public static void Settle(SceneObject gun)
    {
        for (int i = 0; i < SweepsToSettle; i++)
        {
            Drive(StepsOf(gun), int.MaxValue);
        }
    }

    private static IEnumerator<Wait> StepsOf(SceneObject gun) => gun.GetComponent<Gun>() switch
    {
        SweepingPlayerGun player => player.RotateGun(),
        SweepingEnemyGun enemy => enemy.RotateGun(),
        _ => throw new InvalidOperationException($"\"{gun.Name}\" does not sweep"),
    };

    private static void Drive(IEnumerator<Wait> steps, int most)
    {
        using (steps)
        {
            for (int i = 0; i < most && i < 1000 && steps.MoveNext(); i++)
            {
            }
        }
    }
}
