namespace Engine.Logging;

/// <summary>
/// The log. <see cref="Info"/> and <see cref="Error"/> are for the person at the console as well as the log file;
/// <see cref="Debug"/> is the game's own trace ("trazzle: ..."), kept in the log file.
/// </summary>
public interface ILog
{
    void Info(string line);

    void Error(string line);

    void Debug(string line);
}
