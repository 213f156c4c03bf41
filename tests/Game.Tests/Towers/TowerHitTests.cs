/*
 * Lands single projectiles on the bottom tower of either column and checks what the hit leaves
 * behind: the health of the tower and its side, the projectile's own state, the three hit
 * counters, and the effects and debris switched on. Each test starts its own battle and picks the
 * tower, then calls Shots.Land with a tag from TagAgainst, which decides whether the shot belongs
 * to the other column or to the tower's own. Side totals are read before the shot, because the
 * checks compare them with the totals after it. Pools are cleared before a shot where active
 * objects are counted.
 */
using Engine.Scenes;
using Game.Core;
using Game.Towers;

namespace Game.Tests.Towers;

/// <summary>What a tower takes from a projectile of the other column: damage, the projectile's end, its counters and marks, or the shield's answer.</summary>
public sealed class TowerHitTests
{
    /// <summary>
    /// Indexed by the kind's number, 1 to 7; entry 0 only fills the place so that no subtraction is
    /// needed.
    /// </summary>
    private static readonly string[] KindNames = ["", "Machine", "Canon", "Flame", "Rocket", "Laser", "Tesla", "Plasma"];

    public static TheoryData<bool, int> EveryKindOnBothSides()
    {
        var data = new TheoryData<bool, int>();
        foreach (bool enemyTower in new[] { false, true })
        {
            // Kinds start at 1, so the two sides give 2 x 7 = 14 rows.
            for (int kind = 1; kind <= 7; kind++)
            {
                data.Add(enemyTower, kind);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryKindOnBothSides))]
    public void AProjectileOfTheOtherColumnCostsItsKindsDamageAndEndsAtTheTower(bool enemyTower, int kind)
    {
        var run = Arena.Start();
        UseDistinctDamage(run);
        var tower = Column.Bottom(run, enemyTower);
        int side = SideTotal(run, enemyTower);

        var shot = Shots.Land(run, kind, TagAgainst(enemyTower, kind), tower.Object);

        // The damage tables start at 0 while kinds start at 1. With the values set above, kind 3
        // costs an enemy tower damePlayerGuns[2] = 23 and a player tower dameEnemyGuns[2] = 13.
        int dame = (enemyTower ? run.Level.damePlayerGuns : run.Level.dameEnemyGuns)[kind - 1];
        Assert.Equal(tower.maxHealth - dame, tower.currentHealth);
        // The side's total must fall by the same amount as the tower's own health, so damage
        // booked in only one of the two places fails here.
        Assert.Equal(side - dame, SideTotal(run, enemyTower));
        Assert.False(Shots.Carrier(shot, kind).ActiveSelf);
        if (Shots.IsBeam(kind))
        {
            Assert.True(shot.ActiveSelf); // only the hit zone goes; the beam plays out
        }
    }

    [Theory]
    [MemberData(nameof(EveryKindOnBothSides))]
    public void AProjectileOfTheSameColumnPassesThrough(bool enemyTower, int kind)
    {
        var run = Arena.Start();
        var tower = Column.Bottom(run, enemyTower);

        // The flipped side gives the tower a shot of its own column: an enemy tower meets
        // "EnemyBulletMachine" for kind 1.
        var shot = Shots.Land(run, kind, TagAgainst(!enemyTower, kind), tower.Object);

        Assert.Equal(tower.maxHealth, tower.currentHealth);
        // ActiveInHierarchy is also false when a parent is off, so this proves that the whole
        // projectile is still on, not just its carrier.
        Assert.True(Shots.Carrier(shot, kind).ActiveInHierarchy);
    }

