using Game.Core;

namespace Game.Weapons;

/// <summary>The player's machine gun: quick bullets straight at the target.</summary>
public sealed class MachineGunController : StraightPlayerGun
{
    public const float LaunchSpeed = 20f;

    protected override GunType Kind => GunType.MACHINEGUN;

    protected override float Speed => LaunchSpeed;

    public void ShootMachineGun() => Fire();
}
