/*
 * Six weapon kinds, numbered from 0 in order of declaration.
 */
namespace Game.Content.Art;

internal enum WeaponStyle
{
    Sword,
    Axe,
    Club,
    Staff,
    Scythe,
    Hammer,
}
