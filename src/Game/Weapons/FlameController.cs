using Game.Core;

namespace Game.Weapons;

/// <summary>The enemy's flame gun: slow gouts of fire, aimed a little low.</summary>
public sealed class FlameController : StraightEnemyGun
{
    protected override GunType Kind => GunType.FLAMEGUN;

    protected override float Speed => FlameGunController.LaunchSpeed;

    protected override float SweepOffset => -5f;

    public void ShootFlameGun() => Fire();
}
