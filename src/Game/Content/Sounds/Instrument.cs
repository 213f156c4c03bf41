namespace Game.Content.Sounds;

/// <summary>
/// Something the sequencer can play a note on. A note is rendered on its own, release tail included,
/// and mixed in by the sequencer; the scratch buffer is reused from note to note.
/// </summary>
public abstract class Instrument
{
    private float[] scratch = new float[1024];

    /// <summary>Seconds the sound goes on after the note is let go.</summary>
    public abstract float Tail { get; }

    /// <summary>Renders a note held for the given seconds; the span is valid until the next call.</summary>
    public ReadOnlySpan<float> Render(float hz, float seconds, float velocity, int sampleRate)
    {
        int length = (int)MathF.Ceiling((seconds + Tail) * sampleRate);
        if (scratch.Length < length)
        {
            scratch = new float[Math.Max(length, scratch.Length * 2)];
        }

        var buffer = scratch.AsSpan(0, length);
        buffer.Clear();
        Fill(buffer, hz, seconds, velocity, sampleRate);
        return buffer;
    }

    protected abstract void Fill(Span<float> buffer, float hz, float seconds, float velocity, int sampleRate);
}
