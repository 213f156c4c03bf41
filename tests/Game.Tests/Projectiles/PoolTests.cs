/*
 * Runs a crowded battle and inspects the object pools behind it. BusyFight sets up the towers and
 * aims them through simulated touches, so both tests begin with the same steady fire. One test
 * compares pool sizes early and late in the fight; the other leaves the battle by each route in
 * Ways and checks that the pooled objects are alive, inactive and back under their parents.
 */
using Game.Battle;
using Game.Core;

namespace Game.Tests.Projectiles;

/// <summary>The pools through a long, busy fight: they stop growing once the fight is steady, and leaving hands everything back.</summary>
public sealed class PoolTests
{
    /// <summary>Six player towers with the seven gun kinds between them against level 12, nobody able to win.</summary>
    private static BattleRun BusyFight()
    {
        var run = BattleRun.Start(r =>
        {
            r.Prefs.SetInt(PrefKeys.CurrentLevel, 12);
            Arena.SetTowerHealth(r, ProgressRanges.MaxTowerHealth);
            Arena.SetPlayerColumn(r, "0/1", "0/2", "0/4", "0/5", "0/6", "0/7");
        });
        run.Advance(1f);
        // One drag from tower 0 across towers 1 to 5 selects all six, and the tap then gives them
        // enemy tower 1 as target. The assertion below proves that the gesture worked before a
        // test relies on it.
        Touch.Press(run, run.Data.towerPlayers[0]!);
        for (int i = 1; i < 6; i++)
        {
            Touch.Slide(run, run.Data.towerPlayers[i]!);
        }

        Touch.Release(run);
        Touch.Tap(run, run.Data.towerEnemys[1]!);
        Assert.All(run.Level.listTowerPlayerControllers, tower => Assert.Equal(1, tower.currentNumberTarget));
        return run;
    }

    [Fact]
    public void NoPoolKeepsGrowingThroughAMinuteOfFighting()
    {
        var run = BusyFight();
        run.Advance(20f);
        // Sizes are stored by pool name, so names must be unique or ToDictionary throws.
        var early = PoolLists.All(run.Data).ToDictionary(p => p.Name, p => p.List.Count);
        int enemyHealth = run.Level.currentHealthEnemy;

        run.Advance(40f);

        // A fight that had ended would keep the pools small without proving anything, so the enemy
        // must still be losing health.
        Assert.True(run.Level.currentHealthEnemy < enemyHealth, "the fight stopped");
        Assert.All(PoolLists.All(run.Data), pool => Assert.True(pool.List.Count <= early[pool.Name] + 3,
            $"{pool.Name}: {early[pool.Name]} after 20 s, {pool.List.Count} after 60 s"));
    }

    public static TheoryData<string> Ways() => ["menu", "shop", "again", "transition to menu"];

    [Theory]
    [MemberData(nameof(Ways))]
    public void LeavingAfterALongFightHandsEveryPooledObjectBack(string way)
    {
        var run = BusyFight();
        run.Advance(20f);
        var data = run.Data;
        Assert.Contains(PoolLists.All(data), pool => PoolLists.ActiveCount(pool.List) > 0); // things are in flight as we go
        var battle = run.Level;

        Leave(battle, way);
        // Leaving may take several frames, so step for up to 2 s at 60 Hz until LevelManager.THIS
        // is no longer this battle, be it null or a new one.
        for (int frame = 0; frame < 120 && ReferenceEquals(LevelManager.THIS, battle); frame++)
        {
            run.Step();
        }

        Assert.False(ReferenceEquals(LevelManager.THIS, battle), "the battle never ended");
        Assert.All(PoolLists.All(data), pool => Assert.All(pool.List, item =>
        {
            Assert.True(item.IsLiving, $"{pool.Name}: {item.Name} was destroyed");
            Assert.False(item.ActiveSelf, $"{pool.Name}: {item.Name} is still in use");
        }));
        Assert.All(data.bulletRockets, rocket => Assert.Equal(2, rocket.ChildCount)); // every smoke trail came home
        Assert.All(data.parentOther!.Children, item => Assert.False(item.ActiveSelf));
    }

    private static void Leave(LevelManager battle, string way)
    {
        // The default arm serves "transition to menu". A new name in Ways needs its own case, or
        // it silently repeats that route.
        switch (way)
        {
            case "menu": battle.LoadMainMenuOrLoadShop(true); break;
            case "shop": battle.LoadMainMenuOrLoadShop(false); break;
            case "again": battle.TrainsitionScene(true); break;
            default: battle.TrainsitionScene(false); break;
        }
    }
}
