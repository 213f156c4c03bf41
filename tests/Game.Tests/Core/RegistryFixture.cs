/*
 * Builds the smallest game the registry and sound tests can run on: a headless runtime with
 * first-launch progress, and optionally a LoadData whose fields are filled with tiny templates.
 * NewGame comes first and AddRegistry then adds to the runtime it returned; neither runs a frame,
 * so the caller decides when the objects start. The private helpers make the templates, and their
 * child counts matter because the pool and the tower slots look at children by number.
 */
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>A registry with small stand-in templates: enough shape (children, sprites) to show the pool and slot rules.</summary>
internal static class RegistryFixture
{
    public static Runtime NewGame(int seed = 5, Action<Runtime>? beforeStart = null)
    {
        // The singletons are static and outlive a runtime, so leftovers from an earlier test must
        // go before new objects claim them.
        GameSingletons.Reset();
        var runtime = Runtime.CreateHeadless(seed);
        runtime.RethrowFaults = true;
        var init = new SceneObject(runtime, "Init");
        init.AddComponent<InitGame>();
        runtime.AddRoot(init);
        // InitGame has already written the first-launch values when its root was added, so what
        // the callback stores here replaces them instead of being overwritten.
        beforeStart?.Invoke(runtime);
        return runtime;
    }

    /// <summary>
    /// Fields are filled before the component is attached, and the root joins the runtime last, so
    /// the component's start-up code finds its templates, parents and points in place.
    /// </summary>
    public static LoadData AddRegistry(Runtime runtime, string name = "Registry")
    {
        var root = new SceneObject(runtime, name);
        var data = new LoadData
        {
            parentPlayer = Child(root, "Players"),
            parentEnemy = Child(root, "Enemies"),
            parentOther = Child(root, "Pool"),
            towerFloorPlayer = Tower("PlayerTower"),
            towerFloorEnemy = Tower("EnemyTower"),
            playerCharacterTemplate = Plain("PlayerHeroes", 7),
            enemysCharacterTemplate = Plain("EnemyHeroes", 7),
            towerSpriteNomals = Sprites("whole"),
            flashTowerChoose = Sprites("marker"),
        };
        data.pointAppearTower = Enumerable.Range(0, 6).Select(i =>
        {
            var point = Child(root, "Point" + i);
            // Points stand 3 apart on one row: slot 0 at x 0, slot 3 at x 9. Distinct places let a
            // test tell whether a tower went to its own point.
            point.LocalPosition = new System.Numerics.Vector3(i * 3f, -4f, 0f);
            return point;
        }).ToArray();

        data.bulletMachine = Plain("Machine"); data.bulletCanon = Plain("Canon"); data.bulletFlameGun = Plain("Flame");
        // The rocket is the one projectile built with children, because the pool hands out a
        // rocket only while it has exactly two.
        data.bulletRocket = Plain("Rocket", 2); data.bulletLaser = Plain("Laser"); data.bulletTesla = Plain("Tesla"); data.bulletPlasma = Plain("Plasma");
        data.effectGun = Plain("Hit"); data.rocketEffect = Plain("Boom"); data.laserEffect = Plain("LaserHit");
        data.teslaEffect = Plain("TeslaHit"); data.plasmaEffect = Plain("PlasmaHit"); data.effectShield = Plain("ShieldHit");
        data.woodBreakEffect = Plain("Wood"); data.stoneBreakEffect = Plain("Stone"); data.metalBreakEffect = Plain("Metal");
        data.semiGoldBreakEffect = Plain("SemiGold"); data.goldBreakEffect = Plain("Gold");
        data.machineBreak = Plain("W1"); data.canonBreak = Plain("W2"); data.flameBreak = Plain("W3"); data.rocketBreak = Plain("W4");
        data.laserBreak = Plain("W5"); data.teslaBreak = Plain("W6"); data.plasmaBreak = Plain("W7");
        data.rainOfFireBullet = Plain("Fireball"); data.effectRainOfFire = Plain("FireImpact");

        root.AddComponent(data);
        runtime.AddRoot(root);
        return data;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.Runtime, name);
        child.SetParent(parent, keepWorld: false);
        return child;
    }

    /// <summary>
    /// The template holds a function, not an object, so a new tree is built for each use, with
    /// children named like "PlayerHeroes.0".
    /// </summary>
    private static Template Plain(string name, int children = 0) => new(name, runtime =>
    {
        var root = new SceneObject(runtime, name);
        for (int i = 0; i < children; i++)
        {
            Child(root, name + "." + i);
        }

        return root;
    });

    private static Template Tower(string name) => new(name, runtime =>
    {
        var root = new SceneObject(runtime, name);
        root.AddComponent<SpriteRenderer>();
        // Children 1 to 7 stand for the guns, by gun number, and child 8 carries the marker
        // sprite. They begin inactive, so one that is active later was switched on by the
        // registry.
        for (int i = 0; i < 9; i++)
        {
            var child = Child(root, "slot" + i);
            child.AddComponent<SpriteRenderer>();
            child.SetActive(false);
        }

        return root;
    });

    /// <summary>
    /// Five sprites, one for each tower level 0 to 4, so a level can be used directly as the index.
    /// </summary>
    private static Sprite[] Sprites(string name) =>
        Enumerable.Range(0, 5).Select(i => new Sprite(name + i, 1, 1, [Color.White])).ToArray();
}
