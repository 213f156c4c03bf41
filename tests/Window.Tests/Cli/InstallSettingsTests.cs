/*
 * Gives install settings to InstallSettings.Parse as lines of text, and to InstallSettings.Read as
 * a folder that may hold the settings file, then compares the links that come out. A refused link
 * is left out without spoiling the other lines, and the refusal goes to the log passed in, here a
 * MemoryLog that can be searched afterwards.
 */
using Engine.Logging;
using TowerDuel;

namespace Window.Tests.Cli;

public sealed class InstallSettingsTests
{
    /// <summary>
    /// The columns are the text, then the expected store, mail and more-games links. A bare address
    /// gains "mailto:", while one that has it stays as written; https is kept, http, file and
    /// javascript are refused, and a line starting with # is skipped.
    /// </summary>
    [Theory]
    [InlineData("support-mail = help@example.org", "", "mailto:help@example.org", "")]
    [InlineData("support-mail=mailto:help@example.org?subject=Tower%20Duel", "", "mailto:help@example.org?subject=Tower%20Duel", "")]
    [InlineData("more-games = https://example.org/games", "", "", "https://example.org/games")]
    [InlineData("store = https://example.org/tower-duel\n# more-games = https://example.org", "https://example.org/tower-duel", "", "")]
    [InlineData("more-games = http://example.org/games", "", "", "")]
    [InlineData("more-games = file:///etc/passwd", "", "", "")]
    [InlineData("support-mail = help@example.org\nstore = javascript:alert(1)", "", "mailto:help@example.org", "")]
    [InlineData("", "", "", "")]
    public void TheInstallsLinksAreReadAndOnlySafeOnesKept(string text, string store, string mail, string moreGames)
    {
        var settings = InstallSettings.Parse(text.Split('\n'), new MemoryLog());

        // The whole value is compared, so a link that lands under the wrong setting fails as well.
        Assert.Equal(new InstallSettings(store, mail, moreGames), settings);
    }

    [Fact]
    public void ARefusedLinkAndAnUnknownKeyAreReported()
    {
        var log = new MemoryLog();

        InstallSettings.Parse(["more-games = http://example.org", "colour = blue"], log);

        Assert.True(log.Contains("more-games \"http://example.org\" is not a secure web page or mail address"));
        Assert.True(log.Contains("unknown setting \"colour\""));
    }

    [Fact]
    public void NoFileMeansNoLinks()
    {
        var folder = Directory.CreateTempSubdirectory("towerduel-install-");
        try
        {
            // The folder is read once before the file exists and once after, so the second result
            // can come from the file alone.
            Assert.Equal(new InstallSettings(), InstallSettings.Read(folder.FullName, new MemoryLog()));
            File.WriteAllText(Path.Combine(folder.FullName, InstallSettings.FileName), "support-mail = a@example.org\n");
            Assert.Equal("mailto:a@example.org", InstallSettings.Read(folder.FullName, new MemoryLog()).SupportMail);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
