namespace Game.Content.Art;

/// <summary>What each gun fires; the values match the gun kinds 1..7.</summary>
public enum ProjectileKind
{
    Bullet = 1,
    Cannonball = 2,
    Flame = 3,
    Rocket = 4,
    LaserBeam = 5,
    Lightning = 6,
    PlasmaOrb = 7,
}
