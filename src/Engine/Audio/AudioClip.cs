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

    public override string ToString() => Name;
}
