namespace Engine.Platform;

/// <summary>Remembers the links it was asked to open; for tests and headless runs.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string link)
    {
        Opened.Add(link);
        return true;
    }
}
