/*
 * Follows the bonus offer from a tap to the payment, or to no payment. Offered brings a run to a
 * won end screen with a video ready, UiTap presses what a player would press, and Advance moves
 * the clock while the overlay plays. The results are then read from the stored coins, the overlay,
 * the keys and the log.
 */
using Engine.Input;
using Engine.Logging;
using Engine.Ui;
using Game.Core;
using Game.Screens;
using Game.Shop;
using static Game.Tests.Support.EndScreen;

namespace Game.Tests.Screens;

/// <summary>The end screen's offer of coins for a video, played through the advert overlay as a player would.</summary>
public sealed class BonusCoinsTests
{
    [Fact]
    public void AWatchedVideoPaysFiftyCoinsAndTheTotalOnScreenFollows()
    {
        var (run, screen) = Offered();
        // Read after Offered, because the win has by then paid its own coins into the same store.
        int coins = run.Runtime.Prefs.GetInt(PrefKeys.YourCoins);

        UiTap.On(run, screen.bonusCoins!);
        Assert.True(Overlay.IsShowing, "no video came up");
        // The offer is greyed as soon as the video is up, so it cannot be taken a second time.
        Assert.False(screen.bonusCoins!.GetComponent<Button>()!.Interactable);
        // The two constants cover the video and the showing of its reward; the extra tenth carries
        // the clock past the end of both.
        run.Advance(Game.Ads.AdOverlayController.VideoSeconds + Game.Ads.AdOverlayController.RewardShownSeconds + 0.1f);

        Assert.False(Overlay.IsShowing);
        Assert.Equal(coins + 50, run.Runtime.Prefs.GetInt(PrefKeys.YourCoins));
        Assert.Equal((coins + 50).ToString(System.Globalization.CultureInfo.InvariantCulture), Total(screen).yourCoins!.Value);
        Assert.False(screen.bonusCoins.ActiveSelf, "the offer stayed after it was taken");
        Assert.True(((MemoryLog)run.Runtime.Log).Contains("trazzle: BonusCoins --> OnRewardedAdsSucceed (reward) called "));
    }

    [Fact]
    public void ASkippedVideoPaysNothing()
    {
        var (run, screen) = Offered();
        int coins = run.Runtime.Prefs.GetInt(PrefKeys.YourCoins);

        UiTap.On(run, screen.bonusCoins!);
        run.Advance(2f);
        UiTap.On(run, Overlay.skipButton!);
        // Time runs on after the skip, so that a late payment would show before the coins are
        // compared.
        run.Advance(6f);

        Assert.False(Overlay.IsShowing);
        Assert.Equal(coins, run.Runtime.Prefs.GetInt(PrefKeys.YourCoins));
        Assert.True(((MemoryLog)run.Runtime.Log).Contains("reward video skipped: no reward"));
    }

    [Fact]
    public void WhileAVideoPlaysTheScreenUnderneathTakesNoTapsAndNoBackKey()
    {
        var (run, screen) = Offered();
        UiTap.On(run, screen.bonusCoins!);

        // Both inputs are sent while the overlay is up; the checks below show that neither got
        // through.
        UiTap.On(run, screen.objNextLevel!);
        run.Runtime.Keys.Press(Key.Back);

        Assert.False(run.Runtime.Keys.BackPressed, "the back key reached the game through the advert");
        Assert.False(run.Level.isClick, "the next-level button took a tap through the advert");
        Assert.True(Overlay.IsShowing);
        run.Advance(6f);
        // The block must end with the advert, or the back key would stay dead for the rest of the
        // game.
        Assert.False(run.Runtime.Keys.Blocked);
    }

    [Fact]
    public void AnOfferWithNoVideoReadyStaysGreyed()
    {
        var run = Arena.Start();
        var screen = End(run, win: true);
        Game.Ads.AdmobAdManager.inst!.isRewardVideoLoaded_Sdk = false;

        // No frame runs between this and the check, so the button's state has to be settled as the
        // offer turns active.
        screen.bonusCoins!.SetActive(true);

        Assert.False(screen.bonusCoins.GetComponent<Button>()!.Interactable);
    }

    /// <summary>A won battle with a video loaded and the offer on screen.</summary>
    private static (BattleRun Run, EndGameCanvas Screen) Offered()
    {
        var run = Arena.Start();
        // Comes before the offer is switched on, since that is when the button is greyed or not.
        VideoReady(run);
        var screen = End(run, win: true);
        screen.bonusCoins!.SetActive(true); // the offer is a coin toss; here it came up
        run.Advance(1f);
        Assert.True(screen.bonusCoins.GetComponent<Button>()!.Interactable, "the offer is greyed with a video ready");
        return (run, screen);
    }

    /// <summary>
    /// The cast throws if the offer is wired to any other kind of controller, so a wrong hook-up
    /// fails loudly.
    /// </summary>
    private static CoinsTotal Total(EndGameCanvas screen) => (CoinsTotal)screen.bonusCoins!.GetComponent<BonusCoins>()!.shopController!;
}
