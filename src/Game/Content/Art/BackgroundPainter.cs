/*
 * Paints one of three backdrops by handing a canvas of the Backdrop size to the matching scene
 * class, which fills it in place.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>The three battle and menu backgrounds, 34 x 18 units at 40 pixels per unit, ground top at y = -6 when centred.</summary>
internal static class BackgroundPainter
{
    /// <summary>
    /// Must match the cases in Draw: 3 allows the indexes 0, 1 and 2, and index 3 itself throws.
    /// </summary>
    public const int Count = 3;

    public static PixelCanvas Draw(int index)
    {
        var canvas = new PixelCanvas(Backdrop.Width, Backdrop.Height);
        switch (index)
        {
            case 0:
                HillsScene.Draw(canvas);
                break;
            case 1:
                CanyonScene.Draw(canvas);
                break;
            case 2:
                SnowScene.Draw(canvas);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(index), index, "backgrounds run from 0 to 2");
        }

        return canvas;
    }

    /// <summary>
    /// Nothing is kept between calls, so each one paints the whole scene again.
    /// </summary>
    public static Sprite Sprite(int index) =>
        Draw(index).ToSprite($"background/{index}", Backdrop.PixelsPerUnit, new Vector2(0.5f, 0.5f));
}
