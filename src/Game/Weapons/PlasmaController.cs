using Game.Core;

namespace Game.Weapons;

/// <summary>The enemy's plasma gun: slow to charge; the fastest, heaviest bolt.</summary>
public sealed class PlasmaController : StraightEnemyGun
{
    protected override GunType Kind => GunType.PLASMA;

    protected override float Speed => PlasmaGunController.LaunchSpeed;

    public void ShootPlasmaGun() => Fire();
}
