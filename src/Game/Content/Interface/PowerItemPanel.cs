using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.Ui;
using Game.Battle;
using Game.Content.Scenery;
using Game.Core;

namespace Game.Content.Interface;

/// <summary>
/// The player's power items on the battle display: the round gauge under the player's portrait with its glow while
/// full, and the tray of three item buttons (healing, the hero's item, the shield) that comes up when the gauge is
/// full and goes when an item has been used.
/// </summary>
public static class PowerItemPanel
{
    public const float GaugeSize = 120f;
    public const float ButtonSize = 112f;
    public const float ButtonGap = 140f;

    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>The gauge, in the corner under the player's portrait.</summary>
    public static void BuildGauge(SceneObject canvas, SceneryArt art, LevelManager level, Vector2 at)
    {
        var group = UiParts.Rect(canvas, "PowerGauge", new Vector2(GaugeSize, GaugeSize), at, UiParts.TopLeft).Object;
        var ready = UiParts.Image(group, "PowerReady", art.PowerReady, new Vector2(GaugeSize * 1.45f, GaugeSize * 1.45f), Vector2.Zero);
        // A slow turn with a breath every second.
        var turn = new RotationTrack().Key(0f, 0f).Key(6f, -360f);
        var breathe = new ScaleTrack();
        for (int beat = 0; beat < 6; beat++)
        {
            breathe.Key(beat, Vector3.One).Key(beat + 0.5f, new Vector3(1.1f, 1.1f, 1f));
        }

        breathe.Key(6f, Vector3.One);
        ready.Object.AddComponent(new ClipPlayer { PlayOnActivate = "Ready" }).Add(new AnimationClip("Ready", 6f, loop: true).Add(turn).Add(breathe));
        ready.Object.SetActive(false);

        UiParts.Image(group, "GaugeFrame", art.GaugeFrame, new Vector2(GaugeSize, GaugeSize), Vector2.Zero);
        var fill = UiParts.Image(group, "GaugeFill", art.GaugeFill, new Vector2(GaugeSize, GaugeSize), Vector2.Zero);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillAmount = 0f;

        level.powerUpImage = fill;
        level.powerUpReady = ready.Object;
    }

    /// <summary>The tray at the bottom of the screen, built hidden.</summary>
    public static void BuildTray(SceneObject canvas, SceneryArt art, LevelManager level)
    {
        var tray = UiParts.Rect(canvas, "ItemShowCanvas", new Vector2(3f * ButtonGap + 30f, 170f), new Vector2(0f, 12f), Bottom).Object;
        tray.AddComponent<ItemShowController>();
        var group = tray.AddComponent<CanvasGroup>();
        UiParts.Panel(tray, art, "Tray", new Vector2(3f * ButtonGap + 30f, 150f), new Vector2(0f, -10f)).SliceScale = 0.6f;
        UiParts.Text(tray, "Hint", "Tap a power, then a tower", 24f, new Vector2(420f, 34f), new Vector2(0f, 82f));

        TypeItem[] shown = [TypeItem.HEALING, TypeItem.ICE, TypeItem.SHIELD];
        level.bgChooseItems = new SceneObject[shown.Length];
        level.itemFollowCharacters = new Image[shown.Length];
        for (int i = 0; i < shown.Length; i++)
        {
            var at = new Vector2((i - 1) * ButtonGap, -10f);
            var highlight = UiParts.Image(tray, "Chosen" + i, art.ItemHighlight, new Vector2(ButtonSize * 1.4f, ButtonSize * 1.4f), at);
            highlight.Object.AddComponent(new ClipPlayer { PlayOnActivate = "Pulse" }).Add(Pulse());
            highlight.Object.SetActive(false);
            level.bgChooseItems[i] = highlight.Object;

            int number = i;
            var icon = UiParts.Image(tray, "Item" + i, art.ItemIcon(shown[i]), new Vector2(ButtonSize, ButtonSize), at);
            icon.RaycastTarget = true;
            icon.Object.AddComponent<Button>().OnClick.AddListener(() => LevelManager.THIS?.ItemClickedPower(number));
            level.itemFollowCharacters[i] = icon;
        }

        level.spriteFollowCharacter = [.. Enumerable.Range(0, ContentArt.Heroes).Select(hero => art.ItemIcon(HeroItems.ItemOf(hero)))];

        var animator = tray.AddComponent(new Animator { DefaultState = LevelManager.ItemShowAnim });
        animator.AddState(LevelManager.ItemShowAnim, In(group));
        animator.AddState(LevelManager.ItemShowOut, Out(group));
        tray.SetActive(false);
        level.itemShowCanvas = tray;
        level.itemPowerAnim = animator;
    }

    /// <summary>Pops up from the bottom edge and takes touches from its first frame.</summary>
    private static AnimationClip In(CanvasGroup group)
    {
        var pop = new ScaleTrack().Key(0f, new Vector3(0.2f, 0.2f, 1f)).Key(0.2f, new Vector3(1.08f, 1.08f, 1f)).Key(0.3f, Vector3.One);
        var fade = new GroupAlphaTrack().Key(0f, 0f).Key(0.15f, 1f);
        return new AnimationClip(LevelManager.ItemShowAnim, 0.3f).Add(pop).Add(fade).AddEvent(0f, _ => Reach(group, true));
    }

    /// <summary>Out of reach at once, shrunk away, then switched off until the gauge is full again.</summary>
    private static AnimationClip Out(CanvasGroup group)
    {
        var shrink = new ScaleTrack().Key(0f, Vector3.One).Key(0.22f, new Vector3(0.2f, 0.2f, 1f));
        var fade = new GroupAlphaTrack().Key(0f, 1f).Key(0.22f, 0f);
        return new AnimationClip(LevelManager.ItemShowOut, 0.22f).Add(shrink).Add(fade)
            .AddEvent(0f, _ => Reach(group, false))
            .AddEvent(0.22f, tray => tray.SetActive(false));
    }

    private static AnimationClip Pulse()
    {
        var size = new ScaleTrack().Key(0f, Vector3.One).Key(0.4f, new Vector3(1.08f, 1.08f, 1f)).Key(0.8f, Vector3.One);
        return new AnimationClip("Pulse", 0.8f, loop: true).Add(size);
    }

    private static void Reach(CanvasGroup group, bool reachable)
    {
        group.Interactable = reachable;
        group.BlocksRaycasts = reachable;
    }
}
