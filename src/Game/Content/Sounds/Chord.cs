namespace Game.Content.Sounds;

/// <summary>A chord by its root, in semitones above the song's key, and its quality.</summary>
public readonly record struct Chord(int Root, ChordQuality Quality)
{
    private static readonly int[] MajorTones = [0, 4, 7];
    private static readonly int[] MinorTones = [0, 3, 7];
    private static readonly int[] Sus2Tones = [0, 2, 7];
    private static readonly int[] Sus4Tones = [0, 5, 7];
    private static readonly int[] Major7Tones = [0, 4, 7, 11];
    private static readonly int[] Minor7Tones = [0, 3, 7, 10];
    private static readonly int[] Dominant7Tones = [0, 4, 7, 10];

    /// <summary>Semitones of each chord tone above the chord's root.</summary>
    public int[] Intervals => Quality switch
    {
        ChordQuality.Minor => MinorTones,
        ChordQuality.Sus2 => Sus2Tones,
        ChordQuality.Sus4 => Sus4Tones,
        ChordQuality.Major7 => Major7Tones,
        ChordQuality.Minor7 => Minor7Tones,
        ChordQuality.Dominant7 => Dominant7Tones,
        _ => MajorTones,
    };

    /// <summary>Whether a pitch, in any octave, belongs to the chord in the given key.</summary>
    public bool Contains(int midi, int key)
    {
        int pitchClass = Modulo(midi - key - Root, 12);
        foreach (int interval in Intervals)
        {
            if (interval == pitchClass)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a pitch sits a semitone from a chord tone, where it would rub as a passing note.</summary>
    public bool Clashes(int midi, int key) => !Contains(midi, key) && (Contains(midi + 1, key) || Contains(midi - 1, key));

    public static int Modulo(int value, int modulus) => ((value % modulus) + modulus) % modulus;
}
