using System.Globalization;
using Engine.Audio;

namespace TowerDuel.Bench;

/// <summary>
/// What a run's sound came to: the peak of the summed sounds, the peak of what reached the speakers, the seconds in
/// which a sample went over full scale, the most sounds at once, and the loudness of the whole and of each bus.
/// </summary>
internal sealed class MixTally
{
    private readonly int sampleRate;
    private readonly LoudnessMeter master;
    private readonly LoudnessMeter[] buses;
    private long samples;
    private long lastClippedSecond = -1;

    private static readonly AudioBus[] BusKinds = Enum.GetValues<AudioBus>();

    /// <summary>-3 dB: where the limiter stops catching peaks and starts squeezing the mix.</summary>
    private static readonly float HeldDown = MathF.Pow(10f, -3f / 20f);

    public MixTally(int sampleRate)
    {
        this.sampleRate = sampleRate;
        master = new LoudnessMeter(sampleRate);
        buses = BusKinds.Select(_ => new LoudnessMeter(sampleRate)).ToArray();
    }

    public float SummedPeak { get; private set; }

    public float OutputPeak { get; private set; }

    public int ClippedSeconds { get; private set; }

    public int MostAtOnce { get; private set; }

    /// <summary>Seconds of sound in blocks where the limiter took the mix more than 3 dB down.</summary>
    public double HeldDownSeconds { get; private set; }

    public double Seconds => samples / (double)sampleRate;

    /// <summary>One block of the mix: the sum before anything limits it, the output, each bus on its own, and the sounds playing.</summary>
    public void Add(MixBlock block)
    {
        var sum = block.Sum;
        var output = block.Output;
        for (int i = 0; i < output.Length; i++)
        {
            SummedPeak = MathF.Max(SummedPeak, MathF.Abs(sum[i]));
            float level = MathF.Abs(output[i]);
            OutputPeak = MathF.Max(OutputPeak, level);
            long second = (samples + i) / sampleRate;
            if (level > 1f && second != lastClippedSecond)
            {
                lastClippedSecond = second;
                ClippedSeconds++;
            }
        }

        samples += output.Length;
        master.Add(output);
        foreach (var bus in BusKinds)
        {
            buses[(int)bus].Add(block.Bus(bus));
        }

        MostAtOnce = Math.Max(MostAtOnce, block.Sounding);
        if (block.LimiterGain < HeldDown)
        {
            HeldDownSeconds += output.Length / (double)sampleRate;
        }
    }

    public void Write(TextWriter output)
    {
        output.WriteLine(Text($"sound              {Seconds:F1} s at {sampleRate} Hz"));
        output.WriteLine(Text($"summed peak        {Db(SummedPeak):+0.0;-0.0} dBFS (the buses added, before the master and its limiter)"));
        output.WriteLine(Text($"output peak        {Db(OutputPeak):+0.0;-0.0} dBFS (what reaches the speakers)"));
        output.WriteLine(Text($"limiter            more than 3 dB down for {HeldDownSeconds:F1} s ({HeldDownSeconds / Math.Max(Seconds, 1e-9):P1} of the time)"));
        output.WriteLine(Text($"most sounds at once {MostAtOnce}"));
        output.WriteLine(Text($"loudness           {Lufs(master.Integrated())} LUFS integrated, the whole mix"));
        foreach (var bus in BusKinds)
        {
            output.WriteLine(Text($"  {bus.ToString().ToLowerInvariant(),-16} {Lufs(buses[(int)bus].Integrated())} LUFS"));
        }

        output.WriteLine(Text($"clipped seconds: {ClippedSeconds}"));
    }

    private static double Db(float level) => level > 0 ? 20 * Math.Log10(level) : double.NegativeInfinity;

    private static string Lufs(double value) => double.IsNegativeInfinity(value) ? "silent" : value.ToString("F1", CultureInfo.InvariantCulture);

    private static string Text(FormattableString text) => FormattableString.Invariant(text);
}
