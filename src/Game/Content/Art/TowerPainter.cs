using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Draws tower floors of each material at each damage stage, their selection markers and break debris.</summary>
internal static class TowerPainter
{
    public static PixelCanvas Draw(int material, TowerStage stage)
    {
        var canvas = new PixelCanvas(TowerLayout.Width, TowerLayout.Height);
        int seed = 1000 + material * 97;
        switch (material)
        {
            case 0:
                WoodTower.Draw(canvas, seed);
                break;
            case 1:
                StoneTower.Draw(canvas, seed);
                break;
            case 2:
                MetalTower.Draw(canvas, seed, MetalStyle.Steel);
                break;
            case 3:
                MetalTower.Draw(canvas, seed, MetalStyle.SemiGold);
                break;
            default:
                GoldTower.Draw(canvas, seed);
                break;
        }

        TowerParts.Shade(canvas);
        TowerDamage.Apply(canvas, material, stage, seed);
        canvas.Outline(Ink.Line, Ink.Width);
        return canvas;
    }

    public static Sprite Sprite(int material, TowerStage stage) =>
        Draw(material, stage).ToSprite($"tower/{material}/{stage}", ArtLibrary.PixelsPerUnit, new Vector2(0.5f, 0.5f));
}
