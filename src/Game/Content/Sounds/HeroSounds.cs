using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// The six heroes' voices and their selection fanfares, by hero index: knight, warrior, orc, wizard,
/// undead, paladin. Every hero says the same kinds of call; the throat and colour make them who they are.
/// </summary>
public static class HeroSounds
{
    public const int Heroes = 6;

    public static IReadOnlyList<VoiceProfile> Profiles { get; } =
    [
        new() { Pitch = 125f, Tract = 1f, Breath = 0.1f, Drive = 0.8f },
        new() { Pitch = 105f, Tract = 0.92f, Breath = 0.12f, Drive = 1.8f, Growl = 0.15f },
        new() { Pitch = 66f, Tract = 0.74f, Warmth = 700f, Breath = 0.15f, Drive = 2.5f, Growl = 0.45f, Subharmonic = 0.6f, VibratoCents = 25f },
        new() { Pitch = 150f, Tract = 1.05f, Breath = 0.15f, Drive = 0.3f, Shimmer = 0.35f, VibratoHz = 6f, VibratoCents = 35f, EchoWet = 0.3f },
        new() { Pitch = 88f, Tract = 0.9f, Breath = 0.45f, Drive = 0.9f, RingHz = 47f, VibratoHz = 3.5f, VibratoCents = 90f, ReverbWet = 0.5f },
        new() { Pitch = 185f, Tract = 1.17f, Warmth = 4000f, Breath = 0.06f, Drive = 0.5f, Brightness = 0.6f, VibratoCents = 12f, ReverbWet = 0.2f },
    ];

    private static readonly string[] Names = ["knight", "warrior", "orc", "wizard", "undead", "paladin"];

    /// <summary>
    /// The vowels each hero leans on: the knight and warrior shout open "ah"s, the orc growls from the back
    /// of the throat, the wizard and the undead hoot and moan, the paladin calls out bright "hey"s.
    /// </summary>
    private static readonly (Vowel Open, Vowel Close)[] Accents =
    [
        (Vowel.A, Vowel.Uh), (Vowel.A, Vowel.O), (Vowel.O, Vowel.U), (Vowel.O, Vowel.U), (Vowel.U, Vowel.O), (Vowel.E, Vowel.I),
    ];

    /// <summary>Every hero has the same three calls: a short shout, a battle cry and a grunt.</summary>
    public static AudioClip[] Voices(int hero)
    {
        var (open, close) = Accents[hero];
        VoiceLine[] lines =
        [
            new(0.28f, 1f, 1.25f, 0.85f, open, close) { Aspiration = 0.04f, PeakAt = 0.25f },
            new(0.55f, 0.95f, 1.3f, 0.9f, close, open) { Aspiration = 0.05f, PeakAt = 0.35f },
            new(0.25f, 1f, 1.05f, 0.7f, close, close) { Aspiration = 0.01f, PeakAt = 0.2f },
        ];
        var clips = new AudioClip[lines.Length];
        for (int i = 0; i < clips.Length; i++)
        {
            var buffer = VoiceSynth.Render(Profiles[hero], lines[i], SoundBank.SampleRate, (uint)(hero * 10 + i + 1));
            clips[i] = EffectClip.Make($"voice-{Names[hero]}-{i}", buffer, 0.85f);
        }

        return clips;
    }

    public static AudioClip[] Selections()
    {
        var clips = new AudioClip[Heroes];
        for (int hero = 0; hero < Heroes; hero++)
        {
            clips[hero] = EffectClip.Make($"selected-{Names[hero]}", Selection(hero), 0.85f);
        }

        return clips;
    }

