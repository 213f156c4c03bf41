using System.Globalization;
using Engine;

namespace TowerDuel.Bench;

/// <summary>Sums of the runtime's frame costs over a run, and their averages per frame.</summary>
internal sealed class FrameCostTotals
{
    public long Frames { get; private set; }

    public double PhysicsSeconds { get; private set; }

    public long PhysicsBytes { get; private set; }

    public double TotalSeconds { get; private set; }

    public long TotalBytes { get; private set; }

    /// <summary>Frames that allocated anything outside the physics simulation.</summary>
    public long RestAllocatingFrames { get; private set; }

    public long MaxRestBytes { get; private set; }

    public double PhysicsMsPerFrame => PerFrame(PhysicsSeconds) * 1e3;

    public double RestMsPerFrame => PerFrame(TotalSeconds - PhysicsSeconds) * 1e3;

    public double TotalMsPerFrame => PerFrame(TotalSeconds) * 1e3;

    public double PhysicsBytesPerFrame => PerFrame(PhysicsBytes);

    public double RestBytesPerFrame => PerFrame(TotalBytes - PhysicsBytes);

    public double TotalBytesPerFrame => PerFrame(TotalBytes);

    public void Add(FrameCost cost)
    {
        Frames++;
        PhysicsSeconds += cost.PhysicsSeconds;
        PhysicsBytes += cost.PhysicsBytes;
        TotalSeconds += cost.TotalSeconds;
        TotalBytes += cost.TotalBytes;
        long rest = cost.RestBytes;
        if (rest != 0)
        {
            RestAllocatingFrames++;
            MaxRestBytes = Math.Max(MaxRestBytes, rest);
        }
    }

    public void Write(TextWriter output, string title)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine();
        output.WriteLine(string.Format(c, "{0}: {1} frames", title, Frames));
        output.WriteLine("| Part    |  ms/frame |    B/frame |");
        output.WriteLine("|---------|----------:|-----------:|");
        output.WriteLine(string.Format(c, "| Physics | {0,9:F4} | {1,10:F1} |", PhysicsMsPerFrame, PhysicsBytesPerFrame));
        output.WriteLine(string.Format(c, "| Rest    | {0,9:F4} | {1,10:F1} |", RestMsPerFrame, RestBytesPerFrame));
        output.WriteLine(string.Format(c, "| Frame   | {0,9:F4} | {1,10:F1} |", TotalMsPerFrame, TotalBytesPerFrame));
        output.WriteLine(string.Format(c, "Frames allocating outside physics: {0} of {1} (most in one frame: {2} B)", RestAllocatingFrames, Frames, MaxRestBytes));
    }

    private double PerFrame(double value) => Frames == 0 ? 0 : value / Frames;
}
