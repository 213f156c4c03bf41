namespace Game.Contracts;

/// <summary>Where the game's resources are found by path.</summary>
public static class ResourcePaths
{
    /// <summary>Level files: this prefix and the level number.</summary>
    public const string Levels = "Levels/";

    /// <summary>Item effect templates: this prefix and the effect's name.</summary>
    public const string EffectItems = "Prefabs/EffectItem/";
}
