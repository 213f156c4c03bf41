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
}
