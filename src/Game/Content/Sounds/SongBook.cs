/*
 * Builds the music as plain data: each song method returns a new SongStyle, and anything it leaves
 * unset takes that record's default, such as a BassGain of 0.5. The tunes are not rendered here,
 * but the drum samples are, because each DrumSounds call runs while the style is being built.
 * SoundBank.CreateMusic takes the styles from All, and its MusicTrack has Composer.Arrange turn
 * each into a Sequencer, whose RenderLoop gives the samples. The text patterns must fit Bars: a
 * LeadPlan letter covers two bars, so the 12 bars of Stand need six letters, while its four chords
 * go round three times.
 */
namespace Game.Content.Sounds;

/// <summary>The game's four music loops: a calm menu theme and three battle themes in different keys and tempos.</summary>
public static class SongBook
{
    /// <summary>
    /// Semitone steps above Key, not note numbers: with Menu's Key of 60, the entry 7 is MIDI note
    /// 67. The seven entries rise from 0 and stop short of 12, since the octave is the tonic again
    /// and would count it twice. The chords in Menu's Progression start from 0, 4, 5, 7 and 9,
    /// which are all entries here, so a change to this array or to those chords has to keep the two
    /// in step. Readonly guards the reference and not the elements, and a style holds this same
    /// array, so treat its contents as fixed.
    /// </summary>
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    /// <summary>
    /// Shared by Siege, Charge and Stand, so an edit here changes the scale of all three at once; a
    /// song that needs another mode should get an array of its own. It differs from Major in three
    /// entries, 3, 8 and 10 in place of 4, 9 and 11. With Siege's Key of 57 the entry 3 gives MIDI
    /// note 60, and with Charge's Key of 52 it gives 55. A major chord on 7, as in Charge and
    /// Stand, has its third at 7 + 4 = 11, which is outside this scale, where the nearest entry is
    /// 10.
    /// </summary>
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>
    /// The order counts: SoundBank.CreateMusic puts the track made from styles[i] at tracks[i] and
    /// hands both arrays to MusicClips, so the two match by index. A new song must be listed here
    /// to be rendered, with a Name of its own, as that becomes the clip's name. Each call
    /// synthesizes the drums afresh, so keep the result rather than calling again. The rate must be
    /// the one the songs are rendered at, because SampleInstrument copies samples one for one: a
    /// drum of 13230 samples lasts 0.3 seconds at 44100 Hz but 0.6 at 22050, an octave lower.
    /// </summary>
    public static SongStyle[] All(int sampleRate) => [Menu(sampleRate), Siege(sampleRate), Charge(sampleRate), Stand(sampleRate)];

    /// <summary>C major at an easy walk: music-box melody, plucked arpeggio, soft pad, brushed drums.</summary>
    public static SongStyle Menu(int sampleRate) => new()
    {
        Name = "menu",
        Bpm = 96f,
        Bars = 8,
        Key = 60,
        Scale = Major,
        Progression =
        [
            new(0, ChordQuality.Major7), new(9, ChordQuality.Minor7), new(5, ChordQuality.Major7), new(7, ChordQuality.Sus4),
            new(0, ChordQuality.Major), new(4, ChordQuality.Minor), new(5, ChordQuality.Major7), new(7, ChordQuality.Major),
        ],
        Kick = "X.........x.....",
        Snare = "....o.......o...",
        Hat = "..x...x...x...xo",
        Bass = "R-----.-F---R---",
        BassFloor = 36,
        LeadPlan = "ABAC",
        LeadRhythms =
        [
            "x-x-x---x-x-x-----x-x-x-x-------",
            "x---x-x-x---x---x-x-x---x-------",
            "x-x-x-x-x---x---x---x-------....",
        ],
        LeadLow = 67,
        LeadHigh = 86,
        PadCentre = 62,
        Arpeggio = "0.1.2.1.3.2.1.2.",
        ArpeggioFloor = 55,
        Lead = new BellInstrument { Ratio = 2f, Index = 1.3f, Decay = 1.1f, Release = 0.2f },
        BassInstrument = new BassInstrument { Shape = Waveform.Triangle, Cutoff = 500f, FilterKick = 300f, Sub = 0.8f, Drive = 0.2f, Resonance = 0.8f },
        Pad = new PadInstrument { Shape = Waveform.Triangle, Cutoff = 1800f, Envelope = new Adsr(0.4f, 0.6f, 0.8f, 0.8f) },
        ArpeggioInstrument = new PluckInstrument { Damping = 0.6f, Release = 0.1f },
        KickDrum = new SampleInstrument(DrumSounds.Kick(sampleRate, 55f, 0.25f, 0.15f), sampleRate),
        SnareDrum = new SampleInstrument(DrumSounds.Snare(sampleRate, 220f, 0.12f), sampleRate),
        HatDrum = new SampleInstrument(DrumSounds.Hat(sampleRate, 0.06f, 5000f), sampleRate),
        OpenHatDrum = new SampleInstrument(DrumSounds.Hat(sampleRate, 0.4f, 6000f, 13), sampleRate),
        LeadGain = 0.4f,
        BassGain = 0.45f,
        PadGain = 0.2f,
        ArpeggioGain = 0.3f,
        KickGain = 0.55f,
        SnareGain = 0.35f,
        HatGain = 0.12f,
        ReverbSize = 0.85f,
        ReverbReturn = 0.45f,
        Seed = 101,
    };

