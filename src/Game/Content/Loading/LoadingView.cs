using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Content.Interface;
using Game.Screens;

namespace Game.Content.Loading;

/// <summary>
/// What the window shows while the game's pictures and sounds are made: the game's name and a bar that fills as the
/// work gets done. It is drawn from plain rects and text only, so it needs no art of its own and shows at once.
/// </summary>
public static class LoadingView
{
    public const int SortingOrder = 200;

    public static readonly Color Backdrop = Color.FromHex(0x1B2A3A);
    public static readonly Color BarFrame = Color.FromHex(0x0C141C);
    public static readonly Color BarFill = Color.FromHex(0xF2B33D);

    private static readonly Vector2 BarSize = new(520f, 26f);

    /// <summary>The loading canvas with its <see cref="LoadingScene"/> wired to the bar and the label.</summary>
    public static LoadingScene Build(Runtime runtime, string name)
    {
        var canvas = UiParts.Canvas(runtime, name, SortingOrder);
        var backdrop = UiParts.Stretch(canvas, "Backdrop").Object.AddComponent(new Image { Color = Backdrop });
        backdrop.RaycastTarget = true;
        UiParts.Text(canvas, "GameName", "Tower Duel", 84f, new Vector2(900f, 120f), new Vector2(0f, 70f));
        UiParts.Image(canvas, "BarFrame", null, BarSize + new Vector2(8f, 8f), new Vector2(0f, -60f)).Color = BarFrame;
        var fill = UiParts.Image(canvas, "BarFill", null, BarSize, new Vector2(0f, -60f));
        fill.Color = BarFill;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var label = UiParts.Text(canvas, "Progress", "", 28f, new Vector2(520f, 40f), new Vector2(0f, -110f));
        return canvas.AddComponent(new LoadingScene { progressFill = fill, progressLabel = label });
    }
}
