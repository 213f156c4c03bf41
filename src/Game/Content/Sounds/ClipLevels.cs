using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>Gives finished clips their kind.</summary>
public static class ClipLevels
{
    public static AudioClip As(SoundCategory kind, AudioClip clip) => new(clip.Name, clip.SampleRate, clip.Samples)
    {
        Category = kind,
        Cues = clip.Cues,
    };

    public static AudioClip[] As(SoundCategory kind, AudioClip[] clips) => Array.ConvertAll(clips, clip => As(kind, clip));
}
