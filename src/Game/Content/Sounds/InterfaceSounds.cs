/*
 * Synthesizes the menu and feedback effects, each into its own buffer. The usual path is to take a
 * silent buffer from EffectClip.Blank, add tones, noise and struck partials at sample offsets from
 * EffectClip.At, then apply any echo or reverb, and last call EffectClip.Make, which finishes the
 * buffer to the given peak. Layers add up, so their gains matter only relative to each other
 * within one sound. Blank fixes the length, so it has to leave room for the last layer's tail.
 */
using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>Menus and feedback: short, clean and never tiring on the hundredth play.</summary>
public static class InterfaceSounds
{
    /// <summary>
    /// Has to be the rate that EffectClip uses for lengths, offsets and the finished clip; drawing
    /// at another would shift pitch and timing.
    /// </summary>
    private static int Rate => SoundBank.SampleRate;

    public static AudioClip Click()
    {
        var buffer = EffectClip.Blank(0.08f);
        new Tone { Pitch = new PitchSweep(1300f, 800f, 0.03f), Envelope = Adsr.Hit(0.045f), Gate = 0f }.AddTo(buffer, 0, Rate);
        Modal.Click(buffer, 0, Rate, 0.004f, 6000f, 0.5f, 401);
        return EffectClip.Make("button-click", buffer, 0.6f);
    }

    public static AudioClip ScrollTick()
    {
        var buffer = EffectClip.Blank(0.07f);
        new Tone { Shape = Waveform.Triangle, Pitch = PitchSweep.Steady(2100f), Envelope = Adsr.Hit(0.03f), Gate = 0f }.AddTo(buffer, 0, Rate);
        Modal.Click(buffer, 0, Rate, 0.003f, 8000f, 0.6f, 402);
        return EffectClip.Make("scroll-tick", buffer, 0.45f);
    }

    public static AudioClip PanelIn() => EffectClip.Make("panel-in", Slide(true), 0.6f);

    public static AudioClip PanelOut() => EffectClip.Make("panel-out", Slide(false), 0.55f);

    /// <summary>An airy swish with a soft tone riding it, up for opening, down for closing.</summary>
    private static float[] Slide(bool opening)
    {
        var buffer = EffectClip.Blank(0.4f);
        // Closing swaps the ends of the sweep, 2800 to 500 Hz instead of 500 to 2800. The swish
        // takes 0.35 of the 0.4 seconds.
        NoiseShapes.Whoosh(buffer, 0, 0.35f, opening ? 500f : 2800f, opening ? 2800f : 500f, 3f, 1f, opening ? 410u : 411u, opening ? 0.7f : 0.3f);
        new Tone
        {
            // The tone must turn the same way as the swish: an octave up from 400 to 800 Hz for
            // opening, the same octave down for closing.
            Shape = Waveform.Triangle, Pitch = opening ? new PitchSweep(400f, 800f, 0.2f) : new PitchSweep(800f, 400f, 0.2f),
            Envelope = new Adsr(0.04f, 0.15f, 0f, 0.05f), Gate = 0f, Gain = 0.25f,
        }.AddTo(buffer, 0, Rate);
        return buffer;
    }

    /// <summary>Two rising blips: "look here".</summary>
    public static AudioClip Popup()
    {
        var buffer = EffectClip.Blank(0.32f);
        // Held 0.07 s with a 0.05 s release, this blip is still fading at 0.12 s when the next
        // one, a fifth higher, has entered at 0.09 s, so no gap opens between them.
        new Tone { Shape = Waveform.Triangle, Pitch = PitchSweep.Steady(880f), Envelope = new Adsr(0.003f, 0.07f, 0.3f, 0.05f), Gate = 0.07f }.AddTo(buffer, 0, Rate);
        new Tone { Shape = Waveform.Triangle, Pitch = PitchSweep.Steady(1320f), Envelope = new Adsr(0.003f, 0.1f, 0.3f, 0.08f), Gate = 0.1f }
            .AddTo(buffer, EffectClip.At(0.09f), Rate);
        return EffectClip.Make("popup", buffer, 0.6f);
    }

    /// <summary>Coins into the purse: two bright pings and a scatter of little ones.</summary>
    public static AudioClip Coins()
    {
        var buffer = EffectClip.Blank(0.8f);
        // The first number of each partial is a ratio here, not a frequency, until Strike
        // multiplies it by the coin's pitch.
        Partial[] coin = [new(1.0f, 0.35f, 0.6f), new(2.76f, 0.25f, 0.3f), new(5.4f, 0.15f, 0.15f)];
        Strike(buffer, 0f, coin, 988f, 1f);
        Strike(buffer, 0.08f, coin, 1319f, 1f);
        var random = new NoiseSource(420);
        for (int i = 0; i < 6; i++)
        {
            // The random delay stays within 0.03 s, under the 0.06 s spacing, so the pings keep
            // their order: the first falls at 0.16 to 0.19 s, the last at 0.46 to 0.49 s. Gain
            // drops from 0.35 to 0.15 on the way.
            Strike(buffer, 0.16f + 0.06f * i + random.Range(0f, 0.03f), coin, random.Range(1500f, 2600f), 0.35f - 0.04f * i);
        }

        return EffectClip.Make("coins", buffer, 0.75f);
    }

