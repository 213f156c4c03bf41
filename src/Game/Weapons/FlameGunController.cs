using System.Numerics;
using Engine.Scenes;
using Game.Core;

namespace Game.Weapons;

/// <summary>The player's flame gun: slow gouts of fire, aimed a little low, at whatever its tower aims at now.</summary>
public sealed class FlameGunController : SweepingPlayerGun
{
    public const float LaunchSpeed = 10f;

    protected override GunType Kind => GunType.FLAMEGUN;

    protected override int ShotTarget => towerController?.currentNumberTarget ?? -1;

    protected override float SweepOffset => -5f;

    public void ShootFlameGun() => Fire();

    protected override bool TargetReady() => ShotTarget != -1;

    protected override void Aimed(int target, float alpha)
    {
    }

    // The pool is shared with the enemy's flame gun, which leaves its own rotation on the flame.
    protected override void Prepare(SceneObject shot, SceneObject target, Vector3 p, Vector3 m) => shot.Rotation = Aim.FlameTilt(p, m);

    protected override void Launched(SceneObject shot, Vector3 p, Vector3 m) => FlyStraight(shot, p, m, LaunchSpeed);
}
