using Game.Core;
using Game.Projectiles;
using Game.Towers;

namespace Game.Tests.Weapons;

/// <summary>Beams fired for minutes by real guns at a tower that stands where it is: not one of them may be lost.</summary>
public sealed class BeamFireTests
{
    /// <summary>Long enough for a tower and a pooled beam to fall asleep side by side many times over.</summary>
    private const float Span = 125f;

    [Theory]
    [InlineData(false, 5)]
    [InlineData(false, 6)]
    [InlineData(true, 5)]
    [InlineData(true, 6)]
    public void EveryBeamThatReachesAStandingTowerStrikesIt(bool enemyGun, int kind)
    {
        var firing = Firing.Start(enemyGun, kind);
        var launches = Launches.Watch(firing.Run, kind);
        var targets = firing.Targets;
        int before = BeamCount(targets, kind);

        firing.OpenFire();
        firing.Run.Advance(Span);
        firing.Hold();
        firing.Run.Advance(1f); // the last beams die away

        string tag = enemyGun ? ProjectileTags.Enemy((GunType)kind) : ProjectileTags.Player((GunType)kind);
        var shots = launches.Tagged(tag);
        Assert.InRange(shots.Count, (int)(Span / firing.Cycle) - 2, (int)(Span / firing.Cycle) + 1);
        Assert.All(shots, shot => Assert.True(shot.Over, $"{shot} never ended"));
        var lost = shots.Where(shot => shot.Strikes != 1).ToList();
        Assert.True(lost.Count == 0, $"{lost.Count} of {shots.Count} beams did not strike once: {string.Join(", ", lost)}");
        Assert.Equal(shots.Count, BeamCount(targets, kind) - before);
        Assert.All(targets, target => Assert.False(target.isDead));
    }

    private static int BeamCount(IEnumerable<TowerController> towers, int kind) =>
        towers.Sum(tower => kind == (int)GunType.LASER ? tower.numberLaserBulletShoot : tower.numberTeslaBulletShoot);
}
