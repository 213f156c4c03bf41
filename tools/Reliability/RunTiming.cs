namespace Reliability;

/// <summary>How long a whole run took to print its first battle line, and a battle after that, in wall seconds.</summary>
public sealed record RunTiming(double FirstLine = 1, double Battle = 0.5)
{
    /// <summary>From a run's lines as they came; the lines carry no times, so the run's length is shared out.</summary>
    public static RunTiming Of(OutputLines output, double seconds, int battles) =>
        new(output.FirstAt ?? seconds, Math.Max(0.05, ((output.LastAt ?? seconds) - (output.FirstAt ?? 0)) / Math.Max(1, battles - 1)));
}
