/*
 * Turns a material number into the finished pictures of one floor. DrawStages paints and shades
 * the floor once, then damages and outlines a copy for each stage, so the stages line up exactly.
 * Sprites wraps those canvases and appends the marker made from the undamaged one.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Draws a tower floor of each material at each damage stage, all three from one drawing of the whole floor.</summary>
internal static class TowerPainter
{
    /// <summary>Whole, cracked and broken, in stage order.</summary>
    public static PixelCanvas[] DrawStages(int material)
    {
        var body = new PixelCanvas(TowerLayout.Width, TowerLayout.Height);
        int seed = 1000 + material * 97;
        switch (material)
        {
            case 0:
                WoodTower.Draw(body, seed);
                break;
            case 1:
                StoneTower.Draw(body, seed);
                break;
            case 2:
                MetalTower.Draw(body, seed, MetalStyle.Steel);
                break;
            case 3:
                MetalTower.Draw(body, seed, MetalStyle.SemiGold);
                break;
            default:
                // Any number outside 0 to 3 ends up here, negative ones included.
                GoldTower.Draw(body, seed);
                break;
        }

        TowerParts.Shade(body);
        var stages = new PixelCanvas[ArtLibrary.StageCount];
        for (int i = 0; i < stages.Length; i++)
        {
            // Each stage needs its own copy, since damage and outline change the canvas in place.
            // The outline comes last so that it follows the erased edges.
            var stage = body.Clone();
            TowerDamage.Apply(stage, material, (TowerStage)i, seed);
            stage.Outline(Ink.Line, Ink.Width);
            stages[i] = stage;
        }

        return stages;
    }

    public static Sprite[] Sprites(int material)
    {
        var stages = DrawStages(material);
        var sprites = new Sprite[stages.Length + 1];
        for (int i = 0; i < stages.Length; i++)
        {
            sprites[i] = stages[i].ToSprite($"tower/{material}/{(TowerStage)i}", ArtLibrary.PixelsPerUnit, new Vector2(0.5f, 0.5f));
        }

        // The marker takes the extra last slot, after the stages, and is shaped from stage 0 with
        // its outline already on.
        sprites[^1] = TowerMarker.Sprite(material, stages[0]);
        return sprites;
    }
}
