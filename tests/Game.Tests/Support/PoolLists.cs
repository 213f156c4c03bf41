/*
 * Maps the numbers used for gun kinds, effects and tower levels to the pool lists on LoadData, so
 * a test can pick a pool by number. A number without an arm throws ArgumentOutOfRangeException
 * instead of yielding an empty list. All runs through the four lookups to pair each pool with a
 * name, while ActiveCount and Clear work on whichever list they are given.
 */
using Engine.Scenes;
using Game.Core;

namespace Game.Tests.Support;

/// <summary>The registry's pool lists by the numbers the game asks for them with.</summary>
internal static class PoolLists
{
    /// <summary>
    /// Gun kinds count from 1, so 0 throws; a zero-based gun index needs one added first.
    /// </summary>
    public static List<SceneObject> Bullets(LoadData data, int kind) => kind switch
    {
        1 => data.bulletMachines,
        2 => data.bulletCanons,
        3 => data.bulletFlameGuns,
        4 => data.bulletRockets,
        5 => data.bulletLasers,
        6 => data.bulletTeslas,
        7 => data.bulletPlasmas,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>0 gun hit, 1 rocket explosion, 2 laser hit, 3 tesla hit, 4 plasma hit, 5 shield hit.</summary>
    public static List<SceneObject> Effects(LoadData data, int number) => number switch
    {
        0 => data.effectGuns,
        1 => data.rocketEffects,
        2 => data.laserEffects,
        3 => data.teslaEffects,
        4 => data.plasmaEffects,
        5 => data.effectShields,
        _ => throw new ArgumentOutOfRangeException(nameof(number)),
    };

    /// <summary>
    /// Tower levels count from 0, unlike gun kinds.
    /// </summary>
    public static List<SceneObject> Debris(LoadData data, int towerLevel) => towerLevel switch
    {
        0 => data.woodBreakEffects,
        1 => data.stoneBreakEffects,
        2 => data.metalBreakEffects,
        3 => data.semiGoldBreakEffects,
        4 => data.goldBreakEffects,
        _ => throw new ArgumentOutOfRangeException(nameof(towerLevel)),
    };

    /// <summary>
    /// Shares the numbering of Bullets, which lets All fetch both in one loop.
    /// </summary>
    public static List<SceneObject> Wrecks(LoadData data, int kind) => kind switch
    {
        1 => data.machineBreaks,
        2 => data.canonBreaks,
        3 => data.flameBreaks,
        4 => data.rocketBreaks,
        5 => data.laserBreaks,
        6 => data.teslaBreaks,
        7 => data.plasmaBreaks,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>Every pool the registry keeps, named for messages.</summary>
    public static IEnumerable<(string Name, List<SceneObject> List)> All(LoadData data)
    {
        // The iterator is lazy: if MaxGunKind grew without a new arm in the switches, the
        // exception would come during enumeration, not at the call.
        for (int kind = 1; kind <= TowerSlotCode.MaxGunKind; kind++)
        {
            yield return ("bullets " + kind, Bullets(data, kind));
            yield return ("wrecks " + kind, Wrecks(data, kind));
        }

        // The bound repeats the last arm of Effects by hand, so the two must change together.
        for (int number = 0; number <= 5; number++)
        {
            yield return ("effects " + number, Effects(data, number));
        }

        for (int level = 0; level <= TowerSlotCode.MaxTowerLevel; level++)
        {
            yield return ("debris " + level, Debris(data, level));
        }

        // These two pools have no number in the lookups, so they are added directly.
        yield return ("fireballs", data.rainOfFireBullets);
        yield return ("fire impacts", data.effectRainOfFires);
    }

    /// <summary>
    /// Counts each object's own flag, not whether its parents are active too.
    /// </summary>
    public static int ActiveCount(List<SceneObject> pool) => pool.Count(o => o.ActiveSelf);

    /// <summary>Switches every object of the pool off, so the next activation is easy to see.</summary>
    public static void Clear(List<SceneObject> pool)
    {
        // The objects stay in the list with only their flag off, so ActiveCount goes to 0 and the
        // next activation makes it 1.
        foreach (var item in pool)
        {
            item.SetActive(false);
        }
    }
}
