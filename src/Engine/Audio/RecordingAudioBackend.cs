namespace Engine.Audio;

/// <summary>Plays nothing and remembers everything; for headless runs and tests.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioSource, (AudioClip Clip, bool Loop)> playing = new(ReferenceEqualityComparer.Instance);

    public List<AudioEvent> Events { get; } = [];

    /// <summary>Keeps no list, for long simulated runs.</summary>
    public bool Quiet { get; set; }

    public AudioClip? PlayingClip(AudioSource source) => playing.TryGetValue(source, out var entry) ? entry.Clip : null;

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        playing[source] = (clip, loop);
        Record("play", source, clip, loop, volume);
    }

    public void Stop(AudioSource source)
    {
        playing.Remove(source);
        Record("stop", source, null, false, source.Volume);
    }

    public void SetVolume(AudioSource source, float volume) => Record("volume", source, null, false, volume);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => Record("oneshot", source, clip, false, volume);

    public bool IsPlaying(AudioSource source) => playing.ContainsKey(source);

    private void Record(string action, AudioSource source, AudioClip? clip, bool loop, float volume)
    {
        if (!Quiet)
        {
            Events.Add(new AudioEvent(action, source.Object.Name, clip?.Name, loop, volume));
        }
    }
}
