namespace Game.Core;

/// <summary>The seven gun kinds; every seven-entry per-gun table is indexed by kind - 1.</summary>
public enum GunType
{
    NONE = 0,
    MACHINEGUN = 1,
    CANON = 2,
    FLAMEGUN = 3,
    ROCKET = 4,
    LASER = 5,
    TESLA = 6,
    PLASMA = 7,
}
