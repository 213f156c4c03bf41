namespace Engine.Physics;

/// <summary>Stopwatch ticks and managed bytes the fixed steps have spent so far, by part: the library's step, the engine's sync, the contact handlers.</summary>
internal struct PhysicsCost
{
    public long StepTicks;
    public long StepBytes;
    public long SyncTicks;
    public long SyncBytes;
    public long ContactTicks;
    public long ContactBytes;

    public readonly PhysicsCost Since(in PhysicsCost earlier) => new()
    {
        StepTicks = StepTicks - earlier.StepTicks,
        StepBytes = StepBytes - earlier.StepBytes,
        SyncTicks = SyncTicks - earlier.SyncTicks,
        SyncBytes = SyncBytes - earlier.SyncBytes,
        ContactTicks = ContactTicks - earlier.ContactTicks,
        ContactBytes = ContactBytes - earlier.ContactBytes,
    };
}
