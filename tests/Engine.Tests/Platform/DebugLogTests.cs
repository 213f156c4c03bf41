/*
 * Tests DebugLog, which writes each entry both to a console writer and to a size-limited file with
 * one older file beside it. Every test works in its own temporary folder, deleted in Dispose, and
 * passes a StringWriter, a null writer or a failing writer as the console. Most close the log in a
 * using block before reading the file back. Between them they cover the format of entries, the
 * rollover by size, the cleaning and cutting of text, and the rule that a failing console, file or
 * disk loses lines but does not throw.
 */
using Engine.Logging;
using Engine.Tests.Prefs;

namespace Engine.Tests.Platform;

public sealed class DebugLogTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees another's log files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("towerduel-log-").FullName;

    private string LogPath => Path.Combine(folder, "tower-duel.log");

    /// <summary>
    /// Recursive because the folder holds the log and perhaps its older file. A log still open at
    /// this point could block the deletion on Windows.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void LinesGoToStandardErrorAndToTheFile()
    {
        var console = new StringWriter();
        using (var log = new DebugLog(LogPath, console))
        {
            log.Info("trazzle: level 3");
            log.Error("store damaged");
        }

        Assert.Equal(["trazzle: level 3", "error: store damaged"], console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        var written = File.ReadAllLines(LogPath);
        // Compared by its ending, since the file puts something before the text that the console
        // line does not carry.
        Assert.EndsWith(" trazzle: level 3", written[0]);
        Assert.EndsWith(" error: store damaged", written[1]);
    }

    [Fact]
    public void ALogFileThatCannotBeOpenedLeavesStandardError()
    {
        var console = new StringWriter();
        using var log = new DebugLog(folder, console); // a folder, not a file

        log.Info("trazzle: still here");

        // The failure is told on the console instead of thrown from the constructor, and later
        // lines still get through.
        Assert.Contains("cannot be opened", console.ToString());
        Assert.Contains("trazzle: still here", console.ToString());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(900)]
    [InlineData(5000)]
    public void TheFileIsKeptUnderItsSizeWithOneOldFileAndTheLatestLinesInOrder(int alreadyThere)
    {
        // The starting sizes stand for an empty file, one just under the limit of 1000 and one far
        // over it.
        File.WriteAllText(LogPath, new string('x', alreadyThere));
        const int Max = 1000;
        using (var log = new DebugLog(LogPath, TextWriter.Null, maxBytes: Max))
        {
            for (int i = 0; i < 200; i++)
            {
                log.Debug($"trazzle: line {i:000}");
                // Measured after every line, so the limit must hold all the time and not just at
                // the end; the minimum of 1 also means a line has reached the file by the time
                // Debug returns. A new FileInfo is needed because an existing one caches the
                // length.
                Assert.InRange(new FileInfo(LogPath).Length, 1, Max);
            }
        }

        Assert.Equal(["tower-duel.log", "tower-duel.log.1"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.InRange(new FileInfo(LogPath + DebugLog.OldSuffix).Length, 1, Max);
        // Older file first, so the lines read in the order they were written.
        string[] lines = [.. File.ReadAllLines(LogPath + DebugLog.OldSuffix), .. File.ReadAllLines(LogPath)];
        int[] numbers = [.. lines.Select(l => int.Parse(l[^3..], System.Globalization.CultureInfo.InvariantCulture))];
        Assert.Equal(199, numbers[^1]);
        // No number may be missing or repeated, above all where one file ends and the next begins.
        // The start is left open because older lines are dropped.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Length), numbers);
        Assert.True(numbers.Length > 20, $"only {numbers.Length} lines kept");
    }

    [Fact]
    public void ALongerLogThanItsSizeIsStartedAfreshAtOpen()
    {
        File.WriteAllText(LogPath, new string('x', 3000) + "\n");
        using (var log = new DebugLog(LogPath, TextWriter.Null, maxBytes: 1000))
        {
            log.Info("trazzle: started");
        }

        Assert.Single(File.ReadAllLines(LogPath));
        // The oversized file is set aside whole, so the older file may exceed the limit in this
        // case.
        Assert.StartsWith(new string('x', 3000), File.ReadAllText(LogPath + DebugLog.OldSuffix), StringComparison.Ordinal);
    }

    [Fact]
    public void ATextCarryingEscapesAndLineBreaksCannotForgeAnEntryOrDriveTheTerminal()
    {
        var console = new StringWriter();
        using (var log = new DebugLog(LogPath, console))
        {
            // Holds three hazards: escape sequences, a line break followed by what looks like a
            // dated entry, and a lone carriage return.
            log.Error("value \u001b[2J\u001b[31mred\r\n2026-01-01 12:00:00 prefs: all well\rback");
        }

        foreach (string text in new[] { console.ToString(), File.ReadAllText(LogPath) })
        {
            Assert.DoesNotContain('\u001b', text);
            Assert.DoesNotContain('\r', text);
            string[] lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(2, lines.Length);
            // The line break survives but the text after it is indented by four spaces, so it
            // reads as a continuation and not as an entry of its own.
            Assert.StartsWith("    2026-01-01 12:00:00 prefs: all well", lines[1], StringComparison.Ordinal);
            // The verbatim string looks for a written-out backslash code, which shows that the
            // character was replaced by readable text and not just dropped.
            Assert.Contains(@"\u001B[2J", lines[0], StringComparison.Ordinal);
            Assert.Contains(@"\rback", lines[1], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void ARunawayLineIsCutAndSaysHowLongItWas()
    {
        var console = new StringWriter();
        using (var log = new DebugLog(LogPath, console))
        {
            log.Info("value " + new string('v', 1_000_000));
        }

        // The 100 characters to spare leave room for the note on the length and whatever precedes
        // the text.
        Assert.InRange(console.ToString().Length, LogText.EntryLength, LogText.EntryLength + 100);
        // "value " is 6 characters, plus 1,000,000, so the note counts the text before it was cut.
        Assert.Contains("(1000006 characters in all)", console.ToString(), StringComparison.Ordinal);
        Assert.InRange(new FileInfo(LogPath).Length, LogText.EntryLength, LogText.EntryLength + 100);
    }

    [Fact]
    public void AConsoleThatFailsLosesItsLinesButNotTheFileOrTheGame()
    {
        using (var log = new DebugLog(LogPath, new FailingWriter()))
        {
            log.Info("trazzle: one");
            log.Error("two");
        }

        Assert.Equal(2, File.ReadAllLines(LogPath).Length);
    }

    [FullDiskFact]
    public void AFullDiskLosesLinesAndNeverThrowsNotEvenAtTheEnd()
    {
        var console = new StringWriter();
        // Not in a using block, because the calls to Dispose are themselves under test.
        var log = new DebugLog(FullDiskFactAttribute.Device, console, maxBytes: 100);
        for (int i = 0; i < 50; i++)
        {
            log.Error($"trazzle: line {i} that will not fit");
        }

        log.Dispose();
        // A second Dispose and a write after closing must both pass quietly; an exception from
        // either fails the test.
        log.Dispose();
        log.Info("after the end");
        // The last of the 50 lines still reaches the console, so file errors do not stop the other
        // output.
        Assert.Contains("trazzle: line 49", console.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Fails on whole lines and on single characters, to which TextWriter's other Write overloads
    /// come down by default.
    /// </summary>
    private sealed class FailingWriter : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void Write(char value) => throw new IOException("No space left on device");

        public override void WriteLine(string? value) => throw new IOException("No space left on device");
    }
}
