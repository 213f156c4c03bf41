using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// Makes every sound of the game at start-up: the effects and the music loops, always the same samples
/// for the same build, at 22050 Hz mono. The per-sample loops are marked for full optimisation at once:
/// they run only during start-up, before tiered compilation would get round to them.
/// </summary>
public sealed class SoundBank
{
    public const int SampleRate = 22050;

    private SoundBank(FxClips fx, MusicClips music)
    {
        Fx = fx;
        Music = music;
    }

    public FxClips Fx { get; }

    public MusicClips Music { get; }

    public static SoundBank Create() => new(CreateEffects(), CreateMusic());

    /// <summary>A bank of effects and music made apart (start-up makes them on different threads).</summary>
    public static SoundBank Of(FxClips fx, MusicClips music) => new(fx, music);

    /// <summary>The effects, each made and levelled on a thread of its own where there are cores for it.</summary>
    public static FxClips CreateEffects()
    {
        var recipes = EffectRecipes.All;
        var made = new AudioClip[recipes.Count][];
        Parallel.For(0, recipes.Count, i => made[i] = recipes[i].Make());
        return EffectRecipes.Assemble(made);
    }

    public static MusicClips CreateMusic()
    {
        var styles = SongBook.All(SampleRate);
        var tracks = new AudioClip[styles.Length];

        // The loops are independent of each other: one thread each.
        Parallel.For(0, styles.Length, i => tracks[i] = MusicTrack(styles[i]));
        return new MusicClips(tracks, styles);
    }

    /// <summary>One loop of the music, arranged, played, mastered and levelled; for any thread.</summary>
    internal static AudioClip MusicTrack(SongStyle style)
    {
        var song = Composer.Arrange(style, SampleRate);
        var samples = song.RenderLoop();
        Master(samples);
        var cues = Composer.ArcOf(style).PhraseStarts().Select(bar => song.SampleAt(bar * song.StepsPerBar)).ToArray();
        return ClipLevels.As(SoundKinds.Music, new AudioClip("music-" + style.Name, SampleRate, samples) { Cues = cues });
    }

    /// <summary>Levels a loop. Everything here is per sample or a plain average, so the seam stays whole.</summary>
    private static void Master(float[] samples)
    {
        Mix.SubtractMean(samples);
        Mix.Normalize(samples, 1.2f);
        Mix.Limit(samples, 0.85f);
    }
}
