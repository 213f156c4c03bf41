/*
 * Builds the advert screen once, as a hidden canvas, and hands its changing parts to an
 * AdOverlayController. Build makes the pieces for both kinds of advert side by side: countdown and
 * close button, skip button, progress bar and reward notice. Which of them show, and with which
 * poster and headline, is left to the controller through the fields set at the end. The close and
 * skip buttons call straight back into the controller. Both animations use unscaled time, so they
 * don't depend on the game's time scale.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Ads;
using Game.Content.Scenery;

namespace Game.Content.Interface;

/// <summary>
/// The local advert network's screen: a dark cover over everything, the advert's poster slowly drifting closer, its
/// headline, and either the countdown and close button of an interstitial or the progress bar and skip button of a
/// rewarded video.
/// </summary>
public static class AdvertOverlay
{
    /// <summary>Above every screen of the game.</summary>
    public const int SortingOrder = 1000;

    /// <summary>
    /// A line added here brings no picture with it: Build lists posters 0 and 1 by hand.
    /// </summary>
    public static IReadOnlyList<string> Headlines { get; } =
    [
        "Gold towers: stand taller, fall never",
        "Treasure awaits: a chest of coins for every champion",
    ];

    /// <summary>
    /// A 16 to 9 shape; the corner and skip button positions in Build are worked out from these
    /// numbers.
    /// </summary>
    private static readonly Vector2 PosterSize = new(864f, 486f);
    /// <summary>
    /// An alpha of 235 out of 255 lets about 8% of the game show through.
    /// </summary>
    private static readonly Color Cover = new(4, 6, 12, 235);

    public static SceneObject Build(Runtime runtime, GameContent content, AdOverlayController controller)
    {
        var art = content.Art.Scenery;
        var canvas = UiParts.Canvas(runtime, "AdvertOverlay", SortingOrder);
        var cover = UiParts.Stretch(canvas, "Cover").Object.AddComponent(new Image { Color = Cover });
        cover.RaycastTarget = true; // the game underneath takes no touches while an advert is up

        // 36 units larger than the poster in both directions, which leaves a border of 18 on each
        // side.
        var frame = UiParts.Panel(canvas, art, "Frame", PosterSize + new Vector2(36f, 36f), new Vector2(0f, 20f));
        frame.SliceScale = 0.5f;
        var window = UiParts.Rect(canvas, "Poster", PosterSize, new Vector2(0f, 20f)).Object;
        // The mask crops the picture as it grows: at 1.12 it is about 968 by 544, while the window
        // stays 864 by 486.
        window.AddComponent<RectMask>();
        var poster = UiParts.Image(window, "Picture", art.AdPoster(0), PosterSize, Vector2.Zero);
        var drift = new ScaleTrack().Key(0f, Vector3.One).Key(6f, new Vector3(1.12f, 1.12f, 1f));
        poster.Object.AddComponent(new ClipPlayer { PlayOnActivate = "Drift", UseUnscaledTime = true }).Add(new AnimationClip("Drift", 6f).Add(drift));

        var headline = UiParts.Text(canvas, "Headline", Headlines[0], 34f, new Vector2(820f, 50f), new Vector2(0f, -175f));
        UiParts.Text(canvas, "Label", "Advert", 22f, new Vector2(140f, 30f), new Vector2(-390f, 250f)).Color = UiParts.Gold;

        // In the poster's top right corner, where adverts keep their way out.
        var corner = new Vector2(392f, 222f);
        // Countdown, close button and skip button share this corner, so the controller has to show
        // the one that fits the moment.
        var dot = UiParts.Image(canvas, "CountdownBack", art.IconButton(Icon.Close), new Vector2(64f, 64f), corner);
        dot.Color = new Color(40, 40, 48, 220);
        var countdown = UiParts.Text(dot.Object, "Countdown", "3", 34f, new Vector2(64f, 64f), new Vector2(0f, 2f));
        var close = UiParts.IconButton(canvas, art, "ButtonClose", Icon.Close, 70f, corner, controller.Close).Object;
        // Moved 30 to the left because it is 140 wide: its right edge lands at 392 - 30 + 70 =
        // 432, exactly the poster's edge.
        var skip = UiParts.TextButton(canvas, art, "ButtonSkip", ButtonColor.Blue, "Skip", new Vector2(140f, 60f), corner - new Vector2(30f, 0f), controller.Skip, 30f).Object;

        var progress = UiParts.Rect(canvas, "Progress", new Vector2(760f, 40f), new Vector2(0f, -298f)).Object;
        UiParts.Image(progress, "BarFrame", art.HealthBarFrame, new Vector2(760f, 40f), Vector2.Zero);
        // The painter's border on one side, scaled to a bar 760 wide. With a frame of 400 and a
        // fill of 380 it would be 10 * 760 / 400 = 19.
        float inset = (BarPainter.FrameWidth - BarPainter.FillWidth) / 2f * 760f / BarPainter.FrameWidth;
        var fill = UiParts.Image(progress, "BarFill", art.HealthBarFill(true), new Vector2(760f - 2f * inset, 40f - 2f * inset), Vector2.Zero);
        // A filled image is cut off rather than squeezed, so the bar grows from the left without
        // distorting its picture.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        UiParts.Text(progress, "Caption", "Watch to the end for your reward", 22f, new Vector2(600f, 30f), new Vector2(0f, 32f));

        var reward = UiParts.Rect(canvas, "RewardEarned", new Vector2(420f, 90f), new Vector2(0f, 20f)).Object;
        UiParts.Panel(reward, art, "Back", new Vector2(420f, 90f), Vector2.Zero).SliceScale = 0.5f;
        UiParts.Image(reward, "Coin", art.Coin, new Vector2(64f, 64f), new Vector2(-150f, 0f));
        UiParts.Text(reward, "Text", "Reward earned!", 38f, new Vector2(300f, 60f), new Vector2(30f, 0f), color: UiParts.Ink).Outline = null;
        // Grows past full size to 1.1 and settles at 1 after 0.3 seconds, each time the notice is
        // activated.
        var pop = new ScaleTrack().Key(0f, new Vector3(0.4f, 0.4f, 1f)).Key(0.2f, new Vector3(1.1f, 1.1f, 1f)).Key(0.3f, Vector3.One);
        reward.AddComponent(new ClipPlayer { PlayOnActivate = "Pop", UseUnscaledTime = true }).Add(new AnimationClip("Pop", 0.3f).Add(pop));

        // The controller finds nothing by name; a part renamed or replaced above only has to be
        // assigned here.
        controller.canvas = canvas;
        controller.poster = poster;
        controller.posters = [art.AdPoster(0), art.AdPoster(1)];
        controller.headline = headline;
        controller.headlines = [.. Headlines];
        controller.closeButton = close;
        controller.countdown = countdown;
        controller.countdownBack = dot.Object;
        controller.skipButton = skip;
        controller.progress = progress;
        controller.progressFill = fill;
        controller.rewardEarned = reward;
        // Hidden last, once the controller holds all its parts; showing the canvas is up to the
        // controller.
        canvas.SetActive(false);
        return canvas;
    }
}
