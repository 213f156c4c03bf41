using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>
/// A phase-accumulating oscillator. Saw and square edges are smoothed (polyBLEP) so high notes
/// do not fold back into harsh aliases at our low sample rate.
/// </summary>
public struct Oscillator
{
    private double phase;
    private NoiseSource noise;

    public Oscillator(Waveform shape, float pulseWidth = 0.5f, uint seed = 1, float startPhase = 0f)
    {
        Shape = shape;
        PulseWidth = pulseWidth;
        noise = new NoiseSource(seed);
        phase = startPhase - Math.Floor(startPhase);
    }

    public Waveform Shape { get; set; }

    /// <summary>Share of the cycle the square spends high, 0.05 to 0.95.</summary>
    public float PulseWidth { get; set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(float hz, int sampleRate)
    {
        float dt = Math.Clamp(hz / sampleRate, 0f, 0.49f);
        float t = (float)phase;
        float value;
        switch (Shape)
        {
            case Waveform.Sine:
                value = MathF.Sin(2f * MathF.PI * t);
                break;
            case Waveform.Saw:
                value = 2f * t - 1f - Blep(t, dt);
                break;
            case Waveform.Square:
                float width = Math.Clamp(PulseWidth, 0.05f, 0.95f);
                value = t < width ? 1f : -1f;
                value += Blep(t, dt);
                float fall = t - width;
                value -= Blep(fall < 0f ? fall + 1f : fall, dt);
                value -= 2f * width - 1f; // a narrow pulse sits off centre; keep its average at zero
                break;
            case Waveform.Triangle:
                value = 1f - 4f * MathF.Abs(t - 0.5f);
                break;
            default:
                value = noise.Next();
                break;
        }

        phase += dt;
        if (phase >= 1.0)
        {
            phase -= Math.Floor(phase);
        }

        return value;
    }

    private static float Blep(float t, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }

        return 0f;
    }
}
