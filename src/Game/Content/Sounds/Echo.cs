using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>A feedback delay. On a loop the echoes of the end wrap round onto the start, so the seam stays whole.</summary>
public static class Echo
{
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
