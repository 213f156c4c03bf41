namespace Engine.Audio;

/// <summary>
/// A look-ahead peak limiter: the signal is delayed by the look-ahead, and the gain falls smoothly before a peak
/// arrives, so no sample leaves above the ceiling. The gain needed by each sample is held for the look-ahead (a running
/// minimum), eased back up with the release, then averaged over the look-ahead; every gain in that average is at most
/// the one the delayed sample needs, so the average is too.
/// </summary>
public sealed class PeakLimiter
{
    private readonly float ceiling;
    private readonly int window;
    private readonly float[] delay;
    private readonly double[] eased;
    private readonly double[] minValues;
    private readonly long[] minIndices;
    private readonly double release;
    private int minHead;
    private int minCount;
    private long index;
    private double easedGain = 1.0;
    private double easedSum;

    public PeakLimiter(int sampleRate, float ceilingDb, float lookAheadSeconds, float releaseSeconds)
    {
        ceiling = MathF.Pow(10f, ceilingDb / 20f);
        LookAhead = Math.Max(1, (int)MathF.Round(lookAheadSeconds * sampleRate));
        window = LookAhead + 1;
        delay = new float[LookAhead];
        eased = new double[window];
        Array.Fill(eased, 1.0);
        easedSum = window;
        minValues = new double[window];
        minIndices = new long[window];
        release = 1.0 - Math.Exp(-1.0 / Math.Max(1.0, releaseSeconds * sampleRate));
    }

    public float Ceiling => ceiling;

    /// <summary>Samples by which the output lags the input.</summary>
    public int LookAhead { get; }

    /// <summary>The gain applied to the last sample out: 1 when nothing was held down.</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>The smallest gain applied since this was last read and reset.</summary>
    public float LeastGain { get; private set; } = 1f;

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Next(samples[i]);
            LeastGain = MathF.Min(LeastGain, Gain);
        }
    }

    public float TakeLeastGain()
    {
        float least = LeastGain;
        LeastGain = 1f;
        return least;
    }

    private float Next(float input)
    {
        if (!float.IsFinite(input))
        {
            input = 0f; // a fault upstream is heard as a gap, not as a blast
        }

        float level = MathF.Abs(input);
        double needed = level > ceiling ? ceiling / (double)level : 1.0;

        PushMinimum(needed);
        double held = minValues[minHead];
        easedGain = held < easedGain ? held : easedGain + (held - easedGain) * release;

        int slot = (int)(index % window);
        easedSum += easedGain - eased[slot];
        eased[slot] = easedGain;
        int delaySlot = (int)(index % LookAhead);
        float delayed = delay[delaySlot];
        delay[delaySlot] = input;
        index++;

        Gain = (float)Math.Min(1.0, easedSum / window);
        float output = delayed * Gain;

        // The running sum drifts by rounding; the ceiling still holds.
        return Math.Clamp(output, -ceiling, ceiling);
    }

    /// <summary>Keeps the smallest gain of the last window samples at the head of a queue of rising values.</summary>
    private void PushMinimum(double value)
    {
        if (minCount > 0 && minIndices[minHead] <= index - window)
        {
            minHead = (minHead + 1) % window;
            minCount--;
        }

        while (minCount > 0 && minValues[(minHead + minCount - 1) % window] >= value)
        {
            minCount--;
        }

        int tail = (minHead + minCount) % window;
        minValues[tail] = value;
        minIndices[tail] = index;
        minCount++;
    }
}
