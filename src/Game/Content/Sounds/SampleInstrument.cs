namespace Game.Content.Sounds;

/// <summary>Plays a ready-made sound as it is, whatever the note: the drums.</summary>
public sealed class SampleInstrument(float[] sample, int sampleRate) : Instrument
{
    /// <summary>The whole sample always plays, however short the note.</summary>
    public override float Tail => sample.Length / (float)sampleRate;

    protected override void Fill(Span<float> buffer, float hz, float seconds, float velocity, int sampleRate)
    {
        int length = Math.Min(buffer.Length, sample.Length);
        for (int i = 0; i < length; i++)
        {
            buffer[i] = sample[i] * velocity;
        }
    }
}
