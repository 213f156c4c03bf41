namespace TowerDuel.Bench;

/// <summary>A temporary folder of the bench's own, removed when disposed.</summary>
internal sealed class BenchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tower-duel-bench-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A process that has not quite let go of a file; the system's temporary folder is cleared in time.
        }
    }
}
