namespace Game.Core;

/// <summary>Floor materials; a stored tower level is one less than its enumerator (wood is level 0).</summary>
public enum TowerType
{
    NONE = 0,
    WOODFLOOR = 1,
    STONEFLOOR = 2,
    METALFLOOR = 3,
    SEMIGOLDFLOOR = 4,
    GOLDFLOOR = 5,
}
