/*
 * Six named outfit choices, numbered from 0 in declaration order.
 */
namespace Game.Content.Art;

internal enum BodyStyle
{
    Armour,
    Vest,
    Harness,
    Robe,
    Cloak,
    HolyArmour,
}
