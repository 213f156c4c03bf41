namespace Game.Content.Sounds;

/// <summary>One part of an arrangement: an instrument, its notes, its level and how much of it goes to the room.</summary>
public sealed class Channel(Instrument instrument, float gain, float reverbSend)
{
    public Instrument Instrument { get; } = instrument;

    public float Gain { get; } = gain;

    public float ReverbSend { get; } = reverbSend;

    /// <summary>Share of each note's length it is held; the rest is air between notes.</summary>
    public float Legato { get; init; } = 0.9f;

    public List<Note> Notes { get; } = [];

    public void Play(int step, int steps, int midi, float velocity = 1f) => Notes.Add(new Note(step, steps, midi, velocity));
}
