
/*
 * Starts the tornado routines of both sides and reads the struck column before and after each of
 * the three strikes. The player's tornado takes 10 a strike and the enemy's 15, from each tower
 * standing. Further tests cover a hero on a tall column, towers that fall early, and the way from
 * the tray.
 */
namespace Game.Tests.Items;

/// <summary>Either side's tornado: three strikes on every standing tower of the other column, 1/3 s, 1 s and 2 s after it starts.</summary>
public sealed class TornadoTests
{
    /// <summary>
    /// Seconds from the routine's start, in rising order, because Moments.Around can only step
    /// forward.
    /// </summary>
    private static readonly float[] Strikes = [1f / 3f, 1f, 2f];

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 15)]
    public void ThreeStrikesFallOnEveryStandingTower(bool onEnemy, int strike)
    {
        var run = Arena.WithHealth(1000, Arena.Unarmed, Arena.Unarmed);
        var towers = Column.Towers(run, onEnemy);
        double start = run.Runtime.Time.Time;

        run.Level.StartRoutine(onEnemy ? run.Level.TornadoAttackAllEnemy() : run.Level.TornadoAttackAllPlayer());
        // Single throws if the towers' health differs, so each reading also proves that the whole
        // column was struck alike.
        var seen = Moments.Around(run, start, Strikes, () => towers.Select(t => t.currentHealth).Distinct().Single());

        int h = 1000;
        // Two readings per strike: for 10 a strike they are 1000, 990, 990, 980, 980, 970.
        Assert.Equal([h, h - strike, h - strike, h - 2 * strike, h - 2 * strike, h - 3 * strike], seen);
        Assert.NotNull(run.Runtime.World.Find("Tornaldo"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeroRidesOutTornadoesOnTopOfAFullColumn(bool onEnemy)
    {
        string[] six = ["0/1", "0/2", "0/3", "0/4", "0/5", "0/6"];
        // With 100,000 health no tower can fall to the strikes, so the hero could be lost only by
        // being thrown off.
        var run = Arena.Start(r => { Arena.SetTowerHealth(r, 100_000); Arena.SetPlayerColumn(r, six); }, Arena.BaseGunLevels, six);
        run.Advance(2.5f);
        var hero = Column.Hero(run, onEnemy);
        var top = Column.Towers(run, onEnemy)[^1];

        for (int i = 0; i < 4; i++)
        {
            run.Level.StartRoutine(onEnemy ? run.Level.TornadoAttackAllEnemy() : run.Level.TornadoAttackAllPlayer());
            // Each tornado gets past its last strike at 2 s before the next begins.
            run.Advance(2.5f);
        }

        run.Advance(2f);
        Assert.Equal(Game.Core.GameState.PLAY, run.Level.gameState);
        Assert.False(hero.isDead);
        Assert.True(hero.Object.Position.Y > top.Object.Position.Y, "the hero was thrown off its column");
    }

    [Fact]
    public void ATowerThatFallsToTheFirstStrikeIsPassedOver()
    {
        var run = Arena.WithHealth(12);
        var towers = Column.Towers(run, enemy: false);
        int total = run.Level.currentHealthPlayer;

        run.Level.StartRoutine(run.Level.TornadoAttackAllPlayer());
        run.Advance(2.5f);

        Assert.All(towers, t => Assert.True(t.isDead));
        // Each tower has 12 health and falls to the first 15. The total drops by that full 15 once
        // per tower, so the second and third strikes add nothing.
        Assert.Equal(total - 15 * towers.Count, run.Level.currentHealthPlayer);
    }

    [Fact]
    public void ThePlayersTornadoComesFromTheTrayAndClosesIt()
    {
        // Hero 3 puts the tornado on the middle button; its three strikes of 10 leave 970.
        var run = Arena.Start(r => { r.Prefs.SetInt(Game.Core.PrefKeys.Hero, 3); Arena.SetTowerHealth(r, 1000); }, Arena.BaseGunLevels, Arena.Unarmed);
        var tower = Column.Towers(run, enemy: true)[0];
        Tray.SilenceEnemyItems(run);

        Tray.Use(run, 1, tower.Object);
        run.Advance(2.5f);

        Assert.Equal(970, tower.currentHealth);
        Assert.Equal(Game.Core.TypeItem.NONE, run.Level.itemUsing);
        Assert.False(Tray.Shown(run));
    }
}
