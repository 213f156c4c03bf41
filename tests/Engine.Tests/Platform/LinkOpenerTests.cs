/*
 * Checks which links DesktopLinkOpener accepts and how it hands an accepted one to an outside
 * program. The static IsAllowed is tested alone with plain strings, while the other tests call
 * Open with an opener path inside a temporary folder. xUnit builds a new instance for each case,
 * so each case gets its own folder, which Dispose deletes.
 */
using Engine.Logging;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class LinkOpenerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("towerduel-links-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("mailto:support@example.org?subject=Tower%20Duel", true)]
    [InlineData("https://example.org/page?a=1&b=2", true)]
    [InlineData("http://example.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData("https://example.org/\nrm -rf ~", false)]
    public void OnlySecureWebAndMailLinksAreOpened(string link, bool allowed) =>
        Assert.Equal(allowed, DesktopLinkOpener.IsAllowed(link));

    [Fact]
    public void TheLinkReachesTheOpenerAsOneArgumentAndNoShellRunsIt()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // the stand-in opener is a shell script
        }

        string record = Path.Combine(folder, "args.txt");
        string marker = Path.Combine(folder, "ran");
        string opener = Path.Combine(folder, "opener.sh");
        // The script writes its argument count and first argument to a side file and then renames
        // it, so the wait below can't see a half-written record.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{record}.tmp' && mv '{record}.tmp' '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // If a shell ran this link, either the $(...) or the command after the semicolon would
        // create the marker file.
        string link = $"mailto:a@example.org?subject=$(touch {marker});touch {marker}";
        var log = new MemoryLog();

        Assert.True(new DesktopLinkOpener(log, opener).Open(link));

        // Waits up to about 5 seconds (500 times 10 ms), because the script is a process of its
        // own and may finish after Open returns.
        for (int i = 0; i < 500 && !File.Exists(record); i++)
        {
            Thread.Sleep(10);
        }

        Assert.Equal(["1", link], File.ReadAllLines(record));
        Assert.False(File.Exists(marker));
    }

    [Fact]
    public void AMissingOpenerIsLoggedNotThrown()
    {
        var log = new MemoryLog();

        Assert.False(new DesktopLinkOpener(log, Path.Combine(folder, "no-such-opener")).Open("https://example.org"));
        Assert.True(log.Contains("cannot open link"));
    }
}
