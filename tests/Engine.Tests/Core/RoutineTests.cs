/*
 * Drives routines on a headless runtime one fixed frame at a time and checks on which frame each
 * wait ends, and what stops a routine for good. The routines are small iterators that note the
 * frame count or bump a counter each time they are advanced. A first step runs inside
 * StartRoutine, before any frame, so lists begin with frame 0 and counters stand one ahead of the
 * frames run. The test framework builds a new instance for each case, so no runtime, owner or host
 * is shared between cases.
 */
using Engine.Logging;
using Engine.Routines;
using Engine.Scenes;

namespace Engine.Tests.Core;

public sealed class RoutineTests
{
    // A power of two, so scaled and real times add up exactly and frame counts are exact.
    private const float Step = 1f / 64f;
    /// <summary>
    /// As a deactivation frame, -1 matches neither branch of the frame loop: the loop starts at 1,
    /// and -1 + 1 is 0.
    /// </summary>
    private const int Never = -1;

    private readonly Runtime runtime = Runtime.CreateHeadless(seed: 5);
    private readonly SceneObject owner;
    private readonly RoutineHost host;

    public RoutineTests()
    {
        runtime.RethrowFaults = true;
        owner = runtime.AddRoot(new SceneObject(runtime, "owner"));
        host = owner.AddComponent(new RoutineHost());
    }

    // deactivatedAfter: the owner is deactivated after that frame (0: before the first) and reactivated one frame later.
    [Theory]
    [InlineData(WaitKind.Seconds, 0.5f, 1f, Never, 32)]
    [InlineData(WaitKind.Seconds, 0.5f, 0.5f, Never, 64)]
    [InlineData(WaitKind.Seconds, 0.5f, 0f, Never, Never)]
    [InlineData(WaitKind.RealSeconds, 0.5f, 1f, Never, 32)]
    [InlineData(WaitKind.RealSeconds, 0.5f, 0.5f, Never, 32)]
    [InlineData(WaitKind.RealSeconds, 0.5f, 0f, Never, 32)]
    [InlineData(WaitKind.PhysicsStep, 0f, 1f, Never, 2)]
    [InlineData(WaitKind.PhysicsStep, 0f, 0.5f, Never, 3)]
    [InlineData(WaitKind.PhysicsStep, 0f, 0f, Never, Never)]
    [InlineData(WaitKind.NextFrame, 0f, 1f, Never, 1)]
    [InlineData(WaitKind.NextFrame, 0f, 0f, Never, 1)]
    [InlineData(WaitKind.Seconds, 0.5f, 1f, 16, Never)]
    [InlineData(WaitKind.Seconds, 0.5f, 1f, 40, 32)]
    [InlineData(WaitKind.RealSeconds, 0.5f, 0f, 16, Never)]
    [InlineData(WaitKind.PhysicsStep, 0f, 0.5f, 1, Never)]
    [InlineData(WaitKind.NextFrame, 0f, 1f, 0, Never)]
    public void AWaitEndsOnItsFrame(WaitKind kind, float duration, float timeScale, int deactivatedAfter, int expectedFrame)
    {
        // Set before the routine starts, so the whole wait runs at this scale: 0.5 s at half speed
        // takes 64 frames of 1/64 s, while a real-time wait still takes 32.
        runtime.Time.TimeScale = timeScale;
        var resumed = new List<long>();

        // The result is null when the owner is inactive; here the owner is still active, even in
        // the case that deactivates it before the first frame.
        var routine = host.StartRoutine(WaitOnce(new Wait(kind, duration), resumed))!;
        Assert.Equal([0L], resumed); // the first step runs at once

        if (deactivatedAfter == 0)
        {
            owner.SetActive(false);
        }

        // 200 frames go well past the longest wait of 64, so a second or late resumption would
        // show up in the list.
        for (int frame = 1; frame <= 200; frame++)
        {
            runtime.Frame(Step);
            if (frame == deactivatedAfter)
            {
                owner.SetActive(false);
            }
            else if (frame == deactivatedAfter + 1)
            {
                // Reactivation must not revive the routine: with deactivation after frame 16, a
                // wait due on frame 32 never resumes. With deactivation after frame 40 the wait
                // has already ended.
                owner.SetActive(true);
            }
        }

        // The whole list is compared, so a missing, late or repeated resumption fails alike.
        Assert.Equal(expectedFrame == Never ? [0L] : [0L, expectedFrame], resumed);

        // Only a frozen wait is still pending; a finished or deactivated routine is gone.
        bool waiting = expectedFrame == Never && deactivatedAfter == Never;
        Assert.Equal(waiting, routine.IsRunning);
        Assert.Equal(waiting ? 1 : 0, runtime.Routines.Count);
    }

    [Fact]
    public void AScaledWaitPausesWhileTimeIsFrozen()
    {
        var resumed = new List<long>();
        host.StartRoutine(WaitOnce(Wait.Seconds(0.5f), resumed));

        // 16 frames use up 0.25 s of the wait, the 100 frozen ones nothing, and the last 16 the
        // rest: 16 + 100 + 16 = 132.
        Run(16);
        runtime.Time.TimeScale = 0f;
        Run(100);
        Assert.Single(resumed);
        runtime.Time.TimeScale = 1f;
        Run(16);

        Assert.Equal([0L, 132L], resumed);
    }

