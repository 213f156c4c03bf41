/*
 * Checks how a clip player moves an object over time: playing to the end, restarting, stopping,
 * and reacting to activation and time scale. A test takes a runtime, a root object and a player
 * from the shared fixture, starts a clip, runs a number of frames, then reads the root's position
 * or a log filled by clip events. A frame lasts 1/64 second, so the slide clip adds 4/64 to x per
 * frame.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Logging;
using static Engine.Tests.Animation.AnimationFixture;

namespace Engine.Tests.Animation;

public sealed class ClipPlayerTests
{
    // Moves x from 0 to 4 over one second, then holds.
    private static AnimationClip Slide() =>
        new AnimationClip("Slide", 1f).Add(new PositionTrack().Key(0f, Vector3.Zero).Key(1f, new Vector3(4f, 0f, 0f)));

    [Fact]
    public void AClipPlaysToItsEndHoldsTheLastFrameAndStops()
    {
        var runtime = NewRuntime();
        var root = AddRoot(runtime);
        var player = AddPlayer(root, Slide());

        Assert.True(player.Play("Slide"));
        // 16 frames are 0.25 s, a quarter of the slide, so x = 4 * 0.25 = 1.
        Frames(runtime, 16);
        Assert.Equal(1f, root.LocalPosition.X, 4);
        Assert.True(player.IsPlaying);

        // 80 frames in total run past the one-second end; x must stay on the last key, and the
        // clip stays current although playing is over.
        Frames(runtime, 64);
        Assert.Equal(4f, root.LocalPosition.X, 4);
        Assert.False(player.IsPlaying);
        Assert.Equal("Slide", player.CurrentClip!.Name);
    }

    [Fact]
    public void PlayingAgainRestartsFromTheStart()
    {
        var runtime = NewRuntime();
        var root = AddRoot(runtime);
        var player = AddPlayer(root, Slide());
        player.Play("Slide");
        Frames(runtime, 32);

        // x stands at 2 here. Had the clip kept its time, the next frame would give 2.0625 instead
        // of 0.0625.
        player.Play("Slide");
        Frames(runtime, 1);

        Assert.Equal(4f / 64f, root.LocalPosition.X, 4);
    }

    [Fact]
    public void StopLeavesThePoseWhereItWasAndFiresNoMoreEvents()
    {
        var runtime = NewRuntime();
        var root = AddRoot(runtime);
        var log = new List<string>();
        var clip = Slide().AddEvent(0.75f, _ => log.Add("late"));
        var player = AddPlayer(root, clip);
        player.Play("Slide");
        // Half a second in, x is 2 and the event at 0.75 s is still 16 frames away, so the 64
        // frames after the stop would reach it.
        Frames(runtime, 32);

        player.Stop();
        Frames(runtime, 64);

        Assert.False(player.IsPlaying);
        Assert.Equal(2f, root.LocalPosition.X, 4);
        Assert.Empty(log);
    }

    [Fact]
    public void AnInactivePlayerOrAnUnknownClipPlaysNothing()
    {
        var runtime = NewRuntime();
        var root = AddRoot(runtime);
        var player = AddPlayer(root, Slide());

        Assert.False(player.Play("Missing"));
        Assert.True(((MemoryLog)runtime.Log).Contains("no clip \"Missing\""));

        root.SetActive(false);
        Assert.False(player.Play("Slide"));
        Frames(runtime, 8);
        Assert.False(player.IsPlaying);
        Assert.Equal(0f, root.LocalPosition.X);
    }

    [Fact]
    public void SwitchingOffStopsThePlayerAndPlayOnActivateStartsItEachTime()
    {
        var runtime = NewRuntime();
        var root = AddRoot(runtime);
        var log = new List<string>();
        var player = AddPlayer(root, Recording("Flicker", 1f, false, log, (0f, "flicker")));
        player.PlayOnActivate = "Flicker";
        // The object was already active when the clip name was set, so it has to go off and on for
        // an activation to start the clip.
        root.SetActive(false);
        root.SetActive(true);
        Frames(runtime, 1);

        root.SetActive(false);
        Assert.False(player.IsPlaying);
        root.SetActive(true);
        Frames(runtime, 1);

        Assert.Equal(["flicker", "flicker"], log);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void AtTimeScaleZeroOnlyUnscaledPlayersMove(bool unscaled, float expectedX)
    {
        var runtime = NewRuntime();
        var root = AddRoot(runtime);
        var player = AddPlayer(root, Slide());
        player.UseUnscaledTime = unscaled;
        // With scaled time frozen, 16 frames move x to 1 only if the player counts unscaled time.
        runtime.Time.TimeScale = 0f;
        player.Play("Slide");

        Frames(runtime, 16);

        Assert.Equal(expectedX, root.LocalPosition.X, 4);
    }
}
