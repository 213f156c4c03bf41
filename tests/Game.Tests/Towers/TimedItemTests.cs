/*
 * Checks items whose effect runs on the battle's clock: poison, ice, the thunderstorm and the
 * shields. A test starts the item on the bottom tower, then steps frames and reads the state
 * shortly before and shortly after the moment a change is due. AdvanceTo does the waiting against
 * run.Runtime.Time.Time, measured from a start time taken before the item is used. Tests that only
 * need the outcome use run.Advance or count frames instead.
 */
using Game.Core;
using Game.Towers;

namespace Game.Tests.Towers;

/// <summary>Items that work over time: poison and ice on the player's towers, the thunderstorm on the enemy's, and shields.</summary>
public sealed class TimedItemTests
{
    /// <summary>Two frames either side of a moment, so a routine due then is clearly before or after.</summary>
    private const float Near = 2f * BattleRun.Frame;

    [Fact]
    public void PoisonCostsThirtyFortyAndFiftyTwoSecondsApart()
    {
        var run = Arena.WithHealth(1000);
        var tower = (TowerPlayerController)Column.Bottom(run, enemy: false);
        var seen = new List<int>();
        double start = run.Runtime.Time.Time;

        tower.AttackByPoison();
        foreach (float moment in new[] { 2f, 4f, 6f })
        {
            // Reads health just before and just after a dose, so a dose that comes early or late
            // spoils one of the pair: 1000 and 970 around 2 s, 970 and 930 around 4 s, 930 and 880
            // around 6 s.
            AdvanceTo(run, start + moment - Near);
            seen.Add(tower.currentHealth);
            Assert.True(tower.isAttackByPoison);
            AdvanceTo(run, start + moment + Near);
            seen.Add(tower.currentHealth);
        }

        Assert.Equal([1000, 970, 970, 930, 930, 880], seen);
        // The mark was still set just before the third dose and must be gone just after it.
        Assert.False(tower.isAttackByPoison);
    }

    [Fact]
    public void ATowerPoisonedToDeathByTheFirstDoseTakesNoMore()
    {
        var run = Arena.WithHealth(20);
        var tower = (TowerPlayerController)Column.Bottom(run, enemy: false);
        int side = run.Level.currentHealthPlayer;

        tower.AttackByPoison();
        // Runs past 6 s, when the third dose would be due. The first takes 30 from 20, and the
        // health stays at -10 because it is not cut off at zero; the side's total loses the full
        // 30 and nothing for later doses.
        run.Advance(7f);

        Assert.True(tower.isDead);
        Assert.Equal(-10, tower.currentHealth);
        Assert.Equal(side - 30, run.Level.currentHealthPlayer);
    }

    [Fact]
    public void IceHoldsThePlayersGunForSixSeconds()
    {
        var run = Arena.Start();
        var tower = (TowerPlayerController)Column.Bottom(run, enemy: false);
        var hero = run.Level.animPlayerCharacter!;
        var bullets = PoolLists.Bullets(run.Data, tower.gunType);
        var gun = tower.gun!;
        var rest = gun.Rotation;

        tower.AttackByIce();
        // Gives the frozen tower a target and leave to shoot, so that only the ice can be what
        // keeps it from firing.
        tower.currentNumberTarget = 0;
        tower.isCanShoot = true;
        // Puts the hero in a known state: it must still be 0 while the ice holds and 2 once the
        // gun fires again.
        hero.SetInteger(TowerPlayerController.HeroState, 0);
        // Stops a little short of the six seconds and checks after each frame, so a single bullet
        // let through at any point is caught.
        for (int frame = 0; frame < (int)(5.9f / BattleRun.Frame); frame++)
        {
            run.Step();
            Assert.Equal(0, PoolLists.ActiveCount(bullets));
        }

        Assert.Equal(GunStates.Shoot(tower.gunType), tower.animGun!.CurrentState); // the cycle runs, the gun does nothing
        Assert.Equal(0, hero.GetInteger(TowerPlayerController.HeroState));
        Assert.Equal(rest, gun.Rotation);
        Assert.True(tower.isAttackByIce);

        // Carries the battle to about 6.9 s, past the end of the ice with time left for a shot.
        run.Advance(1f);
        Assert.False(tower.isAttackByIce);
        Assert.Equal(2, hero.GetInteger(TowerPlayerController.HeroState));
        Assert.True(PoolLists.ActiveCount(bullets) > 0);
    }

    [Fact]
    public void TheThunderstormStrikesThirtyFiftyAndSeventyAtItsInterval()
    {
        var run = Arena.Start();
        var tower = (TowerEnemyController)Column.Bottom(run, enemy: true);
        var seen = new List<int>();
        double start = run.Runtime.Time.Time;

        // The routine is started directly with a short interval, so the three strikes fall at 0.3,
        // 0.6 and 0.9 s: 150 - 30 = 120, 120 - 50 = 70, 70 - 70 = 0.
        tower.StartRoutine(tower.WaitSecondOutAttackByThunderStorm(0.3f));
        foreach (float moment in new[] { 0.3f, 0.6f, 0.9f })
        {
            AdvanceTo(run, start + moment - Near);
            seen.Add(tower.currentHealth);
            AdvanceTo(run, start + moment + Near);
            seen.Add(tower.currentHealth);
        }

        Assert.Equal([150, 120, 120, 70, 70, 0], seen);
        Assert.False(tower.isDead); // all 150 gone, but not one point more
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShieldLastsSixSeconds(bool enemyTower)
    {
        var run = Arena.Start();
        var tower = Column.Bottom(run, enemyTower);
        double start = run.Runtime.Time.Time;

        if (tower is TowerPlayerController player)
        {
            player.UseShieldPower();
        }
        else
        {
            ((TowerEnemyController)tower).UseShieldPower();
        }

        // The shield must hold two frames before the sixth second and be gone two frames after it,
        // which pins its length from both sides.
        AdvanceTo(run, start + 6f - Near);
        Assert.True(tower.isShield);
        AdvanceTo(run, start + 6f + Near);
        Assert.False(tower.isShield);
    }

    /// <summary>Runs frames until the battle's clock reaches <paramref name="time"/>.</summary>
    private static void AdvanceTo(BattleRun run, double time)
    {
        // Stops on the first frame at or past the time, so it can overshoot by part of a frame;
        // the two-frame margin of Near leaves room for that. A time already reached runs no frame.
        while (run.Runtime.Time.Time < time)
        {
            run.Step();
        }
    }
}
