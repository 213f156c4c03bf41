using System.Diagnostics;
using Engine.Physics;

namespace Engine;

/// <summary>
/// What one frame took on the frame's thread. <see cref="StepSeconds"/> is the physics library's own step alone;
/// the engine's work around it (pushing transforms to bodies and writing them back) is <see cref="SyncSeconds"/>, and
/// handing the step's contacts to the game's handlers is <see cref="ContactSeconds"/>. Both of those count as the
/// rest of the frame, outside the physics library.
/// </summary>
public readonly record struct FrameCost(
    double StepSeconds,
    long StepBytes,
    double SyncSeconds,
    long SyncBytes,
    double ContactSeconds,
    long ContactBytes,
    double TotalSeconds,
    long TotalBytes)
{
    /// <summary>Everything outside the physics library's step.</summary>
    public double RestSeconds => TotalSeconds - StepSeconds;

    /// <summary>Managed bytes allocated outside the physics library's step.</summary>
    public long RestBytes => TotalBytes - StepBytes;

    internal static FrameCost FromTicks(in PhysicsCost physics, long totalTicks, long totalBytes) => new(
        Seconds(physics.StepTicks),
        physics.StepBytes,
        Seconds(physics.SyncTicks),
        physics.SyncBytes,
        Seconds(physics.ContactTicks),
        physics.ContactBytes,
        Seconds(totalTicks),
        totalBytes);

    private static double Seconds(long ticks) => ticks / (double)Stopwatch.Frequency;
}