    [Fact]
    public void ChainedWaitsEachStartFromTheMomentBefore()
    {
        var resumed = new List<long>();
        // Two single frames end on 1 and 2, 0.25 s adds 16 frames to reach 18, and after the
        // physics step on 20 the 0.125 s adds 8 to reach 28.
        host.StartRoutine(WaitEach(resumed, Wait.NextFrame, Wait.NextFrame, Wait.Seconds(0.25f), Wait.PhysicsStep, Wait.RealSeconds(0.125f)));

        Run(60);

        // Fixed steps of 0.02 s fall due on frames 2, 3, 4, 6, ...; frame 19 has none, frame 20 has one.
        Assert.Equal([0L, 1L, 2L, 18L, 20L, 28L], resumed);
    }

    [Fact]
    public void AStoppedRoutineTakesNoMoreSteps()
    {
        int steps = 0;
        var routine = host.StartRoutine(Forever(() => steps++))!;
        Run(3);
        // One step at the start and one in each of the three frames.
        Assert.Equal(4, steps);

        host.StopRoutine(routine);
        Run(5);

        Assert.Equal(4, steps);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, runtime.Routines.Count);
    }

    [Fact]
    public void StopAllEndsOnlyThatComponentsRoutines()
    {
        var other = owner.AddComponent(new RoutineHost());
        int mine = 0;
        int theirs = 0;
        host.StartRoutine(Forever(() => mine++));
        host.StartRoutine(Forever(() => mine++));
        other.StartRoutine(Forever(() => theirs++));

        host.StopAllRoutines();
        Run(3);

        // Each of the two stopped routines had already taken its first step when it was started;
        // the other component's took one at the start and three in frames.
        Assert.Equal(2, mine);
        Assert.Equal(4, theirs);
    }

    [Fact]
    public void DestroyingTheOwnerEndsItsRoutines()
    {
        int steps = 0;
        var routine = host.StartRoutine(Forever(() => steps++))!;
        Run(2);

        runtime.Destroy(owner);
        Run(3);

        Assert.Equal(3, steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void AnInactiveObjectStartsNoRoutine()
    {
        owner.SetActive(false);
        int steps = 0;

        // The iterator's body runs only when it is advanced, so a refused start leaves the counter
        // at 0, and activating the owner later does not make up for it.
        var routine = host.StartRoutine(Forever(() => steps++));
        owner.SetActive(true);
        Run(3);

        Assert.Null(routine);
        Assert.Equal(0, steps);
        Assert.True(((MemoryLog)runtime.Log).Contains("routine not started"));
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndEndsWhileOthersGoOn()
    {
        int steps = 0;
        // The first step only reaches the yield; the exception comes when the routine is next
        // advanced, inside Run. It must not escape from Frame, even though RethrowFaults is set,
        // or the test would end there.
        var failing = host.StartRoutine(FailOnSecondStep())!;
        host.StartRoutine(Forever(() => steps++));

        Run(3);

        Assert.False(failing.IsRunning);
        Assert.Equal(4, steps);
        Assert.True(((MemoryLog)runtime.Log).Contains("failed"));
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            runtime.Frame(Step);
        }
    }

    /// <summary>
    /// The parts before and after the yield run in different advances, so the two entries are the
    /// start frame and the frame on which the wait ended.
    /// </summary>
    private IEnumerator<Wait> WaitOnce(Wait wait, List<long> resumed)
    {
        resumed.Add(runtime.Time.FrameCount);
        yield return wait;
        resumed.Add(runtime.Time.FrameCount);
    }

    [Fact]
    public void AfterAPhysicsStepTheTimeStepIsTheFixedStepAndAfterAFrameTheFrameStep()
    {
        var seen = new List<(string, float)>();
        host.StartRoutine(Steps(seen));

        Run(10);

        // These two make sure that both kinds were seen at all; the two checks below would also
        // pass on an empty list.
        Assert.Contains(("physics", 0.02f), seen);
        Assert.Contains(("frame", Step), seen);
        Assert.DoesNotContain(seen, s => s.Item1 == "physics" && s.Item2 != 0.02f);
        Assert.DoesNotContain(seen, s => s.Item1 == "frame" && s.Item2 != Step);
    }

    private IEnumerator<Wait> Steps(List<(string, float)> seen)
    {
        for (int i = 0; i < 4; i++)
        {
            yield return Wait.PhysicsStep;
            seen.Add(("physics", runtime.Time.DeltaTime));
            yield return Wait.NextFrame;
            seen.Add(("frame", runtime.Time.DeltaTime));
        }
    }

    private IEnumerator<Wait> WaitEach(List<long> resumed, params Wait[] waits)
    {
        resumed.Add(runtime.Time.FrameCount);
        foreach (var wait in waits)
        {
            yield return wait;
            resumed.Add(runtime.Time.FrameCount);
        }
    }

    /// <summary>
    /// Has no end of its own, so it goes on until it is stopped, its owner goes or the step throws.
    /// </summary>
    private static IEnumerator<Wait> Forever(Action step)
    {
        while (true)
        {
            step();
            yield return Wait.NextFrame;
        }
    }

    private static IEnumerator<Wait> FailOnSecondStep()
    {
        yield return Wait.NextFrame;
        throw new InvalidOperationException("broken routine");
    }
}
