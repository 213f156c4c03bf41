using System.Diagnostics;
using Raylib_cs;

namespace Window.Tests.Support;

/// <summary>Real X events sent to the display with xdotool, as a person's mouse and keyboard would send them.</summary>
public static class XInput
{
    public static bool Available { get; } = Found();

    /// <summary>Runs xdotool with these arguments and waits until the X server has taken every event.</summary>
    public static void Send(params string[] args) => Ask(args);

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public static string Ask(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {errors}");
        return output.Result;
    }

    /// <summary>A point of the window's client area in the display's coordinates.</summary>
    public static (int X, int Y) OnScreen(System.Numerics.Vector2 inWindow)
    {
        var origin = Raylib.GetWindowPosition();
        return ((int)(origin.X + inWindow.X), (int)(origin.Y + inWindow.Y));
    }

    private static bool Found() => OnPath("xdotool");

    /// <summary>Whether a program of that name is in one of PATH's folders.</summary>
    public static bool OnPath(string program)
    {
        string? path = Environment.GetEnvironmentVariable("PATH");
        return path is not null && path.Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, program)));
    }
}
