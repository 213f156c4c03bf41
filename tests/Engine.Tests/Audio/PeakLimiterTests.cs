/*
 * Checks the peak limiter on its own buffers: nothing above the ceiling, quiet input only delayed,
 * and a smooth dip around a lone peak. Process overwrites the buffer it is given, and its output
 * lags the input by LookAhead samples, so the tests shift their indexes by that amount.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class PeakLimiterTests
{
    private const float CeilingDb = -1f;

    [Theory]
    [InlineData(1.2f)]
    [InlineData(4f)]
    [InlineData(40f)]
    public void NothingLeavesAboveTheCeilingHoweverLoudItComesIn(float level)
    {
        var limiter = new PeakLimiter(Tones.Rate, CeilingDb, 0.005f, 0.1f);
        var signal = Tones.Sine("loud", 1f, level).Samples;
        signal[5000] = level * 3f; // a lone spike on top

        limiter.Process(signal);

        Assert.True(Tones.Peak(signal) <= limiter.Ceiling + 1e-6f, $"peak {Tones.Peak(signal)}");
        // -1 dB is 10^(-1/20), about 0.8913.
        Assert.InRange(limiter.Ceiling, 0.891f, 0.892f);
    }

    [Fact]
    public void AQuietSignalPassesUntouchedOnlyLate()
    {
        var limiter = new PeakLimiter(Tones.Rate, CeilingDb, 0.005f, 0.1f);
        var input = Tones.Sine("quiet", 0.2f, 0.5f).Samples;
        // Process works in place, so the input is kept apart for the comparison.
        var output = (float[])input.Clone();

        limiter.Process(output);

        for (int i = limiter.LookAhead; i < output.Length; i++)
        {
            Assert.Equal(input[i - limiter.LookAhead], output[i], 6);
        }
    }

    [Fact]
    public void TheGainFallsBeforeAPeakArrivesAndComesBackAfterIt()
    {
        var limiter = new PeakLimiter(Tones.Rate, CeilingDb, 0.005f, 0.1f);
        var signal = new float[Tones.Rate];
        Array.Fill(signal, 0.5f);
        signal[Tones.Rate / 2] = 2f;

        limiter.Process(signal);
        int peakOut = Tones.Rate / 2 + limiter.LookAhead;

        // Held down around the peak, eased on both sides, never a step.
        Assert.InRange(signal[peakOut], 0.88f, 0.892f);
        // The peak of 2 needs a gain of about 0.446. Half a look-ahead earlier the gain must be
        // partly down, which puts the steady 0.5 between 0.3 and 0.45.
        Assert.InRange(signal[peakOut - limiter.LookAhead / 2], 0.3f, 0.45f);
        Assert.Equal(0.5f, signal[peakOut - limiter.LookAhead - 2], 5);
        Assert.Equal(0.5f, signal[^1], 2);
        // Starts after the jump from the initial silence to 0.5, and the check below skips the two
        // steps into and out of the peak itself.
        for (int i = limiter.LookAhead + 1; i < signal.Length; i++)
        {
            if (i != peakOut && i != peakOut + 1)
            {
                Assert.True(MathF.Abs(signal[i] - signal[i - 1]) < 0.02f, $"step of {signal[i] - signal[i - 1]} at {i}");
            }
        }
    }
}
