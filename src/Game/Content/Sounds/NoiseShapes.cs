using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>Shaped noise, the raw stuff of wind, fire, debris and thunder.</summary>
public static class NoiseShapes
{
    /// <summary>
    /// Band-passed noise whose centre glides from one frequency to another, swelling in and out. Two band-passes
    /// in a row, so the band is clearly heard moving rather than lost in hiss.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Whoosh(float[] dst, int at, float seconds, float fromHz, float toHz, float q, float gain, uint seed, float peakAt = 0.5f)
    {
        var noise = new NoiseSource(seed);
        var filter = default(Biquad);
        var again = default(Biquad);
        var sweep = new PitchSweep(fromHz, toHz, seconds);
        int length = Math.Min((int)(seconds * SoundBank.SampleRate), dst.Length - at);
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)SoundBank.SampleRate;
            if ((i & 15) == 0)
            {
                filter.SetBandPass(sweep.At(t), q, SoundBank.SampleRate);
                again.SetBandPass(sweep.At(t), q, SoundBank.SampleRate);
            }

            float progress = t / seconds;
            float swell = progress < peakAt ? progress / peakAt : 1f - (progress - peakAt) / (1f - peakAt);
            dst[at + i] += again.Process(filter.Process(noise.Next())) * swell * swell * gain;
        }
    }

    /// <summary>Random sharp pops, thinning out over the time given: fire, sparks, ice.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Crackle(float[] dst, int at, float seconds, float perSecond, float highPassHz, float gain, uint seed)
    {
        var random = new NoiseSource(seed);
        var filter = Biquad.HighPass(highPassHz, 0.7f, SoundBank.SampleRate);
        int length = Math.Min((int)(seconds * SoundBank.SampleRate), dst.Length - at);
        float chance = perSecond / SoundBank.SampleRate;
        float pop = 0f;
        for (int i = 0; i < length; i++)
        {
            float left = 1f - i / (float)length;
            if (random.Unit() < chance * left)
            {
                pop = random.Range(0.4f, 1f) * (random.Unit() < 0.5f ? -1f : 1f);
            }

            dst[at + i] += filter.Process(pop * random.Next()) * gain * left;
            pop *= 0.93f;
        }
    }

    /// <summary>Low-passed noise with a slowly wandering level: rumble, roar, the body of thunder.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Rumble(float[] dst, int at, float seconds, float cutoffHz, float gain, uint seed, float attack = 0.01f)
    {
        var noise = new NoiseSource(seed);
        var wander = new NoiseSource(seed * 13 + 1);
        var low = Biquad.LowPass(cutoffHz, 0.9f, SoundBank.SampleRate);
        var lower = Biquad.LowPass(cutoffHz, 0.7f, SoundBank.SampleRate);
        var level = new OnePole(6f, SoundBank.SampleRate);
        float target = 1f;
        int length = Math.Min((int)(seconds * SoundBank.SampleRate), dst.Length - at);
        for (int i = 0; i < length; i++)
        {
            if (i % 1200 == 0)
            {
                target = wander.Range(0.35f, 1f);
            }

            float t = i / (float)SoundBank.SampleRate;
            float envelope = MathF.Min(1f, t / attack) * MathF.Exp(-t * 4.6f / seconds);
            dst[at + i] += lower.Process(low.Process(noise.Next())) * level.LowPass(target) * envelope * gain * 3f;
        }
    }
}
