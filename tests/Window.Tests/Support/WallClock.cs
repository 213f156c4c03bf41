using System.Diagnostics;

namespace Window.Tests.Support;

/// <summary>Waiting on another process (the game, an X server) in real time, for tests that drive one from outside.</summary>
public static class WallClock
{
    /// <summary>Only a guard against a window that never shows or a file never written.</summary>
    public static readonly TimeSpan Guard = TimeSpan.FromSeconds(40);

    /// <summary>Asks every 200 ms until the condition holds; false once the guard has passed.</summary>
    public static bool Until(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Guard)
        {
            if (condition())
            {
                return true;
            }

            Thread.Sleep(200);
        }

        return false;
    }
}
