using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>Two-operator FM: a sine modulated by another whose depth fades, giving a bright strike that mellows. Bells, chimes, e-piano.</summary>
public sealed class BellInstrument : Instrument
{
    /// <summary>Modulator frequency over carrier; whole numbers sound tuned, others metallic.</summary>
    public float Ratio { get; init; } = 3.5f;

    public float Index { get; init; } = 2.5f;

    /// <summary>Seconds for the strike to die away.</summary>
    public float Decay { get; init; } = 1.2f;

    public float Release { get; init; } = 0.15f;

    public override float Tail => Release;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Fill(Span<float> buffer, float hz, float seconds, float velocity, int sampleRate)
    {
        float carrier = 0f;
        float modulator = 0f;
        float carrierStep = hz / sampleRate;
        float modulatorStep = hz * Ratio / sampleRate;
        float fall = MathF.Exp(-4.6f / (Decay * sampleRate));
        float fade = 1f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)sampleRate;
            float index = Index * (0.25f + 0.75f * fade * fade);
            float m = MathF.Sin(2f * MathF.PI * modulator) * index;
            float x = MathF.Sin(2f * MathF.PI * carrier + m);
            float attack = MathF.Min(1f, t / 0.002f);
            float release = t < seconds ? 1f : MathF.Max(0f, 1f - (t - seconds) / Release);
            buffer[i] = x * fade * attack * release * velocity;
            fade *= fall;
            carrier += carrierStep;
            carrier -= MathF.Floor(carrier);
            modulator += modulatorStep;
            modulator -= MathF.Floor(modulator);
        }
    }
}
