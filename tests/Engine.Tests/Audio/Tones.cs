/*
 * Makes test signals as audio clips, renders mixer output into arrays and measures it. Sine and
 * Level build clips that tests play, Take pulls the result from a mixer, and Peak and Rms reduce
 * samples to one number.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Small clips for the mixer's tests, and measures of what came out.</summary>
internal static class Tones
{
    /// <summary>
    /// Matches the default mixer's rate, so clips made at it play sample for sample.
    /// </summary>
    public const int Rate = 22050;

    /// <summary>
    /// The default 441 Hz gives exactly 50 samples per cycle at the default rate, so the sampled
    /// peak comes within 0.2% of the amplitude.
    /// </summary>
    public static AudioClip Sine(string name, float seconds, float amplitude, float hz = 441f, SoundCategory? kind = null, int rate = Rate)
    {
        var samples = new float[(int)(seconds * rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * MathF.Sin(2f * MathF.PI * hz * i / rate);
        }

        return new AudioClip(name, rate, samples) { Category = kind ?? SoundCategory.Default };
    }

    /// <summary>A steady level, for reading gains straight off the output.</summary>
    public static AudioClip Level(string name, float seconds, float level, SoundCategory? kind = null)
    {
        var samples = new float[(int)(seconds * Rate)];
        Array.Fill(samples, level);
        return new AudioClip(name, Rate, samples) { Category = kind ?? SoundCategory.Default };
    }

    /// <summary>
    /// Takes absolute values, so negative swings count too; an empty span gives 0.
    /// </summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float x in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(x));
        }

        return peak;
    }

    /// <summary>
    /// An empty span gives NaN, from 0 / 0.
    /// </summary>
    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float x in samples)
        {
            sum += x * x;
        }

        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The next <paramref name="seconds"/> of the mixer's output.</summary>
    public static float[] Take(Mixer mixer, float seconds)
    {
        // Part samples are cut off: 0.25 s at 22050 Hz gives 5512.
        var output = new float[(int)(seconds * mixer.SampleRate)];
        mixer.Render(output);
        return output;
    }
}
