/*
 * Ends battles by destroying the towers under a hero and stepping the arena until the hero comes
 * down. Column supplies the hero, the destruction and StepUntil, whose result tells whether the
 * awaited condition came true. A landing counts only while the state is PLAY: the first one sets
 * WIN or LOSE, and later ones change nothing. A win saves the raised level at once, while the end
 * screen follows after the ending's waits.
 */
using Engine.Prefs;
using Game.Core;

namespace Game.Tests.Heroes;

/// <summary>A hero coming down on the ground ends the battle: the enemy's wins, the player's loses.</summary>
public sealed class HeroLandingTests
{
    /// <summary>The two waits of the ending, 0.3 s and 0.5 s, with two frames' slack.</summary>
    private const float EndingWaits = 0.8f;

    [Fact]
    public void TheEnemyHeroLandingWinsAndSavesTheNextLevelBeforeTheEndScreenOpens()
    {
        var run = Arena.Start();
        var prefs = (MemoryPreferences)run.Runtime.Prefs;
        var hero = Column.Hero(run, enemy: true);
        // Taken before the fall, so that a later rise proves a save and not just a changed value
        // in memory.
        int saves = prefs.SaveCount;

        Column.Destroy(run, enemy: true);
        Assert.True(Column.StepUntil(run, () => run.Level.gameState != GameState.PLAY), "the enemy hero never landed");

        Assert.Equal(GameState.WIN, run.Level.gameState);
        Assert.True(hero.isDead);
        Assert.Equal(2, prefs.GetInt(PrefKeys.CurrentLevel));
        Assert.True(prefs.SaveCount > saves, "the level was raised but not saved");
        // Still closed at this point, which shows that the level was saved before the end screen
        // opened.
        Assert.False(Column.Shown(run.Level.canvasEndGame));

        double won = run.Runtime.Time.Time;
        Assert.True(Column.StepUntil(run, () => Column.Shown(run.Level.canvasEndGame)));
        // Measured in game time from the landing, giving a window of 0.78 to 0.84 s. Dropping
        // either wait would end well below it.
        Assert.InRange(run.Runtime.Time.Time - won, EndingWaits - 0.02, EndingWaits + 0.04);
        Assert.False(hero.Object.ActiveSelf);
        // Checked again because opening the end screen must not raise the level a second time.
        Assert.Equal(2, prefs.GetInt(PrefKeys.CurrentLevel));
    }

    [Fact]
    public void ThePlayerHeroLandingLosesAndKeepsTheLevel()
    {
        var run = Arena.Start();
        var hero = Column.Hero(run, enemy: false);

        Column.Destroy(run, enemy: false);
        Assert.True(Column.StepUntil(run, () => run.Level.gameState != GameState.PLAY), "the player's hero never landed");

        Assert.Equal(GameState.LOSE, run.Level.gameState);
        Assert.True(hero.isDead);
        Assert.True(Column.StepUntil(run, () => Column.Shown(run.Level.canvasEndGame)));
        Assert.Equal(1, run.Runtime.Prefs.GetInt(PrefKeys.CurrentLevel));
        Assert.False(hero.Object.ActiveSelf);
    }

    [Fact]
    public void AHeroThatComesDownWhileTheBattleIsPausedEndsNothing()
    {
        var run = Arena.Start();
        var hero = Column.Hero(run, enemy: true);
        run.Level.gameState = GameState.PAUSE; // paused, but with time still running, so the hero does fall

        Column.Destroy(run, enemy: true);
        // Runs for a fixed time because there is no event to wait for: the test shows that nothing
        // happens.
        run.Advance(3f);

        Assert.Equal(GameState.PAUSE, run.Level.gameState);
        Assert.False(hero.isDead);
        Assert.True(hero.Object.ActiveSelf);
        Assert.Equal(1, run.Runtime.Prefs.GetInt(PrefKeys.CurrentLevel));
        Assert.False(Column.Shown(run.Level.canvasEndGame));
    }

    [Fact]
    public void WhenBothColumnsFallOnlyTheFirstLandingCounts()
    {
        // The enemy hero stands on one tower, the player's on two: the enemy's is down first.
        var run = Arena.Start();
        var player = Column.Hero(run, enemy: false);
        var enemy = Column.Hero(run, enemy: true);

        Column.Destroy(run, enemy: true);
        // No step is run between the two calls, so both heroes start falling together and only the
        // height decides who lands first.
        Column.Destroy(run, enemy: false);
        run.Advance(3f);

        Assert.Equal(GameState.WIN, run.Level.gameState);
        Assert.True(enemy.isDead);
        // Three seconds leave the player's hero time to land as well, yet it is not marked dead,
        // since the battle was already won.
        Assert.False(player.isDead);
        Assert.Equal(2, run.Runtime.Prefs.GetInt(PrefKeys.CurrentLevel));
    }

    [Fact]
    public void ABattleStartedAgainGivesTheHeroesTheirLandingBack()
    {
        var run = Arena.Start();
        var hero = Column.Hero(run, enemy: true);
        Column.Destroy(run, enemy: true);
        // Waits for the end screen, by which time the hero has been switched off; the new battle
        // must bring it back from that state.
        Assert.True(Column.StepUntil(run, () => Column.Shown(run.Level.canvasEndGame)));

        run.Runtime.Prefs.SetInt(PrefKeys.CurrentLevel, 1); // the same level again, so the same enemy hero
        run.Level.TrainsitionScene(true);
        // The property pattern fails on a null level, so the wait holds through the change of
        // scene. It also asks for an enemy tower, because PLAY alone does not show that the column
        // is there.
        Assert.True(Column.StepUntil(run, () => run.Level is { gameState: GameState.PLAY } level && level.listTowerEnemyControllers.Count > 0));

        // The hero is the same object as before, so its dead mark must be cleared by the restart
        // and cannot just vanish with a new instance.
        Assert.Same(hero, Column.Hero(run, enemy: true));
        Assert.False(hero.isDead);
        Column.Destroy(run, enemy: true);
        Assert.True(Column.StepUntil(run, () => run.Level.gameState == GameState.WIN), "the second battle could not be won");
    }
}
