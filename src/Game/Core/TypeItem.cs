/*
 * Numbers the item kinds from 1, leaving 0, the enum's default, for none.
 */
namespace Game.Core;

public enum TypeItem
{
    NONE = 0,
    HEALING = 1,
    SHIELD = 2,
    ICE = 3,
    POISON = 4,
    THUNDERSTORM = 5,
    TORNADO = 6,
    RAINOFFIRE = 7,
}
