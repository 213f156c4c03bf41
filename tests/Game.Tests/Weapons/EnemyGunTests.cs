/*
 * Runs battles in which the enemy's first tower carries one gun, and lets time pass without
 * pulling the trigger, so the gun must act on its own. Whether it fires is read from its
 * Animator's state, and from the active bullets or the player's health. The player's list of
 * towers is changed before the clock runs on.
 */
using Engine.Animation;
using Game.Core;
using Game.Towers;

namespace Game.Tests.Weapons;

/// <summary>The enemy's guns on their own: when they start, and how they cope with no target or a short list of towers.</summary>
public sealed class EnemyGunTests
{
    public static TheoryData<int> EveryKind() => [1, 2, 3, 4, 5, 6, 7];

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void AnEnemyGunStartsFiringASecondAfterItsTowerAppears(int kind)
    {
        var run = BattleRun.Start(r => Arena.SetEnemy(r, Arena.BaseGunLevels, TowerSlotCode.Encode(0, kind)));
        var tower = run.Data.towerEnemys[0]!;
        // The second is counted from the moment the tower appears, so the clock must not start
        // earlier.
        while (!tower.ActiveInHierarchy)
        {
            run.Step();
        }

        var anim = Trigger.GunOn(tower, kind).GetComponent<Animator>()!;
        run.Advance(0.9f);
        Assert.Equal(GunStates.Idle(kind), anim.CurrentState);

        // Idle at 0.9 s and shooting at 1.05 s put the start between those two moments.
        run.Advance(0.15f);
        Assert.Equal(GunStates.Shoot(kind), anim.CurrentState);
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void WithNoPlayerTowerStandingTheGunRestsAndFiresNothing(int kind)
    {
        var run = Arena.Start(TowerSlotCode.Encode(0, kind));
        foreach (var tower in run.Level.listTowerPlayerControllers)
        {
            // One point more than the health left fells the tower whatever it started with.
            tower.TakeDame(tower.currentHealth + 1);
        }

        Assert.Empty(run.Level.listPlayersLiving);
        var bullets = PoolLists.Bullets(run.Data, kind);
        // Looks after every frame of four seconds, so that even a bullet that is soon gone again
        // is caught.
        for (int frame = 0; frame < (int)(4f / BattleRun.Frame); frame++)
        {
            run.Step();
            Assert.Equal(0, PoolLists.ActiveCount(bullets));
        }

        var anim = Trigger.GunOn(run, enemyTower: true, kind).GetComponent<Animator>()!;
        Assert.Equal(GunStates.Idle(kind), anim.CurrentState);
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void AGunSwitchedOnWhileThePlayersTowersAreNotYetListedStillFindsATarget(int kind)
    {
        var run = Arena.WithHealth(10_000, TowerSlotCode.Encode(0, kind));
        var enemy = run.Data.towerEnemys[0]!;
        run.Level.listTowerPlayerControllers.Clear(); // both towers stand, but the drawn number finds no controller
        // Showing gun 0 first takes the armed gun away, so the next call switches it on afresh
        // with the list already empty.
        LoadData.ShowOnlyGun(enemy, 0);
        LoadData.ShowOnlyGun(enemy, kind);
        int before = run.Level.currentHealthPlayer;

        run.Advance(5f);

        Assert.Equal(GunStates.Shoot(kind), Trigger.GunOn(enemy, kind).GetComponent<Animator>()!.CurrentState);
        Assert.True(run.Level.currentHealthPlayer < before, "the gun never hit a player tower");
    }
}
