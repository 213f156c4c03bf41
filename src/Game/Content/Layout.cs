namespace Game.Content;

/// <summary>The world's measures shared by scenes and templates.</summary>
public static class Layout
{
    /// <summary>Half the visible height in world units.</summary>
    public const float CameraSize = 7.5f;

    /// <summary>The top of the ground the columns stand on.</summary>
    public const float GroundTop = -6f;

    public const int BackgroundOrder = -100;
    public const int TowerOrder = 10;
    public const int GunOrder = 12;
    public const int MarkerOrder = 14;
    public const int HeroOrder = 16;
    public const int ProjectileOrder = 20;
    public const int EffectOrder = 30;
    public const int TitleOrder = 40;
}
