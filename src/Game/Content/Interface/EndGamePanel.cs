/*
 * Builds one hidden canvas that serves pause, victory and defeat alike. Build makes every part for
 * all three cases, mostly switched off, and stores them in an EndGameCanvas, which holds what the
 * chosen case needs. Helpers each make one part and return the object or component to store. The
 * buttons act through LevelManager.THIS, while the bonus offer, coin total and rating panel carry
 * components of their own. The order in which children are added matters, because the entrance and
 * exit clips find the shade and the panel by index.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Battle;
using Game.Content.Scenery;
using Game.Screens;
using Game.Shop;

namespace Game.Content.Interface;

/// <summary>
/// The screen over a paused or ended battle: the battle dimmed behind a framed panel with its title, the level, the
/// stars and coins of the battle, and a row of the buttons that lead on; sun rays behind a victory, the offer of
/// bonus coins for a video beside it, the coin total in the corner and the rating panel over it all. It comes in with
/// "EndGameIn" and leaves with "EndGameOut", which ends by hiding it. Both play in real time, since a paused battle
/// stands still.
/// </summary>
public static class EndGamePanel
{
    /// <summary>
    /// Above the battle display at 10 and below the advert overlay at 1000, so a bonus video covers
    /// this screen.
    /// </summary>
    public const int SortingOrder = 50;
    /// <summary>
    /// The state names come from LevelManager, so the clips registered here and the names it uses
    /// can't drift apart.
    /// </summary>
    public const string In = LevelManager.EndGameInState;
    public const string Out = LevelManager.EndGameOutState;
    public const string BonusIn = "BonusCoinsIn";
    /// <summary>
    /// Sets the number of star images; the centring offset of 1.5 in StarRow is worked out for
    /// four.
    /// </summary>
    public const int Stars = 4;

    /// <summary>
    /// Child positions on the canvas: shade 0, sun rays 1, panel 2. Adding or moving a child ahead
    /// of the panel in Build makes the clips animate the wrong object, unless these numbers change
    /// with it.
    /// </summary>
    private const int ShadeChild = 0;
    private const int PanelChild = 2;

    /// <summary>
    /// An alpha of 160 out of 255, about 63% cover, and the value the shade fades to and from.
    /// </summary>
    private static readonly Color Dim = new(8, 12, 24, 160);

    public static SceneObject Build(Runtime runtime, GameContent content, string storeLink = "")
    {
        var art = content.Art.Scenery;
        var canvas = UiParts.Canvas(runtime, "CanvasEndGame", SortingOrder);
        var screen = canvas.AddComponent<EndGameCanvas>();

        var shade = UiParts.Stretch(canvas, "Shade").Object.AddComponent(new Image { Color = Dim });
        shade.RaycastTarget = true; // the battle behind takes no touches while this is open
        // Added between shade and panel, which puts the rays in front of the dimming and behind
        // the box, and gives the panel its index of 2.
        screen.sunShine = SunShine(canvas, art);

        var box = UiParts.Panel(canvas, art, "Panel", new Vector2(640f, 480f), new Vector2(0f, 0f)).Object;
        screen.txtStateGame = UiParts.Title(box, "Title", "Paused", 68f, new Vector2(560f, 88f), new Vector2(0f, 172f), UiParts.TitleBlue);
        (Color Face, Color Light)[] tones = [UiParts.TitleGreen, UiParts.TitleRed, UiParts.TitleBlue]; // as the titles: win, loss, pause
        // The two arrays share one index, so index 0 is the win in both; a new outcome needs a
        // tone with both colours.
        screen.colorStateGame = [.. tones.Select(t => t.Face)];
        screen.lightStateGame = [.. tones.Select(t => t.Light)];
        screen.showGift = Gift(box, art);
        // The two notes lie in the same part of the box as the stars and earnings, so each starts
        // hidden until its case comes up.
        screen.objPauseNote = Note(box, "PauseNote", "The battle waits for you", 60f);
        screen.objLossNote = Note(box, "LossNote", "Stronger guns wait in the shop", 48f);
        (screen.objStarsShow, screen.starImages) = StarRow(box, art);
        // Both star pictures are handed over, so the controller can swap them on the images
        // without knowing the art library.
        screen.starLit = art.Star(true);
        screen.starUnlit = art.Star(false);
        (screen.objCoinsShow, screen.yourCoinsCollected, screen.currentLeveltxt) = Earnings(box, art);
        Buttons(box, art, screen);

        screen.bonusCoins = Bonus(canvas, art);
        var total = CoinTotal(canvas, art);
        // The offer and the coin total are built apart, so they are linked here, once both exist.
        screen.bonusCoins.GetComponent<BonusCoins>()!.shopController = total;
        screen.canvasRateUs = RatePanel(canvas, art, storeLink);

        // The entrance is the default state, and unscaled time lets it run while the battle is
        // stopped.
        var animator = canvas.AddComponent(new Animator { DefaultState = In, UseUnscaledTime = true });
        animator.AddState(In, Entrance());
        animator.AddState(Out, Exit());
        // Switched off only after all parts are stored and both states are added.
        canvas.SetActive(false);
        return canvas;
    }

    private static SceneObject SunShine(SceneObject canvas, SceneryArt art)
    {
        var rays = UiParts.Image(canvas, "SunShine", art.SunShine, new Vector2(760f, 760f), new Vector2(0f, 60f));
        // One full turn in 24 seconds, 15 degrees a second. It ends at the angle it began with, so
        // the loop shows no jump.
        var turn = new RotationTrack().Key(0f, 0f).Key(24f, -360f);
        rays.Object.AddComponent(new ClipPlayer { PlayOnActivate = "Turn", UseUnscaledTime = true }).Add(new AnimationClip("Turn", 24f, loop: true).Add(turn));
        rays.Object.SetActive(false);
        return rays.Object;
    }

    private static SceneObject Note(SceneObject box, string name, string line, float y)
    {
        var note = UiParts.Text(box, name, line, 30f, new Vector2(540f, 44f), new Vector2(0f, y), color: UiParts.Ink);
        // The outline is removed because this is dark ink on a light panel; the other ink texts
        // here do the same.
        note.Outline = null;
        note.Object.SetActive(false);
        return note.Object;
    }

    private static SceneObject Gift(SceneObject box, SceneryArt art)
    {
        var gift = UiParts.Image(box, "ShowGift", art.Gift, new Vector2(78f, 78f), new Vector2(270f, 200f));
        // A swing of 12 degrees each way within 0.45 seconds, then still until 2 seconds, when the
        // loop starts again.
        var wobble = new RotationTrack().Key(0f, 0f).Key(0.15f, 12f).Key(0.3f, -12f).Key(0.45f, 0f).Key(2f, 0f);
        gift.Object.AddComponent(new ClipPlayer { PlayOnActivate = "Wobble", UseUnscaledTime = true }).Add(new AnimationClip("Wobble", 2f, loop: true).Add(wobble));
        gift.Object.SetActive(false);
        return gift.Object;
    }

    private static (SceneObject Group, Image[] Stars) StarRow(SceneObject box, SceneryArt art)
    {
        var row = UiParts.Rect(box, "Stars", new Vector2(360f, 80f), new Vector2(0f, 48f)).Object;
        var stars = new Image[Stars];
        for (int i = 0; i < Stars; i++)
        {
            // Offsets of -1.5, -0.5, 0.5 and 1.5 steps centre the row: x is -126, -42, 42 and 126.
            stars[i] = UiParts.Image(row, "Star" + i, art.Star(false), new Vector2(72f, 72f), new Vector2((i - 1.5f) * 84f, 0f));
            // Each star starts 0.12 seconds after the one before, at 0.15, 0.27, 0.39 and 0.51;
            // the last one settles at 0.71.
            float at = 0.15f + (i * 0.12f);
            // The second zero key holds the star invisible until its turn; without it, it would
            // grow slowly from time 0.
            var pop = new ScaleTrack().Key(0f, Vector3.Zero).Key(at, Vector3.Zero).Key(at + 0.12f, new Vector3(1.25f, 1.25f, 1f)).Key(at + 0.2f, Vector3.One);
            stars[i].Object.AddComponent(new ClipPlayer { PlayOnActivate = "Pop", UseUnscaledTime = true }).Add(new AnimationClip("Pop", at + 0.2f).Add(pop));
        }

        // The stars themselves stay active, so activating the row is what brings them in and
        // starts their clips.
        row.SetActive(false);
        return (row, stars);
    }

    private static (SceneObject Group, Text Coins, Text Level) Earnings(SceneObject box, SceneryArt art)
    {
        // Returns the two texts with the group, since level and coins are blank here and are
        // filled in by the controller.
        var group = UiParts.Rect(box, "CoinsShow", new Vector2(560f, 260f), new Vector2(0f, 0f)).Object;
        UiParts.Text(group, "LevelLabel", "Level", 38f, new Vector2(160f, 50f), new Vector2(-36f, 110f), color: UiParts.Ink).Outline = null;
        // Cream figures would vanish on the panel's cream face: the figures are small titles, the plus is ink.
        var level = UiParts.Title(group, "Level", "", 44f, new Vector2(120f, 50f), new Vector2(62f, 110f), UiParts.TitleBlue);
        UiParts.Image(group, "Coin", art.Coin, new Vector2(64f, 64f), new Vector2(-70f, -30f));
        UiParts.Text(group, "Plus", "+", 48f, new Vector2(40f, 60f), new Vector2(-15f, -28f), color: UiParts.Ink).Outline = null;
        var coins = UiParts.Title(group, "CoinsCollected", "", 52f, new Vector2(140f, 64f), new Vector2(60f, -28f), UiParts.TitleGold);
        group.SetActive(false);
        return (group, coins, level);
    }

    private static void Buttons(SceneObject box, SceneryArt art, EndGameCanvas screen)
    {
        // All five choices are made at the row's centre and hidden. Which are shown depends on the
        // outcome, so their places can't be fixed here; the row's ButtonRow carries the spacing of
        // 170.
        var row = UiParts.Rect(box, "Buttons", new Vector2(600f, 130f), new Vector2(0f, -112f)).Object;
        screen.buttonRow = row.AddComponent(new ButtonRow { spacing = 170f });
        // These callbacks read THIS when clicked, so a canvas built before the level is set still
        // works, and without a level they do nothing.
        screen.objResume = Choice(row, art, "ButtonResume", "Resume", Icon.Play, () => LevelManager.THIS?.ResumeClicked());
        screen.objNextLevel = Choice(row, art, "ButtonNextLevel", "Next level", Icon.Next, () => LevelManager.THIS?.TrainsitionScene(true));
        // Makes the same call as "Next level"; the two differ only in label and icon.
        screen.objPlayAgain = Choice(row, art, "ButtonPlayAgain", "Play again", Icon.Restart, () => LevelManager.THIS?.TrainsitionScene(true));
        // The argument picks the destination: true for the main menu here, false for the shop
        // below.
        screen.objMainMenu = Choice(row, art, "ButtonMainMenu", "Main menu", Icon.Home, () => LevelManager.THIS?.LoadMainMenuOrLoadShop(true));
        screen.objShop = Choice(row, art, "ButtonShop", "Shop", Icon.Shop, () => LevelManager.THIS?.LoadMainMenuOrLoadShop(false));
        // The hand is a child of the shop button, so it needs that button made first and can only
        // be seen while it is shown.
        screen.Hand = PointingHand(screen.objShop, art);
    }

    private static SceneObject Choice(SceneObject row, SceneryArt art, string name, string label, Icon icon, Action onClick)
    {
        var button = UiParts.IconButton(row, art, name, icon, 112f, Vector2.Zero, onClick);
        // As wide as the row's spacing of 170, so neighbouring labels can meet but not overlap.
        UiParts.Text(button.Object, "Label", label, 26f, new Vector2(170f, 36f), new Vector2(0f, -78f), color: UiParts.Ink).Outline = null;
        button.Object.SetActive(false);
        return button.Object;
    }

    /// <summary>Above the shop button, pointing down at it and tapping the air.</summary>
    private static SceneObject PointingHand(SceneObject shop, SceneryArt art)
    {
        var hand = UiParts.Image(shop, "Hand", art.Hand, new Vector2(96f, 96f), new Vector2(26f, 96f));
        // Dips 20 units and returns within 0.7 seconds. The keys are full positions that repeat
        // the 26, 96 given to the image, so move both together.
        var tap = new PositionTrack().Key(0f, new Vector3(26f, 96f, 0f)).Key(0.35f, new Vector3(26f, 76f, 0f)).Key(0.7f, new Vector3(26f, 96f, 0f));
        hand.Object.AddComponent(new ClipPlayer { PlayOnActivate = "Tap", UseUnscaledTime = true }).Add(new AnimationClip("Tap", 0.7f, loop: true).Add(tap));
        hand.Object.SetActive(false);
        return hand.Object;
    }

    /// <summary>The offer beside the panel: a video button and the coins it pays; it pops in and, once taken, shrinks away.</summary>
    private static SceneObject Bonus(SceneObject canvas, SceneryArt art)
    {
        var panel = UiParts.Panel(canvas, art, "BonusCoins", new Vector2(250f, 300f), new Vector2(470f, 0f));
        panel.SliceScale = 0.6f;
        var bonus = panel.Object;
        var offer = bonus.AddComponent<BonusCoins>();
        // The whole panel is the button, and the video icon on it is only a picture. It starts
        // disabled, so a click does nothing until the offer is ready.
        var button = bonus.AddComponent(new Button { Interactable = false });
        button.OnClick.AddListener(offer.ClickWatchAds);
        UiParts.Title(bonus, "Title", "Bonus!", 40f, new Vector2(220f, 50f), new Vector2(0f, 108f), UiParts.TitleGold);
        UiParts.Image(bonus, "Video", art.IconButton(Icon.Video), new Vector2(110f, 110f), new Vector2(0f, 22f));
        UiParts.Image(bonus, "Coin", art.Coin, new Vector2(48f, 48f), new Vector2(-40f, -68f));
        // Only a label: changing it does not change what is paid.
        UiParts.Title(bonus, "Reward", "+50", 38f, new Vector2(110f, 48f), new Vector2(34f, -66f), UiParts.TitleGold);
        UiParts.Text(bonus, "Hint", "Watch a video", 24f, new Vector2(220f, 32f), new Vector2(0f, -116f), color: UiParts.Ink).Outline = null;

        var animator = bonus.AddComponent(new Animator { DefaultState = BonusIn, UseUnscaledTime = true });
        // Stays at zero for 0.3 seconds, just longer than the panel's entrance of 0.28, so an
        // offer shown along with the panel pops in after it. A small nudge at 1.6 to 1.8 seconds
        // draws the eye again.
        var pop = new ScaleTrack().Key(0f, Vector3.Zero).Key(0.3f, Vector3.Zero).Key(0.45f, new Vector3(1.1f, 1.1f, 1f)).Key(0.55f, Vector3.One)
            .Key(1.6f, Vector3.One).Key(1.7f, new Vector3(1.06f, 1.06f, 1f)).Key(1.8f, Vector3.One);
        animator.AddState(BonusIn, new AnimationClip(BonusIn, 1.8f).Add(pop));
        var shrink = new ScaleTrack().Key(0f, Vector3.One).Key(0.25f, Vector3.Zero);
        // The event sits at the clip's very end, so the offer is switched off only once it has
        // shrunk to nothing.
        animator.AddState(BonusCoins.OutState, new AnimationClip(BonusCoins.OutState, 0.25f).Add(shrink).AddEvent(0.25f, o => o.SetActive(false)));
        bonus.SetActive(false);
        return bonus;
    }

    private static CoinsTotal CoinTotal(SceneObject canvas, SceneryArt art)
    {
        var badge = UiParts.Panel(canvas, art, "CoinsTotal", new Vector2(230f, 74f), new Vector2(-40f, -40f));
        badge.SliceScale = 0.4f;
        badge.RaycastTarget = false;
        var rect = badge.Object.GetComponent<RectTransform>()!;
        // With anchor and pivot in the top right corner, the offset counts from the badge's own
        // corner and replaces the position passed to Panel. The health bar group ends 18 + 92 =
        // 110 down, so 136 leaves a gap of 26.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = UiParts.TopRight;
        rect.AnchoredPosition = new Vector2(-30f, -136f); // under the enemy's health bar
        UiParts.Image(badge.Object, "Coin", art.Coin, new Vector2(52f, 52f), new Vector2(-78f, 0f));
        var total = badge.Object.AddComponent(new CoinsTotal());
        // Blank until the CoinsTotal component writes the amount into it.
        total.yourCoins = UiParts.Title(badge.Object, "Total", "", 38f, new Vector2(150f, 50f), new Vector2(28f, 2f), UiParts.TitleGold);
        return total;
    }

    private static SceneObject RatePanel(SceneObject canvas, SceneryArt art, string storeLink)
    {
        var cover = UiParts.Cover(canvas, "CanvasRateUs", SortingOrder);
        // The link is kept by this component, whose two methods serve the buttons below.
        var rate = cover.AddComponent(new RateMyGame { storeLink = storeLink });
        var box = UiParts.Panel(cover, art, "Panel", new Vector2(560f, 330f), Vector2.Zero).Object;
        UiParts.Text(box, "Title", "Enjoying Tower Duel?", 42f, new Vector2(500f, 56f), new Vector2(0f, 110f), color: UiParts.Ink).Outline = null;
        for (int i = 0; i < 5; i++)
        {
            // Five stars centred on the box, at x from -132 to 132; they are pictures only and
            // take no rating.
            UiParts.Image(box, "Star" + i, art.Star(true), new Vector2(58f, 58f), new Vector2((i - 2f) * 66f, 40f));
        }

        UiParts.Text(box, "Ask", "A rating helps other players find us", 24f, new Vector2(500f, 34f), new Vector2(0f, -18f), color: UiParts.Ink).Outline = null;
        UiParts.TextButton(box, art, "ButtonRate", ButtonColor.Green, "Rate", new Vector2(200f, 76f), new Vector2(-115f, -98f), rate.OpenLinkRateApp);
        UiParts.TextButton(box, art, "ButtonLater", ButtonColor.Blue, "Not now", new Vector2(200f, 76f), new Vector2(115f, -98f), rate.ExitRate);
        // The 0 picks a child of the cover, as the indices in Entrance do, so the cover itself
        // keeps its size. Anything added ahead of that child would shift the target.
        var pop = new ScaleTrack(0).Key(0f, new Vector3(0.6f, 0.6f, 1f)).Key(0.18f, new Vector3(1.05f, 1.05f, 1f)).Key(0.26f, Vector3.One);
        cover.AddComponent(new ClipPlayer { PlayOnActivate = "Pop", UseUnscaledTime = true }).Add(new AnimationClip("Pop", 0.26f).Add(pop));
        cover.SetActive(false);
        return cover;
    }

    /// <summary>
    /// The shade fades in over 0.2 seconds while the panel overshoots to 1.06 at 0.18 and settles
    /// at 0.28, which sets the clip's length.
    /// </summary>
    private static AnimationClip Entrance()
    {
        var shade = new ColorTrack(ShadeChild).Key(0f, Dim.WithAlpha(0f)).Key(0.2f, Dim);
        var pop = new ScaleTrack(PanelChild).Key(0f, new Vector3(0.6f, 0.6f, 1f)).Key(0.18f, new Vector3(1.06f, 1.06f, 1f)).Key(0.28f, Vector3.One);
        return new AnimationClip(In, 0.28f).Add(shade).Add(pop);
    }

    /// <summary>
    /// The event time equals the clip's length, so Hide runs after the fade and the shrinking are
    /// done. Lengthening the exit means moving the keys, the length and the event together.
    /// </summary>
    private static AnimationClip Exit()
    {
        var shade = new ColorTrack(ShadeChild).Key(0f, Dim).Key(0.2f, Dim.WithAlpha(0f));
        var shrink = new ScaleTrack(PanelChild).Key(0f, Vector3.One).Key(0.2f, new Vector3(0.6f, 0.6f, 1f));
        return new AnimationClip(Out, 0.2f).Add(shade).Add(shrink).AddEvent(0.2f, o => o.GetComponent<EndGameCanvas>()?.Hide());
    }
}