    private static void Strike(float[] buffer, float when, Partial[] ratios, float hz, float gain)
    {
        // The scaled copy leaves the shared ratios untouched for the next coin. Being in a method
        // of its own, the stack memory is given back after each strike instead of piling up in the
        // caller's loop.
        Span<Partial> partials = stackalloc Partial[ratios.Length];
        for (int i = 0; i < ratios.Length; i++)
        {
            // At 988 Hz the ratios 1, 2.76 and 5.4 become about 988, 2727 and 5335 Hz.
            partials[i] = ratios[i] with { Hz = ratios[i].Hz * hz };
        }

        Modal.Strike(buffer, EffectClip.At(when), Rate, partials, 1f, gain);
    }

    /// <summary>A present torn open: a papery rip and a lid popping off, then a shimmer of bells climbing out of the box.</summary>
    public static AudioClip GiftOpen()
    {
        var buffer = EffectClip.Blank(1f);
        NoiseShapes.Whoosh(buffer, 0, 0.14f, 1800f, 5200f, 2.5f, 0.6f, 450, 0.2f);
        new Tone { Pitch = new PitchSweep(760f, 240f, 0.05f), Envelope = Adsr.Hit(0.07f), Gate = 0f, Gain = 1.2f }.AddTo(buffer, 0, Rate);
        Modal.Strike(buffer, EffectClip.At(0.01f), Rate, [new(520f, 0.06f, 1f), new(1190f, 0.04f, 0.4f)], 1f, 0.9f);
        var bell = new BellInstrument { Ratio = 3f, Index = 1.1f, Decay = 0.45f };
        int[] notes = [84, 88, 91, 96, 100];
        for (int i = 0; i < notes.Length; i++)
        {
            // Each note is mixed in before the next is rendered, because an instrument reuses its
            // buffer and the returned span is valid only until the next Render. The bells start at
            // 0.14 s, as the rip ends, and the fifth at 0.42 s.
            Mix.Add(buffer, bell.Render(Note.Hz(notes[i]), 0.12f, 0.3f - 0.03f * i, Rate), EffectClip.At(0.14f + 0.07f * i));
        }

        NoiseShapes.Crackle(buffer, EffectClip.At(0.2f), 0.55f, 40f, 6000f, 0.25f, 451);
        // Comes after all the layers, so rip, pop and bells share one room.
        new Reverb(Rate, 0.45f).Apply(buffer, 0.3f);
        return EffectClip.Make("gift-open", buffer, 0.7f);
    }

    /// <summary>A new tower slot: a wooden knock, then a two-note chime.</summary>
    public static AudioClip AddTower()
    {
        var buffer = EffectClip.Blank(0.8f);
        Modal.Strike(buffer, 0, Rate, [new(180f, 0.12f, 1f), new(420f, 0.08f, 0.5f)]);
        Modal.Click(buffer, 0, Rate, 0.01f, 1500f, 0.6f, 430);
        var bell = new BellInstrument { Ratio = 2f, Index = 1.2f, Decay = 0.5f };
        Mix.Add(buffer, bell.Render(Note.Hz(79), 0.15f, 0.6f, Rate), EffectClip.At(0.12f));
        // Enters at 0.24 s while the first note, held until 0.27 s, still sounds.
        Mix.Add(buffer, bell.Render(Note.Hz(84), 0.3f, 0.7f, Rate), EffectClip.At(0.24f));
        return EffectClip.Make("add-tower", buffer, 0.75f);
    }

    /// <summary>The level caption sweeping in, landing on a chime.</summary>
    public static AudioClip LevelText()
    {
        var buffer = EffectClip.Blank(1f);
        NoiseShapes.Whoosh(buffer, 0, 0.35f, 400f, 3000f, 1.2f, 0.8f, 440, 0.8f);
        var bell = new BellInstrument { Ratio = 3f, Index = 1.4f, Decay = 0.7f };
        // Both bells strike at 0.3 s, a fifth apart, inside the last 0.05 s of the sweep so that
        // it seems to land on them.
        Mix.Add(buffer, bell.Render(Note.Hz(84), 0.4f, 0.6f, Rate), EffectClip.At(0.3f));
        Mix.Add(buffer, bell.Render(Note.Hz(91), 0.4f, 0.5f, Rate), EffectClip.At(0.3f));
        new Reverb(Rate, 0.5f).Apply(buffer, 0.3f);
        return EffectClip.Make("level-text", buffer, 0.75f);
    }

    /// <summary>The power gauge full: a fast climbing run of square blips.</summary>
    public static AudioClip PowerUp()
    {
        var buffer = EffectClip.Blank(0.8f);
        int[] notes = [72, 76, 79, 84, 88, 91];
        for (int i = 0; i < notes.Length; i++)
        {
            new Tone
            {
                // The last note alone is held for 0.15 s with a 0.25 s release. Starting at 0.25 s
                // it ends near 0.65 s, which leaves the rest of the 0.8 s buffer to the echo.
                Shape = Waveform.Square, PulseWidth = 0.25f, Pitch = PitchSweep.Steady(Note.Hz(notes[i])),
                Envelope = new Adsr(0.002f, 0.05f, 0.5f, i == notes.Length - 1 ? 0.25f : 0.03f), Gate = i == notes.Length - 1 ? 0.15f : 0.04f,
                LowPassHz = 5000f, Gain = 0.5f,
            }.AddTo(buffer, EffectClip.At(0.05f * i), Rate);
        }

        Echo.Apply(buffer, Rate, 0.09f, 0.3f, 0.3f);
        return EffectClip.Make("power-up", buffer, 0.7f);
    }
}
