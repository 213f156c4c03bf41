using System.Numerics;
using Engine.Scenes;
using Game.Core;

namespace Game.Weapons;

/// <summary>The enemy's tesla coil: it never turns, keeps firing at a shielded tower, and checks at each bolt that its target stands.</summary>
public sealed class TeslaController : EnemyGun
{
    protected override GunType Kind => GunType.TESLA;

    protected override bool TurnsBack => false;

    public void ShootTeslaGun() => Fire();

    protected override bool TargetReady()
    {
        if (towerController is null || towerController.isDead)
        {
            DrawTarget();
            return Battle is { listPlayersLiving.Count: > 0 };
        }

        return true;
    }

    protected override float AngleAtShot(Vector3 p, Vector3 m) => angle = AngleTo(p, m);

    protected override void Prepare(SceneObject shot, SceneObject target, Vector3 p, Vector3 m) => shot.LocalScale = Aim.BeamScale(p, m, BeamUnit);
}
