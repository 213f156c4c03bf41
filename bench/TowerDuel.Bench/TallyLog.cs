using Engine.Logging;

namespace TowerDuel.Bench;

/// <summary>
/// Counts the game's log lines and keeps only the first errors: a log that kept every line would grow with the
/// number of battles and show up in the bench's memory figures as if it were the game's.
/// </summary>
internal sealed class TallyLog : ILog
{
    public const int KeptErrors = 20;

    private readonly List<string> errors = [];

    public long Lines { get; private set; }

    public long ErrorCount { get; private set; }

    public IReadOnlyList<string> FirstErrors => errors;

    public void Info(string line) => Lines++;

    public void Debug(string line) => Lines++;

    public void Error(string line)
    {
        Lines++;
        ErrorCount++;
        if (errors.Count < KeptErrors)
        {
            errors.Add(line);
        }
    }
}
