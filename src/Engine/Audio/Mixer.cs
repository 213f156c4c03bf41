namespace Engine.Audio;

/// <summary>
/// The game's one mixer: every sound is a voice on a bus, the buses are added at their gains, the master volume is
/// applied and a look-ahead limiter keeps the result under the ceiling. Which voices may start, and which give way,
/// is decided as they start (see the voice rules). It runs wherever it is pulled: the sound device's stream on the
/// desktop, the frames headless. Time is the samples it has made.
/// </summary>
public sealed partial class Mixer
{
    public const int BlockLength = 512;

    private static readonly AudioBus[] Buses = Enum.GetValues<AudioBus>();

    private readonly List<MixVoice> voices = [];
    private readonly float[][] buses;
    private readonly float[] busGains;
    private readonly float[] busTargets;
    private readonly float[] sum = new float[BlockLength];
    private readonly float[] output = new float[BlockLength];
    private readonly MixBlock block;
    private readonly PeakLimiter limiter;
    private readonly float ramp;
    private float master = 1f;
    private float masterTarget = 1f;
    private bool muted;

    public Mixer(MixSettings settings)
    {
        Settings = settings;
        SampleRate = settings.SampleRate;
        buses = new float[Buses.Length][];
        busGains = new float[Buses.Length];
        busTargets = new float[Buses.Length];
        foreach (var bus in Buses)
        {
            buses[(int)bus] = new float[BlockLength];
            busGains[(int)bus] = busTargets[(int)bus] = settings.BusGain(bus);
        }

        block = new MixBlock(output, sum, buses);
        limiter = new PeakLimiter(SampleRate, settings.CeilingDb, settings.LookAheadSeconds, settings.LimiterReleaseSeconds);
        ramp = 1f / Math.Max(1f, settings.RampSeconds * SampleRate);
    }

    public MixSettings Settings { get; }

    public int SampleRate { get; }

    /// <summary>Samples made so far.</summary>
    public long Time { get; private set; }

    public float Ceiling => limiter.Ceiling;

    /// <summary>Voices now in the mix, fading ones included.</summary>
    public IReadOnlyList<MixVoice> Voices => voices;

    /// <summary>Heard after every bus, before the limiter; changes are eased, not stepped.</summary>
    public float MasterVolume
    {
        get => masterTarget;
        set
        {
            masterTarget = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            SettleBeforeTheStart();
        }
    }

    /// <summary>Nothing heard, whatever the master volume says; for a game started muted.</summary>
    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            SettleBeforeTheStart();
        }
    }

    /// <summary>Told after each block is made, on the thread that made it.</summary>
    public event Action<MixBlock>? Rendered;

    public float BusGain(AudioBus bus) => busTargets[(int)bus];

    public void SetBusGain(AudioBus bus, float gain) => busTargets[(int)bus] = float.IsFinite(gain) ? Math.Max(0f, gain) : 0f;

    /// <summary>Makes the next samples of the mix.</summary>
    public void Render(Span<float> destination)
    {
        while (destination.Length > 0)
        {
            int length = Math.Min(BlockLength, destination.Length);
            RenderBlock(length);
            output.AsSpan(0, length).CopyTo(destination);
            destination = destination[length..];
        }
    }

    private void RenderBlock(int length)
    {
        foreach (var bus in buses)
        {
            Array.Clear(bus, 0, length);
        }

        int sounding = voices.Count;
        foreach (var voice in voices)
        {
            voice.MixInto(buses[(int)voice.Category.Bus].AsSpan(0, length), ramp);
        }

        voices.RemoveAll(static v => v.Done);
        Array.Clear(sum, 0, length);
        for (int b = 0; b < buses.Length; b++)
        {
            ApplyGain(buses[b].AsSpan(0, length), ref busGains[b], busTargets[b]);
            var samples = buses[b];
            for (int i = 0; i < length; i++)
            {
                sum[i] += samples[i];
            }
        }

        sum.AsSpan(0, length).CopyTo(output);
        ApplyGain(output.AsSpan(0, length), ref master, muted ? 0f : masterTarget);
        limiter.Process(output.AsSpan(0, length));

        block.Time = Time;
        block.Length = length;
        block.Sounding = sounding;
        block.LimiterGain = limiter.TakeLeastGain();
        Time += length;
        Rendered?.Invoke(block);
    }

    /// <summary>Before anything is made there is nothing to ease from: the master starts where it is set.</summary>
    private void SettleBeforeTheStart()
    {
        if (Time == 0)
        {
            master = muted ? 0f : masterTarget;
        }
    }

    /// <summary>Scales the samples by a gain that moves towards its target at the ramp's pace.</summary>
    private void ApplyGain(Span<float> samples, ref float gain, float target)
    {
        if (gain == target)
        {
            if (gain != 1f)
            {
                for (int i = 0; i < samples.Length; i++)
                {
                    samples[i] *= gain;
                }
            }

            return;
        }

        for (int i = 0; i < samples.Length; i++)
        {
            if (gain != target)
            {
                gain = target > gain ? MathF.Min(target, gain + ramp) : MathF.Max(target, gain - ramp);
            }

            samples[i] *= gain;
        }
    }
}
