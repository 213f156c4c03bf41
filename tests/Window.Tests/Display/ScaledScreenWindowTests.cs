using System.Diagnostics;
using Window.Tests.Support;

namespace Window.Tests.Display;

/// <summary>
/// On a screen the desktop scales 2x (a virtual one whose resources say 192 dpi, as a desktop's scale setting does),
/// the default window opens with twice the pixels, so everything is drawn at the screen's own sharpness.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class ScaledScreenWindowTests
{
    [ScaledScreenFact]
    public void OnAScreenScaledTwiceTheDefaultWindowOpensAtTwiceItsPixels()
    {
        string display = FreeDisplay();
        // -noreset keeps the screen's resources when its last client leaves.
        using var server = Process.Start(new ProcessStartInfo("Xvfb", [display, "-screen", "0", "3000x1800x24", "-nolisten", "tcp", "-noreset"])
        {
            UseShellExecute = false,
            RedirectStandardError = true,
        })!;
        try
        {
            Assert.True(WallClock.Until(() => File.Exists($"/tmp/.X11-unix/X{display[1..]}")), "the scaled screen did not start");
            Run("xrdb", display, "Xft.dpi:\t192\n", "-nocpp", "-merge", "-");

            using var folder = new TempFolder();
            using var game = GameProcess.Start(["--data-dir", folder.Path, "--mute"], env => env["DISPLAY"] = display);
            string geometry = "";
            WallClock.Until(() => (geometry = Run("xdotool", display, null, "search", "--all", "--pid", $"{game.Id}", "--name", "Tower Duel", "getwindowgeometry")).Contains("2560x1440", StringComparison.Ordinal));
            Assert.Contains("Geometry: 2560x1440", geometry, StringComparison.Ordinal);
        }
        finally
        {
            server.Kill();
        }
    }

    private static string Run(string program, string display, string? input, params string[] args)
    {
        var start = new ProcessStartInfo(program, args)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        process.StandardInput.Write(input ?? "");
        process.StandardInput.Close();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    private static string FreeDisplay()
    {
        int number = 140;
        while (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            number++;
        }

        return $":{number}";
    }
}
