using System.Numerics;
using Engine.Scenes;
using Game.Core;

namespace Game.Weapons;

/// <summary>The enemy's machine gun. Quick bullets straight at a standing player tower.</summary>
public sealed class MachineController : SweepingEnemyGun
{
    public const float Speed = 20f;

    protected override GunType Kind => GunType.MACHINEGUN;

    public void ShootMachineGun() => Fire();

    protected override void Launched(SceneObject shot, Vector3 p, Vector3 m) => FlyStraight(shot, p, m, Speed);
}
