using Game.Core;

namespace Game.Weapons;

/// <summary>The enemy's machine gun: quick bullets straight at a standing player tower.</summary>
public sealed class MachineController : StraightEnemyGun
{
    protected override GunType Kind => GunType.MACHINEGUN;

    protected override float Speed => MachineGunController.LaunchSpeed;

    public void ShootMachineGun() => Fire();
}
