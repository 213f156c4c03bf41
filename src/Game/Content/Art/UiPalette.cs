/*
 * Fixed colour tables without state: each switch turns an enum value into a colour set, or an icon
 * into the button colour that Button then turns into colours. Values without an arm of their own
 * fall to the last one.
 */
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>Button and bar colours: a light top, the face, and the darker lip underneath.</summary>
internal static class UiPalette
{
    public static (Color Light, Color Face, Color Lip) Button(ButtonColor color) => color switch
    {
        ButtonColor.Green => (Ink.Hex(0xA8F060), Ink.Hex(0x58C030), Ink.Hex(0x2E7A1E)),
        ButtonColor.Blue => (Ink.Hex(0x8AD8FF), Ink.Hex(0x3A98E8), Ink.Hex(0x1E5AA8)),
        ButtonColor.Red => (Ink.Hex(0xFF9A8A), Ink.Hex(0xE8453A), Ink.Hex(0x9A1E20)),
        _ => (Ink.Hex(0xFFF08A), Ink.Hex(0xF8C430), Ink.Hex(0xB8741A)),
    };

    /// <summary>
    /// Close gives Red; an icon not named here gives Blue.
    /// </summary>
    public static ButtonColor IconColor(UiIcon icon) => icon switch
    {
        UiIcon.Play or UiIcon.Next => ButtonColor.Green,
        UiIcon.Close => ButtonColor.Red,
        UiIcon.Shop or UiIcon.Restart => ButtonColor.Yellow,
        _ => ButtonColor.Blue,
    };

    /// <summary>
    /// The last arm, a red set, serves every bar that is neither Green nor Blue.
    /// </summary>
    public static (Color Light, Color Face, Color Dark) Bar(BarColor color) => color switch
    {
        BarColor.Green => (Ink.Hex(0xB8FF80), Ink.Hex(0x5AD038), Ink.Hex(0x2A8A20)),
        BarColor.Blue => (Ink.Hex(0x9AE4FF), Ink.Hex(0x3AA0F0), Ink.Hex(0x1A5AB0)),
        _ => (Ink.Hex(0xFFA090), Ink.Hex(0xF04838), Ink.Hex(0xA01A1A)),
    };
}
