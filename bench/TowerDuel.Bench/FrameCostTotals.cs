/*
 * Accumulates the cost of single frames into running sums and derives the averages from them only
 * when they are read, so frames can be added at any time between reads. One Add takes a single
 * frame, the other appends a whole run as if its frames had followed this one's. The count of
 * frames serves both as the divisor of the averages and as the number of the latest frame. Write
 * prints the split as a table whose parts add up to the whole frame.
 */
using System.Globalization;
using Engine;

namespace TowerDuel.Bench;

/// <summary>
/// Sums of the runtime's frame costs over a run, and their averages per frame: the physics library's step alone,
/// the engine's body sync, the contact delivery (the game's handlers), the rest of the frame, and the whole.
/// </summary>
internal sealed class FrameCostTotals
{
    public long Frames { get; private set; }

    public double StepSeconds { get; private set; }

    public long StepBytes { get; private set; }

    public double SyncSeconds { get; private set; }

    public long SyncBytes { get; private set; }

    public double ContactSeconds { get; private set; }

    public long ContactBytes { get; private set; }

    public double TotalSeconds { get; private set; }

    public long TotalBytes { get; private set; }

    /// <summary>Frames that allocated anything outside the physics library's step.</summary>
    public long RestAllocatingFrames { get; private set; }

    public long MaxRestBytes { get; private set; }

    /// <summary>The last frame (counted from 1) that allocated outside the physics library's step; 0 when none did.</summary>
    public long LastRestAllocatingFrame { get; private set; }

    public double StepMsPerFrame => PerFrame(StepSeconds) * 1e3;

    public double SyncMsPerFrame => PerFrame(SyncSeconds) * 1e3;

    public double ContactMsPerFrame => PerFrame(ContactSeconds) * 1e3;

    /// <summary>
    /// What is left of the whole after the three timed parts. With 10 frames, 0.050 s in total,
    /// 0.020 s of step, 0.005 s of sync and 0.010 s of contacts, 0.015 s remain, which is 1.5 ms a
    /// frame.
    /// </summary>
    public double OtherMsPerFrame => PerFrame(TotalSeconds - StepSeconds - SyncSeconds - ContactSeconds) * 1e3;

    public double TotalMsPerFrame => PerFrame(TotalSeconds) * 1e3;

    /// <summary>The whole frame as a multiple of the physics library's step.</summary>
    public double FrameOverStep => StepSeconds > 0 ? TotalSeconds / StepSeconds : 0;

    public double StepBytesPerFrame => PerFrame(StepBytes);

    /// <summary>Managed bytes per frame allocated outside the physics library's step.</summary>
    public double RestBytesPerFrame => PerFrame(TotalBytes - StepBytes);

    public void Add(FrameCost cost)
    {
        Frames++;
        StepSeconds += cost.StepSeconds;
        StepBytes += cost.StepBytes;
        SyncSeconds += cost.SyncSeconds;
        SyncBytes += cost.SyncBytes;
        ContactSeconds += cost.ContactSeconds;
        ContactBytes += cost.ContactBytes;
        TotalSeconds += cost.TotalSeconds;
        TotalBytes += cost.TotalBytes;
        long rest = cost.RestBytes;
        if (rest != 0)
        {
            RestAllocatingFrames++;
            MaxRestBytes = Math.Max(MaxRestBytes, rest);
            // Frames was already raised for this frame, so the number stored counts from 1 and 0
            // stays free to mean none.
            LastRestAllocatingFrame = Frames;
        }
    }

    public void Add(FrameCostTotals other)
    {
        // This must run before Frames grows, because the other run's frame numbers are shifted by
        // the frames held here so far: with 100 frames here and the other's last at 7, the result
        // is 107. Without the check, a run that allocated nothing would move the mark to 100.
        if (other.RestAllocatingFrames > 0)
        {
            LastRestAllocatingFrame = Frames + other.LastRestAllocatingFrame;
        }

        Frames += other.Frames;
        StepSeconds += other.StepSeconds;
        StepBytes += other.StepBytes;
        SyncSeconds += other.SyncSeconds;
        SyncBytes += other.SyncBytes;
        ContactSeconds += other.ContactSeconds;
        ContactBytes += other.ContactBytes;
        TotalSeconds += other.TotalSeconds;
        TotalBytes += other.TotalBytes;
        RestAllocatingFrames += other.RestAllocatingFrames;
        // A peak belongs to one frame, so runs merge by the larger value, not by sum.
        MaxRestBytes = Math.Max(MaxRestBytes, other.MaxRestBytes);
    }

    public void Write(TextWriter output, string title)
    {
        var c = CultureInfo.InvariantCulture;
        // The byte counterpart of OtherMsPerFrame, so the four part rows add up to the last row in
        // both columns.
        long otherBytes = TotalBytes - StepBytes - SyncBytes - ContactBytes;
        output.WriteLine();
        output.WriteLine(string.Format(c, "{0}: {1} frames", title, Frames));
        output.WriteLine("| Part                           |  ms/frame |    B/frame |");
        output.WriteLine("|--------------------------------|----------:|-----------:|");
        Line("Physics library (World.Step)", StepMsPerFrame, StepBytesPerFrame);
        Line("Engine body sync", SyncMsPerFrame, PerFrame(SyncBytes));
        Line("Contact delivery (handlers)", ContactMsPerFrame, PerFrame(ContactBytes));
        Line("Everything else", OtherMsPerFrame, PerFrame(otherBytes));
        Line("Whole frame", TotalMsPerFrame, PerFrame(TotalBytes));
        output.WriteLine(string.Format(c, "Whole frame / physics library step: {0:F2}", FrameOverStep));
        output.WriteLine(string.Format(c, "Allocated outside the physics library: {0:F2} B a frame; {1} of {2} frames allocated (most in one frame: {3} B, the last at frame {4})", RestBytesPerFrame, RestAllocatingFrames, Frames, MaxRestBytes, LastRestAllocatingFrame));

        // The widths 30, 9 and 10 match the header written above; change them together.
        void Line(string part, double ms, double bytes) =>
            output.WriteLine(string.Format(c, "| {0,-30} | {1,9:F4} | {2,10:F1} |", part, ms, bytes));
    }

    /// <summary>
    /// An empty run gives 0 instead of NaN. Byte sums are widened to double on the way in, so 100
    /// bytes over 8 frames give 12.5, not 12.
    /// </summary>
    private double PerFrame(double value) => Frames == 0 ? 0 : value / Frames;
}
