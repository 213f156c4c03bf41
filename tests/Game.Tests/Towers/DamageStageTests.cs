/*
 * Checks what damage does to a tower at its two health thresholds, at exactly zero and just below
 * it, on the player's and the enemy's column. A test starts its own battle through Arena, takes
 * the bottom tower and hurts it only through TakeDame. It then reads the tower's flags, its
 * sprite, the list of living player towers and the wreck pools in run.Data.
 */
using Engine.Rendering;
using Game.Core;
using Game.Towers;

namespace Game.Tests.Towers;

/// <summary>A tower's two damage stages, its last point of health, and what it leaves when it goes down.</summary>
public sealed class DamageStageTests
{
    [Theory]
    [InlineData(false, 150, 100, 50)]
    [InlineData(true, 150, 100, 50)]
    [InlineData(false, 101, 66, 33)] // a third first, then doubled
    [InlineData(true, 101, 67, 33)] // doubled first, then a third
    public void TheStagesComeAsHealthFallsBelowEachThreshold(bool enemyTower, int health, int stage1, int stage2)
    {
        var run = Arena.Start(r => r.Prefs.SetInt(PrefKeys.Indexed(PrefKeys.TowerHealth, 0), health), Arena.BaseGunLevels);
        var tower = Column.Bottom(run, enemyTower);
        var data = run.Data;
        Assert.Equal((health, health, stage1, stage2), (tower.maxHealth, tower.currentHealth, tower.healthBreak1, tower.healthBreak2));

        // With 150 health and thresholds 100 and 50 the four hits are 50, 1, 49 and 1, leaving
        // 100, 99, 50 and 49. A stage therefore starts strictly below its threshold: standing
        // exactly on it changes nothing.
        tower.TakeDame(health - stage1);
        Assert.Equal((false, false), (tower.break1, tower.break2));
        Assert.Same(data.towerSpriteNomals[0], Body(tower));

        tower.TakeDame(1);
        Assert.Equal((true, false), (tower.break1, tower.break2));
        Assert.Same(data.towerSpriteHit1s[0], Body(tower));

        tower.TakeDame(stage1 - 1 - stage2);
        Assert.Equal((true, false), (tower.break1, tower.break2));

        tower.TakeDame(1);
        Assert.Equal((true, true), (tower.break1, tower.break2));
        Assert.Same(data.towerSpriteHit2s[0], Body(tower));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATowerStandsOnNoHealthAndFallsOnePointLater(bool enemyTower)
    {
        var run = Arena.Start();
        var tower = Column.Bottom(run, enemyTower);

        // Takes exactly what is left, so health is 0. The frame after it gives a delayed fall the
        // chance to show before the tower is checked as still standing.
        tower.TakeDame(tower.currentHealth);
        run.Step();
        Assert.Equal(0, tower.currentHealth);
        Assert.False(tower.isDead);
        Assert.True(tower.Object.ActiveSelf);
        Assert.Contains(0, run.Level.listPlayersLiving);

        tower.TakeDame(1);
        Assert.True(tower.isDead);
        Assert.False(tower.Object.ActiveSelf);
        // The list holds the numbers of player towers only: an enemy's fall leaves both entries,
        // while the player's bottom tower takes its 0 out.
        Assert.Equal(enemyTower ? new[] { 0, 1 } : new[] { 1 }, run.Level.listPlayersLiving);
    }

    [Theory]
    [MemberData(nameof(Sides.EveryGunOnBothSides), MemberType = typeof(Sides))]
    public void AFallenTowerLeavesTheWreckOfItsGunWhereItStood(bool enemyTower, int kind)
    {
        string code = TowerSlotCode.Encode(0, kind);
        // The gun reaches the two columns by different ways: the enemy's slot code is passed to
        // the battle, the player's is read from the saved preferences.
        var run = enemyTower
            ? Arena.Start(code)
            : Arena.Start(r => r.Prefs.SetString(PrefKeys.Indexed(PrefKeys.TowerCharacter, 0), code), Arena.BaseGunLevels);
        var tower = Column.Bottom(run, enemyTower);
        Assert.Equal(kind, tower.gunType);
        // Read before the fall, so the wreck is compared with where the tower stood and not with
        // whatever the fallen object reports.
        var at = tower.Object.Position;

        tower.TakeDame(tower.currentHealth + 1);

        // Looks through the pools of the seven kinds, so a wreck of the wrong kind fails the test
        // as surely as a missing one.
        for (int other = 1; other <= 7; other++)
        {
            var wrecks = PoolLists.Wrecks(run.Data, other);
            Assert.Equal(other == kind ? 1 : 0, PoolLists.ActiveCount(wrecks));
        }

        Assert.Equal(at, PoolLists.Wrecks(run.Data, kind).Single(w => w.ActiveSelf).Position);
    }

    [Fact]
    public void ATowerWithoutAGunLeavesNoWreck()
    {
        var run = Arena.Start();
        var tower = Column.Bottom(run, enemy: true);

        tower.TakeDame(tower.currentHealth + 1);

        Assert.True(tower.isDead);
        Assert.All(Enumerable.Range(1, 7), kind => Assert.Equal(0, PoolLists.ActiveCount(PoolLists.Wrecks(run.Data, kind))));
    }

    private static Sprite? Body(TowerController tower) => tower.GetComponent<SpriteRenderer>()!.Sprite;
}
