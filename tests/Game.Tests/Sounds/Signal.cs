/*
 * Turns sample buffers into single figures or short arrays that the sound tests can compare,
 * keeping no state between calls. The spectral measures (Centroid, Chroma, ShareAbove) go through
 * Frames, which windows the signal and runs Fft on each piece. RingSeconds and PulseAt work on the
 * RMS curve from Envelope, while Pitch and BandRepeat compare the waveform with a delayed copy of
 * itself. Several results are ratios, so empty or silent input can give NaN.
 */
namespace Game.Tests.Sounds;

/// <summary>Measurements of sample buffers: level, spectrum, pitch, pulse.</summary>
internal static class Signal
{
    private const int FrameSize = 1024;

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float x in samples)
        {
            sum += x * x;
        }

        // An empty span divides zero by zero and gives NaN, which fails any comparison made with
        // it.
        return Math.Sqrt(sum / samples.Length);
    }

    public static double Mean(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float x in samples)
        {
            sum += x;
        }

        return sum / samples.Length;
    }

    public static double ZeroCrossingsPerSecond(ReadOnlySpan<float> samples, int sampleRate)
    {
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            // Zero counts as positive, so touching zero from above is no crossing. A steady tone
            // crosses twice per cycle: 440 Hz gives about 880.
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
            {
                crossings++;
            }
        }

        return crossings * (double)sampleRate / samples.Length;
    }

    /// <summary>Magnitude-weighted mean frequency over the whole clip; louder frames count for more.</summary>
    public static double Centroid(ReadOnlySpan<float> samples, int sampleRate)
    {
        double weighted = 0;
        double total = 0;
        foreach (var magnitudes in Frames(samples, FrameSize))
        {
            // Bin 0 is the constant offset and has no pitch, so it is left out.
            for (int k = 1; k < magnitudes.Length; k++)
            {
                weighted += k * (double)sampleRate / FrameSize * magnitudes[k];
                total += magnitudes[k];
            }
        }

        return weighted / total;
    }

    /// <summary>
    /// Spectral weight per pitch class (0 = C) over the clip, from 180 Hz to 2 kHz, with frames long enough
    /// to tell neighbouring semitones apart there.
    /// </summary>
    public static double[] Chroma(ReadOnlySpan<float> samples, int sampleRate)
    {
        // Bins lie sampleRate / 4096 apart. At 44100 Hz that is about 10.8 Hz, roughly one
        // semitone at 180 Hz, the low end of the range.
        const int Size = 4096;
        var chroma = new double[12];
        foreach (var magnitudes in Frames(samples, Size))
        {
            for (int k = 1; k < magnitudes.Length; k++)
            {
                double hz = k * (double)sampleRate / Size;
                if (hz is < 180 or > 2000)
                {
                    continue;
                }

                // Nearest MIDI note: 440 Hz gives 69, class 9 (A), and 261.6 Hz gives 60, class 0
                // (C).
                int midi = (int)Math.Round(69 + 12 * Math.Log2(hz / 440));
                chroma[((midi % 12) + 12) % 12] += magnitudes[k];
            }
        }

        return chroma;
    }

    /// <summary>Seconds from the loudest moment until the level has fallen below the given share of it.</summary>
    public static double RingSeconds(ReadOnlySpan<float> samples, int sampleRate, double share)
    {
        // Frames of a 200th of a second, which is why the frame count is divided by 200 at the
        // end. The clip must fill at least one frame, or Max throws.
        var envelope = Envelope(samples, sampleRate / 200);
        int loudest = Array.IndexOf(envelope, envelope.Max());
        int last = loudest;
        for (int i = loudest; i < envelope.Length; i++)
        {
            // The scan does not stop at the first quiet frame, so a later swell that reaches the
            // share again extends the time. A peak at frame 10 and a last match at frame 50 give
            // 0.2 s.
            if (envelope[i] >= envelope[loudest] * share)
            {
                last = i;
            }
        }

        return (last - loudest) / 200.0;
    }

    /// <summary>RMS of consecutive frames of the given length.</summary>
    public static double[] Envelope(ReadOnlySpan<float> samples, int frame)
    {
        // Integer division drops an incomplete frame at the end.
        var envelope = new double[samples.Length / frame];
        for (int i = 0; i < envelope.Length; i++)
        {
            envelope[i] = Rms(samples.Slice(i * frame, frame));
        }

        return envelope;
    }

    /// <summary>How strongly the rise in loudness repeats after the given lag: the music's pulse.</summary>
    public static double PulseAt(ReadOnlySpan<float> samples, int sampleRate, double lagSeconds)
    {
        const int Hop = 128;
        var envelope = Envelope(samples, Hop);
        var onsets = new double[envelope.Length];
        for (int i = 0; i < envelope.Length; i++)
        {
            // The frame before the first is the last one: the clip is treated as a loop, here and
            // in the lagged lookup below.
            double previous = envelope[(i + envelope.Length - 1) % envelope.Length];
            // Only rises count, so a note's decay adds nothing to the pulse.
            onsets[i] = Math.Max(0, envelope[i] - previous);
        }

        // The lag is rarely a whole number of hops, so the two neighbouring onsets are blended.
        // Half a second at 44100 Hz is 172.27 hops: 73 percent of hop 172 and 27 percent of hop
        // 173.
        double lag = lagSeconds * sampleRate / Hop;
        int whole = (int)lag;
        double part = lag - whole;
        double sum = 0;
        for (int i = 0; i < onsets.Length; i++)
        {
            double later = onsets[(i + whole) % onsets.Length] * (1 - part) + onsets[(i + whole + 1) % onsets.Length] * part;
            sum += onsets[i] * later;
        }

        // The result is not normalised by level: doubling the samples quadruples it.
        return sum / onsets.Length;
    }

    /// <summary>
    /// Fundamental by the cumulative-mean-normalised difference (the first clear dip, refined between samples),
    /// which does not mistake a strong overtone for the pitch.
    /// </summary>
    public static double Pitch(ReadOnlySpan<float> samples, int sampleRate, double lowHz, double highHz)
    {
        // A lag is a period in samples, so the highest pitch sets the shortest lag. From 100 to
        // 1000 Hz at 44100 Hz the search runs from 44 to 442.
        int minLag = Math.Max(2, (int)(sampleRate / highHz));
        int maxLag = (int)(sampleRate / lowHz) + 1;
        // The same number of terms is summed at each lag, and the furthest read, window - 1 +
        // maxLag + 1, is the last sample. A clip too short for this, like a silent one, leaves all
        // values at 1 and returns sampleRate / minLag.
        int window = samples.Length - maxLag - 1;
        // Reaches to maxLag + 1, because the dip test and the refinement read the neighbours on
        // both sides.
        var normalised = new double[maxLag + 2];
        normalised[0] = 1;
        double running = 0;
        for (int lag = 1; lag <= maxLag + 1; lag++)
        {
            double difference = 0;
            for (int i = 0; i < window; i++)
            {
                double d = samples[i] - samples[i + lag];
                difference += d * d;
            }

            running += difference;
            // Difference divided by the mean of all differences so far. This keeps short lags near
            // 1, where the raw difference is small merely because the wave has hardly moved.
            normalised[lag] = running > 0 ? difference * lag / running : 1;
        }

        int best = -1;
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            // Multiples of the period dip as well, so the first clear dip is taken; the deepest
            // could be an octave or more too low.
            if (normalised[lag] < 0.2 && normalised[lag] <= normalised[lag - 1] && normalised[lag] <= normalised[lag + 1])
            {
                best = lag;
                break;
            }
        }

        // With no clear dip, as in noisy sounds, the lowest value in the range is used.
        if (best < 0)
        {
            best = minLag;
            for (int lag = minLag; lag <= maxLag; lag++)
            {
                best = normalised[lag] < normalised[best] ? lag : best;
            }
        }

        double left = normalised[best - 1];
        double centre = normalised[best];
        double right = normalised[best + 1];
        double curve = left - 2 * centre + right;
        // Lowest point of a parabola through the three values: 0.3, 0.1, 0.2 give a shift of 0.17
        // towards the lower neighbour. The clamp matters when the fallback picks the edge of the
        // range, where no true minimum need lie.
        double shift = curve > 0 ? 0.5 * (left - right) / curve : 0;
        return sampleRate / (best + Math.Clamp(shift, -0.5, 0.5));
    }

    /// <summary>Share of the clip's spectral energy above the given frequency.</summary>
    public static double ShareAbove(ReadOnlySpan<float> samples, int sampleRate, double hz)
    {
        double above = 0;
        double total = 0;
        foreach (var magnitudes in Frames(samples, FrameSize))
        {
            for (int k = 1; k < magnitudes.Length; k++)
            {
                // Squared magnitude, so strong partials weigh more here than in Centroid.
                double energy = magnitudes[k] * magnitudes[k];
                total += energy;
                above += k * (double)sampleRate / FrameSize > hz ? energy : 0;
            }
        }

        return above / total;
    }

    /// <summary>
    /// How exactly the band above <paramref name="highPassHz"/> comes back <paramref name="lagSeconds"/> later: the
    /// waveform's correlation with itself at that lag, near 1 for an echo that repeats the sound unchanged (a flutter),
    /// near 0 where what comes back has lost that band.
    /// </summary>
    public static double BandRepeat(ReadOnlySpan<float> samples, int sampleRate, double highPassHz, double lagSeconds)
    {
        var band = new double[samples.Length];
        double rc = 1.0 / (2 * Math.PI * highPassHz);
        double alpha = rc / (rc + 1.0 / sampleRate);
        // A first-order high-pass run twice for a steeper cut. The second pass filters band in
        // place, reading each value before overwriting it.
        for (int pass = 0; pass < 2; pass++)
        {
            double previousIn = 0;
            double previousOut = 0;
            for (int i = 0; i < samples.Length; i++)
            {
                double x = pass == 0 ? samples[i] : band[i];
                previousOut = alpha * (previousOut + x - previousIn);
                previousIn = x;
                band[i] = previousOut;
            }
        }

        int lag = (int)Math.Round(lagSeconds * sampleRate);
        double cross = 0;
        double early = 0;
        double late = 0;
        for (int i = 0; i + lag < band.Length; i++)
        {
            cross += band[i] * band[i + lag];
            // Each side has its own energy sum, so an echo's level does not matter: an exact copy
            // at half volume still scores 1.
            early += band[i] * band[i];
            late += band[i + lag] * band[i + lag];
        }

        // Silence, or a lag longer than the clip, gives 0 rather than NaN.
        return early > 0 && late > 0 ? cross / Math.Sqrt(early * late) : 0;
    }

    private static List<double[]> Frames(ReadOnlySpan<float> samples, int size)
    {
        var frames = new List<double[]>();
        // Frames overlap by half and an incomplete last one is dropped: 2500 samples at size 1024
        // start at 0, 512 and 1024. A clip shorter than one frame still gets a single frame,
        // padded with zeros.
        for (int start = 0; start + size <= samples.Length || (start == 0 && samples.Length > 0); start += size / 2)
        {
            var real = new double[size];
            var imaginary = new double[size];
            for (int i = 0; i < size && start + i < samples.Length; i++)
            {
                // A Hann window fades the frame's edges to zero, so cutting the sound there does
                // not smear energy over the spectrum.
                double window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (size - 1));
                real[i] = samples[start + i] * window;
            }

            Fft(real, imaginary);
            // For real input the upper half of the spectrum mirrors the lower, so half the bins
            // suffice.
            var magnitudes = new double[size / 2];
            for (int k = 0; k < magnitudes.Length; k++)
            {
                magnitudes[k] = Math.Sqrt(real[k] * real[k] + imaginary[k] * imaginary[k]);
            }

            frames.Add(magnitudes);
        }

        return frames;
    }

    /// <summary>
    /// In-place radix-2 transform; the length must be a power of two, as both callers' sizes are.
    /// </summary>
    private static void Fft(double[] real, double[] imaginary)
    {
        int n = real.Length;
        // Puts the values in bit-reversed order, as the passes below expect. With 8 values, 1
        // (001) swaps with 4 (100); the i < j test keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (real[i], real[j]) = (real[j], real[i]);
                (imaginary[i], imaginary[j]) = (imaginary[j], imaginary[i]);
            }
        }

        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = -2 * Math.PI / length;
            for (int i = 0; i < n; i += length)
            {
                for (int k = 0; k < length / 2; k++)
                {
                    double cos = Math.Cos(angle * k);
                    double sin = Math.Sin(angle * k);
                    int a = i + k;
                    int b = a + length / 2;
                    double re = real[b] * cos - imaginary[b] * sin;
                    double im = real[b] * sin + imaginary[b] * cos;
                    // The b half is written first because it needs the a values before they
                    // change.
                    real[b] = real[a] - re;
                    imaginary[b] = imaginary[a] - im;
                    real[a] += re;
                    imaginary[a] += im;
                }
            }
        }
    }
}
