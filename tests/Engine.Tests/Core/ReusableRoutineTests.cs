/*
 * Checks that routines started with RunRoutine give their reusable steps back whether they finish,
 * are cut short or never start. Steps are taken from a ReusableStepsSet or built directly, marked
 * as used by Start, handed to the host and advanced by Frames. One test measures allocation over
 * repeated cycles, and the last covers an ordinary iterator started with a handle.
 */
using Engine.Routines;
using Engine.Scenes;

namespace Engine.Tests.Core;

/// <summary>Routines run without a handle reuse their records and their steps, and free the steps however they end.</summary>
public sealed class ReusableRoutineTests
{
    private readonly Runtime runtime = Runtime.CreateHeadless(seed: 5);
    private readonly SceneObject owner;
    private readonly RoutineHost host;

    public ReusableRoutineTests()
    {
        runtime.RethrowFaults = true;
        owner = runtime.AddRoot(new SceneObject(runtime, "owner"));
        host = owner.AddComponent(new RoutineHost());
    }

    [Fact]
    public void StepsAreFreeAgainOnceTheirRoutineEndsAndAreTakenBeforeANewOneIsMade()
    {
        var set = new ReusableStepsSet<CountedSteps>();
        var first = set.Free().Start(frames: 2);
        host.RunRoutine(first);
        // The first steps are still in use, so the set has to make a second instance.
        var second = set.Free().Start(frames: 2);
        host.RunRoutine(second);
        Assert.NotSame(first, second); // both run at once

        // Steps that wait two frames need a third advance to report their end.
        Frames(3);

        Assert.False(first.InUse);
        Assert.Same(first, set.Free());
        Assert.Equal(2, set.Count);
        Assert.Equal(1, first.Ended);
    }

    [Fact]
    public void DeactivatingTheOwnerCutsTheRoutineShortAndFreesItsSteps()
    {
        var steps = new CountedSteps().Start(frames: 100);
        host.RunRoutine(steps);
        Frames(2);
        owner.SetActive(false);

        // The steps are free as soon as the owner is switched off, without waiting for a frame.
        Assert.False(steps.InUse);
        owner.SetActive(true);
        Frames(2);
        Assert.Equal(1, steps.Ended); // not advanced again after the owner came back
        Assert.Equal(0, runtime.Routines.Count);
    }

    [Fact]
    public void AnInactiveOwnerStartsNothingAndLetsTheStepsGo()
    {
        owner.SetActive(false);
        var steps = new CountedSteps().Start(frames: 3);

        // Start has already marked the steps as used, so the host must release them even though it
        // runs nothing; otherwise the set could never hand them out again.
        host.RunRoutine(steps);

        Assert.False(steps.InUse);
        Assert.Equal(0, runtime.Routines.Count);
    }

    [Fact]
    public void RunningRoutinesOverAndOverAllocatesNothingOnceWarm()
    {
        var set = new ReusableStepsSet<CountedSteps>();
        void Cycle()
        {
            // The two routines overlap, so each cycle needs two sets of steps, and three frames
            // let both finish before the next cycle.
            host.RunRoutine(set.Free().Start(frames: 1));
            host.RunRoutine(set.Free().Start(frames: 2));
            Frames(3);
        }

        // The warm-up lets the steps, records and lists reach their full size before measuring.
        for (int i = 0; i < 8; i++)
        {
            Cycle();
        }

        // The counter belongs to this thread, so tests running in parallel on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            Cycle();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AnIteratorCutShortRunsItsFinallyBlock()
    {
        bool cleaned = false;
        IEnumerator<Wait> Steps()
        {
            try
            {
                yield return Wait.Seconds(10f);
            }
            finally
            {
                cleaned = true;
            }
        }

        // Disposing an iterator runs its finally block only if it has entered the try. No frame
        // runs before the stop, so StartRoutine itself must advance to the first yield.
        var routine = host.StartRoutine(Steps());
        host.StopRoutine(routine);

        Assert.True(cleaned);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Frame(1f / 64f);
        }
    }
}
