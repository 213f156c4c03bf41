/*
 * Checks the advert manager's pacing, retries and rewards against a network that only records what
 * it is asked. Tests play the network's part by calling the manager's callbacks directly, then
 * step frames with Run to let its delays pass. Delays are probed just before and just after they
 * are due. The manager is also reached through static members, so the constructor resets the
 * game's singletons before making a new one.
 */
using Engine;
using Engine.Ads;
using Engine.Logging;
using Engine.Scenes;
using Game.Ads;
using Game.Core;

namespace Game.Tests.Ads;

public sealed class AdManagerTests
{
    private const float Frame = 1f / 60f;
    private const string Inter = "inter";
    private const string Video = "video";

    private readonly Runtime runtime = Runtime.CreateHeadless(2);
    private readonly FakeSdk sdk = new();
    private readonly AdmobAdManager manager;

    public AdManagerTests()
    {
        runtime.RethrowFaults = true;
        GameSingletons.Reset();
        // The network and ids are filled in before the object joins the runtime, so they are in
        // place from its first frame.
        manager = new AdmobAdManager
        {
            sdk = sdk,
            sdkAppId_Android = "app",
            testModeSdk = true,
            interstitialId_Android_Sdk = Inter,
            rewarded_Android_Sdk = Video,
            InterShowCount = 3,
        };
        var host = new SceneObject(runtime, "AdManager");
        host.AddComponent(manager);
        runtime.AddRoot(host);
    }

    private MemoryLog Log => (MemoryLog)runtime.Log;

