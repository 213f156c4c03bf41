using System.Numerics;
using Engine.Scenes;
using Game.Core;

namespace Game.Weapons;

/// <summary>The player's plasma gun: slow to charge, its bolt the fastest and heaviest of all.</summary>
public sealed class PlasmaGunController : SweepingPlayerGun
{
    public const float Speed = 30f;

    public int oldTarget;
    public float angle;

    protected override GunType Kind => GunType.PLASMA;

    protected override int ShotTarget => oldTarget;

    public void ShootPlasmaGun() => Fire();

    protected override void Aimed(int target, float alpha) => (oldTarget, angle) = (target, alpha);

    protected override void Prepare(SceneObject shot, SceneObject target, Vector3 p, Vector3 m) => shot.Rotation = Angles.EulerZ(angle);

    protected override void Launched(SceneObject shot, Vector3 p, Vector3 m) => FlyStraight(shot, p, m, Speed);
}
