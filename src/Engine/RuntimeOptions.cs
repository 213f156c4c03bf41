/*
 * Carries the services and seed that the Runtime constructor copies into its own properties.
 */
using Engine.Audio;
using Engine.Logging;
using Engine.Platform;
using Engine.Prefs;
using Engine.Time;

namespace Engine;

/// <summary>The services a runtime is built with.</summary>
public sealed record RuntimeOptions(
    IPreferences Prefs,
    ILog Log,
    IAudioBackend Audio,
    IDateTimeSource LocalTime,
    ILinkOpener Links,
    int Seed)
{
    /// <summary>
    /// The local time is a constant rather than the machine's, so it starts the same in each run.
    /// </summary>
    public static RuntimeOptions Headless(int seed = 1) => new(
        new MemoryPreferences(),
        new MemoryLog(),
        new RecordingAudioBackend(),
        new ManualDateTimeSource(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
        new RecordingLinkOpener(),
        seed);
}
