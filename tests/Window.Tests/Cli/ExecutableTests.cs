using Window.Tests.Support;

namespace Window.Tests.Cli;

/// <summary>The built executable, as a user starts it.</summary>
public sealed class ExecutableTests
{
    [Fact]
    public void ABadArgumentExitsWithTwoAndTheUsage()
    {
        var result = GameProcess.Run(["--window", "huge"]);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--window needs a size", result.Errors, StringComparison.Ordinal);
        Assert.Contains("usage: TowerDuel", result.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutADisplayAWindowRunExitsWithOne()
    {
        using var folder = new TempFolder();

        var result = GameProcess.Run(["--data-dir", folder.Path], env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("no display", result.Errors, StringComparison.Ordinal);
        Assert.Contains("--headless", result.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void ADisplayThatDoesNotAnswerExitsWithOneInsteadOfCrashing()
    {
        using var folder = new TempFolder();

        var result = GameProcess.Run(["--data-dir", folder.Path, "--mute"], env => env["DISPLAY"] = ":987");

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("\":987\" does not answer", result.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void HelpPrintsTheUsageAndSucceeds()
    {
        var result = GameProcess.Run(["--help"]);

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("--screenshot FILE", result.Output, StringComparison.Ordinal);
        Assert.Equal("", result.Errors);
    }

    [Fact]
    public void AHeadlessRunPlaysItsFramesAndKeepsTheLogAndProgress()
    {
        using var folder = new TempFolder();

        var result = GameProcess.Run(["--headless", "--after", "0.5", "--seed", "12345", "--data-dir", folder.Path]);

        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.Contains("headless: 30 frames", result.Errors, StringComparison.Ordinal);
        string log = File.ReadAllText(folder.File("tower-duel.log"));
        Assert.Contains("seed 12345", log, StringComparison.Ordinal);
        Assert.True(File.Exists(folder.File("prefs.json")), "progress was not saved on exit");
    }

    [Fact]
    public void AnUnknownSceneIsABadArgument()
    {
        using var folder = new TempFolder();

        var result = GameProcess.Run(["--headless", "--scene", "NoSuchScene", "--data-dir", folder.Path]);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("there is no scene \"NoSuchScene\"", result.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void TheBotsRunPrintsEachBattleAndLeavesTheStoreAsItsLastLineSays()
    {
        using var folder = new TempFolder();

        var result = GameProcess.Run(["--headless", "--simulate", "3", "--seed", "1", "--data-dir", folder.Path]);

        Assert.Equal(0, result.ExitCode);
        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var battles = lines.Where(l => l.StartsWith("battle ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(3, battles.Length);
        Assert.All(battles, l => Assert.Matches(@"level +\d+ +(WIN|LOSE) ", l));
        Assert.Contains("3 battles:", lines[^1], StringComparison.Ordinal);
        Assert.Contains("simulated seconds per wall second", lines[^1], StringComparison.Ordinal);

        var last = System.Text.RegularExpressions.Regex.Match(battles[^1], @"coins +(\d+) +stars +(\d+) +next level (\d+)");
        var store = new Engine.Prefs.FilePreferences(folder.Path, new Engine.Logging.MemoryLog(), new Engine.Time.SystemDateTimeSource());
        Assert.Equal(
            (int.Parse(last.Groups[1].Value), int.Parse(last.Groups[2].Value), int.Parse(last.Groups[3].Value)),
            (store.GetInt("YourCoins"), store.GetInt("YourStar"), store.GetInt("CurrentLevel")));
    }

    [Fact]
    public void AFolderWhereProgressCannotBeWrittenIsRefusedAtStart()
    {
        var result = GameProcess.Run(["--headless", "--after", "0.1", "--data-dir", "/proc"]);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("progress cannot be kept", result.Errors, StringComparison.Ordinal);
    }
}
