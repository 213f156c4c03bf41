using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>
/// Attack, decay, sustain, release. The gate is how long the note is held; release starts there
/// from whatever level the envelope had reached, so short notes never jump.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A hit: instant rise, then a fall to silence over the given time.</summary>
    public static Adsr Hit(float seconds) => new(0.002f, seconds, 0f, 0.01f);

    public float Length(float gate) => gate + Release;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Level(float t, float gate)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (t < gate)
        {
            return Held(t);
        }

        float released = t - gate;
        if (released >= Release)
        {
            return 0f;
        }

        float left = 1f - released / Release;
        return Held(gate) * left * left;
    }

    private float Held(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        t -= Attack;
        if (t < Decay)
        {
            float x = 1f - t / Decay;
            return Sustain + (1f - Sustain) * x * x;
        }

        return Sustain;
    }
}
