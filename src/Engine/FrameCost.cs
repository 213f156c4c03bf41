using System.Diagnostics;

namespace Engine;

/// <summary>What one frame took on the frame's thread: the physics simulation of its fixed steps (the contact handlers not included) and the whole frame.</summary>
public readonly record struct FrameCost(double PhysicsSeconds, long PhysicsBytes, double TotalSeconds, long TotalBytes)
{
    public double RestSeconds => TotalSeconds - PhysicsSeconds;

    public long RestBytes => TotalBytes - PhysicsBytes;

    internal static FrameCost FromTicks(long physicsTicks, long physicsBytes, long totalTicks, long totalBytes) =>
        new(physicsTicks / (double)Stopwatch.Frequency, physicsBytes, totalTicks / (double)Stopwatch.Frequency, totalBytes);
}
