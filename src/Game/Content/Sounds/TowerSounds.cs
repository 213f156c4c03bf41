using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// Towers being hit and falling, by material: wood, stone, metal, semi-gold, gold. Each material rings
/// higher, brighter and longer than the one before, so a better tower sounds more precious.
/// </summary>
public static class TowerSounds
{
    public const int Materials = 5;

    private static readonly string[] Names = ["wood", "stone", "metal", "semigold", "gold"];

    private static readonly Partial[][] Modes =
    [
        [new(170f, 0.14f, 1f), new(395f, 0.09f, 0.55f), new(740f, 0.05f, 0.25f)],
        [new(230f, 0.11f, 0.8f), new(560f, 0.08f, 0.6f), new(1130f, 0.05f, 0.4f), new(2050f, 0.03f, 0.2f)],
        [new(410f, 0.45f, 0.7f), new(1120f, 0.38f, 0.6f), new(1860f, 0.3f, 0.5f), new(2940f, 0.2f, 0.3f)],
        [new(620f, 0.6f, 0.55f), new(1590f, 0.55f, 0.6f), new(2640f, 0.45f, 0.5f), new(3900f, 0.33f, 0.4f)],
        [new(880f, 0.75f, 0.45f), new(2150f, 0.7f, 0.6f), new(3520f, 0.6f, 0.55f), new(5100f, 0.45f, 0.45f), new(6900f, 0.3f, 0.35f)],
    ];

    /// <summary>Cut-off of the contact noise: the sharper the material, the brighter the knock.</summary>
    private static readonly float[] Contact = [1200f, 2600f, 4500f, 6500f, 9000f];

    /// <summary>Weight of a dull body thump under the ring; only soft materials have much.</summary>
    private static readonly float[] Thump = [0.9f, 0.7f, 0.3f, 0.15f, 0.05f];

    public static AudioClip[] Hits()
    {
        var clips = new AudioClip[Materials];
        for (int m = 0; m < Materials; m++)
        {
            var buffer = EffectClip.Blank(0.25f + Modes[m][0].Decay);
            Knock(buffer, 0, m, 1f, 1f, (uint)(100 + m));
            clips[m] = EffectClip.Make($"hit-{Names[m]}", buffer, 0.85f);
        }

        return clips;
    }

    public static AudioClip[] Breaks()
    {
        var clips = new AudioClip[Materials];
        for (int m = 0; m < Materials; m++)
        {
            clips[m] = EffectClip.Make($"break-{Names[m]}", Collapse(m), 0.9f);
        }

        return clips;
    }

    private static void Knock(float[] buffer, int at, int material, float pitch, float gain, uint seed)
    {
        int rate = SoundBank.SampleRate;
        Modal.Click(buffer, at, rate, 0.012f, Contact[material], 0.8f * gain, seed);
        Modal.Strike(buffer, at, rate, Modes[material], pitch, gain);
        if (Thump[material] > 0f)
        {
            new Tone { Pitch = new PitchSweep(140f * pitch, 70f * pitch, 0.05f), Envelope = Adsr.Hit(0.12f), Gate = 0f, Gain = Thump[material] * gain }
                .AddTo(buffer, at, rate);
        }
    }

    /// <summary>One big hit, a rumble, then debris: many small knocks thinning out, each a little different.</summary>
    private static float[] Collapse(int material)
    {
        var buffer = EffectClip.Blank(1.9f);
        var random = new NoiseSource((uint)(200 + material));
        Knock(buffer, 0, material, 0.8f, 1f, (uint)(210 + material));
        NoiseShapes.Rumble(buffer, 0, 1.3f, 260f + 60f * material, 0.9f, (uint)(220 + material));
        if (material == 0)
        {
            NoiseShapes.Crackle(buffer, 0, 0.6f, 90f, 1800f, 0.9f, 230); // splinters
        }

        int pieces = 16 + 2 * material;
        for (int p = 0; p < pieces; p++)
        {
            float u = random.Unit();
            float when = 0.04f + 1.1f * u * u;
            float gain = random.Range(0.15f, 0.5f) * (1f - 0.6f * u);
            Knock(buffer, EffectClip.At(when), material, random.Range(0.8f, 1.7f), gain, random.NextBits());
        }

        return buffer;
    }
}
