/*
 * Starts the game four times on one data folder, so each start finds what the one before it left.
 * The first makes the content cache, the second reads it, the third meets a damaged copy and
 * warns, and the fourth must read the remade copy without a warning. The order of the starts is
 * the test.
 */
using Window.Tests.Support;

namespace Window.Tests.Cli;

/// <summary>The game's pictures and sounds, kept in the data folder by one start for the next.</summary>
public sealed class KeptContentRunTests
{
    private const string Kept = "content-cache.bin";

    [Fact]
    public void TheSecondStartReadsWhatTheFirstMadeAndADamagedCopyIsMadeAgainWithAWarning()
    {
        using var folder = new TempFolder();

        Start(folder);
        Assert.True(File.Exists(folder.File(Kept)), "the first start kept nothing");
        Start(folder);
        Assert.Contains("content: read from", File.ReadAllText(folder.File("tower-duel.log")), StringComparison.Ordinal);

        using (var file = File.OpenWrite(folder.File(Kept)))
        {
            // Two bytes are overwritten in place, so the file keeps its length and the damage can
            // be found only from its content.
            file.Position = file.Length / 2;
            file.WriteByte(0x42);
            file.WriteByte(0x17);
        }

        var damaged = Start(folder);
        Assert.Contains("warning: the kept copy of the game's pictures and sounds", damaged.Errors, StringComparison.Ordinal);
        Assert.Contains("is damaged", damaged.Errors, StringComparison.Ordinal);

        var mended = Start(folder);
        Assert.DoesNotContain("warning", mended.Errors, StringComparison.Ordinal);
        Assert.EndsWith("content: read from", LastContentLine(folder), StringComparison.Ordinal);
    }

    private static GameProcess.Result Start(TempFolder folder)
    {
        var result = GameProcess.Run(["--headless", "--after", "0.1", "--seed", "5", "--data-dir", folder.Path]);
        Assert.True(result.ExitCode == 0, result.Errors);
        return result;
    }

    private static string LastContentLine(TempFolder folder)
    {
        string line = File.ReadLines(folder.File("tower-duel.log")).Last(l => l.Contains("content: ", StringComparison.Ordinal));
        // Cuts the line before the first path: "content: read from /tmp/x" becomes "content: read
        // from". A line without " /" is returned whole.
        return line[..(line.IndexOf(" /", StringComparison.Ordinal) is int end and > 0 ? end : line.Length)];
    }
}
