/*
 * Builds the clips for the power items from code alone. A method takes a blank buffer, lays tones,
 * struck modes and shaped noise into it at offsets in samples, may add reverb or a wobble over the
 * whole, and hands it to EffectClip.Make. Layers add to what is there, so their order matters
 * little, but whole-buffer steps must follow them. Random parts run on fixed seeds, and layers
 * within a clip use different ones so that their noise does not coincide.
 */
using System.Runtime.CompilerServices;
using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>The power items: healing, shields, ice, poison, thunder, tornado, rain of fire.</summary>
public static class PowerSounds
{
    /// <summary>
    /// The same rate NoiseShapes reads directly, so layers given Rate and layers that take no rate
    /// stay in time with each other.
    /// </summary>
    private static int Rate => SoundBank.SampleRate;

    /// <summary>A warm major arpeggio of bells rising over a soft chord.</summary>
    public static AudioClip Healing()
    {
        var buffer = EffectClip.Blank(1.6f);
        var bell = new BellInstrument { Ratio = 2f, Index = 1f, Decay = 0.9f };
        int[] notes = [72, 76, 79, 84, 88];
        for (int i = 0; i < notes.Length; i++)
        {
            // Bells enter 0.09 s apart, the fifth at 0.36 s, and overlap as they ring; Mix.Add
            // drops whatever would run past the buffer.
            Mix.Add(buffer, bell.Render(Note.Hz(notes[i]), 0.5f, 0.6f, Rate), EffectClip.At(0.09f * i));
        }

        // The chord sits an octave below the first three bells, so the two blend.
        int[] chord = [60, 64, 67];
        foreach (int midi in chord)
        {
            new Tone { Pitch = PitchSweep.Steady(Note.Hz(midi)), Envelope = new Adsr(0.3f, 0.3f, 0.7f, 0.5f), Gate = 0.6f, Gain = 0.2f, VibratoHz = 5f, VibratoCents = 8f }
                .AddTo(buffer, 0, Rate);
        }

        new Reverb(Rate, 0.7f).Apply(buffer, 0.4f);
        return EffectClip.Make("healing", buffer, 0.8f);
    }

    public static AudioClip ShieldUp() => EffectClip.Make("shield-up", Shield(true), 0.8f);

    public static AudioClip ShieldDown() => EffectClip.Make("shield-down", Shield(false), 0.75f);

    /// <summary>A resonant sweep with the filter opening as the shield rises, closing as it falls.</summary>
    private static float[] Shield(bool up)
    {
        // The buffer is 0.5 s longer than the sweep, which leaves room for the reverb to ring out.
        float seconds = up ? 0.8f : 0.7f;
        var buffer = EffectClip.Blank(seconds + 0.5f);
        new Tone
        {
            // The glide is even in pitch: rising from 220 to 440 Hz over 0.8 s, it passes about
            // 311 Hz at 0.4 s.
            Shape = Waveform.Saw, DetuneCents = 14f, Pitch = up ? new PitchSweep(220f, 440f, seconds) : new PitchSweep(440f, 150f, seconds),
            Envelope = new Adsr(up ? 0.1f : 0.01f, 0.2f, 0.8f, 0.2f), Gate = seconds - 0.2f,
            LowPassHz = up ? 300f : 4500f, LowPassEndHz = up ? 5000f : 300f, Resonance = 4f, Gain = 0.8f,
        }.AddTo(buffer, 0, Rate);
        if (up)
        {
            // Struck at 0.55 s, the longest mode ends at 1.05 s, inside the 1.3 s buffer. The
            // modes stand 2:3:4, at 3, 4.5 and 6 times the sweep's final 440 Hz, so they sound in
            // tune with it.
            Modal.Strike(buffer, EffectClip.At(seconds - 0.25f), Rate, [new(1320f, 0.5f, 0.3f), new(1980f, 0.4f, 0.2f), new(2640f, 0.3f, 0.15f)]);
        }

        new Reverb(Rate, 0.5f).Apply(buffer, 0.3f);
        return buffer;
    }

    /// <summary>A projectile stopped by the shield: an energy "bong" and a spark.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip ShieldHit()
    {
        var buffer = EffectClip.Blank(0.6f);
        // Higher modes die sooner, 0.45 s down to 0.15 s, so the ring darkens as it fades.
        Modal.Strike(buffer, 0, Rate, [new(520f, 0.45f, 0.7f), new(1290f, 0.35f, 0.5f), new(2110f, 0.25f, 0.4f), new(3300f, 0.15f, 0.25f)]);
        new Tone { Shape = Waveform.Triangle, Pitch = new PitchSweep(900f, 300f, 0.15f), Envelope = Adsr.Hit(0.2f), Gate = 0f, Gain = 0.6f }.AddTo(buffer, 0, Rate);
        Modal.Click(buffer, 0, Rate, 0.01f, 8000f, 0.7f, 301);
        for (int i = 0; i < buffer.Length; i++)
        {
            // The gain moves between 0.5 and 1, 31 times a second. It multiplies what is already
            // in the buffer, so a layer added after this loop would not shimmer.
            buffer[i] *= 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 31f * i / Rate); // the shimmer of a force field
        }

