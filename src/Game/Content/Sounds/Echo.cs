using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>A feedback delay. On a loop the echoes of the end wrap round onto the start, so the seam stays whole.</summary>
public static class Echo
{
    /// <summary>
    /// Echoes off uneven ground: returns at irregular times, each quieter and duller than the last (two low-pass
    /// poles per return), so nothing repeats the shot exactly and the tail does not flutter.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Scatter(float[] buffer, int sampleRate, ReadOnlySpan<EchoTap> taps)
    {
        var dry = (float[])buffer.Clone();
        foreach (var tap in taps)
        {
            int delay = (int)(tap.Seconds * sampleRate);
            var first = new OnePole(tap.CutoffHz, sampleRate);
            var second = new OnePole(tap.CutoffHz, sampleRate);
            for (int i = delay; i < buffer.Length; i++)
            {
                buffer[i] += second.LowPass(first.LowPass(dry[i - delay])) * tap.Gain;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(float[] buffer, int sampleRate, float delaySeconds, float feedback, float mix, bool loop = false)
    {
        int delay = Math.Max(1, (int)(delaySeconds * sampleRate));
        var line = new float[delay];
        int passes = loop ? 2 : 1;
        int at = 0;
        for (int pass = 0; pass < passes; pass++)
        {
            bool write = pass == passes - 1;
            for (int i = 0; i < buffer.Length; i++)
            {
                float delayed = line[at];
                line[at] = buffer[i] + delayed * feedback;
                at = at + 1 == delay ? 0 : at + 1;
                if (write)
                {
                    buffer[i] += delayed * mix;
                }
            }
        }
    }
}
