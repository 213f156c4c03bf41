using System.Numerics;
using Engine.Scenes;
using Game.Core;

namespace Game.Weapons;

/// <summary>The enemy's laser: a beam from the muzzle to its target, heard at the shot.</summary>
public sealed class LaserController : SweepingEnemyGun
{
    protected override GunType Kind => GunType.LASER;

    public void ShootLaserGun() => Fire();

    protected override void Prepare(SceneObject shot, SceneObject target, Vector3 p, Vector3 m) => shot.LocalScale = Aim.BeamScale(p, m, BeamUnit);
}
