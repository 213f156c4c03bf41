using Game.Core;

namespace Game.Weapons;

/// <summary>The player's plasma gun: slow to charge, its bolt the fastest and heaviest of all.</summary>
public sealed class PlasmaGunController : StraightPlayerGun
{
    public const float LaunchSpeed = 30f;

    protected override GunType Kind => GunType.PLASMA;

    protected override float Speed => LaunchSpeed;

    public void ShootPlasmaGun() => Fire();
}
