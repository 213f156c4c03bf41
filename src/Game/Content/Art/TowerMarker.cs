using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>
/// The glow drawn round a chosen or targeted floor: a bright rim following the floor's outline with a soft halo,
/// clear in the middle. Near-white so the game can tint it.
/// </summary>
internal static class TowerMarker
{
    public const int Margin = 10;
    public const int Width = TowerLayout.Width + 2 * Margin;
    public const int Height = TowerLayout.Height + 2 * Margin;

    /// <summary>The marker for a whole floor as drawn.</summary>
    public static PixelCanvas Draw(PixelCanvas tower)
    {
        var silhouette = tower.AlphaMask().Translate(Margin, Margin);
        var canvas = new PixelCanvas(Width, Height);
        var rim = silhouette.Dilate(3f).Subtract(silhouette.Erode(3f));
        canvas.Fill(rim.Blur(6f), Ink.Hex(0xFFE890), BlendMode.Normal, 0.9f);
        canvas.Fill(rim.Blur(2.5f), Ink.Hex(0xFFF6CC));
        canvas.Fill(silhouette.Dilate(1.2f).Subtract(silhouette.Erode(1.2f)), Color.White);

        // Keep a faint wash inside so the whole floor reads as picked, not only its edge.
        canvas.Fill(silhouette.Erode(3f), Ink.Hex(0xFFF2B0, 0.12f));
        return canvas;
    }

    public static Sprite Sprite(int material, PixelCanvas whole) =>
        Draw(whole).ToSprite($"tower/{material}/marker", ArtLibrary.PixelsPerUnit, new Vector2(0.5f, 0.5f));
}
