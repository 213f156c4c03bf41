namespace Engine.Logging;

/// <summary>Writes each line to standard error and, when a file can be opened, to a log file.</summary>
public sealed class DebugLog : ILog, IDisposable
{
    private readonly TextWriter console;
    private readonly StreamWriter? file;

    public DebugLog(string? filePath, TextWriter? console = null)
    {
        this.console = console ?? Console.Error;
        if (filePath is null)
        {
            return;
        }

        try
        {
            var stream = new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            this.console.WriteLine($"log file {filePath} cannot be opened: {error.Message}");
        }
    }

    public void Info(string line) => Write(line);

    public void Error(string line) => Write("error: " + line);

    public void Dispose() => file?.Dispose();

    private void Write(string line)
    {
        console.WriteLine(line);
        try
        {
            file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}");
        }
        catch (IOException)
        {
            // A full disk must not stop the game; standard error still has the line.
        }
    }
}
