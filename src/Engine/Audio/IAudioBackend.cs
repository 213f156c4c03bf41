namespace Engine.Audio;

/// <summary>Plays what the sources ask for. The desktop plays through the sound device; tests record.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source, AudioClip clip, bool loop, float volume);

    void Stop(AudioSource source);

    void SetVolume(AudioSource source, float volume);

    /// <summary>A one-shot: it overlaps whatever else the source plays.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    bool IsPlaying(AudioSource source);
}
