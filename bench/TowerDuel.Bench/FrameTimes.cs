using System.Globalization;
using Engine.Raylib;

namespace TowerDuel.Bench;

/// <summary>The window frames of one scene, and their percentiles.</summary>
internal sealed class FrameTimes(string scene)
{
    /// <summary>Twice a 60 Hz frame: a frame longer than this is a visible hitch.</summary>
    public const double HitchSeconds = 2d / 60d;

    private readonly List<WindowFrame> frames = new(capacity: 1 << 16);

    public string Scene => scene;

    public int Count => frames.Count;

    public void Add(in WindowFrame frame) => frames.Add(frame);

    public static void WriteHeader(TextWriter output)
    {
        output.WriteLine("| Scene      | Frames |  p50 ms |  p95 ms |  p99 ms |  max ms | >33 ms | draw p99 | present p99 | quads/frame (max) | batches/frame (max) |");
        output.WriteLine("|------------|-------:|--------:|--------:|--------:|--------:|-------:|---------:|------------:|------------------:|--------------------:|");
    }

    public void Write(TextWriter output)
    {
        if (frames.Count == 0)
        {
            return;
        }

        var seconds = Sorted(f => f.Seconds);
        var draw = Sorted(f => f.DrawSeconds);
        var present = Sorted(f => f.PresentSeconds);
        int hitches = frames.Count(f => f.Seconds > HitchSeconds);
        output.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "| {0,-10} | {1,6} | {2,7:F2} | {3,7:F2} | {4,7:F2} | {5,7:F2} | {6,6} | {7,8:F2} | {8,11:F2} | {9,10:F0} ({10,4}) | {11,12:F0} ({12,4}) |",
            scene,
            frames.Count,
            Ms(seconds, 0.50),
            Ms(seconds, 0.95),
            Ms(seconds, 0.99),
            seconds[^1] * 1e3,
            hitches,
            Ms(draw, 0.99),
            Ms(present, 0.99),
            frames.Average(f => f.Quads),
            frames.Max(f => f.Quads),
            frames.Average(f => f.Batches),
            frames.Max(f => f.Batches)));
    }

    /// <summary>The longest frames with where they fell, for finding what caused them.</summary>
    public IEnumerable<(int Index, WindowFrame Frame)> Longest(int count) =>
        frames.Select((f, i) => (i, f)).OrderByDescending(p => p.f.Seconds).Take(count);

    private double[] Sorted(Func<WindowFrame, double> value)
    {
        var values = frames.Select(value).ToArray();
        Array.Sort(values);
        return values;
    }

    // Nearest rank: the smallest value with at least the share of frames at or below it.
    private static double Ms(double[] sorted, double share) =>
        sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)] * 1e3;
}
