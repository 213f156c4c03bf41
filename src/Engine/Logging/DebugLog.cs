namespace Engine.Logging;

/// <summary>
/// Writes each line to the log file, when one can be opened, and the lines meant for a person to standard error as well;
/// debug lines reach the console only when <c>verbose</c>.
/// </summary>
public sealed class DebugLog : ILog, IDisposable
{
    private readonly TextWriter console;
    private readonly StreamWriter? file;
    private readonly bool verbose;

    public DebugLog(string? filePath, TextWriter? console = null, bool verbose = false)
    {
        this.console = console ?? Console.Error;
        this.verbose = verbose;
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

    public void Info(string line) => Write(line, toConsole: true);

    public void Error(string line) => Write("error: " + line, toConsole: true);

    public void Debug(string line) => Write(line, toConsole: verbose);

    public void Dispose()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // The last lines could not be flushed (a full disk); the game has ended well all the same.
        }
    }

    private void Write(string line, bool toConsole)
    {
        if (toConsole)
        {
            console.WriteLine(line);
        }

        try
        {
            file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}");
        }
        catch (IOException)
        {
            // A full disk must not stop the game.
        }
    }
}
