using Engine.Scenes;

namespace Engine.Audio;

/// <summary>A sound source on an object: one clip that may loop, plus overlapping one-shots.</summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (Object.IsInWorld)
            {
                Runtime.Audio.SetVolume(this, volume);
            }
        }
    }

    public bool IsPlaying => Runtime.Audio.IsPlaying(this);

    /// <summary>Plays the clip from the start; a source whose object is not active plays nothing, as nothing would ever stop it.</summary>
    public void Play() => PlayFrom(0f);

    /// <summary>Plays the clip from <paramref name="seconds"/> into it (round again for a loop).</summary>
    public void PlayFrom(float seconds)
    {
        if (Clip is not null && Object.ActiveInHierarchy)
        {
            Runtime.Audio.Play(this, Clip, Loop, volume, float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f);
        }
    }

    public void Stop() => Runtime.Audio.Stop(this);

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is not null && Object.ActiveInHierarchy)
        {
            Runtime.Audio.PlayOneShot(this, clip, Math.Clamp(volumeScale, 0f, 1f));
        }
    }

    protected internal override void OnDeactivated() => Runtime.Audio.Stop(this);
}
