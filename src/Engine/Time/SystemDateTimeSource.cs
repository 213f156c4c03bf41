/*
 * Reads the system's local clock afresh each time, so two reads can differ.
 */
namespace Engine.Time;

public sealed class SystemDateTimeSource : IDateTimeSource
{
    public DateTime Now => DateTime.Now;
}
