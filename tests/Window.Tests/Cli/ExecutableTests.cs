/*
 * Runs the built game as a separate process through GameProcess.Run and judges it from outside: by
 * its exit code, its two output streams and the files it leaves behind. The cases expect 2 for a
 * refused argument, 1 when the surroundings cannot carry a run, and 0 for success. Cases that need
 * a data folder make a fresh TempFolder first, pass its path or point an environment variable at
 * it, and read the log or the saved progress after the process has ended. Bot runs report on the
 * output stream, while the data line, the frame count and complaints are looked for on the error
 * stream.
 */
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
            // Both variables go, because either one could lead the game to a display on the
            // machine that runs the test.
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

        // Here the variable is set, so a check for a missing display passes and the failure comes
        // from connecting to it.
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
        // Help that was asked for belongs to the output stream, so the error stream must stay
        // empty; a bad argument gets its usage on the error stream instead.
        Assert.Equal("", result.Errors);
    }

    [Fact]
    public void AHeadlessRunPlaysItsFramesAndKeepsTheLogAndProgress()
    {
        using var folder = new TempFolder();

        var result = GameProcess.Run(["--headless", "--after", "0.5", "--seed", "12345", "--data-dir", folder.Path]);

        // The error stream is passed as the failure message, so a failed run shows what the
        // process said and not just a wrong number.
        Assert.True(result.ExitCode == 0, result.Errors);
        // Half a second of game time at 60 frames a second makes 30 frames.
        Assert.Contains("headless: 30 frames", result.Errors, StringComparison.Ordinal);
        string log = File.ReadAllText(folder.File("tower-duel.log"));
        Assert.Contains("seed 12345", log, StringComparison.Ordinal);
        Assert.True(File.Exists(folder.File("prefs.json")), "progress was not saved on exit");
    }

    /// <summary>
    /// One case runs headless and the other with a window, so the scene name has to be checked
    /// ahead of the point where the two ways of starting part.
    /// </summary>
    [Theory]
    [InlineData("--headless")]
    [InlineData("--mute")]
    public void AnUnknownSceneIsRefusedBeforeAnythingStarts(string mode)
    {
        using var home = new TempFolder();

        // No data folder is given: a run that got as far as starting would make the default one under this home.
        var result = GameProcess.Run([mode, "--scene", "NoSuchScene"], env =>
        {
            // Both variables that can place a default data folder point into the empty temporary
            // home, so a folder made by mistake shows up there and not in the user's real home.
            env["HOME"] = home.Path;
            env["XDG_DATA_HOME"] = home.File("data");
        });

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("there is no scene \"NoSuchScene\"", result.Errors, StringComparison.Ordinal);
        Assert.Empty(Directory.EnumerateFileSystemEntries(home.Path));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBotsOwnFolderIsRemovedAtExitUnlessKept(bool keep)
    {
        using var temp = new TempFolder();
        string[] args = keep ? ["--headless", "--simulate", "1", "--seed", "1", "--keep-data"] : ["--headless", "--simulate", "1", "--seed", "1"];

        // TMPDIR moves the process's temporary files into this test's own folder, so bot folders
        // of other runs cannot be counted below.
        var result = GameProcess.Run(args, env => env["TMPDIR"] = temp.Path);

        Assert.True(result.ExitCode == 0, result.Errors);
        var left = Directory.GetDirectories(temp.Path, "tower-duel-bot-*");
        Assert.Equal(keep ? 1 : 0, left.Length);
        if (keep)
        {
            // Indexing is sound here because the count above has already required exactly one
            // folder when it is kept.
            Assert.True(File.Exists(Path.Combine(left[0], "prefs.json")), "the kept folder lost the bot's progress");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheConsoleHasTheDataLineAndTheGamesTraceOnlyWhenVerbose(bool verbose)
    {
        using var folder = new TempFolder();
        string[] args = ["--headless", "--after", "1", "--seed", "3", "--data-dir", folder.Path];

        var result = GameProcess.Run(verbose ? [.. args, "--verbose"] : args);

        Assert.True(result.ExitCode == 0, result.Errors);
        // Empty entries and line-end remains are dropped, so the positions and the count below
        // refer to printed lines alone.
        var lines = result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal($"seed 3, data in {folder.Path}", lines[0]);
        Assert.StartsWith("headless: 60 frames", lines[^1], StringComparison.Ordinal);
        // A quiet run has just the data line and the frame count, two lines in all; a verbose run
        // must have at least one more between them.
        Assert.Equal(verbose, lines.Length > 2);

        // Whatever the console leaves out, the log file keeps.
        Assert.Contains("Ads initialization complete.", File.ReadAllText(folder.File("tower-duel.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void TheBotsRunOnANewFolderReadsTheTutorialPrintsEachBattleAndLeavesTheStoreAsItsLastLineSays()
    {
        using var folder = new TempFolder();

        var result = GameProcess.Run(["--headless", "--simulate", "5", "--seed", "1", "--data-dir", folder.Path]);

        Assert.Equal(0, result.ExitCode);
        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var battles = lines.Where(l => l.StartsWith("battle ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(5, battles.Length);
        // A line holding "level  3  WIN " matches: the padding between the columns may be any
        // number of spaces, but one space must follow the result.
        Assert.All(battles, l => Assert.Matches(@"level +\d+ +(WIN|LOSE) ", l));
        int tutorial = Array.IndexOf(lines, "the tutorial: 4 pages, then the first battle");
        // IndexOf gives -1 for a line that is not there, so the lower bound of 0 also demands that
        // the tutorial was printed. With the first battle at index 3, the tutorial may stand at 0,
        // 1 or 2.
        Assert.InRange(tutorial, 0, Array.IndexOf(lines, battles[0]) - 1);
        Assert.Contains("5 battles:", lines[^1], StringComparison.Ordinal);
        Assert.Matches(@"level \d+ reached, \d+ coins spent in the shop", lines[^1]);
        Assert.Contains("simulated seconds per wall second", lines[^1], StringComparison.Ordinal);

        // Takes coins, stars and next level from the last battle's line. If the line's form
        // changes, the groups come back empty and int.Parse throws, so the test fails and does not
        // compare nothing.
        var last = System.Text.RegularExpressions.Regex.Match(battles[^1], @"coins +(\d+) +stars +(\d+) +next level (\d+)");
        // The process has ended by now, so opening its folder with the engine's own preference
        // store shows what really reached the disk.
        var store = new Engine.Prefs.FilePreferences(folder.Path, new Engine.Logging.MemoryLog(), new Engine.Time.SystemDateTimeSource());
        Assert.Equal(
            (int.Parse(last.Groups[1].Value), int.Parse(last.Groups[2].Value), int.Parse(last.Groups[3].Value)),
            (store.GetInt("YourCoins"), store.GetInt("YourStar"), store.GetInt("CurrentLevel")));
    }

    [FullDiskFact]
    public void AConsoleOnAFullDiskLosesItsLinesButNotTheGameOrItsProgress()
    {
        using var folder = new TempFolder();
        // The last "sh" fills $0, so the arguments that come after it become "$@". exec replaces
        // the shell with that command, so the exit code is the command's own, and both of its
        // streams go to the device.
        string[] full = ["/bin/sh", "-c", $"exec \"$@\" >{FullDiskFactAttribute.Device} 2>{FullDiskFactAttribute.Device}", "sh"];

        var result = GameProcess.Run(["--headless", "--simulate", "1", "--seed", "1", "--data-dir", folder.Path], through: full);

        Assert.Equal(0, result.ExitCode);
        var store = new Engine.Prefs.FilePreferences(folder.Path, new Engine.Logging.MemoryLog(), new Engine.Time.SystemDateTimeSource());
        // The console is lost in this run, so the saved level and the log file have to prove that
        // the battle was played and kept.
        Assert.Equal(2, store.GetInt("CurrentLevel"));
        Assert.Contains("the bot plays 1 battles", File.ReadAllText(folder.File("tower-duel.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void TwoHundredBattlesOnANewFolderGetPastLevel12AndTheSummaryTellsTheLevelAndTheCoinsSpent()
    {
        using var folder = new TempFolder();

        var result = GameProcess.Run(["--headless", "--simulate", "200", "--seed", "1", "--data-dir", folder.Path]);

        Assert.Equal(0, result.ExitCode);
        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var summary = System.Text.RegularExpressions.Regex.Match(lines[^1], @"level (\d+) reached, (\d+) coins spent in the shop");
        Assert.True(summary.Success, lines[^1]);
        int level = int.Parse(summary.Groups[1].Value);
        Assert.True(level >= 12, $"the bot stopped at level {level}");
        // Adds up the whole numbers that stand alone in parentheses on the output: "(100)" and
        // "(250)" give 350. The summary's coins spent must equal that sum, so printing another
        // number in this form would upset the check.
        var prices = lines.SelectMany(l => System.Text.RegularExpressions.Regex.Matches(l, @"\((\d+)\)")).Sum(m => int.Parse(m.Groups[1].Value));
        Assert.Equal(int.Parse(summary.Groups[2].Value), prices);

        // Other lines may follow the last battle, so it is searched for by its prefix. Its coins
        // and stars are compared with the store, but the level compared is the one from the
        // summary.
        var last = System.Text.RegularExpressions.Regex.Match(lines.Last(l => l.StartsWith("battle ", StringComparison.Ordinal)), @"coins +(\d+) +stars +(\d+) +next level (\d+)");
        var store = new Engine.Prefs.FilePreferences(folder.Path, new Engine.Logging.MemoryLog(), new Engine.Time.SystemDateTimeSource());
        Assert.Equal(
            (int.Parse(last.Groups[1].Value), int.Parse(last.Groups[2].Value), level),
            (store.GetInt("YourCoins"), store.GetInt("YourStar"), store.GetInt("CurrentLevel")));
    }

    [Fact]
    public void AFolderWhereProgressCannotBeWrittenIsRefusedAtStart()
    {
        // /proc exists but takes no ordinary files, even from a privileged user, so the folder is
        // found and the trial of writing to it still fails.
        var result = GameProcess.Run(["--headless", "--after", "0.1", "--data-dir", "/proc"]);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("progress cannot be kept", result.Errors, StringComparison.Ordinal);
    }
}
