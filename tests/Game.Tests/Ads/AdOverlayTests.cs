/*
 * Runs the advert manager together with the local network and its on-screen overlay inside a
 * started battle. Most tests begin with Loaded, which steps the game until both placements are
 * ready, then show an interstitial and follow the overlay through its countdown. The failing case
 * starts its battle with a network mode that refuses loads and counts the logged failures instead.
 */
using Engine.Ads;
using Engine.Logging;
using Game.Ads;
using static Game.Tests.Support.EndScreen;

namespace Game.Tests.Ads;

/// <summary>The local network's adverts in a running game: the interstitial's wait, what follows it, and failing loads.</summary>
public sealed class AdOverlayTests
{
    [Fact]
    public void TheInterstitialCanBeClosedOnlyAfterThreeSecondsAndTheNextOneIsLoadedAfterIt()
    {
        var run = Loaded();
        var manager = AdmobAdManager.inst!;
        // Makes the first request qualify, so a single call brings the advert up.
        manager.InterShowCount = 1;

        var sounds = (Engine.Audio.RecordingAudioBackend)run.Runtime.Audio;
        // Taken as a baseline, since popups may already have sounded while the battle was loading.
        int popups = Popups(sounds);
        manager.ShowInterAds();
        Assert.True(Overlay.IsShowing && Overlay.Format == AdFormat.Interstitial, "no interstitial came up");
        Assert.Equal(popups + 1, Popups(sounds));
        Assert.False(manager.isInterstitialLoaded_Sdk);
        Assert.Equal("3", Overlay.countdown!.Value);

        run.Advance(2.5f);
        // Half a second is left, and the countdown rounds it up to 1.
        Assert.Equal("1", Overlay.countdown.Value);
        Assert.False(Overlay.closeButton!.ActiveSelf);
        // Closing from code is refused too, not just hidden from the player by the missing button.
        Overlay.Close();
        Assert.True(Overlay.IsShowing, "closed before its three seconds");

        // Brings the total to 3.1 s, just past the wait.
        run.Advance(0.6f);
        UiTap.On(run, Overlay.closeButton);
        Assert.False(Overlay.IsShowing);

        // Its end reaches the manager, which asks for the next one half a second later.
        Assert.True(Column.StepUntil(run, () => manager.isInterstitialLoaded_Sdk, 2f), "no interstitial was loaded after the last one");
    }

    [Fact]
    public void AnAdvertOverAPausedBattlePlaysInRealTime()
    {
        var run = Loaded();
        // Paused only after the adverts have loaded, so the test concerns the countdown alone.
        run.Level.PauseGame();
        AdmobAdManager.inst!.InterShowCount = 1;
        AdmobAdManager.inst.ShowInterAds();

        run.Advance(3.1f);

        Assert.True(Overlay.closeButton!.ActiveSelf, "the advert stood still with the paused battle");
    }

    [Fact]
    public void WithEveryLoadFailingTheManagerKeepsTryingAndNothingIsEverOffered()
    {
        var run = BattleRun.Start(ads: AdsMode.Fail);
        run.Advance(12f);

        var log = (MemoryLog)run.Runtime.Log;
        int failures = log.Lines.Count(l => l.StartsWith("Ad ", StringComparison.Ordinal) && l.Contains("failed to load", StringComparison.Ordinal));
        // 12 / 1.8 is between 6 and 7 tries per placement, so about 13 in all; the wide range
        // allows for shifts in timing.
        Assert.InRange(failures, 8, 20); // two placements, one try about every 1.8 s each
        Assert.False(AdmobAdManager.inst!.IsRewardAvaibleCheckBoth());
        Assert.False(AdmobAdManager.inst.isInterstitialLoaded_Sdk);
    }

    /// <summary>
    /// Reads the clip's name from the running game's sound table, so it can only be called once a
    /// battle has started.
    /// </summary>
    private static int Popups(Engine.Audio.RecordingAudioBackend sounds) =>
        sounds.Events.Count(e => e.Action == "oneshot" && e.Clip == Game.Core.FXSounds.THIS!.showPopup!.Name);

    /// <summary>A battle in which both placements have loaded.</summary>
    private static BattleRun Loaded()
    {
        var run = Arena.Start();
        Assert.True(Column.StepUntil(run, () => AdmobAdManager.inst!.isInterstitialLoaded_Sdk && AdmobAdManager.inst.isRewardVideoLoaded_Sdk, 5f));
        return run;
    }
}
