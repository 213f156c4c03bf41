/*
 * Builds one gun under a tower slot and wires its firing. Build lays out the muzzle, body and
 * flash, then uses the side and the kind to pick a controller type, which Add puts on the gun
 * together with a state machine from GunAnimations. The state machine holds only callbacks that
 * take a scene object, so Call looks the controller up on that object when a callback runs. The
 * kind number is both the table index and the switch case, so the tables and both switches must
 * stay in step.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Content.Animations;
using Game.Content.Scenes;
using Game.Weapons;

namespace Game.Content.Templates;

/// <summary>
/// The gun objects inside a tower's slots: the behaviour of the kind for its side, its state machine, the muzzle
/// (child 0) at the barrel's end, the gun's body (child 1) and the muzzle flash (child 2).
/// </summary>
public static class GunTemplates
{
    /// <summary>Where the barrels end, measured from the axle the gun turns about, by gun kind.</summary>
    private static readonly float[] MuzzleReach = [0f, 1.1f, 1.05f, 1.1f, 1.1f, 1.12f, 1.0f, 1.1f];

    private static readonly Color FlashColor = Color.FromHex(0xFFE9A8);

    /// <summary>
    /// The kind must be a valid index into MuzzleReach, here 0 to 7, or the lookup throws after the
    /// gun and its muzzle have been made. The order of the Child calls gives the muzzle, body and
    /// flash their indexes 0, 1 and 2, so a new child belongs after them.
    /// </summary>
    public static SceneObject Build(SceneObject slot, GameContent content, int kind, bool player)
    {
        var gun = SceneParts.Child(slot, "Gun" + kind);
        var muzzle = SceneParts.Child(gun, "Muzzle");
        muzzle.LocalPosition = new Vector3(MuzzleReach[kind], 0f, 0f);
        var body = SceneParts.Child(gun, "Body");
        body.AddComponent(new SpriteRenderer { Sprite = content.Art.Gun(kind), SortingOrder = Layout.GunOrder });
        var flash = SceneParts.Child(gun, "Flash");
        // The flash sits 0.1 beyond the muzzle: for kind 2 that is 1.05 + 0.1 = 1.15 from the
        // axle.
        flash.LocalPosition = muzzle.LocalPosition + new Vector3(0.1f, 0f, 0f);
        flash.AddComponent(new SpriteRenderer { Sprite = content.Art.Spark, Color = FlashColor, SortingOrder = Layout.GunOrder + 1 });
        // The flash starts hidden; building the gun must not show a shot.
        flash.SetActive(false);

        if (player)
        {
            AddPlayerGun(gun, kind);
        }
        else
        {
            AddEnemyGun(gun, kind);
        }

        return gun;
    }

    private static void AddPlayerGun(SceneObject gun, int kind)
    {
        float cycle = GunAnimations.PlayerCycles[kind];
        // Kind 7 has no case of its own and is served by the default branch.
        switch (kind)
        {
            case 1: Add<MachineGunController>(gun, kind, cycle, g => g.RotateBeforeShoot(), g => g.ShootMachineGun()); break;
            case 2: Add<CanonGunController>(gun, kind, cycle, g => g.RotateBeforeShoot(), g => g.ShootCanonGun()); break;
            case 3: Add<FlameGunController>(gun, kind, cycle, g => g.RotateBeforeShoot(), g => g.ShootFlameGun()); break;
            case 4: Add<RocketGunController>(gun, kind, cycle, g => g.RotateBeforeShoot(), g => g.ShootRocketGun()); break;
            case 5: Add<LaserGunController>(gun, kind, cycle, g => g.RotateBeforeShoot(), g => g.ShootLaserGun()); break;
            // This kind passes null for the turn, so its state machine is built without a turning
            // callback.
            case 6: Add<TeslaGunController>(gun, kind, cycle, null, g => g.ShootTeslaGun()); break;
            default: Add<PlasmaGunController>(gun, kind, cycle, g => g.RotateBeforeShoot(), g => g.ShootPlasmaGun()); break;
        }
    }

    private static void AddEnemyGun(SceneObject gun, int kind)
    {
        float cycle = GunAnimations.EnemyCycles[kind];
        switch (kind)
        {
            case 1: Add<MachineController>(gun, kind, cycle, g => g.RotateBeforeShoot(), g => g.ShootMachineGun()); break;
            case 2: Add<CanonController>(gun, kind, cycle, g => g.RotateBeforeShoot(), g => g.ShootCanonGun()); break;
            case 3: Add<FlameController>(gun, kind, cycle, g => g.RotateBeforeShoot(), g => g.ShootFlameGun()); break;
            case 4: Add<RocketController>(gun, kind, cycle, g => g.RotateBeforeShoot(), g => g.ShootRocketGun()); break;
            case 5: Add<LaserController>(gun, kind, cycle, g => g.RotateBeforeShoot(), g => g.ShootLaserGun()); break;
            case 6: Add<TeslaController>(gun, kind, cycle, null, g => g.ShootTeslaGun()); break;
            default: Add<PlasmaController>(gun, kind, cycle, g => g.RotateBeforeShoot(), g => g.ShootPlasmaGun()); break;
        }
    }

    /// <summary>The gun's behaviour, and its state machine whose Shoot timeline turns it and fires it.</summary>
    private static void Add<T>(SceneObject gun, int kind, float cycle, Action<T>? rotate, Action<T> shoot) where T : Gun, new()
    {
        gun.AddComponent<T>();
        // A null rotate stays null instead of being wrapped, since a wrapper would call a null
        // delegate when the timeline reached it.
        Action<SceneObject>? turn = rotate is null ? null : g => Call(g, rotate);
        gun.AddComponent(GunAnimations.Build(kind, cycle, turn, g => Call(g, shoot)));
    }

    /// <summary>
    /// A gun without a T component is passed over silently, so a mismatched type shows up as a gun
    /// that does nothing, not as an exception.
    /// </summary>
    private static void Call<T>(SceneObject gun, Action<T> operation) where T : class
    {
        if (gun.GetComponent<T>() is { } behaviour)
        {
            operation(behaviour);
        }
    }
}
