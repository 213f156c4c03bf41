using System.Numerics;
using Engine.Scenes;
using Game.Core;

namespace Game.Weapons;

/// <summary>The enemy's plasma gun. Slow to charge; the fastest, heaviest bolt.</summary>
public sealed class PlasmaController : SweepingEnemyGun
{
    public const float Speed = 30f;

    protected override GunType Kind => GunType.PLASMA;

    public void ShootPlasmaGun() => Fire();

    protected override void Launched(SceneObject shot, Vector3 p, Vector3 m) => FlyStraight(shot, p, m, Speed);
}