    private static float[] Selection(int hero)
    {
        int rate = SoundBank.SampleRate;
        var song = new Sequencer(hero == 4 ? 100f : 150f, 1, rate) { ReverbSize = 0.7f, ReverbReturn = hero is 3 or 4 ? 0.6f : 0.3f };
        switch (hero)
        {
            case 0: // knight: a brass call up the major chord
                var brass = song.AddChannel(new LeadInstrument { Shape = Waveform.Saw, Cutoff = 2600f, DetuneCents = 10f, VibratoCents = 10f }, 0.5f, 0.3f);
                brass.Play(0, 1, 67, 0.8f);
                brass.Play(2, 1, 72, 0.8f);
                brass.Play(4, 1, 76, 0.9f);
                brass.Play(6, 6, 79, 1f);
                brass.Play(6, 6, 72, 0.6f);
                break;
            case 1: // warrior: two heavy hits and a power chord
                var drum = song.AddChannel(new SampleInstrument(DrumSounds.Kick(rate, 50f, 0.35f, 0.7f), rate), 0.9f);
                var chord = song.AddChannel(new BassInstrument { Shape = Waveform.Saw, Cutoff = 900f, FilterKick = 2000f, Drive = 2f, Sub = 0.3f }, 0.45f, 0.2f);
                drum.Play(0, 1, 60, 1f);
                drum.Play(3, 1, 60, 1f);
                drum.Play(6, 1, 60, 1f);
                chord.Play(6, 6, 50, 1f);
                chord.Play(6, 6, 57, 0.8f);
                chord.Play(6, 6, 62, 0.7f);
                break;
            case 2: // orc: a war horn over a big drum
                var horn = song.AddChannel(new LeadInstrument { Shape = Waveform.Saw, Cutoff = 900f, DetuneCents = 15f, Drive = 1.5f, VibratoCents = 25f }, 0.6f, 0.25f);
                var war = song.AddChannel(new SampleInstrument(DrumSounds.Kick(rate, 40f, 0.5f, 0.4f), rate), 0.9f);
                war.Play(0, 1, 60, 1f);
                war.Play(4, 1, 60, 1f);
                horn.Play(0, 4, 43, 0.9f);
                horn.Play(4, 8, 46, 1f);
                break;
            case 3: // wizard: a sparkling climb
                var sparkle = song.AddChannel(new BellInstrument { Ratio = 3.5f, Index = 2f, Decay = 0.9f }, 0.4f, 0.6f);
                int[] climb = [72, 76, 79, 83, 86, 91];
                for (int i = 0; i < climb.Length; i++)
                {
                    sparkle.Play(i, 6, climb[i], 0.7f + 0.05f * i);
                }

                break;
            case 4: // undead: slow, falling, out of tune bells over a low drone
                var bell = song.AddChannel(new BellInstrument { Ratio = 1.41f, Index = 2.5f, Decay = 1.2f }, 0.5f, 0.7f);
                var drone = song.AddChannel(new PadInstrument { Cutoff = 600f, Envelope = new Adsr(0.15f, 0.3f, 0.7f, 0.4f) }, 0.35f, 0.5f);
                bell.Play(0, 3, 75, 0.9f);
                bell.Play(2, 3, 69, 0.8f);
                bell.Play(4, 4, 66, 0.8f);
                drone.Play(0, 6, 45, 1f);
                drone.Play(0, 6, 51, 0.7f);
                break;
            default: // paladin: a bright chord rung out over chimes
                var chime = song.AddChannel(new BellInstrument { Ratio = 2f, Index = 1.6f, Decay = 1f }, 0.45f, 0.4f);
                var choir = song.AddChannel(new PadInstrument { Cutoff = 4000f, Envelope = new Adsr(0.05f, 0.3f, 0.7f, 0.4f) }, 0.35f, 0.5f);
                chime.Play(0, 2, 79, 0.8f);
                chime.Play(1, 2, 84, 0.8f);
                chime.Play(2, 4, 88, 1f);
                choir.Play(2, 6, 72, 1f);
                choir.Play(2, 6, 76, 0.8f);
                choir.Play(2, 6, 79, 0.8f);
                break;
        }

        var buffer = song.RenderOnce(0.8f);
        return buffer.AsSpan(0, Math.Min(buffer.Length, EffectClip.At(2f))).ToArray();
    }
}
