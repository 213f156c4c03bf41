/*
 * Follows pooled rockets through a pause, the end of the battle and a hit on a tower. Launch sends
 * a rocket on a long open flight for the first two situations, while the tower test places one
 * directly on its target. That last test also follows the smoke trail, a child of the rocket that
 * moves to the tower on impact and must return before the rocket is reused.
 */
using System.Numerics;
using Game.Core;
using Game.Projectiles;
using Game.Towers;

namespace Game.Tests.Projectiles;

/// <summary>A rocket in the air while the battle pauses or ends, and its smoke trail when it strikes a tower.</summary>
public sealed class RocketTests
{
    [Fact]
    public void ARocketHangsWhereItIsWhileTheBattleIsPaused()
    {
        var run = Arena.Start();
        var rocket = Launch(run);
        run.Advance(0.3f);
        var at = rocket.Position;
        Assert.True(rocket.ActiveSelf);
        // Proves that the rocket had left its start, so that standing still during the pause means
        // something.
        Assert.NotEqual(new Vector3(-5f, 0f, 0f), at);

        run.Level.PauseGame();
        run.Advance(1f);
        Assert.Equal(at, rocket.Position);
        Assert.True(rocket.ActiveSelf);

        run.Level.ResumeClicked();
        run.Step();
        Assert.True(rocket.Position.X > at.X);
    }

    [Theory]
    [InlineData(GameState.WIN)]
    [InlineData(GameState.LOSE)]
    public void EveryRocketInTheAirExplodesOnceTheBattleIsDecided(GameState end)
    {
        var run = Arena.Start();
        var rocket = Launch(run);
        run.Advance(0.3f);
        Assert.True(rocket.ActiveSelf);
        // Emptied so that Assert.Single finds just the blast caused by the decided battle.
        PoolLists.Clear(run.Data.rocketEffects);
        var at = rocket.Position;

        // Setting the state directly leaves one step for the rocket to notice it. The blast is
        // compared with the position before that step, hence the tolerance.
        run.Level.gameState = end;
        run.Step();

        Assert.False(rocket.ActiveSelf);
        var blast = Assert.Single(run.Data.rocketEffects, e => e.ActiveSelf);
        Assert.InRange(blast.Position.X - at.X, -1.2f, 0.2f);
        Assert.InRange(blast.Position.Y - at.Y, -0.6f, 0.6f);
    }

    [Fact]
    public void ARocketThatStrikesATowerHandsItsSmokeOverAndGetsItBack()
    {
        var run = Arena.Start();
        var tower = Column.Bottom(run, enemy: true);
        var rocket = Shots.Place(run, 4, "PlayerBulletRocket", tower.Object.Position);
        // The smoke and its local position are read before the first step, because the impact
        // takes it off the rocket and GetChild(1) would no longer find it.
        var smoke = rocket.GetChild(1);
        var home = smoke.LocalPosition;

        for (int i = 0; i < Shots.Frames; i++)
        {
            run.Step();
        }

        Assert.False(rocket.ActiveSelf);
        Assert.Same(smoke, tower.smokeEffectObj); // the tower lifted it off
        run.Advance(0.6f);
        Assert.Equal(2, rocket.ChildCount);
        Assert.Same(rocket, smoke.Parent);
        Assert.Equal(home, smoke.LocalPosition);
        // The pool gives out the same rocket again, which shows that it counts as free once its
        // smoke is back.
        Assert.Same(rocket, run.Data.GetObjectPoolingBullet(4)); // whole again, so it can fly again
    }

    /// <summary>A pooled rocket sent from the left towards a point well to its right.</summary>
    private static Engine.Scenes.SceneObject Launch(BattleRun run)
    {
        var start = new Vector3(-5f, 0f, 0f);
        var shot = run.Data.GetObjectPoolingBullet(4)!;
        var rocket = shot.GetComponent<RocketBulletController>()!;
        // The target lies 15 units away at (10, 1), far enough for the rocket to be still in the
        // air after the 0.3 s the tests let it fly.
        rocket.target = Shots.Point(run, start + new Vector3(15f, 1f, 0f));
        rocket.quaternion = Quaternion.Identity;
        rocket.normal = Quaternion.Identity;
        shot.Position = start;
        shot.SetActive(true);
        return shot;
    }
}