    [Theory]
    [MemberData(nameof(EveryKindOnBothSides))]
    public void TheShieldTakesTheHitWithoutDamageOrCount(bool enemyTower, int kind)
    {
        var run = Arena.Start();
        var tower = Column.Bottom(run, enemyTower);
        if (tower is TowerPlayerController player)
        {
            player.UseShieldPower();
        }
        else
        {
            ((TowerEnemyController)tower).UseShieldPower();
        }

        int side = SideTotal(run, enemyTower);
        var shields = PoolLists.Effects(run.Data, 5);
        // Cleared after the shield is raised and before the shot, so that the one active effect
        // counted below comes from the hit.
        PoolLists.Clear(shields);

        var shot = Shots.Land(run, kind, TagAgainst(enemyTower, kind), tower.Object);

        Assert.Equal(tower.maxHealth, tower.currentHealth);
        Assert.Equal(side, SideTotal(run, enemyTower));
        Assert.Equal((0, 0, 0), (tower.numberMachineBulletShoot, tower.numberLaserBulletShoot, tower.numberTeslaBulletShoot));
        Assert.Equal(1, PoolLists.ActiveCount(shields));
        // Beams go on through the shield; everything else ends on it.
        Assert.Equal(Shots.IsBeam(kind), Shots.Carrier(shot, kind).ActiveSelf);
    }

    /// <summary>
    /// The machine gun marks each third hit, starting with the third; kind 5 marks the first and
    /// then each fifth after it, 1, 6, 11; kind 6 the first and then each sixth, 1, 7, 13. Thirteen
    /// hits are just enough to reach the third mark of kind 6.
    /// </summary>
    [Theory]
    [InlineData(false, 1, new[] { 3, 6, 9, 12 })]
    [InlineData(true, 1, new[] { 3, 6, 9, 12 })]
    [InlineData(false, 5, new[] { 1, 6, 11 })]
    [InlineData(true, 5, new[] { 1, 6, 11 })]
    [InlineData(false, 6, new[] { 1, 7, 13 })]
    [InlineData(true, 6, new[] { 1, 7, 13 })]
    public void RepeatedHitsBreakOffDebrisOnTheirKindsRhythm(bool enemyTower, int kind, int[] marked)
    {
        // The high health keeps the tower standing through all thirteen hits.
        var run = Arena.WithHealth(10_000);
        var tower = Column.Bottom(run, enemyTower);
        var debris = PoolLists.Debris(run.Data, tower.towerType);
        // A beam's mark is its own hit effect as well as debris; every machine-gun bullet makes a gun-hit effect.
        var effects = PoolLists.Effects(run.Data, kind == 5 ? 2 : kind == 6 ? 3 : 0);
        var withDebris = new List<int>();
        var withEffect = new List<int>();

        for (int hit = 1; hit <= 13; hit++)
        {
            // Both pools are cleared before every hit; debris left active from an earlier one
            // would otherwise be listed under this hit's number too.
            PoolLists.Clear(debris);
            PoolLists.Clear(effects);
            Shots.Land(run, kind, TagAgainst(enemyTower, kind), tower.Object);
            if (PoolLists.ActiveCount(debris) > 0)
            {
                withDebris.Add(hit);
            }

            if (PoolLists.ActiveCount(effects) > 0)
            {
                withEffect.Add(hit);
            }
        }

        Assert.Equal(marked, withDebris);
        Assert.Equal(kind == 1 ? Enumerable.Range(1, 13) : marked, withEffect);
        int[] counters = [tower.numberMachineBulletShoot, tower.numberLaserBulletShoot, tower.numberTeslaBulletShoot];
        Assert.Equal(13, counters[kind == 1 ? 0 : kind == 5 ? 1 : 2]);
        // A sum of 13 along with 13 in the kind's own counter shows that the hits added nothing to
        // the other two.
        Assert.Equal(13, counters.Sum());
    }

    /// <summary>
    /// A tag names the side that fired, so the tower's side is turned round: an enemy tower and
    /// kind 2 give "PlayerBulletCanon".
    /// </summary>
    internal static string TagAgainst(bool enemyTower, int kind) => (enemyTower ? "PlayerBullet" : "EnemyBullet") + KindNames[kind];

    internal static int SideTotal(BattleRun run, bool enemyTower) => enemyTower ? run.Level.currentHealthEnemy : run.Level.currentHealthPlayer;

    /// <summary>Different damage for every kind and side, so a hit read from the wrong table or entry shows.</summary>
    private static void UseDistinctDamage(BattleRun run)
    {
        // The tens tell the side and the units the kind: 15 is the enemy's kind 5, 25 the
        // player's.
        run.Level.dameEnemyGuns = [11, 12, 13, 14, 15, 16, 17];
        run.Level.damePlayerGuns = [21, 22, 23, 24, 25, 26, 27];
    }
}
