using Game.Core;

namespace Game.Battle;

/// <summary>The offensive item each hero brings, the same for the player's hero and the enemy's.</summary>
public static class HeroItems
{
    private static readonly TypeItem[] Items = [TypeItem.ICE, TypeItem.ICE, TypeItem.RAINOFFIRE, TypeItem.TORNADO, TypeItem.POISON, TypeItem.THUNDERSTORM];

    /// <summary>The hero's item; NONE for an index that names no hero.</summary>
    public static TypeItem ItemOf(int hero) => hero >= 0 && hero < Items.Length ? Items[hero] : TypeItem.NONE;
}
