using System.Numerics;
using Engine.Scenes;
using Game.Core;

namespace Game.Weapons;

/// <summary>The player's machine gun: quick bullets straight at the target.</summary>
public sealed class MachineGunController : SweepingPlayerGun
{
    public const float Speed = 20f;

    public int oldTarget;
    public float angle;

    protected override GunType Kind => GunType.MACHINEGUN;

    protected override int ShotTarget => oldTarget;

    public void ShootMachineGun() => Fire();

    protected override void Aimed(int target, float alpha) => (oldTarget, angle) = (target, alpha);

    protected override void Prepare(SceneObject shot, SceneObject target, Vector3 p, Vector3 m) => shot.Rotation = Angles.EulerZ(angle);

    protected override void Launched(SceneObject shot, Vector3 p, Vector3 m) => FlyStraight(shot, p, m, Speed);
}
