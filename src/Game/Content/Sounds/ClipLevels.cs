using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// Brings each finished clip to its kind's loudness: by what the ear hears (K-weighted loudness), not by peak. An
/// effect is measured by its loudest 400 ms, so a short crack counts for less than a long roar at the same level, as
/// it sounds; music by its loudest 3 s. Where the gain would take a peak past full scale, the peaks are rounded off
/// above a knee and the gain is found again, until the clip sits within a tenth of a unit of its target.
/// </summary>
public static class ClipLevels
{
    public const float Ceiling = 0.98f;
    public const float Knee = 0.6f;

    private const int Attempts = 8;
    private const double Tolerance = 0.1;

    public static AudioClip As(SoundCategory kind, AudioClip clip)
    {
        var samples = clip.Samples;
        if (!double.IsNaN(kind.TargetLufs))
        {
            samples = (float[])samples.Clone();
            Level(samples, clip.SampleRate, kind);
        }

        return new AudioClip(clip.Name, clip.SampleRate, samples) { Category = kind, Cues = clip.Cues };
    }

    public static AudioClip[] As(SoundCategory kind, AudioClip[] clips) => Array.ConvertAll(clips, clip => As(kind, clip));

    /// <summary>The loudness a clip of this kind is judged by, in LUFS.</summary>
    public static double Loudness(ReadOnlySpan<float> samples, int sampleRate, SoundCategory kind) =>
        kind.Bus == AudioBus.Music ? LoudnessMeter.ShortTermMax(samples, sampleRate) : LoudnessMeter.MomentaryMax(samples, sampleRate);

    private static void Level(float[] samples, int sampleRate, SoundCategory kind)
    {
        bool rounded = false;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            double loudness = Loudness(samples, sampleRate, kind);
            if (!double.IsFinite(loudness) || Math.Abs(loudness - kind.TargetLufs) <= Tolerance)
            {
                break;
            }

            Mix.Scale(samples, (float)Math.Pow(10, (kind.TargetLufs - loudness) / 20));
            if (Mix.Peak(samples) > Ceiling)
            {
                RoundPeaks(samples);
                rounded = true;
            }
        }

        if (rounded)
        {
            Recentre(samples, sampleRate, kind);
        }
    }

    /// <summary>Rounding lopsided peaks leaves a little DC behind; a loop keeps its seam, an effect its faded edges.</summary>
    private static void Recentre(float[] samples, int sampleRate, SoundCategory kind)
    {
        if (kind.Bus == AudioBus.Music)
        {
            Mix.SubtractMean(samples);
            return;
        }

        Mix.RemoveDc(samples, sampleRate);
        Mix.FadeEdges(samples, sampleRate / 500, Math.Min(sampleRate / 50, samples.Length / 4));

        // The high-pass shifts the peaks a little, now and then past the ceiling: a fraction of a unit back down.
        if (Mix.Peak(samples) > Ceiling)
        {
            Mix.Normalize(samples, Ceiling);
        }
    }

    /// <summary>Leaves everything under the knee as it is and bends what is above it smoothly towards the ceiling.</summary>
    private static void RoundPeaks(Span<float> samples)
    {
        const float Room = Ceiling - Knee;
        for (int i = 0; i < samples.Length; i++)
        {
            float level = MathF.Abs(samples[i]);
            if (level > Knee)
            {
                samples[i] = MathF.CopySign(Knee + Room * MathF.Tanh((level - Knee) / Room), samples[i]);
            }
        }
    }
}
