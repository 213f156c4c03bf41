using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace SceneryPreview;

/// <summary>
/// A background with two columns of tower floors standing on its ground, cut to what a 16:9 camera 15 units high
/// sees, to judge whether the columns read clearly in front of the scenery.
/// </summary>
internal static class BattleMock
{
    public static void Save(Sprite background, string path)
    {
        var canvas = PixelCanvas.FromSprite(background);
        var art = new ArtLibrary();
        float scale = background.PixelsPerUnit / 100f;
        float ground = background.Height * 0.5f + 6f * background.PixelsPerUnit;
        foreach (float column in (ReadOnlySpan<float>)[-8.5f, 8.5f])
        {
            for (int floor = 0; floor < 6; floor++)
            {
                var tower = PixelCanvas.FromSprite(art.TowerSprite(floor % ArtLibrary.MaterialCount, TowerStage.Whole));
                float x = background.Width * 0.5f + column * background.PixelsPerUnit - tower.Width * scale * 0.5f;
                float y = ground - (floor + 1) * 1.6f * background.PixelsPerUnit;
                canvas.Draw(tower, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(x, y));
            }
        }

        int viewWidth = (int)(15f * 16f / 9f * background.PixelsPerUnit);
        int viewHeight = (int)(15f * background.PixelsPerUnit);
        var view = new PixelCanvas(viewWidth, viewHeight);
        view.Draw(canvas, -(background.Width - viewWidth) / 2, -(background.Height - viewHeight) / 2);
        using var file = File.Create(path);
        view.WritePng(file);
    }
}
