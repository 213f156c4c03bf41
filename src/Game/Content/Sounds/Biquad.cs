/*
 * Filters a signal one sample at a time: a setter turns a frequency and q into normalised
 * coefficients, and Process runs each sample through them and two state values. The setters leave
 * that state alone, so a sweep can retune between samples without restarting the filter. As a
 * mutable struct, a copy carries its own state, and a default one outputs zeros until a setter has
 * run.
 */
using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>
/// A second-order filter (the usual cookbook low-pass, high-pass and band-pass), in transposed
/// direct form so its coefficients may change every few samples for sweeps.
/// </summary>
public struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float z1, z2;

    public static Biquad LowPass(float hz, float q, int sampleRate)
    {
        var filter = default(Biquad);
        filter.SetLowPass(hz, q, sampleRate);
        return filter;
    }

    public static Biquad HighPass(float hz, float q, int sampleRate)
    {
        var filter = default(Biquad);
        filter.SetHighPass(hz, q, sampleRate);
        return filter;
    }

    public static Biquad BandPass(float hz, float q, int sampleRate)
    {
        var filter = default(Biquad);
        filter.SetBandPass(hz, q, sampleRate);
        return filter;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SetLowPass(float hz, float q, int sampleRate)
    {
        var (cos, alpha) = Prepare(hz, q, sampleRate);
        float side = (1f - cos) * 0.5f;
        Set(side, 1f - cos, side, 1f + alpha, -2f * cos, 1f - alpha);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SetHighPass(float hz, float q, int sampleRate)
    {
        var (cos, alpha) = Prepare(hz, q, sampleRate);
        float side = (1f + cos) * 0.5f;
        Set(side, -(1f + cos), side, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Band-pass with unit gain at the centre.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SetBandPass(float hz, float q, int sampleRate)
    {
        var (cos, alpha) = Prepare(hz, q, sampleRate);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float x)
    {
        float y = b0 * x + z1;
        // Reads z2 before the next line overwrites it; swapping the two would mix this sample's
        // value into the one meant for the sample before.
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    private static (float Cos, float Alpha) Prepare(float hz, float q, int sampleRate)
    {
        // Held between 10 Hz and 0.45 of the rate, so at 48000 a request for 30000 becomes 21600.
        float w = 2f * MathF.PI * Math.Clamp(hz, 10f, sampleRate * 0.45f) / sampleRate;
        // The floor on q keeps the divisor above zero.
        return (MathF.Cos(w), MathF.Sin(w) / (2f * MathF.Max(q, 0.1f)));
    }

    private void Set(float n0, float n1, float n2, float d0, float d1, float d2)
    {
        // Dividing through by d0 here spares Process a division per sample.
        b0 = n0 / d0;
        b1 = n1 / d0;
        b2 = n2 / d0;
        a1 = d1 / d0;
        a2 = d2 / d0;
    }
}
