using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>Colours of a plated floor: its plates, the trim bands and the rivets.</summary>
internal sealed record MetalStyle(Color Plate, Color Trim, Color Rivet, Color Glass, bool Stripes)
{
    public static MetalStyle Steel { get; } = new(Ink.Hex(0x8E9BAB), Ink.Hex(0x6D7A8A), Ink.Hex(0xB8C2CE), Ink.Hex(0x3A6C9A), Stripes: true);

    /// <summary>Blued steel with gold bands, rivets and frames.</summary>
    public static MetalStyle SemiGold { get; } = new(Ink.Hex(0x56698A), Ink.Hex(0xE8B23A), Ink.Hex(0xF2C54E), Ink.Hex(0x6A3A8A), Stripes: false);
}
