namespace Engine.Audio;

/// <summary>A sound made by the game's synthesizer: mono samples in [-1, 1].</summary>
public sealed class AudioClip
{
    private static int nextId;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0 || samples.Length == 0)
        {
            throw new ArgumentException($"clip \"{name}\" has no sound");
        }

        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }

    public string Name { get; }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public float Duration => Samples.Length / (float)SampleRate;

    /// <summary>What kind of sound it is: its bus, cap, priority, fades and loudness.</summary>
    public SoundCategory Category { get; init; } = SoundCategory.Default;

    /// <summary>Samples at which a piece of music may be started: the starts of its phrases.</summary>
    public IReadOnlyList<int> Cues { get; init; } = [];

    public override string ToString() => Name;
}
