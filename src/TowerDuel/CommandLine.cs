/*
 * Turns the program's arguments into an immutable options record, or into a single error message.
 * Parse walks them left to right, splits off a value given after '=', and sorts each name with
 * IsFlag and TakesValue; WithValue then checks the value and returns a changed copy of the
 * options. The first fault ends the walk with null, so a caller never gets half-read options. A
 * repeated option overrides its earlier value, and an absent one keeps the record's default. The
 * methods share no mutable state.
 */
using System.Globalization;
using Engine.Ads;
using Engine.Logging;
using Game;

namespace TowerDuel;

/// <summary>Reads the command line. Options take their value as the next argument or after '='.</summary>
public static class CommandLine
{
    // The same least size the window itself keeps.
    public const int MinWindowWidth = 320;
    public const int MinWindowHeight = 200;
    /// <summary>
    /// Inclusive, like the two minimums. TryParseSize checks all three and the --window error
    /// quotes them, so both follow a change here.
    /// </summary>
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// The defaults named here are plain text: a change to those in CommandLineOptions, such as
    /// 1280x720 or the 2 seconds of DefaultAfter, has to be repeated by hand.
    /// </summary>
    public const string Usage = """
        usage: TowerDuel [options]

          --data-dir DIR        where progress and the log are kept
                                (default $XDG_DATA_HOME/tower-duel, else ~/.local/share/tower-duel)
          --window WxH          window size in pixels (default 1280x720)
          --fullscreen          start in fullscreen (F11 or Alt+Enter toggles)
          --mute                no sound
          --seed N              seed of the random source (default: from the clock)
          --scene NAME          after start-up, load this scene instead of the menu
          --screenshot FILE     render, save a PNG after --after seconds, and exit
          --after SECONDS       seconds of frames before the screenshot, or of a headless run (default 2)
          --headless            run the same frames with fixed 1/60 s steps and no window
          --simulate N          the built-in bot plays N battles and prints a line for each and a summary;
                                with --headless as fast as it can, else in the window to watch
                                (its progress goes to a new temporary folder, removed at exit, unless
                                --data-dir is given)
          --keep-data           keep the bot's temporary folder after the run
          --ads on|off|fail     the local advert network: fills its adverts, is not there, or fails
                                every load (default on)
          --verbose             the game's debug lines on the console too, not only in the log file
          --help                show this and exit
        """;

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new CommandLineOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int equals = arg.IndexOf('=', StringComparison.Ordinal);
            // Only a long option with at least one letter before '=' is split: "--window=1280x720"
            // has its '=' at 8 and gives "--window" and "1280x720". "--=x" has it at 2, stays
            // whole and ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inline = arg[(equals + 1)..];
            }

            if (IsFlag(name))
            {
                // An empty value counts too: "--mute=" leaves inline as "", not null, and is
                // refused.
                if (inline is not null)
                {
                    error = $"{name} takes no value";
                    return null;
                }

                // The last arm serves --help and -h. A flag added to IsFlag without an arm of its
                // own would show the help instead. Help does not end the walk, so a bad argument
                // after it is still an error.
                options = name switch
                {
                    "--headless" => options with { Headless = true },
                    "--fullscreen" => options with { Fullscreen = true },
                    "--mute" => options with { Mute = true },
                    "--verbose" => options with { Verbose = true },
                    "--keep-data" => options with { KeepData = true },
                    _ => options with { ShowHelp = true },
                };
                continue;
            }

            if (!TakesValue(name))
            {
                error = arg.StartsWith('-') ? $"unknown option {LogText.Outside(arg)}" : $"unexpected argument \"{LogText.Outside(arg)}\"";
                return null;
            }

            // Null means no '=' was given, so the next argument is taken. An empty inline value
            // does not fall through to it; WithValue judges it as it stands.
            string? value = inline;
            if (value is null)
            {
                if (i + 1 >= args.Count)
                {
                    error = $"{name} needs a value";
                    return null;
                }

                // Moving i on keeps the value from being read as an argument of its own in the
                // next round.
                value = args[++i];
                // Catches a forgotten value, as in "--data-dir --mute". A single dash passes, so
                // "--seed -5" works, and a value that does begin with two dashes can still be
                // given after '='.
                if (value.StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"{name} needs a value, not the option {LogText.Outside(value)}";
                    return null;
                }
            }

            var next = WithValue(options, name, value, out error);
            if (next is null)
            {
                return null;
            }

            options = next;
        }

        // Checked after the loop, so the two options clash in whichever order they come.
        if (options.Headless && options.ScreenshotPath is not null)
        {
            error = "--screenshot needs a window, so it cannot be used with --headless";
            return null;
        }

        return options;
    }

    private static bool IsFlag(string name) =>
        name is "--headless" or "--fullscreen" or "--mute" or "--verbose" or "--keep-data" or "--help" or "-h";

    private static bool TakesValue(string name) =>
        name is "--data-dir" or "--screenshot" or "--after" or "--seed" or "--window" or "--scene" or "--simulate" or "--ads";

    /// <summary>
    /// Expects a name that TakesValue accepts. Null always comes with an error text, and the
    /// options passed in are left unchanged because "with" makes a copy.
    /// </summary>
    private static CommandLineOptions? WithValue(CommandLineOptions options, string name, string value, out string? error)
    {
        error = null;
        switch (name)
        {
            case "--data-dir":
            case "--screenshot":
            case "--scene":
                if (string.IsNullOrWhiteSpace(value))
                {
                    error = $"{name} needs a non-empty value";
                    return null;
                }

                if (name == "--screenshot" && !value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                {
                    error = $"--screenshot saves a PNG: give a file name ending in .png, not \"{LogText.Outside(value)}\"";
                    return null;
                }

                // Scene names must match exactly, case included, whereas the .png ending above may
                // be in either case.
                if (name == "--scene" && !GameApp.SceneNames.Contains(value, StringComparer.Ordinal))
                {
                    error = $"--scene: there is no scene \"{LogText.Outside(value)}\"; the scenes are: {string.Join(", ", GameApp.SceneNames)}";
                    return null;
                }

                return name switch
                {
                    "--data-dir" => options with { DataDir = value },
                    "--screenshot" => options with { ScreenshotPath = value },
                    _ => options with { Scene = value },
                };

            case "--after":
                // The invariant culture makes "0.5" read alike on every system. TryParse also
                // accepts "NaN" and "Infinity", and NaN would slip past the comparison with 0,
                // hence the finite check.
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float after) || !float.IsFinite(after) || after < 0f)
                {
                    error = $"--after needs a number of seconds, 0 or more, not \"{LogText.Outside(value)}\"";
                    return null;
                }

                return options with { After = after };

            case "--seed":
                // A leading sign is allowed, so negative seeds work; fractions, spaces and numbers
                // outside the int range fail.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                {
                    error = $"--seed needs a whole number, not \"{LogText.Outside(value)}\"";
                    return null;
                }

                return options with { Seed = seed };

            case "--simulate":
                // Digits only: "+5" and "-5" fail in the parse, as does a number too large for
                // int, while "0" parses and is stopped by the lower bound.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int battles) || battles < 1)
                {
                    error = $"--simulate needs a number of battles, 1 or more, not \"{LogText.Outside(value)}\"";
                    return null;
                }

                return options with { Simulate = battles };

            case "--window":
                if (!TryParseSize(value, out int width, out int height))
                {
                    error = $"--window needs a size such as 1280x720 (at least {MinWindowWidth}x{MinWindowHeight}, each side at most {MaxWindowSide}), not \"{LogText.Outside(value)}\"";
                    return null;
                }

                // WindowGiven is set even when the size equals the default, since the numbers
                // alone cannot tell a request from a default.
                return options with { WindowWidth = width, WindowHeight = height, WindowGiven = true };

            // Only --ads gets here, as Parse lets through just the names in TakesValue. A name
            // added there needs its own case, or its value would be read as an advert mode.
            default:
                switch (value)
                {
                    case "on":
                        return options with { Ads = AdsMode.On };
                    case "off":
                        return options with { Ads = AdsMode.Off };
                    case "fail":
                        return options with { Ads = AdsMode.Fail };
                    default:
                        error = $"--ads needs on, off or fail, not \"{LogText.Outside(value)}\"";
                        return null;
                }
        }
    }

    private static bool TryParseSize(string value, out int width, out int height)
    {
        width = 0;
        height = 0;
        int x = value.IndexOfAny(['x', 'X']);
        // An index above 0 rules out both a missing x (-1) and an empty width (0). "1280x720"
        // splits at 4 into 1280 and 720; "1280x" leaves an empty height and "1x2x3" leaves "2x3",
        // and neither parses.
        return x > 0
            && int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowWidth and <= MaxWindowSide
            && height is >= MinWindowHeight and <= MaxWindowSide;
    }
}
