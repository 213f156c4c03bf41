/*
 * Logs each play, stop, volume and one-shot request as an AudioEvent, and beside that log keeps a
 * table of the clip each source was last told to play, which only Play and Stop change.
 */
namespace Engine.Audio;

/// <summary>Plays nothing and remembers everything; for headless runs and tests.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioSource, (AudioClip Clip, bool Loop)> playing = new(ReferenceEqualityComparer.Instance);

    public List<AudioEvent> Events { get; } = [];

    /// <summary>Keeps no list, for long simulated runs.</summary>
    public bool Quiet { get; set; }

    public AudioClip? PlayingClip(AudioSource source) => playing.TryGetValue(source, out var entry) ? entry.Clip : null;

    public float MasterVolume { get; set; } = 1f;

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume, float fromSeconds = 0f)
    {
        // A second Play overwrites the entry, and no stop event is logged for the clip it
        // replaces.
        playing[source] = (clip, loop);
        Record("play", source, clip, loop, volume, fromSeconds);
    }

    public void Stop(AudioSource source)
    {
        // A source with no entry still gets its stop event.
        playing.Remove(source);
        Record("stop", source, null, false, source.Volume);
    }

    public void SetVolume(AudioSource source, float volume) => Record("volume", source, null, false, volume);

    /// <summary>
    /// The product is logged unclamped: source volume 0.5 at scale 0.5 gives 0.25.
    /// </summary>
    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => Record("oneshot", source, clip, false, source.Volume * volumeScale);

    public bool IsPlaying(AudioSource source) => playing.ContainsKey(source);

    /// <summary>
    /// Time ends nothing here, so even a clip that does not loop counts as playing until Stop.
    /// </summary>
    public void Advance(float realSeconds)
    {
    }

    private void Record(string action, AudioSource source, AudioClip? clip, bool loop, float volume, float from = 0f)
    {
        // Quiet skips only the log; IsPlaying and PlayingClip answer as before.
        if (!Quiet)
        {
            Events.Add(new AudioEvent(action, source.Object.Name, clip?.Name, loop, volume, from));
        }
    }
}
