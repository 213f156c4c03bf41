using System.Numerics;
using Engine.Scenes;
using Game.Core;
using Game.Projectiles;

namespace Game.Weapons;

/// <summary>The player's cannon: lobs a ball on an arc at the target; the ball flies itself.</summary>
public sealed class CanonGunController : SweepingPlayerGun
{
    public int oldTarget;

    protected override GunType Kind => GunType.CANON;

    protected override int ShotTarget => oldTarget;

    protected override float SignMargin => 0f;

    protected override float SweepOffset => 20f;

    public void ShootCanonGun() => Fire();

    protected override void Aimed(int target, float alpha) => oldTarget = target;

    protected override void Prepare(SceneObject shot, SceneObject target, Vector3 p, Vector3 m)
    {
        if (shot.GetComponent<BulletCanonController>() is { } ball)
        {
            ball.target = target;
        }
    }
}
