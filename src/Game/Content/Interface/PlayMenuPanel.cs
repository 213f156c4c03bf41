/*
 * Builds the play menu as a hidden tree and returns the CanvasChoosePlay that runs it. Build adds
 * that component before the buttons that call its methods, then stores the level number, the
 * points line and the star bar's fill in its fields. StarBar and Label make the smaller pieces,
 * and the shared box, text lines and back button come from MenuParts.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Content.Animations;
using Game.Content.Scenery;
using Game.Contracts;
using Game.Screens;

namespace Game.Content.Interface;

/// <summary>
/// The play menu: a box with the level, the points and the star bar, the big play button, the shop and
/// versus-friends buttons, and back. It grows in when shown and shrinks away with "CanvasChoosePlayHide".
/// </summary>
public static class PlayMenuPanel
{
    private static readonly Vector2 BoxSize = new(640f, 520f);
    private const float BarWidth = 400f;
    private const float BarHeight = 50f;

    public static CanvasChoosePlay Build(SceneObject parent, GameContent content)
    {
        var art = content.Art.Scenery;
        // Undimmed, the cover is fully transparent but still a raycast target, so presses beside
        // the box do not reach the menu behind it.
        var panel = MenuParts.Cover(parent, "CanvasChoosePlay", dim: false);
        var menu = panel.AddComponent<CanvasChoosePlay>();
        var animator = MenuClips.Entrance(panel);
        MenuClips.Exit(animator, PanelStates.CanvasChoosePlayHide, o => o.GetComponent<CanvasChoosePlay>()!.HideCanvas());

        var box = MenuParts.Box(panel, art, "Level", BoxSize);
        // Box puts its title at 520 / 2 - 56 = 204. The caption keeps that height and moves left
        // to make room for the number, so a new box height means changing both 204s.
        box.FindChild("Title")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-50f, 204f);
        menu.txtNumberLevel = UiParts.Text(box, "LevelNumber", "1", 64f, new Vector2(140f, 76f), new Vector2(90f, 204f));
        menu.txtNumberLevel.Color = UiParts.Gold;

        menu.yourPoints = MenuParts.Line(box, "Points", "Poins : 0", 34f, new Vector2(400f, 46f), new Vector2(0f, 134f));
        menu.slideImageStar = StarBar(box, art, new Vector2(24f, 80f));

        UiParts.TextButton(box, art, "ButtonStart", ButtonColor.Green, "PLAY", new Vector2(300f, 112f), new Vector2(0f, -10f), menu.ClickedLoadScene, 52f);

        var shop = UiParts.IconButton(box, art, "ButtonShop", Icon.Shop, 96f, new Vector2(-110f, -132f), menu.ClickShopping);
        Label(shop.Object, "Shop");
        var friends = UiParts.IconButton(box, art, "ButtonVsFriends", Icon.Friends, 96f, new Vector2(110f, -132f), menu.VsFriends);
        Label(friends.Object, "Vs friends");
        MenuParts.CloseButton(box, art, BoxSize, menu.ClickedBack, Icon.Back);
        panel.SetActive(false);
        return menu;
    }

    /// <summary>The star bar with a star at its start; its fill shows the points towards a full bar.</summary>
    private static Image StarBar(SceneObject box, SceneryArt art, Vector2 at)
    {
        UiParts.Image(box, "StarBarFrame", art.HealthBarFrame, new Vector2(BarWidth, BarHeight), at);
        // The border on one side of the frame art, scaled to the drawn width and then taken off
        // all four sides. If it came to 8, the fill would be 400 - 16 = 384 wide and 50 - 16 = 34
        // high.
        float inset = (BarPainter.FrameWidth - BarPainter.FillWidth) / 2f * BarWidth / BarPainter.FrameWidth;
        var fill = UiParts.Image(box, "StarBar", art.StarBarFill, new Vector2(BarWidth - (2f * inset), BarHeight - (2f * inset)), at);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        UiParts.Image(box, "Star", art.Star(true), new Vector2(72f, 72f), at - new Vector2((BarWidth / 2f) + 12f, 0f));
        return fill;
    }

    /// <summary>
    /// Half the 96 button plus half the 36 label is 48 + 18 = 66, which sets the label directly
    /// under the button.
    /// </summary>
    private static void Label(SceneObject button, string label) =>
        MenuParts.Line(button, "Label", label, 26f, new Vector2(170f, 36f), new Vector2(0f, -66f));
}