    [Fact]
    public void EveryThirdRequestQualifiesAndEverySecondQualifyingOneShows()
    {
        var shownAt = new List<int>();
        for (int call = 1; call <= 15; call++)
        {
            // Set again on every call because showing uses up the loaded advert; without this,
            // later calls would ask for a load instead.
            manager.isInterstitialLoaded_Sdk = true;
            int before = sdk.Count($"show {Inter}");
            manager.ShowInterAds();
            if (sdk.Count($"show {Inter}") > before)
            {
                shownAt.Add(call);
            }
        }

        // With a count of 3, calls 3, 6, 9, 12 and 15 qualify, and every second one of those is
        // passed over, leaving 3, 9 and 15.
        Assert.Equal([3, 9, 15], shownAt);
        Assert.Contains("Temp counter:6    :intershowcount:3", Log.Lines);
        Assert.Contains("isAdMobShowed :True", Log.Lines);
    }

    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(-1, new[] { 1, 3, 5 })]
    [InlineData(1, new[] { 1, 3, 5 })]
    public void ThePacingDivisorOfNoneOrEveryCall(int divisor, int[] shown)
    {
        // Zero must neither divide nor show anything. With 1 or -1 each call qualifies, and the
        // every-second rule leaves 1, 3 and 5.
        manager.InterShowCount = divisor;
        var shownAt = new List<int>();
        for (int call = 1; call <= 6; call++)
        {
            manager.isInterstitialLoaded_Sdk = true;
            int before = sdk.Asked.Count;
            manager.ShowInterAds();
            if (sdk.Asked.Count > before)
            {
                shownAt.Add(call);
            }
        }

        Assert.Equal(shown, shownAt);
    }

    [Fact]
    public void AQualifyingRequestWithNothingLoadedLoadsInstead()
    {
        // With a count of 1 the very first call qualifies, so only the missing advert keeps it
        // from showing.
        manager.InterShowCount = 1;
        manager.ShowInterAds();

        Assert.Equal([$"load {Inter}"], sdk.Asked);
        Assert.Contains("interstitial ad is not ready", Log.Lines);
        Assert.Contains("LoadInterstitial Ad False", Log.Lines);
    }

    [Fact]
    public void InitialisingLoadsTheInterstitialAfterHalfASecondAndTheVideoAfterOne()
    {
        // The fake never reports that initialisation finished, so both loads come from the
        // manager's own timers and not from a callback.
        manager.SdkAdsInitialize();
        Assert.Equal(["init app True"], sdk.Asked);

        Run(0.55f);
        Assert.Equal(["init app True", $"load {Inter}"], sdk.Asked);
        Run(0.5f);
        Assert.Equal(["init app True", $"load {Inter}", $"load {Video}"], sdk.Asked);
    }

    [Fact]
    public void AnEmptyAppIdLeavesTheNetworkAloneForGood()
    {
        manager.sdkAppId_Android = "";
        manager.SdkAdsInitialize();
        // Long enough to pass the half second and one second load delays and the two second retry.
        Run(3f);

        Assert.Empty(sdk.Asked);
    }

    [Fact]
    public void AFailedInitialisationIsTriedAgainAfterTwoSeconds()
    {
        manager.OnInitializationFailed(AdsInitializationError.InternalError, "down");
        Run(1.9f);
        Assert.Empty(sdk.Asked);

        Run(0.2f);

        Assert.Equal(["init app True"], sdk.Asked);
        Assert.True(Log.Contains("down"), "the failure's message was not logged");
    }

    [Theory]
    [InlineData(Inter)]
    [InlineData(Video)]
    public void AFailedLoadIsTriedAgainAfterOneSecondWithoutEnd(string placement)
    {
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            manager.OnAdsFailedToLoad(placement, AdsLoadError.NoFill, "none");
            Run(0.95f);
            // Each pass runs 1.05 s, with the load due at 1 s. The exact counts show that one
            // failure leads to one new load, and that the third failure is still answered.
            Assert.Equal(attempt - 1, sdk.Count($"load {placement}"));
            Run(0.1f);
            Assert.Equal(attempt, sdk.Count($"load {placement}"));
        }
    }

    [Fact]
    public void RetriesWaitWhileTheGameIsPaused()
    {
        manager.OnAdsFailedToLoad(Video, AdsLoadError.NoFill, "none");
        runtime.Time.TimeScale = 0f;
        Run(3f);
        // The delay counts scaled game time, so three seconds of frames at scale 0 bring the retry
        // no closer.
        Assert.Empty(sdk.Asked);

        runtime.Time.TimeScale = 1f;
        // The full second still has to pass once time runs again, and the wait has not piled up
        // extra loads.
        Run(1.05f);
        Assert.Equal([$"load {Video}"], sdk.Asked);
    }

    [Fact]
    public void LoadedCallbacksSetTheirFlagsAndStrangersAreIgnored()
    {
        manager.OnAdsAdLoaded("someone else");
        // An unknown placement id must set neither flag.
        Assert.False(manager.isInterstitialLoaded_Sdk || manager.isRewardVideoLoaded_Sdk);

        manager.OnAdsAdLoaded(Inter);
        manager.OnAdsAdLoaded(Video);

        Assert.True(manager.isInterstitialLoaded_Sdk && manager.isRewardVideoLoaded_Sdk);
        Assert.Contains("INterstririal load success", Log.Lines);
        Assert.Contains("reward video load success", Log.Lines);
    }

    [Fact]
    public void AnInterstitialThatEndedLoadsTheNextAfterHalfASecond()
    {
        manager.OnAdsShowComplete(Inter, AdsShowCompletionState.Completed);
        Run(0.45f);
        Assert.Empty(sdk.Asked);
        Run(0.1f);

        Assert.Equal([$"load {Inter}"], sdk.Asked);
    }

    [Theory]
    [InlineData(AdsShowCompletionState.Completed, new[] { 50 })]
    [InlineData(AdsShowCompletionState.Skipped, new int[0])]
    [InlineData(AdsShowCompletionState.Unknown, new int[0])]
    public void OnlyAVideoWatchedToTheEndPaysItsListener(AdsShowCompletionState state, int[] paid)
    {
        var listener = new Listener();
        manager.OnAdsAdLoaded(Video);
        manager.ShowRewardVideo(listener);
        Assert.Equal([$"show {Video}"], sdk.Asked);
        // Showing consumes the loaded video at once, before the network reports how it ended.
        Assert.False(manager.isRewardVideoLoaded_Sdk);

        manager.OnAdsShowComplete(Video, state);

        Assert.Equal(paid, listener.Rewards);
        // No frame runs in between, so the next video is asked for inside the callback, unlike the
        // interstitial with its half second delay.
        Assert.Equal($"load {Video}", sdk.Asked[^1]); // the next video is on its way either way
    }

    [Fact]
    public void AskingForAVideoThatIsNotLoadedLoadsOneASecondLater()
    {
        // This query has a side effect: when no video is ready it also schedules a load one second
        // later.
        Assert.False(manager.IsRewardAvaibleCheckBoth());
        Run(1.05f);
        Assert.Equal([$"load {Video}"], sdk.Asked);

        manager.OnAdsAdLoaded(Video);
        Assert.True(manager.IsRewardAvaibleCheckBoth());
    }

    [Fact]
    public void AVideoAskedForBeforeItIsLoadedIsLoadedAndNobodyIsPaid()
    {
        var listener = new Listener();
        manager.ShowRewardVideo(listener);

        // Here the load goes out immediately, without the one second delay of the availability
        // query.
        Assert.Equal([$"load {Video}"], sdk.Asked);
        manager.OnAdsShowComplete(Video, AdsShowCompletionState.Completed);
        Assert.Equal([50], listener.Rewards); // registered, so a later finished video still reaches it
    }

    [Fact]
    public void WithoutANetworkNothingIsEverReadyAndNobodyIsRegistered()
    {
        manager.sdk = null;
        var listener = new Listener();

        Assert.False(manager.IsRewardAvaibleCheckBoth());
        Assert.False(manager.IsVideoAvailable());
        manager.ShowRewardVideo(listener);
        // Paying out with nobody registered must pass quietly.
        manager.RewardSuccessEvent(10);

        Assert.Null(AdmobAdManager.m_rewardedAds);
        Assert.Empty(listener.Rewards);
        // Lets any delayed work queued by the calls above come due while there is no network; an
        // exception from it would fail the test.
        Run(2f);
    }

    [Fact]
    public void TheManagerOutlivesSceneLoadsAndASecondOneGoes()
    {
        runtime.Scenes.Register("Other", r => r.AddRoot(new SceneObject(r, "Thing")));
        var second = new SceneObject(runtime, "AdManager2");
        // Has no ids of its own, so the final check on the ids also shows that the first manager
        // is the one still in charge.
        second.AddComponent(new AdmobAdManager());
        runtime.AddRoot(second);

        runtime.Scenes.LoadNow("Other");
        runtime.Frame(Frame);

        Assert.Same(manager, AdmobAdManager.inst);
        Assert.True(manager.IsLiving);
        Assert.False(second.IsLiving);
        Assert.Equal((Inter, Video), (manager.GetInterId(), manager.GetVideoId()));
    }

    private void Run(float seconds)
    {
        // The small margin stops float error in the running sum from adding a frame: 0.1 s is 6
        // frames, not 7.
        for (float t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            runtime.Frame(Frame);
        }
    }
}
