/*
 * Lists four button colours, with Green as the default value 0.
 */
namespace Game.Content.Art;

public enum ButtonColor
{
    Green,
    Blue,
    Red,
    Yellow,
}
