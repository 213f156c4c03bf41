using System.Globalization;

namespace TowerDuel.Bench;

/// <summary>
/// "startup [runs] [--game PATH]": launches the built game again and again and prints how long it takes to start.
/// Headless: the wall time of <c>--headless --after 0.1</c>, process start to exit. Window: when the menu's first
/// frame was drawn, as the game's log reports it, in seconds after the process started (the game is then closed). Each is run with a fresh
/// data folder (a first launch: nothing kept from before) and again with the folder of the run before.
/// </summary>
internal static class StartupCommand
{
    public const string Name = "startup";
    public const int DefaultRuns = 5;

    /// <summary>A start that takes longer than this has failed.</summary>
    private const double LimitSeconds = 30;

    public static int Run(ReadOnlySpan<string> args)
    {
        int runs = DefaultRuns;
        string? given = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--game" && i + 1 < args.Length)
            {
                given = args[++i];
            }
            else if (!int.TryParse(args[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out runs) || runs <= 0)
            {
                Console.Error.WriteLine($"usage: {Name} [runs] [--game PATH]   (default {DefaultRuns} runs)");
                return 2;
            }
        }

        if (GameExecutable.Find(given, out string problem) is not { } game)
        {
            Console.Error.WriteLine($"{Name}: {problem}");
            return 1;
        }

        var output = Console.Out;
        output.WriteLine($"{Name}: {game.Path}, {runs} runs of each, {Environment.ProcessorCount} cores");
        bool window = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 };
        var headlessFirst = new List<double>();
        var headlessAgain = new List<double>();
        var windowFirst = new List<double>();
        var windowAgain = new List<double>();
        int failures = 0;
        for (int run = 0; run < runs; run++)
        {
            using var folder = new BenchFolder();
            Add(headlessFirst, game.Time(folder.Path, "--headless", "--after", "0.1"));
            Add(headlessAgain, game.Time(folder.Path, "--headless", "--after", "0.1"));
            if (window)
            {
                using var windowFolder = new BenchFolder();
                Add(windowFirst, MenuDrawnAt(game, windowFolder.Path));
                Add(windowAgain, MenuDrawnAt(game, windowFolder.Path));
            }
        }

        output.WriteLine("| Measure                                         |  median |     min |     max |");
        output.WriteLine("|-------------------------------------------------|--------:|--------:|--------:|");
        Line("headless --after 0.1, first launch (s)", headlessFirst);
        Line("headless --after 0.1, again (s)", headlessAgain);
        if (window)
        {
            Line("window: menu's first frame, first launch (s)", windowFirst);
            Line("window: menu's first frame, again (s)", windowAgain);
        }
        else
        {
            output.WriteLine("(no DISPLAY: the window was not measured)");
        }

        if (failures > 0)
        {
            Console.Error.WriteLine($"{Name}: {failures} runs failed");
            return 1;
        }

        return 0;

        void Add(List<double> list, double? value)
        {
            if (value is { } seconds)
            {
                list.Add(seconds);
            }
            else
            {
                failures++;
            }
        }

        void Line(string what, List<double> values)
        {
            if (values.Count == 0)
            {
                output.WriteLine($"| {what,-47} |       - |       - |       - |");
                return;
            }

            values.Sort();
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "| {0,-47} | {1,7:F3} | {2,7:F3} | {3,7:F3} |", what, values[values.Count / 2], values[0], values[^1]));
        }
    }

    /// <summary>A window run, ended once the game's log says the menu's first frame was drawn.</summary>
    private static double? MenuDrawnAt(GameExecutable game, string dataDir)
    {
        long from = GameExecutable.LogLength(dataDir);
        using var process = game.Start(dataDir, "--mute");
        var waited = System.Diagnostics.Stopwatch.StartNew();
        double? drawn = null;
        while (drawn is null && !process.HasExited && waited.Elapsed.TotalSeconds < LimitSeconds)
        {
            Thread.Sleep(20);
            drawn = GameExecutable.FirstDrawnAt(dataDir, "Begin", from);
        }

        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        return drawn;
    }
}
