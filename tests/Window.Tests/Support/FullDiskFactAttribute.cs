namespace Window.Tests.Support;

/// <summary>A test that sends the game's output to /dev/full to stand for a full disk; skipped where there is none.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public const string Device = "/dev/full";

    public FullDiskFactAttribute()
    {
        if (!File.Exists(Device) || !File.Exists("/bin/sh"))
        {
            Skip = $"needs {Device} and a shell";
        }
    }
}
