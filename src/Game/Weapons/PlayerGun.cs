using System.Numerics;
using Engine.Audio;
using Engine.Scenes;
using Game.Battle;
using Game.Core;
using Game.Projectiles;
using Game.Towers;

namespace Game.Weapons;

/// <summary>
/// A gun of the player's column. It fires at the enemy tower its own tower was told, and holds fire while that
/// tower is frozen or poisoned. Each kind says where the shot goes and how it leaves the muzzle.
/// </summary>
public abstract class PlayerGun : Gun
{
    public TowerPlayerController? towerController;

    /// <summary>The tesla gun never turns, so activation leaves its rotation alone.</summary>
    protected virtual bool TurnsBack => true;

    /// <summary>The enemy tower number the shot fires at.</summary>
    protected abstract int ShotTarget { get; }

    /// <summary>Held by the enemy's ice or poison.</summary>
    protected bool Held => towerController is null || towerController.isAttackByIce || towerController.isAttackByPoison;

    protected override void OnActivated()
    {
        if (TurnsBack)
        {
            Object.Rotation = quaStart;
        }

        towerController = Object.Parent?.Parent?.GetComponent<TowerPlayerController>();
        FindMuzzle();
    }

    /// <summary>One shot at <see cref="ShotTarget"/>, as the kind's shot operation is called by the animation.</summary>
    protected void Fire()
    {
        if (Held || !TargetReady())
        {
            return;
        }

        if (FXSounds.THIS is { } fx)
        {
            fx.Play(SoundAtShot(fx));
        }

        LevelManager.THIS?.animPlayerCharacter?.SetInteger(TowerPlayerController.HeroState, 2);
        if (EnemyTower(ShotTarget) is not { } target || TakeProjectile(ProjectileTags.Player(Kind)) is not { } shot)
        {
            return;
        }

        var p = target.Position;
        var m = Muzzle;
        shot.Position = m;
        Prepare(shot, target, p, m);
        shot.SetActive(true);
        Launched(shot, p, m);
    }

    /// <summary>What the shot plays: the kind's shot sound, unless the kind is heard at its sweep instead.</summary>
    protected virtual AudioClip? SoundAtShot(FXSounds fx) => ShotSound(fx);

    /// <summary>False where the shot reads the tower's current target and there is none: nothing happens then.</summary>
    protected virtual bool TargetReady() => true;

    /// <summary>Rotation and flight settings, before the projectile is switched on.</summary>
    protected abstract void Prepare(SceneObject shot, SceneObject target, Vector3 p, Vector3 m);

    /// <summary>What a projectile needs once it is on (straight kinds take their velocity here).</summary>
    protected virtual void Launched(SceneObject shot, Vector3 p, Vector3 m)
    {
    }

    protected static SceneObject? EnemyTower(int number) =>
        LoadData.THIS is { } data && number >= 0 && number < data.towerEnemys.Length ? data.towerEnemys[number] : null;

    /// <summary>The signed aim from this gun to a target, measured from +x.</summary>
    protected float AngleTo(Vector3 target, Vector3 origin, float margin) =>
        Aim.Signed(target, origin, Object.Position.Y, Aim.PlayerAxis, margin);
}
