using Engine.Rendering;

namespace Game.Content.Scenery;

/// <summary>The four tones of a bevelled button: the lit top, the face, the shaded bottom and the lip under it.</summary>
internal readonly record struct ButtonPalette(Color Light, Color Face, Color Deep, Color Lip)
{
    public static ButtonPalette Green { get; } = new(Color.FromHex(0xB4F46A), Color.FromHex(0x5CC23A), Color.FromHex(0x3C9A28), Color.FromHex(0x27661A));

    public static ButtonPalette Blue { get; } = new(Color.FromHex(0x8CDCFF), Color.FromHex(0x2F9BEF), Color.FromHex(0x1E72CC), Color.FromHex(0x164C96));

    public static ButtonPalette Red { get; } = new(Color.FromHex(0xFFA490), Color.FromHex(0xEE4A3A), Color.FromHex(0xC22C2A), Color.FromHex(0x86181E));

    public static ButtonPalette Yellow { get; } = new(Color.FromHex(0xFFF49A), Color.FromHex(0xFFC533), Color.FromHex(0xF0990F), Color.FromHex(0xA05C0A));

    public static ButtonPalette Purple { get; } = new(Color.FromHex(0xE0B0FF), Color.FromHex(0xA45CE8), Color.FromHex(0x7A36C4), Color.FromHex(0x4E1E8A));

    public static ButtonPalette Slate { get; } = new(Color.FromHex(0xC8D8EC), Color.FromHex(0x7F95B8), Color.FromHex(0x5A6E96), Color.FromHex(0x38466A));

    public static ButtonPalette For(ButtonColor color) => color switch
    {
        ButtonColor.Green => Green,
        ButtonColor.Blue => Blue,
        ButtonColor.Red => Red,
        ButtonColor.Yellow => Yellow,
        _ => throw new ArgumentOutOfRangeException(nameof(color), color, "no such button colour"),
    };
}
