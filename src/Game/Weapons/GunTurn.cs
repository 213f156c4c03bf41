using System.Numerics;
using Engine.Routines;
using Engine.Scenes;

namespace Game.Weapons;

/// <summary>
/// A gun easing round towards its aim, a physics step at a time: each step closes the share of the way that the time
/// elapsed so far makes up, until the sweep's time is over. Reused from shot to shot.
/// </summary>
public sealed class GunTurn : ReusableSteps
{
    private SceneObject? gun;
    private Quaternion aim;
    private bool local;
    private float s;

    public GunTurn Start(SceneObject turning, Quaternion towards, bool inLocalTerms)
    {
        Begin();
        gun = turning;
        aim = towards;
        local = inLocalTerms;
        s = 0f;
        return this;
    }

    public override bool MoveNext()
    {
        if (gun is null || (s > 0f && s >= Gun.SweepTime))
        {
            return false;
        }

        s += gun.Runtime.Time.DeltaTime;
        if (local)
        {
            gun.LocalRotation = Angles.Slerp(gun.LocalRotation, aim, s);
        }
        else
        {
            gun.Rotation = Angles.Slerp(gun.Rotation, aim, s);
        }

        Current = Wait.PhysicsStep;
        return true;
    }

    protected override void OnEnded() => gun = null;
}
