/*
 * Lists the head styles, numbered from zero in written order.
 */
namespace Game.Content.Art;

internal enum HeadStyle
{
    KnightHelm,
    Headband,
    Orc,
    WizardHat,
    Hood,
    WingedHelm,
}
