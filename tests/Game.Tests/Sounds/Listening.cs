using Engine;
using Engine.Audio;
using Engine.Scenes;
using Game.Content.Sounds;
using Game.Core;

namespace Game.Tests.Sounds;

/// <summary>
/// A headless game that is heard: the game's own mixer and mix settings, the music and effect players with the
/// generated clips (or given tracks), and what came out, block by block, kept for the test to measure.
/// </summary>
internal sealed class Listening
{
    public const float Frame = 1f / 60f;

    private readonly List<float> output = [];
    private readonly List<float> sum = [];

    public Listening(AudioClip[]? tracks = null, int sound = 1, int seed = 5)
    {
        GameSingletons.Reset();
        Audio = new MixerBackend(GameMix.Settings);
        Runtime = new Runtime(RuntimeOptions.Headless(seed) with { Audio = Audio });
        Runtime.RethrowFaults = true;
        var init = new SceneObject(Runtime, "Init");
        init.AddComponent<InitGame>();
        Runtime.AddRoot(init);
        Runtime.Prefs.SetInt(PrefKeys.Sound, sound);

        var music = new SceneObject(Runtime, "Music");
        music.AddComponent<AudioSource>();
        Music = new Musics { backgroundMusic = tracks ?? Bank.Shared.Music.Tracks };
        music.AddComponent(Music);
        Runtime.AddRoot(music);

        var effects = new SceneObject(Runtime, "Effects");
        effects.AddComponent<AudioSource>();
        Effects = new FXSounds();
        Bank.Shared.Fx.AssignTo(Effects);
        effects.AddComponent(Effects);
        Runtime.AddRoot(effects);
        Mixer.Rendered += block =>
        {
            output.AddRange(block.Output);
            sum.AddRange(block.Sum);
        };
    }

    public Runtime Runtime { get; }

    public MixerBackend Audio { get; }

    public Mixer Mixer => Audio.Mixer;

    public Musics Music { get; }

    public FXSounds Effects { get; }

    /// <summary>Everything heard so far.</summary>
    public float[] Output => output.ToArray();

    /// <summary>The buses added before the limiter, as the device would have had them without it.</summary>
    public float[] Sum => sum.ToArray();

    public int Heard => output.Count;

    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            Runtime.Frame(Frame);
        }
    }

    /// <summary>Counted voices now in the mix, by kind, fading ones left out.</summary>
    public int Sounding(SoundCategory kind) => Mixer.Voices.Count(v => ReferenceEquals(v.Category, kind) && !v.Released);

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float x in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(x));
        }

        return peak;
    }
}
