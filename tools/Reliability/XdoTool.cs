using System.Diagnostics;
using System.Globalization;

namespace Reliability;

/// <summary>Real X input through xdotool: every press has its release, as a person's mouse and keyboard give them.</summary>
public static class XdoTool
{
    public static bool Available =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, "xdotool")));

    /// <summary>Runs one xdotool command chain; its output, or null when it failed.</summary>
    public static string? Run(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output.Result : null;
    }

    /// <summary>The first window of the process, once it has one; 0 when none came in <paramref name="wait"/>.</summary>
    public static ulong WindowOf(int pid, TimeSpan wait)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < wait)
        {
            string? found = Run(["search", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture)]);
            if (found is not null && ulong.TryParse(found.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault(), out ulong window))
            {
                return window;
            }

            Thread.Sleep(100);
        }

        return 0;
    }

    /// <summary>The window's client area on the screen, or null when it cannot be read.</summary>
    public static (int X, int Y, int Width, int Height)? Geometry(ulong window)
    {
        string? shell = Run(["getwindowgeometry", "--shell", window.ToString(CultureInfo.InvariantCulture)]);
        if (shell is null)
        {
            return null;
        }

        var values = shell.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.TryParse(pair[1], out int v) ? v : 0, StringComparer.Ordinal);
        return (values.GetValueOrDefault("X"), values.GetValueOrDefault("Y"), values.GetValueOrDefault("WIDTH"), values.GetValueOrDefault("HEIGHT"));
    }
}
