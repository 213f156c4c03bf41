using System.Collections.Concurrent;
using Engine.Rendering;
using Game.Core;

namespace Game.Content.Art;

/// <summary>
/// Every picture the game shows, drawn by the game itself the first time it is asked for and kept from then on.
/// World art is 100 pixels per unit (backgrounds 40); a tower floor is 2.0 x 1.6 units, a gun about 1.4 long,
/// a hero about 1.3 tall. <see cref="WarmUp"/> draws everything at once, spread over the cores, for start-up.
/// </summary>
public sealed class ArtLibrary
{
    public const float PixelsPerUnit = 100f;
    public const int MaterialCount = 5;
    public const int StageCount = 3;
    public const int DebrisCount = DebrisPainter.PieceCount;
    public const int GunKindCount = GunPainter.KindCount;
    public const int HeroCount = 6;
    public const int PoseCount = 4;

    private readonly Lazy<Sprite[]>[] floors;
    private readonly LazySprite[] towers;
    private readonly LazySprite[] markers;
    private readonly LazySprite[] debris = LazySprite.Many(MaterialCount * DebrisCount, i => DebrisPainter.Sprite(i / DebrisCount, i % DebrisCount));
    private readonly LazySprite[] guns = LazySprite.Many(GunKindCount, i => GunPainter.Sprite(i + 1));
    private readonly LazySprite[] wrecks = LazySprite.Many(GunKindCount, i => GunPainter.WreckSprite(i + 1));
    private readonly LazySprite mount = new(GunPainter.MountSprite);
    private readonly LazySprite[] projectiles = LazySprite.Many(GunKindCount, i => ProjectileArt.Sprite((ProjectileKind)(i + 1)));
    private readonly LazySprite[] effects = LazySprite.Many(Enum.GetValues<EffectKind>().Length, i => EffectArt.Sprite((EffectKind)i));
    private readonly LazySprite[] heroes = LazySprite.Many(HeroCount * PoseCount, i => HeroPainter.Sprite(i / PoseCount, (HeroPose)(i % PoseCount), enemy: false));
    private readonly LazySprite[] enemyHeroes = LazySprite.Many(HeroCount * PoseCount, i => HeroPainter.Sprite(i / PoseCount, (HeroPose)(i % PoseCount), enemy: true));
    private readonly LazySprite[] portraits = LazySprite.Many(HeroCount, i => HeroPainter.PortraitSprite(i, enemy: false));
    private readonly LazySprite[] enemyPortraits = LazySprite.Many(HeroCount, i => HeroPainter.PortraitSprite(i, enemy: true));

    public ArtLibrary()
    {
        // A material's three stages and its marker come from one drawing of the floor.
        floors = new Lazy<Sprite[]>[MaterialCount];
        for (int m = 0; m < MaterialCount; m++)
        {
            int material = m;
            floors[m] = new Lazy<Sprite[]>(() => TowerPainter.Sprites(material), LazyThreadSafetyMode.ExecutionAndPublication);
        }

        towers = LazySprite.Many(MaterialCount * StageCount, i => floors[i / StageCount].Value[i % StageCount]);
        markers = LazySprite.Many(MaterialCount, i => floors[i].Value[StageCount]);
    }

    /// <summary>The one library the game draws from; tests may build their own.</summary>
    public static ArtLibrary Shared { get; } = new();

    /// <summary>The bare mount plate of a floor without a gun, pivoted like the guns so either can sit on the same spot.</summary>
    public Sprite GunMount => mount.Value;

    /// <summary>A tower floor, 200 x 160 pixels, pivot centre; material 0 wood, 1 stone, 2 metal, 3 semi-gold, 4 gold.</summary>
    public Sprite TowerSprite(int material, TowerStage stage) =>
        towers[Check(material, MaterialCount, nameof(material)) * StageCount + Check((int)stage, StageCount, nameof(stage))].Value;

    /// <summary>The glowing rim shown round a chosen or targeted floor, 220 x 180, near-white so it can be tinted.</summary>
    public Sprite TowerMarker(int material) => markers[Check(material, MaterialCount, nameof(material))].Value;

