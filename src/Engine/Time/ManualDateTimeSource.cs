namespace Engine.Time;

/// <summary>A clock that only moves when told to; for tests and simulated runs.</summary>
public sealed class ManualDateTimeSource(DateTime start) : IDateTimeSource
{
    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan span) => Now += span;
}
