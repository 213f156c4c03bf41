using Engine.Rendering;

namespace Game.Content.Scenery;

/// <summary>The scenery's palette helpers: the same warm outline as the towers, and shading towards it or white.</summary>
internal static class SceneryInk
{
    /// <summary>A warm near-black, softer than pure black on bright colours.</summary>
    public static readonly Color Line = Color.FromHex(0x231A1E);

    private static readonly Color Shadow = Color.FromHex(0x180C14);

    public static Color Darken(Color color, float amount) => Color.Lerp(color, Shadow with { A = color.A }, amount);

    public static Color Lighten(Color color, float amount) => Color.Lerp(color, Color.White with { A = color.A }, amount);

    public static Color Alpha(Color color, float alpha) => color.WithAlpha(alpha * color.A / 255f);
}
