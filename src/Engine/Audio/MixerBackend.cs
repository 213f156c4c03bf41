namespace Engine.Audio;

/// <summary>
/// The sources' requests as voices of the game's mixer: a source's own clip is one voice, replaced with a fade (a
/// crossfade for music), its one-shots are voices of their own, and its volume reaches them all at once. Headless,
/// each frame's time is mixed as the frame ends; the desktop backend lets the sound device pull the mix instead.
/// </summary>
public sealed class MixerBackend : IAudioBackend
{
    private readonly Dictionary<AudioSource, MixVoice> own = new(ReferenceEqualityComparer.Instance);
    private float[] scratch = new float[Mixer.BlockLength];
    private double owed;

    public MixerBackend(MixSettings settings) => Mixer = new Mixer(settings);

    public Mixer Mixer { get; }

    public float MasterVolume
    {
        get => Mixer.MasterVolume;
        set => Mixer.MasterVolume = value;
    }

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume, float fromSeconds = 0f)
    {
        if (own.Remove(source, out var previous))
        {
            Mixer.Release(previous);
        }

        double from = float.IsFinite(fromSeconds) ? fromSeconds * (double)clip.SampleRate : 0;
        if (Mixer.Play(clip, source, loop, 1f, Sane(volume), from) is { } voice)
        {
            own[source] = voice;
        }
    }

    public void Stop(AudioSource source)
    {
        own.Remove(source);
        Mixer.ReleaseOwned(source);
    }

    public void SetVolume(AudioSource source, float volume) => Mixer.SetOwnerVolume(source, Sane(volume));

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        Mixer.Play(clip, source, loop: false, Sane(volumeScale), Sane(source.Volume));

    public bool IsPlaying(AudioSource source)
    {
        if (!own.TryGetValue(source, out var voice))
        {
            return false;
        }

        if (voice.Done || voice.Released)
        {
            own.Remove(source);
            return false;
        }

        return true;
    }

    /// <summary>Mixes the frame's time, to the nearest sample; the listeners of <see cref="Mixer.Rendered"/> hear it.</summary>
    public void Advance(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds <= 0f)
        {
            return;
        }

        owed += realSeconds * (double)Mixer.SampleRate;
        int count = (int)owed;
        owed -= count;
        Mix(count);
    }

    /// <summary>Makes <paramref name="count"/> samples and lets them go.</summary>
    public void Mix(int count)
    {
        if (scratch.Length < Math.Min(count, 1 << 16))
        {
            scratch = new float[Math.Min(count, 1 << 16)];
        }

        while (count > 0)
        {
            int length = Math.Min(count, scratch.Length);
            Mixer.Render(scratch.AsSpan(0, length));
            count -= length;
        }
    }

    private static float Sane(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
}
