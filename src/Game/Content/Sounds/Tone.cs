using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>
/// One synthesized note: oscillator, pitch glide, vibrato, optional detuned twin, a low-pass that may sweep,
/// drive and an envelope. Most blips, chimes and zaps are one or a few of these.
/// </summary>
public sealed record Tone
{
    public Waveform Shape { get; init; } = Waveform.Sine;

    public float PulseWidth { get; init; } = 0.5f;

    public PitchSweep Pitch { get; init; } = PitchSweep.Steady(440f);

    public Adsr Envelope { get; init; } = new(0.005f, 0.1f, 0.6f, 0.1f);

    /// <summary>Seconds the note is held before its release; 0 plays the attack and decay through, for hits.</summary>
    public float Gate { get; init; } = 0.2f;

    public float Gain { get; init; } = 1f;

    public float VibratoHz { get; init; }

    public float VibratoCents { get; init; }

    /// <summary>A second oscillator this many cents above, for width; 0 for none.</summary>
    public float DetuneCents { get; init; }

    /// <summary>Low-pass cutoff; 0 leaves the tone unfiltered.</summary>
    public float LowPassHz { get; init; }

    /// <summary>Where the low-pass ends up by the end of the note; 0 keeps it still.</summary>
    public float LowPassEndHz { get; init; }

    public float Resonance { get; init; } = 0.8f;

    public float Drive { get; init; }

    public uint Seed { get; init; } = 1;

    public float Seconds => Envelope.Length(Held);

    private float Held => Gate > 0f ? Gate : Envelope.Attack + Envelope.Decay;

    public int Length(int sampleRate) => (int)MathF.Ceiling(Seconds * sampleRate);

    public float[] Render(int sampleRate)
    {
        var buffer = new float[Length(sampleRate)];
        AddTo(buffer, 0, sampleRate);
        return buffer;
    }

    /// <summary>Adds the note into dst from sample at; what would run past the end is dropped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTo(float[] dst, int at, int sampleRate)
    {
        int length = Math.Min(Length(sampleRate), dst.Length - at);
        var main = new Oscillator(Shape, PulseWidth, Seed);
        var twin = new Oscillator(Shape, PulseWidth, Seed + 7, 0.37f);
        var filter = default(Biquad);
        bool filtered = LowPassHz > 0f;
        float detune = MathF.Pow(2f, DetuneCents / 1200f);
        float seconds = Seconds;
        float vibrato = MathF.Pow(2f, VibratoCents / 1200f) - 1f;
        float hz = Pitch.At(0f);
        for (int i = Math.Max(0, -at); i < length; i++)
        {
            float t = i / (float)sampleRate;
            if ((i & 7) == 0)
            {
                hz = Pitch.At(t);
                if (VibratoCents > 0f)
                {
                    hz *= 1f + vibrato * MathF.Sin(2f * MathF.PI * VibratoHz * t);
                }
            }

            float x = main.Next(hz, sampleRate);
            if (DetuneCents != 0f)
            {
                x = 0.6f * (x + twin.Next(hz * detune, sampleRate));
            }

            if (filtered)
            {
                if ((i & 15) == 0)
                {
                    float cutoff = LowPassEndHz > 0f ? LowPassHz * MathF.Pow(LowPassEndHz / LowPassHz, t / seconds) : LowPassHz;
                    filter.SetLowPass(cutoff, Resonance, sampleRate);
                }

                x = filter.Process(x);
            }

            x = Shaper.Soft(x, Drive);
            dst[at + i] += x * Envelope.Level(t, Held) * Gain;
        }
    }
}
