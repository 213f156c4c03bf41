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

    // Collision categories: projectiles meet only towers and the edge zones, wrecks only the ground.
    public const int TowerCategory = 1 << 0;
    public const int GroundCategory = 1 << 1;
    public const int ProjectileCategory = 1 << 2;
    public const int WreckCategory = 1 << 3;
    public const int ZoneCategory = 1 << 4;
    public const int HeroCategory = 1 << 5;
}
