using Game.Core;

namespace Game.Projectiles;

/// <summary>
/// The fourteen projectile tags. One pool per gun kind serves both columns, so the tag a gun writes at each shot
/// is all that tells whose projectile it is.
/// </summary>
public static class ProjectileTags
{
    public const string PlayerPrefix = "PlayerBullet";
    public const string EnemyPrefix = "EnemyBullet";

    /// <summary>The kind's part of the tag, by gun kind (entry 0 unused).</summary>
    public static IReadOnlyList<string> KindNames { get; } = ["", "Machine", "Canon", "Flame", "Rocket", "Laser", "Tesla", "Plasma"];

    private static readonly string[] PlayerTags = Tags(PlayerPrefix);
    private static readonly string[] EnemyTags = Tags(EnemyPrefix);

    public static string Player(GunType kind) => PlayerTags[(int)kind];

    public static string Enemy(GunType kind) => EnemyTags[(int)kind];

    /// <summary>Every tag, player's first, in gun-kind order.</summary>
    public static IEnumerable<string> All => PlayerTags.Skip(1).Concat(EnemyTags.Skip(1));

    private static string[] Tags(string prefix) => KindNames.Select(name => name.Length == 0 ? "" : prefix + name).ToArray();
}
