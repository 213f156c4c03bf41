using Engine.Logging;

namespace Reliability;

/// <summary>Passes every line on and counts the errors, keeping the first few to show.</summary>
public sealed class CountingLog(ILog inner) : ILog
{
    public const int KeptErrors = 10;

    private readonly List<string> errors = [];

    public int Errors { get; private set; }

    public IReadOnlyList<string> FirstErrors => errors;

    public void Info(string line) => inner.Info(line);

    public void Debug(string line) => inner.Debug(line);

    public void Error(string line)
    {
        inner.Error(line);
        Errors++;
        if (errors.Count < KeptErrors)
        {
            errors.Add(line);
        }
    }
}
