using Engine.Rendering;

namespace Game.Content.Scenery;

/// <summary>The paper and ribbon of a present: light, face and shade of each.</summary>
internal readonly record struct GiftWrap(Color Light, Color Face, Color Deep, Color RibbonLight, Color Ribbon, Color RibbonDeep)
{
    /// <summary>Red paper with a gold ribbon.</summary>
    public static GiftWrap Ruby { get; } = new(Color.FromHex(0xFF8A96), Color.FromHex(0xF2455E), Color.FromHex(0xB01E40), Color.FromHex(0xFFF4A0), Color.FromHex(0xFFCB34), Color.FromHex(0xD88A12));

    /// <summary>Blue paper with a silver ribbon.</summary>
    public static GiftWrap Azure { get; } = new(Color.FromHex(0x8CD4FF), Color.FromHex(0x3A8CEB), Color.FromHex(0x1E56B0), Color.FromHex(0xFFFFFF), Color.FromHex(0xD8E2EE), Color.FromHex(0x8E9CB4));

    /// <summary>Green paper with a pink ribbon.</summary>
    public static GiftWrap Jade { get; } = new(Color.FromHex(0x9EEB8C), Color.FromHex(0x3FB55A), Color.FromHex(0x1E7A3C), Color.FromHex(0xFFD6EC), Color.FromHex(0xFF7AB8), Color.FromHex(0xC8427E));

    public const int Count = 3;

    /// <summary>The wraps of the daily gift's three boxes, left to right.</summary>
    public static GiftWrap For(int index) => index switch
    {
        0 => Ruby,
        1 => Azure,
        2 => Jade,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"gift wraps are 0 to {Count - 1}"),
    };
}
