using System.Diagnostics;
using Engine.Platform;
using Window.Tests.Support;

namespace Window.Tests.Input;

/// <summary>The window opens again as the player left it: resized and moved with real X requests, closed, started again.</summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowPlacementWindowTests
{
    [XInputFact]
    public void TheWindowOpensAgainWithTheSizeAndPlaceItWasLeftIn()
    {
        using var folder = new TempFolder();
        string saved = Path.Combine(folder.Path, WindowPlacementFile.FileName);
        using (var first = GameProcess.Start(["--data-dir", folder.Path, "--mute"]))
        {
            string window = WindowOf(first);

            // The window may still be placing itself when it first shows; as a person would, drag it again if it did not stay.
            Stopwatch? sent = null;
            Assert.True(WallClock.Until(() =>
            {
                if (sent is null || sent.Elapsed.TotalSeconds > 3)
                {
                    sent ??= new Stopwatch();
                    XInput.Send("windowsize", window, "900", "560");
                    XInput.Send("windowmove", window, "70", "90");
                    sent.Restart();
                }

                return File.Exists(saved) && File.ReadAllText(saved).Contains("\"X\": 70", StringComparison.Ordinal);
            }), "the new place was never written");
        }

        using var second = GameProcess.Start(["--data-dir", folder.Path, "--mute"]);

        // The window shows first and is put in its place a moment later.
        string placed = WindowOf(second);
        string geometry = "";
        WallClock.Until(() => (geometry = XInput.Ask("getwindowgeometry", placed)).Contains("Position: 70,90", StringComparison.Ordinal));
        Assert.Contains("Geometry: 900x560", geometry, StringComparison.Ordinal);
        Assert.Contains("Position: 70,90", geometry, StringComparison.Ordinal);
    }

    [XInputFact]
    public void AGivenWindowSizeWinsForOneRunAndIsNotRemembered()
    {
        using var folder = new TempFolder();
        string saved = Path.Combine(folder.Path, WindowPlacementFile.FileName);
        File.WriteAllText(saved, """{ "Width": 900, "Height": 560, "X": 70, "Y": 90, "Fullscreen": false }""");

        using (var game = GameProcess.Start(["--data-dir", folder.Path, "--mute", "--window", "800x500"]))
        {
            Assert.Contains("Geometry: 800x500", XInput.Ask("getwindowgeometry", WindowOf(game)), StringComparison.Ordinal);
        }

        Assert.Contains("\"Width\": 900", File.ReadAllText(saved), StringComparison.Ordinal);
    }

    private static string WindowOf(RunningGame game)
    {
        string found = "";
        Assert.True(WallClock.Until(() =>
        {
            // Only once shown: the window is made hidden and small, and is sized and placed before it shows.
            var search = Process.Start(new ProcessStartInfo("xdotool", ["search", "--all", "--onlyvisible", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "Tower Duel"])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            found = search.StandardOutput.ReadToEnd().Trim().Split('\n')[0];
            search.WaitForExit();
            return found.Length > 0;
        }), "the game's window never showed");
        return found;
    }
}
