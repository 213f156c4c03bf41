using Engine.Audio;

namespace TowerDuel.Bench;

/// <summary>
/// The sound device as the desktop backend uses it today, summed sample by sample: a loop or clip per source at the
/// source's volume, one-shots at the volume they started with, at most eight copies of a clip (the oldest cut off),
/// and everything simply added. Each sound is put on a bus by what it is, so the buses can be measured apart.
/// </summary>
internal sealed class DeviceSum : IAudioBackend
{
    public const int MaxCopies = 8;

    public static readonly string[] BusNames = ["music", "effects", "interface", "voices"];

    private static readonly string[] InterfaceNames =
        ["button-click", "scroll-tick", "panel-in", "panel-out", "popup", "coins", "add-tower", "level-text", "power-up", "win", "lose", "hero-falls"];

    private readonly List<DeviceSound> sounding = [];
    private readonly Dictionary<AudioClip, long> lastStart = new(ReferenceEqualityComparer.Instance);
    private readonly float[][] buses;
    private float[] sum = [];
    private long started;
    private long rendered;

    public DeviceSum(int sampleRate)
    {
        SampleRate = sampleRate;
        buses = new float[BusNames.Length][];
    }

    public int SampleRate { get; }

    /// <summary>Starts of a clip within 30 ms of its last start: heard as one sound at twice the level.</summary>
    public int Doubled { get; private set; }

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        sounding.RemoveAll(s => s.Own && ReferenceEquals(s.Owner, source));
        Start(source, clip, loop, volume, own: true);
    }

    public void Stop(AudioSource source) => sounding.RemoveAll(s => ReferenceEquals(s.Owner, source));

    public void SetVolume(AudioSource source, float volume)
    {
        foreach (var s in sounding)
        {
            if (s.Own && ReferenceEquals(s.Owner, source))
            {
                s.Volume = volume;
            }
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => Start(source, clip, loop: false, volume, own: false);

    public bool IsPlaying(AudioSource source) => sounding.Exists(s => s.Own && ReferenceEquals(s.Owner, source));

    /// <summary>Adds the next <paramref name="count"/> samples of every sound into the tally.</summary>
    public void Render(int count, MixTally tally)
    {
        if (sum.Length < count)
        {
            sum = new float[count];
            for (int b = 0; b < buses.Length; b++)
            {
                buses[b] = new float[count];
            }
        }

        Array.Clear(sum);
        foreach (var bus in buses)
        {
            Array.Clear(bus);
        }

        int playing = sounding.Count;
        foreach (var s in sounding)
        {
            var samples = s.Clip.Samples;
            var bus = buses[s.Bus];
            for (int i = 0; i < count && (s.Loop || s.Position < samples.Length); i++)
            {
                float x = samples[s.Position % samples.Length] * s.Volume;
                bus[i] += x;
                sum[i] += x;
                s.Position = s.Loop ? (s.Position + 1) % samples.Length : s.Position + 1;
            }
        }

        sounding.RemoveAll(s => !s.Loop && s.Position >= s.Clip.Samples.Length);
        rendered += count;
        tally.Add(sum.AsSpan(0, count), sum.AsSpan(0, count), b => buses[b].AsMemory(0, count), playing);
    }

    private void Start(AudioSource source, AudioClip clip, bool loop, float volume, bool own)
    {
        var copies = sounding.Where(s => ReferenceEquals(s.Clip, clip) && !s.Loop).ToList();
        if (!loop && copies.Count >= MaxCopies)
        {
            sounding.Remove(copies.MinBy(s => s.Order)!);
        }

        if (lastStart.TryGetValue(clip, out long last) && rendered - last <= SampleRate * 3 / 100)
        {
            Doubled++;
        }

        lastStart[clip] = rendered;
        sounding.Add(new DeviceSound(clip, source, loop, own, BusOf(clip, loop)) { Volume = volume, Order = ++started });
    }

    private static int BusOf(AudioClip clip, bool loop)
    {
        if (loop || clip.Name.StartsWith("music-", StringComparison.Ordinal))
        {
            return 0;
        }

        if (clip.Name.StartsWith("voice-", StringComparison.Ordinal) || clip.Name.StartsWith("selected-", StringComparison.Ordinal))
        {
            return 3;
        }

        return InterfaceNames.Contains(clip.Name) ? 2 : 1;
    }
}
