namespace Engine.Audio;

/// <summary>Plays what the sources ask for. The desktop plays through the sound device; tests record or mix headless.</summary>
public interface IAudioBackend
{
    /// <summary>Plays the source's own clip at the source's volume, from <paramref name="fromSeconds"/> into it.</summary>
    void Play(AudioSource source, AudioClip clip, bool loop, float volume, float fromSeconds = 0f);

    /// <summary>Stops the source's own clip and its one-shots.</summary>
    void Stop(AudioSource source);

    /// <summary>The source's volume changed: what it plays, one-shots included, follows at once.</summary>
    void SetVolume(AudioSource source, float volume);

    /// <summary>A one-shot at <paramref name="volumeScale"/> of the source's volume: it overlaps whatever else the source plays.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);

    bool IsPlaying(AudioSource source);

    /// <summary>Scales everything heard; 1 by default.</summary>
    float MasterVolume { get; set; }

    /// <summary>A frame of <paramref name="realSeconds"/> has passed; a backend whose output nobody pulls makes it now.</summary>
    void Advance(float realSeconds);
}
