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

    public MixTally(int sampleRate, IReadOnlyList<string> busNames)
    {
        this.sampleRate = sampleRate;
        BusNames = busNames;
        master = new LoudnessMeter(sampleRate);
        buses = busNames.Select(_ => new LoudnessMeter(sampleRate)).ToArray();
    }

    public IReadOnlyList<string> BusNames { get; }

    public float SummedPeak { get; private set; }

    public float OutputPeak { get; private set; }

    public int ClippedSeconds { get; private set; }

    public int MostAtOnce { get; private set; }

    public double Seconds => samples / (double)sampleRate;

    /// <summary>One block: the sum before anything limits it, the output, each bus on its own, and the sounds playing.</summary>
    public void Add(ReadOnlySpan<float> sum, ReadOnlySpan<float> output, Func<int, ReadOnlyMemory<float>> bus, int sounding)
    {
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
        for (int b = 0; b < buses.Length; b++)
        {
            buses[b].Add(bus(b).Span);
        }

        MostAtOnce = Math.Max(MostAtOnce, sounding);
    }

    public void Write(TextWriter output)
    {
        output.WriteLine(Text($"sound              {Seconds:F1} s at {sampleRate} Hz"));
        output.WriteLine(Text($"summed peak        {Db(SummedPeak):+0.0;-0.0} dBFS (all sounds added, before anything limits them)"));
        output.WriteLine(Text($"output peak        {Db(OutputPeak):+0.0;-0.0} dBFS"));
        output.WriteLine(Text($"most sounds at once {MostAtOnce}"));
        output.WriteLine(Text($"loudness           {Lufs(master.Integrated())} LUFS integrated, the whole mix"));
        for (int b = 0; b < buses.Length; b++)
        {
            output.WriteLine(Text($"  {BusNames[b],-16} {Lufs(buses[b].Integrated())} LUFS"));
        }

        output.WriteLine(Text($"clipped seconds: {ClippedSeconds}"));
    }

    private static double Db(float level) => level > 0 ? 20 * Math.Log10(level) : double.NegativeInfinity;

    private static string Lufs(double value) => double.IsNegativeInfinity(value) ? "silent" : value.ToString("F1", CultureInfo.InvariantCulture);

    private static string Text(FormattableString text) => FormattableString.Invariant(text);
}
