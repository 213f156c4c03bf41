using System.Numerics;
using Engine.Scenes;
using Game.Core;
using Game.Projectiles;

namespace Game.Weapons;

/// <summary>The enemy's cannon: lobs a ball on an arc; its shot alone leaves the hero's pose alone.</summary>
public sealed class CanonController : SweepingEnemyGun
{
    protected override GunType Kind => GunType.CANON;

    protected override float SweepOffset => 20f;

    public void ShootCanonGun() => Fire();

    protected override void Prepare(SceneObject shot, SceneObject target, Vector3 p, Vector3 m)
    {
        if (shot.GetComponent<BulletCanonController>() is { } ball)
        {
            ball.target = target;
        }
    }
}
