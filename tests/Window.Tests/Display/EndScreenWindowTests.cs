/*
 * Plays a tiny battle to its end in a window and checks the screen that follows, its adverts, the
 * rating panel and the way back to the menu. Start prepares the battle and End brings one column
 * down and returns the end screen, so Start must come first and preferences a test needs are set
 * between the two. The state is read from the game's objects, and the picture is then sampled at
 * places taken from those objects or at fixed points of the 1280x720 window. Contrast, AssertTitle
 * and Near turn pixels into verdicts.
 */
using Engine;
using Engine.Ui;
using Game;
using Game.Ads;
using Game.Battle;
using Game.Content.Interface;
using Game.Core;
using Game.Screens;
using Window.Tests.Support;
using static Window.Tests.Support.BattleInput;

namespace Window.Tests.Display;

/// <summary>The end-of-battle screen after a win and a loss, and the adverts it leads to, drawn in the real window.</summary>
[Collection(DisplayCollection.Name)]
public sealed class EndScreenWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [DisplayFact]
    public void AWinShowsItsStarsCoinsAndTheWaysOnUnderSunRays()
    {
        EndGameCanvas? screen = null;
        var picture = WindowShot.Render("end-won", Width, Height, runtime =>
        {
            Start(runtime);
            screen = End(runtime, win: true);
        });

        Assert.Equal("Victory!", screen!.txtStateGame!.Value);
        // The text on the screen must be the amount really paid, so both are taken from the same
        // screen and no fixed number is expected.
        Assert.Equal(screen.CoinsPaid.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.yourCoinsCollected!.Value);
        Assert.Equal(4, screen.StarsAdded); // the player's towers were never hit
        Assert.True(screen.objNextLevel!.ActiveSelf && screen.objShop!.ActiveSelf && !screen.objPlayAgain!.ActiveSelf);

        AssertTitle(picture, screen.txtStateGame.Object, UiParts.TitleGreen);
        // The last of the four stars is sampled: if it is lit, the full count has reached the
        // picture as well as the state.
        var star = picture.At(Centre(screen.starImages[3].Object));
        Assert.True(star.R > 200 && star.G > 150 && star.B < 120, $"the fourth star is not lit gold: {star}");
        // A point near the bottom edge, below the panel; plain black there would mean that nothing
        // was drawn behind it.
        var rays = picture.At(640, 690);
        Assert.True(Brightness(rays) > 0, "nothing drawn under the panel");
    }

    [DisplayFact]
    public void ALossPaysItsCoinsAndOffersPlayAgain()
    {
        EndGameCanvas? screen = null;
        var picture = WindowShot.Render("end-lost", Width, Height, runtime =>
        {
            Start(runtime);
            screen = End(runtime, win: false);
        });

        Assert.Equal("Defeat", screen!.txtStateGame!.Value);
        // The coins for a loss vary, so a range is checked, with both 15 and 29 allowed.
        Assert.InRange(screen.CoinsPaid, 15, 29);
        Assert.True(screen.objPlayAgain!.ActiveSelf && !screen.objNextLevel!.ActiveSelf && !screen.objStarsShow!.ActiveSelf);
        AssertTitle(picture, screen.txtStateGame.Object, UiParts.TitleRed);
    }

    [DisplayFact]
    public void TheFourthShowingBringsAnInterstitialThatClosesAfterThreeSeconds()
    {
        AdOverlayController? overlay = null;
        bool closableEarly = true;
        var picture = WindowShot.Render("end-interstitial", Width, Height, runtime =>
        {
            Start(runtime);
            // Set after Start and before End, so that the showing End causes is the fourth.
            EndGameCanvas.count = 3; // three pauses before this end
            End(runtime, win: true);
            overlay = AdmobAdManager.inst!.GetComponent<AdOverlayController>()!;
            Assert.True(overlay.IsShowing, "no interstitial on the fourth showing");
            Frames(runtime, 60);
            // End has already run 40 frames after the screen appeared and 60 more follow, about
            // 1.7 seconds at 60 frames a second, so the button must still be hidden.
            closableEarly = overlay.closeButton!.ActiveSelf;
            Assert.True(Until(runtime, 3f, () => overlay.closeButton!.ActiveSelf));
        });

        Assert.False(closableEarly, "the interstitial could be closed before 3 s");
        // A point at the left edge, halfway down, where the game would shine through if the advert
        // did not cover the whole window.
        var cover = picture.At(40, 360);
        Assert.True(Brightness(cover) < 60, $"the game shows through the advert: {cover}");
        Assert.True(picture.DistinctColours() > 300, "the advert has too few colours to be a drawn poster");
    }

    [DisplayFact]
    public void TheBonusOfferPaysItsRewardAfterTheVideoIsWatched()
    {
        int before = 0, after = 0;
        string shown = "";
        var picture = WindowShot.Render("end-bonus-paid", Width, Height, runtime =>
        {
            Start(runtime);
            var screen = End(runtime, win: true);
            screen.bonusCoins!.SetActive(true); // whether it is offered is a coin toss; here it is offered
            Frames(runtime, 60);
            var offer = screen.bonusCoins.GetComponent<Button>()!;
            Assert.True(offer.Interactable, "the offer's button is dead with a video ready");
            // Read after the battle's own coins have been paid and before the tap, so the
            // difference is the reward alone.
            before = runtime.Prefs.GetInt(PrefKeys.YourCoins);
            TapUi(runtime, screen.bonusCoins);
            var overlay = AdmobAdManager.inst!.GetComponent<AdOverlayController>()!;
            Assert.True(overlay.IsShowing && overlay.skipButton!.ActiveSelf, "no video with a skip button");
            // The skip button is there but is not pressed: the reward is due for a video that runs
            // to its own end.
            Assert.True(Until(runtime, 7f, () => !overlay.IsShowing), "the video never ended");
            Frames(runtime, 20);
            after = runtime.Prefs.GetInt(PrefKeys.YourCoins);
            // The total that the offer's controller displays is read too, because the coins could
            // be saved while the text on the screen stayed old.
            shown = ((CoinsTotal)screen.bonusCoins.GetComponent<Game.Shop.BonusCoins>()!.shopController!).yourCoins!.Value;
        });

        Assert.Equal(before + 50, after);
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), shown);
        Assert.True(picture.DistinctColours() > 500);
    }

    [DisplayFact]
    public void TheRewardedVideoShowsItsProgressBar()
    {
        float fill = 0f;
        var picture = WindowShot.Render("end-bonus-video", Width, Height, runtime =>
        {
            Start(runtime);
            var screen = End(runtime, win: true);
            screen.bonusCoins!.SetActive(true);
            Frames(runtime, 60);
            TapUi(runtime, screen.bonusCoins);
            Frames(runtime, 150);
            fill = AdmobAdManager.inst!.GetComponent<AdOverlayController>()!.progressFill!.FillAmount;
        });

        // 150 frames are 2.5 seconds at 60 frames a second, so a fill of 0.45 to 0.6 fits a video
        // of roughly 4.2 to 5.6 seconds.
        Assert.InRange(fill, 0.45f, 0.6f);
        // This point lies in the left part of the bar, which is filled by the time the bar is
        // about half full.
        var bar = picture.At(400, 658);
        Assert.True(bar.G > bar.R + 30, $"the filled part of the bar is not green: {bar}");
    }

    [DisplayFact]
    public void AnUnratedPlayersThirdWinAsksForARating()
    {
        EndGameCanvas? screen = null;
        var picture = WindowShot.Render("end-rate", Width, Height, runtime =>
        {
            Start(runtime);
            // Two wins are already counted, which makes the coming one the third. It has to follow
            // Start, whose reset would clear it.
            runtime.Prefs.SetInt(PrefKeys.ShowRate, 2);
            screen = End(runtime, win: true);
        });

        Assert.True(screen!.canvasRateUs!.ActiveSelf, "no rating panel on the third win");
        var rate = screen.canvasRateUs.GetChild(0).FindChild("ButtonRate")!;
        // Samples 70 pixels left of the button's middle, so the colour is read from the side of
        // the button.
        var button = picture.At(Centre(rate) + new System.Numerics.Vector2(-70f, 0f));
        Assert.True(button.G > button.R + 30, $"the rate button is not green: {button}");
    }

    /// <summary>
    /// The end panel's button labels stand outside the smaller rating panel: under its cover they must lose their
    /// contrast with the panel behind them, not stay as sharp as the rating panel's own texts.
    /// </summary>
    [DisplayFact]
    public void TheRatingPanelShadesTheEndPanelUnderItAsAWhole()
    {
        var labels = new List<Engine.Scenes.SceneObject>();
        EndGameCanvas? screen = null;
        var open = WindowShot.Render("end-rate-open", Width, Height, runtime =>
        {
            Start(runtime);
            runtime.Prefs.SetInt(PrefKeys.ShowRate, 2);
            screen = End(runtime, win: true);
            labels.AddRange(new[] { screen.objNextLevel!, screen.objMainMenu!, screen.objShop! }.Select(b => b.FindChild("Label")!));
        });
        // The same end screen without the rating panel gives the measure for each label. The
        // labels' places come from the first run and are used on both pictures, which works
        // because the end panel is laid out alike in both.
        var plain = WindowShot.Render("end-rate-plain", Width, Height, runtime =>
        {
            Start(runtime);
            End(runtime, win: true);
        });

        Assert.True(screen!.canvasRateUs!.ActiveSelf, "no rating panel on the third win");
        var box = screen.canvasRateUs.GetChild(0).GetComponent<RectTransform>()!.ScreenRect;
        foreach (var label in labels)
        {
            var rect = label.GetComponent<RectTransform>()!.ScreenRect;
            // The pattern matches only a real overlap: no intersection, or an empty one, passes. A
            // label under the box would be hidden by it, and its lost contrast would say nothing
            // about the shade.
            Assert.False(rect.Intersect(box) is { IsEmpty: false }, $"{label.Parent!.Name}'s label is under the rating box, not beside it");
            float shaded = Contrast(open, rect);
            float shown = Contrast(plain, rect);
            // Without this floor a label missing from both pictures could look properly shaded.
            // With 200 shown, the shaded value must stay below 70.
            Assert.True(shown > 120f, $"{label.Parent!.Name}'s label has no contrast to begin with: {shown}");
            Assert.True(shaded < 0.35f * shown, $"{label.Parent!.Name}'s label still stands out under the rating panel: {shaded} of {shown}");
        }
    }

    /// <summary>The spread of brightness inside a rect: high where dark letters stand on a light face.</summary>
    private static float Contrast(PngPicture picture, UiRect rect)
    {
        // The starting values make the first pixel set both ends. A rect without pixels gives a
        // huge negative result, which the floor on the plain picture's contrast catches.
        float low = float.MaxValue, high = 0f;
        for (int y = (int)rect.Top; y < (int)rect.Bottom; y++)
        {
            for (int x = (int)rect.Left; x < (int)rect.Right; x++)
            {
                float b = Brightness(picture.At(x, y));
                low = MathF.Min(low, b);
                high = MathF.Max(high, b);
            }
        }

        return high - low;
    }

    [DisplayFact]
    public void LeavingForTheMenuShowsTheLoadingCoverFromItsFirstFrameToTheLoad()
    {
        // Each call plays the whole battle again and leaves it in the same way; just the number of
        // frames after leaving differs, so the two pictures show the start and the late part of
        // one sequence.
        PngPicture Leaving(string name, int frames) => WindowShot.Render(name, Width, Height, runtime =>
        {
            Start(runtime);
            End(runtime, win: true);
            LevelManager.THIS!.LoadMainMenuOrLoadShop(true);
            Frames(runtime, frames);
        });

        var first = Leaving("leaving-first-frame", 1);
        var last = Leaving("leaving-last-frame", 55);

        // Only the spinner in the bottom right corner may change: the battle goes away under a still cover.
        int changed = 0;
        // Every fourth pixel both ways gives 320 x 180 = 57,600 points; the corner takes out 45 x
        // 45 = 2,025 of them. Fewer than 100 of the rest may change.
        for (int y = 0; y < Height; y += 4)
        {
            for (int x = 0; x < Width; x += 4)
            {
                // A point is left out only when it is both in the last 180 columns and in the last
                // 180 rows. A change in brightness of 30 or less is ignored.
                if ((x < Width - 180 || y < Height - 180) && Math.Abs(Brightness(first.At(x, y)) - Brightness(last.At(x, y))) > 30f)
                {
                    changed++;
                }
            }
        }

        Assert.True(changed < 100, $"{changed} sampled points changed while the battle was left");
    }

    /// <summary>
    /// Starts a fresh battle on a small level of the test's own. The level text is added before the
    /// scene loads, so that the battle is built from it, and 150 frames let the battle get under
    /// way before a test acts on it.
    /// </summary>
    private static void Start(Runtime runtime)
    {
        GameApp.Install(runtime, new GameStartOptions(GameApp.BattleScene));
        InitGame.ResetPlayerPref(runtime);
        runtime.Resources.AddText("Levels/1", "Number 1\nHero 0\nTower1 0/0\nGunDame 1/1/1/1/1/1/1\n");
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        Frames(runtime, 150);
    }

    /// <summary>Brings one side's column down and waits for the end screen to come in.</summary>
    private static EndGameCanvas End(Runtime runtime, bool win)
    {
        var level = LevelManager.THIS!;
        if (win)
        {
            // One blow is enough for a win, because the level text from Start gives the enemy a
            // single tower; a larger level would need the loop used for a loss.
            level.listTowerEnemyControllers[0].TakeDame(100_000);
        }
        else
        {
            foreach (var tower in level.listTowerPlayerControllers)
            {
                tower.TakeDame(100_000);
            }
        }

        // The screen follows the fall after a delay, so it is waited for, up to 4 seconds. The 40
        // frames after that let it settle, so callers get a screen that is ready to be sampled.
        Assert.True(Until(runtime, 4f, () => level.canvasEndGame!.ActiveSelf), "no end screen");
        Frames(runtime, 40);
        return level.canvasEndGame!.GetComponent<EndGameCanvas>()!;
    }

    /// <summary>
    /// A title as a game title: its tone's lit colour over the top of the letters, its face colour under it, and the
    /// dark outline round them; a flat title, one in another tone or one without its outline fails.
    /// </summary>
    private static void AssertTitle(PngPicture picture, Engine.Scenes.SceneObject title, (Engine.Rendering.Color Face, Engine.Rendering.Color Light) tone)
    {
        var rect = title.GetComponent<RectTransform>()!.ScreenRect;
        int left = (int)rect.Left, top = (int)rect.Top, width = (int)rect.Width, height = (int)rect.Height;
        // Remembers which pixels belong to letters in either tone. The whole map must be filled
        // before the outline is counted, since that looks at pixels to the right as well as to the
        // left.
        var letters = new bool[width, height];
        int litAbove = 0, litBelow = 0, faceAbove = 0, faceBelow = 0;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var c = picture.At(left + x, top + y);
                bool above = y < height / 2;
                // The lit colour is tried first, so a pixel near both tones counts as lit and is
                // not counted twice.
                if (Near(c, tone.Light))
                {
                    _ = above ? litAbove++ : litBelow++;
                    letters[x, y] = true;
                }
                else if (Near(c, tone.Face))
                {
                    _ = above ? faceAbove++ : faceBelow++;
                    letters[x, y] = true;
                }
            }
        }

        // The outline is the ink that borders the letters, not any dark line that happens to cross the rect.
        const int Reach = 4;
        int outline = 0;
        for (int y = 0; y < height; y++)
        {
            // Starts and stops 4 pixels inside the rect, so that x - 4 and x + 4 stay within the
            // map.
            for (int x = Reach; x < width - Reach; x++)
            {
                // An ink pixel counts when the pixel exactly 4 places to its left or right in the
                // same row is part of a letter. Outline that lies purely above or below a letter
                // is not counted, which the limit of 300 leaves room for.
                if (Near(picture.At(left + x, top + y), UiParts.Ink) && (letters[x - Reach, y] || letters[x + Reach, y]))
                {
                    outline++;
                }
            }
        }

        // Needs both an amount and a share: 1,000 lit pixels above allow at most 249 below, so a
        // title in the lit colour from top to bottom fails. The face colour below is held to twice
        // its count above.
        Assert.True(litAbove > 400 && litAbove > 4 * litBelow, $"no lit top on the title: {litAbove} lit pixels above its middle, {litBelow} below");
        Assert.True(faceBelow > 400 && faceBelow > 2 * faceAbove, $"no face colour under the lit top: {faceBelow} below its middle, {faceAbove} above");
        Assert.True(outline > 300, $"no dark outline round the title: {outline} pixels");
    }

    /// <summary>
    /// Adds up the differences of red, green and blue and ignores alpha. Differences of 20, 20 and
    /// 19 make 59 and pass; 20 in all three make 60 and do not.
    /// </summary>
    private static bool Near(Raylib_cs.Color c, Engine.Rendering.Color want) =>
        Math.Abs(c.R - want.R) + Math.Abs(c.G - want.G) + Math.Abs(c.B - want.B) < 60;
}
