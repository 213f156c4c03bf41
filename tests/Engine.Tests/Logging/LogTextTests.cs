/*
 * Checks the two ways of making text fit for the log. Outside turns text into a single line,
 * escapes control and direction characters and cuts it to a maximum length. Entry keeps the line
 * breaks, indents the lines that follow and escapes the rest.
 */
using Engine.Logging;

namespace Engine.Tests.Logging;

public sealed class LogTextTests
{
    /// <summary>
    /// Backslashes are doubled so that a typed \n cannot be confused with an escaped line break.
    /// Whole surrogate pairs and letters of other scripts stay as they are.
    /// </summary>
    [Theory]
    [InlineData("Coins", "Coins")]
    [InlineData("", "")]
    [InlineData("a\nb", @"a\nb")]
    [InlineData("a\r\nb", @"a\r\nb")]
    [InlineData("tab\there", @"tab\there")]
    [InlineData("\u001b[31mred", @"\u001B[31mred")]
    [InlineData("bell\u0007 del\u007f c1\u009b", @"bell\u0007 del\u007F c1\u009B")]
    [InlineData("line\u2028para\u2029", @"line\u2028para\u2029")]
    [InlineData("\u202egnp.exe", @"\u202Egnp.exe")]
    [InlineData("isolate\u2066x\u2069", @"isolate\u2066x\u2069")]
    [InlineData(@"C:\path\n", @"C:\\path\\n")]
    [InlineData("pair \ud83d\ude00 kept", "pair \ud83d\ude00 kept")]
    [InlineData("héros ★ 勇者", "héros ★ 勇者")]
    public void OutsideTextIsOneVisibleLine(string text, string shown) => Assert.Equal(shown, LogText.Outside(text));

    /// <summary>
    /// The limit itself still fits: 10 characters pass whole, 11 are cut to 10 and the full length
    /// is added.
    /// </summary>
    [Theory]
    [InlineData(10, 10, "0123456789")]
    [InlineData(11, 10, "0123456789... (11 characters in all)")]
    [InlineData(1_000_000, LogText.OutsideLength, null)]
    public void OutsideTextIsCutAndSaysItsLength(int length, int max, string? shown)
    {
        string text = string.Concat(Enumerable.Range(0, length).Select(i => (char)('0' + (i % 10))));

        string line = LogText.Outside(text, max);

        // The long case has no text in its attribute, so its expected line is built here from the
        // same limit.
        Assert.Equal(shown ?? text[..max] + $"... ({length} characters in all)", line);
    }

    [Fact]
    public void LoneHalvesOfSurrogatePairsAreEscaped()
    {
        // Built in code: an attribute's text cannot carry them.
        string text = "high " + '\ud800' + " low " + '\udc00' + " end " + '\ud800';

        Assert.Equal(@"high \uD800 low \uDC00 end \uD800", LogText.Outside(text));
        Assert.Equal(@"high \uD800 low \uDC00 end \uD800", LogText.Entry(text));
    }

    [Fact]
    public void ACutNeverSplitsASurrogatePair()
    {
        string text = "abc\ud83d\ude00def";

        // The pair takes up places 4 and 5. A limit of 4 would split it, so the cut falls back to
        // 3; a limit of 5 keeps it whole.
        Assert.Equal(@"abc... (8 characters in all)", LogText.Outside(text, 4));
        Assert.Equal("abc\ud83d\ude00... (8 characters in all)", LogText.Outside(text, 5));
    }

    /// <summary>
    /// Each line after the first gets four spaces in front, on top of its own. A \r\n counts as one
    /// break, a lone \r is escaped, and backslashes are not doubled here.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("fault\n   at Game.Run()\n   at Main()", "fault\n       at Game.Run()\n       at Main()")]
    [InlineData("windows\r\nends", "windows\n    ends")]
    [InlineData("lone\rreturn", @"lone\rreturn")]
    [InlineData("\u001b]0;title\u0007", @"\u001B]0;title\u0007")]
    [InlineData(@"back\slash", @"back\slash")]
    public void AnEntryKeepsItsLinesIndentedAndEscapesTheRest(string text, string shown) =>
        Assert.Equal(shown.Replace("\n", Environment.NewLine, StringComparison.Ordinal), LogText.Entry(text));

    [Fact]
    public void AnUnchangedEntryIsTheSameString()
    {
        string text = "trazzle: level 12 is made from level 11";

        // Same instance, not just equal text: an entry with nothing to change costs no new string.
        Assert.Same(text, LogText.Entry(text));
    }
}
