using Game.Core;
using Game.Projectiles;

namespace Game.Towers;

/// <summary>
/// What one column's towers take from the other column's projectiles: the seven tags they answer to, by gun kind,
/// and where the effects of each kind land around the point of the hit.
/// </summary>
public sealed class HitSide
{
    private readonly string[] tags;
    private readonly Spread[] spreads;

    private HitSide(string tagPrefix, Spread[] spreads, Spread shield)
    {
        tags = new string[TowerSlotCode.MaxGunKind + 1];
        for (int kind = 1; kind <= TowerSlotCode.MaxGunKind; kind++)
        {
            tags[kind] = tagPrefix + ProjectileTags.KindNames[kind];
        }

        this.spreads = spreads;
        Shield = shield;
    }

    /// <summary>Player towers answer to the enemy's projectiles; their effects lean back towards the enemy's side.</summary>
    public static HitSide Player { get; } = new(ProjectileTags.EnemyPrefix,
    [
        default,
        new(-1f, 0f, -0.5f, 0.5f),
        new(-1f, 0f, -0.5f, 0.5f),
        new(-1f, 0f, -0.5f, 0.5f),
        new(-1f, 0f, -0.6f, 0.6f),
        default,
        default,
        new(-1f, 0f, -0.5f, 0.5f),
    ], new(-1f, 0f, -0.2f, 0.2f));

    /// <summary>Enemy towers answer to the player's projectiles, with their effects on the other hand.</summary>
    public static HitSide Enemy { get; } = new(ProjectileTags.PlayerPrefix,
    [
        default,
        new(0f, 1.5f, -0.5f, 0.5f),
        new(0f, 1f, -0.5f, 0.5f),
        new(-0.5f, 1f, -0.5f, 0.5f),
        new(0f, 1f, -0.8f, 0.8f),
        default,
        default,
        new(0f, 1f, -0.5f, 0.5f),
    ], new(0f, 1f, -0.2f, 0.2f));

    public Spread Shield { get; }

    /// <summary>The gun kind a tag belongs to, tried in kind order; 0 for a tag this side ignores.</summary>
    public int KindOf(string tag)
    {
        for (int kind = 1; kind < tags.Length; kind++)
        {
            if (tags[kind] == tag)
            {
                return kind;
            }
        }

        return 0;
    }

    public Spread SpreadOf(int kind) => spreads[kind];
}
