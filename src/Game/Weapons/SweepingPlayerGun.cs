using Engine.Routines;
using Engine.Scenes;

namespace Game.Weapons;

/// <summary>A player gun that turns to its target before each shot (every kind but the tesla gun).</summary>
public abstract class SweepingPlayerGun : PlayerGun
{
    /// <summary>Every kind but the cannon aims down at a target up to this far above it.</summary>
    protected virtual float SignMargin => 1f;

    /// <summary>Added to the aim: the cannon lobs 20 degrees higher, the flame gun dips 5.</summary>
    protected virtual float SweepOffset => 0f;

    /// <summary>Called by the animation ahead of the shot; an earlier sweep still running goes on beside the new one.</summary>
    public void RotateBeforeShoot() => RunRoutine(RotateGun());

    /// <summary>
    /// Takes the aim at the tower's target and gives the steps that turn the gun to it; nothing to turn while the
    /// tower is held or has no target.
    /// </summary>
    public IEnumerator<Wait> RotateGun()
    {
        if (Held)
        {
            return EmptySteps.Instance;
        }

        SweepStarting();
        int target = towerController!.currentNumberTarget;
        if (target == -1 || EnemyTower(target) is not { } tower)
        {
            return EmptySteps.Instance;
        }

        float alpha = AngleTo(tower.Position, Object.Position, SignMargin) + SweepOffset;
        Aimed(target, alpha);
        return Turn(Angles.EulerZ(alpha), local: false);
    }

    /// <summary>The laser sounds as it starts to turn.</summary>
    protected virtual void SweepStarting()
    {
    }

    /// <summary>Keeps what the shot will need of this sweep.</summary>
    protected abstract void Aimed(int target, float alpha);
}
