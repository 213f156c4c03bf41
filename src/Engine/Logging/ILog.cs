namespace Engine.Logging;

/// <summary>The debug log. The game's own lines carry their prefix ("trazzle: ...") in the text.</summary>
public interface ILog
{
    void Info(string line);

    void Error(string line);
}
