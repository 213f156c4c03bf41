using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>The drum kit, each piece rendered once and replayed by the sequencer.</summary>
public static class DrumSounds
{
    /// <summary>A sine dropping fast from a punchy pitch to a low thump, with a click on top.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Kick(int sampleRate, float lowHz = 48f, float decay = 0.32f, float click = 0.5f)
    {
        var buffer = new float[(int)(decay * 1.2f * sampleRate)];
        var body = new Oscillator(Waveform.Sine);
        var sweep = new PitchSweep(lowHz * 3.4f, lowHz, 0.07f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)sampleRate;
            float level = MathF.Exp(-t * 4.6f / decay);
            buffer[i] = Shaper.Soft(body.Next(sweep.At(t), sampleRate) * level, 0.8f);
        }

        Modal.Click(buffer, 0, sampleRate, 0.006f, 5000f, click, 3);
        Mix.FadeEdges(buffer, 0, buffer.Length / 8);
        return buffer;
    }

    /// <summary>A short drum tone under a bright burst of noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Snare(int sampleRate, float tone = 190f, float decay = 0.18f, uint seed = 5)
    {
        var buffer = new float[(int)(decay * 1.3f * sampleRate)];
        var body = new Oscillator(Waveform.Triangle);
        var noise = new NoiseSource(seed);
        var crisp = Biquad.HighPass(1800f, 0.7f, sampleRate);
        var air = Biquad.LowPass(9000f, 0.7f, sampleRate);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)sampleRate;
            float drum = body.Next(tone * (1f + 0.5f * MathF.Exp(-t * 60f)), sampleRate) * MathF.Exp(-t * 25f);
            float rattle = air.Process(crisp.Process(noise.Next())) * MathF.Exp(-t * 4.6f / decay);
            buffer[i] = 0.55f * drum + 0.8f * rattle;
        }

        Mix.FadeEdges(buffer, 0, buffer.Length / 8);
        return buffer;
    }

    /// <summary>High-passed noise; short for a closed hat, long for an open one or a shaker.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Hat(int sampleRate, float decay = 0.045f, float cutoff = 7000f, uint seed = 9)
    {
        var buffer = new float[(int)(decay * 1.5f * sampleRate) + 8];
        var noise = new NoiseSource(seed);
        var filter = Biquad.HighPass(cutoff, 0.8f, sampleRate);
        var metal = new Oscillator(Waveform.Square, 0.5f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)sampleRate;
            float x = noise.Next() + 0.3f * metal.Next(5400f, sampleRate);
            buffer[i] = filter.Process(x) * MathF.Exp(-t * 4.6f / decay);
        }

        Mix.FadeEdges(buffer, 4, buffer.Length / 6);
        return buffer;
    }
}
