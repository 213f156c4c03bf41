using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace ArtPreview;

/// <summary>
/// A 1280x720 still of a battle laid out roughly as the game does (15 units of height on screen), to judge the art at
/// the size players see it. Layout here is only for looking; the game places things itself.
/// </summary>
internal static class MockBattle
{
    private const int ScreenWidth = 1280;
    private const int ScreenHeight = 720;
    private const float PixelsPerUnit = ScreenHeight / 15f;

    /// <summary>Where the game mounts a gun's axle on a floor, from the floor's centre, facing the enemy.</summary>
    private static readonly Vector2 GunMount = new(0.45f, 0.3f);

    public static void Save(ArtLibrary art, Sprite background, string path)
    {
        var screen = new PixelCanvas(ScreenWidth, ScreenHeight);
        Place(screen, background, Vector2.Zero);
        Column(screen, art, -9f, new[] { 0, 1, 2 }, new[] { 1, 2, 5 }, false, TowerStage.Whole);
        Column(screen, art, 9f, new[] { 4, 3, 1 }, new[] { 7, 6, 4 }, true, TowerStage.Cracked);
        Place(screen, art.Hero(0, HeroPose.Cheering), new Vector2(-9f, -6f + 3 * 1.6f));
        Place(screen, art.Hero(2, HeroPose.Hurt), new Vector2(9f, -6f + 3 * 1.6f), flip: true);
        Place(screen, art.Projectile(ProjectileKind.Cannonball), new Vector2(-3f, -2.2f));
        Place(screen, art.Projectile(ProjectileKind.Rocket), new Vector2(1f, -0.5f));
        Place(screen, art.Effect(EffectKind.Explosion), new Vector2(7.6f, -3.6f));
        Place(screen, art.Effect(EffectKind.ShieldBubble), new Vector2(9f, -5.2f));
        Place(screen, art.TowerMarker(4), new Vector2(9f, -5.2f));
        Place(screen, art.Portrait(0), new Vector2(-12f, 6.3f));
        Place(screen, art.Portrait(2), new Vector2(12f, 6.3f));
        using var file = File.Create(path);
        screen.WritePng(file);
    }

    private static void Column(PixelCanvas screen, ArtLibrary art, float x, int[] materials, int[] guns, bool flip, TowerStage stage)
    {
        for (int i = 0; i < materials.Length; i++)
        {
            var centre = new Vector2(x, -6f + 0.8f + i * 1.6f);
            Place(screen, art.TowerSprite(materials[i], i == 0 ? stage : TowerStage.Whole), centre, flip);
            var mount = centre + GunMount with { X = flip ? -GunMount.X : GunMount.X };
            Place(screen, art.GunMount, mount, flip);
            Place(screen, i == 1 && flip ? art.GunWreck(guns[i]) : art.Gun(guns[i]), mount, flip);
        }
    }

    private static void Place(PixelCanvas screen, Sprite sprite, Vector2 world, bool flip = false)
    {
        float scale = PixelsPerUnit / sprite.PixelsPerUnit;
        var pivot = new Vector2(sprite.Pivot.X * sprite.Width, (1f - sprite.Pivot.Y) * sprite.Height);
        var at = new Vector2(ScreenWidth * 0.5f + world.X * PixelsPerUnit, ScreenHeight * 0.5f - world.Y * PixelsPerUnit);
        var transform = Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(flip ? -scale : scale, scale) * Matrix3x2.CreateTranslation(at);
        screen.Draw(PixelCanvas.FromSprite(sprite), transform);
    }
}
