namespace Game.Content.Sounds;

/// <summary>
/// Everything the composer needs for one music loop: tempo and length, key and chords, drum and bass
/// patterns, the shape of the melody, and the instruments with their levels.
/// Patterns are strings on the sixteenth grid, one character a step, repeated as often as they fit:
/// drums use 'X' accent, 'x' hit, 'o' ghost, '.' nothing; the bass uses 'R' root, 'O' octave, 'F' fifth,
/// 'T' third, 'L' fifth below, '-' hold, '.' rest; melody rhythms use 'x' a new note, '-' hold, '.' rest.
/// </summary>
public sealed record SongStyle
{
    public required string Name { get; init; }

    public required float Bpm { get; init; }

    public required int Bars { get; init; }

    /// <summary>MIDI note of the tonic; other pitches are placed from it.</summary>
    public required int Key { get; init; }

    /// <summary>Semitones of the scale above the tonic.</summary>
    public required int[] Scale { get; init; }

    /// <summary>One chord a bar, repeated.</summary>
    public required Chord[] Progression { get; init; }

    public string Kick { get; init; } = "";

    public string Snare { get; init; } = "";

    public string Hat { get; init; } = "";

    public string OpenHat { get; init; } = "";

    /// <summary>Replaces the snare in the last bar of every four, leading into the next section.</summary>
    public string? Fill { get; init; }

    /// <summary>A cymbal on the first beat of every this many bars; 0 for none.</summary>
    public int CrashEvery { get; init; }

    public string Bass { get; init; } = "";

    /// <summary>The lowest note the bass's roots are placed from.</summary>
    public int BassFloor { get; init; }

    /// <summary>A phrase letter per two bars; the same letter repeats the same tune, '-' leaves the melody out.</summary>
    public string LeadPlan { get; init; } = "";

    /// <summary>Two-bar rhythms; phrase A uses the first, B the second, and so on round.</summary>
    public string[] LeadRhythms { get; init; } = [];

    public int LeadLow { get; init; } = 67;

    public int LeadHigh { get; init; } = 84;

    /// <summary>Pad chords are voiced near this note.</summary>
    public int PadCentre { get; init; } = 64;

    /// <summary>Chord-tone indices, one a sixteenth; indices past the chord climb an octave.</summary>
    public string Arpeggio { get; init; } = "";

    /// <summary>A character per two bars: 'x' arpeggio on, '-' off.</summary>
    public string ArpeggioPlan { get; init; } = "";

    public int ArpeggioFloor { get; init; } = 60;

    public required Instrument Lead { get; init; }

    public required Instrument BassInstrument { get; init; }

    public Instrument? Pad { get; init; }

    public Instrument? ArpeggioInstrument { get; init; }

    public required Instrument KickDrum { get; init; }

    public required Instrument SnareDrum { get; init; }

    public required Instrument HatDrum { get; init; }

    public required Instrument OpenHatDrum { get; init; }

    public float LeadGain { get; init; } = 0.35f;

    public float BassGain { get; init; } = 0.5f;

    public float PadGain { get; init; } = 0.25f;

    public float ArpeggioGain { get; init; } = 0.15f;

    public float KickGain { get; init; } = 0.8f;

    public float SnareGain { get; init; } = 0.45f;

    public float HatGain { get; init; } = 0.18f;

    public float ReverbSize { get; init; } = 0.7f;

    public float ReverbReturn { get; init; } = 0.35f;

    public uint Seed { get; init; } = 1;
}
