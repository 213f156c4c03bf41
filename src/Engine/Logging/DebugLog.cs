using System.Text;

namespace Engine.Logging;

/// <summary>
/// Writes each line to the log file, when one can be opened, and the lines meant for a person to standard error as well;
/// debug lines reach the console only when <c>verbose</c>.
/// <para>
/// The file is kept bounded: once it would pass <see cref="MaxBytes"/> it becomes <c>NAME.1</c> (replacing the one
/// before) and a fresh file is started. Every entry goes through <see cref="LogText.Entry"/>, so no text it carries can
/// drive the terminal or pass for an entry of its own. Nothing here throws: a full disk or a closed console loses lines,
/// never the game.
/// </para>
/// </summary>
public sealed class DebugLog : ILog, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    public const string OldSuffix = ".1";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly TextWriter console;
    private readonly string? path;
    private readonly bool verbose;
    private readonly Lock gate = new();
    private FileStream? file;
    private long length;
    private bool disposed;

    public DebugLog(string? filePath, TextWriter? console = null, bool verbose = false, long maxBytes = DefaultMaxBytes)
    {
        this.console = console ?? Console.Error;
        this.verbose = verbose;
        MaxBytes = Math.Max(1, maxBytes);
        path = filePath;
        if (filePath is null)
        {
            return;
        }

        try
        {
            file = new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
            length = file.Length;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            ToConsole($"log file {LogText.Outside(filePath)} cannot be opened: {error.Message}");
        }
    }

    /// <summary>The size the file is kept under (an entry larger than this alone still fits a fresh file).</summary>
    public long MaxBytes { get; }

    public void Info(string line) => Write(line, toConsole: true);

    public void Error(string line) => Write("error: " + line, toConsole: true);

    public void Debug(string line) => Write(line, toConsole: verbose);

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Close();
        }
    }

    private void Write(string line, bool toConsole)
    {
        string entry = LogText.Entry(line);
        lock (gate)
        {
            if (toConsole)
            {
                ToConsole(entry);
            }

            if (file is null || disposed)
            {
                return;
            }

            byte[] bytes = Utf8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {entry}{Environment.NewLine}");
            if (length > 0 && length + bytes.Length > MaxBytes)
            {
                Rotate();
            }

            try
            {
                file?.Write(bytes);
                length += bytes.Length;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                // A full disk must not stop the game; the line is lost, the next one tries again.
            }
        }
    }

    /// <summary>The file so far becomes the old one and a fresh one is started; failing that, the file is emptied.</summary>
    private void Rotate()
    {
        Close();
        try
        {
            File.Move(path!, path + OldSuffix, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Kept bounded all the same: the fresh file below replaces it.
        }

        try
        {
            file = new FileStream(path!, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            length = 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ToConsole($"log file {LogText.Outside(path)} cannot be started afresh, the log goes on without it: {error.Message}");
        }
    }

    private void Close()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing is buffered, so nothing is lost; the game has ended well all the same.
        }

        file = null;
    }

    private void ToConsole(string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // A console that has gone (a closed pipe, a full disk under a redirect) takes nothing more.
        }
    }
}
