namespace Game.Content.Sounds;

/// <summary>A note on the sequencer grid: first step, length in steps, MIDI pitch, loudness 0 to 1.</summary>
public readonly record struct Note(int Step, int Steps, int Midi, float Velocity)
{
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
