using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Screens;

namespace Game.Content.Interface;

/// <summary>The banner at the top of the screen that says progress is not being saved, above every other screen.</summary>
public static class SaveNoticePanel
{
    /// <summary>Above the adverts too: the player must see it whatever is showing.</summary>
    public const int SortingOrder = 1100;

    public const string KeepTrying = "The game tries again at every save; free some space or fix the data folder.";

    private static readonly Vector2 Size = new(900f, 96f);
    private static readonly Color Warning = Color.FromHex(0xFFD36A);

    /// <summary>Darkens the cream panel so the warning reads over any background.</summary>
    private static readonly Color Shade = Color.FromHex(0x6A3426);

    public static SceneObject Build(Runtime runtime, GameContent content)
    {
        var canvas = UiParts.Canvas(runtime, "CanvasSaveNotice", SortingOrder);
        var banner = UiParts.Image(canvas, "SaveNotice", content.Art.Scenery.Panel, Size, new Vector2(0f, -64f), UiParts.Top);
        banner.Type = ImageType.Sliced;
        banner.SliceBorder = Scenery.SceneryArt.PanelBorder;
        banner.Color = Shade;

        var message = UiParts.Text(banner.Object, "Message", "", 30f, new Vector2(860f, 40f), new Vector2(0f, 16f), color: Warning);
        UiParts.Text(banner.Object, "KeepTrying", KeepTrying, 20f, new Vector2(860f, 28f), new Vector2(0f, -22f));

        canvas.AddComponent(new SaveProblemNotice { banner = banner.Object, message = message });
        banner.Object.SetActive(false);
        return canvas;
    }
}
