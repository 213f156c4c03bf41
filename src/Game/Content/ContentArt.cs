using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace Game.Content;

/// <summary>The sprites templates and scenes ask for, by meaning; each drawn once.</summary>
public sealed class ContentArt(ArtLibrary art)
{
    private readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);

    public const int Materials = 5;
    public const int Heroes = 6;

    public Sprite[] TowerSprites(TowerStage stage) => Table(Materials, m => art.TowerSprite(m, stage));

    public Sprite[] TowerMarkers() => Table(Materials, m => Once("marker" + m, () => Disc("marker" + m, 200, 160, Color.FromHex(0xFFE066, 120))));

    public Sprite[] Portraits() => Table(Heroes, h => Once("portrait" + h, () => Disc("portrait" + h, 128, 128, Color.FromHex(0x6FA8DC))));

    public Sprite Gun(int kind) => Once("gun" + kind, () => Disc("gun" + kind, 120, 40, Color.FromHex(0x555555)));

    public Sprite GunMount => Once("mount", () => Disc("mount", 60, 24, Color.FromHex(0x444444)));

    public Sprite GunWreck(int kind) => Once("wreck" + kind, () => Disc("wreck" + kind, 100, 36, Color.FromHex(0x333333)));

    public Sprite Projectile(int kind) => Once("shot" + kind, () => Disc("shot" + kind, 24, 24, Color.FromHex(0xFFAA33)));

    public Sprite Spark => Once("spark", () => Disc("spark", 32, 32, Color.White));

    public Sprite Debris(int material) => Once("debris" + material, () => Disc("debris" + material, 28, 22, Color.FromHex(0x8B5A2B)));

    public Sprite Hero(int hero) => Once("hero" + hero, () => Disc("hero" + hero, 90, 130, Color.FromHex(0x3D85C6)));

    public Sprite Background(int index) => Once("bg" + index, () => Disc("bg" + index, 360, 160, Color.FromHex(0x87CEEB), 10f));

    public Sprite Title => Once("title", () => Disc("title", 900, 300, Color.FromHex(0xFFD966)));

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

    private static Sprite Disc(string name, int width, int height, Color color, float ppu = ArtLibrary.PixelsPerUnit)
    {
        var canvas = new PixelCanvas(width, height);
        canvas.Fill(Shape.Ellipse(width / 2f, height / 2f, width / 2f - 1, height / 2f - 1), color);
        return canvas.ToSprite(name, ppu, new Vector2(0.5f, 0.5f));
    }
}
