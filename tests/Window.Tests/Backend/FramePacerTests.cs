/*
 * Drives FramePacer with made-up clock readings and window states, and checks which frames and
 * callbacks reach the runtime's objects. The constructor puts an ApplicationMoments on a root
 * object. Each test then calls Advance with its own times in seconds and reads what that component
 * recorded.
 */
using Engine;
using Engine.Raylib;
using Engine.Scenes;

namespace Window.Tests.Backend;

public sealed class FramePacerTests
{
    private readonly Runtime runtime = Runtime.CreateHeadless();
    private readonly ApplicationMoments moments;

    public FramePacerTests()
    {
        var node = new SceneObject(runtime, "watcher");
        moments = node.AddComponent(new ApplicationMoments());
        runtime.AddRoot(node);
    }

    [Fact]
    public void FramesStepByTheTimeBetweenThem()
    {
        var pacer = new FramePacer(runtime);

        Assert.True(pacer.Advance(10.0, isFocused: true, isMinimised: false));
        Assert.True(pacer.Advance(10.025, isFocused: true, isMinimised: false));

        Assert.Equal(2, moments.Frames);
        Assert.Equal(0.025f, moments.LastStep, 0.0001f);
    }

    [Fact]
    public void AMinimisedWindowPausesOnceRunsNothingAndComesBackWithoutAJump()
    {
        var pacer = new FramePacer(runtime);
        pacer.Advance(0.0, isFocused: true, isMinimised: false);
        pacer.Advance(0.016, isFocused: true, isMinimised: false);

        bool drawn = pacer.Advance(1.0, isFocused: false, isMinimised: true);
        int framesWhenPaused = moments.Frames;
        for (int i = 0; i < 50; i++)
        {
            Assert.False(pacer.Advance(1.0 + i, isFocused: false, isMinimised: true));
        }

        Assert.False(drawn);
        Assert.Equal(["pause", "blur"], moments.Seen);
        Assert.Equal(framesWhenPaused, moments.Frames);
        // LastStep is written only by an update, so zero here instead of 0.016 shows that the
        // pausing call itself ran one with no time in it. That is why the frame count is read
        // after that call.
        Assert.Equal(0f, moments.LastStep);

        // The last minimised call was at 50.0, yet the 250 seconds since then are not passed on:
        // this frame steps by zero, and the next is measured from 300.0.
        Assert.True(pacer.Advance(300.0, isFocused: true, isMinimised: false));
        Assert.Equal(["pause", "blur", "resume", "focus"], moments.Seen);
        Assert.Equal(0f, moments.LastStep);
        Assert.True(pacer.Advance(300.02, isFocused: true, isMinimised: false));
        Assert.Equal(0.02f, moments.LastStep, 0.0001f);
    }

    [Fact]
    public void FocusAloneIsToldOnlyWhenItChanges()
    {
        var pacer = new FramePacer(runtime);

        pacer.Advance(0.0, isFocused: true, isMinimised: false);
        pacer.Advance(0.1, isFocused: false, isMinimised: false);
        pacer.Advance(0.2, isFocused: false, isMinimised: false);
        pacer.Advance(0.3, isFocused: true, isMinimised: false);

        Assert.Equal(["blur", "focus"], moments.Seen);
        // Losing focus without being minimised does not stop the frames: all four calls ran one.
        Assert.Equal(4, moments.Frames);
    }

    [Fact]
    public void AFixedStepIgnoresTheWallClock()
    {
        var pacer = new FramePacer(runtime, fixedStep: 1f / 60f);

        pacer.Advance(0.0, isFocused: true, isMinimised: false);
        pacer.Advance(5.0, isFocused: true, isMinimised: false);

        Assert.Equal(1f / 60f, moments.LastStep, 0.00001f);
        // Both calls count as a full step, even the first, which has no earlier frame to measure
        // from.
        Assert.Equal(2f / 60f, runtime.Time.UnscaledTime, 0.0001);
    }
}
