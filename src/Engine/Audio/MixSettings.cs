namespace Engine.Audio;

/// <summary>How the mixer is set: its rate, the buses' gains, the overall cap, the merge window and the master limiter.</summary>
public sealed record MixSettings
{
    public static MixSettings Default { get; } = new();

    public int SampleRate { get; init; } = 22050;

    /// <summary>Linear gain of each bus, by <see cref="AudioBus"/>.</summary>
    public IReadOnlyList<float> BusGains { get; init; } = [1f, 1f, 1f, 1f];

    /// <summary>Sounds counted towards the cap that may play at once.</summary>
    public int MaxVoices { get; init; } = 12;

    /// <summary>A clip started again within this of its last start merges with it rather than doubling it.</summary>
    public float MergeSeconds { get; init; } = 0.03f;

    public float CeilingDb { get; init; } = -1f;

    public float LookAheadSeconds { get; init; } = 0.005f;

    public float LimiterReleaseSeconds { get; init; } = 0.12f;

    /// <summary>How long a change of volume, gain or master takes: at once to the ear, without a click.</summary>
    public float RampSeconds { get; init; } = 0.008f;

    public float BusGain(AudioBus bus) => (int)bus < BusGains.Count ? BusGains[(int)bus] : 1f;
}
