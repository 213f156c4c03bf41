/*
 * Builds the canvas shown during a battle and stores its live parts in the LevelManager it is
 * given: two health fills, two portraits and the level caption. HealthBar runs once per side and
 * mirrors one layout by a sign and an anchor, so a change to it moves both bars. PowerItemPanel
 * adds the gauge and the tray, and takes the same LevelManager.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Scenes;
using Engine.Ui;
using Game.Battle;
using Game.Content.Animations;
using Game.Content.Scenery;

namespace Game.Content.Interface;

/// <summary>
/// The battle's heads-up display: both health bars with their heroes' portraits, the pause button, the level caption,
/// and the player's power gauge and item tray.
/// </summary>
public static class BattleHud
{
    /// <summary>
    /// Below the end-of-game screen at 50 and the advert overlay at 1000, so both cover it.
    /// </summary>
    public const int SortingOrder = 10;

    private const float BarWidth = 380f;
    /// <summary>
    /// Follows from the width by the painted frame's proportions, so the picture isn't stretched.
    /// </summary>
    private const float BarHeight = BarWidth * BarPainter.FrameHeight / BarPainter.FrameWidth;
    private const float Portrait = 92f;
    private const float Margin = 18f;

    public static SceneObject Build(Runtime runtime, GameContent content, LevelManager level)
    {
        var art = content.Art.Scenery;
        var canvas = UiParts.Canvas(runtime, "BattleCanvas", SortingOrder);
        (level.imgSlideHealthPlayer, level.imgCharacterPlayer) = HealthBar(canvas, art, player: true);
        (level.imgSlideHealthEnemy, level.imgCharacterEnemy) = HealthBar(canvas, art, player: false);

        // THIS is read at the click, not while building, and a click without a current level does
        // nothing.
        UiParts.IconButton(canvas, art, "ButtonPause", Icon.Pause, 78f, new Vector2(0f, -Margin), () => LevelManager.THIS?.PauseGame(), UiParts.Top);

        var caption = UiParts.Title(canvas, "LevelText", string.Empty, 52f, new Vector2(460f, 72f), new Vector2(0f, -140f), UiParts.TitleGold, UiParts.Top);
        // The clip plays whenever the caption is activated, so it is hidden here until a level has
        // text to show.
        caption.Object.AddComponent(new ClipPlayer { PlayOnActivate = BattleClips.ShowLevel }).Add(BattleClips.Caption(caption.Color));
        caption.Object.SetActive(false);
        level.levelText = caption;

        // Centres the gauge under the portrait, 16 units below it. A gauge 80 wide would start at
        // 18 + (92 - 80) / 2 = 24, with y at -126.
        PowerItemPanel.BuildGauge(canvas, art, level, new Vector2(Margin + (Portrait - PowerItemPanel.GaugeSize) / 2f, -(Margin + Portrait + 16f)));
        PowerItemPanel.BuildTray(canvas, art, level);
        return canvas;
    }

    /// <summary>A portrait in a frame at the screen's corner and the bar beside it; the enemy's is the mirror image.</summary>
    private static (Image Fill, Image Portrait) HealthBar(SceneObject canvas, SceneryArt art, bool player)
    {
        float side = player ? 1f : -1f;
        var anchor = player ? UiParts.TopLeft : UiParts.TopRight;
        var group = UiParts.Rect(canvas, player ? "HealthPlayer" : "HealthEnemy", new Vector2(Portrait + 12f + BarWidth, Portrait), new Vector2(Margin * side, -Margin), anchor).Object;

        var frame = UiParts.Panel(group, art, "PortraitFrame", new Vector2(Portrait, Portrait), Vector2.Zero);
        frame.RaycastTarget = false;
        frame.SliceScale = 0.3f;
        var frameRect = frame.RectTransform!;
        // Anchor and pivot share the outer corner, so zero offset puts the frame flush in the
        // group's corner on either side.
        frameRect.AnchorMin = frameRect.AnchorMax = frameRect.Pivot = anchor;
        frameRect.AnchoredPosition = Vector2.Zero;
        var portrait = UiParts.Image(frame.Object, "Portrait", null, new Vector2(Portrait - 18f, Portrait - 18f), Vector2.Zero);
        portrait.PreserveAspect = true;

        // The bar starts 104 units in, past the portrait and a gap of 12, and is centred on the
        // portrait's height.
        var barAt = new Vector2((Portrait + 12f) * side, -(Portrait - BarHeight) / 2f);
        UiParts.Image(group, "BarFrame", art.HealthBarFrame, new Vector2(BarWidth, BarHeight), barAt, anchor);
        // The painted border's width at this bar's scale; it is taken off all four sides, so the
        // fill lies inside the frame.
        float inset = (BarPainter.FrameWidth - BarPainter.FillWidth) / 2f * BarWidth / BarPainter.FrameWidth;
        var fill = UiParts.Image(group, "BarFill", art.HealthBarFill(player),
            new Vector2(BarWidth - 2f * inset, BarHeight - 2f * inset), barAt + new Vector2(inset * side, -inset), anchor);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Each bar is anchored at its portrait's end, so lost health disappears from the end
        // nearer the screen's middle.
        fill.FillOrigin = player ? FillOrigin.Left : FillOrigin.Right;
        return (fill, portrait);
    }
}
