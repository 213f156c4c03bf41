/*
 * Builds three jingles in two ways. Win and Lose write notes on the channels of a Sequencer,
 * render it once, cut the result with Limit and finish it through EffectClip.Make; the parts stay
 * together only because their step numbers agree, so a change to one table usually means changing
 * the others. HeroFalls needs no score and draws its layers straight into a blank buffer at times
 * in seconds.
 */
using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>The end of a battle, either way, and the player's hero falling.</summary>
public static class JingleSounds
{
    private static int Rate => SoundBank.SampleRate;

    /// <summary>A bright fanfare that climbs to a held tonic chord, with a drum fill under it.</summary>
    public static AudioClip Win()
    {
        var song = new Sequencer(132f, 2, Rate) { ReverbSize = 0.7f, ReverbReturn = 0.35f };
        var brass = song.AddChannel(new LeadInstrument { Shape = Waveform.Saw, Cutoff = 3000f, DetuneCents = 10f, VibratoCents = 12f }, 0.35f, 0.3f);
        var harmony = song.AddChannel(new LeadInstrument { Shape = Waveform.Square, PulseWidth = 0.4f, Cutoff = 2200f, VibratoCents = 8f }, 0.22f, 0.3f);
        var bass = song.AddChannel(new BassInstrument { Cutoff = 400f, FilterKick = 800f }, 0.4f);
        var drums = song.AddChannel(new SampleInstrument(DrumSounds.Snare(Rate), Rate), 0.35f, 0.2f);
        var kick = song.AddChannel(new SampleInstrument(DrumSounds.Kick(Rate), Rate), 0.6f);
        (int Step, int Steps, int Melody, int Harmony)[] tune =
        [
            (0, 2, 67, 64), (2, 2, 72, 67), (4, 2, 76, 72), (6, 4, 77, 72), (10, 2, 81, 77), (12, 4, 79, 74), (16, 14, 84, 76),
        ];
        // Each entry starts where the one before ends, so the line has no rests; the last runs
        // from step 16 to 30.
        foreach (var (step, steps, melody, under) in tune)
        {
            brass.Play(step, steps, melody, 0.9f);
            harmony.Play(step, steps, under, 0.7f);
        }

        (int Step, int Midi)[] roots = [(0, 48), (6, 53), (12, 55), (16, 48)];
        for (int i = 0; i < roots.Length; i++)
        {
            // A root lasts until the next begins, giving 6, 6 and 4 steps. The last has no
            // successor and ends at 30, which must match the end of the melody.
            int end = i + 1 < roots.Length ? roots[i + 1].Step : 30;
            bass.Play(roots[i].Step, end - roots[i].Step, roots[i].Midi, 1f);
        }

        // The same steps as the bass roots, so each change of harmony gets a kick.
        int[] beats = [0, 6, 12, 16];
        foreach (int step in beats)
        {
            kick.Play(step, 1, 60, 1f);
        }

        for (int step = 12; step < 16; step++)
        {
            // The fill swells through 0.5, 0.62, 0.74 and 0.86, and the hit at step 16 tops it at
            // 1, together with the final chord.
            drums.Play(step, 1, 60, 0.5f + 0.12f * (step - 12));
        }

        drums.Play(16, 1, 60, 1f);
        return EffectClip.Make("win", Limit(song.RenderOnce(0.9f), 3.6f), 0.9f);
    }

    /// <summary>A slow, falling minor line on a muted horn, settling on a low, dark chord.</summary>
    public static AudioClip Lose()
    {
        var song = new Sequencer(84f, 1, Rate) { ReverbSize = 0.8f, ReverbReturn = 0.45f };
        var horn = song.AddChannel(new LeadInstrument { Shape = Waveform.Saw, Cutoff = 1100f, DetuneCents = 8f, VibratoCents = 25f }, 0.45f, 0.4f);
        var pad = song.AddChannel(new PadInstrument { Cutoff = 900f, Envelope = new Adsr(0.3f, 0.4f, 0.7f, 0.8f) }, 0.3f, 0.5f);
        (int Step, int Steps, int Midi)[] tune = [(0, 3, 67), (3, 3, 63), (6, 2, 60), (8, 8, 62)];
        foreach (var (step, steps, midi) in tune)
        {
            horn.Play(step, steps, midi, 0.85f);
        }

        // The chord enters with the horn's last note at step 8 and is held for the same 8 steps.
        pad.Play(8, 8, 43, 1f);
        pad.Play(8, 8, 50, 0.8f);
        pad.Play(8, 8, 55, 0.7f);
        pad.Play(8, 8, 58, 0.7f);
        return EffectClip.Make("lose", Limit(song.RenderOnce(1.2f), 3.8f), 0.85f);
    }

    /// <summary>The hero going down: a falling, wavering cry and the thud of landing.</summary>
    public static AudioClip HeroFalls()
    {
        var buffer = EffectClip.Blank(1.3f);
        new Tone
        {
            // A gate of 0.6 s and a release of 0.1 s end the cry at 0.7 s, just where the kick and
            // rumble begin; move one and the others must follow.
            Shape = Waveform.Square, PulseWidth = 0.3f, Pitch = new PitchSweep(620f, 110f, 0.65f), VibratoHz = 9f, VibratoCents = 80f,
            Envelope = new Adsr(0.01f, 0.2f, 0.7f, 0.1f), Gate = 0.6f, LowPassHz = 3000f, LowPassEndHz = 600f, Gain = 0.6f,
        }.AddTo(buffer, 0, Rate);
        Mix.Add(buffer, DrumSounds.Kick(Rate, 45f, 0.4f, 0.6f), EffectClip.At(0.7f), 0.9f);
        NoiseShapes.Rumble(buffer, EffectClip.At(0.7f), 0.5f, 500f, 0.5f, 450);
        return EffectClip.Make("hero-falls", buffer, 0.85f);
    }

    /// <summary>
    /// Returns the same array when it is short enough, otherwise a shortened copy. The cut comes
    /// before Make, so finishing works on the final length.
    /// </summary>
    private static float[] Limit(float[] buffer, float seconds) => buffer.Length <= EffectClip.At(seconds) ? buffer : buffer[..EffectClip.At(seconds)];
}
