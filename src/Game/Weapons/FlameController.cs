using System.Numerics;
using Engine.Scenes;
using Game.Core;

namespace Game.Weapons;

/// <summary>The enemy's flame gun. Slow gouts of fire, aimed a little low.</summary>
public sealed class FlameController : SweepingEnemyGun
{
    public const float Speed = 10f;

    protected override GunType Kind => GunType.FLAMEGUN;

    protected override float SweepOffset => -5f;

    public void ShootFlameGun() => Fire();

    protected override void Launched(SceneObject shot, Vector3 p, Vector3 m) => FlyStraight(shot, p, m, Speed);
}
