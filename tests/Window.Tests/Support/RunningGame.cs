using System.Diagnostics;

namespace Window.Tests.Support;

/// <summary>A game left running by a test; ending the test, however it ends, stops the game with it.</summary>
public sealed class RunningGame(Process process) : IDisposable
{
    public int Id => process.Id;

    public void Stop()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.WaitForExit();
    }

    public void Dispose()
    {
        Stop();
        process.Dispose();
    }
}
