using System.Numerics;
using Engine.Audio;
using Engine.Physics;
using Engine.Routines;
using Engine.Scenes;
using Game.Core;

namespace Game.Weapons;

/// <summary>
/// What every gun of both columns does the same way: find its muzzle, ease round towards an aim, and send a pooled
/// projectile off from the muzzle. Guns never choose when to fire; their animation's timeline calls them.
/// </summary>
public abstract class Gun : Component
{
    /// <summary>A sweep eases the gun round for this long.</summary>
    public const float SweepTime = 0.2f;

    public SceneObject? pointAppearBullet;
    public Quaternion quaStart = Quaternion.Identity;

    private readonly ReusableStepsSet<GunTurn> turns = new();

    protected abstract GunType Kind { get; }

    /// <summary>The muzzle's world position; the gun's own where it has no muzzle point.</summary>
    protected Vector3 Muzzle => (pointAppearBullet ?? Object).Position;

    /// <summary>Beams carry their tag and hit zone on child 0; every other projectile on itself.</summary>
    protected bool IsBeam => Kind is GunType.LASER or GunType.TESLA;

    /// <summary>The kind's shot sound: its one clip, or one of its set at random.</summary>
    protected AudioClip? ShotSound(FXSounds fx) => Kind switch
    {
        GunType.MACHINEGUN => fx.machineShoot,
        GunType.CANON => fx.canonShoot,
        GunType.FLAMEGUN => Pick(fx.flameShoots),
        GunType.ROCKET => Pick(fx.rocketShoots),
        GunType.LASER => fx.laserShoot,
        GunType.TESLA => Pick(fx.teslaShoots),
        GunType.PLASMA => fx.plasmaShoot,
        _ => null,
    };

    protected void FindMuzzle() => pointAppearBullet = Object.ChildCount > 0 ? Object.GetChild(0) : null;

    /// <summary>An inactive projectile of this kind from its pool, tagged for the side that fires it.</summary>
    protected SceneObject? TakeProjectile(string tag)
    {
        var shot = LoadData.THIS?.GetObjectPoolingBullet((int)Kind);
        if (shot is null)
        {
            return null;
        }

        if (IsBeam && shot.ChildCount > 0)
        {
            // A beam whose hit zone a tower switched off comes back able to strike once more.
            var zone = shot.GetChild(0);
            zone.Tag = tag;
            zone.SetActive(true);
        }
        else
        {
            shot.Tag = tag;
        }

        return shot;
    }

    /// <summary>Sends a straight projectile off towards the target; a body needs to be active before it takes a velocity.</summary>
    protected static void FlyStraight(SceneObject shot, Vector3 target, Vector3 muzzle, float speed)
    {
        if (shot.GetComponent<Rigidbody2D>() is { } body)
        {
            body.Velocity = Aim.Launch(target, muzzle, speed);
        }
    }

    /// <summary>
    /// Eases the gun towards <paramref name="aim"/>, in world or local terms. Sweeps may overlap: each takes a turn of
    /// its own, so a new one never cuts an earlier one short.
    /// </summary>
    protected IEnumerator<Wait> Turn(Quaternion aim, bool local) => turns.Free().Start(Object, aim, local);

    private AudioClip? Pick(AudioClip[] clips) => clips.Length == 0 ? null : clips[Runtime.Random.Range(0, clips.Length)];
}
