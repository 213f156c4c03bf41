/*
 * Tests the local advert network by driving a headless runtime frame by frame and reading what the
 * recorder heard. Each test gets a new runtime, network and recorder from the constructor, with
 * one rewarded and one interstitial placement registered. The helpers bring the network to an
 * initialised or loaded state and then clear the recorded lines, so a test compares only the
 * answers to its own calls. Loads are answered on later frames, while showings are answered inside
 * the call.
 */
using Engine.Ads;
using Engine.Scenes;

namespace Engine.Tests.Ads;

public sealed class LocalAdNetworkTests
{
    private const float Frame = 1f / 60f;
    private const string Video = "video";
    private const string Inter = "inter";

    private readonly Runtime runtime = Runtime.CreateHeadless(4);
    private readonly AdCalls calls = new();
    private readonly LocalAdNetwork network;

    public LocalAdNetworkTests()
    {
        // A fault inside a frame then fails the test instead of only being logged.
        runtime.RethrowFaults = true;
        var host = new SceneObject(runtime, "Network");
        network = host.AddComponent(new LocalAdNetwork { presenter = calls });
        network.AddPlacement(Video, AdFormat.Rewarded);
        network.AddPlacement(Inter, AdFormat.Interstitial);
        runtime.AddRoot(host);
    }

    [Fact]
    public void InitialisingTakesItsDelayAndKeepsTheAppIdAndTestMode()
    {
        network.Initialize("app", testMode: true, calls);
        // Rounding up to whole frames adds less than 1/60 s, so this still stops short of the
        // delay; the 0.1 s that follows carries the clock past it.
        Run(network.settings.InitializeSeconds - 0.05f);
        Assert.Empty(calls.Heard);

        Run(0.1f);

        Assert.Equal(["initialised"], calls.Heard);
        Assert.True(network.IsInitialized);
        Assert.Equal(("app", true), (network.AppId, network.TestMode));
    }

    [Fact]
    public void AnEmptyAppIdFailsToInitialise()
    {
        network.Initialize(" ", testMode: false, calls);
        Run(1f);

        Assert.Equal(["init failed InvalidArgument"], calls.Heard);
        Assert.False(network.IsInitialized);
    }

    /// <summary>
    /// The empty list straight after the call is the point: a caller is not re-entered from inside
    /// its own Load, even when the refusal is already certain.
    /// </summary>
    [Fact]
    public void ALoadBeforeInitialisingFailsOnTheNextFrameNotInsideTheCall()
    {
        network.Load(Video, calls);
        Assert.Empty(calls.Heard);

        Run(Frame);

        Assert.Equal([$"load failed {Video} NotInitialized"], calls.Heard);
    }

    /// <summary>
    /// Fill rates of 1 and 0 fix the outcome. The third case keeps a full fill rate, so it shows
    /// that FailLoads wins over it.
    /// </summary>
    [Theory]
    [InlineData(1f, false, "loaded video")]
    [InlineData(0f, false, "load failed video NoFill")]
    [InlineData(1f, true, "load failed video Timeout")]
    public void ALoadIsAnsweredAfterItsDelayByTheSettings(float fill, bool fail, string answer)
    {
        network.settings = network.settings with { FillRate = fill, FailLoads = fail };
        Initialised();

        network.Load(Video, calls);
        Run(network.settings.LoadSeconds - 0.05f);
        Assert.Empty(calls.Heard);
        Run(0.1f);

        Assert.Equal([answer], calls.Heard);
        Assert.Equal(answer.StartsWith("loaded", StringComparison.Ordinal), network.IsLoaded(Video));
    }

    [Fact]
    public void AnUnknownPlacementNeverLoads()
    {
        Initialised();
        network.Load("nobody", calls);
        Run(1f);

        Assert.Equal(["load failed nobody InvalidArgument"], calls.Heard);
    }

    [Fact]
    public void DelaysRunInRealTimeSoAPausedGameStillGetsItsAdverts()
    {
        // Set before initialising, so both the initialise delay and the load delay must pass with
        // scaled time standing still.
        runtime.Time.TimeScale = 0f;
        Initialised();
        network.Load(Inter, calls);
        Run(1f);

        Assert.Equal([$"loaded {Inter}"], calls.Heard);
    }

    [Fact]
    public void ShowingHandsTheAdvertToThePresenterAndReportsHowItEnded()
    {
        Initialised();
        Loaded(Video);

        network.Show(Video, calls);
        Assert.Equal([AdFormat.Rewarded], calls.Presented);
        Assert.True(network.IsShowing);
        Assert.False(network.IsLoaded(Video)); // one load, one showing

        calls.Finish!(AdsShowCompletionState.Skipped);

        Assert.Equal([$"start {Video}", $"complete {Video} Skipped"], calls.Heard);
        Assert.False(network.IsShowing);
    }

    [Fact]
    public void ASecondAdvertWaitsItsTurnAndKeepsItsLoad()
    {
        Initialised();
        Loaded(Video);
        Loaded(Inter);
        network.Show(Video, calls);
        // Drops the first advert's start line, leaving only the answer to the second Show.
        calls.Heard.Clear();

        network.Show(Inter, calls);

        Assert.Equal([$"show failed {Inter} AlreadyShowing"], calls.Heard);
        Assert.Single(calls.Presented);
        Assert.True(network.IsLoaded(Inter), "a refused showing used up its load");
    }

    [Fact]
    public void ShowingWithoutAnInitialisedNetworkALoadOrAPlacementIsRefusedWithAReason()
    {
        network.Show(Video, calls);
        Assert.Equal([$"show failed {Video} NotInitialized"], calls.Heard);

        Initialised();
        network.Show(Video, calls);
        network.Show("nobody", calls);

        Assert.Equal([$"show failed {Video} NotReady", "show failed nobody InvalidArgument"], calls.Heard);
        Assert.Empty(calls.Presented);
    }

    /// <summary>
    /// One second must outlast the initialise delay, or later calls would be answered
    /// NotInitialized.
    /// </summary>
    private void Initialised()
    {
        network.Initialize("app", testMode: true, calls);
        Run(1f);
        calls.Heard.Clear();
    }

    private void Loaded(string placement)
    {
        network.Load(placement, calls);
        Run(1f);
        calls.Heard.Clear();
    }

    private void Run(float seconds)
    {
        // The small margin absorbs float error in the running sum, so Run(1f) gives 60 frames
        // rather than 61, and Run(Frame) gives exactly one.
        for (float t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            runtime.Frame(Frame);
        }
    }
}
