using System.Runtime.InteropServices;
using Engine.Logging;

namespace Engine.Raylib;

/// <summary>
/// Keeps what native libraries print during one call off the console: the sound libraries write dozens of lines
/// straight to the process's standard error when there is no sound card. The lines go to the debug log instead.
/// </summary>
internal static partial class NativeOutput
{
    private const int StandardOutput = 1;
    private const int StandardError = 2;

    public static void IntoLog(ILog log, Action call)
    {
        if (OperatingSystem.IsWindows())
        {
            call();
            return;
        }

        string path = Path.GetTempFileName();
        try
        {
            using (var capture = new FileStream(path, FileMode.Truncate, FileAccess.Write, FileShare.ReadWrite))
            {
                Redirected((int)capture.SafeFileHandle.DangerousGetHandle(), call);
            }

            foreach (string line in File.ReadLines(path))
            {
                if (line.Length > 0)
                {
                    log.Debug("native: " + line);
                }
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static void Redirected(int into, Action call)
    {
        Flush(IntPtr.Zero);
        int savedOutput = Dup(StandardOutput);
        int savedError = Dup(StandardError);
        if (savedOutput < 0 || savedError < 0)
        {
            call();
            return;
        }

        Dup2(into, StandardOutput);
        Dup2(into, StandardError);
        try
        {
            call();
        }
        finally
        {
            // C's buffered output must land in the file, not after the console is given back.
            Flush(IntPtr.Zero);
            Dup2(savedOutput, StandardOutput);
            Dup2(savedError, StandardError);
            Close(savedOutput);
            Close(savedError);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    [LibraryImport("libc", EntryPoint = "fflush")]
    private static partial int Flush(IntPtr stream);
}
