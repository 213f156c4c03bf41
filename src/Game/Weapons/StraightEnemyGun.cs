using System.Numerics;
using Engine.Scenes;

namespace Game.Weapons;

/// <summary>An enemy gun whose shot flies straight at its target at the kind's speed: machine gun, flame gun and plasma gun.</summary>
public abstract class StraightEnemyGun : SweepingEnemyGun
{
    protected abstract float Speed { get; }

    protected override void Launched(SceneObject shot, Vector3 p, Vector3 m) => FlyStraight(shot, p, m, Speed);
}
