/*
 * Runs fc-match as a child process and takes its standard output as the path of a font file. Every
 * failure handled here comes back as null, so the caller needs only a null check to choose another
 * font.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>Finds a TrueType font file installed on the system by asking fontconfig.</summary>
internal static class SystemFont
{
    public const string DefaultPattern = "DejaVu Sans:bold";

    /// <summary>The file fontconfig picks for <paramref name="pattern"/>, or null when there is none or no fontconfig.</summary>
    public static string? Find(string pattern = DefaultPattern, string program = "fc-match")
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        // Passed as its own argument, so the space in "DejaVu Sans:bold" needs no quoting.
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            // Both pipes are drained while the process runs; a full pipe would block it and use up
            // the five-second wait.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }

            string path = output.Result.Trim();
            // fontconfig answers with its nearest match, which may be another format such as
            // .pcf.gz; that, or empty output, gives null.
            return process.ExitCode == 0 && IsTrueType(path) && File.Exists(path) ? path : null;
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException or IOException)
        {
            // A missing program ends up here, as Process.Start throws Win32Exception.
            return null;
        }
    }

    private static bool IsTrueType(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
}
