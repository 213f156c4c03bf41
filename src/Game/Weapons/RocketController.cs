/*
 * Gives each rocket its target, the rotation it already has and a half-turn normal as the base gun
 * prepares the shot; the sweep and the firing are inherited.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Core;
using Game.Projectiles;

namespace Game.Weapons;

/// <summary>The enemy's rocket launcher: its rockets turn to fly leftwards as they home.</summary>
public sealed class RocketController : SweepingEnemyGun
{
    private static readonly Quaternion Leftwards = Angles.EulerZ(180f);

    protected override GunType Kind => GunType.ROCKET;

    public void ShootRocketGun() => Fire();

    protected override void Prepare(SceneObject shot, SceneObject target, Vector3 p, Vector3 m)
    {
        // A projectile without this component skips the setup and keeps its own settings.
        if (shot.GetComponent<RocketBulletController>() is { } rocket)
        {
            rocket.target = target;
            rocket.quaternion = shot.Rotation;
            rocket.normal = Leftwards;
        }
    }
}
