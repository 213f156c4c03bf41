/*
 * Plays the coins-for-videos panel through the real shop: Open starts a shop on a prepared save,
 * waits for a reward video and brings the panel up, and WatchTier starts a video from a tier's
 * button. Tests then advance time past the video and read both the panel's texts and buttons and
 * the saved progress. The advert manager is reached through its static instance, so Overlay can be
 * used only once a run has been opened. A tier goes from counting videos, to offering its claim,
 * to being collected, and only then does the next one open.
 */
using Engine.Ui;
using Game.Ads;
using Game.Content.Interface;
using Game.Core;
using Game.Shop;

namespace Game.Tests.Shop;

/// <summary>The coins-for-videos ladder over the shop, played through the local advert network's videos.</summary>
public sealed class BuyMoreTests
{
    /// <summary>
    /// The video and the time its reward stays up, with 0.2 s to spare so that the overlay has
    /// finished when the checks run.
    /// </summary>
    private static float WholeVideo => AdOverlayController.VideoSeconds + AdOverlayController.RewardShownSeconds + 0.2f;

    /// <summary>
    /// The overlay sits on the same object as the advert manager and is looked up afresh on each
    /// use, so it belongs to the current run.
    /// </summary>
    private static AdOverlayController Overlay => AdmobAdManager.inst!.GetComponent<AdOverlayController>()!;

    /// <summary>
    /// Tier 0 needs five videos. At five the watch button closes and the claim button takes over,
    /// so the two are not open together.
    /// </summary>
    [Theory]
    [InlineData(4, "4/5", true, false)]
    [InlineData(5, "Max", false, true)]
    public void TierZeroAtFourAndFiveVideos(int watched, string text, bool canWatch, bool canClaim)
    {
        var (run, panel) = Open(p => p.SetAdsWatched(0, watched));

        Assert.Equal(text, panel.textNumberClickedAds[0]!.Value);
        Assert.Equal(canWatch, panel.btnClickShowAds[0]!.Interactable);
        Assert.Equal(canClaim, panel.buttonGetIts[0]!.ActiveSelf);
        // Reaching "Max" is not enough to open the next tier; the coins must be claimed first.
        Assert.All(panel.btnClickShowAds.Skip(1), b => Assert.False(b!.Interactable));
    }

    [Fact]
    public void TheFifthVideoOpensTheClaimAndTheClaimPays750AndOpensTheNextTier()
    {
        // One video short of the goal, so a single viewing crosses it.
        var (run, panel) = Open(p => p.SetAdsWatched(0, 4));

        WatchTier(run, panel, 0);
        run.Advance(WholeVideo);
        Assert.Equal(5, run.Progress.AdsWatched(0));
        Assert.Equal("Max", panel.textNumberClickedAds[0]!.Value);
        Assert.True(panel.buttonGetIts[0]!.ActiveSelf);
        Assert.Equal(200, run.Progress.Coins); // the video itself pays nothing here

        UiTap.On(run.Runtime, panel.buttonGetIts[0]!);
        run.Advance(0.6f);

        // The 200 coins of a new game plus 750 for tier 0.
        Assert.Equal(950, run.Progress.Coins);
        Assert.True(run.Progress.MilestoneCollected(0));
        Assert.False(run.Menu.Shows<CanvasBuyMoreController>());
        Assert.Equal("950", run.Shop.yourCoins!.Value);

        // The panel closed itself after the claim, so it is opened again to see the state it
        // rebuilds from the save.
        run.Tap(ShopPanel.BuyMoreButton);
        run.Advance(0.5f);
        // A collected tier keeps its "Max" but loses its claim button, and tier 1 starts counting
        // towards 20.
        Assert.Equal(("Max", "0/20"), (panel.textNumberClickedAds[0]!.Value, panel.textNumberClickedAds[1]!.Value));
        Assert.False(panel.buttonGetIts[0]!.ActiveSelf);
    }

    [Fact]
    public void OneVideoPerVisitToTheMenu()
    {
        var (run, panel) = Open();
        WatchTier(run, panel, 0);
        run.Advance(WholeVideo);
        Assert.Equal("1/5", panel.textNumberClickedAds[0]!.Value);
        Assert.True(run.Shop.onlyClickAdsOne);

        run.Tap("ButtonBack");
        run.Advance(0.5f);
        Assert.False(run.Shop.showCanGetCoinsAds!.ActiveSelf);
        // Waiting for another video rules out the lack of one as the reason the button stays
        // closed below; what remains is onlyClickAdsOne.
        Assert.True(run.Until(() => AdmobAdManager.inst!.isRewardVideoLoaded_Sdk, 5f), "no second video was loaded");
        run.Tap(ShopPanel.BuyMoreButton);
        run.Advance(0.5f);

        Assert.False(panel.btnClickShowAds[0]!.Interactable);
        Assert.Equal("1/5", panel.textNumberClickedAds[0]!.Value);
    }

