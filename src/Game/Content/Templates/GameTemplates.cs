/*
 * Gathers the templates the game spawns from, in two stages. The tower and hero templates are
 * built once, while the object is constructed, and are read through properties. The pooled kinds
 * are made only when FillPools is called, which writes them into the fields of the LoadData it is
 * given. Both stages draw on the same GameContent, which is kept for the later call.
 */
using Engine.Rendering;
using Engine.Scenes;
using Game.Core;

namespace Game.Content.Templates;

/// <summary>The templates the registry is set up with: towers, hero containers and every pooled kind.</summary>
public sealed class GameTemplates(GameContent content)
{
    public Template PlayerTower { get; } = TowerTemplates.Player(content);

    public Template EnemyTower { get; } = TowerTemplates.Enemy(content);

    public Template PlayerHeroes { get; } = HeroTemplates.Player(content);

    public Template EnemyHeroes { get; } = HeroTemplates.Enemy(content);

    /// <summary>
    /// Makes new templates on each call and overwrites the fields, so it has to run before anything
    /// reads them from data. The weapon numbers 1 to 7 must agree between the bullets here and the
    /// wrecks below: 4 is the rocket in both.
    /// </summary>
    public void FillPools(LoadData data)
    {
        var art = content.Art;
        data.bulletMachine = ProjectileTemplates.Bullet(content, 1);
        data.bulletCanon = ProjectileTemplates.Bullet(content, 2);
        data.bulletFlameGun = ProjectileTemplates.Bullet(content, 3);
        data.bulletRocket = ProjectileTemplates.Bullet(content, 4);
        data.bulletLaser = ProjectileTemplates.Bullet(content, 5);
        data.bulletTesla = ProjectileTemplates.Bullet(content, 6);
        data.bulletPlasma = ProjectileTemplates.Bullet(content, 7);

        // Each hit flashes in its shot's own colour where it struck.
        var flash = art.Effect(Art.EffectKind.ImpactFlash);
        // The numbers after the sprites are flash size, spark count and longest spark life in
        // seconds. The end colour has alpha 0, so sparks fade out as they change hue.
        data.effectGun = EffectTemplates.Impact("GunHit", art.Spark, flash, 0.8f, 10, 0.35f, Color.FromHex(0xFFF0A0), Color.FromHex(0xFF8000, 0));
        // Blast sets its own counts, sizes and times, so only colours are passed; the smoke starts
        // at alpha 170 and Blast fades it to 0.
        data.rocketEffect = EffectTemplates.Blast("RocketBlast", art.Spark, flash, Color.FromHex(0xFFD27F), Color.FromHex(0x8A8A8A, 170));
        data.laserEffect = EffectTemplates.Impact("LaserHit", art.Spark, flash, 1.1f, 12, 0.4f, Color.FromHex(0xA8F6FF), Color.FromHex(0x1AB8E0, 0));
        data.teslaEffect = EffectTemplates.Impact("TeslaHit", art.Spark, flash, 1.1f, 14, 0.4f, Color.FromHex(0xE2C8FF), Color.FromHex(0x8A40F0, 0));
        data.plasmaEffect = EffectTemplates.Impact("PlasmaHit", art.Spark, flash, 1.4f, 20, 0.5f, Color.FromHex(0xD2FFC4), Color.FromHex(0x3CC83A, 0));
        data.effectShield = EffectTemplates.Impact("ShieldHit", art.Spark, flash, 0.9f, 12, 0.4f, Color.FromHex(0xA6FFF2), Color.FromHex(0x00B3A6, 0));

        // White leaves the debris sprite's own colours untouched, so only alpha changes. The
        // Debris index runs from 0 for wood to 4 for gold, the same material order as in
        // TowerSounds.
        data.woodBreakEffect = EffectTemplates.Hit("WoodDebris", art.Debris(0), 16, 1.2f, Color.White, Color.White.WithAlpha(0f), gravity: 1f);
        data.stoneBreakEffect = EffectTemplates.Hit("StoneDebris", art.Debris(1), 16, 1.2f, Color.White, Color.White.WithAlpha(0f), gravity: 1f);
        data.metalBreakEffect = EffectTemplates.Hit("MetalDebris", art.Debris(2), 16, 1.2f, Color.White, Color.White.WithAlpha(0f), gravity: 1f);
        data.semiGoldBreakEffect = EffectTemplates.Hit("SemiGoldDebris", art.Debris(3), 16, 1.2f, Color.White, Color.White.WithAlpha(0f), gravity: 1f);
        data.goldBreakEffect = EffectTemplates.Hit("GoldDebris", art.Debris(4), 16, 1.2f, Color.White, Color.White.WithAlpha(0f), gravity: 1f);

        data.machineBreak = ProjectileTemplates.Wreck(content, 1);
        data.canonBreak = ProjectileTemplates.Wreck(content, 2);
        data.flameBreak = ProjectileTemplates.Wreck(content, 3);
        data.rocketBreak = ProjectileTemplates.Wreck(content, 4);
        data.laserBreak = ProjectileTemplates.Wreck(content, 5);
        data.teslaBreak = ProjectileTemplates.Wreck(content, 6);
        data.plasmaBreak = ProjectileTemplates.Wreck(content, 7);

        data.rainOfFireBullet = ProjectileTemplates.Fireball(content);
        data.effectRainOfFire = EffectTemplates.Hit("FireImpact", art.Spark, 26, 0.8f, Color.FromHex(0xFFC04D), Color.FromHex(0x8B0000, 0), gravity: 0.3f);
    }
}
