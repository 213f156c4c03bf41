/*
 * Runs simulated battles frame by frame to pin down how the enemy uses items. The thunderstorm
 * tests start the level's routine by hand and read tower health around each strike, and the next
 * two call the search for a tower to help directly. The rest start through AgainstThunderstorm and
 * let the battle's own rule fire, so their waits must outlast its 19-second upper limit.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Items;

/// <summary>The enemy's items: its thunderstorm, whom it helps, and its rule every 16 to 19 seconds.</summary>
public sealed class EnemyItemTests
{
    private const int Thunderstorm = 5;

    /// <summary>
    /// The first strike of 30 lands inside StartRoutine, before a frame is stepped, so 970 is read
    /// at once. The second argument is the gap between strikes: 50 falls at 0.3 s and 70 at 0.6 s,
    /// leaving 920 and then 850.
    /// </summary>
    [Fact]
    public void TheEnemysThunderstormStrikesThirtyThenFiftyThenSeventy()
    {
        var run = Arena.WithHealth(1000);
        var tower = Column.Towers(run, enemy: false)[0];
        double start = run.Runtime.Time.Time;

        run.Level.StartRoutine(run.Level.AttackPlayerTowerByThunderStorm(0, 0.3f));
        Assert.Equal(970, tower.currentHealth);
        Assert.NotNull(run.Runtime.World.Find(Game.Battle.LevelManager.ThunderStormFlash));
        var seen = Moments.Around(run, start, [0.3f, 0.6f], () => tower.currentHealth);

        Assert.Equal([970, 920, 920, 850], seen);
    }

    /// <summary>
    /// With 60 health the tower survives the first 30 and falls to the 50. The column's total loses
    /// the full 80, more than the tower had, while the third strike of 70 is not counted.
    /// </summary>
    [Fact]
    public void TheEnemysThunderstormStopsOnceItsTowerHasFallen()
    {
        var run = Arena.WithHealth(60);
        var tower = Column.Towers(run, enemy: false)[0];
        int total = run.Level.currentHealthPlayer;

        run.Level.StartRoutine(run.Level.AttackPlayerTowerByThunderStorm(0, 0.3f));
        run.Advance(1f);

        Assert.True(tower.isDead);
        Assert.Equal(total - 30 - 50, run.Level.currentHealthPlayer);
    }

    /// <summary>
    /// The limit is strict: 70 gives -1, meaning no tower, and 71 gives the tower's index.
    /// </summary>
    [Theory]
    [InlineData(70, -1)]
    [InlineData(71, 0)]
    public void OnlyATowerWithMoreThanSeventyUnhealedIsHelped(int unhealed, int expected)
    {
        var run = Arena.Start(Arena.Unarmed, Arena.Unarmed);
        run.Level.listTowerEnemyControllers[0].subHealth = unhealed;

        Assert.Equal(expected, run.Level.GetTowerNeedShieldOrHealth());
    }

    [Fact]
    public void AFallenTowerIsNeverTheOneHelped()
    {
        var run = Arena.Start(Arena.Unarmed, Arena.Unarmed);
        var towers = run.Level.listTowerEnemyControllers;
        towers[0].TakeDame(100_000);
        towers[1].subHealth = 71;

        // Index 1 shows that the search moves past the fallen tower in slot 0.
        Assert.Equal(1, run.Level.GetTowerNeedShieldOrHealth());
    }

    [Fact]
    public void TheEnemyFirstUsesItsItemSixteenToNineteenSecondsIn()
    {
        var run = AgainstThunderstorm(r => Arena.SetTowerHealth(r, 1000));
        var towers = Column.Towers(run, enemy: false);
        // Arena.Start has already let Settle seconds pass, so they are taken off to count from the
        // battle's beginning.
        double start = run.Runtime.Time.Time - Arena.Settle;

        Assert.True(Column.StepUntil(run, () => towers.Any(t => t.currentHealth < 1000), 20f), "the enemy never used its item");

        // The extra 0.05 s allows for the frames between the rule falling due and the damage being
        // seen.
        Assert.InRange(run.Runtime.Time.Time - start, 16.0, 19.05);
        Assert.Contains(970, towers.Select(t => t.currentHealth));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterTheBattleIsDecidedTheEnemyUsesNoMoreItems(bool won)
    {
        var run = AgainstThunderstorm(r => Arena.SetTowerHealth(r, 1000));
        var enemy = Column.Towers(run, enemy: true)[0];
        enemy.TakeDame(100); // it would want healing
        Column.Destroy(run, enemy: won);
        Assert.True(Column.StepUntil(run, () => run.Level.gameState != GameState.PLAY));
        // The column watched is the one left standing: the player's after a win, where a strike
        // would show, and the enemy's after a loss, where healing would show.
        var health = Column.Towers(run, enemy: !won).Select(t => t.currentHealth).ToList();

        // Longer than the longest wait of 19 s, so a rule still running would have acted.
        run.Advance(25f);

        Assert.Equal(health, Column.Towers(run, enemy: !won).Select(t => t.currentHealth));
        Assert.True(run.Level.isEnemyUseItemPower);
    }

    [Fact]
    public async Task WithNoPlayerTowerStandingTheEnemySkipsItsAttackAndGoesOnWaiting()
    {
        var run = AgainstThunderstorm();
        Column.Hold(Column.Hero(run, enemy: false)); // the battle stays on with the column gone
        Column.Destroy(run, enemy: false);
        var hero = run.Level.animEnemyCharacter!;
        run.Advance(5f); // past the hero's entrance, which casts too
        int uses = 0;
        bool casting = false;

        // Drawing a slot until a standing tower turns up would never end; the run must come back.
        var battle = Task.Run(() =>
        {
            // Two waits of at most 19 s fit into 38 s, hence the two turns expected below.
            for (int i = 0; i < 38f / BattleRun.Frame; i++)
            {
                run.Step();
                bool now = hero.GetInteger("State") == 1;
                // Counts the frame on which State turns to 1, so a cast lasting many frames is one
                // use.
                uses += now && !casting ? 1 : 0;
                casting = now;
            }
        });

        await battle.WaitAsync(TimeSpan.FromMinutes(2)); // throws if the enemy's item rule never came back
        Assert.Equal(GameState.PLAY, run.Level.gameState);
        Assert.True(uses >= 2, $"the enemy took {uses} item turns in 38 s");
    }

    /// <summary>
    /// prepare runs after SetEnemy in the same setup step, so it can add to or override the enemy's
    /// settings before the battle starts.
    /// </summary>
    private static BattleRun AgainstThunderstorm(Action<Runtime>? prepare = null) =>
        Arena.Start(r => { Arena.SetEnemy(r, Thunderstorm, Arena.BaseGunLevels, Arena.Unarmed); prepare?.Invoke(r); }, Arena.BaseGunLevels);
}
