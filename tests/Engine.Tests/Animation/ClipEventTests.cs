/*
 * Tests when clip events fire as a player advances: on exact boundaries, over steps that cross
 * several events or loop wraps, and when an event itself changes the scene or its player. Each
 * event writes to a list, so the order and number of calls can be compared. Steps are powers of
 * two, which keeps sums of time exact, and high speeds let one frame cross a whole clip.
 */
using Engine.Animation;
using Engine.Logging;
using Engine.Scenes;
using static Engine.Tests.Animation.AnimationFixture;

namespace Engine.Tests.Animation;

public sealed class ClipEventTests
{
    /// <summary>
    /// An event fires in the step that lands on its time, and not again in the next one. The end
    /// event fires too, although the player stops there.
    /// </summary>
    [Fact]
    public void EventsFireOnceEachAtTheStartTheMiddleAndTheEnd()
    {
        var runtime = NewRuntime();
        var log = new List<string>();
        var clip = Recording("once", 0.5f, false, log, (0f, "start"), (0.25f, "middle"), (0.5f, "end"));
        var player = AddPlayer(AddRoot(runtime), clip);
        player.Play("once");

        Frames(runtime, 1);
        Assert.Equal(["start"], log);

        Frames(runtime, 15); // 16/64 s: exactly on the middle
        Assert.Equal(["start", "middle"], log);

        Frames(runtime, 16);
        Assert.Equal(["start", "middle", "end"], log);
        Assert.False(player.IsPlaying);

        Frames(runtime, 20);
        Assert.Equal(3, log.Count);
    }

    /// <summary>
    /// At speed 10 one frame covers 0.625 s: two full cycles and 0.125 s of a third, which reaches
    /// a0 and a1. At speed 4 a frame ends exactly on the wrap and fires the next cycle's a0 at
    /// once; the two-frame case shows that the following frame does not repeat it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, new[] { "a0", "a1" })]
    [InlineData(4f, 1, new[] { "a0", "a1", "a2", "a0" })]
    [InlineData(10f, 1, new[] { "a0", "a1", "a2", "a0", "a1", "a2", "a0", "a1" })]
    [InlineData(4f, 2, new[] { "a0", "a1", "a2", "a0", "a1", "a2", "a0" })]
    public void ALongStepFiresEveryCrossedEventInOrderAcrossLoopWraps(float speed, int frames, string[] expected)
    {
        // Frames of 1/16 s; the clip cycles every 0.25 s with events at 0, 0.0625 and its end.
        var runtime = NewRuntime();
        var log = new List<string>();
        var clip = Recording("loop", 0.25f, true, log, (0f, "a0"), (0.0625f, "a1"), (0.25f, "a2"));
        var player = AddPlayer(AddRoot(runtime), clip);
        player.Speed = speed;
        player.Play("loop");

        Frames(runtime, frames, 1f / 16f);

        Assert.Equal(expected, log);
    }

    [Fact]
    public void ALoopFiresEachEventOncePerCycleOverManyFrames()
    {
        var runtime = NewRuntime();
        var log = new List<string>();
        var clip = Recording("loop", 0.25f, true, log, (0.125f, "shot"));
        AddPlayer(AddRoot(runtime), clip).Play("loop");

        Frames(runtime, 64 * 3); // 3 s = 12 cycles

        Assert.Equal(12, log.Count);
    }

