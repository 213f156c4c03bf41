/*
 * Collects log lines in memory in call order, unescaped and without times, for Contains to search.
 */
namespace Engine.Logging;

/// <summary>Keeps every line; tests read them back.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Info(string line) => lines.Add(line);

    public void Error(string line) => lines.Add("error: " + line);

    public void Debug(string line) => lines.Add(line);

    /// <summary>
    /// Case counts, and a match must lie within one entry.
    /// </summary>
    public bool Contains(string fragment) => lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal));
}