    /// <summary>A minor at 140: four on the floor, octave bass, square lead.</summary>
    public static SongStyle Siege(int sampleRate) => new()
    {
        Name = "siege",
        Bpm = 140f,
        Bars = 16,
        Key = 57,
        Scale = Minor,
        Progression = [new(0, ChordQuality.Minor), new(8, ChordQuality.Major), new(3, ChordQuality.Major), new(10, ChordQuality.Major)],
        Kick = "X...x...X...x...",
        Snare = "....X.......X...",
        Hat = "x.xox.xox.xox.xo",
        OpenHat = "..............x.",
        Fill = "....X...x.xXxXXX",
        CrashEvery = 8,
        Bass = "R-O-R-O-R-O-R-OR",
        BassFloor = 33,
        LeadPlan = "ABACABAD",
        LeadRhythms =
        [
            "x-x-x-xxx---x-x-x-x-x---x-------",
            "x--x--x-x-x-x---x--x--x-x-------",
            "x-xxx-x-x---x---x-xxx-x-x-x-----",
            "x---x---x-x-x-x-x-------x-------",
        ],
        LeadLow = 69,
        LeadHigh = 88,
        PadCentre = 64,
        Arpeggio = "0121012101210121",
        ArpeggioPlan = "xx--xxxx",
        ArpeggioFloor = 57,
        Lead = new LeadInstrument { Shape = Waveform.Square, PulseWidth = 0.3f, Cutoff = 4000f, Drive = 0.3f },
        BassInstrument = new BassInstrument { Shape = Waveform.Saw, Cutoff = 280f, FilterKick = 1500f, Drive = 0.9f },
        Pad = new PadInstrument { Cutoff = 1500f },
        ArpeggioInstrument = new LeadInstrument
        {
            Shape = Waveform.Saw, Cutoff = 2500f, DetuneCents = 0f, VibratoCents = 0f, Envelope = new Adsr(0.002f, 0.07f, 0.15f, 0.04f),
        },
        KickDrum = new SampleInstrument(DrumSounds.Kick(sampleRate, 50f, 0.3f, 0.5f), sampleRate),
        SnareDrum = new SampleInstrument(DrumSounds.Snare(sampleRate, 190f, 0.18f), sampleRate),
        HatDrum = new SampleInstrument(DrumSounds.Hat(sampleRate), sampleRate),
        OpenHatDrum = new SampleInstrument(DrumSounds.Hat(sampleRate, 0.35f, 6500f, 17), sampleRate),
        LeadGain = 0.3f,
        ArpeggioGain = 0.12f,
        PadGain = 0.18f,
        Seed = 202,
    };

