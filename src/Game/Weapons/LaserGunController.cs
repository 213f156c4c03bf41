using System.Numerics;
using Engine.Audio;
using Engine.Scenes;
using Game.Core;

namespace Game.Weapons;

/// <summary>The player's laser: a beam from the muzzle to the target, heard as the gun starts to turn.</summary>
public sealed class LaserGunController : SweepingPlayerGun
{
    /// <summary>A player beam of scale 1 reaches this far.</summary>
    public const float BeamUnit = 9.7f;

    public int oldTarget;
    public float angle;

    protected override GunType Kind => GunType.LASER;

    protected override int ShotTarget => oldTarget;

    public void ShootLaserGun() => Fire();

    protected override void SweepStarting()
    {
        if (FXSounds.THIS is { } fx)
        {
            fx.Play(fx.laserShoot);
        }
    }

    /// <summary>Heard once a cycle, as the sweep starts; the beam itself goes out silently.</summary>
    protected override AudioClip? SoundAtShot(FXSounds fx) => null;

    protected override void Aimed(int target, float alpha) => (oldTarget, angle) = (target, alpha);

    protected override void Prepare(SceneObject shot, SceneObject target, Vector3 p, Vector3 m)
    {
        shot.Rotation = Angles.EulerZ(angle);
        shot.LocalScale = Aim.BeamScale(p, m, BeamUnit);
    }
}
