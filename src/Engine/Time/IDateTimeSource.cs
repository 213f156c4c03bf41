namespace Engine.Time;

/// <summary>Local date and time of the device.</summary>
public interface IDateTimeSource
{
    DateTime Now { get; }
}
