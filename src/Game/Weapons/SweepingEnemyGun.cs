using Engine.Routines;
using Engine.Scenes;

namespace Game.Weapons;

/// <summary>An enemy gun that turns to its target before each shot (every kind but the tesla coil).</summary>
public abstract class SweepingEnemyGun : EnemyGun
{
    /// <summary>Added to the aim: the cannon lobs 20 degrees higher, the flame gun dips 5.</summary>
    protected virtual float SweepOffset => 0f;

    /// <summary>Called by the animation ahead of the shot, and only while the tower may fire.</summary>
    public void RotateBeforeShoot()
    {
        if (CanShoot)
        {
            RunRoutine(RotateGun());
        }
    }

    /// <summary>Redraws a target that fell or hid behind a shield, takes the aim at it and gives the steps that turn the gun there.</summary>
    public IEnumerator<Wait> RotateGun()
    {
        if (towerController is null || towerController.isDead || towerController.isShield)
        {
            DrawTarget();
        }

        if (PlayerTower(oldTarget) is not { } tower)
        {
            return EmptySteps.Instance;
        }

        angle = AngleTo(tower.Position, Object.Position) + SweepOffset;
        return Turn(Angles.EulerZ(angle), local: true);
    }
}
