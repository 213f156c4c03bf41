namespace Reliability;

/// <summary>Lines a child process printed, safe to read while it still prints.</summary>
public sealed class OutputLines
{
    private readonly List<string> lines = [];
    private readonly Lock gate = new();
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>Seconds from this collection's making to its first line and to its latest one.</summary>
    public double? FirstAt { get; private set; }

    public double? LastAt { get; private set; }

    public void Add(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (gate)
        {
            lines.Add(line);
            LastAt = clock.Elapsed.TotalSeconds;
            FirstAt ??= LastAt;
        }
    }

    public string[] Snapshot()
    {
        lock (gate)
        {
            return [.. lines];
        }
    }

    public int Count
    {
        get
        {
            lock (gate)
            {
                return lines.Count;
            }
        }
    }

    public override string ToString() => string.Join(Environment.NewLine, Snapshot());
}
