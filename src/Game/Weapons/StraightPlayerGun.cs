using System.Numerics;
using Engine.Scenes;

namespace Game.Weapons;

/// <summary>
/// A player gun that fires straight along its latest sweep, at the tower that sweep aimed at, at the kind's speed:
/// the machine gun and the plasma gun.
/// </summary>
public abstract class StraightPlayerGun : SweepingPlayerGun
{
    public int oldTarget;
    public float angle;

    protected abstract float Speed { get; }

    protected override int ShotTarget => oldTarget;

    protected override void Aimed(int target, float alpha) => (oldTarget, angle) = (target, alpha);

    protected override void Prepare(SceneObject shot, SceneObject target, Vector3 p, Vector3 m) => shot.Rotation = Angles.EulerZ(angle);

    protected override void Launched(SceneObject shot, Vector3 p, Vector3 m) => FlyStraight(shot, p, m, Speed);
}
