using System.Numerics;
using Game.Weapons;

namespace Game.Tests.Weapons;

/// <summary>The aiming arithmetic on its own: signed angles from each column's axis, launch velocities and beam stretch.</summary>
public sealed class AimTests
{
    private static readonly Vector3 Gun = new(-8f, -4f, 0f);

    /// <summary>The angle a rise of <paramref name="dy"/> over a run of <paramref name="dx"/> makes with the horizontal.</summary>
    private static float Slope(float dx, float dy) => MathF.Atan2(MathF.Abs(dy), MathF.Abs(dx)) * 180f / MathF.PI;

    [Theory]
    [InlineData(1f, 16f, 0.5f, 1f, -1)] // half a unit above, within the margin: aims down
    [InlineData(1f, 16f, 0.5f, 0f, 1)] // without a margin the same target is above
    [InlineData(1f, 16f, 1f, 1f, 1)] // exactly a margin above is above
    [InlineData(1f, 16f, 2.5f, 1f, 1)]
    [InlineData(1f, 16f, -2f, 1f, -1)]
    [InlineData(1f, 16f, -2f, 0f, -1)]
    [InlineData(-1f, -16f, 0.5f, 1f, -1)] // the enemy measures from -x the same way
    [InlineData(-1f, -16f, 0.5f, 0f, 1)]
    [InlineData(-1f, -16f, 3f, 1f, 1)]
    [InlineData(-1f, -16f, -1.5f, 1f, -1)]
    public void TheAngleIsMeasuredFromTheColumnsAxisAndSignedByTheMargin(float axisX, float dx, float dy, float margin, int sign)
    {
        var target = Gun + new Vector3(dx, dy, 0f);

        float angle = Aim.Signed(target, Gun, Gun.Y, new Vector3(axisX, 0f, 0f), margin);

        Assert.Equal(sign * Slope(dx, dy), angle, 3);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 1f)]
    public void ATargetLevelWithTheGunGivesNoAngle(float axisX, float margin)
    {
        var target = Gun + new Vector3(axisX * 12f, 0f, 0f);

        Assert.Equal(0f, Aim.Signed(target, Gun, Gun.Y, new Vector3(axisX, 0f, 0f), margin), 4);
    }

    [Fact]
    public void AVectorOfNoLengthHasNoAngle()
    {
        Assert.Equal(0f, Aim.Between(Vector3.Zero, Aim.PlayerAxis));
        Assert.Equal(0f, Aim.Signed(Gun, Gun, Gun.Y, Aim.EnemyAxis, 1f));
    }

    [Fact]
    public void BothAxesLieAlongX()
    {
        Assert.Equal(Vector3.UnitX, Aim.PlayerAxis);
        Assert.Equal(-Vector3.UnitX, Aim.EnemyAxis);
        Assert.Equal(180f, Aim.Between(new Vector3(-3f, 0f, 0f), Aim.PlayerAxis), 3); // straight behind a player gun
    }

    [Theory]
    [InlineData(20f, 16f, 0.4f)]
    [InlineData(10f, -16f, -2f)]
    [InlineData(30f, 3f, 4f)]
    public void AStraightShotLeavesAtItsSpeedTowardsTheTarget(float speed, float dx, float dy)
    {
        var velocity = Aim.Launch(Gun + new Vector3(dx, dy, 0f), Gun, speed);

        Assert.Equal(speed, velocity.Length(), 3);
        Assert.Equal(1f, Vector2.Dot(Vector2.Normalize(velocity), Vector2.Normalize(new Vector2(dx, dy))), 4);
    }

    [Fact]
    public void AShotWhoseTargetIsAtTheMuzzleStaysAtRest()
    {
        Assert.Equal(Vector2.Zero, Aim.Launch(Gun, Gun, 20f));
    }

    [Theory]
    [InlineData(9.7f, 0f, 9.7f, 1f)]
    [InlineData(19.4f, 0f, 9.7f, 2f)]
    [InlineData(-5.82f, 7.76f, 9.7f, 1f)] // any direction: only the length counts
    [InlineData(10f, 0f, 10f, 1f)]
    [InlineData(-6f, -8f, 10f, 1f)]
    [InlineData(15f, 0f, 10f, 1.5f)]
    public void ABeamStretchesByItsLengthOverItsUnit(float dx, float dy, float unit, float stretch)
    {
        var scale = Aim.BeamScale(Gun + new Vector3(dx, dy, 0f), Gun, unit);

        Assert.Equal(stretch, scale.X, 4);
        Assert.Equal((1f, 1f), (scale.Y, scale.Z));
    }
}
