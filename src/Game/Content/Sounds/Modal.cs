using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>
/// Struck objects as sums of decaying modes. Wood has few low, quick modes; metal and gold have many
/// high, inharmonic, long ones. That difference is most of what tells materials apart.
/// </summary>
public static class Modal
{
    private const float SixtyDb = 6.9f; // ln(1000)

    /// <summary>Adds a strike of the given modes, their frequencies scaled by pitch, into dst from sample at.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Strike(float[] dst, int at, int sampleRate, ReadOnlySpan<Partial> partials, float pitch = 1f, float gain = 1f)
    {
        for (int p = 0; p < partials.Length; p++)
        {
            var partial = partials[p];
            float hz = partial.Hz * pitch;
            if (hz >= sampleRate * 0.45f)
            {
                continue;
            }

            int length = Math.Min((int)(partial.Decay * sampleRate), dst.Length - at);
            float decay = MathF.Exp(-SixtyDb / (partial.Decay * sampleRate));
            float step = 2f * MathF.PI * hz / sampleRate;

            // a decaying sine by recursion: y[n] = 2 r cos(w) y[n-1] - r^2 y[n-2], two multiplies a sample
            float feedback = 2f * decay * MathF.Cos(step);
            float damping = decay * decay;
            float level = partial.Gain * gain;
            float previous = 0f;
            float current = decay * MathF.Sin(step);
            for (int i = 1; i < length; i++)
            {
                if (at + i >= 0)
                {
                    dst[at + i] += current * level;
                }

                float next = feedback * current - damping * previous;
                previous = current;
                current = next;
            }
        }
    }

    /// <summary>A short burst of filtered noise: the contact itself, before the modes ring.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Click(float[] dst, int at, int sampleRate, float seconds, float lowPassHz, float gain, uint seed)
    {
        var noise = new NoiseSource(seed);
        var filter = Biquad.LowPass(lowPassHz, 0.7f, sampleRate);
        int length = Math.Min((int)(seconds * sampleRate), dst.Length - at);
        for (int i = Math.Max(0, -at); i < length; i++)
        {
            float fall = 1f - i / (float)length;
            dst[at + i] += filter.Process(noise.Next()) * fall * fall * fall * gain;
        }
    }
}
