/*
 * Maps each effect kind to a canvas size and to the method that paints it. Draw asks Size for the
 * dimensions, makes the canvas and passes it to one painter in BurstArt, AuraArt or StormArt,
 * which draws in place; Sprite then wraps the result. The two switches must be kept in step,
 * because a painter works on whatever canvas it gets.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Sizes and drawing of the effect sprites; all are pivoted at their centre.</summary>
internal static class EffectArt
{
    /// <summary>
    /// SoftParticle has no case and takes the default 32 x 32, as would a kind added without one.
    /// The kinds painted by BurstArt are square because their painters use half the width for both
    /// axes.
    /// </summary>
    public static (int Width, int Height) Size(EffectKind kind) => kind switch
    {
        EffectKind.HitSpark => (64, 64),
        EffectKind.Explosion => (128, 128),
        EffectKind.Smoke => (96, 96),
        EffectKind.ShieldBubble => (240, 208),
        EffectKind.IceCrystals => (200, 160),
        EffectKind.PoisonCloud => (160, 120),
        EffectKind.HealingSparkle => (64, 64),
        EffectKind.ThunderBolt => (96, 480),
        EffectKind.Tornado => (160, 288),
        EffectKind.Fireball => (80, 128),
        EffectKind.Crackle => (192, 192),
        EffectKind.ImpactFlash => (96, 96),
        _ => (32, 32),
    };

    public static PixelCanvas Draw(EffectKind kind)
    {
        var (w, h) = Size(kind);
        var canvas = new PixelCanvas(w, h);
        switch (kind)
        {
            case EffectKind.HitSpark:
                BurstArt.HitSpark(canvas);
                break;
            case EffectKind.Explosion:
                BurstArt.Explosion(canvas);
                break;
            case EffectKind.Smoke:
                BurstArt.Smoke(canvas);
                break;
            case EffectKind.ShieldBubble:
                AuraArt.Shield(canvas);
                break;
            case EffectKind.IceCrystals:
                AuraArt.Ice(canvas);
                break;
            case EffectKind.PoisonCloud:
                AuraArt.Poison(canvas);
                break;
            case EffectKind.HealingSparkle:
                AuraArt.Healing(canvas);
                break;
            case EffectKind.ThunderBolt:
                StormArt.Thunder(canvas);
                break;
            case EffectKind.Tornado:
                StormArt.Tornado(canvas);
                break;
            case EffectKind.Fireball:
                StormArt.Fireball(canvas);
                break;
            case EffectKind.Crackle:
                StormArt.Crackle(canvas);
                break;
            case EffectKind.ImpactFlash:
                BurstArt.ImpactFlash(canvas);
                break;
            // A kind with no case ends here without an error and is painted as the soft particle.
            default:
                BurstArt.SoftParticle(canvas);
                break;
        }

        return canvas;
    }

    /// <summary>
    /// The enum member's name goes into the sprite name, as in effect/Tornado, so renaming a member
    /// changes it.
    /// </summary>
    public static Sprite Sprite(EffectKind kind) =>
        Draw(kind).ToSprite($"effect/{kind}", ArtLibrary.PixelsPerUnit, new Vector2(0.5f, 0.5f));
}
