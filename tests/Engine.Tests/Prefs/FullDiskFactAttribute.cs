namespace Engine.Tests.Prefs;

/// <summary>A test that writes to /dev/full to stand for a full disk; skipped where there is none.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public const string Device = "/dev/full";

    public FullDiskFactAttribute()
    {
        if (!File.Exists(Device))
        {
            Skip = $"needs {Device} to stand for a full disk";
        }
    }
}
