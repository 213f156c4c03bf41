using Engine.Rendering;
using Game.Content.Art;
using Game.Content.Scenery;

namespace Game.Content;

/// <summary>The sprites templates and scenes ask for, by meaning. Both libraries draw each sprite once, on first use.</summary>
public sealed class ContentArt(ArtLibrary art, SceneryArt scenery)
{
    public const int Materials = ArtLibrary.MaterialCount;
    public const int Heroes = ArtLibrary.HeroCount;

    public ArtLibrary Objects => art;

    public SceneryArt Scenery => scenery;

    public Sprite[] TowerSprites(TowerStage stage) => Table(Materials, m => art.TowerSprite(m, stage));

    public Sprite[] TowerMarkers() => Table(Materials, art.TowerMarker);

    public Sprite[] Portraits(bool enemy = false) => Table(Heroes, hero => art.Portrait(hero, enemy));

    public Sprite Gun(int kind) => art.Gun(kind);

    public Sprite GunMount => art.GunMount;

    public Sprite GunWreck(int kind) => art.GunWreck(kind);

    /// <summary>The projectile of gun kind 1 to 7.</summary>
    public Sprite Projectile(int kind) => art.Projectile((ProjectileKind)kind);

    public Sprite Effect(EffectKind kind) => art.Effect(kind);

    /// <summary>A soft round dot that particles are drawn with.</summary>
    public Sprite Spark => art.Effect(EffectKind.SoftParticle);

    public Sprite Debris(int material) => art.TowerDebris(material, 0);

    public Sprite Hero(int hero, HeroPose pose = HeroPose.Idle, bool enemy = false) => art.Hero(hero, pose, enemy);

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
}
