/*
 * Checks the flight of a BulletCanonController taken from the bullet pool: its arc, its flight
 * time and its landing burst. The tests place a target relative to From and pass it to Fire, which
 * activates the ball and steps the battle until it lands. Fire returns the ball with its recorded
 * positions, one entry per frame, so the list gives the path, the landing point and the duration.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Projectiles;

namespace Game.Tests.Projectiles;

/// <summary>The cannonball's arc over the line to its target, and where and when it lands.</summary>
public sealed class CannonballTests
{
    /// <summary>In open air between the columns, clear of towers and the edges.</summary>
    private static readonly Vector3 From = new(-5f, 0f, 0f);

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(-1.5f)]
    public void ABallFiredAtAStillTargetArcsOneUnitOverTheLineAndLandsHalfAUnitShort(float rise)
    {
        var run = Arena.Start();
        var target = Shots.Point(run, From + new Vector3(10f, rise, 0f));
        var (ball, flight) = Fire(run, target);
        Assert.Equal((10f, 1f), (ball.speed, ball.arcHeight));

        // Positions are known only at whole frames, so this takes the sample nearest the halfway
        // X. With rise 2 its height must be 0 + 1 + 1 = 2.
        var middle = flight.MinBy(p => MathF.Abs(p.X - (From.X + 5f)));
        Assert.Equal(From.X + 5f, middle.X, 3);
        Assert.Equal(From.Y + rise / 2f + 1f, middle.Y, 3);
        Assert.InRange(flight.Count, 56, 58); // 9.5 units at 10 a second: 0.95 s
        Assert.False(ball.Object.ActiveSelf);
        Assert.True(flight[^1].X >= target.Position.X - 0.5f - 0.01f);
        var burst = Assert.Single(run.Data.effectGuns, e => e.ActiveSelf);
        Assert.InRange(Vector3.Distance(burst.Position, flight[^1]), 0f, 1.2f);
    }

    [Fact]
    public void ATargetComingTowardsTheBallIsReachedSooner()
    {
        var run = Arena.Start();
        var target = Shots.Point(run, From + new Vector3(10f, 0f, 0f));

        // The target closes 3 units a second on a ball doing 10, so 9.5 units shrink at 13 a
        // second: about 0.73 s or 44 frames, fewer than the 56 or more of a still target.
        var (_, flight) = Fire(run, target, () => target.Position -= new Vector3(3f * BattleRun.Frame, 0f, 0f));

        Assert.InRange(flight.Count, 40, 53);
        Assert.True(flight[^1].X >= target.Position.X - 0.5f - 0.01f);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void ATargetStraightAboveOrBelowIsReachedAtOnce(float rise)
    {
        var run = Arena.Start();
        var target = Shots.Point(run, From + new Vector3(0f, rise, 0f));

        var (ball, flight) = Fire(run, target);

        Assert.Single(flight);
        Assert.False(ball.Object.ActiveSelf);
        // With no horizontal distance to cover, a division by it would give NaN or infinity, which
        // these checks would catch.
        Assert.True(float.IsFinite(ball.Object.Position.X) && float.IsFinite(ball.Object.Position.Y));
        var burst = Assert.Single(run.Data.effectGuns, e => e.ActiveSelf);
        Assert.True(float.IsFinite(burst.Position.X) && float.IsFinite(burst.Position.Y));
    }

    /// <summary>Sends a pooled ball from <see cref="From"/> at the target and records where it is after each frame until it lands.</summary>
    private static (BulletCanonController Ball, List<Vector3> Flight) Fire(BattleRun run, SceneObject target, Action? eachFrame = null)
    {
        // Old effects are cleared so that Assert.Single in the callers meets just the burst of
        // this shot.
        PoolLists.Clear(run.Data.effectGuns);
        var shot = run.Data.GetObjectPoolingBullet(2)!;
        var ball = shot.GetComponent<BulletCanonController>()!;
        ball.target = target;
        shot.Position = From;
        shot.SetActive(true);
        var flight = new List<Vector3>();
        // The cap of 300 frames, 5 s at 60 Hz, ends the loop for a ball that never lands, and the
        // callers' checks then fail.
        while (shot.ActiveSelf && flight.Count < 300)
        {
            eachFrame?.Invoke();
            run.Step();
            flight.Add(shot.Position);
        }

        return (ball, flight);
    }
}
