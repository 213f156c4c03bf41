/*
 * Feeds the engine clock frame lengths by hand and checks the scaled, unscaled and fixed-step
 * times it reports. BeginFrame returns how many fixed steps a frame owes, and the caller answers
 * each one with CompleteFixedStep, as the pace test does. Apart from the last test, which drives
 * the clock through a headless Runtime, each test builds its own Clock, so no time carries over
 * between them.
 */
using Engine.Time;

namespace Engine.Tests.Core;

public sealed class ClockTests
{
    /// <summary>
    /// The cap on real time comes before the scale: at scale 0.5 a 0.5 s frame is cut to 0.1 s and
    /// then halved to 0.05 s, which holds two 0.02 s steps and leaves 0.01 s over.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.05f, 0.05f, 0.05f, 2)]
    [InlineData(1f, 0.1f, 0.1f, 0.1f, 5)]
    [InlineData(1f, 0.5f, 0.1f, 0.1f, 5)] // a stall counts as one capped frame
    [InlineData(0.5f, 0.5f, 0.1f, 0.05f, 2)]
    [InlineData(0f, 0.05f, 0.05f, 0f, 0)]
    [InlineData(2f, 0.1f, 0.1f, 0.2f, Clock.MaxFixedStepsPerFrame)] // ten steps owed, five run
    [InlineData(1f, -1f, 0f, 0f, 0)]
    [InlineData(1f, float.NaN, 0f, 0f, 0)]
    [InlineData(1f, float.PositiveInfinity, 0f, 0f, 0)]
    public void AFrameIsCappedScaledAndCutIntoFixedSteps(float timeScale, float realDelta, float unscaled, float scaled, int steps)
    {
        var clock = new Clock { TimeScale = timeScale };

        int owed = clock.BeginFrame(realDelta);

        Assert.Equal(unscaled, clock.UnscaledDeltaTime, 6);
        Assert.Equal(scaled, clock.DeltaTime, 6);
        Assert.Equal(unscaled, clock.UnscaledTime, 6);
        Assert.Equal(scaled, clock.Time, 6);
        Assert.Equal(steps, owed);
        // A negative, NaN or infinite delta adds no time, but the frame is still counted.
        Assert.Equal(1, clock.FrameCount);
    }

    [Theory]
    [InlineData(1f / 30f, 1f)]
    [InlineData(1f / 60f, 1f)]
    [InlineData(1f / 144f, 1f)]
    [InlineData(0.037f, 1f)]
    [InlineData(1f / 60f, 0.3f)]
    [InlineData(0.09f, 1f)]
    public void FixedStepsKeepPaceWithScaledTime(float realDelta, float timeScale)
    {
        var clock = new Clock { TimeScale = timeScale };

        for (int frame = 0; frame < 2000; frame++)
        {
            int owed = clock.BeginFrame(realDelta);
            for (int i = 0; i < owed; i++)
            {
                // Completing each owed step lets FixedTime catch up; the lag checked below is what
                // remains in the accumulator.
                clock.CompleteFixedStep();
            }

            // Never ahead of scaled time, never a whole step behind it.
            double lag = clock.Time - clock.FixedTime;
            // The small negative allowance absorbs rounding error built up over 2000 frames.
            Assert.True(lag > -1e-3 && lag < clock.FixedDeltaTime, $"frame {frame}: physics lags {lag} s");
        }
    }

    [Fact]
    public void TheRestOfACappedAccumulatorIsDropped()
    {
        // At scale 2 a 0.1 s frame is 0.2 scaled seconds, ten steps of 0.02 s, of which five are
        // owed and the rest forgotten.
        var clock = new Clock { TimeScale = 2f };
        Assert.Equal(Clock.MaxFixedStepsPerFrame, clock.BeginFrame(0.1f));

        // 0.01 scaled seconds: with the dropped 0.1 s still owed this would be five more steps.
        Assert.Equal(0, clock.BeginFrame(0.005f));
        // The two short frames together give 0.02 scaled seconds, exactly one step.
        Assert.Equal(1, clock.BeginFrame(0.005f));
    }

    [Fact]
    public void FrozenTimeStillCountsFramesAndRealTime()
    {
        var clock = new Clock();
        clock.BeginFrame(0.05f);
        clock.TimeScale = 0f;

        int owed = 0;
        for (int i = 0; i < 100; i++)
        {
            owed += clock.BeginFrame(0.05f);
        }

        Assert.Equal(0, owed);
        Assert.Equal(0.05, clock.Time, 6);
        // One running frame and a hundred frozen ones of 0.05 s each make 5.05 s of real time.
        Assert.Equal(5.05, clock.UnscaledTime, 4);
        Assert.Equal(101, clock.FrameCount);

        // No steps piled up while frozen: the first frame back owes only its own.
        clock.TimeScale = 1f;
        // The first frame left 0.01 s after its two steps, so 0.02 s more makes 0.03 s: one step,
        // with 0.01 s left again.
        Assert.Equal(1, clock.BeginFrame(0.02f));
    }

    /// <summary>
    /// Zero is a valid scale that freezes time, and negative, NaN and infinite values fall back to
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 3f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void TheTimeScaleIsNeverNegativeOrInvalid(float set, float expected)
    {
        var clock = new Clock { TimeScale = set };
        Assert.Equal(expected, clock.TimeScale);
    }

    [Fact]
    public void RuntimeFramesDriveTheClock()
    {
        var runtime = Runtime.CreateHeadless(seed: 2);
        for (int i = 0; i < 60; i++)
        {
            runtime.Frame(1f / 60f);
        }

        Assert.Equal(60, runtime.Time.FrameCount);
        Assert.Equal(1.0, runtime.Time.Time, 4);
        Assert.Equal(1.0, runtime.Time.FixedTime, 4); // fifty steps of 0.02 s
    }
}
