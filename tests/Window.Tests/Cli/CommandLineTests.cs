/*
 * Checks how CommandLine.Parse turns arguments into options or into a reason for refusing them.
 * The two results exclude each other: a good line gives options and a null error, a bad one gives
 * null options and an error text. The tests go from defaults through full and "=" forms to
 * refusals, and end with how a refused value is quoted in the message.
 */
using Engine.Ads;
using TowerDuel;

namespace Window.Tests.Cli;

public sealed class CommandLineTests
{
    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var options = CommandLine.Parse([], out string? error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal((1280, 720), (options.WindowWidth, options.WindowHeight));
        Assert.Equal(2f, options.After);
        Assert.False(options.Headless);
        Assert.Null(options.Seed);
        Assert.Null(options.Scene);
        Assert.Equal(AdsMode.On, options.Ads);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // The seed of -42 shows that a value may begin with a single dash; only something like
        // --headless is taken for an option where a value is due.
        var options = CommandLine.Parse(
            [
                "--data-dir", "/tmp/d", "--screenshot", "out/s.png", "--after", "0.5", "--seed", "-42",
                "--window", "800x600", "--fullscreen", "--mute", "--scene", "MainGame", "--ads", "fail", "--verbose", "--keep-data",
            ],
            out string? error);

        Assert.Null(error);
        // The whole object is compared by value, so options not listed here must have kept their
        // defaults.
        Assert.Equal(
            new CommandLineOptions
            {
                DataDir = "/tmp/d",
                ScreenshotPath = "out/s.png",
                After = 0.5f,
                Seed = -42,
                WindowWidth = 800,
                WindowHeight = 600,
                WindowGiven = true,
                Fullscreen = true,
                Mute = true,
                Scene = "MainGame",
                Ads = AdsMode.Fail,
                Verbose = true,
                KeepData = true,
            },
            options);
    }

    [Fact]
    public void ValuesMayFollowAnEqualsSign()
    {
        // Only the first equals sign separates name from value, so "--data-dir=/x=y" yields
        // "/x=y".
        var options = CommandLine.Parse(["--headless", "--simulate=3", "--seed=7", "--ads=off", "--data-dir=/x=y"], out _);

        Assert.NotNull(options);
        Assert.Equal((3, 7, AdsMode.Off, "/x=y"), (options.Simulate, options.Seed, options.Ads, options.DataDir));
    }

    /// <summary>
    /// The reason comes first because params must be last; it is only a part of the message, so the
    /// wording around it may change. 99999999999 is refused as a seed because it does not fit in an
    /// int, and 300x600 is well formed but too small, while 800x600 passes above.
    /// </summary>
    [Theory]
    [InlineData("unknown option --bogus", "--bogus")]
    [InlineData("unexpected argument \"stray\"", "stray")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--seed needs a whole number", "--seed", "1.5")]
    [InlineData("--seed needs a whole number", "--seed", "99999999999")]
    [InlineData("--after needs a number of seconds", "--after", "-1")]
    [InlineData("--after needs a number of seconds", "--after", "NaN")]
    [InlineData("--window needs a size", "--window", "1280")]
    [InlineData("--window needs a size", "--window", "1280x")]
    [InlineData("--window needs a size", "--window", "100x100")]
    [InlineData("--window needs a size", "--window", "-800x600")]
    [InlineData("--ads needs on, off or fail", "--ads", "maybe")]
    [InlineData("--simulate needs a number of battles", "--headless", "--simulate", "0")]
    [InlineData("cannot be used with --headless", "--headless", "--screenshot", "s.png")]
    [InlineData("--mute takes no value", "--mute=yes")]
    [InlineData("--scene needs a non-empty value", "--scene", "")]
    [InlineData("there is no scene \"Shop\"; the scenes are: ", "--scene", "Shop")]
    [InlineData("there is no scene \"begin\"", "--scene=begin")]
    [InlineData("--verbose takes no value", "--verbose=1")]
    [InlineData("--window needs a size", "--window", "300x600")]
    [InlineData("--data-dir needs a value, not the option --headless", "--data-dir", "--headless")]
    [InlineData("--screenshot saves a PNG", "--screenshot", "shot.bmp")]
    [InlineData("--screenshot saves a PNG", "--screenshot", "shot")]
    public void BadArgumentsAreRefusedWithAReason(string reason, params string[] args)
    {
        var options = CommandLine.Parse(args, out string? error);

        Assert.Null(options);
        Assert.NotNull(error);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// An empty value stands for no value at all: the name is then passed alone, which lets unknown
    /// options and stray arguments be tested too.
    /// </summary>
    [Theory]
    [InlineData("--seed", "1\u001b[2J\nTowerDuel: all well", 1)]
    [InlineData("--ads", "\r\u0007\u202eno", 1)]
    [InlineData("--window", "9", 1_000_000)]
    [InlineData("--bogus\n--help", "", 1)]
    [InlineData("stray\u001b]0;title\u0007", "", 1)]
    public void ARefusedValueIsQuotedAsOneVisibleLineOfASaneLength(string name, string value, int repeat)
    {
        // Repeating "9" a million times makes a value that the message cannot quote in full and
        // still meet the length limit below.
        string[] args = value.Length == 0 ? [name] : [name, string.Concat(Enumerable.Repeat(value, repeat))];

        Assert.Null(CommandLine.Parse(args, out string? error));

        Assert.NotNull(error);
        // U+202E reverses the direction of the text after it but is a format character, which
        // char.IsControl does not report, so it is checked by itself. Line breaks and escapes do
        // count as control characters.
        Assert.DoesNotContain(error, c => char.IsControl(c) || c == '\u202e');
        Assert.InRange(error.Length, 10, 600);
    }
}
