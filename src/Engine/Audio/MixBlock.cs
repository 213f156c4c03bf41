namespace Engine.Audio;

/// <summary>One block the mixer has just made, for whoever listens: the output, the sum before the master, each bus.</summary>
public sealed class MixBlock
{
    private readonly float[] output;
    private readonly float[] sum;
    private readonly float[][] buses;

    internal MixBlock(float[] output, float[] sum, float[][] buses)
    {
        this.output = output;
        this.sum = sum;
        this.buses = buses;
    }

    /// <summary>The mixer's sample at which the block starts.</summary>
    public long Time { get; internal set; }

    public int Length { get; internal set; }

    /// <summary>Voices rendered in the block, music and fading ones included.</summary>
    public int Sounding { get; internal set; }

    /// <summary>The limiter's smallest gain in the block: 1 when it let everything through.</summary>
    public float LimiterGain { get; internal set; } = 1f;

    /// <summary>What leaves the mixer: after the master volume and the limiter.</summary>
    public ReadOnlySpan<float> Output => output.AsSpan(0, Length);

    /// <summary>The buses added together at their gains, before the master volume and the limiter.</summary>
    public ReadOnlySpan<float> Sum => sum.AsSpan(0, Length);

    /// <summary>One bus at its gain.</summary>
    public ReadOnlySpan<float> Bus(AudioBus bus) => buses[(int)bus].AsSpan(0, Length);
}
