/*
 * Renders one note at a time. Fill mixes two oscillators, then passes each sample through the
 * low-pass, the optional drive and the envelope. Phase and filter memory are locals, so a note
 * starts afresh and leaves nothing behind for the next.
 */
using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>A melody voice: two slightly detuned oscillators, vibrato that creeps in on long notes, a low-pass.</summary>
public sealed class LeadInstrument : Instrument
{
    public Waveform Shape { get; init; } = Waveform.Square;

    public float PulseWidth { get; init; } = 0.35f;

    public float DetuneCents { get; init; } = 8f;

    public float Cutoff { get; init; } = 3500f;

    public float VibratoCents { get; init; } = 18f;

    public Adsr Envelope { get; init; } = new(0.01f, 0.15f, 0.7f, 0.12f);

    public float Drive { get; init; }

    public override float Tail => Envelope.Release;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Fill(Span<float> buffer, float hz, float seconds, float velocity, int sampleRate)
    {
        var a = new Oscillator(Shape, PulseWidth);
        // The quarter-cycle start offset keeps the pair from beginning in step, where their edges
        // would add up.
        var b = new Oscillator(Shape, PulseWidth, 2, 0.25f);
        var filter = Biquad.LowPass(Cutoff, 0.9f, sampleRate);
        float detune = MathF.Pow(2f, DetuneCents / 1200f);
        // Fraction by which the pitch swings: 18 cents gives about 0.0104, so 440 Hz moves some
        // 4.6 Hz each way once the vibrato is full, at 0.43 s.
        float depth = MathF.Pow(2f, VibratoCents / 1200f) - 1f;
        float f = hz;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)sampleRate;
            if ((i & 15) == 0)
            {
                // vibrato at control rate; it creeps in after the attack so short notes stay straight
                float amount = depth * Math.Clamp((t - 0.18f) * 4f, 0f, 1f);
                f = hz * (1f + amount * MathF.Sin(2f * MathF.PI * 5.5f * t));
            }

            float x = 0.55f * (a.Next(f, sampleRate) + b.Next(f * detune, sampleRate));
            x = filter.Process(x);
            if (Drive > 0f)
            {
                x = Shaper.Soft(x, Drive);
            }

            buffer[i] = x * Envelope.Level(t, seconds) * velocity;
        }
    }
}
