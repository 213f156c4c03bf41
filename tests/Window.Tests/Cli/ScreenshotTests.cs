/*
 * Starts the built game with a real window, lets it save a screenshot and examines the picture,
 * its size and what was printed. The tests differ in the window options they pass; the pictures
 * are loaded only after the process has ended with 0. Since the machine's screen and sound device
 * are not known beforehand, expected values are taken from the game's own messages or log where
 * they depend on them.
 */
using Window.Tests.Support;

namespace Window.Tests.Cli;

/// <summary>The real window under a display: the game starts, renders and saves what it drew.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ScreenshotTests
{
    [DisplayFact]
    public void TheGameRendersAScreenshotOfItsWindowAndExits()
    {
        using var folder = new TempFolder();
        string shot = folder.File("shots", "nested", "shot.png");

        var result = GameProcess.Run(["--screenshot", shot, "--after", "2", "--data-dir", folder.Path, "--seed", "1", "--mute"]);

        Assert.True(result.ExitCode == 0, result.Errors);
        var picture = PngPicture.Load(shot);
        // No window option was given, so this is also the check of the default size.
        Assert.Equal((1280, 720), (picture.Width, picture.Height));

        // A rendered scene, not a cleared window: many colours, as art, text and gradients give.
        Assert.True(picture.DistinctColours() > 50, $"the picture has only {picture.DistinctColours()} colours");
    }

    [DisplayFact]
    public void TheWindowSizeOptionSizesTheScreenshot()
    {
        using var folder = new TempFolder();
        string shot = folder.File("small.png");

        var result = GameProcess.Run(["--screenshot", shot, "--after", "0", "--window", "640x400", "--data-dir", folder.Path, "--mute"]);

        Assert.True(result.ExitCode == 0, result.Errors);
        var picture = PngPicture.Load(shot);
        Assert.Equal((640, 400), (picture.Width, picture.Height));
    }

    [DisplayFact]
    public void AWindowLargerThanTheScreenIsFittedToItWithALineSayingSo()
    {
        using var folder = new TempFolder();
        string shot = folder.File("fitted.png");

        // The size is chosen to exceed the screen in both directions, which is why the fitted
        // window must equal the screen below.
        var result = GameProcess.Run(["--screenshot", shot, "--after", "0", "--window", "16384x16384", "--data-dir", folder.Path, "--mute"]);

        Assert.True(result.ExitCode == 0, result.Errors);
        var said = System.Text.RegularExpressions.Regex.Match(
            result.Errors, @"the window 16384x16384 is larger than the screen \((\d+)x(\d+)\); it opens at (\d+)x(\d+)");
        Assert.True(said.Success, result.Errors);
        // Group 0 is the whole match and is skipped. "(1920x1080); it opens at 1920x1080" gives
        // 1920, 1080, 1920, 1080: the screen first, then the window.
        int[] sizes = [.. said.Groups.Values.Skip(1).Select(g => int.Parse(g.Value, System.Globalization.CultureInfo.InvariantCulture))];
        Assert.Equal((sizes[0], sizes[1]), (sizes[2], sizes[3]));
        var picture = PngPicture.Load(shot);
        Assert.Equal((sizes[2], sizes[3]), (picture.Width, picture.Height));

        // The first frame is drawn over the whole window, not in a corner of the size it was first made at.
        var farCorner = new HashSet<Raylib_cs.Color>();
        // Samples every fourth pixel of the top right quarter. If the frame had been drawn at a
        // smaller first size, this part would hold little more than the clearing colour.
        for (int y = 0; y < picture.Height / 2; y += 4)
        {
            for (int x = picture.Width / 2; x < picture.Width; x += 4)
            {
                farCorner.Add(picture.At(x, y));
            }
        }

        Assert.True(farCorner.Count > 20, $"the top right quarter has only {farCorner.Count} colours");
    }

    [DisplayFact]
    public void FullscreenCoversTheDisplayWhateverTheWindowSize()
    {
        using var folder = new TempFolder();
        string shot = folder.File("full.png");

        var result = GameProcess.Run(["--screenshot", shot, "--after", "0", "--window", "640x400", "--fullscreen", "--data-dir", folder.Path, "--mute"]);

        Assert.True(result.ExitCode == 0, result.Errors);
        var picture = PngPicture.Load(shot);
        // The display's size is unknown here, so the test asks only that both sides exceed the
        // 640x400 that the window option requested.
        Assert.True(picture.Width > 640 && picture.Height > 400, $"the screenshot is only {picture.Width}x{picture.Height}");
    }

    [DisplayFact]
    public void AStartShowsOnlyTheDataLineTheSoundLineAndTheScreenshot()
    {
        using var folder = new TempFolder();
        string shot = folder.File("quiet.png");

        // There is no --mute here, unlike in the tests above, because the line about the sound
        // device is part of what is checked.
        var result = GameProcess.Run(["--screenshot", shot, "--after", "0.5", "--data-dir", folder.Path, "--seed", "4"]);

        Assert.True(result.ExitCode == 0, result.Errors);
        var lines = result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string log = File.ReadAllText(folder.File("tower-duel.log"));

        // The machine may or may not have a sound device; without one, one line says so and the sound library's
        // own complaints stay in the log file.
        const string Silent = "no sound device: the game plays silently";
        // The log tells which kind of machine this is. The order counts: the line about the
        // missing device comes before the data line, and the screenshot line is last.
        string[] expected = log.Contains(Silent, StringComparison.Ordinal)
            ? [Silent, $"seed 4, data in {folder.Path}", $"screenshot saved to {shot}"]
            : [$"seed 4, data in {folder.Path}", $"screenshot saved to {shot}"];
        // The complete list is compared, so one extra line on the console fails the test.
        Assert.Equal(expected, lines);
        Assert.Equal("", result.Output);
    }
}
