/*
 * Picks the check named by the first argument, gives it the parsed options and turns the outcome
 * into an exit code. A check returns its own code, a CheckFailedException becomes 1, and a command
 * line or system that cannot be used gives 2.
 */
namespace Reliability;

/// <summary>The long checks that stay out of the test suite: each attacks the built game and prints its figures.</summary>
public static class ReliabilityTool
{
    public const string Usage = """
        usage: dotnet run -c Release --project tools/Reliability -- CHECK [options]

          kill [--kills N] [--workers N] [--battles N] [--seed N]
                 the headless bot killed at random moments, N times (default 300); after each kill the store is
                 opened as the game opens it at start and must hold a state the run had saved
          store  damaged store files and read-only folders against the game as it starts and plays
          monkey [--events N] [--seed N] [--still SECONDS] [--battle 1|0]
                 random clicks (real presses and releases), drags and keys in the window (default 3000 events),
                 starting in a battle (or, with --battle 0, in the menu); fails on an error, an exit, or a screen
                 unchanged for --still seconds (default 30); needs DISPLAY and xdotool
          soak [--battles N] [--seed N]
                 the bot plays N battles (default 1000) headless on a strong store (six gold towers) and the
                 memory and the pool are printed every hundred
        """;

    public static int Run(string[] args)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help")
        {
            Console.WriteLine(Usage);
            // Help that was asked for is a success; a missing check name prints the same text but
            // counts as misuse.
            return args.Length == 0 ? 2 : 0;
        }

        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("reliability: the checks run on Linux");
            return 2;
        }

        // The check's name is skipped. Options are parsed before that name is looked up, so a bad
        // option is reported first.
        var options = ToolOptions.Parse(args.AsSpan(1), out string? problem);
        if (options is null)
        {
            Console.Error.WriteLine($"reliability: {problem}");
            return 2;
        }

        try
        {
            return args[0] switch
            {
                "kill" => KillCheck.Run(options),
                "store" => StoreCheck.Run(options),
                "monkey" => MonkeyCheck.Run(options),
                "soak" => SoakCheck.Run(options),
                _ => Unknown(args[0]),
            };
        }
        catch (CheckFailedException failure)
        {
            // Only a failed check is turned into a message and code 1; other exceptions pass
            // through with their stack trace.
            Console.Error.WriteLine($"reliability {args[0]}: FAILED: {failure.Message}");
            return 1;
        }
    }

    private static int Unknown(string name)
    {
        Console.Error.WriteLine($"reliability: no check \"{name}\"");
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
