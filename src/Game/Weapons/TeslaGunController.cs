using System.Numerics;
using Engine.Scenes;
using Game.Core;

namespace Game.Weapons;

/// <summary>The player's tesla coil: it never turns; each bolt finds its own angle from the muzzle at the moment it fires.</summary>
public sealed class TeslaGunController : PlayerGun
{
    public float angle;

    protected override GunType Kind => GunType.TESLA;

    protected override bool TurnsBack => false;

    protected override int ShotTarget => towerController?.currentNumberTarget ?? -1;

    public void ShootTeslaGun() => Fire();

    protected override bool TargetReady() => ShotTarget != -1;

    protected override void Prepare(SceneObject shot, SceneObject target, Vector3 p, Vector3 m)
    {
        angle = AngleTo(p, m, 1f);
        shot.Rotation = Angles.EulerZ(angle);
        shot.LocalScale = Aim.BeamScale(p, m, LaserGunController.BeamUnit);
    }
}
