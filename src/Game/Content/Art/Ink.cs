using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>The shared look of the art: the outline colour and width, and colour shading helpers.</summary>
internal static class Ink
{
    /// <summary>Outlines are a warm near-black rather than pure black, which reads softer on bright colours.</summary>
    public static readonly Color Line = Color.FromHex(0x231A1E);

    /// <summary>Outline width at 100 pixels per unit; in a 720-pixel window it shows at about two pixels.</summary>
    public const float Width = 4f;

    private static readonly Color Shadow = Color.FromHex(0x180C14);

    public static Color Hex(uint rgb, float alpha = 1f) => Color.FromHex(rgb).WithAlpha(alpha);

    /// <summary>Towards a warm shadow colour, keeping alpha.</summary>
    public static Color Darken(Color color, float amount) => Color.Lerp(color, Shadow with { A = color.A }, amount);

    /// <summary>Towards white, keeping alpha.</summary>
    public static Color Lighten(Color color, float amount) => Color.Lerp(color, Color.White with { A = color.A }, amount);

    public static Color Alpha(Color color, float alpha) => color.WithAlpha(alpha * color.A / 255f);
}
