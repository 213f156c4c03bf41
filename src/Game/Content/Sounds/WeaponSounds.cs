using System.Runtime.CompilerServices;
using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>The guns' shots: a gun's sound should say how heavy and how strange its shot is.</summary>
public static class WeaponSounds
{
    private static int Rate => SoundBank.SampleRate;

    /// <summary>A tight, dry crack with a little thump: fires often, so it must stay short.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Machine()
    {
        var buffer = EffectClip.Blank(0.18f);
        var noise = new NoiseSource(41);
        var body = Biquad.BandPass(1400f, 0.9f, Rate);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)Rate;
            buffer[i] = Shaper.Soft(body.Process(noise.Next()) * 3f, 2f) * MathF.Exp(-t / 0.018f);
        }

        new Tone { Pitch = new PitchSweep(190f, 60f, 0.04f), Envelope = Adsr.Hit(0.07f), Gate = 0f, Gain = 0.9f }.AddTo(buffer, 0, Rate);
        Modal.Strike(buffer, EffectClip.At(0.004f), Rate, [new(2400f, 0.03f, 0.25f), new(3700f, 0.02f, 0.15f)]);
        return EffectClip.Make("shot-machine", buffer, 0.8f);
    }

    /// <summary>Where the cannon's boom comes back from the field: unevenly spaced, fading, darker each time.</summary>
    private static readonly EchoTap[] FieldEchoes =
    [
        new(0.113f, 0.38f, 1500f),
        new(0.187f, 0.27f, 1100f),
        new(0.271f, 0.19f, 800f),
        new(0.389f, 0.12f, 600f),
        new(0.523f, 0.07f, 450f),
    ];

    /// <summary>A deep boom with a crack at the front and a scattered echo off the field.</summary>
    public static AudioClip Cannon()
    {
        var buffer = EffectClip.Blank(1.5f);
        new Tone { Pitch = new PitchSweep(120f, 36f, 0.25f), Envelope = new Adsr(0.002f, 0.8f, 0f, 0.05f), Gate = 0f, Drive = 1.5f }.AddTo(buffer, 0, Rate);
        NoiseShapes.Rumble(buffer, 0, 0.9f, 700f, 0.9f, 43);
        Modal.Click(buffer, 0, Rate, 0.035f, 6000f, 0.9f, 44);
        Echo.Scatter(buffer, Rate, FieldEchoes);
        return EffectClip.Make("shot-cannon", buffer, 0.95f);
    }

    /// <summary>A falling zap over a humming beam, both edged with a fast ring modulation.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Laser()
    {
        var buffer = EffectClip.Blank(0.7f);
        new Tone
        {
            Shape = Waveform.Square, PulseWidth = 0.2f, Pitch = new PitchSweep(2200f, 220f, 0.3f),
            Envelope = new Adsr(0.002f, 0.35f, 0f, 0.05f), Gate = 0f, LowPassHz = 6000f,
        }.AddTo(buffer, 0, Rate);
        new Tone
        {
            Shape = Waveform.Saw, Pitch = PitchSweep.Steady(110f), VibratoHz = 30f, VibratoCents = 60f,
            Envelope = new Adsr(0.01f, 0.2f, 0.5f, 0.2f), Gate = 0.3f, LowPassHz = 1500f, Gain = 0.5f,
        }.AddTo(buffer, 0, Rate);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 90f * i / Rate);
        }

        Echo.Apply(buffer, Rate, 0.07f, 0.25f, 0.3f);
        return EffectClip.Make("shot-laser", buffer, 0.8f);
    }

    /// <summary>A wobbling, resonant blob of sound that sinks as it flies, with a fizz.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Plasma()
    {
        var buffer = EffectClip.Blank(0.6f);
        var a = new Oscillator(Waveform.Saw);
        var b = new Oscillator(Waveform.Square, 0.3f);
        var filter = default(Biquad);
        var sweep = new PitchSweep(420f, 110f, 0.5f);
        var envelope = new Adsr(0.005f, 0.4f, 0.1f, 0.1f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)Rate;
            float wobble = 1f + 0.25f * MathF.Sin(2f * MathF.PI * 17f * t);
            if ((i & 15) == 0)
            {
                filter.SetLowPass(300f + 3500f * MathF.Exp(-t / 0.15f) * wobble, 6f, Rate);
            }

            float hz = sweep.At(t) * wobble;
            float x = a.Next(hz, Rate) + 0.6f * b.Next(hz * 1.5f, Rate);
            buffer[i] = Shaper.Soft(filter.Process(x * 0.4f), 1f) * envelope.Level(t, 0.35f);
        }

        NoiseShapes.Crackle(buffer, 0, 0.4f, 120f, 4000f, 0.3f, 47);
        return EffectClip.Make("shot-plasma", buffer, 0.85f);
    }

    /// <summary>Roaring jets of fire: a broad hiss with crackles, three lengths.</summary>
    public static AudioClip[] Flames()
    {
        float[] lengths = [0.6f, 0.75f, 0.9f];
        var clips = new AudioClip[lengths.Length];
        for (int k = 0; k < lengths.Length; k++)
        {
            float seconds = lengths[k];
            var buffer = EffectClip.Blank(seconds + 0.05f);
            NoiseShapes.Whoosh(buffer, 0, seconds, 700f + 150f * k, 1500f, 0.6f, 1.2f, (uint)(50 + k), 0.2f);
            NoiseShapes.Rumble(buffer, 0, seconds, 350f, 0.5f, (uint)(53 + k), 0.05f);
            NoiseShapes.Crackle(buffer, 0, seconds, 60f, 1500f, 0.5f, (uint)(56 + k));
            clips[k] = EffectClip.Make($"shot-flame-{k}", buffer, 0.8f);
        }

        return clips;
    }

    /// <summary>Launches: an ignition thump, then a hiss that rises as the rocket leaves.</summary>
    public static AudioClip[] Rockets()
    {
        var clips = new AudioClip[3];
        for (int k = 0; k < clips.Length; k++)
        {
            var buffer = EffectClip.Blank(0.95f);
            float pitch = 1f + 0.12f * k;
            new Tone { Pitch = new PitchSweep(100f * pitch, 40f, 0.12f), Envelope = Adsr.Hit(0.2f), Gate = 0f, Drive = 1f }.AddTo(buffer, 0, Rate);
            NoiseShapes.Whoosh(buffer, EffectClip.At(0.02f), 0.85f, 350f * pitch, 2600f * pitch, 1.2f, 1.6f, (uint)(60 + k), 0.25f);
            NoiseShapes.Crackle(buffer, 0, 0.5f, 40f, 2500f, 0.3f, (uint)(63 + k));
            clips[k] = EffectClip.Make($"shot-rocket-{k}", buffer, 0.85f);
        }

        return clips;
    }

    /// <summary>Arcs of electricity: a distorted mains buzz chopped into random bursts, with sparks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip[] Tesla()
    {
        var clips = new AudioClip[3];
        for (int k = 0; k < clips.Length; k++)
        {
            float seconds = 0.4f + 0.05f * k;
            var buffer = EffectClip.Blank(seconds);
            var random = new NoiseSource((uint)(70 + k));
            var buzz = new Oscillator(Waveform.Saw);
            var hiss = Biquad.HighPass(3000f, 0.7f, Rate);
            var air = Biquad.LowPass(7500f, 0.7f, Rate); // an arc crackles; it should not be a wall of white noise
            float gate = 1f;
            float gateTarget = 1f;
            for (int i = 0; i < buffer.Length; i++)
            {
                if (i % 220 == 0)
                {
                    gateTarget = random.Unit() < 0.7f ? random.Range(0.5f, 1f) : 0.05f;
                }

                gate += (gateTarget - gate) * 0.05f;
                float t = i / (float)Rate;
                float hz = (90f + 15f * k) * (1f + 0.02f * random.Next());
                float x = Shaper.Soft(buzz.Next(hz, Rate) * 2f, 3f) * 0.5f + hiss.Process(random.Next()) * 0.7f;
                buffer[i] = air.Process(x) * gate * MathF.Exp(-t * 2.5f / seconds);
            }

            NoiseShapes.Crackle(buffer, 0, seconds, 150f, 2000f, 0.6f, (uint)(73 + k));
            Soften(buffer, 5500f);
            clips[k] = EffectClip.Make($"shot-tesla-{k}", buffer, 0.75f);
        }

        return clips;
    }

    /// <summary>Four poles of low-pass over the whole sound: the sparks keep their bite, the hiss above them goes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Soften(float[] buffer, float cutoffHz)
    {
        var first = Biquad.LowPass(cutoffHz, 0.54f, Rate);
        var second = Biquad.LowPass(cutoffHz, 1.31f, Rate);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = second.Process(first.Process(buffer[i]));
        }
    }
}
