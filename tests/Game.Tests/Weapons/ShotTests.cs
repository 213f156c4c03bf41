/*
 * Fires one shot from a real gun of either column and checks the projectile as it leaves, or the
 * pose of the side's hero. Armed builds the battle and fixes the gun's target to the other side's
 * bottom tower, the same one TargetOf returns. Fire then aims, pulls the trigger and finds the new
 * projectile in the kind's pool. A target must be moved before Fire, since the shot is set up when
 * it goes out.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Game.Core;
using Game.Towers;
using Game.Weapons;

namespace Game.Tests.Weapons;

/// <summary>A real gun's shot as it leaves: the straight kinds' speeds, the beams' stretch and the hero's pose.</summary>
public sealed class ShotTests
{
    [Theory]
    [InlineData(false, 1, 1, 20f)]
    [InlineData(false, 1, 5, 20f)]
    [InlineData(false, 3, 1, 10f)]
    [InlineData(false, 3, 5, 10f)]
    [InlineData(false, 7, 1, 30f)]
    [InlineData(false, 7, 5, 30f)]
    [InlineData(true, 1, 1, 20f)]
    [InlineData(true, 1, 5, 20f)]
    [InlineData(true, 3, 5, 10f)]
    [InlineData(true, 7, 1, 30f)]
    [InlineData(true, 7, 5, 30f)]
    public void AStraightShotFliesAtItsKindsSpeedWhateverTheGunsLevel(bool enemyGun, int kind, int gunLevel, float speed)
    {
        var run = Armed(enemyGun, kind, gunLevel);
        var gun = Trigger.GunOn(run, enemyGun, kind);
        var target = TargetOf(run, enemyGun);

        var shot = Fire(run, gun, kind);

        var velocity = shot.GetComponent<Rigidbody2D>()!.Velocity;
        var way = target.Position - gun.GetChild(0).Position;
        Assert.Equal(speed, velocity.Length(), 3);
        // The dot product of two unit vectors is 1 only when they point the same way, so a shot
        // with the right speed but the wrong direction fails here.
        Assert.Equal(1f, Vector2.Dot(Vector2.Normalize(velocity), Vector2.Normalize(new Vector2(way.X, way.Y))), 4);
    }

    [Theory]
    [InlineData(false, 5, 9.7f)]
    [InlineData(false, 6, 9.7f)]
    [InlineData(true, 5, 10f)]
    [InlineData(true, 6, 10f)]
    public void ABeamReachesFromTheMuzzleToTheTarget(bool enemyGun, int kind, float unit)
    {
        var run = Armed(enemyGun, kind, 1);
        var gun = Trigger.GunOn(run, enemyGun, kind);
        var target = TargetOf(run, enemyGun);
        target.Position += new Vector3(0f, 3f, 0f); // a slanting beam: its length, not its run, sets the stretch

        var beam = Fire(run, gun, kind);

        float length = Vector3.Distance(target.Position, gun.GetChild(0).Position);
        // With a run of 16 and a rise of 3 the length is about 16.28, which over a unit of 10
        // gives a stretch of 1.628; the run alone would give 1.6.
        Assert.Equal(length / unit, beam.LocalScale.X, 4);
        Assert.Equal((1f, 1f), (beam.LocalScale.Y, beam.LocalScale.Z));
    }

    [Theory]
    [MemberData(nameof(Sides.EveryGunOnBothSides), MemberType = typeof(Sides))]
    public void EveryShotButTheEnemyCannonsPutsItsHeroInTheShootingPose(bool enemyGun, int kind)
    {
        var run = Armed(enemyGun, kind, 1);
        var gun = Trigger.GunOn(run, enemyGun, kind);
        var hero = (enemyGun ? run.Level.animEnemyCharacter : run.Level.animPlayerCharacter)!;
        // Starts from 0, so that a 2 found afterwards was set by the shot.
        hero.SetInteger(TowerPlayerController.HeroState, 0);

        Fire(run, gun, kind);

        Assert.Equal(enemyGun && kind == (int)GunType.CANON ? 0 : 2, hero.GetInteger(TowerPlayerController.HeroState));
    }

    /// <summary>A battle with a gun of the kind on the bottom tower of the side, aimed at the other side's bottom tower.</summary>
    private static BattleRun Armed(bool enemyGun, int kind, int gunLevel)
    {
        string code = TowerSlotCode.Encode(0, kind);
        if (enemyGun)
        {
            var run = Arena.WithGunLevels(Arena.GunLevelsWith(kind, gunLevel), code);
            var gun = Trigger.GunOn(run, enemyTower: true, kind).GetComponent<EnemyGun>()!;
            // The enemy may choose either player tower, so both the number and the controller are
            // set to the bottom one; otherwise the expected direction and length could belong to
            // the wrong tower.
            gun.oldTarget = 0;
            gun.towerController = run.Level.listTowerPlayerControllers[0];
            return run;
        }

        var battle = Arena.Start(r =>
        {
            r.Prefs.SetString(PrefKeys.Indexed(PrefKeys.TowerCharacter, 0), code);
            // Gun levels are stored from index 0, so kind 7 is found under 6.
            r.Prefs.SetInt(PrefKeys.Indexed(PrefKeys.GunLevel, kind - 1), gunLevel);
        }, Arena.BaseGunLevels);
        battle.Level.listTowerPlayerControllers[0].currentNumberTarget = 0;
        return battle;
    }

    private static SceneObject TargetOf(BattleRun run, bool enemyGun) => (enemyGun ? run.Data.towerPlayers[0] : run.Data.towerEnemys[0])!;

    /// <summary>Aims (for a gun that sweeps), fires, and gives the projectile that went out.</summary>
    private static SceneObject Fire(BattleRun run, SceneObject gun, int kind)
    {
        // Tesla is fired without the aiming step.
        if (kind != (int)GunType.TESLA)
        {
            Trigger.Aim(gun);
        }

        var pool = PoolLists.Bullets(run.Data, kind);
        // Remembers what was already on before the trigger is pulled; only a projectile missing
        // from this set counts as new, and there must be exactly one.
        var busy = pool.Where(o => o.ActiveSelf).ToHashSet();
        Trigger.Pull(gun);
        return Assert.Single(pool, o => o.ActiveSelf && !busy.Contains(o));
    }
}
