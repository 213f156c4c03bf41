using System.Numerics;
using Engine.Animation;
using Engine.Routines;
using Engine.Scenes;
using Game.Battle;
using Game.Core;
using Game.Projectiles;
using Game.Towers;

namespace Game.Weapons;

/// <summary>
/// A gun of the enemy's column. It picks its own target among the player's standing towers, starts firing a second
/// after its tower appears, and holds fire while its tower is frozen or poisoned.
/// </summary>
public abstract class EnemyGun : Gun
{
    /// <summary>An enemy beam of scale 1 reaches this far.</summary>
    public const float BeamUnit = 10f;

    public const float FirstShotDelay = 1f;

    public TowerEnemyController? towerEnemyController;
    public TowerPlayerController? towerController;
    public int oldTarget;
    public float angle;
    public Animator? anim;

    protected static LevelManager? Battle => Living(LevelManager.THIS) ? LevelManager.THIS : null;

    protected bool CanShoot => towerEnemyController is { isCanShot: true };

    /// <summary>The tesla coil never turns, so activation leaves its rotation alone.</summary>
    protected virtual bool TurnsBack => true;

    protected override void OnActivated()
    {
        var battle = Battle;
        if (battle is not null && Object.Parent?.Parent is { } tower && tower.TryNameAsInt(out int k)
            && k >= 0 && k < battle.listTowerEnemyControllers.Count)
        {
            towerEnemyController = battle.listTowerEnemyControllers[k];
        }

        if (TurnsBack)
        {
            Object.Rotation = quaStart;
        }

        anim = GetComponent<Animator>();
        anim?.Play(GunStates.Idle((int)Kind));

        // The first pick takes the drawn number as a tower number; a dead or missing one is redrawn at the first sweep.
        int r = Runtime.Random.Range(0, battle?.listPlayersLiving.Count ?? 0);
        oldTarget = r;
        towerController = battle is not null && r < battle.listTowerPlayerControllers.Count ? battle.listTowerPlayerControllers[r] : null;
        FindMuzzle();
        StartRoutine(WaitTalkToCharacter());
    }

    public IEnumerator<Wait> WaitTalkToCharacter()
    {
        yield return Wait.Seconds(FirstShotDelay);
        anim?.Play(GunStates.Shoot((int)Kind));
    }

    /// <summary>A new target among the standing player towers; with none standing the gun rests and keeps its old one.</summary>
    protected void DrawTarget()
    {
        var living = Battle?.listPlayersLiving;
        if (living is null || living.Count == 0)
        {
            anim?.Play(GunStates.Idle((int)Kind));
            return;
        }

        int i = living.Count == 1 ? 0 : Runtime.Random.Range(0, living.Count);
        oldTarget = living[i];
        var controllers = Battle!.listTowerPlayerControllers;
        towerController = oldTarget >= 0 && oldTarget < controllers.Count ? controllers[oldTarget] : null;
    }

    /// <summary>One shot at the player tower <see cref="oldTarget"/>, as the kind's shot operation is called by the animation.</summary>
    protected void Fire()
    {
        if (!CanShoot)
        {
            return;
        }

        if (FXSounds.THIS is { } fx)
        {
            fx.Play(ShotSound(fx));
        }

        if (Kind != GunType.CANON)
        {
            Battle?.animEnemyCharacter?.SetInteger(TowerPlayerController.HeroState, 2);
        }

        if (!TargetReady() || PlayerTower(oldTarget) is not { } target || TakeProjectile(ProjectileTags.Enemy(Kind)) is not { } shot)
        {
            return;
        }

        var p = target.Position;
        var m = Muzzle;
        shot.Position = m;
        if (Kind != GunType.CANON)
        {
            shot.Rotation = Angles.EulerZ(180f - AngleAtShot(p, m));
        }

        Prepare(shot, target, p, m);
        shot.SetActive(true);
        Launched(shot, p, m);
    }

    /// <summary>The tesla coil checks its target again at the shot; the others fire where the latest sweep aimed.</summary>
    protected virtual bool TargetReady() => true;

    /// <summary>The angle the projectile leaves at: the latest sweep's, but the tesla coil's own at the shot.</summary>
    protected virtual float AngleAtShot(Vector3 p, Vector3 m) => angle;

    protected virtual void Prepare(SceneObject shot, SceneObject target, Vector3 p, Vector3 m)
    {
    }

    protected virtual void Launched(SceneObject shot, Vector3 p, Vector3 m)
    {
    }

    protected static SceneObject? PlayerTower(int number) =>
        LoadData.THIS is { } data && number >= 0 && number < data.towerPlayers.Length ? data.towerPlayers[number] : null;

    /// <summary>The signed aim measured from -x; every enemy kind aims down at a target up to a unit above it.</summary>
    protected float AngleTo(Vector3 target, Vector3 origin) => Aim.Signed(target, origin, Object.Position.Y, Aim.EnemyAxis, 1f);
}