    /// <summary>A 48 x 48 chunk that flies off a breaking floor, piece 0 to 3.</summary>
    public Sprite TowerDebris(int material, int piece) =>
        debris[Check(material, MaterialCount, nameof(material)) * DebrisCount + Check(piece, DebrisCount, nameof(piece))].Value;

    /// <summary>A gun by kind 1 to 7 (machine gun, cannon, flame gun, rocket launcher, laser, tesla coil, plasma gun), 150 x 100, pointing right, pivot at its axle.</summary>
    public Sprite Gun(int kind) => guns[Kind(kind)].Value;

    public Sprite Gun(GunType kind) => Gun((int)kind);

    /// <summary>The broken gun: snapped, drooping and sooted, pivoted like the whole one.</summary>
    public Sprite GunWreck(int kind) => wrecks[Kind(kind)].Value;

    public Sprite GunWreck(GunType kind) => GunWreck((int)kind);

    /// <summary>What a gun fires, flying right, pivot centre. The laser beam and lightning strips may be stretched along x.</summary>
    public Sprite Projectile(ProjectileKind kind) => projectiles[Kind((int)kind)].Value;

    public Sprite Effect(EffectKind kind) => effects[Check((int)kind, effects.Length, nameof(kind))].Value;

    /// <summary>
    /// A full hero figure facing right, 200 x 180, pivot between the feet. Heroes: 0 knight, 1 warrior, 2 orc,
    /// 3 wizard, 4 undead, 5 paladin. The enemy's heroes wear the enemy's colours; its side flips the renderer.
    /// </summary>
    public Sprite Hero(int hero, HeroPose pose, bool enemy = false) =>
        (enemy ? enemyHeroes : heroes)[Check(hero, HeroCount, nameof(hero)) * PoseCount + Check((int)pose, PoseCount, nameof(pose))].Value;

    /// <summary>Head and shoulders in a round gold frame, 128 x 128, on the enemy's red for an enemy hero.</summary>
    public Sprite Portrait(int hero, bool enemy = false) => (enemy ? enemyPortraits : portraits)[Check(hero, HeroCount, nameof(hero))].Value;

    /// <summary>Draws everything not drawn yet, spread over the cores.</summary>
    public void WarmUp()
    {
        var all = Everything().ToArray();

        // The big pictures (markers) first, so they do not end up alone at the tail.
        Array.Sort(all, (a, b) => Weight(b).CompareTo(Weight(a)));
        Parallel.ForEach(Partitioner.Create(all, loadBalance: true), static sprite => _ = sprite.Value);
    }

    /// <summary>Every sprite of the library, drawing any that are not drawn yet.</summary>
    public IEnumerable<Sprite> All()
    {
        foreach (var sprite in Everything())
        {
            yield return sprite.Value;
        }
    }

    /// <summary>
    /// Takes sprites kept from an earlier start of the same build, in the order of <see cref="All"/>, instead of drawing
    /// them; false, taking none, when they cannot be this library's.
    /// </summary>
    internal bool Keep(IReadOnlyList<Sprite> kept)
    {
        var all = Everything().ToArray();
        if (kept.Count != all.Length)
        {
            return false;
        }

        for (int i = 0; i < all.Length; i++)
        {
            all[i].Keep(kept[i]);
        }

        return true;
    }

    internal IEnumerable<LazySprite> Everything()
    {
        foreach (var group in new[] { towers, markers, debris, guns, wrecks, projectiles, effects, heroes, enemyHeroes, portraits, enemyPortraits })
        {
            foreach (var sprite in group)
            {
                yield return sprite;
            }
        }

        yield return mount;
    }

    private int Weight(LazySprite sprite) => Array.IndexOf(markers, sprite) >= 0 ? 1 : 0;

    private static int Kind(int kind) =>
        kind >= 1 && kind <= GunKindCount ? kind - 1 : throw new ArgumentOutOfRangeException(nameof(kind), kind, "gun kinds run from 1 to 7");

    private static int Check(int value, int count, string name) =>
        (uint)value < (uint)count ? value : throw new ArgumentOutOfRangeException(name, value, $"expected 0 to {count - 1}");
}
