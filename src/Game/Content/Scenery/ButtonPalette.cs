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

    /// <summary>Fresh leaf green, behind the healing heart.</summary>
    public static ButtonPalette Leaf { get; } = new(Color.FromHex(0xC8F78A), Color.FromHex(0x6CCB3E), Color.FromHex(0x45A02C), Color.FromHex(0x2A6A1C));

    /// <summary>Brushed steel, behind the shield.</summary>
    public static ButtonPalette Steel { get; } = new(Color.FromHex(0xE6E9EC), Color.FromHex(0xA0A7B0), Color.FromHex(0x737B86), Color.FromHex(0x4A505A));

    /// <summary>Clear winter sky, behind the snowflake.</summary>
    public static ButtonPalette Frost { get; } = new(Color.FromHex(0xA8E4FF), Color.FromHex(0x3C9EE4), Color.FromHex(0x2670C2), Color.FromHex(0x184A8A));

    /// <summary>Deep violet, so the green flask stands out.</summary>
    public static ButtonPalette Venom { get; } = new(Color.FromHex(0xD6A8F8), Color.FromHex(0x8E48CC), Color.FromHex(0x6A2AA6), Color.FromHex(0x421670));

    /// <summary>Dark indigo night, so the bolt glows.</summary>
    public static ButtonPalette Storm { get; } = new(Color.FromHex(0x9CA4F0), Color.FromHex(0x4A50B8), Color.FromHex(0x33358E), Color.FromHex(0x1E1E5C));

    /// <summary>Windy teal, behind the pale funnel.</summary>
    public static ButtonPalette Gale { get; } = new(Color.FromHex(0x9EF0DC), Color.FromHex(0x2FB59C), Color.FromHex(0x1E8C7E), Color.FromHex(0x135C56));

    /// <summary>Smouldering crimson, behind the fireballs.</summary>
    public static ButtonPalette Ember { get; } = new(Color.FromHex(0xFF9C84), Color.FromHex(0xC8302A), Color.FromHex(0x9A1C22), Color.FromHex(0x5E0E16));

    public static ButtonPalette For(ButtonColor color) => color switch
    {
        ButtonColor.Green => Green,
        ButtonColor.Blue => Blue,
        ButtonColor.Red => Red,
        ButtonColor.Yellow => Yellow,
        _ => throw new ArgumentOutOfRangeException(nameof(color), color, "no such button colour"),
    };
}