    [Fact]
    public void AnEventThatSwitchesItsObjectOffEndsTheStepThereAndOthersStillMove()
    {
        var runtime = NewRuntime();
        var log = new List<string>();
        var self = AddRoot(runtime, "self");
        var other = AddRoot(runtime, "other");
        var clip = new AnimationClip("off", 1f)
            .AddEvent(0.25f, o => { log.Add("off"); o.SetActive(false); })
            .AddEvent(0.5f, _ => log.Add("after"));
        // At speed 64 one frame of 1/64 s spans the 1 s clip, so the event at 0.5 lies inside the
        // same step. Switching the object off at 0.25 must cut the step short before it.
        var player = AddPlayer(self, clip);
        player.Speed = 64f; // one frame covers the whole clip
        player.Play("off");
        var otherClip = Recording("other", 1f, false, log, (0f, "other"));
        AddPlayer(other, otherClip).Play("other");

        Frames(runtime, 3);

        Assert.Equal(["off", "other"], log);
        Assert.False(self.ActiveSelf);
        Assert.False(player.IsPlaying);
        // Only the other object's player is still registered.
        Assert.Equal(1, runtime.Animation.Count);
    }

    /// <summary>
    /// The first player's event changes the set of players while the runtime is going through it.
    /// The doomed player is destroyed before its turn, so its event at time 0 never fires; the late
    /// one joins through its PlayOnActivate, and its start is logged once within the two frames.
    /// </summary>
    [Fact]
    public void AnEventMayDestroyALaterPlayerOrStartAnotherAnimationWithoutTrouble()
    {
        var runtime = NewRuntime();
        var log = new List<string>();
        var first = AddRoot(runtime, "first");
        var doomed = AddRoot(runtime, "doomed");
        var late = new SceneObject(runtime, "late");
        var lateClip = Recording("late", 1f, false, log, (0f, "late start"));
        var latePlayer = AddPlayer(late, lateClip);
        latePlayer.PlayOnActivate = "late";
        var clip = new AnimationClip("boss", 1f).AddEvent(0f, _ =>
        {
            log.Add("boss");
            runtime.Destroy(doomed);
            runtime.AddRoot(late);
        });
        AddPlayer(first, clip).Play("boss");
        AddPlayer(doomed, Recording("doomed", 1f, false, log, (0f, "doomed"))).Play("doomed");

        Frames(runtime, 2);

        Assert.Equal(["boss", "late start"], log);
        Assert.False(doomed.IsLiving);
        Assert.True(latePlayer.IsPlaying);
    }

    [Fact]
    public void AnEventThatRestartsItsOwnPlayerStopsTheOldStepAndTheNewRunStartsNextFrame()
    {
        var runtime = NewRuntime();
        var log = new List<string>();
        // Declared before the clip because the restart event captures it; it is assigned before
        // any frame runs, so it is not null when the event fires.
        ClipPlayer? player = null;
        var clip = new AnimationClip("again", 1f)
            .AddEvent(0f, _ => log.Add("start"))
            .AddEvent(0.5f, _ => { log.Add("restart"); player!.Play("again"); })
            .AddEvent(0.75f, _ => log.Add("late"));
        player = AddPlayer(AddRoot(runtime), clip);
        player.Speed = 64f;
        player.Play("again");

        // The step would reach 0.75, but the restart at 0.5 abandons the rest of it. The new run's
        // start is not logged until the next frame.
        Frames(runtime, 1);
        Assert.Equal(["start", "restart"], log);

        // At speed 64 the next frame would reach the restart event again; at speed 1 it passes
        // only the start.
        player.Speed = 1f;
        Frames(runtime, 1);
        Assert.Equal(["start", "restart", "start"], log);
    }

    [Fact]
    public void AFaultInAnEventIsLoggedAndTheFrameGoesOn()
    {
        // Created directly, not through NewRuntime, because that one rethrows faults and the
        // exception would leave the frame. Both events sit at time 0 and fire in the order added,
        // so next proves that the step went on after the fault.
        var runtime = Runtime.CreateHeadless(1);
        var log = new List<string>();
        var clip = new AnimationClip("bad", 1f)
            .AddEvent(0f, _ => throw new InvalidOperationException("boom"))
            .AddEvent(0f, _ => log.Add("next"));
        AddPlayer(AddRoot(runtime), clip).Play("bad");

        runtime.Frame(Step);

        Assert.Equal(["next"], log);
        Assert.True(((MemoryLog)runtime.Log).Contains("boom"));
    }
}
