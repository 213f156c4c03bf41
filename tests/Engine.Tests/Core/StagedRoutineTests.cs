/*
 * Runs the three-stage routine of StagedHost frame by frame and checks its timing and the reuse of
 * its run objects. Begin takes a run from the host's pool, RunRoutine carries out stage 0 at once,
 * and each later stage follows 0.25 s, or 16 frames, after the one before. A run goes back to the
 * pool when it finishes, is cancelled or loses its object.
 */
using Engine.Scenes;

namespace Engine.Tests.Core;

public sealed class StagedRoutineTests
{
    // A power of two, so the quarter seconds of the stages fall exactly on frames.
    private const float Step = 1f / 64f;

    private readonly Runtime runtime = Runtime.CreateHeadless(seed: 5);
    private readonly SceneObject owner;
    private readonly StagedHost host;

    public StagedRoutineTests()
    {
        runtime.RethrowFaults = true;
        owner = runtime.AddRoot(new SceneObject(runtime, "owner"));
        host = owner.AddComponent(new StagedHost());
    }

    [Fact]
    public void StagesRunInTurnWithTheirWaitsTheFirstAtOnce()
    {
        host.RunRoutine(host.Begin(7));
        Frames(64);

        // The last stage returns null instead of a wait, so the run is over on frame 32 and
        // nothing follows in the other 32 frames.
        Assert.Equal([(7, 0, 0L), (7, 1, 16L), (7, 2, 32L)], host.Seen);
    }

    [Fact]
    public void ARunThatEndedIsReusedAndRunsThatOverlapEachHaveTheirOwn()
    {
        host.RunRoutine(host.Begin(1));
        Frames(40);
        host.RunRoutine(host.Begin(2));
        Frames(40);
        // 40 frames outlast the 32 that a run needs, so the second Begin finds the first run free
        // and the pool does not grow.
        Assert.Equal(1, host.Runs.Count);

        host.RunRoutine(host.Begin(3));
        Frames(8);
        // Run 3 is only 8 frames into its first wait, so this one needs a second run object.
        host.RunRoutine(host.Begin(4));
        Frames(40);

        Assert.Equal(2, host.Runs.Count);
        Assert.Equal(3, host.Seen.Count(s => s.Number == 3));
        Assert.Equal(3, host.Seen.Count(s => s.Number == 4));
    }

    [Fact]
    public void ACancelledRunDoesNothingMoreAndIsFreeOnceItsWaitIsOver()
    {
        var run = host.Begin(5);
        host.RunRoutine(run);
        // Stage 0 has already been noted by now; cancelling only keeps stages 1 and 2 from
        // running.
        run.Cancel();
        Frames(40);

        Assert.Equal([(5, 0, 0L)], host.Seen);
        Assert.False(run.InUse);
        Assert.Same(run, host.Begin(6));
    }

    [Fact]
    public void ARunEndsWithItsObjectAndIsFreeAgain()
    {
        var run = host.Begin(8);
        host.RunRoutine(run);
        owner.SetActive(false);

        // Checked before any frame runs: deactivation frees the run at once, without waiting out
        // its 16 frames.
        Assert.False(run.InUse);
        owner.SetActive(true);
        Frames(40);
        Assert.Equal([(8, 0, 0L)], host.Seen);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Frame(Step);
        }
    }
}
