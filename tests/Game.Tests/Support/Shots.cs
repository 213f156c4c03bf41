using System.Numerics;
using Engine.Scenes;
using Game.Core;
using Game.Projectiles;

namespace Game.Tests.Support;

/// <summary>Lands real pooled projectiles on towers, the way a gun's shot arrives, without waiting for a gun.</summary>
internal static class Shots
{
    /// <summary>Frames for a projectile put on a tower to be noticed: a 60 Hz frame does not always hold a physics step.</summary>
    public const int Frames = 3;

    /// <summary>Open sky above the battle, where nothing a beam can strike stands, wherever along it its hit zone sits.</summary>
    private static readonly Vector3 Aside = new(0f, 12f, 0f);

    public static bool IsBeam(int kind) => kind is (int)GunType.LASER or (int)GunType.TESLA;

    /// <summary>The object that carries the tag and meets the tower: a beam's hit zone, otherwise the projectile itself.</summary>
    public static SceneObject Carrier(SceneObject shot, int kind) => IsBeam(kind) ? shot.GetChild(0) : shot;

    /// <summary>
    /// Takes a projectile of the kind from its pool, tags it, puts it on the tower and lets the hit happen.
    /// Self-flying kinds are aimed far away so they neither land nor explode before they reach the tower.
    /// </summary>
    public static SceneObject Land(BattleRun run, int kind, string tag, SceneObject tower)
    {
        var shot = Place(run, kind, tag, tower.Position);
        for (int i = 0; i < Frames; i++)
        {
            run.Step();
        }

        return shot;
    }

    /// <summary>
    /// A tagged projectile of the kind switched on at <paramref name="at"/>. A beam is switched on aside for one frame
    /// first and then moved onto the tower, so the hit is decided by the tower alone, as when a beam reaches it.
    /// </summary>
    public static SceneObject Place(BattleRun run, int kind, string tag, Vector3 at)
    {
        var shot = run.Data.GetObjectPoolingBullet(kind)!;
        Carrier(shot, kind).Tag = tag;
        shot.Rotation = Quaternion.Identity;
        if (IsBeam(kind))
        {
            shot.Position = Aside;
            shot.SetActive(true);
            run.Step();
            shot.Position += at - Carrier(shot, kind).Position; // the hit zone, wherever it sits on the beam, onto the tower
            return shot;
        }

        shot.Position = at;
        var far = Far(run, at);
        if (shot.GetComponent<BulletCanonController>() is { } ball)
        {
            ball.target = far;
        }

        if (shot.GetComponent<RocketBulletController>() is { } rocket)
        {
            rocket.target = far;
            rocket.quaternion = Quaternion.Identity;
            rocket.normal = Quaternion.Identity;
        }

        shot.SetActive(true);
        return shot;
    }

    /// <summary>A still point across the battle from <paramref name="at"/>, for projectiles that need something to fly to.</summary>
    public static SceneObject Far(BattleRun run, Vector3 at) => Point(run, new Vector3(at.X > 0f ? -20f : 20f, at.Y, 0f));

    /// <summary>A bare object in the world, to stand for a target.</summary>
    public static SceneObject Point(BattleRun run, Vector3 at)
    {
        var point = run.Runtime.AddRoot(new SceneObject(run.Runtime, "Point"));
        point.Position = at;
        return point;
    }
}