    [Fact]
    public void WithNoVideoReadyNothingCanBeWatched()
    {
        var (run, panel) = Open(p => p.SetAdsWatched(0, 2), videoReady: false);

        Assert.All(panel.btnClickShowAds, b => Assert.False(b!.Interactable));
        // Tapping the closed button must start no video, and so leave the count at 2.
        UiTap.On(run.Runtime, panel.btnClickShowAds[0]!.Object);
        run.Advance(1f);

        Assert.False(Overlay.IsShowing);
        Assert.Equal(2, run.Progress.AdsWatched(0));
        Assert.Equal("2/5", panel.textNumberClickedAds[0]!.Value);
    }

    [Fact]
    public void ASkippedVideoCountsNothing()
    {
        // At four of five, a wrongly counted video would show at once as an open claim.
        var (run, panel) = Open(p => p.SetAdsWatched(0, 4));
        WatchTier(run, panel, 0);
        run.Advance(2f);

        UiTap.On(run.Runtime, Overlay.skipButton!);
        // Waits as long as a whole video takes, so that a reward arriving late would be caught
        // too.
        run.Advance(WholeVideo);

        Assert.Equal(4, run.Progress.AdsWatched(0));
        Assert.False(panel.buttonGetIts[0]!.ActiveSelf);
    }

    /// <summary>A claim pays only for a tier whose videos are watched and whose coins are not yet taken.</summary>
    [Theory]
    [InlineData(0, 5, false, 750)]
    [InlineData(0, 4, false, 0)]
    [InlineData(0, 5, true, 0)]
    [InlineData(2, 40, false, 4000)]
    [InlineData(2, 39, false, 0)]
    [InlineData(7, 999, false, 0)]
    public void AClaimPaysOnlyWhatIsOwed(int tier, int watched, bool claimed, int pays)
    {
        // Tiers below the tested one are marked collected, as they would be when it is reached.
        // Tier 7 is beyond the ladder: every real tier is collected, its 999 is not stored, and
        // the claim must pay nothing.
        var (run, panel) = Open(p =>
        {
            for (int k = 0; k < Math.Min(tier, AdsLadder.Tiers); k++)
            {
                p.SetMilestoneCollected(k);
            }

            if (tier < AdsLadder.Tiers)
            {
                p.SetAdsWatched(tier, watched);
                if (claimed)
                {
                    p.SetMilestoneCollected(tier);
                }
            }
        });

        // Called directly rather than tapped, because the claim button is hidden in the cases
        // where nothing is owed.
        panel.ButtonGetItClicked(tier);
        panel.ButtonGetItClicked(tier); // pressed again before the panel has gone
        run.Advance(0.5f);

        // A double claim of tier 0 must leave 950 coins, not 1700.
        Assert.Equal(200 + pays, run.Progress.Coins);
    }

    private static void WatchTier(ShopRun run, CanvasBuyMoreController panel, int tier)
    {
        UiTap.On(run.Runtime, panel.btnClickShowAds[tier]!.Object);
        // Fails here, at the tap, rather than later as a puzzling count.
        Assert.True(Overlay.IsShowing, "no video came up");
    }

    /// <summary>
    /// The order matters: the save is prepared before the shop opens, and the video flag is cleared
    /// only after loading has finished and before the panel comes up, so the panel opens with no
    /// video ready.
    /// </summary>
    private static (ShopRun Run, CanvasBuyMoreController Panel) Open(Action<SavedProgress>? prepare = null, bool videoReady = true)
    {
        var run = ShopRun.Open(prepare);
        Assert.True(run.Until(() => AdmobAdManager.inst!.isRewardVideoLoaded_Sdk, 5f), "no video was loaded");
        if (!videoReady)
        {
            AdmobAdManager.inst!.isRewardVideoLoaded_Sdk = false;
        }

        run.Tap(ShopPanel.BuyMoreButton);
        run.Advance(0.5f);
        Assert.True(run.Menu.Shows<CanvasBuyMoreController>());
        return (run, run.Menu.Screen<CanvasBuyMoreController>());
    }
}
