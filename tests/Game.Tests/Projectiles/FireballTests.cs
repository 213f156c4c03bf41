/*
 * Drives one pooled RainOfFirerBulletController against the first player tower and checks its
 * lean, its damage, and what happens when the tower has fallen or the game is paused. Each test
 * starts a run with 1000 health, has Send aim and activate the ball 6 units above the tower, then
 * advances the run and reads ball and tower.
 */
using System.Numerics;
using Game.Projectiles;

namespace Game.Tests.Projectiles;

/// <summary>A falling fireball of the rain of fire, sent by hand at a player tower.</summary>
public sealed class FireballTests
{
    [Theory]
    [InlineData(-3f)]
    [InlineData(3f)]
    public void AFireballLeansAlongItsPathAndBurstsOnItsTower(float offset)
    {
        var run = Arena.WithHealth(1000);
        var tower = Column.Towers(run, enemy: false)[0];
        var ball = Send(run, tower.Object.Position + new Vector3(offset, 6f, 0f));

        run.Step();
        // Unrotated, the ball points straight down, so its rotation applied to -Y gives the way it
        // leans. A dot product above 0.99 allows about 8 degrees of error.
        var heading = Vector3.Transform(-Vector3.UnitY, ball.Object.Rotation);
        var towards = Vector3.Normalize(tower.Object.Position - ball.Object.Position);
        Assert.True(Vector3.Dot(heading, towards) > 0.99f, $"heading {heading}, the tower lies towards {towards}");
        // Sent from the left (offset -3) the ball travels right, direction 1; sent from the right,
        // -1.
        Assert.Equal(offset < 0f ? 1f : -1f, ball.direction);

        run.Advance(1f);
        Assert.False(ball.Object.ActiveSelf);
        Assert.Equal(940, tower.currentHealth);
        Assert.Contains(run.Data.effectRainOfFires, impact => impact.ActiveSelf);
    }

    [Fact]
    public void AFireballWhoseTowerHasFallenStillLandsAndDealsNothing()
    {
        var run = Arena.WithHealth(1000);
        var tower = Column.Towers(run, enemy: false)[0];
        var ball = Send(run, tower.Object.Position + new Vector3(2f, 6f, 0f));
        tower.TakeDame(100_000);
        // Read after the tower has fallen, so the loss from TakeDame is already in the total and
        // is not blamed on the fireball.
        int total = run.Level.currentHealthPlayer;

        run.Advance(1f);

        Assert.False(ball.Object.ActiveSelf);
        Assert.Equal(total, run.Level.currentHealthPlayer);
        Assert.Contains(run.Data.effectRainOfFires, impact => impact.ActiveSelf);
    }

    [Fact]
    public void APausedFireballHangsWhereItIs()
    {
        var run = Arena.WithHealth(1000);
        var tower = Column.Towers(run, enemy: false)[0];
        var ball = Send(run, tower.Object.Position + new Vector3(2f, 6f, 0f));
        run.Step();
        var at = ball.Object.Position;

        run.Level.PauseGame();
        // Two paused seconds outlast the one second within which an unpaused ball lands.
        run.Advance(2f);

        Assert.Equal(at, ball.Object.Position);
        Assert.Equal(1000, tower.currentHealth);
    }

    private static RainOfFirerBulletController Send(BattleRun run, Vector3 from)
    {
        var ball = run.Data.GetObjectPollingRainOfFire(0)!;
        ball.Position = from;
        var fire = ball.GetComponent<RainOfFirerBulletController>()!;
        // The target object and the index numberTargetAttack must name the same tower, here number
        // 0, and both are set before the ball is activated.
        fire.target = run.Data.towerPlayers[0];
        fire.isAttackEnemy = false;
        fire.numberTargetAttack = 0;
        ball.SetActive(true);
        return fire;
    }
}
