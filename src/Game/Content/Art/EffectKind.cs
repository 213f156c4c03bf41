namespace Game.Content.Art;

/// <summary>Hit, item and power effects.</summary>
public enum EffectKind
{
    HitSpark,
    Explosion,
    Smoke,
    ShieldBubble,
    IceCrystals,
    PoisonCloud,
    HealingSparkle,
    ThunderBolt,
    Tornado,
    Fireball,

    /// <summary>A plain white soft dot for particle systems to tint.</summary>
    SoftParticle,

    /// <summary>Short bolts crackling out from a glow, where lightning struck.</summary>
    Crackle,

    /// <summary>A white star of light with a soft halo, tinted by each kind of hit.</summary>
    ImpactFlash,
}
