/*
 * Keeps the target and angle of the latest sweep and hands both to the rocket when the animation
 * fires it.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Core;
using Game.Projectiles;

namespace Game.Weapons;

/// <summary>The player's rocket launcher: a rocket that leaves slowly, speeds up and homes on the target.</summary>
public sealed class RocketGunController : SweepingPlayerGun
{
    public int oldTarget;
    public float angle;

    protected override GunType Kind => GunType.ROCKET;

    protected override int ShotTarget => oldTarget;

    public void ShootRocketGun() => Fire();

    protected override void Aimed(int target, float alpha) => (oldTarget, angle) = (target, alpha);

    protected override void Prepare(SceneObject shot, SceneObject target, Vector3 p, Vector3 m)
    {
        // The angle comes from the last sweep, not from the gun's present rotation, so a sweep
        // still easing does not bend the shot. Fire switches the rocket on only after this setup.
        var start = Angles.EulerZ(angle);
        shot.Rotation = start;
        if (shot.GetComponent<RocketBulletController>() is { } rocket)
        {
            rocket.target = target;
            rocket.quaternion = start;
            rocket.normal = Quaternion.Identity;
        }
    }
}