    /// <summary>E minor at 150: galloping bass, off-beat open hats, a gritty saw lead.</summary>
    public static SongStyle Charge(int sampleRate) => new()
    {
        Name = "charge",
        Bpm = 150f,
        Bars = 16,
        Key = 52,
        Scale = Minor,
        Progression = [new(0, ChordQuality.Minor), new(8, ChordQuality.Major), new(10, ChordQuality.Major), new(7, ChordQuality.Major)],
        Kick = "X..x..X...X..x..",
        Snare = "....X.......X..o",
        Hat = "x.x.x.x.x.x.x.x.",
        OpenHat = "..x...x...x...x.",
        Fill = "....X.......XXXX",
        CrashEvery = 4,
        Bass = "R.RRR.RRR.RRF.O.",
        BassFloor = 28,
        LeadPlan = "-AABACAB",
        LeadRhythms =
        [
            "x-x-x-x-x-------x-x-x-x-x-------",
            "x---x---x-x-x---x---x---x-x-x---",
            "x-x-xx-x-x-x-x--x-x-x-x-x-------",
        ],
        LeadLow = 64,
        LeadHigh = 83,
        PadCentre = 59,
        Arpeggio = "0102010201020102",
        ArpeggioPlan = "xxxx",
        ArpeggioFloor = 64,
        Lead = new LeadInstrument { Shape = Waveform.Saw, DetuneCents = 12f, Cutoff = 3000f, Drive = 0.8f },
        BassInstrument = new BassInstrument { Shape = Waveform.Square, Cutoff = 350f, FilterKick = 1100f, FilterDecay = 0.06f, Drive = 1.2f },
        Pad = new PadInstrument { Cutoff = 1200f },
        ArpeggioInstrument = new BellInstrument { Ratio = 3f, Index = 1.5f, Decay = 0.25f, Release = 0.05f },
        KickDrum = new SampleInstrument(DrumSounds.Kick(sampleRate, 46f, 0.28f, 0.6f), sampleRate),
        SnareDrum = new SampleInstrument(DrumSounds.Snare(sampleRate, 175f, 0.2f, 7), sampleRate),
        HatDrum = new SampleInstrument(DrumSounds.Hat(sampleRate, 0.04f, 7500f, 19), sampleRate),
        OpenHatDrum = new SampleInstrument(DrumSounds.Hat(sampleRate, 0.2f, 6500f, 23), sampleRate),
        LeadGain = 0.25f,
        ArpeggioGain = 0.15f,
        PadGain = 0.15f,
        HatGain = 0.15f,
        Seed = 303,
    };

    /// <summary>G minor at 126 in half time: heavy backbeat, syncopated bass, a singing lead.</summary>
    public static SongStyle Stand(int sampleRate) => new()
    {
        Name = "stand",
        Bpm = 126f,
        Bars = 12,
        Key = 55,
        Scale = Minor,
        Progression = [new(0, ChordQuality.Minor), new(5, ChordQuality.Minor), new(8, ChordQuality.Major), new(7, ChordQuality.Major)],
        Kick = "X.....x...x.....",
        Snare = "........X.......",
        Hat = "xoxoxoxoxoxoxoxo",
        OpenHat = "..............x.",
        Fill = "........X...XxXX",
        CrashEvery = 4,
        Bass = "R-.R-.R-.R-.F-O-",
        BassFloor = 31,
        LeadPlan = "ABACAB",
        LeadRhythms =
        [
            "x-----x-x---x---x-------x-x-----",
            "x---x---x---x-x-x-------x-------",
            "x-x-x-x-x-------x---x---x-------",
        ],
        LeadLow = 67,
        LeadHigh = 86,
        PadCentre = 62,
        Arpeggio = "0.1.2.1.3.2.1.2.",
        ArpeggioPlan = "-xx",
        ArpeggioFloor = 55,
        Lead = new LeadInstrument { Shape = Waveform.Square, PulseWidth = 0.5f, Cutoff = 2800f, VibratoCents = 30f, Drive = 0.4f },
        BassInstrument = new BassInstrument { Shape = Waveform.Saw, Cutoff = 220f, FilterKick = 900f, FilterDecay = 0.12f, Drive = 1f },
        Pad = new PadInstrument { Cutoff = 1300f, Envelope = new Adsr(0.3f, 0.5f, 0.8f, 0.7f) },
        ArpeggioInstrument = new PluckInstrument { Damping = 0.4f },
        KickDrum = new SampleInstrument(DrumSounds.Kick(sampleRate, 44f, 0.38f, 0.5f), sampleRate),
        SnareDrum = new SampleInstrument(DrumSounds.Snare(sampleRate, 160f, 0.26f, 29), sampleRate),
        HatDrum = new SampleInstrument(DrumSounds.Hat(sampleRate, 0.035f, 8000f, 31), sampleRate),
        OpenHatDrum = new SampleInstrument(DrumSounds.Hat(sampleRate, 0.3f, 6000f, 37), sampleRate),
        LeadGain = 0.32f,
        ArpeggioGain = 0.25f,
        PadGain = 0.2f,
        SnareGain = 0.55f,
        ReverbSize = 0.8f,
        ReverbReturn = 0.4f,
        Seed = 404,
    };
}
