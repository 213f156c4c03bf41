/*
 * Keeps one running value that moves a fixed share of the way to each input; HighPass advances it
 * through LowPass, so use one of them per sample.
 */
using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>The gentlest filter: 6 dB per octave. Low-pass directly, high-pass as what the low-pass leaves.</summary>
public struct OnePole
{
    private float coefficient;
    private float state;

    public OnePole(float cutoffHz, int sampleRate)
    {
        coefficient = 0f;
        state = 0f;
        SetCutoff(cutoffHz, sampleRate);
    }

    /// <summary>
    /// The clamp keeps the share between 0 and 1, so the state never overshoots its input.
    /// </summary>
    public void SetCutoff(float cutoffHz, int sampleRate) =>
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f) / sampleRate);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float LowPass(float x)
    {
        state += coefficient * (x - state);
        return state;
    }

    public float HighPass(float x) => x - LowPass(x);
}
