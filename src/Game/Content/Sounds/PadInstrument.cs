/*
 * Renders a single note: Fill sums three oscillators, filters the sum and shapes it with the
 * envelope. Oscillators and filter are locals, so notes share no state. The filter starts without
 * coefficients, so the update inside the loop must stay ahead of Process.
 */
using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>Chords: three detuned saws per note behind a dark, slowly breathing low-pass, with slow swells.</summary>
public sealed class PadInstrument : Instrument
{
    public float Cutoff { get; init; } = 1400f;

    public Adsr Envelope { get; init; } = new(0.25f, 0.4f, 0.75f, 0.6f);

    public Waveform Shape { get; init; } = Waveform.Saw;

    public override float Tail => Envelope.Release;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Fill(Span<float> buffer, float hz, float seconds, float velocity, int sampleRate)
    {
        var low = new Oscillator(Shape, 0.5f, 1, 0.1f);
        var mid = new Oscillator(Shape, 0.5f, 2, 0.6f);
        var high = new Oscillator(Shape, 0.5f, 3, 0.3f);
        var filter = default(Biquad);
        float down = MathF.Pow(2f, -11f / 1200f);
        float up = MathF.Pow(2f, 9f / 1200f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)sampleRate;
            if ((i & 31) == 0)
            {
                // The cutoff swings a quarter either way every 2.5 s, 1050 to 1750 Hz by default;
                // refreshing it every 32 samples is much cheaper than on each one.
                filter.SetLowPass(Cutoff * (1f + 0.25f * MathF.Sin(2f * MathF.PI * 0.4f * t)), 0.7f, sampleRate);
            }

            float x = low.Next(hz * down, sampleRate) + mid.Next(hz, sampleRate) + high.Next(hz * up, sampleRate);
            buffer[i] = filter.Process(x * 0.33f) * Envelope.Level(t, seconds) * velocity;
        }
    }
}