        return EffectClip.Make("shield-hit", buffer, 0.85f);
    }

    /// <summary>Freezing: a cold falling hiss and crystals forming.</summary>
    public static AudioClip IceDown()
    {
        var buffer = EffectClip.Blank(1.2f);
        // The swell peaks a fifth of the way in, at 0.2 s, so the hiss arrives quickly and spends
        // the rest of its second falling.
        NoiseShapes.Whoosh(buffer, 0, 1f, 7000f, 2200f, 2f, 1f, 310, 0.2f);
        // A ping that starts near 1 s and rings for 0.25 s would pass the 1.2 s end; Strike cuts
        // it there.
        Pings(buffer, 0.05f, 1f, 14, 2400f, 6500f, 311);
        NoiseShapes.Crackle(buffer, 0, 0.9f, 50f, 5000f, 0.4f, 312);
        new Reverb(Rate, 0.6f, 0.2f).Apply(buffer, 0.35f);
        return EffectClip.Make("ice-down", buffer, 0.8f);
    }

    /// <summary>The ice giving way: a shatter of many quick crystal pings.</summary>
    public static AudioClip IceUp()
    {
        var buffer = EffectClip.Blank(0.8f);
        Modal.Click(buffer, 0, Rate, 0.03f, 9000f, 0.8f, 320);
        Pings(buffer, 0f, 0.35f, 18, 2000f, 7000f, 321);
        // The chance of a pop falls evenly to zero, so 200 per second over 0.4 s gives about 40
        // pops, not 80.
        NoiseShapes.Crackle(buffer, 0, 0.4f, 200f, 4000f, 0.5f, 322);
        return EffectClip.Make("ice-up", buffer, 0.8f);
    }

    /// <summary>Poison taking hold: bubbles over a low, wobbling gurgle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip PoisonDown()
    {
        var buffer = EffectClip.Blank(1.2f);
        Bubbles(buffer, 0f, 1f, 14, 250f, 800f, 330);
        var noise = new NoiseSource(331);
        var low = Biquad.LowPass(380f, 2f, Rate);
        // This writes straight into the buffer with no clipping to its length, so the 1.1 s must
        // stay below the 1.2 s asked for above. The half-sine uses the same 1.1 s and reaches zero
        // just where the loop stops, so the gurgle ends without a step.
        for (int i = 0; i < EffectClip.At(1.1f); i++)
        {
            float t = i / (float)Rate;
            float wobble = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 7f * t);
            buffer[i] += low.Process(noise.Next()) * wobble * MathF.Sin(MathF.PI * t / 1.1f) * 1.5f;
        }

        return EffectClip.Make("poison-down", buffer, 0.8f);
    }

    /// <summary>The poison clearing: a few bubbles rising and popping away.</summary>
    public static AudioClip PoisonUp()
    {
        var buffer = EffectClip.Blank(0.7f);
        Bubbles(buffer, 0f, 0.5f, 7, 500f, 1100f, 340);
        NoiseShapes.Whoosh(buffer, 0, 0.6f, 600f, 3000f, 1.5f, 0.5f, 341, 0.6f);
        return EffectClip.Make("poison-up", buffer, 0.75f);
    }

    /// <summary>Thunder: a sharp crack from close by, then the long rolling body; three strikes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip[] Thunder()
    {
        var clips = new AudioClip[3];
        for (int k = 0; k < clips.Length; k++)
        {
            // Strikes last 1.6, 1.85 and 2.1 s; the extra 0.1 s of buffer covers the rumble's 0.02
            // s late start.
            float seconds = 1.6f + 0.25f * k;
            var buffer = EffectClip.Blank(seconds + 0.1f);
            var random = new NoiseSource((uint)(350 + k));
            var crack = Biquad.HighPass(1200f, 0.7f, Rate);
            // By 0.15 s the crack has decayed to about 2 percent, so stopping there is hardly
            // heard.
            int crackLength = EffectClip.At(0.15f);
            for (int i = 0; i < crackLength; i++)
            {
                float t = i / (float)Rate;
                // About three samples in ten pass at full level and the rest at 0.3, which
                // roughens the noise into a tearing sound.
                float flicker = random.Unit() < 0.3f ? 1f : 0.3f;
                buffer[i] += crack.Process(random.Next()) * flicker * MathF.Exp(-t / 0.04f) * 1.5f;
            }

            // The 0.08 s attack holds the body back until the crack has been heard.
            NoiseShapes.Rumble(buffer, EffectClip.At(0.02f), seconds, 160f + 40f * k, 2.2f, (uint)(360 + k), 0.08f);
            Shaper.Soft(buffer, 1f);
            clips[k] = EffectClip.Make($"thunder-{k}", buffer, 0.95f);
        }

        return clips;
    }

    /// <summary>A spinning wind whose howl rises and falls as it passes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Tornado()
    {
        const float Seconds = 2.3f;
        var buffer = EffectClip.Blank(Seconds);
        var noise = new NoiseSource(370);
        var howl = default(Biquad);
        var body = default(Biquad);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)Rate;
            if ((i & 15) == 0)
            {
                // At 1.3 turns a second the wind comes round about three times in 2.3 s. The first
                // pass sets both filters before they process anything.
                float spin = MathF.Sin(2f * MathF.PI * 1.3f * t);
                howl.SetBandPass(700f + 450f * spin + 300f * MathF.Sin(MathF.PI * t / Seconds), 6f, Rate);
                body.SetBandPass(250f + 80f * spin, 1.2f, Rate);
            }

            float x = noise.Next();
            float swell = MathF.Sin(MathF.PI * t / Seconds);
            // One noise value feeds both bands. The result is assigned, not added, so any further
            // layer has to go in after this loop.
            buffer[i] = (howl.Process(x) * 1.2f + body.Process(x) * 0.8f) * swell;
        }

        return EffectClip.Make("tornado", buffer, 0.85f);
    }

    /// <summary>Entries 0 to 2: fireballs landing; entry 3: the spell being cast.</summary>
    public static AudioClip[] RainOfFire()
    {
        var clips = new AudioClip[4];
        for (int k = 0; k < 3; k++)
        {
            var buffer = EffectClip.Blank(1.1f);
            // Start pitches of 95, 85 and 75 Hz, all falling to 34 Hz, set the three impacts
            // apart.
            new Tone { Pitch = new PitchSweep(95f - 10f * k, 34f, 0.2f), Envelope = Adsr.Hit(0.5f), Gate = 0f, Drive = 1.5f }.AddTo(buffer, 0, Rate);
            NoiseShapes.Rumble(buffer, 0, 0.7f, 900f, 1f, (uint)(380 + k));
            // Seeds 383 to 385 follow on from the rumbles' 380 to 382, so a fourth impact would
            // need new numbers.
            NoiseShapes.Crackle(buffer, EffectClip.At(0.05f), 0.9f, 70f, 1200f, 0.6f, (uint)(383 + k));
            clips[k] = EffectClip.Make($"fire-impact-{k}", buffer, 0.9f);
        }

        var cast = EffectClip.Blank(1.3f);
        // The swell peaks at 0.9 s of 1.2, so the cast builds up, with the crackle joining
        // halfway.
        NoiseShapes.Whoosh(cast, 0, 1.2f, 250f, 2400f, 2.5f, 2f, 390, 0.75f);
        NoiseShapes.Rumble(cast, 0, 1.2f, 300f, 0.5f, 391, 0.4f);
        NoiseShapes.Crackle(cast, EffectClip.At(0.6f), 0.6f, 60f, 2000f, 0.4f, 392);
        clips[3] = EffectClip.Make("fire-cast", cast, 0.85f);
        return clips;
    }

    /// <summary>Short high sine pings at random times and pitches, crystals or shards.</summary>
    private static void Pings(float[] buffer, float from, float to, int count, float lowHz, float highHz, uint seed)
    {
        // Pings come from one random sequence, so adding or reordering draws changes the rest of
        // the sound.
        var random = new NoiseSource(seed);
        for (int p = 0; p < count; p++)
        {
            float when = random.Range(from, to);
            float hz = random.Range(lowHz, highHz);
            // The overtone at 2.76 times the pitch lasts just 0.06 s and gives the glassy edge;
            // Strike skips it when it reaches 0.45 of the sample rate.
            Modal.Strike(buffer, EffectClip.At(when), Rate, [new(hz, random.Range(0.08f, 0.25f), random.Range(0.15f, 0.4f)), new(hz * 2.76f, 0.06f, 0.1f)]);
        }
    }

    /// <summary>Bubbles: each a quick sine whose pitch rises as it forms, then pops.</summary>
    private static void Bubbles(float[] buffer, float from, float to, int count, float lowHz, float highHz, uint seed)
    {
        var random = new NoiseSource(seed);
        for (int b = 0; b < count; b++)
        {
            float hz = random.Range(lowHz, highHz);
            float seconds = random.Range(0.03f, 0.07f);
            // A 250 Hz bubble rises to 550 Hz within its 30 to 70 ms. The gain is drawn before the
            // start time, and swapping them would alter the clip.
            new Tone { Pitch = new PitchSweep(hz, hz * 2.2f, seconds), Envelope = new Adsr(0.003f, seconds, 0f, 0.01f), Gate = 0f, Gain = random.Range(0.4f, 0.8f) }
                .AddTo(buffer, EffectClip.At(random.Range(from, to)), Rate);
        }
    }
}
