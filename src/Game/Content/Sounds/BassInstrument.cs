using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>A synth bass: a bright oscillator plus a sine at the same pitch for weight, through a low-pass that snaps shut after each attack.</summary>
public sealed class BassInstrument : Instrument
{
    public Waveform Shape { get; init; } = Waveform.Saw;

    public float Cutoff { get; init; } = 300f;

    /// <summary>How far above the cutoff the filter opens at each attack.</summary>
    public float FilterKick { get; init; } = 1200f;

    public float FilterDecay { get; init; } = 0.08f;

    public float Resonance { get; init; } = 1.4f;

    public float Sub { get; init; } = 0.6f;

    public float Drive { get; init; } = 0.6f;

    public override float Tail => 0.05f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Fill(Span<float> buffer, float hz, float seconds, float velocity, int sampleRate)
    {
        var main = new Oscillator(Shape, 0.4f);
        var sub = new Oscillator(Waveform.Sine);
        var filter = default(Biquad);
        var envelope = new Adsr(0.004f, 0.12f, 0.75f, Tail);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)sampleRate;
            if ((i & 15) == 0)
            {
                filter.SetLowPass(Cutoff + FilterKick * MathF.Exp(-t / FilterDecay), Resonance, sampleRate);
            }

            float x = filter.Process(main.Next(hz, sampleRate)) + Sub * sub.Next(hz, sampleRate);
            buffer[i] = Shaper.Soft(x * 0.8f, Drive) * envelope.Level(t, seconds) * velocity;
        }
    }
}
