namespace Engine.Resources;

/// <summary>Work made ready on other threads before a scene can show it: a frame asks how far it is, a headless run waits.</summary>
public interface IPreparation
{
    /// <summary>0 to 1.</summary>
    float Progress { get; }

    bool IsDone { get; }

    /// <summary>Blocks until done; rethrows what the work failed with.</summary>
    void Wait();
}
