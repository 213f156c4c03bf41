using System.Numerics;
using Engine.Scenes;
using Game.Core;

namespace Game.Tests.Weapons;

/// <summary>Where the real guns of both columns turn to, for targets level with them, a little above and well above.</summary>
public sealed class SweepAngleTests
{
    [Theory]
    [InlineData(1, 0f, 1, 0f)]
    [InlineData(2, 0f, 1, 20f)]
    [InlineData(3, 0f, 1, -5f)]
    [InlineData(4, 0f, 1, 0f)]
    [InlineData(5, 0f, 1, 0f)]
    [InlineData(7, 0f, 1, 0f)]
    [InlineData(1, 0.5f, -1, 0f)] // within a unit above still counts as below
    [InlineData(2, 0.5f, 1, 20f)] // the cannon has no such margin
    [InlineData(3, 0.5f, -1, -5f)]
    [InlineData(4, 0.5f, -1, 0f)]
    [InlineData(5, 0.5f, -1, 0f)]
    [InlineData(7, 0.5f, -1, 0f)]
    [InlineData(1, 2f, 1, 0f)]
    [InlineData(2, 2f, 1, 20f)]
    [InlineData(1, -2f, -1, 0f)]
    [InlineData(2, -2f, -1, 20f)]
    public void APlayerGunTurnsFromPlusX(int kind, float rise, int sign, float offset)
    {
        var run = Arena.Start(r => r.Prefs.SetString(PrefKeys.Indexed(PrefKeys.TowerCharacter, 0), TowerSlotCode.Encode(0, kind)), Arena.BaseGunLevels);
        var tower = run.Level.listTowerPlayerControllers[0];
        var gun = Trigger.GunOn(tower.Object, kind);
        var target = run.Data.towerEnemys[0]!;
        tower.currentNumberTarget = 0;
        target.Position = new Vector3(target.Position.X, gun.Position.Y + rise, 0f);

        Trigger.Settle(gun);

        float expected = sign * Slope(target.Position - gun.Position) + offset;
        AssertAngle(expected, Angles.ToEulerZ(gun.Rotation));
    }

    [Theory]
    [InlineData(1, 0f, 1, 0f)]
    [InlineData(2, 0f, 1, 20f)]
    [InlineData(3, 0f, 1, -5f)]
    [InlineData(4, 0f, 1, 0f)]
    [InlineData(5, 0f, 1, 0f)]
    [InlineData(7, 0f, 1, 0f)]
    [InlineData(1, 0.5f, -1, 0f)]
    [InlineData(2, 0.5f, -1, 20f)] // unlike the player's, the enemy's cannon keeps the margin
    [InlineData(3, 0.5f, -1, -5f)]
    [InlineData(5, 0.5f, -1, 0f)]
    [InlineData(2, 2f, 1, 20f)]
    [InlineData(4, 2f, 1, 0f)]
    [InlineData(7, -2f, -1, 0f)]
    public void AnEnemyGunTurnsFromMinusX(int kind, float rise, int sign, float offset)
    {
        var run = Arena.Start(TowerSlotCode.Encode(0, kind));
        var gun = Trigger.GunOn(run, enemyTower: true, kind);
        var enemyGun = gun.GetComponent<Game.Weapons.EnemyGun>()!;
        var target = run.Data.towerPlayers[0]!;
        enemyGun.oldTarget = 0;
        enemyGun.towerController = run.Level.listTowerPlayerControllers[0];
        target.Position = new Vector3(target.Position.X, gun.Position.Y + rise, 0f);

        Trigger.Settle(gun);

        float expected = sign * Slope(target.Position - gun.Position) + offset;
        AssertAngle(expected, enemyGun.angle);
        AssertAngle(expected, Angles.ToEulerZ(gun.LocalRotation)); // turned in its own, mirrored, slot
    }

    /// <summary>The unsigned angle of a direction with the horizontal, in degrees.</summary>
    private static float Slope(Vector3 v) => MathF.Atan2(MathF.Abs(v.Y), MathF.Abs(v.X)) * 180f / MathF.PI;

    private static void AssertAngle(float expected, float actual)
    {
        float off = Angles.Wrap(actual - expected);
        Assert.True(MathF.Min(off, 360f - off) < 0.01f, $"expected {expected} degrees, the gun is at {actual}");
    }
}
