using Engine.Rendering;
using Game.Content.Art;
using Game.Content.Scenery;

namespace Game.Content;

/// <summary>The sprites templates and scenes ask for, by meaning; each drawn once.</summary>
public sealed class ContentArt(ArtLibrary art, SceneryArt scenery)
{
    private readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);

    public const int Materials = 5;
    public const int Heroes = 6;

    public Sprite[] TowerSprites(TowerStage stage) => Table(Materials, m => Once($"tower{m}.{stage}", () => art.TowerSprite(m, stage)));

    public Sprite[] TowerMarkers() => Table(Materials, m => Once("marker" + m, () => art.TowerMarker(m)));

    public Sprite[] Portraits() => Table(Heroes, h => Once("portrait" + h, () => art.Portrait(h)));

    public Sprite Gun(int kind) => Once("gun" + kind, () => art.Gun(kind));

    public Sprite GunMount => Once("mount", () => art.GunMount);

    public Sprite GunWreck(int kind) => Once("wreck" + kind, () => art.GunWreck(kind));

    /// <summary>The projectile of gun kind 1 to 7.</summary>
    public Sprite Projectile(int kind) => Once("shot" + kind, () => art.Projectile((ProjectileKind)kind));

    public Sprite Effect(EffectKind kind) => Once("effect" + kind, () => art.Effect(kind));

    /// <summary>A soft round dot that particles are drawn with.</summary>
    public Sprite Spark => Effect(EffectKind.SoftParticle);

    public Sprite Debris(int material) => Once("debris" + material, () => art.TowerDebris(material, 0));

    public Sprite Hero(int hero, HeroPose pose = HeroPose.Idle) => Once($"hero{hero}.{pose}", () => art.Hero(hero, pose));

    public SceneryArt Scenery => scenery;

    public Sprite Background(int index) => scenery.Background(index);

    public Sprite Title => scenery.Title;

    private static Sprite[] Table(int count, Func<int, Sprite> make)
    {
        var table = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            table[i] = make(i);
        }

        return table;
    }

    private Sprite Once(string key, Func<Sprite> make)
    {
        if (!made.TryGetValue(key, out var sprite))
        {
            sprite = make();
            made[key] = sprite;
        }

        return sprite;
    }
}
