using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>
/// A plucked string: a burst of noise circulating in a delay one period long, softened each pass.
/// An all-pass supplies the fraction of a sample the whole-sample delay cannot, so high notes stay in tune.
/// </summary>
public sealed class PluckInstrument : Instrument
{
    /// <summary>0 to 1: how fast the string loses its highs.</summary>
    public float Damping { get; init; } = 0.5f;

    public float Release { get; init; } = 0.08f;

    public uint Seed { get; init; } = 11;

    public override float Tail => Release;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Fill(Span<float> buffer, float hz, float seconds, float velocity, int sampleRate)
    {
        float keep = 0.5f + 0.25f * (1f - Damping);
        float loop = sampleRate / hz - (1f - keep); // the softening average delays by 1 - keep
        int length = Math.Max(2, (int)MathF.Floor(loop - 0.1f));
        float fraction = loop - length;
        float coefficient = (1f - fraction) / (1f + fraction);
        var line = new float[length];
        var noise = new NoiseSource(Seed + (uint)length);
        var soften = new OnePole(MathF.Min(hz * 6f, sampleRate * 0.4f), sampleRate);
        for (int i = 0; i < line.Length; i++)
        {
            line[i] = soften.LowPass(noise.Next());
        }

        float previous = 0f;
        float allPassIn = 0f;
        float allPassOut = 0f;
        int at = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float current = line[at];
            float averaged = keep * current + (1f - keep) * previous;
            previous = current;
            allPassOut = coefficient * averaged + allPassIn - coefficient * allPassOut;
            allPassIn = averaged;
            line[at] = allPassOut * 0.998f;
            at = at + 1 == line.Length ? 0 : at + 1;
            float t = i / (float)sampleRate;
            float release = t < seconds ? 1f : MathF.Max(0f, 1f - (t - seconds) / Release);
            float attack = MathF.Min(1f, i / (sampleRate * 0.002f));
            buffer[i] = current * release * attack * velocity;
        }
    }
}
